/*
 * Starts a headless game at a chosen level, reports the back key through the world's input and
 * checks where the game ends up. StartAt puts the wanted level first in the real level list, and
 * PressBack gives each press a frame of its own. The current level and the pop-up state are read
 * from static members, so the class belongs to a shared collection, whose tests run one after
 * another.
 */
using ParcelRelay.Game.Input;
using ParcelRelay.Game.Levels.Menu;
using ParcelRelay.Game.Shell;
using ParcelRelay.Game.Tests.Shell;
using ParcelRelay.Game.Widgets.PopUps;

namespace ParcelRelay.Game.Tests.Input;

/// <summary>The back key (Escape on the desktop): the open pop-up's, else the level's back button's, never the menu's exit.</summary>
[Collection(GameCollection.Name)]
public sealed class BackKeyTests
{
    [Theory]
    [InlineData(LEVEL_TYPE.Packing, LEVEL_TYPE.Menu)]
    [InlineData(LEVEL_TYPE.Map, LEVEL_TYPE.Menu)]
    public void The_back_key_in_a_level_does_what_its_back_button_does(LEVEL_TYPE start, LEVEL_TYPE destination)
    {
        using var game = StartAt(start);

        PressBack(game);

        // The list pattern matches exactly one live level, so the wait also covers the old level
        // going away.
        Assert.True(game.Host.StepUntil(() => game.LiveLevels() is [{ } level] && level.currentLevel == destination, 300),
            $"the back key did not lead from {start} to {destination}: {game.LevelNames()}");
    }

    [Fact]
    public void The_back_key_closes_an_open_pop_up_and_leaves_its_level_alone()
    {
        using var game = StartAt(LEVEL_TYPE.Packing);
        var level = GamesMainTouchableController.instance!;
        PopUp_MainContainer.instance!.Adv();
        Assert.True(game.Host.StepUntil(() => PopUp_MainContainer.instance!.script_PopUpAdv!.Phase == PopUpPhase.Open, 120));

        PressBack(game);
        // Two seconds let the closing finish and would also expose a level change set off by the
        // same press.
        game.Host.StepSeconds(2f);

        Assert.False(PopUp_Controller.isPopUpOpen);
        Assert.Same(level, GamesMainTouchableController.instance);
        Assert.True(level.IsAlive);
    }

    [Fact]
    public void Mashing_the_back_key_on_the_menu_does_nothing()
    {
        using var game = StartAt(LEVEL_TYPE.Menu);
        var menu = Assert.IsType<MainMenu_General>(GamesMainTouchableController.instance);

        for (var i = 0; i < 20; i++)
        {
            PressBack(game);
        }
        game.Host.StepSeconds(2f);

        Assert.Same(menu, GamesMainTouchableController.instance);
        Assert.False(game.World.QuitRequested);
        Assert.False(menu.script_ParentalGate!.IsOpen);
    }

    private static GameTestWorld StartAt(LEVEL_TYPE type)
    {
        // The game opens on the first entry, so the wanted level's entry moves to the front. The
        // type must be in the list.
        var all = GameLevelList.Create();
        var first = all.Find(level => level.Level == type)!;
        all.Remove(first);
        all.Insert(0, first);
        var game = new GameTestWorld(all);
        game.Host.StepSeconds(2f);
        return game;
    }

    private static void PressBack(GameTestWorld game)
    {
        game.World.Input.ReportBack();
        game.Host.Step();
    }
}
