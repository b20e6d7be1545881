using System.Numerics;
using ParcelRelay.Engine.Core;

namespace ParcelRelay.Game.Widgets.Scroll;

/// <summary>
/// The content of a scroll list: the object whose children are the cells, moved as a whole. Its
/// position is the content's top-left corner; cells go to the right of it and below it. It sits
/// on a child object of its <see cref="UIScrollController"/>.
/// </summary>
public partial class UIScrollView : Component
{
    // World positions pass through transforms; edges closer than this count as equal.
    private const float Epsilon = 1e-4f;

    public List<UIScrollItem> list_Items = new();

    private Rect scrollViewSize;
    private UIScrollController? parentController;
    private bool isInit;

    /// <summary>The corner the cells start from (relative to the origin) and the size of their bounding box.</summary>
    public Rect ScrollViewSize => scrollViewSize;

    /// <summary>Columns and rows of the cells, counted again at every read.</summary>
    public Vector2 GridSize => CountGrid();

    internal UIScrollController? Controller
    {
        get
        {
            if (!isInit)
            {
                isInit = true;
                parentController = Transform.Parent?.GameObject.GetComponent<UIScrollController>();
            }
            return parentController;
        }
    }

    private bool IsHorizontal => Controller?.scrollDirectionType == UIScrollController.UIScrollDirection.horisontal;

    private Vector2 Origin
    {
        get
        {
            var p = Transform.Position;
            return new Vector2(p.X, p.Y);
        }
    }

    /// <summary>Places the cell after the last one and appends it.</summary>
    public void AddItem(UIScrollItem cell)
    {
        cell.Transform.SetParent(Transform, false);
        Place(cell, Origin, Controller?.distanceBetweenItems ?? Vector2.Zero);
        Controller?.MaskContent(cell.GameObject);
    }

    /// <summary>The first cell at that zero-based column and row, or none.</summary>
    public UIScrollItem? GetItem(Vector2 itemCoord)
    {
        var walk = new GridWalk();
        for (var i = 0; i < list_Items.Count; i++)
        {
            walk.Visit(list_Items[i].Center, Origin.Y);
            if (walk.Columns - 1 == (int)itemCoord.X && walk.Rows - 1 == (int)itemCoord.Y)
            {
                return list_Items[i];
            }
        }
        return null;
    }

    public Vector2 GetItemSize(Vector2 itemCoord) => GetItem(itemCoord)?.ItemSize ?? Vector2.Zero;

    /// <summary>The first cell's size.</summary>
    public Vector2 GetItemSize() => list_Items.Count > 0 ? list_Items[0].ItemSize : Vector2.Zero;

    /// <summary>How many whole columns and rows fit in the window, counted from the last cell back.</summary>
    public Vector2 GetItemsCountInPage()
    {
        if (list_Items.Count == 0 || Controller is not { } controller)
        {
            return Vector2.Zero;
        }
        var window = controller.RectScrollConteiner;
        var gap = controller.distanceBetweenItems;
        var origin = Origin;
        int columns = 0, rows = 0;
        float width = 0f, height = 0f;
        var leftmost = float.PositiveInfinity;
        var nearest = float.PositiveInfinity;
        for (var i = list_Items.Count - 1; i >= 0; i--)
        {
            var cell = list_Items[i];
            var centre = cell.Center;
            if (centre.X < leftmost - Epsilon)
            {
                leftmost = centre.X;
                width += cell.ItemSize.X;
                columns += width <= window.Width + Epsilon ? 1 : 0;
                width += gap.X;
            }
            var distance = MathF.Abs(origin.Y - centre.Y);
            if (distance < nearest - Epsilon)
            {
                nearest = distance;
                height += cell.ItemSize.Y;
                rows += height <= window.Height + Epsilon ? 1 : 0;
                height += gap.Y;
            }
        }
        return new Vector2(columns, rows);
    }

    /// <summary>The animated realignment's step: the controller reports it.</summary>
    public void OnRemoveUpdate(Vector2 shiftMove) => Controller?.OnRemoveUpdate(shiftMove);

    /// <summary>The end of a realignment, run by name after the animation.</summary>
    public void OnRemoveComplete() => Controller?.OnRemoveComplete();

    internal void MaskContent(GameObject obj) => Controller?.MaskContent(obj);

    private Vector2 CountGrid()
    {
        var walk = new GridWalk();
        for (var i = 0; i < list_Items.Count; i++)
        {
            walk.Visit(list_Items[i].Center, Origin.Y);
        }
        return new Vector2(walk.Columns, walk.Rows);
    }

    /// <summary>
    /// Puts a new cell after the last: along a row (vertical list) or down a column (horizontal
    /// list) while it fits in the window, else at the start of the next row or column.
    /// </summary>
    private void Place(UIScrollItem cell, Vector2 start, Vector2 gap)
    {
        var size = cell.ItemSize;
        Vector2 centre;
        if (list_Items.Count == 0)
        {
            centre = new Vector2(start.X + size.X / 2f, start.Y - size.Y / 2f);
        }
        else
        {
            var last = list_Items[^1];
            centre = NextCentre(last.Center, last.ItemSize, size, start, gap);
        }
        var world = Transform.TransformPoint(Vector3.Zero);
        cell.Transform.LocalPosition = Transform.InverseTransformPoint(new Vector3(centre, world.Z)) with { Z = 0f };
        list_Items.Add(cell);
        Widen(start, centre, size);
    }

    private Vector2 NextCentre(Vector2 last, Vector2 lastSize, Vector2 size, Vector2 start, Vector2 gap)
    {
        var window = Controller?.RectScrollConteiner ?? default;
        if (IsHorizontal)
        {
            var top = last.Y - lastSize.Y / 2f - gap.Y;
            return top - size.Y >= window.Y - Epsilon
                ? new Vector2(last.X, top - size.Y / 2f)
                : new Vector2(last.X + lastSize.X / 2f + gap.X + size.X / 2f, start.Y - size.Y / 2f);
        }
        var nextX = last.X + lastSize.X / 2f + gap.X;
        if (nextX + size.X <= window.XMax + Epsilon)
        {
            return new Vector2(nextX + size.X / 2f, last.Y);
        }
        var rowTop = last.Y - lastSize.Y / 2f - gap.Y;
        return new Vector2(start.X + size.X / 2f, rowTop - size.Y / 2f);
    }

    private void Widen(Vector2 start, Vector2 centre, Vector2 size)
    {
        var origin = Origin;
        var width = MathF.Max(scrollViewSize.Width, centre.X + size.X / 2f - start.X);
        var height = MathF.Max(scrollViewSize.Height, MathF.Abs(centre.Y - size.Y / 2f - start.Y));
        scrollViewSize = new Rect(start.X - origin.X, start.Y - origin.Y, width, height);
    }
}
