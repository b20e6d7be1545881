using System.Numerics;
using ParcelRelay.Engine.Core;
using ParcelRelay.Engine.Rendering;
using ParcelRelay.Engine.Tweening;
using ParcelRelay.Game.Audio;

namespace ParcelRelay.Game.Widgets.Tutorial;

/// <summary>
/// A pointing hand for players who do not read yet: it fades in where the gesture should be made,
/// mimes a swipe (up, then down) or a tap (press and release), fades out and comes back after a
/// pause, until the level stops it; then it fades out for good and removes itself.
/// </summary>
public partial class TutorialHandController : Component
{
    public enum TUTORIAL_TYPE
    {
        swipe = 0,
        tap = 1,
    }

    private const float FadeSeconds = 0.5f;
    private const float StepDelay = 0.25f;
    private const float SwipeRise = 0.25f;
    private const float SwipeSpeed = 0.5f;
    private const float PressScale = 1.1f;
    private const float PressSeconds = 0.25f;
    private const float LiftRise = 0.1f;
    private const float LiftSeconds = 0.3f;
    private const float PressAgainDelay = 0.15f;
    private const float PressAgainSeconds = 0.25f;
    private const string ColorUpdateOperation = "OnColorUpdate";

    private static readonly TweenOptions FadeInOptions = FadeOptions(nameof(OnShowComplete));
    private static readonly TweenOptions FadeOutOptions = FadeOptions(nameof(OnHideComplete));

    public actionTutorialHandController? OnTutorialHandControllerComplete;

    /// <summary>Level data: the hand's picture; its colour carries the fade.</summary>
    public SpriteRenderer? selfSprite;

    private TUTORIAL_TYPE selfTutorialType;
    private bool isNeedDestroy;
    private float timerDelay = 2f;
    private Vector3 showPos;

    /// <summary>Keeps the gesture and the place the hand stands now, and hides the hand.</summary>
    public void Init(TUTORIAL_TYPE _selfTutorialType)
    {
        selfTutorialType = _selfTutorialType;
        showPos = Transform.Position;
        OnColorUpdate(0f);
    }

    public void StartTutorialTimer() => Show();

    /// <summary>Ends the hint: whatever the hand is doing, it fades out from full and then goes.</summary>
    public void StopTutorialTimer()
    {
        isNeedDestroy = true;
        CancelInvoke(nameof(Show));
        World.Tweens.Stop(GameObject);
        Hide();
    }

    /// <summary>One repetition: from the starting place, fade in, then the gesture.</summary>
    public void Show()
    {
        AudioController.instance?.PlaySoundEffect(SOUND_TYPE.Common_TutorialFinger);
        Transform.Position = showPos;
        Transform.LocalScale = Vector3.One;
        World.Tweens.ValueTo(GameObject, 0f, 1f, FadeInOptions);
    }

    public void OnShowComplete()
    {
        if (selfTutorialType == TUTORIAL_TYPE.tap)
        {
            TouchUp();
        }
        else
        {
            MoveUp();
        }
    }

    public void OnMoveComplete() => Hide();

    public void OnScaleComplete() => Hide();

    /// <summary>The fade: the hand darkens as it becomes transparent.</summary>
    public void OnColorUpdate(float value)
    {
        if (selfSprite is not null)
        {
            selfSprite.Color = new Color(value, value, value, value);
        }
    }

    public void OnHideComplete()
    {
        if (!isNeedDestroy)
        {
            Invoke(nameof(Show), timerDelay);
            return;
        }
        OnTutorialHandControllerComplete?.Invoke();
        GameObject.Destroy();
    }

    private void Hide() => World.Tweens.ValueTo(GameObject, 1f, 0f, FadeOutOptions);

    private static TweenOptions FadeOptions(string onComplete) => new()
    {
        Time = FadeSeconds,
        Ease = EaseType.Linear,
        OnUpdate = ColorUpdateOperation,
        OnComplete = onComplete,
    };
}
