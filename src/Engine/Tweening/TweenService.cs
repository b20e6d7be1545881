using System.Numerics;
using ParcelRelay.Engine.Core;
using ParcelRelay.Engine.Messaging;

namespace ParcelRelay.Engine.Tweening;

/// <summary>
/// Runs the world's tweens: each changes one thing of one object over time, then may call an
/// operation by name. Tweens of an inactive object wait; tweens of a destroyed object are dropped.
/// </summary>
/// <remarks>
/// A tween takes its start value when it starts (after its delay), not when it is asked for. When a
/// move, scale or rotate tween starts, it replaces any tween already running on the same object
/// that writes the same property (a move-to or move-by for position, a scale for scale, a rotate-to
/// or rotate-by for rotation): two tweens writing one value would only fight. The replaced tween
/// ends silently, without its completion. Value and volume tweens never replace one another, as one
/// object may drive several numbers at once; stop them by kind or name when a new one takes over.
/// All tweens advance in the tween step of the frame (see <see cref="World"/>), in the order they
/// were asked for; one asked for inside a tween callback first advances in the next frame.
/// </remarks>
public sealed partial class TweenService
{
    private const int PoolLimit = 512;
    private readonly World world;
    private readonly List<Tween> active = new();
    private readonly Stack<Tween> pool = new();
    private readonly TweenSlotTable slots = new();
    private readonly Dictionary<GameObject, int> liveCounts = new();
    private bool needsCompaction;

    internal TweenService(World world) => this.world = world;

    /// <summary>Moves the object to a position (world, or local with IsLocal).</summary>
    public TweenHandle MoveTo(GameObject target, Vector3 position, TweenOptions? options = null) =>
        Register(target, TweenKind.Move, position, options);

    /// <summary>Moves the object by an amount along its own axes, in its parent's units.</summary>
    public TweenHandle MoveBy(GameObject target, Vector3 amount, TweenOptions? options = null) =>
        Register(target, TweenKind.MoveBy, amount, options);

    /// <summary>Scales the object to a local scale.</summary>
    public TweenHandle ScaleTo(GameObject target, Vector3 scale, TweenOptions? options = null) =>
        Register(target, TweenKind.Scale, scale, options);

    /// <summary>Turns the object to Euler angles in degrees (world, or local with IsLocal), the short way round.</summary>
    public TweenHandle RotateTo(GameObject target, Vector3 eulerAngles, TweenOptions? options = null) =>
        Register(target, TweenKind.Rotate, eulerAngles, options);

    /// <summary>Turns the object by whole turns (1 = 360 degrees) per axis.</summary>
    public TweenHandle RotateBy(GameObject target, Vector3 turns, TweenOptions? options = null) =>
        Register(target, TweenKind.RotateBy, turns, options);

    /// <summary>Animates a number from one value to another; the update operation receives it every frame.</summary>
    public TweenHandle ValueTo(GameObject target, float from, float to, TweenOptions? options = null)
    {
        var handle = Register(target, TweenKind.Value, new Vector3(to, 0f, 0f), options);
        SetValueRange(handle, new Vector3(from, 0f, 0f), new Vector3(to, 0f, 0f));
        return handle;
    }

    /// <summary>
    /// Animates a vector (a position, an offset) from one value to another. <paramref name="onUpdate"/>
    /// and the update operation, whose parameter is a <see cref="Vector3"/>, receive it every frame.
    /// </summary>
    public TweenHandle ValueTo(GameObject target, Vector3 from, Vector3 to, Action<Vector3>? onUpdate, TweenOptions? options = null)
    {
        var handle = Register(target, TweenKind.Value, to, options);
        var tween = slots.Find(handle);
        if (tween is not null)
        {
            tween.IsVectorValue = true;
            tween.OnUpdateVector = onUpdate;
            tween.VectorBox ??= new Vector3();
        }
        SetValueRange(handle, from, to);
        return handle;
    }

    /// <summary>Fades a volume owned by the object: <paramref name="apply"/> sets it every frame.</summary>
    public TweenHandle VolumeTo(GameObject target, float from, float to, Action<float> apply, TweenOptions? options = null)
    {
        var handle = Register(target, TweenKind.Volume, new Vector3(to, 0f, 0f), options);
        var tween = slots.Find(handle);
        if (tween is not null)
        {
            tween.ApplyVolume = apply;
        }
        SetValueRange(handle, new Vector3(from, 0f, 0f), new Vector3(to, 0f, 0f));
        return handle;
    }

    /// <summary>Whether the tween is still to run or running (also while paused or waiting).</summary>
    public bool IsRunning(TweenHandle handle) => slots.Find(handle) is not null;

    /// <summary>Stops one tween without its completion; a handle of an ended tween does nothing.</summary>
    public void Stop(TweenHandle handle)
    {
        if (slots.Find(handle) is { } tween)
        {
            Retire(tween);
        }
    }

    /// <summary>Stops every tween of the object.</summary>
    public void Stop(GameObject target) => StopWhere(target, null, null);

    /// <summary>Stops the object's tweens of one kind.</summary>
    public void Stop(GameObject target, TweenKind kind) => StopWhere(target, kind, null);

    /// <summary>Stops the object's tweens given that name.</summary>
    public void Stop(GameObject target, string name) => StopWhere(target, null, name);

