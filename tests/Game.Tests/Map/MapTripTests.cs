/*
 * Follows vehicles through their trips on the map: the tap, the drive to the next point, the end
 * of the level while the drive is still on, and the hand-over from a vehicle that drives by itself
 * to the next one that waits. The tests read the expected points and speeds from the vehicle's own
 * list, act through clicks on the screen and then step the host, measuring game time and not real
 * time. In most of them the vehicle waits for a second before the tap, so that its hints are
 * running by then.
 */
using System.Numerics;
using ParcelRelay.Engine.Tweening;
using ParcelRelay.Game.Audio;
using ParcelRelay.Game.Levels.Map;
using ParcelRelay.Game.Shell;
using ParcelRelay.Game.Tests.Shell;
using static ParcelRelay.Game.Levels.Map.Level_07_Transport;
using static ParcelRelay.Game.Shell.GamesMainEnums;

namespace ParcelRelay.Game.Tests.Map;

[Collection(GameCollection.Name)]
public class MapTripTests
{
    [Theory]
    [InlineData(LEVEL_TYPE.Load_Car, DELIVERY_TRANSPORT_TYPE.car, PATH_POSITION.start, PATH_POSITION.middle, SOUND_TYPE.Map_Car)]
    [InlineData(LEVEL_TYPE.Delivery_Car, DELIVERY_TRANSPORT_TYPE.car, PATH_POSITION.middle, PATH_POSITION.end, SOUND_TYPE.Map_Car)]
    [InlineData(LEVEL_TYPE.Delivery_Helicopter, DELIVERY_TRANSPORT_TYPE.helicopter, PATH_POSITION.middle, PATH_POSITION.end, SOUND_TYPE.Map_Helicopter)]
    [InlineData(LEVEL_TYPE.Delivery_Ship, DELIVERY_TRANSPORT_TYPE.ship, PATH_POSITION.middle, PATH_POSITION.end, SOUND_TYPE.Map_Ship)]
    [InlineData(LEVEL_TYPE.Delivery_Balloon, DELIVERY_TRANSPORT_TYPE.balloon, PATH_POSITION.middle, PATH_POSITION.end, SOUND_TYPE.Map_Balloon)]
    public void A_tapped_vehicle_plays_its_sound_drops_its_hints_and_heads_for_its_next_point(
        LEVEL_TYPE stage, DELIVERY_TRANSPORT_TYPE type, PATH_POSITION from, PATH_POSITION to, SOUND_TYPE sound)
    {
        using var map = new MapScene(stage);
        var transport = map.Transport(type);
        var start = MapScene.PointOf(transport, from);
        var target = MapScene.PointOf(transport, to);
        // The pulse and the arrow get time to start, so scale 1 and alpha 0 at the end show that
        // the tap took them away and not that they had yet to begin.
        map.Game.Host.StepSeconds(1f);

        map.Tap(transport);

        // This is read before any further step, so the tap itself must have ended the watching and
        // started the sound.
        Assert.False(map.IsWatched(transport));
        Assert.True(AudioController.instance!.IsSoundPlayNow(sound));
        map.Game.Host.StepSeconds(0.6f);
        var travelled = transport.Transform.Position - start;
        Assert.True(travelled.Length() > 0.01f, "the vehicle did not set off");
        var heading = Vector2.Normalize(new Vector2(travelled.X, travelled.Y));
        var expected = Vector2.Normalize(new Vector2(target.X - start.X, target.Y - start.Y));
        // The dot product of two unit vectors is the cosine of the angle between them; above 0.999
        // means less than about 2.6 degrees off course.
        Assert.True(Vector2.Dot(heading, expected) > 0.999f, $"heading {heading}, expected {expected}");
        Assert.Equal(1f, transport.script_SkeletonAnimation!.AnimationState.GetCurrent(0)!.TimeScale);
        Assert.Equal(1f, transport.Transform.LocalScale.X, 1e-3f);
        Assert.Equal(0f, transport.script_Arrow!.script_Sprite!.selfSprite!.Color.A, 1e-3f);
    }

