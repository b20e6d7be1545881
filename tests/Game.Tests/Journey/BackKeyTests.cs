/*
 * Starts the game on each of four levels, sends the back key six times and checks that the running
 * level is untouched: same instance, normal time scale, touch input not waiting, no warnings
 * logged.
 */
using ParcelRelay.Game.Input;
using ParcelRelay.Game.Shell;
using ParcelRelay.Game.Tests.Shell;

namespace ParcelRelay.Game.Tests.Journey;

/// <summary>The device back key (Escape) with no pop-up open belongs to nobody: the level carries on.</summary>
[Collection(GameCollection.Name)]
public sealed class BackKeyTests
{
    [Theory]
    [InlineData(LEVEL_TYPE.Menu)]
    [InlineData(LEVEL_TYPE.Packing)]
    [InlineData(LEVEL_TYPE.Map)]
    [InlineData(LEVEL_TYPE.Checkout)]
    public void Escape_with_no_pop_up_open_changes_nothing(LEVEL_TYPE first)
    {
        using var game = new GameTestWorld(LevelsStartingWith(first));
        Assert.True(game.Host.StepUntil(() => GamesMainTouchableController.instance is { } level && level.currentLevel == first, 600));
        var level = GamesMainTouchableController.instance!;

        // During the opening fade and after it, pressed again and again.
        for (var press = 0; press < 6; press++)
        {
            game.World.Input.ReportBack();
            // Six presses a quarter second apart cover 1.5 seconds of play.
            game.Host.StepSeconds(0.25f);
        }

        // Comparing instances also catches a level that was closed and opened again with the same
        // type.
        Assert.Same(level, GamesMainTouchableController.instance);
        Assert.True(level.IsAlive);
        Assert.Equal(1f, game.World.Clock.TimeScale);
        Assert.False(level.script_TouchableObjectController!.isWait);
        Assert.Empty(game.Log.Warnings);
    }

    /// <summary>
    /// Moves the wanted level to the front, where the game starts. A type missing from the list
    /// gives index -1, and reading that index throws, so the test fails at once.
    /// </summary>
    private static List<LevelTemplate> LevelsStartingWith(LEVEL_TYPE first)
    {
        var levels = GameLevelList.Create();
        var index = levels.FindIndex(level => level.Level == first);
        var template = levels[index];
        levels.RemoveAt(index);
        levels.Insert(0, template);
        return levels;
    }
}