    /// <summary>Stops every tween of the object and, with <paramref name="includeChildren"/>, of everything below it.</summary>
    public void Stop(GameObject target, bool includeChildren)
    {
        Stop(target);
        if (!includeChildren)
        {
            return;
        }
        var children = target.Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            Stop(children[i].GameObject, true);
        }
    }

    /// <summary>Stops every tween given that name, whatever its object.</summary>
    public void StopByName(string name)
    {
        for (var i = 0; i < active.Count; i++)
        {
            var tween = active[i];
            if (!tween.Dead && tween.Name == name)
            {
                Retire(tween);
            }
        }
    }

    /// <summary>Holds the object's tweens where they are until <see cref="Resume"/>.</summary>
    public void Pause(GameObject target) => SetPaused(target, true);

    public void Resume(GameObject target) => SetPaused(target, false);

    /// <summary>How many tweens of the object are running, waiting or paused.</summary>
    public int Count(GameObject target) => liveCounts.TryGetValue(target, out var count) ? count : 0;

    internal void ObjectRetired(GameObject obj) => Stop(obj);

    private TweenHandle Register(GameObject target, TweenKind kind, Vector3 requested, TweenOptions? options)
    {
        if (target is null || !target.IsAlive)
        {
            return TweenHandle.None;
        }
        options ??= TweenOptions.Default;
        var tween = pool.Count > 0 ? pool.Pop() : new Tween();
        tween.Target = target;
        tween.Kind = kind;
        tween.Requested = requested;
        CopyTiming(tween, options);
        CopyCallbacks(tween, options, target);
        active.Add(tween);
        liveCounts[target] = Count(target) + 1;
        return slots.Add(tween);
    }

    private void CopyTiming(Tween tween, TweenOptions options)
    {
        tween.Name = options.Name;
        tween.Time = float.IsFinite(options.Time) ? MathF.Max(0f, options.Time) : 0f;
        tween.Speed = options.Speed;
        if (options.Speed is { } speed && !(speed > 0f && float.IsFinite(speed)))
        {
            world.Log.Warning($"tween speed {speed} is not positive; the tween uses its time instead");
            tween.Speed = null;
        }
        tween.DelayRemaining = float.IsFinite(options.Delay) ? MathF.Max(0f, options.Delay) : 0f;
        tween.Ease = options.Ease;
        tween.Loop = options.Loop;
        tween.IgnoreTimeScale = options.IgnoreTimeScale;
        tween.IsLocal = options.IsLocal;
    }

    private void CopyCallbacks(Tween tween, TweenOptions options, GameObject target)
    {
        tween.OnStart = options.OnStart;
        tween.OnStartTarget = options.OnStartTarget ?? target;
        tween.OnStartParams = options.OnStartParams;
        tween.OnUpdate = options.OnUpdate;
        tween.OnUpdateTarget = options.OnUpdateTarget ?? target;
        tween.OnComplete = options.OnComplete;
        tween.OnCompleteTarget = options.OnCompleteTarget ?? target;
        tween.OnCompleteParams = options.OnCompleteParams;
        tween.OnUpdateFloat = options.OnUpdateAction;
        tween.OnCompleteAction = options.OnCompleteAction;
        WarnIfMissing(tween.OnStartTarget, tween.OnStart);
        WarnIfMissing(tween.OnUpdateTarget, tween.OnUpdate);
        WarnIfMissing(tween.OnCompleteTarget, tween.OnComplete);
    }

    /// <summary>A misspelt operation name would otherwise end a chain of steps without a trace.</summary>
    private void WarnIfMissing(GameObject target, string? operation)
    {
        if (operation is not null && !OperationInvoker.HasOperation(target, operation))
        {
            world.Log.Warning($"tween operation \"{operation}\" is not found on \"{target.Name}\"");
        }
    }

    private void SetValueRange(TweenHandle handle, Vector3 from, Vector3 to)
    {
        if (slots.Find(handle) is { } tween)
        {
            tween.From = from;
            tween.To = to;
        }
    }

    private void StopWhere(GameObject target, TweenKind? kind, string? name)
    {
        if (Count(target) == 0)
        {
            return;
        }
        for (var i = 0; i < active.Count; i++)
        {
            var tween = active[i];
            if (!tween.Dead && tween.Target == target && (kind is null || tween.Kind == kind) && (name is null || tween.Name == name))
            {
                Retire(tween);
            }
        }
    }

    private void SetPaused(GameObject target, bool paused)
    {
        if (Count(target) == 0)
        {
            return;
        }
        for (var i = 0; i < active.Count; i++)
        {
            var tween = active[i];
            if (!tween.Dead && tween.Target == target)
            {
                tween.Paused = paused;
            }
        }
    }

    /// <summary>
    /// Ends a tween at once. Its record stays in the list, marked dead, until the end of the next tween
    /// step, so that stopping from inside a callback or a loop over the list never shifts it.
    /// </summary>
    private void Retire(Tween tween)
    {
        tween.Dead = true;
        slots.Remove(tween);
        var left = Count(tween.Target) - 1;
        if (left > 0)
        {
            liveCounts[tween.Target] = left;
        }
        else
        {
            liveCounts.Remove(tween.Target);
        }
        needsCompaction = true;
    }

    private void Compact()
    {
        var kept = 0;
        for (var i = 0; i < active.Count; i++)
        {
            var tween = active[i];
            if (!tween.Dead)
            {
                active[kept++] = tween;
                continue;
            }
            tween.Reset();
            if (pool.Count < PoolLimit)
            {
                pool.Push(tween);
            }
        }
        active.RemoveRange(kept, active.Count - kept);
        needsCompaction = false;
    }
}
