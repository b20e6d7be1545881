using System.Numerics;
using ParcelRelay.Engine.Core;
using ParcelRelay.Engine.Tweening;
using ParcelRelay.Game.Shell;

namespace ParcelRelay.Game.Levels.Delivery.Helicopter;

/// <summary>A windmill's sails, turning slowly one way or the other for ever.</summary>
public sealed class Level_05_Helicopter_Mill : Component
{
    protected override void Start()
    {
        var seconds = GameRandom.Range(75, 120);
        World.Tweens.RotateBy(GameObject, new Vector3(0f, 0f, UsefulFeatures.GetSign() * 6.2831855f), new TweenOptions
        {
            Time = seconds,
            Ease = EaseType.Linear,
            Loop = LoopType.Loop,
        });
    }
}
