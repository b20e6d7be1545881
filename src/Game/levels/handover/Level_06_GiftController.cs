/*
 * Runs the opening as a chain of tween callbacks: OpenGift lifts the lid, OnBoxTopUpComplete sends
 * it off to the left, and OnBoxOpenComplete raises the start event and shows the toy. The toy's
 * own callback then raises the complete event. Init must run before OpenGift, since it hooks that
 * callback and lets the toy hide itself.
 */
using System.Numerics;
using ParcelRelay.Engine.Core;
using ParcelRelay.Engine.Tweening;
using ParcelRelay.Game.Shell;

namespace ParcelRelay.Game.Levels.Handover;

/// <summary>The opening: the lid lifts and flies off to the left, then the toy rises and glows.</summary>
public sealed class Level_06_GiftController : Component
{
    public const float LidLift = 0.5f;
    public const float LidLiftTime = 0.5f;
    public const float LidFlySpeed = 3f;

    public actionGiftController? OnGiftControllerComplete;
    public actionGiftController? OnGiftControllerStart;

    public Level_06_Gift? script_Gift;
    public SpriteRenderControllier? script_SpriteBoxTop;

    private bool isOpening;

    public void Init()
    {
        if (script_Gift is { } gift)
        {
            gift.OnGiftShowComplete = OnGiftShowComplete;
            gift.Init();
        }
    }

    /// <summary>Starts the opening; a second call while it runs (or after) changes nothing.</summary>
    public void OpenGift()
    {
        if (isOpening)
        {
            return;
        }
        isOpening = true;
        if (script_SpriteBoxTop is not { } lid)
        {
            OnBoxOpenComplete();
            return;
        }
        // The tween moves the lid, but the method to call next lives on this component, so
        // OnCompleteTarget names this object.
        World.Tweens.MoveBy(lid.GameObject, new Vector3(0f, LidLift, 0f), new TweenOptions
        {
            Time = LidLiftTime,
            Ease = EaseType.EaseInOutSine,
            OnComplete = nameof(OnBoxTopUpComplete),
            OnCompleteTarget = GameObject,
        });
    }

    private void OnBoxTopUpComplete()
    {
        if (script_SpriteBoxTop is not { } lid)
        {
            OnBoxOpenComplete();
            return;
        }
        var p = lid.Transform.Position;
        // Puts the lid's right edge on the left edge of a view centred on x = 0: a view 6 wide and
        // a lid 2 wide give -3 - 1 = -4.
        var x = -UsefulFeatures.CameraSize.X / 2f - lid.Size.X / 2f;
        World.Tweens.MoveTo(lid.GameObject, new Vector3(x, p.Y, p.Z), new TweenOptions
        {
            Speed = LidFlySpeed,
            Ease = EaseType.EaseInOutSine,
            OnComplete = nameof(OnBoxOpenComplete),
            OnCompleteTarget = GameObject,
        });
    }

    private void OnBoxOpenComplete()
    {
        // Raised before the toy starts to rise, so the recipient is already laughing; without a
        // toy, completion follows at once and the level can still end.
        OnGiftControllerStart?.Invoke();
        if (script_Gift is { } gift)
        {
            gift.Show();
        }
        else
        {
            OnGiftShowComplete();
        }
    }

    private void OnGiftShowComplete() => OnGiftControllerComplete?.Invoke();
}
