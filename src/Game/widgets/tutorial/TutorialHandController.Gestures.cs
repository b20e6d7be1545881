/*
 * Plays the two gestures as chains of tweens, each naming the method that runs when it completes.
 * A swipe goes from MoveUp to MoveDown and ends in OnMoveComplete; a tap goes from TouchUp through
 * TouchDown and TouchBack and ends in OnScaleComplete. Both ends call Hide, so a broken link would
 * leave the hand on screen with no next repetition.
 */
using System.Numerics;
using ParcelRelay.Engine.Tweening;

namespace ParcelRelay.Game.Widgets.Tutorial;

public partial class TutorialHandController
{
    public void MoveUp() => MoveBy(SwipeRise, nameof(MoveDown));

    /// <summary>Down twice as far as up: each swipe ends below the starting place.</summary>
    public void MoveDown() => MoveBy(-2f * SwipeRise, nameof(OnMoveComplete));

    /// <summary>The press: the hand swells a little.</summary>
    public void TouchUp() =>
        World.Tweens.ScaleTo(GameObject, new Vector3(PressScale, PressScale, 1f), new TweenOptions
        {
            Time = PressSeconds,
            Delay = StepDelay,
            Ease = EaseType.EaseOutSine,
            OnComplete = nameof(TouchDown),
        });

    /// <summary>The release: the hand lifts and shrinks back.</summary>
    public void TouchDown() => LiftAndScale(StepDelay, LiftSeconds, LiftRise, 1f, nameof(TouchBack));

    /// <summary>Down onto the screen again, pressing.</summary>
    public void TouchBack()
    {
        World.Tweens.Stop(GameObject);
        // The negative rise undoes TouchDown's lift: up 0.1, then down 0.1, so the second press is
        // at the height of the first.
        LiftAndScale(PressAgainDelay, PressAgainSeconds, -LiftRise, PressScale, nameof(OnScaleComplete));
    }

    private void MoveBy(float dy, string onComplete) =>
        World.Tweens.MoveBy(GameObject, new Vector3(0f, dy, 0f), new TweenOptions
        {
            Speed = SwipeSpeed,
            Delay = StepDelay,
            Ease = EaseType.EaseOutSine,
            OnComplete = onComplete,
        });

    private void LiftAndScale(float delay, float seconds, float dy, float scale, string onComplete)
    {
        var tweens = World.Tweens;
        tweens.MoveBy(GameObject, new Vector3(0f, dy, 0f), new TweenOptions { Time = seconds, Delay = delay, Ease = EaseType.Linear });
        // Only the scale tween names a follow-up; with one on the move as well, the next step
        // would start twice.
        tweens.ScaleTo(GameObject, new Vector3(scale, scale, 1f), new TweenOptions
        {
            Time = seconds,
            Delay = delay,
            Ease = EaseType.Linear,
            OnComplete = onComplete,
        });
    }
}