    /// <summary>
    /// The level is told to end so that its closing fade finishes about when the trip does: after
    /// the trip's time less the fade, the trip counting at most 1.5 s when it sets off from the middle.
    /// A trip shorter than the fade ends the level on the next frame.
    /// </summary>
    [Theory]
    [InlineData(LEVEL_TYPE.Load_Car, DELIVERY_TRANSPORT_TYPE.car, 0f)]
    [InlineData(LEVEL_TYPE.Delivery_Car, DELIVERY_TRANSPORT_TYPE.car, 0f)]
    [InlineData(LEVEL_TYPE.Delivery_Helicopter, DELIVERY_TRANSPORT_TYPE.helicopter, 0f)]
    [InlineData(LEVEL_TYPE.Load_Car, DELIVERY_TRANSPORT_TYPE.car, 50f)]
    public void The_level_completes_during_the_trip_and_remembers_the_vehicle(LEVEL_TYPE stage, DELIVERY_TRANSPORT_TYPE type, float speedOverride)
    {
        using var map = new MapScene(stage);
        var transport = map.Transport(type);
        var from = transport.CurrentPosition;
        if (speedOverride > 0f)
        {
            // The speed belongs to the point the trip sets off from, and the same entry is read
            // again below for the expected time. At 50 units a second the trip is shorter than the
            // fade, so counted less fade falls below zero and is raised to 0.
            transport.list_TransportStruct.Single(p => p.posType == from).speed = speedOverride;
            transport.Init(from);
        }
        // The start is read after the second Init, because the wait for the first movement
        // compares with exactly this position.
        var start = transport.Transform.Position;
        var point = transport.list_TransportStruct.Single(p => p.posType == from);
        var target = MapScene.PointOf(transport, from == PATH_POSITION.start ? PATH_POSITION.middle : PATH_POSITION.end);
        var trip = Vector2.Distance(new Vector2(start.X, start.Y), new Vector2(target.X, target.Y)) / point.speed;
        // The cap holds only for trips from the middle. A trip of 4 s counts as 1.5 s from there
        // but as the full 4 s from the start; with a fade of 0.5 s the level would be told to end
        // after 1 s or 3.5 s.
        var counted = from == PATH_POSITION.middle && trip > LongTripSeconds ? LongTripSeconds : trip;
        var fade = CameraFadeController.instance!.timeCameraFade;
        // COUNT stands for no vehicle here, so a value left over from earlier play cannot satisfy
        // the check further down.
        GamesMainConfig.DeliveryTransportType = DELIVERY_TRANSPORT_TYPE.COUNT;
        map.Game.Host.StepSeconds(1f);

        map.Tap(transport);
        // Timing starts at the first frame in which the vehicle has moved, not at the tap, so a
        // delay between the two does not enter the measured time.
        map.SecondsUntil(() => transport.Transform.Position != start);
        var untilComplete = map.SecondsUntil(() => map.Level.isSceneShange);

        // The first moving frame already counts towards the delay, as does the frame that ends it.
        var frames = 1.5f / 60f;
        // The margin is one and a half frames, 0.025 s, either way. For the very fast car the
        // expected time is 0, so the level must end almost at once.
        Assert.InRange(untilComplete, MathF.Max(0f, counted - fade) - frames, MathF.Max(0f, counted - fade) + frames);
        Assert.Equal(type, GamesMainConfig.DeliveryTransportType);
        Assert.True(map.Game.Host.StepUntil(() => !map.Level.IsAlive, 120));
        var next = map.StandIn(map.Level.nextLevel);
        // Having the flag set is not enough: the old map must go, and the level it names must be
        // built, once.
        Assert.True(map.Game.Host.StepUntil(() => next.BuildCount == 1, 10));
    }

    [Fact]
    public void A_vehicle_tapped_at_its_start_has_about_reached_its_middle_when_the_map_goes()
    {
        using var map = new MapScene(LEVEL_TYPE.Load_Car);
        var car = map.Transport(DELIVERY_TRANSPORT_TYPE.car);
        var middle = MapScene.PointOf(car, PATH_POSITION.middle);
        map.Game.Host.StepSeconds(1f);

        map.Tap(car);
        var last = car.Transform.Position;
        while (map.Level.IsAlive)
        {
            // The position is noted before each step, so after the loop it is the last one the car
            // had while the level was still alive.
            last = car.Transform.Position;
            map.Game.Host.Step();
        }

        // The trip from the start counts in full, so the end of the closing fade and the arrival
        // fall together. The 0.05 units leave room for the frames by which they may differ.
        Assert.True(Vector2.Distance(new Vector2(last.X, last.Y), new Vector2(middle.X, middle.Y)) < 0.05f, $"car left at {last}, middle {middle}");
    }

    [Fact]
    public void A_second_tap_neither_restarts_the_trip_nor_ends_the_level_twice()
    {
        using var map = new MapScene(LEVEL_TYPE.Load_Car);
        var car = map.Transport(DELIVERY_TRANSPORT_TYPE.car);
        map.Game.Host.StepSeconds(1f);

        map.Tap(car);
        map.Tap(car);
        map.Game.Host.StepSeconds(0.5f);
        // After the first tap the car is no longer watched, so a click does not get through to it.
        // Calling its handler directly with a hand-made record tests that the vehicle itself
        // ignores a second touch.
        var record = new ParcelRelay.Game.Input.WatchTouchableObjects(car.GameObject, car.selfTouchType, car, false, 0f, null);
        car.OnTouchDown(record);
        map.Game.Host.Step();

        // One tween means that the trip alone is running: the pulse has ended and no second trip
        // was started beside it.
        Assert.Equal(1, map.Game.World.Tweens.Count(car.GameObject));
        Assert.True(map.Game.Host.StepUntil(() => map.StandIn(LEVEL_TYPE.SelectTransport).BuildCount == 1, 300));
        // Half a second more gives a second build the chance to show up before the count is read
        // again.
        map.Game.Host.Step(30);
        Assert.Equal(1, map.StandIn(LEVEL_TYPE.SelectTransport).BuildCount);
    }

