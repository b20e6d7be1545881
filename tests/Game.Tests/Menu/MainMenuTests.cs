using System.Numerics;
using ParcelRelay.Engine.Core;
using ParcelRelay.Game.Audio;
using ParcelRelay.Game.Levels.Menu;
using ParcelRelay.Game.Shell;
using ParcelRelay.Game.Tests.Journey;
using ParcelRelay.Game.Tests.Shell;

namespace ParcelRelay.Game.Tests.Menu;

[Collection(GameCollection.Name)]
public class MainMenuTests
{
    [Fact]
    public void Play_sounds_covers_the_view_and_starts_the_packing_level_once_even_when_tapped_twice()
    {
        using var menu = new MenuGame();
        var oldMenu = menu.Menu;
        var play = menu.Player.MenuButton(MainMenu_Button.BUTTON_TYPE.play).GameObject;
        // The point is worked out once, before the first tap, so both taps land on the same spot
        // even if the menu is already leaving by the second.
        var screen = menu.Player.ScreenOf(play);

        menu.Player.TapAt(screen);
        menu.Player.TapAt(screen);
        menu.Player.WaitForLevel(LEVEL_TYPE.Packing);
        // A second start of the level would come to light in this extra second, before the live
        // levels are counted.
        menu.Player.StepSeconds(1f);

        Assert.Equal(1, menu.Player.HeardCount(SOUND_TYPE.MainMenu_Button_Play));
        Assert.False(oldMenu.IsAlive);
        var level = Assert.Single(menu.Game.LiveLevels());
        Assert.Equal(LEVEL_TYPE.Packing, level.currentLevel);
    }

    [Fact]
    public void The_play_button_is_in_the_middle_of_the_view()
    {
        using var menu = new MenuGame();

        var screen = menu.Player.ScreenOf(menu.Player.MenuButton(MainMenu_Button.BUTTON_TYPE.play).GameObject);

        // The view is 1280 by 720, so its middle is at 640, 360.
        Assert.Equal(640f, screen.X, 1f);
        Assert.Equal(360f, screen.Y, 1f);
    }

