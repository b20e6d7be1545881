using ParcelRelay.Game.Shell;
using ParcelRelay.Game.Shell.Kit;
using ParcelRelay.Game.Testing;
using ParcelRelay.Game.Testing.Players;

namespace ParcelRelay.Game.Tests.Shell;

/// <summary>
/// Every level of the game's list, each started alone with the made-up trip: it builds without a
/// single warning (a missing sprite, sound or animation name) and its registered player gets it
/// to the level it leads to.
/// </summary>
[Collection(GameCollection.Name)]
public sealed class LevelListTests
{
    public static TheoryData<LEVEL_TYPE> Levels => new(LevelSession.Levels);

    [Theory]
    [MemberData(nameof(Levels))]
    public void A_level_started_alone_builds_without_warnings_and_its_player_finishes_it(LEVEL_TYPE level)
    {
        using var game = LevelFixture.StartAt(level);
        Assert.Equal(level, game.Level!.currentLevel);
        Assert.NotEmpty(game.SpritesShown());
        if (LevelPlayers.For(level) is not null)
        {
            var next = game.PlayToEnd();
            game.WaitUntilPlayable(next);
        }
        Assert.Empty(game.Warnings);
    }
}
