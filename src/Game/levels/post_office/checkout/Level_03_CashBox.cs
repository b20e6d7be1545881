/*
 * Animates the drawer between two fixed local poses and reports the end of each run through a
 * callback. Open and Close share Move, which passes the tween the name of the method to call when
 * it finishes. Depth is not animated: z switches in one step, after the slide when opening and
 * before it when closing.
 */
using System.Numerics;
using ParcelRelay.Engine.Core;
using ParcelRelay.Engine.Tweening;
using ParcelRelay.Game.Audio;

namespace ParcelRelay.Game.Levels.PostOffice.Checkout;

/// <summary>
/// The register's drawer. Closed, it sits a little smaller behind the register; it opens by
/// sliding down in front of it, and closes by going back behind first.
/// </summary>
public sealed class Level_03_CashBox : Component
{
    private const float MoveSeconds = 1f;

    public actionCheckout? OnCashBoxOpenComplete;
    public actionCheckout? OnCashBoxCloseComplete;

    private readonly Vector3 posOpen = new(0.045f, -0.492f, 0f);
    private readonly Vector3 posClose = new(0.045f, -0.188f, 1.03f);
    private readonly Vector3 scaleOpen = new(1f, 1f, 1f);
    private readonly Vector3 scaleClose = new(0.935f, 0.935f, 0.935f);

    /// <summary>
    /// True only from the end of the opening slide until Close begins, so it is false during both
    /// movements.
    /// </summary>
    public bool IsOpen { get; private set; }

    public Vector3 PosOpen => posOpen;

    protected override void Start()
    {
        Transform.LocalScale = scaleClose;
        Transform.LocalPosition = posClose;
    }

    public void Open()
    {
        AudioController.instance?.PlaySoundEffect(SOUND_TYPE.Checkout_CashOpenClose);
        Move(scaleOpen, posOpen.Y, nameof(OnOpenComplete));
    }

    public void Close()
    {
        AudioController.instance?.PlaySoundEffect(SOUND_TYPE.Checkout_CashOpenClose);
        IsOpen = false;
        // Move keeps the current z, so without this step the drawer would slide up at z 0 instead
        // of 1.03.
        Transform.LocalPosition = Transform.LocalPosition with { Z = posClose.Z };
        Move(scaleClose, posClose.Y, nameof(OnCloseComplete));
    }

    private void Move(Vector3 scale, float y, string onComplete)
    {
        World.Tweens.Stop(GameObject);
        var ease = EaseType.EaseInOutSine;
        World.Tweens.ScaleTo(GameObject, new Vector3(scale.X, scale.Y, Transform.LocalScale.Z), new TweenOptions { Time = MoveSeconds, Ease = ease });
        // Only y changes here: opening runs from -0.188 to -0.492, 0.304 down.
        World.Tweens.MoveTo(GameObject, Transform.LocalPosition with { Y = y }, new TweenOptions
        {
            Time = MoveSeconds,
            Ease = ease,
            IsLocal = true,
            OnComplete = onComplete,
        });
    }

    private void OnOpenComplete()
    {
        // Brings z from 1.03 to 0 before listeners hear that the drawer is open.
        Transform.LocalPosition = posOpen;
        IsOpen = true;
        OnCashBoxOpenComplete?.Invoke();
    }

    private void OnCloseComplete() => OnCashBoxCloseComplete?.Invoke();
}
