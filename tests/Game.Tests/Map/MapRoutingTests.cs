/*
 * Checks how the journey stage alone decides the state of the map: where each of the four vehicles
 * stands, which one is active and in what role, and which level follows. MapScene sets the static
 * mapLevelNext before the level is built and steps past its set-up, so the tests only read the
 * result. A second theory checks that the vehicle's animation runs or stands still according to
 * its point.
 */
using ParcelRelay.Game.Levels.Map;
using ParcelRelay.Game.Shell;
using ParcelRelay.Game.Tests.Shell;
using static ParcelRelay.Game.Levels.Map.Level_07_Transport;
using static ParcelRelay.Game.Shell.GamesMainEnums;

namespace ParcelRelay.Game.Tests.Map;

/// <summary>
/// Tests of one collection do not run in parallel. That matters because the stage is handed over in
/// a static field, which a test running alongside could overwrite.
/// </summary>
[Collection(GameCollection.Name)]
public class MapRoutingTests
{
    // Positions are given as ship, car, helicopter, balloon: s(tart), m(iddle), e(nd).
    [Theory]
    [InlineData(LEVEL_TYPE.Load_Car, "ssss", DELIVERY_TRANSPORT_TYPE.car, ACTION_TYPE.tap, LEVEL_TYPE.SelectTransport)]
    [InlineData(LEVEL_TYPE.Delivery_Car, "smss", DELIVERY_TRANSPORT_TYPE.car, ACTION_TYPE.tap, LEVEL_TYPE.Delivery_Car)]
    [InlineData(LEVEL_TYPE.Load_Helicopter, "smss", DELIVERY_TRANSPORT_TYPE.car, ACTION_TYPE.move, LEVEL_TYPE.SelectTransport)]
    [InlineData(LEVEL_TYPE.Delivery_Helicopter, "sems", DELIVERY_TRANSPORT_TYPE.helicopter, ACTION_TYPE.tap, LEVEL_TYPE.Delivery_Helicopter)]
    [InlineData(LEVEL_TYPE.Load_Ship, "sems", DELIVERY_TRANSPORT_TYPE.helicopter, ACTION_TYPE.move, LEVEL_TYPE.SelectTransport)]
    [InlineData(LEVEL_TYPE.Delivery_Ship, "mees", DELIVERY_TRANSPORT_TYPE.ship, ACTION_TYPE.tap, LEVEL_TYPE.Delivery_Ship)]
    [InlineData(LEVEL_TYPE.Load_Balloon, "mees", DELIVERY_TRANSPORT_TYPE.ship, ACTION_TYPE.move, LEVEL_TYPE.SelectTransport)]
    [InlineData(LEVEL_TYPE.Delivery_Balloon, "eeem", DELIVERY_TRANSPORT_TYPE.balloon, ACTION_TYPE.tap, LEVEL_TYPE.Delivery_Balloon)]
    [InlineData(LEVEL_TYPE.Final, "ssss", null, ACTION_TYPE.none, LEVEL_TYPE.SelectTransport)]
    [InlineData(LEVEL_TYPE.Packing, "ssss", null, ACTION_TYPE.none, LEVEL_TYPE.SelectTransport)]
    public void The_journey_stage_places_the_vehicles_picks_the_active_one_and_the_way_on(
        LEVEL_TYPE stage, string positions, DELIVERY_TRANSPORT_TYPE? active, ACTION_TYPE role, LEVEL_TYPE leadsTo)
    {
        using var map = new MapScene(stage);

        Assert.Equal(leadsTo, map.Level.nextLevel);
        Assert.Equal(4, map.Level.list_Transport.Count);
        // COUNT closes the enum and is not a vehicle, so it serves as the upper bound.
        for (var type = DELIVERY_TRANSPORT_TYPE.ship; type < DELIVERY_TRANSPORT_TYPE.COUNT; type++)
        {
            var transport = map.Transport(type);
            // The enum's number is the index into the string: with "smss" the car, number 1, gets
            // 'm' and so the middle. A letter other than s or m counts as the end, so a typing
            // error in the data would not be noticed as such.
            var expected = positions[(int)type] switch { 's' => PATH_POSITION.start, 'm' => PATH_POSITION.middle, _ => PATH_POSITION.end };
            // For Final and Packing the active vehicle is null. The comparison is then false for
            // all four, and each must have the role none.
            var isActive = type == active;
            Assert.Equal(expected, transport.CurrentPosition);
            Assert.Equal(isActive ? role : ACTION_TYPE.none, transport.ActionType);
            // Only a vehicle waiting for the tap may be registered for touches. One that drives by
            // itself must not react.
            Assert.Equal(isActive && role == ACTION_TYPE.tap, map.IsWatched(transport));
            // Only a self-driving vehicle has left its point already.
            if (!(isActive && role == ACTION_TYPE.move))
            {
                AssertAt(MapScene.PointOf(transport, expected), transport);
            }
        }
        // Building the map must leave the stage as it was set.
        Assert.Equal(stage, Level_07_General.mapLevelNext);
    }

    [Theory]
    [InlineData(LEVEL_TYPE.Load_Car, DELIVERY_TRANSPORT_TYPE.car, 0f)]
    [InlineData(LEVEL_TYPE.Delivery_Car, DELIVERY_TRANSPORT_TYPE.car, 1f)]
    [InlineData(LEVEL_TYPE.Delivery_Balloon, DELIVERY_TRANSPORT_TYPE.balloon, 1f)]
    [InlineData(LEVEL_TYPE.Delivery_Balloon, DELIVERY_TRANSPORT_TYPE.ship, 0f)]
    public void A_vehicle_is_animated_only_at_its_middle_point(LEVEL_TYPE stage, DELIVERY_TRANSPORT_TYPE type, float timeScale)
    {
        using var map = new MapScene(stage);

        // The looping track is there at each point; what differs is its time scale, where 0 holds
        // the picture still. In Delivery_Balloon the balloon stands at its middle and gets 1,
        // while the ship is at its end and gets 0.
        var track = map.Transport(type).script_SkeletonAnimation!.AnimationState.GetCurrent(0)!;
        Assert.Equal(Level_07_Transport.AnimationName, track.AnimationName);
        Assert.True(track.Loop);
        Assert.Equal(timeScale, track.TimeScale);
    }

    private static void AssertAt(System.Numerics.Vector3 point, Level_07_Transport transport)
    {
        // Depth is left out: only X and Y are compared with the point.
        var position = transport.Transform.Position;
        Assert.Equal(point.X, position.X, MapScene.Tolerance);
        Assert.Equal(point.Y, position.Y, MapScene.Tolerance);
    }
}
