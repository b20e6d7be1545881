using System.Numerics;
using ParcelRelay.Engine.Core;

namespace ParcelRelay.Engine.Tweening;

/// <summary>
/// Runs the world's tweens: each changes one thing of one object over time, then may call an
/// operation by name. Tweens of an inactive object wait; tweens of a destroyed object are dropped.
/// </summary>
public sealed partial class TweenService
{
    private readonly World world;

    internal TweenService(World world) => this.world = world;

    /// <summary>Moves the object to a position (world, or local with IsLocal).</summary>
    public TweenHandle MoveTo(GameObject target, Vector3 position, TweenOptions? options = null) => TweenHandle.None;

    /// <summary>Moves the object by an amount, in its own space.</summary>
    public TweenHandle MoveBy(GameObject target, Vector3 amount, TweenOptions? options = null) => TweenHandle.None;

    /// <summary>Scales the object to a local scale.</summary>
    public TweenHandle ScaleTo(GameObject target, Vector3 scale, TweenOptions? options = null) => TweenHandle.None;

    /// <summary>Turns the object to Euler angles in degrees, the short way round.</summary>
    public TweenHandle RotateTo(GameObject target, Vector3 eulerAngles, TweenOptions? options = null) => TweenHandle.None;

    /// <summary>Turns the object by whole turns (1 = 360 degrees) per axis.</summary>
    public TweenHandle RotateBy(GameObject target, Vector3 turns, TweenOptions? options = null) => TweenHandle.None;

    /// <summary>Animates a number from one value to another; the update operation receives it every frame.</summary>
    public TweenHandle ValueTo(GameObject target, float from, float to, TweenOptions? options = null) => TweenHandle.None;

    /// <summary>Fades a volume owned by the object: <paramref name="apply"/> sets it every frame.</summary>
    public TweenHandle VolumeTo(GameObject target, float from, float to, Action<float> apply, TweenOptions? options = null) => TweenHandle.None;

    public bool IsRunning(TweenHandle handle) => false;

    public void Stop(TweenHandle handle)
    {
    }

    /// <summary>Stops every tween of the object.</summary>
    public void Stop(GameObject target)
    {
    }

    /// <summary>Stops the object's tweens of one kind.</summary>
    public void Stop(GameObject target, TweenKind kind)
    {
    }

    /// <summary>Stops every tween given that name.</summary>
    public void StopByName(string name)
    {
    }

    public void Pause(GameObject target)
    {
    }

    public void Resume(GameObject target)
    {
    }

    /// <summary>How many tweens of the object are running.</summary>
    public int Count(GameObject target) => 0;

    internal void Update(float deltaTime, float unscaledDeltaTime)
    {
    }

    internal void ObjectRetired(GameObject obj)
    {
    }
}
