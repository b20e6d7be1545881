using System.Numerics;
using ParcelRelay.Engine.Hosting;
using ParcelRelay.Game.Levels.Delivery.Ship;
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
        Add(registry, LEVEL_TYPE.Delivery_Ship, DeliverShip);
    }

    /// <summary>How long the voyage player holds the right arrow at a time (the push stays gentle).</summary>
    public const float ShipHoldSeconds = 1.5f;

    /// <summary>The voyage: sends the hint away, then sails on with short holds of the right arrow.</summary>
    public static bool DeliverShip(LevelFixture game)
    {
        if (game.FadeRunning || game.Level is not Level_05_Ship_General { isSceneShange: false, isArrived: false } level)
        {
            return false;
        }
        if (level.script_TutorialHand is not null)
        {
            TapOpenSky(game.Host);
            return true;
        }
        foreach (var arrow in level.script_ButtonController?.list_Buttons ?? [])
        {
            if (arrow.selfArrowType == Level_04_Balloon_Button.ARROW_TYPE.right && arrow.IsLive)
            {
                game.Hold(arrow.GameObject, ShipHoldSeconds);
                return true;
            }
        }
        return false;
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
