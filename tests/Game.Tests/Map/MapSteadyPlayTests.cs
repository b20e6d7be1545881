using ParcelRelay.Game.Shell;
using ParcelRelay.Game.Tests.Shell;
using ParcelRelay.Game.Testing;

namespace ParcelRelay.Game.Tests.Map;

[Collection(GameCollection.Name)]
public class MapSteadyPlayTests
{
    /// <summary>
    /// A vehicle waiting (pulse, arrow) and one driving on with the camera after it allocate nothing
    /// per frame, once the opening fade is over (its end is a one-off event). The car drives on for
    /// nearly two seconds, so the measured frames lie inside its drive.
    /// </summary>
    [Theory]
    [InlineData(LEVEL_TYPE.Load_Car)]
    [InlineData(LEVEL_TYPE.Load_Helicopter)]
    public void The_map_allocates_nothing_per_frame_once_running(LEVEL_TYPE stage)
    {
        using var map = new MapScene(stage);
        map.Game.Host.Step(60);

        var allocated = SteadyAllocation.Least(SteadyAllocation.Tries, () => map.Game.Host.Step(10));

        Assert.Equal(0, allocated);
        // Still waiting, or still on the way: the frames measured were the steady ones.
        var car = map.Transport(GamesMainEnums.DELIVERY_TRANSPORT_TYPE.car);
        Assert.NotEqual(Levels.Map.Level_07_Transport.PATH_POSITION.end, car.CurrentPosition);
    }
}
