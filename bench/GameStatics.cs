using ParcelRelay.Game.Shell;

namespace ParcelRelay.Bench;

/// <summary>
/// Puts the game's process-wide values back to how a fresh process starts, so every scenario
/// starts the game as a launch would.
/// </summary>
internal static class GameStatics
{
    public static void Reset()
    {
        GameProcessState.Reset();
        GameRandom.Reseed(7);
    }
}