    [Fact]
    public void After_a_loading_stage_the_previous_vehicle_drives_on_and_the_camera_glides_to_the_next_one()
    {
        using var map = new MapScene(LEVEL_TYPE.Load_Helicopter);
        var car = map.Transport(DELIVERY_TRANSPORT_TYPE.car);
        var helicopter = map.Transport(DELIVERY_TRANSPORT_TYPE.helicopter);
        var end = MapScene.PointOf(car, PATH_POSITION.end);
        var camera = map.Camera.Transform;

        // The camera follows the car, inside the picture, all the way to its end.
        var frames = 0;
        while (car.CurrentPosition != PATH_POSITION.end)
        {
            Assert.True(++frames < 600, "the car never arrived");
            // The next vehicle must not take a tap before the camera has reached it, or two trips
            // could overlap.
            Assert.False(map.IsWatched(helicopter));
            // Car and camera are compared within the same frame. GetCamPosition gives the place
            // for the camera when it looks at that point, which near the picture's edge is not the
            // point itself.
            var follow = car.GetCamPosition(car.Transform.Position);
            Assert.Equal(follow.X, camera.Position.X, MapScene.Tolerance);
            Assert.Equal(follow.Y, camera.Position.Y, MapScene.Tolerance);
            map.Game.Host.Step();
        }
        Assert.Equal(end.X, car.Transform.Position.X, MapScene.Tolerance);
        Assert.Equal(end.Y, car.Transform.Position.Y, MapScene.Tolerance);
        Assert.Equal(0f, car.script_SkeletonAnimation!.AnimationState.GetCurrent(0)!.TimeScale);
        // More than 60 frames means over a second of driving; a car placed straight at its end
        // would leave the loop at once.
        Assert.True(frames > 60, "the car jumped instead of driving");

        // Then the camera glides at half a unit a second to the helicopter, which waits for the tap.
        var there = helicopter.GetCamPosition(helicopter.Transform.Position);
        // Distance over speed gives the time: two units at half a unit a second take 4 s. The
        // range below allows three frames either way.
        var glide = Vector2.Distance(new Vector2(camera.Position.X, camera.Position.Y), there) / Level_07_General.HandOverCameraSpeed;
        var waited = map.SecondsUntil(() => map.IsWatched(helicopter));
        Assert.InRange(waited, glide - 0.05f, glide + 0.05f);
        Assert.Equal(there.X, camera.Position.X, MapScene.Tolerance);
        Assert.Equal(there.Y, camera.Position.Y, MapScene.Tolerance);
        Assert.Equal(ACTION_TYPE.tap, helicopter.ActionType);
        // The arrival of the first vehicle hands over and nothing more; only the tap on the second
        // one may end the level.
        Assert.False(map.Level.isSceneShange);

        map.Game.Host.StepSeconds(0.6f);
        Assert.True(helicopter.script_Arrow!.script_Sprite!.selfSprite!.Color.A > 0.99f, "the arrow did not come up");
        Assert.True(helicopter.Transform.LocalScale.X > 1.01f, "the helicopter does not pulse");

        map.Tap(helicopter);
        Assert.True(map.Game.Host.StepUntil(() => map.StandIn(LEVEL_TYPE.SelectTransport).BuildCount == 1, 600));
        Assert.Equal(DELIVERY_TRANSPORT_TYPE.helicopter, GamesMainConfig.DeliveryTransportType);
    }

    [Fact]
    public void The_waiting_vehicle_pulses_and_its_arrow_bobs_between_its_two_ends()
    {
        using var map = new MapScene(LEVEL_TYPE.Load_Car);
        var arrow = map.Transport(DELIVERY_TRANSPORT_TYPE.car).script_Arrow!;
        var sprite = arrow.script_Sprite!.Transform;
        var from = arrow.fromGO!.Transform.LocalPosition.Y;
        var to = arrow.toGO!.Transform.LocalPosition.Y;
        var low = float.MaxValue;
        var high = float.MinValue;
        var scales = new List<float>();

        // Three seconds must hold at least one full swing of arrow and pulse, or the extremes
        // collected here would fall short of the limits below.
        for (var i = 0; i < 180; i++)
        {
            map.Game.Host.Step();
            low = MathF.Min(low, sprite.LocalPosition.Y);
            high = MathF.Max(high, sprite.LocalPosition.Y);
            scales.Add(map.Transport(DELIVERY_TRANSPORT_TYPE.car).Transform.LocalScale.X);
        }

        // Which of the two ends is higher is not assumed, hence Min and Max. Outwards only
        // rounding is allowed, 0.001; inwards 0.01, since a frame need not fall exactly on the
        // turning point.
        Assert.InRange(low, MathF.Min(from, to) - 1e-3f, MathF.Min(from, to) + 0.01f);
        Assert.InRange(high, MathF.Max(from, to) - 0.01f, MathF.Max(from, to) + 1e-3f);
        Assert.InRange(scales.Max(), 1.09f, 1.1f + 1e-3f);
        Assert.InRange(scales.Min(), 1f - 1e-3f, 1.01f);
    }
}
