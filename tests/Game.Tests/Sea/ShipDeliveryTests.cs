/*
 * Plays the voyage through ShipDeliveryScene and checks steering, distance, losses and arrival.
 * Forward speed is negative here: full speed is -1 and rest is 0. The tests drive the level by
 * pressing arrows, by putting parcels in the water, or by writing speed and distance directly,
 * then step the world and read the state. After a loss the hint hand is back, so StartSailing has
 * to run again before the arrows can be used.
 */
using System.Numerics;
using ParcelRelay.Engine.Physics;
using ParcelRelay.Game.Audio;
using ParcelRelay.Game.Levels.Delivery.Ship;
using ParcelRelay.Game.Levels.Map;
using ParcelRelay.Game.Shell;
using ParcelRelay.Game.Testing;
using ParcelRelay.Game.Tests.Shell;
using ParcelRelay.Game.Widgets.PopUps;
using static ParcelRelay.Game.Shell.GamesMainEnums;

namespace ParcelRelay.Game.Tests.Sea;

/// <summary>
/// Tests in one xUnit collection do not run in parallel, which these need: the delivery country,
/// the pop-up container and the map's next level are static and shared.
/// </summary>
[Collection(GameCollection.Name)]
public class ShipDeliveryTests
{
    [Fact]
    public void The_right_arrow_brings_full_speed_in_a_second_and_letting_go_coasts_to_a_stop_with_no_push()
    {
        using var scene = new ShipDeliveryScene();
        scene.StartSailing();

        scene.Press(scene.Right);
        // A twentieth of a second over the full second, so rounding to whole frames cannot leave
        // the speed just short of its limit.
        scene.Game.StepSeconds(1.05f);
        Assert.Equal(scene.Ship.shipMaxSpeed, scene.Ship.shipCurSpeed);
        Assert.Equal(-1f, scene.Level.script_Paralax!.WorldSpeed);
        Assert.True(scene.Ship.curAngularVelocity > 0f, "the bow is pushed up");

        scene.Release(scene.Right);
        // The push on the bow is gone after the single frame that Release steps, while the speed
        // is given another second to run out.
        Assert.Equal(0f, scene.Ship.curAngularVelocity);
        scene.Game.StepSeconds(1.05f);
        Assert.Equal(0f, scene.Ship.shipCurSpeed);
        Assert.Equal(0f, scene.Level.script_Paralax.WorldSpeed);
    }

    [Fact]
    public void The_left_arrow_brakes_and_never_sails_backwards()
    {
        using var scene = new ShipDeliveryScene();
        scene.StartSailing();
        scene.Press(scene.Left);
        // Looks at the speed after every frame, since a short spell above 0, which is backwards,
        // would be missed by a check at the end only.
        for (var frame = 0; frame < 40; frame++)
        {
            scene.Game.Step();
            Assert.True(scene.Ship.shipCurSpeed <= 0f);
        }
        Assert.Equal(0f, scene.Ship.shipCurSpeed);
        Assert.True(scene.Ship.curAngularVelocity < -0.25f, "the bow is pushed down hard, harder the longer it is held");
        scene.Release(scene.Left);
        Assert.Equal(0f, scene.Ship.curAngularVelocity);
    }

    [Fact]
    public void The_distance_fills_by_game_time_one_unit_per_frame_at_full_speed_and_not_while_the_game_stands_still()
    {
        using var scene = new ShipDeliveryScene();
        scene.StartSailing();
        var ship = scene.Ship;
        // With time stopped, a ship set to full speed and turning must gain no distance in 120
        // frames, and its turn must stay exactly 0.5.
        scene.Game.World.Clock.TimeScale = 0f;
        ship.shipCurSpeed = -1f;
        ship.curAngularVelocity = 0.5f;
        scene.Game.Step(120);
        Assert.Equal(0f, scene.Progress);
        Assert.Equal(0.5f, ship.curAngularVelocity);

        scene.Game.World.Clock.TimeScale = 1f;
        // Takes away the turn set above, so the long run starts with no push on the bow.
        ship.curAngularVelocity = 0f;
        // The trip's speed sets the distance: 500, 600 or 700 frames at full speed.
        var frames = (int)scene.Level.script_Progress!.TotalCount;
        // Five frames short of the end gives 495/500 = 0.99, 595/600 = 0.992 or 695/700 = 0.993,
        // so one range fits all three trip speeds. The ten frames after it pass the end by five.
        scene.Game.Step(frames - 5);
        Assert.InRange(scene.Progress, 0.98f, 0.995f);
        scene.Game.Step(10);
        Assert.True(scene.Progress >= 1f);
        Assert.Contains(scene.Level.script_LayerIsland!, scene.Level.script_Paralax!.list_ParalaxLayer);
    }

