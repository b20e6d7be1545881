using ParcelRelay.Game.Levels.Loading.Car;
using ParcelRelay.Game.Shell;
using ParcelRelay.Game.Testing.Players;
using ParcelRelay.Game.Tests.Shell;

namespace ParcelRelay.Game.Tests.Loading;

/// <summary>The registered car loader, playing a test world of its own (the journey's or a car loading scene's).</summary>
internal sealed class CarLoadingPlayer(GameTestWorld game)
{
    public Level_04_Car_General? Level => game.LiveLevels().OfType<Level_04_Car_General>().FirstOrDefault();

    /// <summary>Plays until the condition holds; false if the level went first or time ran out.</summary>
    public bool PlayUntil(Func<bool> condition, float maxSeconds = 120f)
    {
        var first = Level;
        for (var i = 0; i < maxSeconds * 60f; i++)
        {
            if (Level != first || first is null)
            {
                return false;
            }
            if (condition())
            {
                return true;
            }
            if (!LevelPlayers.CarLoader.Move(first, button => game.Host.Click(DefaultView.ScreenOf(button.Transform.Position))))
            {
                game.Host.Step();
            }
        }
        return false;
    }

    /// <summary>Plays until the level is gone; true when the next level is the map (a failure builds the car level again).</summary>
    public bool Play(float maxSeconds = 120f)
    {
        if (Level is null || PlayUntil(() => false, maxSeconds))
        {
            return false;
        }
        game.Host.StepUntil(() => game.LiveLevels().Count > 0, 10);
        return game.LiveLevels() is [{ currentLevel: LEVEL_TYPE.Map }];
    }
}
