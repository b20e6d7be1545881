using ParcelRelay.Engine.Core;
using ParcelRelay.Game.Input;
using ParcelRelay.Game.Levels.Loading.Balloon;
using ParcelRelay.Game.Levels.Loading.Car;
using ParcelRelay.Game.Levels.Loading.Helicopter;
using ParcelRelay.Game.Shell;
using ParcelRelay.Game.Testing.Players;
using ParcelRelay.Game.Tests.Shell;

namespace ParcelRelay.Game.Tests.Loading;

/// <summary>The registered loading players, playing a test world of its own (the journey's, a loading scene's) with the mouse.</summary>
internal sealed class LoadingLevelPlayer(GameTestWorld game)
{
    public GamesMainTouchableController? Level => game.LiveLevels().FirstOrDefault(l => l is Level_04_Car_General or Level_04_Helicopter_General or Level_04_Balloon_General);

    /// <summary>Plays until the condition holds; false if the level went first or time ran out.</summary>
    public bool PlayUntil(Func<bool> condition, float maxSeconds = 120f)
    {
        var first = Level;
        var hand = new LevelPlayers.LoadingHand(Tap, Hold);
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
            var moved = first switch
            {
                Level_04_Car_General car => LevelPlayers.CarLoader.Move(car, hand),
                Level_04_Helicopter_General helicopter => LevelPlayers.HelicopterLoader.Move(helicopter, hand),
                Level_04_Balloon_General balloon => LevelPlayers.BalloonLoader.Move(balloon, hand),
                _ => false,
            };
            if (!moved)
            {
                game.Host.Step();
            }
        }
        return false;
    }

    /// <summary>Plays until the level is gone; true when the next level is the map (a failure builds the level again).</summary>
    public bool Play(float maxSeconds = 150f)
    {
        if (Level is null || PlayUntil(() => false, maxSeconds))
        {
            return false;
        }
        game.Host.StepUntil(() => game.LiveLevels().Count > 0, 10);
        return game.LiveLevels() is [{ currentLevel: LEVEL_TYPE.Map }];
    }

    private void Tap(GameObject target) => game.Host.Click(ScreenOf(target));

    private void Hold(GameObject target, float seconds)
    {
        var screen = ScreenOf(target);
        game.Host.MouseDown(screen);
        game.Host.StepSeconds(seconds);
        game.Host.MouseUp(screen);
        game.Host.Step();
    }

    private System.Numerics.Vector2 ScreenOf(GameObject target)
    {
        var point = ParcelRelay.Game.Testing.LevelFixture.TapPoint(target);
        var screen = game.World.MainCamera!.WorldToScreenPoint(point);
        return new System.Numerics.Vector2(screen.X, screen.Y);
    }
}
