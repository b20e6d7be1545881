using System.Numerics;

namespace ParcelRelay.Game.Widgets.Scroll;

public partial class UIScrollView
{
    /// <summary>
    /// How far a hard list moves on release so that the first cell beyond the fling point (or the
    /// end cell, when the fling passes it) puts its leading edge on the window's leading edge.
    /// Nothing when a cell edge is already there.
    /// </summary>
    public Vector2 GetDistanceToScroll(float scroll_direction, float velocity)
    {
        if (list_Items.Count == 0 || Controller is not { } controller)
        {
            return Vector2.Zero;
        }
        var window = controller.RectScrollConteiner;
        var horizontal = IsHorizontal;
        var leading = horizontal ? window.X : window.YMax;
        if (IsAligned(leading, horizontal) || scroll_direction == 0f)
        {
            return Vector2.Zero;
        }
        var fling = leading + velocity;
        var distance = horizontal
            ? HorizontalSnap(scroll_direction > 0f, fling) - leading
            : VerticalSnap(scroll_direction > 0f, fling) - leading;
        if (float.IsInfinity(distance) || float.IsNaN(distance))
        {
            distance = 0f;
        }
        return horizontal ? new Vector2(distance, 0f) : new Vector2(0f, distance);
    }

    private bool IsAligned(float leading, bool horizontal)
    {
        for (var i = 0; i < list_Items.Count; i++)
        {
            var cell = list_Items[i];
            var lead = LeadingEdge(cell, horizontal);
            var trail = horizontal ? lead + cell.ItemSize.X : lead - cell.ItemSize.Y;
            if (MathF.Abs(lead - leading) <= Epsilon || MathF.Abs(trail - leading) <= Epsilon)
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>Moving left: the nearest left edge right of the fling point, or the last cell's when the fling passes it.</summary>
    private float HorizontalSnap(bool towardsNegative, float fling)
    {
        if (towardsNegative)
        {
            var last = LeadingEdge(list_Items[^1], true);
            if (fling > last)
            {
                return last;
            }
            var best = float.PositiveInfinity;
            for (var i = 0; i < list_Items.Count; i++)
            {
                var edge = LeadingEdge(list_Items[i], true);
                if (edge > fling && edge < best)
                {
                    best = edge;
                }
            }
            return best;
        }
        var first = LeadingEdge(list_Items[0], true);
        if (first > fling)
        {
            return first;
        }
        var largest = float.NegativeInfinity;
        for (var i = 0; i < list_Items.Count; i++)
        {
            var edge = LeadingEdge(list_Items[i], true);
            if (edge < fling && edge > largest)
            {
                largest = edge;
            }
        }
        return largest;
    }

    /// <summary>Moving down: the nearest top above the fling point, or the first cell's when the fling passes it.</summary>
    private float VerticalSnap(bool towardsNegative, float fling)
    {
        if (towardsNegative)
        {
            var first = LeadingEdge(list_Items[0], false);
            if (first < fling)
            {
                return first;
            }
            var best = float.PositiveInfinity;
            for (var i = 0; i < list_Items.Count; i++)
            {
                var edge = LeadingEdge(list_Items[i], false);
                if (edge > fling && edge < best)
                {
                    best = edge;
                }
            }
            return best;
        }
        var last = LeadingEdge(list_Items[^1], false);
        if (last > fling)
        {
            return last;
        }
        var largest = float.NegativeInfinity;
        for (var i = 0; i < list_Items.Count; i++)
        {
            var edge = LeadingEdge(list_Items[i], false);
            if (edge < fling && edge > largest)
            {
                largest = edge;
            }
        }
        return largest;
    }

    /// <summary>A cell's left edge (horizontal list) or top edge (vertical list).</summary>
    private static float LeadingEdge(UIScrollItem cell, bool horizontal)
    {
        var centre = cell.Center;
        return horizontal ? centre.X - cell.ItemSize.X / 2f : centre.Y + cell.ItemSize.Y / 2f;
    }
}
