namespace ParcelRelay.Engine.Animation;

/// <summary>
/// A state machine as read from its file (format: <see cref="AnimatorControllerReader"/>), shared by
/// every object that uses it. <see cref="Animator"/> runs one per object.
/// </summary>
public sealed class AnimatorController
{
    private readonly AnimatorState[] states;
    private readonly AnimatorTransition[] anyStateTransitions;
    private readonly string[] triggerNames;
    private readonly Dictionary<string, int> stateIndex = new(StringComparer.Ordinal);
    private readonly Dictionary<string, int> triggerIndex = new(StringComparer.Ordinal);

    public AnimatorController(AnimatorState[] states, int defaultState, AnimatorTransition[] anyStateTransitions, string[] triggerNames)
    {
        this.states = states;
        this.anyStateTransitions = anyStateTransitions;
        this.triggerNames = triggerNames;
        DefaultState = defaultState;
        for (var i = 0; i < states.Length; i++)
        {
            stateIndex[states[i].Name] = i;
        }
        for (var i = 0; i < triggerNames.Length; i++)
        {
            triggerIndex[triggerNames[i]] = i;
        }
    }

    public IReadOnlyList<AnimatorState> States => states;

    /// <summary>The state an animator starts in.</summary>
    public int DefaultState { get; }

    /// <summary>Transitions checked before the current state's own, whatever the current state.</summary>
    public IReadOnlyList<AnimatorTransition> AnyStateTransitions => anyStateTransitions;

    /// <summary>Every trigger some transition listens to.</summary>
    public IReadOnlyList<string> TriggerNames => triggerNames;

    internal AnimatorState[] StateArray => states;

    internal AnimatorTransition[] AnyStateArray => anyStateTransitions;

    /// <summary>The state's index, or -1.</summary>
    public int FindState(string name) => stateIndex.GetValueOrDefault(name, -1);

    /// <summary>The trigger's index, or -1.</summary>
    public int FindTrigger(string name) => triggerIndex.GetValueOrDefault(name, -1);
}
