using ParcelRelay.Game.Levels.Loading.Car;
using ParcelRelay.Game.Shell;
using ParcelRelay.Game.Shell.Kit;
using ParcelRelay.Game.Testing.Players;

namespace ParcelRelay.Bench;

/// <summary>
/// Every level of the game's list, started alone with the made-up trip (as <c>--level</c> and the
/// tests start it) and measured once it has settled into waiting for the child. A new level is
/// measured here as soon as it joins the list. The car loading does not wait: its boxes keep
/// coming and pile up until the level is lost and built again, so its scenario is played by the
/// tests' player, and the measured frames are boxes being steered into the car.
/// </summary>
internal static class LevelScenarios
{
    private const float SettleSeconds = 2f;

    public static IEnumerable<GameScenario> EveryLevel()
    {
        foreach (var level in LevelSession.Levels)
        {
            yield return level == LEVEL_TYPE.Load_Car
                ? CarLoadingPlayed(level)
                : new GameScenario($"{level}, started alone", () => Started(level));
        }
    }

    private static BenchGame Started(LEVEL_TYPE level)
    {
        var game = new BenchGame(level);
        game.WaitForLevel(level);
        game.StepSeconds(SettleSeconds);
        return game;
    }

    private static GameScenario CarLoadingPlayed(LEVEL_TYPE level)
    {
        FrameByFrameHand? hand = null;
        return new GameScenario($"{level}, started alone, played", () => Started(level), (game, _) =>
        {
            hand ??= new FrameByFrameHand(game);
            hand.Advance();
            if (!hand.IsDown && game.Level is Level_04_Car_General loading)
            {
                LevelPlayers.CarLoader.Move(loading, new LevelPlayers.LoadingHand(hand.Tap, (_, _) => { }));
            }
        });
    }
}
