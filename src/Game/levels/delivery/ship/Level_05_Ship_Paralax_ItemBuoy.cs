using System.Numerics;
using ParcelRelay.Engine.Tweening;
using ParcelRelay.Game.Shell;
using ParcelRelay.Game.Travel;

namespace ParcelRelay.Game.Levels.Delivery.Ship;

/// <summary>A buoy rocking on the waves as it passes.</summary>
public sealed class Level_05_Ship_Paralax_ItemBuoy : ParalaxItem
{
    public const float RockAngle = 8f;

    // Made once per buoy: each keeps its own pace every time the pool hands it out.
    private TweenOptions? rocking;

    public override void Init()
    {
        base.Init();
        Transform.LocalEulerAngles = new Vector3(0f, 0f, -RockAngle);
        rocking ??= new TweenOptions
        {
            Time = GameRandom.Range(0.9f, 1.3f),
            Ease = EaseType.EaseInOutSine,
            Loop = LoopType.PingPong,
            IsLocal = true,
        };
        World.Tweens.RotateTo(GameObject, new Vector3(0f, 0f, RockAngle), rocking);
    }
}
