using ParcelRelay.Game.Shell;
using ParcelRelay.Game.Shell.Kit;

namespace ParcelRelay.Bench;

/// <summary>
/// Every level of the game's list, started alone with the made-up trip (as <c>--level</c> and the
/// tests start it) and measured once it has settled into waiting for the child. A new level is
/// measured here as soon as it joins the list.
/// </summary>
internal static class LevelScenarios
{
    private const float SettleSeconds = 2f;

    public static IEnumerable<GameScenario> EveryLevel()
    {
        foreach (var level in LevelSession.Levels)
        {
            yield return new GameScenario($"{level}, started alone", () => Started(level));
        }
    }

    private static BenchGame Started(LEVEL_TYPE level)
    {
        var game = new BenchGame(level);
        game.WaitForLevel(level);
        game.StepSeconds(SettleSeconds);
        return game;
    }
}
