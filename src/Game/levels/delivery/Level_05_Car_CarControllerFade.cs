using ParcelRelay.Engine.Core;
using ParcelRelay.Engine.Rendering;
using ParcelRelay.Engine.Tweening;

namespace ParcelRelay.Game.Levels.Delivery;

/// <summary>
/// The blinking of a vehicle that has just come back after a crash: darker and fainter and back
/// for a while, then a fade to full brightness, after which crashes count again.
/// </summary>
public sealed class Level_05_Car_CarControllerFade : Component
{
    /// <summary>Brightness change per second while blinking and fading back.</summary>
    public const float BlinkSpeed = 0.5f;

    public Action? OnCarControllerFadeComplete;

    /// <summary>Level data: the vehicle's sprites.</summary>
    public List<SpriteRenderer> list_Sprite = new();

    public float curVal = 1f;

    private Action<float>? onFadeUpdate;
    private Action? onFadeComplete;

    /// <summary>Blinks for <paramref name="time"/> seconds; with 0 it reports completion at once.</summary>
    public void FadeStart(float time)
    {
        World.Tweens.Stop(GameObject);
        CancelInvoke(nameof(FadeBack));
        if (time <= 0f)
        {
            OnFadeUpdate(1f);
            OnCarControllerFadeComplete?.Invoke();
            return;
        }
        onFadeUpdate ??= OnFadeUpdate;
        World.Tweens.ValueTo(GameObject, curVal, 0.5f, new TweenOptions
        {
            Speed = BlinkSpeed,
            Ease = EaseType.Linear,
            Loop = LoopType.PingPong,
            OnUpdateAction = onFadeUpdate,
        });
        Invoke(nameof(FadeBack), time);
    }

    public void FadeBack()
    {
        World.Tweens.Stop(GameObject);
        onFadeUpdate ??= OnFadeUpdate;
        onFadeComplete ??= OnFadeComplete;
        World.Tweens.ValueTo(GameObject, curVal, 1f, new TweenOptions
        {
            Speed = BlinkSpeed,
            Ease = EaseType.Linear,
            OnUpdateAction = onFadeUpdate,
            OnCompleteAction = onFadeComplete,
        });
    }

    public void OnFadeUpdate(float value)
    {
        curVal = value;
        for (var i = 0; i < list_Sprite.Count; i++)
        {
            list_Sprite[i].Color = new Color(value, value, value, value);
        }
    }

    private void OnFadeComplete() => OnCarControllerFadeComplete?.Invoke();
}
