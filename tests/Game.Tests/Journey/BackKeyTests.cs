/*
 * Presses the back key again and again in a headless game and checks that it acts once in a level,
 * not at all on the menu, and only on the pop-up when one is open. StartAt opens the game on the
 * wanted level and returns as soon as that level is current, so the first press can arrive during
 * the opening fade. The tests read the current level from a static instance, so they share a
 * collection and do not run side by side.
 */
using ParcelRelay.Game.Input;
using ParcelRelay.Game.Levels.Menu;
using ParcelRelay.Game.Shell;
using ParcelRelay.Game.Tests.Shell;
using ParcelRelay.Game.Widgets.PopUps;

namespace ParcelRelay.Game.Tests.Journey;

/// <summary>
/// The device back key (Escape): it closes the open pop-up; with none open it does what the
/// level's back button does, and on the menu (which has an exit button, not a back button) nothing.
/// </summary>
[Collection(GameCollection.Name)]
public sealed class BackKeyTests
{
    [Theory]
    [InlineData(LEVEL_TYPE.Packing)]
    [InlineData(LEVEL_TYPE.Map)]
    [InlineData(LEVEL_TYPE.Checkout)]
    public void Escape_mashed_in_a_level_does_what_its_back_button_does_once(LEVEL_TYPE first)
    {
        using var game = StartAt(first);
        // The expected level comes from the game's own rule, so the test checks that key and rule
        // agree.
        var destination = GamesMainClass.BackDestination(first);

        // During the opening fade and after it, pressed again and again.
        for (var press = 0; press < 6; press++)
        {
            game.World.Input.ReportBack();
            // Six presses a quarter of a second apart cover 1.5 seconds, so later ones can fall
            // into the level change that an earlier one began.
            game.Host.StepSeconds(0.25f);
        }

        Assert.True(game.Host.StepUntil(() => game.LiveLevels() is [{ } level] && level.currentLevel == destination, 300),
            $"the back key did not lead from {first} to {destination}: {game.LevelNames()}");
        // Repeated presses must not leave the game's clock slowed or stopped.
        Assert.Equal(1f, game.World.Clock.TimeScale);
        Assert.Empty(game.Log.Warnings);
    }

    [Fact]
    public void Escape_mashed_on_the_menu_changes_nothing()
    {
        using var game = StartAt(LEVEL_TYPE.Menu);
        var menu = Assert.IsType<MainMenu_General>(GamesMainTouchableController.instance);

        for (var press = 0; press < 20; press++)
        {
            game.World.Input.ReportBack();
            game.Host.StepSeconds(0.1f);
        }

        Assert.Same(menu, GamesMainTouchableController.instance);
        Assert.True(menu.IsAlive);
        Assert.False(game.World.QuitRequested);
        Assert.False(menu.script_ParentalGate!.IsOpen);
        // The menu must also still take touches, not just stay on screen.
        Assert.False(menu.script_TouchableObjectController!.isWait);
        Assert.Empty(game.Log.Warnings);
    }

    [Fact]
    public void Escape_closes_an_open_pop_up_and_leaves_its_level_alone()
    {
        using var game = StartAt(LEVEL_TYPE.Packing);
        var level = GamesMainTouchableController.instance!;
        PopUp_MainContainer.instance!.Adv();
        // The pop-up has to be fully open before the press, since this test is not about one still
        // opening.
        Assert.True(game.Host.StepUntil(() => PopUp_MainContainer.instance!.script_PopUpAdv!.Phase == PopUpPhase.Open, 120));

        game.World.Input.ReportBack();
        game.Host.StepSeconds(2f);

        Assert.False(PopUp_Controller.isPopUpOpen);
        Assert.Same(level, GamesMainTouchableController.instance);
        Assert.True(level.IsAlive);
    }

    private static GameTestWorld StartAt(LEVEL_TYPE first)
    {
        var levels = GameLevelList.Create();
        // A level missing from the list gives -1, and the next line then throws.
        var index = levels.FindIndex(level => level.Level == first);
        var template = levels[index];
        levels.RemoveAt(index);
        levels.Insert(0, template);
        var game = new GameTestWorld(levels);
        Assert.True(game.Host.StepUntil(() => GamesMainTouchableController.instance is { } level && level.currentLevel == first, 600));
        return game;
    }
}
