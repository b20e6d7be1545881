using System.Numerics;

namespace ParcelRelay.Game.Widgets.Scroll;

public partial class UIScrollController
{
    // The pointer's shift that starts a scroll, on either axis.
    private const float StartThreshold = 10f / sceneScaleK;
    // Below this step the finger counts as resting.
    private const float RestStep = 0.25f / sceneScaleK;
    // A step above this ends a rest at once.
    private const float WakeStep = 5f / sceneScaleK;
    // Moving this far from the resting point ends a rest.
    private const float WakeDistance = 10f / sceneScaleK;
    // A rest longer than this before the release means the finger meant to stop the list.
    private const float RestBeforeReleaseSeconds = 0.1f;
    private const float FlingLimit = 2000f / sceneScaleK;
    // A fling carries the list as far as the release speed would in this time.
    private const float FlingSeconds = 0.2f;
    private const float MinimumStrokeSeconds = 1f / 60f;
    private const float ReturnRate = 0.125f / sceneScaleK;
    private const float Pi = 3.1415927f;

    private Vector2 beginTouchPosition;
    private Vector2 endTouchPosition;
    private float beginTouchTime;
    private float freezMoveTime = -1f;
    private Vector2 freezTouchPosition;
    private Vector2 beginAutoscrollPos;
    private Vector2 endAutoscrollPos;
    private float scroll_direction;
    private Vector2 tapPosition;
    // The finger's last places in a stroke, for the speed of a fling.
    private const float FlingWindowSeconds = 0.1f;
    private readonly (float Time, Vector2 Position)[] strokeSamples = new (float, Vector2)[12];
    private int strokeCount;

    private void Press(Vector2 p)
    {
        if (!rectScrollTouch.Contains(p))
        {
            return;
        }
        Raise(UISCROLL_EVENT.touchBegin);
        scrollDistance = 0f;
        isTouchDown = true;
        tapPosition = p;
        // A rest belongs to one stroke; an old one must not stop the next fling.
        freezMoveTime = -1f;
    }

    private void DragStep(Vector2 p)
    {
        var content = UIScrollView!;
        var size = content.ScrollViewSize;
        var window = rectScrollConteiner;
        if (IsHorizontal ? size.Width < window.Width : size.Height < window.Height)
        {
            isScrollEnable = false;
            return;
        }
        if (!isScrollEnable)
        {
            isScrolling = false;
            return;
        }
        if (!isScrolling)
        {
            TryStartScroll(p);
            return;
        }
        var a = IsHorizontal ? tapPosition.X - p.X : tapPosition.Y - p.Y;
        if (a != 0f)
        {
            scroll_direction = a;
        }
        RememberStroke(p);
        var step = IsHorizontal ? new Vector2(a, 0f) : new Vector2(0f, a);
        if (MathF.Abs(a) < RestStep)
        {
            if (freezMoveTime == -1f)
            {
                freezMoveTime = Now;
                freezTouchPosition = p;
            }
            step = Vector2.Zero;
        }
        else if (MathF.Abs(a) > WakeStep || freezMoveTime == -1f || Vector2.Distance(p, freezTouchPosition) > WakeDistance)
        {
            freezMoveTime = -1f;
        }
        else
        {
            // A small tremble near the resting point does not move the list.
            step = Vector2.Zero;
        }
        tapPosition = p;
        OffsetStep(step);
    }

    /// <summary>The movement up to the threshold is not applied: a tap that wobbles does not scroll.</summary>
    private void TryStartScroll(Vector2 p)
    {
        if (MathF.Abs(p.X - tapPosition.X) <= StartThreshold && MathF.Abs(p.Y - tapPosition.Y) <= StartThreshold)
        {
            return;
        }
        tapPosition = p;
        isScrolling = true;
        beginTouchPosition = p;
        beginTouchTime = Now;
        strokeCount = 0;
        RememberStroke(p);
        Raise(UISCROLL_EVENT.scrollBegin);
    }

    /// <summary>Moves the content against the step, at most the border size past either end.</summary>
    private void OffsetStep(Vector2 s)
    {
        scrollDistance += MathF.Abs(s.X + s.Y);
        var origin = ContentPosition;
        var next = new Vector2(origin.X, origin.Y) - s;
        var window = rectScrollConteiner;
        var size = UIScrollView!.ScrollViewSize;
        if (s.X != 0f)
        {
            if (size.Width <= window.Width)
            {
                return;
            }
            next.X = Limit(next.X, MathF.Floor(window.X + window.Width - size.Width) - borderScrollSize.X,
                MathF.Ceiling(window.X) + borderScrollSize.X);
        }
        else if (s.Y != 0f)
        {
            if (size.Height <= window.Height)
            {
                return;
            }
            next.Y = Limit(next.Y, window.Y + window.Height - borderScrollSize.Y, window.Y + size.Height + borderScrollSize.Y);
        }
        MoveContent(next);
        scroll_shift_move = s;
        Raise(UISCROLL_EVENT.scrollUpdate);
    }

