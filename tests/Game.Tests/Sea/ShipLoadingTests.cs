/*
 * Plays the ship-loading level in simulated time: parcels hang from a hook, are dropped onto trays
 * of their colour, and an outline (Hint) marks where the current one belongs. Each test builds its
 * own ShipLoadingScene; those that need time step its host until a condition holds or a step limit
 * runs out, at 60 steps to the second. A finished level shows as AtMap and a failed one as
 * Rebuilt. The collection keeps these tests from running beside others that use the game's static
 * state.
 */
using System.Numerics;
using ParcelRelay.Engine.Physics;
using ParcelRelay.Game.Levels.Loading.Ship;
using ParcelRelay.Game.Levels.Map;
using ParcelRelay.Game.Shell;
using ParcelRelay.Game.Tests.Shell;
using static ParcelRelay.Game.Levels.Loading.Ship.Level_04_Ship_ItemGeneral;
using static ParcelRelay.Game.Shell.GamesMainEnums;

namespace ParcelRelay.Game.Tests.Sea;

[Collection(GameCollection.Name)]
public class ShipLoadingTests
{
    /// <summary>
    /// A count that is no multiple of four leaves a short last set: 7 gives 4 and 3, 9 gives 4, 4
    /// and 1, and 12 gives three full sets.
    /// </summary>
    [Theory]
    [InlineData(DELIVERY_SPEED_TYPE.slow, 7)]
    [InlineData(DELIVERY_SPEED_TYPE.medium, 9)]
    [InlineData(DELIVERY_SPEED_TYPE.high, 12)]
    public void Parcels_come_in_sets_of_the_four_colours_cut_off_at_the_speeds_count(DELIVERY_SPEED_TYPE speed, int count)
    {
        using var scene = new ShipLoadingScene(speed);
        var colours = scene.Platform.list_ColorGenerationNeed;

        // The first parcel is already on its way down.
        Assert.Equal(count, colours.Count + scene.Hint.list_CollectBox.Count + (scene.Hook.currentBox is null ? 0 : 1));
        Assert.Equal(count, Level_04_Ship_General.GetBoxCount(speed));
        // One colour has already been taken from the list, which shifts the sets, so a whole
        // sequence is drawn again and index 0 starts a set.
        scene.Platform.GenerateBoxSequence(count);
        for (var set = 0; set < count; set += 4)
        {
            // Take returns fewer than four at the end, so the distinct colours are compared with
            // the size of the set and not with 4.
            var inSet = colours.Skip(set).Take(4).ToList();
            Assert.Equal(inSet.Count, inSet.Distinct().Count());
        }
        // A tray whose colour is not below COUNT has no real parcel colour and is left out of the
        // four.
        Assert.Equal(4, scene.Platform.list_Tray.Select(t => t.SelfColor).Distinct().Count(c => c < ITEM_COLOR.COUNT));
    }

    /// <summary>
    /// The camera rises between sets but not after the last parcel: 7 parcels complete one set on
    /// the way, while 12 complete three and the third ends the level, leaving two rises.
    /// </summary>
    [Theory]
    [InlineData(DELIVERY_SPEED_TYPE.slow, 1)]
    [InlineData(DELIVERY_SPEED_TYPE.high, 2)]
    public void Loading_every_parcel_on_its_own_stack_raises_the_camera_after_each_set_and_goes_on_to_the_map(
        DELIVERY_SPEED_TYPE speed, int rises)
    {
        using var scene = new ShipLoadingScene(speed);
        var count = Level_04_Ship_General.GetBoxCount(speed);
        var dropped = new List<Level_04_Ship_Box>();

        for (var i = 0; i < count; i++)
        {
            dropped.Add(scene.DropRight());
            // The next drop needs an empty hook; after the last parcel the level may already be at
            // the map, so that ends the wait too.
            Assert.True(scene.Game.Host.StepUntil(() => scene.Hook.currentBox is null || scene.AtMap, 120), "the parcel went");
        }
        Assert.True(scene.Game.Host.StepUntil(() => scene.AtMap, 60 * 20), "the level went on to the map");

        Assert.Equal(LEVEL_TYPE.Delivery_Ship, Level_07_General.mapLevelNext);
        Assert.Equal(0, scene.MapStandIn.BuildCount - 1);
        Assert.Equal(Level_04_Ship_General.StartRise + rises * Level_04_Ship_General.SetRise, scene.CameraY, 0.001f);
    }

