using System.Numerics;
using ParcelRelay.Engine.Core;
using ParcelRelay.Engine.Tweening;

namespace ParcelRelay.Game.Levels.Loading;

/// <summary>
/// The small up-and-down bobbing of a vehicle body while its engine runs: a ping-pong swing of the
/// body's local height around where it rests, and a calm return when the vehicle stops.
/// </summary>
public class CarBodyShaker : Component
{
    /// <summary>Level data: how high the body bobs, in world units.</summary>
    public float amplitude = 0.015f;

    /// <summary>Level data: the speed of the swing, in world units per second.</summary>
    public float frequency = 0.15f;

    public Vector3 startLocalPos;

    private TweenOptions? runOptions;
    private TweenOptions? stopOptions;

    /// <summary>Remembers where the body rests.</summary>
    public void Init()
    {
        startLocalPos = Transform.LocalPosition;
    }

    /// <summary>Starts the bobbing from wherever the body is now.</summary>
    public void Run()
    {
        runOptions ??= Swing(LoopType.PingPong);
        World.Tweens.MoveTo(GameObject, startLocalPos + new Vector3(0f, amplitude, 0f), runOptions);
    }

    /// <summary>Ends the bobbing and lets the body settle back where it rests.</summary>
    public void Stop()
    {
        World.Tweens.Stop(GameObject);
        stopOptions ??= Swing(LoopType.None);
        World.Tweens.MoveTo(GameObject, startLocalPos, stopOptions);
    }

    private TweenOptions Swing(LoopType loop) =>
        new() { Speed = frequency, Ease = EaseType.EaseInOutSine, Loop = loop, IsLocal = true };
}
