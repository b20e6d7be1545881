using ParcelRelay.Engine.Hosting;
using ParcelRelay.Game.Input;
using ParcelRelay.Game.Levels.Loading.Ship;
using ParcelRelay.Game.Testing.Players;

namespace ParcelRelay.Game.Tests.Sea;

/// <summary>The registered ship loading player, for worlds that are not a level fixture (the whole journey).</summary>
internal static class ShipLoadingPlayer
{
    public static void PlayThrough(HeadlessHost host, float maxSeconds = 300f)
    {
        var frames = (int)(maxSeconds * 60f);
        for (var i = 0; i < frames; i++)
        {
            if (GamesMainTouchableController.instance is not Level_04_Ship_General { IsAlive: true, isSceneShange: false } level)
            {
                return;
            }
            if (LevelPlayers.ShipParcelOverItsTray(level))
            {
                LevelPlayers.TapOpenSky(host);
            }
            host.Step();
        }
        Assert.Fail("the ship loading did not end");
    }
}
