using System.Numerics;
using ParcelRelay.Engine.Tweening;

namespace ParcelRelay.Game.Widgets.Tutorial;

public partial class TutorialHandController
{
    // Made once: the hand repeats its gesture for as long as the child waits (the tweens copy them).
    private static readonly TweenOptions SwipeUpOptions = SwipeOptions(nameof(MoveDown));
    private static readonly TweenOptions SwipeDownOptions = SwipeOptions(nameof(OnMoveComplete));
    private static readonly TweenOptions PressOptions = new()
    {
        Time = PressSeconds,
        Delay = StepDelay,
        Ease = EaseType.EaseOutSine,
        OnComplete = nameof(TouchDown),
    };
    private static readonly TweenOptions LiftMoveOptions = StepOptions(StepDelay, LiftSeconds, null);
    private static readonly TweenOptions LiftScaleOptions = StepOptions(StepDelay, LiftSeconds, nameof(TouchBack));
    private static readonly TweenOptions PressAgainMoveOptions = StepOptions(PressAgainDelay, PressAgainSeconds, null);
    private static readonly TweenOptions PressAgainScaleOptions = StepOptions(PressAgainDelay, PressAgainSeconds, nameof(OnScaleComplete));

    public void MoveUp() => MoveBy(SwipeRise, SwipeUpOptions);

    /// <summary>Down twice as far as up: each swipe ends below the starting place.</summary>
    public void MoveDown() => MoveBy(-2f * SwipeRise, SwipeDownOptions);

    /// <summary>The press: the hand swells a little.</summary>
    public void TouchUp() => World.Tweens.ScaleTo(GameObject, new Vector3(PressScale, PressScale, 1f), PressOptions);

    /// <summary>The release: the hand lifts and shrinks back.</summary>
    public void TouchDown() => LiftAndScale(LiftRise, 1f, LiftMoveOptions, LiftScaleOptions);

    /// <summary>Down onto the screen again, pressing.</summary>
    public void TouchBack()
    {
        World.Tweens.Stop(GameObject);
        LiftAndScale(-LiftRise, PressScale, PressAgainMoveOptions, PressAgainScaleOptions);
    }

    private void MoveBy(float dy, TweenOptions options) =>
        World.Tweens.MoveBy(GameObject, new Vector3(0f, dy, 0f), options);

    private void LiftAndScale(float dy, float scale, TweenOptions move, TweenOptions resize)
    {
        var tweens = World.Tweens;
        tweens.MoveBy(GameObject, new Vector3(0f, dy, 0f), move);
        tweens.ScaleTo(GameObject, new Vector3(scale, scale, 1f), resize);
    }

    private static TweenOptions SwipeOptions(string onComplete) => new()
    {
        Speed = SwipeSpeed,
        Delay = StepDelay,
        Ease = EaseType.EaseOutSine,
        OnComplete = onComplete,
    };

    private static TweenOptions StepOptions(float delay, float seconds, string? onComplete) => new()
    {
        Time = seconds,
        Delay = delay,
        Ease = EaseType.Linear,
        OnComplete = onComplete,
    };
}