    private void Release(Vector2 p)
    {
        endTouchPosition = p;
        if (isScrolling)
        {
            PlanAutoscroll(p);
        }
        else
        {
            Raise(UISCROLL_EVENT.touchEnd);
        }
        isTouchDown = false;
    }

    /// <summary>Works out where the content coasts to after the finger has left.</summary>
    private void PlanAutoscroll(Vector2 p)
    {
        // The fling's speed is the finger's over its last moments, not since the stroke began,
        // and a single still frame before the release does not cancel it (a rest does, below).
        RecentStroke(out beginTouchPosition, out beginTouchTime);
        var d = beginTouchPosition - p;
        var angle = MathF.Abs(MathF.Atan2(d.Y, d.X)) * 180f / Pi;
        var alongAxis = IsHorizontal ? angle < 45f || angle > 145f : angle > 45f && angle < 135f;
        var r = alongAxis ? (scroll_direction < 0f ? -d.Length() : d.Length()) : IsHorizontal ? d.X : d.Y;
        var v = FlingDisplacement(r, Now - beginTouchTime);
        var movement = scrollingType switch
        {
            UIScrollingType.soft => IsRestingBeforeRelease() ? 0f : v,
            UIScrollingType.hard => AxisOf(UIScrollView!.GetDistanceToScroll(scroll_direction, v)),
            _ => 0f,
        };
        var position = ContentPosition;
        var origin = new Vector2(position.X, position.Y);
        var target = origin - (IsHorizontal ? new Vector2(movement, 0f) : new Vector2(0f, movement));
        beginAutoscrollPos = origin;
        endAutoscrollPos = LimitEnd(origin, target);
    }

    /// <summary>
    /// Keeps the end inside the limits, x first. When the content already stands beyond a limit the
    /// direction is turned towards it, so that a list pulled past an end comes back.
    /// </summary>
    private Vector2 LimitEnd(Vector2 origin, Vector2 target)
    {
        var c = CornerCoords();
        var end = target;
        if (target.X > c.X)
        {
            end.X = c.X;
            if (origin.X > c.X)
            {
                scroll_direction = (origin.X - c.X) * ReturnRate;
            }
        }
        else if (target.X < c.Y)
        {
            end.X = c.Y;
            if (origin.X < c.Y)
            {
                scroll_direction = (origin.X - c.Y) * ReturnRate;
            }
        }
        else if (target.Y < c.Z)
        {
            end.Y = c.Z;
            if (origin.Y < c.Z)
            {
                scroll_direction = (origin.Y - c.Z) * ReturnRate;
            }
        }
        else if (target.Y > c.W)
        {
            end.Y = c.W;
            if (origin.Y > c.W)
            {
                scroll_direction = (origin.Y - c.W) * ReturnRate;
            }
        }
        return end;
    }

    /// <summary>Keeps the finger's place each frame of a stroke, the last few only, in a fixed ring.</summary>
    private void RememberStroke(Vector2 p)
    {
        strokeSamples[strokeCount % strokeSamples.Length] = (Now, p);
        strokeCount++;
    }

    /// <summary>The oldest place kept that lies within the fling window before now.</summary>
    private void RecentStroke(out Vector2 position, out float time)
    {
        var now = Now;
        position = beginTouchPosition;
        time = beginTouchTime;
        var kept = Math.Min(strokeCount, strokeSamples.Length);
        for (var back = kept; back >= 1; back--)
        {
            var sample = strokeSamples[(strokeCount - back) % strokeSamples.Length];
            if (now - sample.Time <= FlingWindowSeconds || back == 1)
            {
                (time, position) = sample;
                return;
            }
        }
    }

    private bool IsRestingBeforeRelease() => freezMoveTime != -1f && Now - freezMoveTime > RestBeforeReleaseSeconds;

    /// <summary>How far a release carries the list: with the sign of the release distance, growing with the speed.</summary>
    private static float FlingDisplacement(float r, float strokeSeconds)
    {
        if (r == 0f || float.IsNaN(r))
        {
            return 0f;
        }
        var speed = r / MathF.Max(strokeSeconds, MinimumStrokeSeconds);
        return Limit(speed * FlingSeconds, -FlingLimit, FlingLimit);
    }

    private float AxisOf(Vector2 v) => IsHorizontal ? v.X : v.Y;

    private static float Limit(float value, float min, float max) => MathF.Min(MathF.Max(value, min), max);
}
