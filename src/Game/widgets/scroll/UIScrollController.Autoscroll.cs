using System.Numerics;

namespace ParcelRelay.Game.Widgets.Scroll;

public partial class UIScrollController
{
    // The coasting step tends to this as the content nears its end.
    private const float ArrivalStep = 5f / sceneScaleK;
    private const float StepBoundRate = 0.75f / sceneScaleK;
    private const float BandHigh = 1.5f / sceneScaleK;
    private const float BandLow = 0.1f / sceneScaleK;
    private const float HorizontalOutOfBandRate = 1f / 25f / sceneScaleK;
    private const float VerticalOutOfBandRate = 0.2f / sceneScaleK;

    /// <summary>One frame of coasting towards the planned end point.</summary>
    private void AutoscrollStep()
    {
        var position = ContentPosition;
        var origin = new Vector2(position.X, position.Y);
        var begin = beginAutoscrollPos;
        var end = endAutoscrollPos;
        var total = end.X - begin.X + (end.Y - begin.Y);
        var travelled = begin.X - origin.X + (begin.Y - origin.Y);
        var progress = MathF.Abs(travelled) / MathF.Abs(total);
        if (travelled == 0f || total == 0f || float.IsNaN(progress))
        {
            progress = 0f;
        }
        var bound = MathF.Abs(total) * StepBoundRate;
        if (MathF.Abs(scroll_direction) >= bound)
        {
            scroll_direction = MathF.CopySign(bound, scroll_direction);
        }
        var s = ChooseStep(AxisOf(origin), AxisOf(end));
        scroll_direction = s;
        s += MathF.Min(progress, 1f) * (MathF.CopySign(ArrivalStep, s) - s);
        var next = AxisOf(origin) - s;
        var arrived = s == 0f || IsPast(next, AxisOf(end), s);
        var nextOrigin = arrived ? end : IsHorizontal ? new Vector2(next, origin.Y) : new Vector2(origin.X, next);
        MoveContent(nextOrigin);
        scroll_shift_move = origin - nextOrigin;
        Raise(UISCROLL_EVENT.scrollUpdate);
        if (arrived)
        {
            isScrolling = false;
            Raise(UISCROLL_EVENT.scrollEnd);
        }
    }

    /// <summary>
    /// The step before easing: the last direction while it is within a band set by the first cell's
    /// size, a small fixed step outside it, and half the rest when the step would overshoot the end.
    /// </summary>
    private float ChooseStep(float origin, float end)
    {
        var cellSize = UIScrollView!.GetItemSize();
        var size = IsHorizontal ? cellSize.X : cellSize.Y;
        var magnitude = MathF.Abs(scroll_direction);
        if (magnitude > size * BandHigh || magnitude < size * BandLow)
        {
            return MathF.CopySign(size * (IsHorizontal ? HorizontalOutOfBandRate : VerticalOutOfBandRate), scroll_direction);
        }
        return IsPast(origin - scroll_direction, end, scroll_direction) ? (origin - end) * 0.5f : scroll_direction;
    }

    /// <summary>Whether a position reached by a step lies at or beyond the end in the step's direction.</summary>
    private static bool IsPast(float position, float end, float step) => step > 0f ? position <= end : position >= end;
}
