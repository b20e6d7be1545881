using System.Collections;
using ParcelRelay.Engine.Scheduling;

namespace ParcelRelay.Engine.Core;

/// <summary>
/// A piece of behaviour on an object. The frame loop calls the hooks below; per object and per
/// component the order is: <see cref="Awake"/> (when the object is made, or when its template has
/// been built), <see cref="OnEnable"/>, <see cref="Start"/> (once, before its first frame),
/// every frame <see cref="Update"/>, at each fixed step <see cref="FixedUpdate"/> followed by the
/// contact hooks, then <see cref="OnDisable"/> and <see cref="OnDestroy"/>.
/// <see cref="OnApplicationFocus"/> reports focus changes of the window.
/// </summary>
public abstract class Component
{
    private bool enabled = true;

    public GameObject GameObject { get; internal set; } = null!;

    public Transform Transform => GameObject.Transform;

    public World World => GameObject.World;

    public string Name => GameObject.Name;

    public string Tag => GameObject.Tag;

    /// <summary>True until the component or its object has been destroyed.</summary>
    public bool IsAlive { get; internal set; } = true;

    internal bool Awoken { get; set; }
    internal bool Started { get; set; }
    internal bool EnabledCalled { get; set; }

    /// <summary>A disabled component gets no frame hooks; switching calls OnEnable/OnDisable.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value)
            {
                return;
            }
            enabled = value;
            GameObject.World.Objects.RefreshEnabled(this);
        }
    }

    /// <summary>Enabled, alive and on an object that is active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => enabled && IsAlive && GameObject.ActiveInHierarchy;

    /// <summary>Runs once when the component exists with all its siblings of the same build.</summary>
    protected internal virtual void Awake()
    {
    }

    /// <summary>Runs each time the component becomes active and enabled.</summary>
    protected internal virtual void OnEnable()
    {
    }

    /// <summary>Runs once, before the first <see cref="Update"/> of the component.</summary>
    protected internal virtual void Start()
    {
    }

    /// <summary>Runs every frame while active and enabled.</summary>
    protected internal virtual void Update()
    {
    }

    /// <summary>Runs at each fixed physics step (0.02 s of game time), before the physics moves.</summary>
    protected internal virtual void FixedUpdate()
    {
    }

    /// <summary>Runs each time the component stops being active and enabled.</summary>
    protected internal virtual void OnDisable()
    {
    }

    /// <summary>Runs once, at the end of the frame in which the component or its object was destroyed.</summary>
    protected internal virtual void OnDestroy()
    {
    }

    /// <summary>The window gained (true) or lost (false) the focus.</summary>
    protected internal virtual void OnApplicationFocus(bool hasFocus)
    {
    }

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class =>
        GameObject.GetComponentInChildren<T>(includeInactive);

    /// <summary>Calls the operation <paramref name="operation"/> of this component after a delay of game time.</summary>
    public void Invoke(string operation, float delay) => World.Scheduler.Invoke(this, operation, delay, -1f);

    /// <summary>Calls the operation after <paramref name="delay"/>, then every <paramref name="repeatRate"/> seconds.</summary>
    public void InvokeRepeating(string operation, float delay, float repeatRate) =>
        World.Scheduler.Invoke(this, operation, delay, repeatRate);

    public void CancelInvoke(string operation) => World.Scheduler.Cancel(this, operation);

    public void CancelInvoke() => World.Scheduler.Cancel(this, null);

    public bool IsInvoking(string operation) => World.Scheduler.IsPending(this, operation);

    /// <summary>Starts a routine owned by this component; it runs up to its first yield at once.</summary>
    public Routine StartCoroutine(IEnumerator routine) => World.Routines.Start(this, routine);

    public void StopCoroutine(Routine routine) => World.Routines.Stop(routine);

    public void StopAllCoroutines() => World.Routines.StopAll(this);

    /// <summary>Destroys an object at the end of this frame.</summary>
    public static void Destroy(GameObject? target) => target?.Destroy();

    /// <summary>Destroys a single component at the end of this frame.</summary>
    public static void Destroy(Component? target) => target?.GameObject.World.Objects.DestroyComponent(target);
}
