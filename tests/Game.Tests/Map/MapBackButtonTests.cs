/*
 * Checks the back button of the map level, which hangs on the camera and not on the level: it has
 * to keep its screen corner while the view moves, and it has to go when the map goes. Each test
 * builds its own MapScene, takes the button from the level and compares screen points or the
 * camera's children before and after stepping the host. Since the button's parent outlives the
 * map, the tests look both at whether the button is alive and at whether the camera still lists
 * it.
 */
using ParcelRelay.Game.Ads;
using ParcelRelay.Game.Shell;
using ParcelRelay.Game.Tests.Shell;
using static ParcelRelay.Game.Shell.GamesMainEnums;

namespace ParcelRelay.Game.Tests.Map;

[Collection(GameCollection.Name)]
public class MapBackButtonTests
{
    [Fact]
    public void The_back_button_stays_in_the_corner_of_the_view_while_the_camera_travels()
    {
        using var map = new MapScene(LEVEL_TYPE.Load_Helicopter);
        var back = map.Level.script_ButtonBack!;
        var camera = map.Camera;
        var corner = map.ScreenOf(back.Transform.Position);
        var cameraStart = camera.Transform.Position;

        Assert.Same(camera.Transform, back.Transform.Parent);
        // Screen Y grows upwards, so a small X with a large Y means the top left corner.
        Assert.True(corner.X < 200f && corner.Y > 520f, $"back button seen at {corner}");
        map.Game.Host.StepSeconds(3f);

        // Without this the two comparisons below would also pass with a camera that stood still.
        // In this stage the car drives on by itself and takes the camera along.
        Assert.NotEqual(cameraStart, camera.Transform.Position);
        var now = map.ScreenOf(back.Transform.Position);
        Assert.Equal(corner.X, now.X, 0.01f);
        Assert.Equal(corner.Y, now.Y, 0.01f);
    }

    [Theory]
    [InlineData(false, LEVEL_TYPE.SelectTransport)]
    [InlineData(true, LEVEL_TYPE.Menu)]
    public void The_back_button_goes_with_the_map_and_no_advert_is_asked_for(bool pressBack, LEVEL_TYPE next)
    {
        using var map = new MapScene(LEVEL_TYPE.Load_Car);
        var back = map.Level.script_ButtonBack!;
        var camera = map.Camera.Transform;
        map.Game.Host.StepSeconds(1f);

        if (pressBack)
        {
            map.Game.Host.Click(map.ScreenOf(back.Transform.Position));
        }
        else
        {
            map.Tap(map.Transport(DELIVERY_TRANSPORT_TYPE.car));
        }
        Assert.True(map.Game.Host.StepUntil(() => map.StandIn(next).BuildCount == 1, 300), $"{next} was never built");

        Assert.False(back.IsAlive);
        Assert.DoesNotContain(back.Transform, camera.Children);
        // A destroyed object still listed under the camera would fail here, whichever object it
        // was.
        Assert.All(camera.Children, child => Assert.True(child.GameObject.IsAlive));
        Assert.Equal(0, AdsController.instance!.InterstitialRequests);
    }

    [Fact]
    public void A_map_torn_down_without_leaving_properly_takes_its_back_button_along()
    {
        using var map = new MapScene(LEVEL_TYPE.Load_Car);
        var back = map.Level.script_ButtonBack!;

        map.Level.GameObject.Destroy();
        map.Game.Host.Step();

        Assert.False(back.IsAlive);
        Assert.DoesNotContain(back.Transform, map.Camera.Transform.Children);
    }
}
