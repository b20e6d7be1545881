using ParcelRelay.Game.Levels.Handover;
using ParcelRelay.Game.Shell;

namespace ParcelRelay.Game.Testing.Players;

/// <summary>Players of the handover family (Final).</summary>
public static partial class LevelPlayers
{
    static partial void AddHandover(Dictionary<LEVEL_TYPE, LevelMove> registry)
    {
        Add(registry, LEVEL_TYPE.Final, HandoverPlayer.Move);
    }
}

/// <summary>Plays the hand-over: taps the parcel whenever it waits for a tap (once to unwrap it, once to open it), then watches.</summary>
public static class HandoverPlayer
{
    public static bool Move(LevelFixture game)
    {
        if (game.FadeRunning || game.Level is not Level_06_General { script_BoxGiftController: { IsWaitingForTap: true } box })
        {
            return false;
        }
        game.Tap(box.GameObject);
        return true;
    }
}
