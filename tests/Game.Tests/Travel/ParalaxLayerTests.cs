/*
 * Covers how a layer places, moves and retires its pieces. A test adds layers to a TravelScene,
 * sets their fields, and then calls Run with a world speed, which starts generation; negative
 * speeds move pieces left, or down on a vertical layer. Time then passes through Step and
 * StepSeconds at 60 frames a second. The expected positions are piece centres, so edges are found
 * by adding or subtracting half a piece's size.
 */
using ParcelRelay.Engine.Tweening;
using ParcelRelay.Game.Tests.Shell;
using ParcelRelay.Game.Travel;

namespace ParcelRelay.Game.Tests.Travel;

[Collection(GameCollection.Name)]
public class ParalaxLayerTests
{
    private static ParalaxLayer Horizontal(TravelScene scene, params TestPiece[] pieces) =>
        scene.AddLayer(layer => layer.prefabObjectList.AddRange(pieces));

    [Fact]
    public void A_distance_layer_fills_the_view_from_the_left_edge_until_a_piece_lies_beyond_the_right()
    {
        using var scene = new TravelScene();
        var layer = Horizontal(scene, new TestPiece(0.3f));
        scene.Run(0f);

        var items = layer.list_ParalaxItem;
        // The first piece is centred on the left edge, so half of it lies outside the view from
        // the start.
        Assert.Equal(-TravelScene.HalfWidth, items[0].Transform.Position.X, 3);
        // Every piece but the newest reaches into the view; the newest lies wholly right of it.
        Assert.All(items.Take(items.Count - 1), item => Assert.True(item.IsShow));
        var newest = items[^1];
        Assert.False(newest.IsShow);
        // Half of the 0.3 width is taken off to get the left edge of the newest piece, which must
        // not reach into the view.
        Assert.True(newest.Transform.Position.X - 0.15f >= TravelScene.HalfWidth);
        Assert.Equal(0.1f, items[0].Transform.Position.Y, 3);
    }

    [Fact]
    public void Sticky_pieces_overlap_their_predecessor_slightly_and_still_get_the_offset_across()
    {
        using var scene = new TravelScene();
        var layer = scene.AddLayer(l =>
        {
            l.prefabObjectList.Add(new TestPiece(0.5f, sticky: true));
            l.itemsOffsetX = new FloatRange(0.3f, 0.3f);
            l.itemsOffsetY = new FloatRange(0.05f, 0.05f);
        });
        scene.Run(0f);

        var items = layer.list_ParalaxItem;
        for (var i = 1; i < items.Count; i++)
        {
            var gap = items[i].Transform.Position.X - items[i - 1].Transform.Position.X;
            // The 0.3 offset along the row is ignored for sticky pieces: the distance between
            // centres is the 0.5 width less the overlap, which leaves no seam.
            Assert.Equal(0.5f - ParalaxLayer.StickyOverlap, gap, 4);
        }
        // The offset across the row still applies: the usual resting height of 0.1 plus 0.05.
        Assert.All(items, item => Assert.Equal(0.15f, item.Transform.Position.Y, 3));
    }

