using System.Numerics;
using static ParcelRelay.Game.Widgets.Scroll.UIScrollController;

namespace ParcelRelay.Game.Tests.Widgets.Scroll;

public sealed class UIScrollSnapTests
{
    private const float CellHeight = 0.5f;

    private static ScrollScene HardList(int cells = 12)
    {
        var scene = new ScrollScene(scrolling: UIScrollingType.hard);
        scene.Controller.AddItems(cells, new Vector2(1f, CellHeight));
        scene.Host.Step();
        return scene;
    }

    /// <summary>How far the content stands from a position where a cell's top meets the window's top.</summary>
    private static float Misalignment(float originY)
    {
        var offset = (originY - ScrollScene.TopPosition) / CellHeight;
        return MathF.Abs(offset - MathF.Round(offset)) * CellHeight;
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(-1f)]
    public void A_hard_fling_carries_on_its_way_and_stops_with_a_cell_on_the_leading_edge(float direction)
    {
        var scene = HardList();
        scene.Content.Transform.Position = scene.Content.Transform.Position with { Y = ScrollScene.TopPosition + 2.63f };

        scene.Drag(new Vector2(0f, -0.3f * direction), new Vector2(0f, 0.3f * direction), 6);
        scene.Release(0f, 0.4f * direction);
        var atRelease = scene.Origin.Y;
        Assert.True(scene.StepUntilEvent(UISCROLL_EVENT.scrollEnd));

        var travelled = (scene.Origin.Y - atRelease) * direction;
        Assert.InRange(travelled, 0.01f, 5f + CellHeight);
        Assert.True(Misalignment(scene.Origin.Y) < 0.0005f, $"stopped at {scene.Origin.Y}");
        var limits = scene.Controller.CornerCoords();
        Assert.InRange(scene.Origin.Y, limits.Z, limits.W);
    }

    [Theory]
    // Dragged by exactly one cell: already aligned, the release does not move it.
    [InlineData(0.5f, 0.5f)]
    // Dragged up between two cells and released still: the next cell beyond comes to the edge.
    [InlineData(0.4f, 0.5f)]
    [InlineData(0.7f, 1f)]
    public void A_hard_list_released_without_a_fling_snaps_to_the_next_cell_edge_unless_aligned(float drag, float rest)
    {
        var scene = HardList();
        scene.Press(0f, -0.3f);
        scene.MoveTo(0f, -0.2f);
        scene.MoveTo(0f, -0.2f + drag);
        // Held still a moment before the release: no fling.
        scene.Host.StepSeconds(0.2f);
        scene.Release(0f, -0.2f + drag);
        var atRelease = scene.Origin.Y;

        Assert.True(scene.StepUntilEvent(UISCROLL_EVENT.scrollEnd));

        Assert.Equal(ScrollScene.TopPosition + drag, atRelease, 0.0005f);
        Assert.Equal(ScrollScene.TopPosition + rest, scene.Origin.Y, 0.0005f);
    }

    [Theory]
    // The content's offset from the top position, the scroll direction, the fling: the snap distance.
    [InlineData(0f, 1f, 0.3f, 0f)]
    [InlineData(0f, -1f, -0.3f, 0f)]
    [InlineData(0.1f, 0f, 0.3f, 0f)]
    // Moving down, the fling passes the first cell: back to it.
    [InlineData(0.1f, 1f, 0.3f, 0.1f)]
    // Moving down from deeper in the list: the nearest top above the fling point.
    [InlineData(1.1f, 1f, 0.3f, 0.6f)]
    // Moving up: the nearest top below the fling point.
    [InlineData(0.1f, -1f, -0.3f, -0.4f)]
    // Moving up past the last cell: to the last cell.
    [InlineData(0.1f, -1f, -9f, -5.4f)]
    public void Snap_distance_table(float offset, float direction, float fling, float expected)
    {
        var scene = HardList();
        scene.Content.Transform.Position = scene.Content.Transform.Position with { Y = ScrollScene.TopPosition + offset };

        var distance = scene.Content.GetDistanceToScroll(direction, fling);

        Assert.Equal(0f, distance.X);
        Assert.Equal(expected, distance.Y, 0.0005f);
    }

    [Fact]
    public void An_empty_list_has_no_snap_distance_and_no_sizes()
    {
        var scene = new ScrollScene(scrolling: UIScrollingType.hard);

        Assert.Equal(Vector2.Zero, scene.Content.GetDistanceToScroll(1f, 1f));
        Assert.Equal(Vector2.Zero, scene.Content.GridSize);
        Assert.Equal(Vector2.Zero, scene.Content.GetItemsCountInPage());
        Assert.Equal(Vector2.Zero, scene.Content.GetItemSize());
        Assert.Null(scene.Content.GetItem(Vector2.Zero));
    }
}