    [Fact]
    public void At_rest_the_ship_floats_upright_and_keeps_every_parcel_on_deck()
    {
        using var scene = new ShipDeliveryScene();
        // The hint is left up and no arrow is touched, so only the ship's own floating is tried.
        scene.Game.StepSeconds(8f);

        Assert.Equal(0, scene.ParcelsInWater());
        Assert.InRange(scene.Ship.selfRigidbody2D!.Rotation, -4f, 4f);
        Assert.Equal(Level_05_Ship_Template.ShipX, scene.Ship.selfRigidbody2D.Position.X, 0.001f);
        Assert.False(scene.Level.isSceneShange);
    }

    [Fact]
    public void The_first_loss_brings_a_fresh_ship_and_only_the_first_parcel_overboard_counts()
    {
        using var scene = new ShipDeliveryScene();
        scene.StartSailing();
        var first = scene.Ship;
        scene.Overboard(0);
        // Goes in while the delay after the first loss is still running, so both parcels belong to
        // the same ship and lifeCount stays at 1.
        scene.Overboard(1);
        Assert.Equal(2, scene.ParcelsInWater());
        Assert.Equal(1, scene.Level.lifeCount);

        scene.Game.StepSeconds(Level_05_Ship_General.LossDelay + 0.1f);
        // The old ship was kept in a variable because scene.Ship now gives the new one.
        Assert.NotSame(first, scene.Ship);
        Assert.NotNull(scene.Level.script_TutorialHand);
        Assert.Equal(2, scene.Game.Sounds.Count(SOUND_TYPE.Delivery_Ship_BoxWater));
        Assert.False(scene.Level.isSceneShange);
    }

    [Fact]
    public void The_second_loss_asks_again_after_the_back_key_and_a_restart_there_fails_the_level()
    {
        using var scene = new ShipDeliveryScene();
        scene.StartSailing();
        scene.Overboard();
        scene.Game.StepSeconds(Level_05_Ship_General.LossDelay + 0.1f);
        scene.StartSailing();
        scene.Overboard();
        // Fetched before it opens, so that one object can be followed through open, hidden and
        // open again.
        var popUp = PopUp_MainContainer.instance!.script_Restart!;
        scene.Game.WaitUntil(() => popUp.Phase == PopUpPhase.Open, "the restart question", 6f);

        scene.Game.PressBack();
        scene.Game.WaitUntil(() => popUp.Phase == PopUpPhase.Hidden, "the question to go", 3f);
        scene.Game.WaitUntil(() => popUp.Phase == PopUpPhase.Open, "the question to come again", 4f);

        scene.Game.Tap(popUp.restartButton!.GameObject);
        // scene.Level still holds the level the scene began with, so a different instance in the
        // fixture shows that a new one was built.
        scene.Game.WaitUntil(() => scene.Game.Level is Level_05_Ship_General other && other != scene.Level, "the voyage to start over", 6f);
    }

    [Fact]
    public void Going_on_after_the_second_loss_gives_one_more_ship_and_the_third_loss_fails()
    {
        using var scene = new ShipDeliveryScene();
        for (var loss = 0; loss < 2; loss++)
        {
            scene.StartSailing();
            scene.Overboard();
            scene.Game.StepSeconds(Level_05_Ship_General.LossDelay + 0.1f);
        }
        var popUp = PopUp_MainContainer.instance!.script_Restart!;
        scene.Game.WaitUntil(() => popUp.Phase == PopUpPhase.Open, "the restart question", 6f);
        scene.Game.Tap(popUp.advButton!.GameObject);
        // Both conditions are needed: the question must be gone and the hint back before
        // StartSailing can tap the sky for the last ship.
        scene.Game.WaitUntil(() => !PopUp_Controller.isPopUpOpen && scene.Level.script_TutorialHand is not null, "a last ship", 4f);

        scene.StartSailing();
        scene.Overboard();
        // No button is tapped this time; the third loss alone must bring a new level.
        scene.Game.WaitUntil(() => scene.Game.Level is Level_05_Ship_General other && other != scene.Level, "the level to start over", 6f);
    }

