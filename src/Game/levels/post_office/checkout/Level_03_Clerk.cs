using System.Numerics;
using ParcelRelay.Engine.Core;
using ParcelRelay.Engine.Tweening;
using ParcelRelay.Game.Shell;

namespace ParcelRelay.Game.Levels.PostOffice.Checkout;

/// <summary>A clerk behind the counter, breathing gently while the child works and beaming when a step is done.</summary>
public sealed class Level_03_Clerk : Component
{
    private const float BreathScale = 1.025f;
    private const float BreathSeconds = 1.4f;
    private const float CheerSeconds = 1.2f;

    public SpriteRenderControllier? script_Sprite;

    /// <summary>The clerk's usual face and the beaming one.</summary>
    public string spriteName = "";
    public string happySpriteName = "";

    public bool IsCheering => IsInvoking(nameof(CheerEnd));

    /// <summary>Beams for a moment (the stamp is printed, a banknote is paid).</summary>
    public void Cheer()
    {
        if (happySpriteName.Length == 0)
        {
            return;
        }
        CancelInvoke(nameof(CheerEnd));
        script_Sprite?.SetTextureByName(happySpriteName);
        Invoke(nameof(CheerEnd), CheerSeconds);
    }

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

    private void CheerEnd() => script_Sprite?.SetTextureByName(spriteName);
}