    /// <summary>
    /// Five parcels in four colours mean that at least one lands on another parcel and not on a
    /// bare tray, so both kinds of landing are tried.
    /// </summary>
    [Fact]
    public void Each_parcel_lands_where_the_outline_showed_it_on_its_stack()
    {
        using var scene = new ShipLoadingScene();
        for (var i = 0; i < 5; i++)
        {
            Assert.True(scene.Game.Host.StepUntil(() => scene.Hook.isShow, 60 * 10));
            // The outline is read before the drop, because it belongs to the parcel hanging now
            // and may change once that one is let go.
            var hint = scene.Hint.script_Box!.Transform.Position;
            var box = scene.DropOver(hint.X);
            // Low speed alone does not prove a landing, since a parcel just let go is slow too; it
            // must also be less than 0.3 above the outline.
            Assert.True(scene.Game.Host.StepUntil(() => box.selfRigidbody2D!.BodyType == RigidbodyType2D.Dynamic
                && box.selfRigidbody2D.Velocity.Length() < 0.01f && box.Transform.Position.Y < hint.Y + 0.3f, 60 * 5));
            scene.Game.Host.StepSeconds(0.3f);
            Assert.Equal(hint.Y, box.Transform.Position.Y, 0.03f);
            Assert.False(scene.Rebuilt);
        }
    }

    [Theory]
    [InlineData(true, 0.6f, false)]
    [InlineData(false, 0.6f, true)]
    [InlineData(false, -0.6f, false)]
    public void The_outline_stands_on_the_highest_parcel_of_its_colour_over_its_tray(bool offTheTray, float y, bool raisesTheStack)
    {
        using var scene = new ShipLoadingScene();
        var tray = scene.Tray(ITEM_COLOR.red);
        // Positions are centres, so half the height is added to get the top edge, for the tray
        // here and for the parcel below.
        var trayTop = tray.Transform.Position.Y + tray.script_Sprite!.Size.Y / 2f;
        var parcel = scene.Game.World.Instantiate(new Level_04_Ship_BoxTemplate(), scene.Platform.Transform)
            .GetComponent<Level_04_Ship_Box>()!;
        parcel.Init(ITEM_COLOR.red);
        // A parcel of the colour that came to rest away from its tray, or below its top, says nothing of the stack.
        parcel.Transform.Position = new Vector3(tray.Transform.Position.X + (offTheTray ? 0.5f : 0f), y, 0f);
        // No step runs between this and Show, so the parcel is still exactly where it was placed
        // when the outline is worked out.
        scene.Hint.list_CollectBox.Add(parcel);

        scene.Hint.Show(ITEM_COLOR.red);

        var top = raisesTheStack ? y + parcel.script_Sprite!.Size.Y / 2f : trayTop;
        Assert.Equal(top + scene.Hint.script_Box!.Size.Y / 2f, scene.Hint.script_Box.Transform.Position.Y, 0.001f);
    }

    [Fact]
    public void The_outline_is_only_a_picture_that_nothing_can_touch()
    {
        using var scene = new ShipLoadingScene();
        var hint = scene.Hint.GameObject;

        // With a collider or body the outline could stop or push the very parcel it marks the
        // place for.
        Assert.Null(hint.GetComponentInChildren<Collider2D>());
        Assert.Null(hint.GetComponentInChildren<Rigidbody2D>());
        Assert.True(scene.Game.Host.StepUntil(() => scene.Hint.Alpha > 0.2f, 60 * 5), "the outline pulses into view");
    }

    [Fact]
    public void A_parcel_dropped_on_another_colours_tray_fails_the_level()
    {
        using var scene = new ShipLoadingScene();
        Assert.True(scene.Game.Host.StepUntil(() => scene.Hook.currentBox is not null, 600));
        var colour = scene.Hook.currentBox!.SelfColor;
        // The bound on COUNT keeps the choice to trays that have a real colour, so the drop is
        // wrong by colour and nothing else.
        var wrong = scene.Platform.list_Tray.First(t => t.SelfColor != colour && t.SelfColor < ITEM_COLOR.COUNT);

        scene.DropOver(wrong.Transform.Position.X);

        Assert.True(scene.Game.Host.StepUntil(() => scene.Rebuilt, 60 * 6), "the level starts again");
    }

