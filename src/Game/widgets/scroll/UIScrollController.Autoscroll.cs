using System.Numerics;

namespace ParcelRelay.Game.Widgets.Scroll;

public partial class UIScrollController
{
    // The glide covers about two thirds of what is left in this many seconds, so it starts at the
    // finger's speed and slows smoothly to a stop.
    private const float GlideSeconds = 0.12f;
    // The glide's last steps: a quarter of a pixel a frame until it is there, never a jump.
    private const float LeastGlideStep = 0.25f / sceneScaleK;

    /// <summary>One frame of the glide towards the planned end point, on real time.</summary>
    private void AutoscrollStep()
    {
        var position = ContentPosition;
        var origin = new Vector2(position.X, position.Y);
        var end = endAutoscrollPos;
        var share = 1f - MathF.Exp(-World.Clock.UnscaledDeltaTime / GlideSeconds);
        var remaining = Vector2.Distance(origin, end);
        var step = MathF.Max(remaining * share, LeastGlideStep);
        var arrived = step >= remaining || float.IsNaN(remaining);
        var next = arrived ? end : origin + (end - origin) * (step / remaining);
        MoveContent(next);
        scroll_shift_move = origin - next;
        Raise(UISCROLL_EVENT.scrollUpdate);
        if (arrived)
        {
            isScrolling = false;
            Raise(UISCROLL_EVENT.scrollEnd);
        }
    }
}
