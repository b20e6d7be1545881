using ParcelRelay.Engine.Core;

namespace ParcelRelay.Engine.Animation;

/// <summary>
/// Runs an <see cref="AnimatorController"/> on its object, on the game clock: it starts in the
/// default state before its first frame, plays the current state's clip every frame and follows
/// transitions on triggers and at clip ends. Unknown states and triggers are one warning each and
/// change nothing; a missing controller file is one warning and the animator then does nothing.
/// </summary>
public sealed class Animator : Component
{
    private string? controllerPath;
    private bool loaded;
    private AnimatorController? controller;
    private ClipBinding?[] bindings = Array.Empty<ClipBinding?>();
    private bool[] triggers = Array.Empty<bool>();
    private int current = -1;
    private PlayClock clock;
    private float speed = 1f;

    /// <summary>Raised with the state's name when its clip reaches its end: once, or at every wrap of a loop.</summary>
    public event Action<Animator, string>? StateCompleted;

    /// <summary>The controller file, e.g. "Animations/Character.json".</summary>
    public string? ControllerPath
    {
        get => controllerPath;
        set
        {
            controllerPath = value;
            loaded = false;
        }
    }

    /// <summary>The loaded controller, or null when its file is missing or broken.</summary>
    public AnimatorController? Controller => Loaded();

    /// <summary>Speed of every state; 0 freezes the animator. Negative values count as 0.</summary>
    public float Speed
    {
        get => speed;
        set => speed = value > 0f ? value : 0f;
    }

    /// <summary>The current state's name; empty before the animator has entered any state.</summary>
    public string CurrentStateName => current >= 0 && controller is not null ? controller.StateArray[current].Name : "";

    /// <summary>Seconds since the current state was entered.</summary>
    public float StateTime => clock.Time;

    /// <summary>Clip lengths played in the current state (1 at the end of its first run).</summary>
    public float NormalizedTime
    {
        get
        {
            if (current < 0 || controller is null)
            {
                return 0f;
            }
            var duration = controller.StateArray[current].Clip.Duration;
            return duration > 0f ? clock.Time / duration : 1f;
        }
    }

    public bool IsInState(string stateName) => current >= 0 && CurrentStateName == stateName;

    /// <summary>Jumps to a state, its clip from the start, and poses the objects at once.</summary>
    public void Play(string stateName)
    {
        if (Loaded() is not { } machine)
        {
            return;
        }
        var index = machine.FindState(stateName);
        if (index < 0)
        {
            World.Log.Warning($"animator on '{Name}' ({controllerPath}) has no state '{stateName}'");
            return;
        }
        Enter(index);
    }

    /// <summary>Sets a trigger; it stays set until a transition uses it or it is reset.</summary>
    public void SetTrigger(string triggerName) => SetTriggerFlag(triggerName, true);

    public void ResetTrigger(string triggerName) => SetTriggerFlag(triggerName, false);

    public bool IsTriggerSet(string triggerName) =>
        controller is not null && controller.FindTrigger(triggerName) is var index and >= 0 && triggers[index];

    protected internal override void Start()
    {
        if (current < 0 && Loaded() is { } machine)
        {
            Enter(machine.DefaultState);
        }
    }

    protected internal override void Update()
    {
        if (Loaded() is not { } machine)
        {
            return;
        }
        if (current < 0)
        {
            Enter(machine.DefaultState);
        }
        var state = machine.StateArray[current];
        if (clock.Advance(World.Clock.DeltaTime * speed * state.Speed, state.Clip.Duration, state.Clip.Loop))
        {
            StateCompleted?.Invoke(this, state.Name);
            if (current != state.Index)
            {
                return;
            }
        }
        if (!TryTransition(machine))
        {
            BindingOf(state).Apply(state.Clip.ClipTime(clock.Time));
        }
    }

    private bool TryTransition(AnimatorController machine)
    {
        var any = machine.AnyStateArray;
        for (var i = 0; i < any.Length; i++)
        {
            // An any-state way without a trigger would re-enter its own state every frame.
            if ((any[i].Trigger >= 0 || any[i].To != current) && Take(any[i]))
            {
                return true;
            }
        }
        var own = machine.StateArray[current].TransitionArray;
        for (var i = 0; i < own.Length; i++)
        {
            if (Take(own[i]))
            {
                return true;
            }
        }
        return false;
    }

    private bool Take(AnimatorTransition transition)
    {
        if ((transition.Trigger >= 0 && !triggers[transition.Trigger])
            || (transition.ExitTime is { } exit && NormalizedTime < exit))
        {
            return false;
        }
        if (transition.Trigger >= 0)
        {
            triggers[transition.Trigger] = false;
        }
        Enter(transition.To);
        return true;
    }

    private void Enter(int index)
    {
        current = index;
        clock = default;
        var state = controller!.StateArray[index];
        BindingOf(state).Apply(0f);
    }

    private ClipBinding BindingOf(AnimatorState state) =>
        bindings[state.Index] ??= new ClipBinding(state.Clip, GameObject, World.Log);

    private void SetTriggerFlag(string triggerName, bool value)
    {
        if (Loaded() is not { } machine)
        {
            return;
        }
        var index = machine.FindTrigger(triggerName);
        if (index < 0)
        {
            World.Log.Warning($"animator on '{Name}' ({controllerPath}) has no trigger '{triggerName}'");
            return;
        }
        triggers[index] = value;
    }

    /// <summary>Loads on first use, so that the file can be named after the component is added.</summary>
    private AnimatorController? Loaded()
    {
        if (loaded)
        {
            return controller;
        }
        loaded = true;
        current = -1;
        clock = default;
        controller = AnimationFiles.Load(World.Resources, controllerPath, AnimatorControllerReader.Parse);
        if (controllerPath is null)
        {
            World.Log.Warning($"animator on '{Name}' has no controller file");
        }
        bindings = new ClipBinding?[controller?.States.Count ?? 0];
        triggers = new bool[controller?.TriggerNames.Count ?? 0];
        return controller;
    }
}
