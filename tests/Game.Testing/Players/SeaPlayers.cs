using System.Numerics;
using ParcelRelay.Engine.Hosting;
using ParcelRelay.Game.Levels.Loading.Ship;
using ParcelRelay.Game.Shell;

namespace ParcelRelay.Game.Testing.Players;

/// <summary>Players of the sea family (Load_Ship, Delivery_Ship).</summary>
public static partial class LevelPlayers
{
    /// <summary>Within this distance of its tray's middle a dropped parcel lands on the stack.</summary>
    public const float ShipDropTolerance = 0.02f;

    static partial void AddSea(Dictionary<LEVEL_TYPE, LevelMove> registry)
    {
        Add(registry, LEVEL_TYPE.Load_Ship, LoadShip);
    }

    /// <summary>The ship loading: taps once the hanging parcel is over the tray of its colour.</summary>
    public static bool LoadShip(LevelFixture game)
    {
        if (game.FadeRunning || game.Level is not Level_04_Ship_General level || !ShipParcelOverItsTray(level))
        {
            return false;
        }
        TapOpenSky(game.Host);
        return true;
    }

    /// <summary>Whether the hook hangs ready with its parcel right over the tray of that parcel's colour.</summary>
    public static bool ShipParcelOverItsTray(Level_04_Ship_General level)
    {
        if (level.isSceneShange || level.script_PlatformController is not { script_PlatformHook: { isShow: true, currentBox: { } box } hook } platform)
        {
            return false;
        }
        foreach (var tray in platform.list_Tray)
        {
            if (tray.SelfColor == box.SelfColor)
            {
                return MathF.Abs(hook.Transform.Position.X - tray.Transform.Position.X) < ShipDropTolerance;
            }
        }
        return false;
    }

    /// <summary>A tap in the open sky above the ship, where nothing is watched.</summary>
    public static void TapOpenSky(HeadlessHost host) =>
        host.Click(new Vector2(host.World.Screen.Width / 2f, host.World.Screen.Height * 0.45f));
}