    [Fact]
    public void Play_works_while_the_menu_is_still_clearing_and_other_buttons_are_dead_once_it_is_leaving()
    {
        using var game = new GameTestWorld();
        var player = new ScriptedPlayer(game);
        // Stepping stops as soon as the menu exists with its fade running, so Play is tapped
        // before the view is clear.
        player.StepUntil(() => player.Level is MainMenu_General && player.FadeRunning, "the menu's opening fade");

        player.Tap(player.MenuButton(MainMenu_Button.BUTTON_TYPE.play).GameObject);
        // The menu is kept here because the player's level will be the packing level by the time
        // the gate is looked at.
        var menu = (MainMenu_General)player.Level!;
        player.Tap(player.MenuButton(MainMenu_Button.BUTTON_TYPE.exit).GameObject);
        player.Tap(player.MenuButton(MainMenu_Button.BUTTON_TYPE.rate).GameObject);
        player.WaitForLevel(LEVEL_TYPE.Packing);

        Assert.False(game.World.QuitRequested);
        Assert.False(menu.script_ParentalGate!.IsOpen);
        // Counts cannot be negative, so a sum of 0 means that neither button was heard.
        Assert.Equal(0, player.HeardCount(SOUND_TYPE.MainMenu_Button_Exit) + player.HeardCount(SOUND_TYPE.MainMenu_Button_Rate));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Exit_sounds_from_the_top_left_corner_and_quits_only_once_a_grown_up_passes_the_check(bool passed)
    {
        using var menu = new MenuGame();
        var exit = menu.Player.MenuButton(MainMenu_Button.BUTTON_TYPE.exit);

        var screen = menu.Player.ScreenOf(exit.GameObject);
        menu.TapButton(MainMenu_Button.BUTTON_TYPE.exit);
        menu.TapButton(MainMenu_Button.BUTTON_TYPE.exit);

        Assert.True(screen.X < 100f && screen.Y > 620f, $"exit at {screen}");
        Assert.True(menu.Gate.IsOpen);
        Assert.False(menu.Game.World.QuitRequested);
        Assert.Equal(1, menu.Player.HeardCount(SOUND_TYPE.MainMenu_Button_Exit));
        if (passed)
        {
            menu.PassGate();
        }
        else
        {
            menu.Player.Tap(menu.Gate.script_ButtonClose!.GameObject);
        }
        Assert.Equal(passed, menu.Game.World.QuitRequested);
        Assert.False(menu.Gate.IsOpen);
    }

    [Fact]
    public void A_back_button_in_the_menu_goes_to_the_corner_and_does_nothing_when_tapped()
    {
        var levels = GameLevelList.Create();
        // The menu has to be the first entry of the list, or the cast fails.
        levels[0] = new MenuWithBackButton((MainMenu_Template)levels[0]);
        using var menu = new MenuGame(levels: levels);
        var back = menu.Player.MenuButton(MainMenu_Button.BUTTON_TYPE.back);
        var screen = menu.Player.ScreenOf(back.GameObject);

        menu.TapButton(MainMenu_Button.BUTTON_TYPE.back);
        // Two seconds give a delayed effect time to appear; the checks below then cover leaving,
        // sound, quitting, the gate and the fade one by one.
        menu.Player.StepSeconds(2f);

        Assert.True(screen.X < 100f && screen.Y > 620f, $"back at {screen}");
        Assert.Same(menu.Menu, Assert.Single(menu.Game.LiveLevels()));
        Assert.Empty(menu.Player.Heard);
        Assert.False(menu.Game.World.QuitRequested);
        Assert.False(menu.Gate.IsOpen);
        Assert.False(menu.Player.FadeRunning);
    }

    [Fact]
    public void Gifts_start_above_the_view_and_drop_to_within_0_03_of_their_place()
    {
        // A fixed seed makes delays and angles the same on each run, so the last check, that not
        // all gifts share one angle, cannot fail by chance.
        GameRandom.Reseed(11);
        using var game = new GameTestWorld();
        var player = new ScriptedPlayer(game);
        player.StepUntil(() => player.Level is MainMenu_General, "the menu to be built");
        player.Step();
        var gifts = ((MainMenu_General)player.Level!).list_Gift;
        // Half the view's height is its upper edge only while the camera stands at Y 0.
        var top = game.World.MainCamera!.ViewHeight / 2f;

        Assert.Equal(4, gifts.Count);
        Assert.All(gifts, gift => Assert.True(Bottom(gift) > top, $"{gift.Name} starts at {gift.Transform.Position.Y}"));

        // The drop takes at most half a second of delay plus the fall at one unit per second.
        player.StepSeconds(5f);
        foreach (var gift in gifts)
        {
            // The gift goes on bobbing after it has landed, so its height is checked against a
            // band of 0.03 either way, plus 0.0001 for rounding.
            Assert.InRange(gift.Transform.Position.Y, gift.showPos.Y - 0.03f - 1e-4f, gift.showPos.Y + 0.03f + 1e-4f);
            Assert.True(game.World.Tweens.Count(gift.GameObject) >= 2, $"{gift.Name} bobs and sways");
        }
        Assert.True(gifts.Select(g => g.angleShift).Distinct().Count() > 1);
    }

    [Fact]
    public void The_menu_keeps_the_cameras_colour_from_the_level_before()
    {
        using var menu = new MenuGame();
        var camera = menu.Game.World.MainCamera!;
        // Red is set by hand as a colour the menu would not arrive at by itself; finding it again
        // shows that the new menu left it alone.
        camera.BackgroundColor = new Color(1f, 0f, 0f, 1f);

        LevelPrefabController.instance!.CreateLevel(LEVEL_TYPE.Menu, menu.Menu);
        menu.Player.StepSeconds(0.1f);
        menu.Player.WaitForLevel(LEVEL_TYPE.Menu);

        Assert.Equal(new Color(1f, 0f, 0f, 1f), camera.BackgroundColor);
        // The expected Z is taken from the camera itself, so only X and Y are really tested to be
        // back at 0.
        Assert.Equal(Vector3.Zero with { Z = camera.Transform.Position.Z }, camera.Transform.Position);
    }

    /// <summary>
    /// The position is the sprite's centre: at Y 5 with a height of 2 the lower edge is at 4. The
    /// whole gift is above the view only if this edge is.
    /// </summary>
    private static float Bottom(MainMenu_Gift gift) => gift.Transform.Position.Y - gift.script_SpriteControllier!.Size.Y / 2f;

    // The menu with its exit button turned into a back button.
    private sealed class MenuWithBackButton(MainMenu_Template menu) : LevelTemplate
    {
        public override LEVEL_TYPE Level => menu.Level;

        public override GameObject Build(World world, Transform? parent)
        {
            var root = menu.Build(world, parent);
            var general = root.GetComponent<MainMenu_General>()!;
            // The type is changed before the tree is handed back, and so before the level's set-up
            // runs in a later frame and sees a back button. Single fails unless the menu has
            // exactly one exit button.
            general.list_Buttons.OfType<MainMenu_Button>().Single(b => b.selfButtonType == MainMenu_Button.BUTTON_TYPE.exit)
                .selfButtonType = MainMenu_Button.BUTTON_TYPE.back;
            return root;
        }
    }
}
