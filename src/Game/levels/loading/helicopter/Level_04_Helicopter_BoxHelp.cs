using System.Numerics;
using ParcelRelay.Engine.Core;
using ParcelRelay.Engine.Physics;
using ParcelRelay.Engine.Tweening;

namespace ParcelRelay.Game.Levels.Loading.Helicopter;

/// <summary>
/// The sign by a stack that pulses when the loader stands there with its fork raised and clear:
/// "lower the fork here". It watches its area every frame (the loader's body inside it or not).
/// </summary>
public class Level_04_Helicopter_BoxHelp : Component
{
    private const float PulseScale = 1.05f;

    public Level_04_Helicopter_Box? script_Box;
    public Level_04_Helicopter_CarController? script_Car;

    /// <summary>Level data: the area the loader's body must stand in.</summary>
    public BoxCollider2D? selfTrigger;

    public bool isPulse;
    public float pulseSpeed = 0.15f;

    protected override void Update()
    {
        if (script_Car is not { } car || car.List_LoadingBox.Count > 0)
        {
            return;
        }
        if (script_Box is not { IsAlive: true } box || box.selfRigidbody2D is null || selfTrigger is null || car.loaderBody is not { IsAlive: true } carBody)
        {
            PulseStop();
            return;
        }
        if (!Level_04_Helicopter_BoxController.Overlaps(selfTrigger.Bounds, carBody.Bounds))
        {
            PulseStop();
            return;
        }
        if (box.selfCollider2D is { Enabled: true } || car.IsForkOverParcel)
        {
            PulseStop();
        }
        else
        {
            PulseStart();
        }
    }

    public void PulseStart()
    {
        if (isPulse)
        {
            return;
        }
        isPulse = true;
        World.Tweens.Stop(GameObject);
        World.Tweens.ScaleTo(GameObject, new Vector3(PulseScale, PulseScale, 1f), new TweenOptions
        {
            Speed = pulseSpeed,
            Ease = EaseType.EaseInOutSine,
            OnComplete = nameof(PulseLoop),
        });
    }

    public void PulseLoop() =>
        World.Tweens.ScaleTo(GameObject, Vector3.One, new TweenOptions { Speed = pulseSpeed, Ease = EaseType.EaseInOutSine, Loop = LoopType.PingPong });

    public void PulseStop()
    {
        if (!isPulse)
        {
            return;
        }
        isPulse = false;
        World.Tweens.Stop(GameObject);
        World.Tweens.ScaleTo(GameObject, Vector3.One, new TweenOptions { Speed = pulseSpeed, Ease = EaseType.EaseInOutSine });
    }
}
