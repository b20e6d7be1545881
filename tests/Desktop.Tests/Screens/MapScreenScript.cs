using ParcelRelay.Engine.Core;
using ParcelRelay.Engine.Hosting;
using ParcelRelay.Game.Input;
using ParcelRelay.Game.Levels.Map;
using ParcelRelay.Game.Shell;

namespace ParcelRelay.Desktop.Tests.Screens;

/// <summary>
/// Opens the map headless, before the window draws its first frame, as the journey first finds it:
/// every vehicle at its start and the car waiting under its arrow for the tap.
/// </summary>
internal static class MapScreenScript
{
    public const string CarWaiting = "map";

    public static void Prepare(World world)
    {
        var levels = GameLevelList.Create();
        var map = levels.FindIndex(level => level.Level == LEVEL_TYPE.Map);
        levels.Insert(0, levels[map]);
        levels.RemoveAt(map + 1);
        GameBootstrap.Start(world, levels);
        var host = new HeadlessHost(world);
        if (!host.StepUntil(() => GamesMainTouchableController.instance is Level_07_General level && level.World == world && CarWaits(level), 1200))
        {
            throw new InvalidOperationException("the map never showed the car waiting");
        }
        // Let the arrow fade in and the pulse get going.
        host.StepSeconds(0.8f);
    }

    private static bool CarWaits(Level_07_General map)
    {
        var touch = map.script_TouchableObjectController!;
        foreach (var vehicle in map.list_Transport)
        {
            if (vehicle.selfTransport == GamesMainEnums.DELIVERY_TRANSPORT_TYPE.car && touch.GetWatchObject(vehicle.GameObject) is not null)
            {
                return true;
            }
        }
        return false;
    }
}
