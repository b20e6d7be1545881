/*
 * Checks how a scroll list lays out its cells: how many columns and rows they form, where each
 * alignment puts them, and how the window clips them. Each test builds a ScrollScene, sets any gap
 * or alignment on the controller, calls AddItems and then reads the results. No frame is stepped
 * in between, so AddItems must finish the layout before it returns. The expected numbers rest on a
 * window 1 wide and 1.5 high, centred on x = 0.
 */
using System.Numerics;
using ParcelRelay.Engine.Rendering;
using ParcelRelay.Game.Widgets.Scroll;
using static ParcelRelay.Game.Widgets.Scroll.UIScrollController;

namespace ParcelRelay.Game.Tests.Widgets.Scroll;

public sealed class UIScrollLayoutTests
{
    [Theory]
    // Vertical rows as wide as the window: one column.
    [InlineData(UIScrollDirection.vertical, 1f, 0.5f, 0f, 5, 1, 5)]
    // Two cells and their gap fill a row exactly.
    [InlineData(UIScrollDirection.vertical, 0.45f, 0.5f, 0.1f, 5, 2, 3)]
    // Horizontal: five cells of 0.3 fill a column of 1.5, the sixth opens the next.
    [InlineData(UIScrollDirection.horisontal, 0.6f, 0.3f, 0f, 10, 2, 5)]
    public void Cells_fill_rows_or_columns_and_the_grid_counts_them(UIScrollDirection direction, float w, float h, float gap,
        int count, int columns, int rows)
    {
        var scene = new ScrollScene(direction);
        scene.Controller.distanceBetweenItems = new Vector2(gap, gap);

        scene.Controller.AddItems(count, new Vector2(w, h));

        Assert.Equal(new Vector2(columns, rows), scene.Content.GridSize);
        var first = scene.Content.list_Items[0].Transform.Position;
        // A cell's position is its centre, so half a cell separates it from the content's top left
        // corner.
        Assert.Equal(scene.Origin.X + w / 2f, first.X, 0.0001f);
        Assert.Equal(scene.Origin.Y - h / 2f, first.Y, 0.0001f);
        // In the second case five cells leave the sixth place, (1, 2), unfilled, yet looking it up
        // must still give a cell. Only the column beyond the grid, checked below, gives null.
        var last = scene.Content.GetItem(new Vector2(columns - 1, rows - 1));
        Assert.NotNull(last);
        Assert.Equal(new Vector2(w, h), scene.Content.GetItemSize(new Vector2(columns - 1, rows - 1)));
        Assert.Null(scene.Content.GetItem(new Vector2(columns, 0)));
    }

    [Fact]
    public void The_page_holds_the_whole_rows_that_fit_in_the_window()
    {
        var scene = new ScrollScene();

        scene.Controller.AddItems(6, new Vector2(1f, 0.5f));

        // 1.5 of window height over 0.5 per row gives 3, although the six cells make six rows.
        Assert.Equal(new Vector2(1, 3), scene.Controller.ItemsCountInPage);
    }

    [Theory]
    // Two columns of 0.4 with a gap of 0.1 centred in a window 1 wide: they start 0.05 in.
    [InlineData(UIScrollAlign.center, -0.45f, 0.05f)]
    // Spread over the window: the gap grows to 0.2 and the second column ends on the right edge.
    [InlineData(UIScrollAlign.fill, -0.5f, 0f)]
    [InlineData(UIScrollAlign.none, -0.5f, 0.1f)]
    public void Alignment_places_the_columns_in_the_window(UIScrollAlign align, float firstLeft, float lastRightGap)
    {
        var scene = new ScrollScene();
        scene.Controller.scrollAlignType = align;
        scene.Controller.distanceBetweenItems = new Vector2(0.1f, 0f);

        scene.Controller.AddItems(4, new Vector2(0.4f, 0.5f));

        var items = scene.Content.list_Items;
        // Half the cell width, 0.2, turns centres into outer edges. Items 0 and 1 are the two
        // columns of the first row.
        Assert.Equal(firstLeft, items[0].Transform.Position.X - 0.2f, 0.0001f);
        Assert.Equal(ScrollScene.Window.XMax - lastRightGap, items[1].Transform.Position.X + 0.2f, 0.0001f);
    }

    [Fact]
    public void Short_content_keeps_its_top_at_the_window_top_and_a_narrow_horizontal_list_is_centred()
    {
        var vertical = new ScrollScene();
        // The content is moved away first, so the check proves that AddItems brings it back to the
        // top.
        vertical.Content.Transform.Position = vertical.Content.Transform.Position with { Y = 3f };
        vertical.Controller.AddItems(2, new Vector2(1f, 0.5f));
        Assert.Equal(ScrollScene.TopPosition, vertical.Origin.Y, 0.0001f);

        var horizontal = new ScrollScene(UIScrollDirection.horisontal);
        horizontal.Controller.AddItems(1, new Vector2(0.4f, 1.5f));
        // A column 0.4 wide in a window 1 wide leaves 0.3 on either side, so its left edge stands
        // at -0.5 + 0.3.
        Assert.Equal(-0.2f, horizontal.Origin.X, 0.0001f);
    }

    [Fact]
    public void The_window_clips_the_cells_and_what_they_show()
    {
        var scene = new ScrollScene();
        scene.Controller.AddItems(3, new Vector2(1f, 0.5f));
        var shown = scene.World.CreateObject("Picture");
        var renderer = shown.AddComponent<SpriteRenderer>();

        // The renderer must already be on the object here: this assignment hands it the mask, and
        // also parents the object to the cell at the cell's centre.
        scene.Content.list_Items[1].ChildObj = shown;

        var mask = scene.Controller.contentMask;
        Assert.NotNull(mask);
        Assert.Same(mask, renderer.Mask);
        Assert.Equal(ScrollScene.Window, mask.WorldRect);
        Assert.Same(scene.Content.list_Items[1].Transform, shown.Transform.Parent);
        Assert.Equal(scene.Content.list_Items[1].Transform.Position, shown.Transform.Position);
    }
}