    [Theory]
    [InlineData(2.3f)]
    [InlineData(1.76f)]
    public void A_parcel_that_falls_into_the_sea_fails_even_after_grazing_the_hull(float x)
    {
        using var scene = new ShipLoadingScene();
        // The first parcel was already sent over the trays; the next one swings at x.
        scene.DropRight();
        // Equal ends leave the hook a single x to hang over, so the parcel falls at the chosen
        // spot and not over the trays.
        scene.Hook.borderRange = new Vector2(x, x);

        Assert.True(scene.Game.Host.StepUntil(() => scene.Hook.isShow, 60 * 10));
        scene.DropOver(x, 0.05f);

        Assert.True(scene.Game.Host.StepUntil(() => scene.Rebuilt, 60 * 8), "the level starts again");
    }

    [Fact]
    public void Taps_while_no_parcel_hangs_ready_do_nothing()
    {
        using var scene = new ShipLoadingScene();
        // The hook is still coming down: taps now must not hide the outline or count a parcel.
        for (var i = 0; i < 5; i++)
        {
            scene.TapOutside();
            scene.Game.Host.Step(3);
        }
        Assert.Empty(scene.Hint.list_CollectBox);

        var box = scene.DropRight();
        // These taps come after a valid drop, while that parcel is on its way; they must neither
        // count it again nor use up the next one.
        scene.TapOutside();
        scene.Game.Host.Step(2);
        scene.TapOutside();
        Assert.Same(box, Assert.Single(scene.Hint.list_CollectBox));
        Assert.True(scene.Game.Host.StepUntil(() => box.selfRigidbody2D!.BodyType == RigidbodyType2D.Dynamic, 30));
        Assert.True(scene.Game.Host.StepUntil(() => scene.Hook.isShow, 60 * 10), "the next parcel comes as usual");
        Assert.Single(scene.Hint.list_CollectBox);
        Assert.False(scene.Rebuilt);
    }

    [Fact]
    public void Leaving_while_the_camera_rises_leaves_the_next_levels_view_where_it_belongs()
    {
        using var scene = new ShipLoadingScene();
        var camera = scene.Game.World.MainCamera!.Transform;
        // Waits only until the rise has begun, so that back is pressed while it is under way;
        // leaving after it had finished would prove nothing.
        Assert.True(scene.Game.Host.StepUntil(() => scene.CameraY > 0.05f, 120), "the camera rises");

        scene.Game.World.Input.ReportBack();
        Assert.True(scene.Game.Host.StepUntil(() => scene.AtMap, 60 * 5), "back leads to the map");
        var left = camera.Position.Y;
        scene.Game.Host.Step(120);

        // The stand-in map leaves the camera where it is; the rise must not go on moving it.
        Assert.True(left < Level_04_Ship_General.StartRise - 0.01f, $"left mid-rise ({left})");
        Assert.Equal(left, camera.Position.Y, 0.0001f);
    }

    [Fact]
    public void The_level_starts_clean_and_puts_back_what_rode_with_the_camera_when_it_ends()
    {
        using var scene = new ShipLoadingScene();
        var camera = scene.Game.World.MainCamera!.Transform;
        // The parallax hangs under the camera and not under the level, so it has to be taken down
        // separately when the level ends.
        Assert.Same(camera, scene.Level.script_Paralax!.Transform.Parent);
        Assert.Empty(scene.Game.Log.Warnings);

        scene.Level.OnLevelFailure();
        Assert.True(scene.Game.Host.StepUntil(() => scene.Rebuilt, 60 * 5));

        Assert.DoesNotContain(camera.Children, c => c.GameObject.Name is "Backdrop" or "Sky" or "Button_Back" && !c.GameObject.IsAlive);
        // The rebuilt level hangs up its own backdrop, so one is right and two would mean that the
        // ended level left its own behind.
        Assert.Single(camera.Children, c => c.GameObject.Name == "Backdrop");
        Assert.Empty(scene.Game.Log.Warnings);
    }
}
