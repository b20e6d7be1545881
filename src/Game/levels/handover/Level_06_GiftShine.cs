using System.Numerics;
using ParcelRelay.Engine.Core;
using ParcelRelay.Engine.Rendering;
using ParcelRelay.Engine.Tweening;
using ParcelRelay.Game.Audio;

namespace ParcelRelay.Game.Levels.Handover;

/// <summary>
/// Two rays of light behind the toy: they grow (one past its size, one short of it), turn slowly
/// in opposite directions for ever and pulse. The glow reports once, when both rays have grown.
/// </summary>
public sealed class Level_06_GiftShine : Component
{
    public const float GrowTime = 1f;
    public const float PulseTime = 1f;
    public const float TurnTime = 200f;
    public const float BigScale = 1.25f;
    public const float SmallScale = 0.75f;

    /// <summary>Turns per <see cref="TurnTime"/> (the tweening service's rotate-by counts whole turns).</summary>
    public const float TurnAmount = 6.2831855f;

    public actionGiftShine? OnGiftShineShowComplete;

    public SpriteRenderer? spriteShine1;
    public SpriteRenderer? spriteShine2;

    private int raysGrown;
    private bool isShown;
    private Action? ray1Grown;
    private Action? ray2Grown;

    protected override void Awake() => HideRays();

    protected override void Start() => HideRays();

    public void Show()
    {
        if (isShown)
        {
            return;
        }
        isShown = true;
        AudioController.instance?.PlaySoundEffect(SOUND_TYPE.Common_ToyShine);
        if (spriteShine1 is null && spriteShine2 is null)
        {
            OnGiftShineShowComplete?.Invoke();
            return;
        }
        Grow(spriteShine1, BigScale, EaseType.EaseOutBack, TurnAmount, ray1Grown ??= () => OnShowComplete(spriteShine1!.GameObject));
        Grow(spriteShine2, SmallScale, EaseType.EaseInOutSine, -TurnAmount, ray2Grown ??= () => OnShowComplete(spriteShine2!.GameObject));
    }

    private void Grow(SpriteRenderer? ray, float scale, EaseType ease, float turns, Action onGrown)
    {
        if (ray is null)
        {
            return;
        }
        var obj = ray.GameObject;
        World.Tweens.ScaleTo(obj, new Vector3(scale, scale, 1f), new TweenOptions { Time = GrowTime, Ease = ease, OnCompleteAction = onGrown });
        World.Tweens.RotateBy(obj, new Vector3(0f, 0f, turns), new TweenOptions { Time = TurnTime, Ease = EaseType.Linear, Loop = LoopType.Loop });
    }

    /// <summary>One ray has grown: it starts pulsing; once every ray has, the glow is complete.</summary>
    private void OnShowComplete(GameObject ray)
    {
        var pulseTo = ray.Transform.LocalScale.X > 1f ? SmallScale : BigScale;
        World.Tweens.ScaleTo(ray, new Vector3(pulseTo, pulseTo, 1f), new TweenOptions
        {
            Time = PulseTime,
            Ease = EaseType.EaseInOutSine,
            Loop = LoopType.PingPong,
        });
        raysGrown++;
        var rays = (spriteShine1 is null ? 0 : 1) + (spriteShine2 is null ? 0 : 1);
        if (raysGrown == rays)
        {
            OnGiftShineShowComplete?.Invoke();
        }
    }

    private void HideRays()
    {
        if (isShown)
        {
            return;
        }
        if (spriteShine1 is { } one)
        {
            one.Transform.LocalScale = new Vector3(0f, 0f, 1f);
        }
        if (spriteShine2 is { } two)
        {
            two.Transform.LocalScale = new Vector3(0f, 0f, 1f);
        }
    }
}
