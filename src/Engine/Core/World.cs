using ParcelRelay.Engine.Audio;
using ParcelRelay.Engine.Diagnostics;
using ParcelRelay.Engine.Input;
using ParcelRelay.Engine.Rendering;
using ParcelRelay.Engine.Resources;
using ParcelRelay.Engine.Scheduling;
using ParcelRelay.Engine.Storage;
using ParcelRelay.Engine.Time;
using ParcelRelay.Engine.Tweening;

namespace ParcelRelay.Engine.Core;

/// <summary>
/// One running game: its object tree, clocks, services and frame loop. Nothing in the engine is
/// static, so several worlds can live in one process (tests do that).
/// </summary>
/// <remarks>
/// The order of one frame (<see cref="Step"/>):
/// 1. clock: advance game and real time;
/// 2. input: take in what the host reported since the last frame;
/// 3. start hooks of components that are new since the last frame;
/// 4. fixed steps: as many 0.02 s steps as the game time allows, each the components' fixed-step
///    hooks, then the modules (physics moves and reports contacts);
/// 5. every-frame hooks;
/// 6. routines, then delayed calls;
/// 7. tweens;
/// 8. modules' late update (audio);
/// 9. end of frame: destruction takes effect.
/// Drawing (<see cref="Render"/>) follows, when the host draws.
/// </remarks>
public sealed class World
{
    private readonly List<IWorldModule> modules = new();
    private readonly RenderQueue renderQueue = new();
    private float fixedAccumulator;

    public World(WorldOptions? options = null)
    {
        options ??= new WorldOptions();
        Log = options.Log ?? new EngineLog();
        Screen = options.Screen;
        Clock = new GameClock();
        Objects = new ObjectTree(this);
        Scheduler = new Scheduler();
        Routines = new RoutineRunner(Clock);
        Tweens = new TweenService(this);
        Input = new InputState();
        Resources = new ResourceLoader(options.AssetsRoot, Log);
        Samples = options.Samples ?? new SampleCache();
        Preferences = new PreferenceStore(options.DataFolder, Log);
        DataFolder = options.DataFolder;
    }

    public EngineLog Log { get; }
    public GameClock Clock { get; }
    public ObjectTree Objects { get; }
    public Scheduler Scheduler { get; }
    public RoutineRunner Routines { get; }
    public TweenService Tweens { get; }
    public InputState Input { get; }
    public ResourceLoader Resources { get; }

    /// <summary>The decoded sounds this world's clips are made from.</summary>
    public SampleCache Samples { get; }
    public PreferenceStore Preferences { get; }
    public string? DataFolder { get; }

    /// <summary>The view's size in pixels; the host keeps it current.</summary>
    public ScreenSize Screen { get; set; }

    public Camera? MainCamera { get; set; }

    /// <summary>The full-screen black overlay's alpha, drawn over everything (the camera fade sets it).</summary>
    public float OverlayAlpha { get; set; }

    /// <summary>Whether the window has the focus.</summary>
    public bool HasFocus { get; private set; } = true;

    /// <summary>Set when the game asks to quit; the host closes.</summary>
    public bool QuitRequested { get; private set; }

    public void Quit() => QuitRequested = true;

    public void AddModule(IWorldModule module) => modules.Add(module);

    /// <summary>The first module of that type, or null. Look it up once and keep it.</summary>
    public T? GetModule<T>() where T : class, IWorldModule
    {
        for (var i = 0; i < modules.Count; i++)
        {
            if (modules[i] is T match)
            {
                return match;
            }
        }
        return null;
    }

    /// <summary>Makes an empty object, at the top or under <paramref name="parent"/>.</summary>
    public GameObject CreateObject(string name, Transform? parent = null) => Objects.Create(name, parent);

    /// <summary>
    /// Builds a tree from a template. The creation hooks of everything in it run when the whole
    /// tree exists, so its pieces can find each other.
    /// </summary>
    public GameObject Instantiate(IObjectTemplate template, Transform? parent = null)
    {
        var outer = TemplateBeingBuilt;
        TemplateBeingBuilt = template;
        Objects.BeginBuild();
        try
        {
            return template.Build(this, parent);
        }
        finally
        {
            TemplateBeingBuilt = outer;
            Objects.EndBuild();
        }
    }

    /// <summary>The innermost template whose <see cref="Instantiate"/> is running, or null.</summary>
    public IObjectTemplate? TemplateBeingBuilt { get; private set; }

    /// <summary>Builds objects in code with the same deferred creation hooks as a template.</summary>
    public GameObject Build(Func<World, GameObject> build)
    {
        Objects.BeginBuild();
        try
        {
            return build(this);
        }
        finally
        {
            Objects.EndBuild();
        }
    }

    /// <summary>Runs one frame of <paramref name="realSeconds"/> (capped, see <see cref="GameClock"/>).</summary>
    public void Step(float realSeconds)
    {
        Clock.Advance(realSeconds);
        Input.BeginFrame();
        Objects.RunStarts();
        RunFixedSteps();
        RunUpdates();
        Routines.Update();
        Scheduler.Update(Clock.DeltaTime);
        Tweens.Update(Clock.DeltaTime, Clock.UnscaledDeltaTime);
        for (var i = 0; i < modules.Count; i++)
        {
            modules[i].LateUpdate(Clock.UnscaledDeltaTime);
        }
        Objects.FlushDestroyed();
    }

    /// <summary>Draws the current frame through the host's back end.</summary>
    public void Render(IRenderBackend backend) => renderQueue.Render(this, backend, OverlayAlpha);

    /// <summary>How many frames have been drawn so far (the benchmark's frame rate).</summary>
    public int FramesRendered => renderQueue.FramesRendered;

    /// <summary>The host reports that the window gained or lost the focus.</summary>
    public void SetFocus(bool hasFocus)
    {
        if (HasFocus == hasFocus)
        {
            return;
        }
        HasFocus = hasFocus;
        var live = Objects.Live;
        var count = live.Count;
        for (var i = 0; i < count; i++)
        {
            if (live[i].IsActiveAndEnabled)
            {
                live[i].OnApplicationFocus(hasFocus);
            }
        }
    }

    internal int RootIndexOf(GameObject obj) => Objects.RootIndexOf(obj);

    internal void ObjectRetired(GameObject obj) => Tweens.ObjectRetired(obj);

    internal void ComponentRetired(Component component)
    {
        Scheduler.OwnerRetired(component);
        Routines.StopAll(component);
        for (var i = 0; i < modules.Count; i++)
        {
            modules[i].ComponentRetired(component);
        }
    }

    private void RunFixedSteps()
    {
        fixedAccumulator += Clock.DeltaTime;
        const float step = GameClock.FixedDeltaTime;
        // A tiny tolerance keeps float rounding from skipping a step that is due.
        while (fixedAccumulator >= step - 1e-5f)
        {
            fixedAccumulator -= step;
            var live = Objects.Live;
            var count = live.Count;
            for (var i = 0; i < count; i++)
            {
                var component = live[i];
                if (component.Started && component.IsActiveAndEnabled)
                {
                    component.FixedUpdate();
                }
            }
            for (var i = 0; i < modules.Count; i++)
            {
                modules[i].FixedStep(step);
            }
        }
    }

    private void RunUpdates()
    {
        var live = Objects.Live;
        var count = live.Count;
        for (var i = 0; i < count; i++)
        {
            var component = live[i];
            if (component.Started && component.IsActiveAndEnabled)
            {
                component.Update();
            }
        }
    }
}
