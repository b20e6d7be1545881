/*
 * Relays a scroll list's existing cells and, on request, animates them to their new places. Align
 * works out a start corner and gap, empties list_Items and feeds the cells back through Place,
 * which sets each one against the last cell in the list. The content's origin is then corrected as
 * a whole. Either completion is reported at once, or the cells are put back where they stood and
 * tweened to the new layout.
 */
using System.Numerics;
using ParcelRelay.Engine.Tweening;

namespace ParcelRelay.Game.Widgets.Scroll;

public partial class UIScrollView
{
    private const float CompleteAfterShift = 0.1f;

    private readonly List<UIScrollItem> alignBuffer = new();
    /// <summary>
    /// World positions before the layout, index for index with list_Items once it is refilled.
    /// </summary>
    private readonly List<Vector3> oldPositions = new();
    private Action<Vector3>? onShiftUpdate;

    /// <summary>
    /// Lays every cell out again in list order; with a positive <paramref name="shiftTime"/> the
    /// cells glide from where they were (easeOutBack), and the realignment completes 0.1 s after.
    /// </summary>
    public void Align(UIScrollController.UIScrollAlign alignType, float shiftTime)
    {
        // Widen only ever grows this box, so it must be emptied or a shorter layout would keep the
        // old size.
        scrollViewSize = default;
        if (list_Items.Count == 0 || Controller is not { } controller)
        {
            return;
        }
        var gap = controller.distanceBetweenItems;
        // Must run before list_Items is cleared, since it reads the first cell and the grid from
        // it.
        var start = StartOf(alignType, controller, ref gap);
        alignBuffer.Clear();
        alignBuffer.AddRange(list_Items);
        oldPositions.Clear();
        list_Items.Clear();
        for (var i = 0; i < alignBuffer.Count; i++)
        {
            oldPositions.Add(alignBuffer[i].Transform.Position);
            Place(alignBuffer[i], start, gap);
        }
        CorrectOrigin(controller.RectScrollConteiner);
        alignBuffer.Clear();
        // NaN fails every comparison, so it needs its own test; such a time completes before Align
        // returns.
        if (shiftTime <= 0f || float.IsNaN(shiftTime))
        {
            controller.OnRemoveComplete();
            return;
        }
        AnimateShift(shiftTime);
    }

    /// <summary>Where the layout starts, and the gaps that fill or centre the cells in the window.</summary>
    private Vector2 StartOf(UIScrollController.UIScrollAlign alignType, UIScrollController controller, ref Vector2 gap)
    {
        var window = controller.RectScrollConteiner;
        var first = list_Items[0].ItemSize;
        var grid = GridSize;
        var start = Origin;
        switch (alignType)
        {
            case UIScrollController.UIScrollAlign.fill:
                // One column (or row) has nothing to spread: the level's gap stays.
                if (!IsHorizontal && grid.X > 1f)
                {
                    // A window 10 wide with three columns of 2 gives (10 - 6) / 2 = 2 between
                    // cells.
                    gap.X = (window.Width - first.X * grid.X) / (grid.X - 1f);
                }
                else if (IsHorizontal && grid.Y > 1f)
                {
                    gap.Y = (window.Height - first.Y * grid.Y) / (grid.Y - 1f);
                }
                break;
            case UIScrollController.UIScrollAlign.center:
                if (IsHorizontal)
                {
                    start.Y = window.Y + window.Height / 2f + (first.Y * grid.Y + (grid.Y - 1f) * gap.Y) / 2f;
                }
                else
                {
                    // Half the grid's width left of the window's middle: three columns of 2 with
                    // gaps of 0.5 span 7, so a window from 0 to 10 starts them at 1.5.
                    start.X = window.X + window.Width / 2f - (first.X * grid.X + (grid.X - 1f) * gap.X) / 2f;
                }
                break;
        }
        return start;
    }

    /// <summary>A narrow horizontal list is centred; a vertical list never shows empty space below its last row.</summary>
    private void CorrectOrigin(Engine.Core.Rect window)
    {
        var p = Transform.Position;
        if (IsHorizontal)
        {
            if (scrollViewSize.Width < window.Width)
            {
                Transform.Position = p with { X = window.X + (window.Width - scrollViewSize.Width) / 2f };
            }
        }
        else if (p.Y - scrollViewSize.Height > window.Y)
        {
            // With a window from 0 to 5, content 8 tall gets its top at 8 and its bottom at 0;
            // content 3 tall gets its top at 5, the window's top.
            Transform.Position = p with { Y = MathF.Max(window.Y + scrollViewSize.Height, window.YMax) };
        }
    }

    private void AnimateShift(float shiftTime)
    {
        var tweens = World.Tweens;
        var firstNew = list_Items[0].Transform.Position;
        var shift = firstNew - oldPositions[0];
        tweens.Stop(GameObject, TweenKind.Value);
        // A completion still pending from an earlier realignment would otherwise fire during this
        // one.
        CancelInvoke(nameof(OnRemoveComplete));
        onShiftUpdate ??= value => OnRemoveUpdate(new Vector2(value.X, value.Y));
        tweens.ValueTo(GameObject, shift with { Z = 0f }, Vector3.Zero, onShiftUpdate,
            new TweenOptions { Time = shiftTime, Ease = EaseType.EaseOutBack });
        for (var i = 0; i < list_Items.Count; i++)
        {
            var cellTransform = list_Items[i].Transform;
            var target = cellTransform.LocalPosition;
            // The origin may have moved, so the old world position is converted again; the target
            // had to be read before this overwrites it.
            cellTransform.LocalPosition = Transform.InverseTransformPoint(oldPositions[i]) with { Z = target.Z };
            tweens.MoveTo(cellTransform.GameObject, target,
                new TweenOptions { Time = shiftTime, Ease = EaseType.EaseOutBack, IsLocal = true });
        }
        Invoke(nameof(OnRemoveComplete), shiftTime + CompleteAfterShift);
    }
}
