using System.Numerics;
using ParcelRelay.Engine.Core;
using ParcelRelay.Engine.Tweening;
using ParcelRelay.Game.Shell;

namespace ParcelRelay.Game.Levels.PostOffice.Checkout;

/// <summary>A clerk behind the counter, breathing gently while the child works.</summary>
public sealed class Level_03_Clerk : Component
{
    private const float BreathScale = 1.025f;
    private const float BreathSeconds = 1.4f;

    public SpriteRenderControllier? script_Sprite;

    /// <summary>The clerk's height, as measured from the picture.</summary>
    public float Height => script_Sprite?.Size.Y ?? 0f;

    protected override void Start()
    {
        if (script_Sprite is not { } sprite)
        {
            return;
        }
        var scale = sprite.Transform.LocalScale;
        World.Tweens.ScaleTo(sprite.GameObject, new Vector3(scale.X / BreathScale, scale.Y * BreathScale, scale.Z), new TweenOptions
        {
            Time = BreathSeconds,
            Ease = EaseType.EaseInOutSine,
            Loop = LoopType.PingPong,
        });
    }
}
