using System.Numerics;
using ParcelRelay.Game.Levels.Delivery.Ship;
using ParcelRelay.Game.Levels.Loading.Ship;
using ParcelRelay.Game.Shell;

namespace ParcelRelay.Bench;

/// <summary>The sea levels at their busiest: parcels swinging, falling and stacking; the voyage at full speed on waves.</summary>
internal static class SeaScenarios
{
    public static readonly GameScenario Loading = new("ship loading, hook swings over stacks", ShipLoading);
    public static readonly GameScenario Voyage = new("ship voyage, full speed on the waves", ShipVoyage, KeepSailing);

    // Three parcels stacked, the fourth swinging: the level's steady play between two drops.
    // (A drop itself makes a parcel and its first contacts, a few kilobytes each time.)
    private static BenchGame ShipLoading()
    {
        var game = new BenchGame(LEVEL_TYPE.Load_Ship);
        game.WaitForLevel(LEVEL_TYPE.Load_Ship);
        var level = (Level_04_Ship_General)game.Level!;
        var platform = level.script_PlatformController!;
        var hook = platform.script_PlatformHook!;
        var centre = new Vector2(game.World.Screen.Width / 2f, game.World.Screen.Height * 0.45f);
        for (var dropped = 0; dropped < 3; dropped++)
        {
            game.StepUntil(() => hook is { isShow: true, currentBox: { } box } && OverItsTray(platform, hook, box), "a parcel over its tray", 60f);
            game.Host.MouseDown(centre);
            game.Host.Step(2);
            game.Host.MouseUp(centre);
            game.StepUntil(() => hook.currentBox is null, "the parcel to drop");
        }
        game.StepUntil(() => hook.isShow, "the next parcel to swing");
        game.StepSeconds(2f);
        return game;
    }

    private static bool OverItsTray(Level_04_Ship_PlatformController platform, Level_04_Ship_PlatformHook hook, Level_04_Ship_Box box)
    {
        foreach (var tray in platform.list_Tray)
        {
            if (tray.SelfColor == box.SelfColor)
            {
                return MathF.Abs(tray.Transform.Position.X - hook.Transform.Position.X) < 0.02f;
            }
        }
        return false;
    }

    private static BenchGame ShipVoyage()
    {
        var game = new BenchGame(LEVEL_TYPE.Delivery_Ship);
        game.WaitForLevel(LEVEL_TYPE.Delivery_Ship);
        var level = (Level_05_Ship_General)game.Level!;
        var centre = new Vector2(game.World.Screen.Width / 2f, game.World.Screen.Height * 0.6f);
        game.StepUntil(() => level.script_TutorialHand is not null, "the hint hand");
        // A voyage that never reaches its island, so the measured frames are all sailing. Set once the
        // level has started (its start sets the real length), and the bar shown again.
        level.script_Progress!.Init(float.MaxValue);
        level.script_Progress.Show();
        game.Host.MouseDown(centre);
        game.Host.Step(3);
        game.Host.MouseUp(centre);
        game.StepUntil(() => level.script_ButtonController!.list_Buttons.TrueForAll(b => b.IsLive), "the arrows");
        game.StepSeconds(3f);
        return game;
    }

    // The right arrow's speed without its growing push, so the ship sails on without losing parcels.
    private static void KeepSailing(BenchGame game, int frame)
    {
        if (game.Level is Level_05_Ship_General { script_ShipController: { } ship })
        {
            ship.shipSpeedCurShift = ship.shipSpeedShift;
        }
    }
}