    [Fact]
    public void Pieces_scroll_with_their_share_of_the_world_speed_and_leave_on_the_far_side()
    {
        using var scene = new TravelScene();
        var layer = Horizontal(scene, new TestPiece(0.4f));
        layer.speedKoef = 0.5f;
        scene.Run(-2f);
        var first = layer.list_ParalaxItem[0];
        var x = first.Transform.Position.X;

        scene.Step(6);
        // World speed -2 times the layer's share of 0.5 is -1 unit a second, so six frames, a
        // tenth of a second, move the piece by 0.1.
        Assert.Equal(x - 0.1f, first.Transform.Position.X, 2);
        scene.StepSeconds(1f);
        // Gone from the left: back in the pool, or already placed again on the right.
        Assert.True(!layer.list_ParalaxItem.Contains(first) || first.Transform.Position.X > 1f);
        // The view stays filled as pieces leave.
        Assert.False(layer.list_ParalaxItem[^1].IsShow);
    }

    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(-1f, 0f)]
    public void Nothing_moves_at_speed_zero_or_while_the_game_is_paused(float speed, float timeScale)
    {
        using var scene = new TravelScene();
        var layer = Horizontal(scene, new TestPiece(0.4f));
        scene.Run(speed);
        // Set after Run, so the view is already filled and there is a piece whose position can be
        // compared. The comparison is exact, since even a tiny drift would count as movement.
        scene.World.Clock.TimeScale = timeScale;
        var x = layer.list_ParalaxItem[0].Transform.Position.X;

        scene.Step(30);

        Assert.Equal(x, layer.list_ParalaxItem[0].Transform.Position.X);
    }

    [Fact]
    public void The_world_speed_is_animated_and_a_time_of_zero_sets_it_at_once()
    {
        using var scene = new TravelScene();
        var layer = Horizontal(scene, new TestPiece(0.4f));
        scene.Run(0f);

        scene.Controller.SetSpeed(-1f, 1f, EaseType.Linear);
        scene.StepSeconds(0.5f);
        // Halfway through a linear change from 0 to -1 the speed is near -0.5; the range leaves
        // room for a frame more or less.
        Assert.InRange(scene.Controller.WorldSpeed, -0.6f, -0.4f);
        Assert.Equal(scene.Controller.WorldSpeed, layer.curSpeed);
        scene.Controller.SetSpeed(0f, 0f, EaseType.Linear);
        // The controller takes the speed at once, but one frame is allowed for it to reach the
        // layer.
        scene.Step();
        Assert.Equal(0f, layer.curSpeed);
    }

    [Fact]
    public void A_time_layer_waits_for_speed_then_starts_each_piece_just_outside_the_view()
    {
        using var scene = new TravelScene();
        var layer = scene.AddLayer(l =>
        {
            l.prefabObjectList.Add(new TestPiece(0.4f));
            l.generationMode = GENERATION_MODE.time;
            l.itemsGenerayionTime = new FloatRange(0.5f, 0.5f);
        });
        scene.Run(0f);
        // Four intervals of 0.5 seconds go by at speed 0. They must neither make pieces nor be
        // saved up, or one would appear as soon as the speed changes.
        scene.StepSeconds(2f);
        Assert.Empty(layer.list_ParalaxItem);

        // Just enough speed to start the timer, yet too little to shift the piece noticeably
        // before its position is checked.
        scene.Controller.SetSpeed(-0.0001f, 0f, EaseType.Linear);
        scene.StepSeconds(0.45f);
        Assert.Empty(layer.list_ParalaxItem);
        scene.StepSeconds(0.1f);
        var piece = Assert.Single(layer.list_ParalaxItem);
        // The centre is half of the 0.4 width beyond the right edge, so the piece just touches the
        // view from outside.
        Assert.Equal(TravelScene.HalfWidth + 0.2f, piece.Transform.Position.X, 2);
        scene.StepSeconds(0.5f);
        Assert.Equal(2, layer.list_ParalaxItem.Count);
    }

    [Fact]
    public void A_vertical_layer_starts_at_the_top_beside_its_line_and_moves_down()
    {
        using var scene = new TravelScene();
        var layer = scene.AddLayer(l =>
        {
            l.prefabObjectList.Add(new TestPiece(0.4f, 0.5f));
            l.directionMode = DIRECTION_MODE.vertical;
            l.verticalAlign = VERTICAL_ALIGN.left;
        });
        // The layer's x is the line the pieces align to. Aligned left, a 0.4 wide piece has its
        // right edge on the line, so its centre is at -1 - 0.2 = -1.2.
        layer.Transform.Position = new System.Numerics.Vector3(-1f, 0f, 0f);
        scene.Run(-1f);

        var items = layer.list_ParalaxItem;
        // The view reaches from y -1 to 1. The first piece is centred on the top edge and the next
        // sits one height of 0.5 above it.
        Assert.Equal(1f, items[0].Transform.Position.Y, 3);
        Assert.Equal(-1.2f, items[0].Transform.Position.X, 3);
        Assert.Equal(1.5f, items[1].Transform.Position.Y, 3);
        scene.StepSeconds(2f);
        // The newest piece's lower edge must still be at or above the top of the view, with a
        // small allowance for rounding.
        Assert.True(items[^1].Transform.Position.Y - 0.25f >= 1f - 0.001f);
        Assert.DoesNotContain(items, item => item.Transform.Position.Y + 0.25f < -1f);
    }

    [Fact]
    public void Switching_generation_off_drops_waiting_pieces_and_reports_completion_when_the_last_has_left()
    {
        using var scene = new TravelScene();
        var layer = Horizontal(scene, new TestPiece(0.4f));
        var completions = 0;
        layer.OnParalaxLayerGenerationComplete = _ => completions++;
        scene.Run(-1f);
        scene.Step();

        // The setter itself drops the pieces still outside the view, with no frame in between.
        // Completion has to wait, because visible pieces must first scroll out.
        layer.IsActiveGeneration = false;
        Assert.All(layer.list_ParalaxItem, item => Assert.True(item.IsShow));
        Assert.Equal(0, completions);
        // Long enough at speed 1 for the whole view to pass by. The count of 1 also shows that
        // further frames on the empty layer do not report again.
        scene.StepSeconds(5f);
        Assert.Empty(layer.list_ParalaxItem);
        Assert.Equal(1, completions);
    }

    [Fact]
    public void A_layer_already_empty_when_generation_stops_reports_completion_at_once()
    {
        using var scene = new TravelScene();
        var layer = Horizontal(scene, new TestPiece(0.4f));
        var completions = 0;
        layer.OnParalaxLayerGenerationComplete = _ => completions++;
        scene.Run(-1f);
        layer.IsActiveGeneration = false;
        scene.StepSeconds(5f);
        Assert.Equal(1, completions);

        // The vehicle's end must come even when the layer has nothing left to wait for.
        var empty = Horizontal(scene);
        var emptyCompletions = 0;
        empty.OnParalaxLayerGenerationComplete = _ => emptyCompletions++;
        // This layer joins after Run, so it is started by hand. With no templates it has no
        // pieces, and completion must be reported from within the setter, as no frame follows.
        empty.Init();
        empty.IsActiveGeneration = false;
        Assert.Equal(1, emptyCompletions);
    }
}
