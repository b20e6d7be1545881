/*
 * Checks that the map camera shows nothing beyond the map picture, whatever the screen's shape.
 * The tests compare MapScene.View, the camera's rectangle in world units, with MapRect, the
 * rectangle of the background. One test follows a whole visit frame by frame and taps the waiting
 * vehicle once; the others look at the view as it stands right after set-up, at the picture's edge
 * and on a screen too wide for the picture.
 */
using ParcelRelay.Engine.Core;
using ParcelRelay.Game.Levels.Map;
using ParcelRelay.Game.Shell;
using ParcelRelay.Game.Tests.Shell;
using static ParcelRelay.Game.Shell.GamesMainEnums;

namespace ParcelRelay.Game.Tests.Map;

[Collection(GameCollection.Name)]
public class MapCameraTests
{
    /// <summary>Through set-up, self-driving, the glide to the next vehicle, the tapped trip and the closing fade.</summary>
    [Theory]
    [InlineData(LEVEL_TYPE.Load_Car, 1280, 720)]
    [InlineData(LEVEL_TYPE.Load_Ship, 1280, 720)]
    [InlineData(LEVEL_TYPE.Load_Balloon, 1280, 720)]
    [InlineData(LEVEL_TYPE.Delivery_Helicopter, 1024, 768)]
    [InlineData(LEVEL_TYPE.Delivery_Ship, 2560, 1080)]
    public void The_view_never_leaves_the_map_picture(LEVEL_TYPE stage, int width, int height)
    {
        using var map = new MapScene(stage, new ScreenSize(width, height));
        // Single needs exactly one active vehicle, so a stage without one, such as Final, cannot
        // be added to the data above.
        var active = map.Level.list_Transport.Single(t => t.ActionType != Level_07_Transport.ACTION_TYPE.none);
        // The vehicle to tap is the active one only if its role is tap. In Delivery_Ship that is
        // the ship itself; in Load_Ship the helicopter drives first and the tap belongs to the
        // next in the relay.
        var waiting = active.ActionType == Level_07_Transport.ACTION_TYPE.tap
            ? active
            : map.Transport(Level_07_General.NextInRelay(active.selfTransport)!.Value);
        var picture = map.MapRect;

        var tapped = false;
        // The view is checked before each step, so the first frame after set-up counts too. 1800
        // frames are 30 seconds at 60 a second, a limit for a map that never ends.
        for (var frame = 0; frame < 1800 && map.Level.IsAlive; frame++)
        {
            AssertInside(picture, map.View());
            if (!tapped && map.IsWatched(waiting))
            {
                map.Tap(waiting);
                tapped = true;
            }
            map.Game.Host.Step();
        }

        // Had no tap been made, the loop would have covered only part of the visit.
        Assert.True(tapped, "no vehicle ever waited for the tap");
        Assert.False(map.Level.IsAlive);
    }

    [Fact]
    public void Near_the_edge_of_the_picture_the_vehicle_is_off_the_screen_centre()
    {
        using var map = new MapScene(LEVEL_TYPE.Load_Car);
        var car = map.Transport(DELIVERY_TRANSPORT_TYPE.car).Transform.Position;
        var camera = map.Camera.Transform.Position;

        Assert.True(car.X < camera.X - 0.2f, $"car at {car}, camera at {camera}");
        Assert.Equal(map.MapRect.X, map.View().X, MapScene.Tolerance);
    }

    [Fact]
    public void A_view_wider_than_the_picture_is_centred_on_it()
    {
        // At 3.6 to 1 the view is wider than the picture and cannot stay inside it sideways, so
        // only the vertical limits are checked here.
        using var map = new MapScene(LEVEL_TYPE.Load_Car, new ScreenSize(3600, 1000));

        Assert.True(map.View().Width > map.MapRect.Width);
        Assert.Equal(map.MapRect.Center.X, map.Camera.Transform.Position.X, MapScene.Tolerance);
        AssertInsideVertically(map.MapRect, map.View());
    }

    private static void AssertInside(Rect picture, Rect view)
    {
        const float e = 1e-3f;
        Assert.True(view.X >= picture.X - e && view.XMax <= picture.XMax + e, $"view {view} leaves the picture {picture} sideways");
        AssertInsideVertically(picture, view);
    }

    private static void AssertInsideVertically(Rect picture, Rect view)
    {
        const float e = 1e-3f;
        Assert.True(view.Y >= picture.Y - e && view.YMax <= picture.YMax + e, $"view {view} leaves the picture {picture} up or down");
    }
}