    [Theory]
    [InlineData(DELIVERY_COUNTRY_TYPE.england, "Level_05_Ship_Island_England")]
    [InlineData(DELIVERY_COUNTRY_TYPE.france, "Level_05_Ship_Island_France")]
    [InlineData(DELIVERY_COUNTRY_TYPE.japan, "Level_05_Ship_Island_Japan")]
    [InlineData(DELIVERY_COUNTRY_TYPE.usa, "Level_05_Ship_Island_USA")]
    public void After_the_distance_the_destinations_island_comes_and_the_ship_stops_there_with_its_horn(
        DELIVERY_COUNTRY_TYPE country, string islandSprite)
    {
        using var scene = new ShipDeliveryScene();
        // Set before the distance is filled, because the island is chosen from it when its layer
        // appears.
        GamesMainConfig.DeliveryCountryType = country;
        scene.StartSailing();
        // Far above the longest trip of 700, so one call ends the distance at any speed.
        scene.Level.script_Progress!.AddCounterInstantly(10000f);
        var layer = scene.Level.script_LayerIsland!;
        var island = Assert.IsType<Level_05_Ship_Paralax_ItemIsland>(Assert.Single(layer.list_ParalaxItem));
        Assert.Equal(islandSprite, island.Chosen!.name);
        // With no prefabs left the layer has nothing more to bring in, which is why it still holds
        // a single island on arrival.
        Assert.Empty(layer.prefabObjectList);
        Assert.False(scene.Level.layerCoin!.IsActiveGeneration);

        // Held to the end without a release, so the ship keeps sailing until the level itself
        // reports the arrival.
        scene.Press(scene.Right);
        scene.Game.WaitUntil(() => scene.Level.isArrived, "the island to be wholly in view", 20f);
        Assert.Single(layer.list_ParalaxItem);
        Assert.Equal(1, scene.Game.Sounds.Count(SOUND_TYPE.Delivery_Ship_Alarm));
        Assert.Equal(LEVEL_TYPE.Load_Balloon, Level_07_General.mapLevelNext);
        // On arrival each parcel is joined to something by a fixed joint, so it no longer slides
        // freely.
        Assert.All(scene.Ship.script_BoxConrtoller!.List_Box, box => Assert.NotNull(box.GameObject.GetComponent<FixedJoint2D>()));

        scene.Game.WaitUntil(() => scene.Game.Level?.currentLevel == LEVEL_TYPE.Map, "the map", 6f);
    }

    [Fact]
    public void A_country_without_an_island_shows_the_first_one()
    {
        var islands = new List<Level_05_Ship_Paralax_ItemIslandStruct>
        {
            new() { name = "A", countryType = DELIVERY_COUNTRY_TYPE.france },
            new() { name = "B", countryType = DELIVERY_COUNTRY_TYPE.japan },
        };

        // Japan matches the second entry; the USA matches none and falls back to the first, "A";
        // an empty list has no first entry and gives null.
        Assert.Equal("B", Level_05_Ship_Paralax_ItemIsland.Choose(islands, DELIVERY_COUNTRY_TYPE.japan)!.name);
        Assert.Equal("A", Level_05_Ship_Paralax_ItemIsland.Choose(islands, DELIVERY_COUNTRY_TYPE.usa)!.name);
        Assert.Null(Level_05_Ship_Paralax_ItemIsland.Choose(new(), DELIVERY_COUNTRY_TYPE.usa));
    }

    /// <summary>
    /// At full speed one unit passes per frame, so 500 units take about 8.3 seconds at 60 frames a
    /// second and 700 about 11.7.
    /// </summary>
    [Theory]
    [InlineData(DELIVERY_SPEED_TYPE.slow, 500f)]
    [InlineData(DELIVERY_SPEED_TYPE.medium, 600f)]
    [InlineData(DELIVERY_SPEED_TYPE.high, 700f)]
    public void The_distance_grows_with_the_delivery_speed(DELIVERY_SPEED_TYPE speed, float distance) =>
        Assert.Equal(distance, Level_05_Ship_General.GetLevelTime(speed));
}
