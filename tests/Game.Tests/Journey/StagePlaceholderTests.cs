using ParcelRelay.Game.Levels.Map;
using ParcelRelay.Game.Levels.Placeholder;
using ParcelRelay.Game.Shell;
using ParcelRelay.Game.Tests.Shell;
using ParcelRelay.Game.Widgets.Coins;
using static ParcelRelay.Game.Shell.GamesMainEnums;

namespace ParcelRelay.Game.Tests.Journey;

/// <summary>The stand-in stages: what their done button leaves behind, where they lead, their back button.</summary>
[Collection(GameCollection.Name)]
public class StagePlaceholderTests
{
    /// <summary>
    /// Waits for the menu first, since CreateLevel is handed the level now showing, and returns
    /// only once the new level's fade is over, so the caller can tap at once.
    /// </summary>
    private static ScriptedPlayer OpenLevel(GameTestWorld game, LEVEL_TYPE type)
    {
        var player = new ScriptedPlayer(game);
        player.WaitForLevel(LEVEL_TYPE.Menu);
        LevelPrefabController.instance!.CreateLevel(type, player.Level);
        player.WaitForLevel(type);
        return player;
    }

    /// <summary>
    /// The rows give rewards of 10, 20 and 40 coins for slow, medium and high. In the last row 990
    /// + 40 would be 1030, so the total stops at 999.
    /// </summary>
    [Theory]
    [InlineData(DELIVERY_SPEED_TYPE.slow, 10, 20)]
    [InlineData(DELIVERY_SPEED_TYPE.medium, 10, 30)]
    [InlineData(DELIVERY_SPEED_TYPE.high, 10, 50)]
    [InlineData(DELIVERY_SPEED_TYPE.high, 990, 999)]
    public void The_hand_over_stand_in_pays_the_speeds_reward_once_up_to_the_cap(DELIVERY_SPEED_TYPE speed, int before, int after)
    {
        // Starting is held back so that the coins are stored and the level list is edited before
        // GameBootstrap.Start runs.
        using var game = new GameTestWorld(start: false);
        GamesMainConfig.SetCoins(before);
        // The hand-over is built; its stand-in is put back in its place for this test.
        var levels = GameLevelList.Create();
        // FindIndex gives -1 when nothing matches and the indexer would then throw, so the list
        // must already hold a Final entry.
        levels[levels.FindIndex(t => t.Level == LEVEL_TYPE.Final)] = new StagePlaceholderTemplate(StagePlaceholders.Final);
        GameBootstrap.Start(game.World, levels);
        GamesMainConfig.DeliverySpeedType = speed;
        var player = OpenLevel(game, LEVEL_TYPE.Final);

        player.TapWhatWaits();
        player.WaitForLevel(LEVEL_TYPE.Menu);

        // The counter holds its own number: the reward must be in it, not only in the store.
        Assert.Equal(after, GameCoinsController.instance!.Coins);
        Assert.Equal(after, GamesMainConfig.GetCoins());
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 1)]
    public void The_selection_takes_the_model_in_view_when_it_is_bought_and_the_free_one_otherwise(bool modelOneBought, int chosen)
    {
        // The selection is a built stage now; its stand-in is kept for a list that lacks it.
        var levels = GameLevelList.Create();
        levels[levels.FindIndex(l => l.Level == LEVEL_TYPE.SelectTransport)] = new StagePlaceholderTemplate(StagePlaceholders.SelectTransport);
        using var game = new GameTestWorld(levels);
        GamesMainConfig.DeliveryTransportType = DELIVERY_TRANSPORT_TYPE.ship;
        if (modelOneBought)
        {
            GamesMainConfig.SetTransportAvailable(DELIVERY_TRANSPORT_TYPE.ship, 1);
        }
        // The wait for Load_Ship below depends on this value, which is set by hand because the
        // test never visits the map.
        Level_07_General.mapLevelNext = LEVEL_TYPE.Load_Ship;
        var player = OpenLevel(game, LEVEL_TYPE.SelectTransport);

        player.TapWhatWaits();
        player.WaitForLevel(LEVEL_TYPE.Load_Ship);

        // The choice must land in two places: the one kept for the ship and the ID of the current
        // delivery.
        Assert.Equal(chosen, GamesMainConfig.GetSelectedDeliveryTransport(DELIVERY_TRANSPORT_TYPE.ship));
        Assert.Equal(chosen, GamesMainConfig.DeliveryTransportID);
    }

    [Theory]
    [InlineData(LEVEL_TYPE.Packing, LEVEL_TYPE.Menu)]
    [InlineData(LEVEL_TYPE.Load_Car, LEVEL_TYPE.Map)]
    public void Back_is_ignored_during_the_opening_fade_and_leads_by_the_table_after_it(LEVEL_TYPE level, LEVEL_TYPE destination)
    {
        using var game = new GameTestWorld();
        var player = new ScriptedPlayer(game);
        player.WaitForLevel(LEVEL_TYPE.Menu);
        LevelPrefabController.instance!.CreateLevel(level, player.Level);
        // Stops while the fade is still running; WaitForLevel would return too late to try the
        // early tap.
        player.StepUntil(() => player.Level?.currentLevel == level && player.FadeRunning, $"{level}'s opening fade");
        var stage = Assert.IsAssignableFrom<GamesMainClass>(player.Level);

        player.Tap(stage.script_ButtonBack!.GameObject);
        // Two seconds give a wrongly accepted tap time to show, and let the fade finish so that
        // the next tap counts. The same stage with its flag still clear proves that the first tap
        // was dropped, not queued.
        player.StepSeconds(2f);
        Assert.Same(stage, player.Level);
        Assert.False(stage.isSceneShange);

        player.Tap(stage.script_ButtonBack!.GameObject);
        player.WaitForLevel(destination);
    }

    [Fact]
    public void The_done_button_waits_for_the_opening_fade_and_a_second_tap_changes_nothing()
    {
        // The stand-in of the car loading, whether or not the real level is built.
        var levels = GameLevelList.Create();
        // Removing and then adding works whether or not the list has a Load_Car entry, where
        // replacing by index would need one.
        levels.RemoveAll(template => template.Level == LEVEL_TYPE.Load_Car);
        levels.Add(new StagePlaceholderTemplate(StagePlaceholders.Stages.First(stage => stage.Level == LEVEL_TYPE.Load_Car)));
        using var game = new GameTestWorld(levels);
        var player = new ScriptedPlayer(game);
        player.WaitForLevel(LEVEL_TYPE.Menu);
        LevelPrefabController.instance!.CreateLevel(LEVEL_TYPE.Load_Car, player.Level);
        player.StepUntil(() => player.Level?.currentLevel == LEVEL_TYPE.Load_Car && player.FadeRunning, "the opening fade");
        Assert.Null(player.WaitingObject());

        player.WaitForLevel(LEVEL_TYPE.Load_Car);
        var done = player.WaitingObject()!;
        // The screen point is worked out once, so the second press lands on the same spot whatever
        // the first one did to the button.
        var screen = player.ScreenOf(done);
        player.TapAt(screen);
        player.TapAt(screen);
        player.WaitForLevel(LEVEL_TYPE.Map);

        Assert.Equal(LEVEL_TYPE.Delivery_Car, Level_07_General.mapLevelNext);
        // A second accepted tap could build another map, so exactly one level may be alive.
        Assert.Single(game.LiveLevels());
    }
}
