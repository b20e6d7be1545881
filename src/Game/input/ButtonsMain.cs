using System.Numerics;
using ParcelRelay.Engine.Core;
using ParcelRelay.Engine.Tweening;
using ParcelRelay.Game.Shell;

namespace ParcelRelay.Game.Input;

/// <summary>
/// The game's button: swells while pressed, reports press, click and release elsewhere, and when
/// <see cref="IsAnimation"/> is set breathes while idle (width and height swing in opposite phase).
/// It reacts once its owner has put it on the level's watch list.
/// </summary>
public class ButtonsMain : GamesTouchableObject
{
    public actionButtonsMain? OnButtonsMainAction;
    public actionButtonsMain? OnButtonsMainActionDown;
    public actionButtonsMain? OnButtonsMainActionOutside;

    /// <summary>Level data: breathe while idle.</summary>
    public bool IsAnimation;

    /// <summary>Level data: the breathing runs on real time, so it goes on while the game is paused.</summary>
    public bool IsIngnoreTimeScale = true;

    /// <summary>Level data: the object that is scaled; the button itself when empty.</summary>
    public GameObject? scaleObjectGO;

    public readonly float scaleTo = 1.15f;
    public readonly float scaleUp = 1.05f;
    public readonly float scaleDown = 0.95f;
    public readonly float speed = 0.1f;

    public bool isTouchDown;
    public bool isDisable;
    public bool isScaleIn;
    public GameObject? scaleObject;

    private const float PressSeconds = 0.5f;
    private const float ScaleTolerance = 1e-4f;

    private TweenOptions? swellOptions;
    private TweenOptions? shrinkOptions;
    private TweenOptions? xUpOptions;
    private TweenOptions? xDownOptions;
    private TweenOptions? yUpOptions;
    private TweenOptions? yDownOptions;

    public GameObject ScaleObject => scaleObject ??= scaleObjectGO ?? GameObject;

    public bool IsDisable { get => isDisable; set => isDisable = value; }

    public override void OnTouchDown(WatchTouchableObjects record)
    {
        if (isDisable)
        {
            return;
        }
        OnButtonsMainActionDown?.Invoke(this);
        isTouchDown = true;
        ScaleIn();
    }

    public override void OnTouchUp(WatchTouchableObjects record)
    {
        ScaleOut();
        if (isTouchDown)
        {
            OnButtonsMainAction?.Invoke(this);
            isTouchDown = false;
        }
    }

    public override void OnTouchUpOutside(WatchTouchableObjects record)
    {
        ScaleOut();
        if (isTouchDown)
        {
            OnButtonsMainActionOutside?.Invoke(this);
        }
        isTouchDown = false;
    }

    /// <summary>Tween completion: back at rest, so the idle breathing may start again.</summary>
    public void OnScaleOutComplete() => PlayStartAnim();

    public void UpdateScaleX(float value)
    {
        var scale = ScaleObject.Transform.LocalScale;
        ScaleObject.Transform.LocalScale = new Vector3(value, scale.Y, scale.Z);
    }

    public void UpdateScaleY(float value)
    {
        var scale = ScaleObject.Transform.LocalScale;
        ScaleObject.Transform.LocalScale = new Vector3(scale.X, value, scale.Z);
    }

    public void ScaleXUp() => World.Tweens.ValueTo(ScaleObject, Transform.LocalScale.X, scaleUp, xUpOptions);

    public void ScaleXDown() => World.Tweens.ValueTo(ScaleObject, Transform.LocalScale.X, scaleDown, xDownOptions);

    public void ScaleYUp() => World.Tweens.ValueTo(ScaleObject, Transform.LocalScale.Y, scaleUp, yUpOptions);

    public void ScaleYDown() => World.Tweens.ValueTo(ScaleObject, Transform.LocalScale.Y, scaleDown, yDownOptions);

    /// <summary>Starts the idle breathing, in a random phase, when <see cref="IsAnimation"/> is set.</summary>
    public void PlayStartAnim()
    {
        if (!IsAnimation)
        {
            return;
        }
        if (GameRandom.Range(0, 100) <= 50)
        {
            ScaleXDown();
            ScaleYUp();
        }
        else
        {
            ScaleXUp();
            ScaleYDown();
        }
    }

    /// <summary>Builds the tween settings once, after the level data is in place; derived buttons call this first.</summary>
    protected override void Start()
    {
        swellOptions = PressOptions(onComplete: null);
        shrinkOptions = PressOptions(onComplete: nameof(OnScaleOutComplete));
        xUpOptions = IdleOptions(EaseType.EaseInSine, nameof(UpdateScaleX), nameof(ScaleXDown));
        xDownOptions = IdleOptions(EaseType.EaseOutSine, nameof(UpdateScaleX), nameof(ScaleXUp));
        yUpOptions = IdleOptions(EaseType.EaseInSine, nameof(UpdateScaleY), nameof(ScaleYDown));
        yDownOptions = IdleOptions(EaseType.EaseOutSine, nameof(UpdateScaleY), nameof(ScaleYUp));
        PlayStartAnim();
    }

    private void ScaleIn()
    {
        isScaleIn = true;
        StopScaleTweens();
        if (HasScale(scaleTo))
        {
            return;
        }
        var z = ScaleObject.Transform.LocalScale.Z;
        World.Tweens.ScaleTo(ScaleObject, new Vector3(scaleTo, scaleTo, z), swellOptions ?? PressOptions(null));
    }

    private void ScaleOut()
    {
        if (!isScaleIn)
        {
            return;
        }
        isScaleIn = false;
        StopScaleTweens();
        if (HasScale(1f))
        {
            return;
        }
        var z = ScaleObject.Transform.LocalScale.Z;
        World.Tweens.ScaleTo(ScaleObject, new Vector3(1f, 1f, z), shrinkOptions ?? PressOptions(nameof(OnScaleOutComplete)));
    }

    private void StopScaleTweens()
    {
        World.Tweens.Stop(ScaleObject, TweenKind.Scale);
        World.Tweens.Stop(ScaleObject, TweenKind.Value);
    }

    private bool HasScale(float value)
    {
        var scale = ScaleObject.Transform.LocalScale;
        return MathF.Abs(scale.X - value) < ScaleTolerance && MathF.Abs(scale.Y - value) < ScaleTolerance;
    }

    // Presses always animate on real time, so a button still answers while the game is paused.
    private TweenOptions PressOptions(string? onComplete) => new()
    {
        Time = PressSeconds,
        Ease = EaseType.EaseOutQuint,
        IgnoreTimeScale = true,
        OnComplete = onComplete,
        OnCompleteTarget = onComplete is null ? null : GameObject,
    };

    private TweenOptions IdleOptions(EaseType ease, string onUpdate, string onComplete) => new()
    {
        Speed = speed,
        Ease = ease,
        IgnoreTimeScale = IsIngnoreTimeScale,
        OnUpdate = onUpdate,
        OnUpdateTarget = GameObject,
        OnComplete = onComplete,
        OnCompleteTarget = GameObject,
    };
}
