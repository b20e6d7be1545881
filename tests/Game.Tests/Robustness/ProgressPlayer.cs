using ParcelRelay.Game.Input;
using ParcelRelay.Game.Testing;
using ParcelRelay.Game.Testing.Players;
using ParcelRelay.Game.Tests.Shell;

namespace ParcelRelay.Game.Tests.Robustness;

/// <summary>
/// A patient player who takes over wherever the restless one left the game and plays on until a
/// new level is up: it declines what is offered and lets each level's registered player do what
/// the level waits for (never the back button). If the game is stuck, this is where it shows.
/// </summary>
internal sealed class ProgressPlayer(GameTestWorld game)
{
    private const float MaxSeconds = 120f;

    private readonly LevelFixture fixture = game.Fixture;

    /// <summary>Plays until a level other than the one now shown (or being left) is up with its opening fade over.</summary>
    public void ReachNextLevel(Action afterFrame)
    {
        var start = fixture.Level;
        var frames = (int)(MaxSeconds * 60f);
        for (var frame = 0; frame < frames; frame++)
        {
            if (fixture.Level is { IsAlive: true } level && level != start && !fixture.FadeRunning && game.World.OverlayAlpha == 0f)
            {
                return;
            }
            if (!DoWhatWaits())
            {
                game.Host.Step();
            }
            afterFrame();
        }
        Assert.Fail($"no way on from {start?.currentLevel} within {MaxSeconds} s: now {fixture.Level?.currentLevel}, "
            + $"pop-up showing {PlayWatch.AnyPopUpShowing()}, fade {fixture.FadeRunning}, wait {fixture.Touch?.isWait}; "
            + Watched());
    }

    // One helpful move when one is possible; false when there is nothing to do but wait.
    private bool DoWhatWaits()
    {
        if (fixture.DeclineOffer())
        {
            return true;
        }
        if (fixture.Level is not { IsAlive: true } level || LevelPlayers.For(level.currentLevel) is not { } move)
        {
            return false;
        }
        return move(fixture);
    }

    private static string Watched()
    {
        var touch = GamesMainTouchableController.instance?.script_TouchableObjectController;
        var names = touch is null ? "" : string.Join(", ", touch.list_objects.Select(r => $"{r.SelfObj.Name}{(r.SelfObj.ActiveInHierarchy ? "" : " (inactive)")}"));
        return $"watched: {names}";
    }
}
