using System.Numerics;
using ParcelRelay.Engine.Core;
using ParcelRelay.Engine.Rendering;
using ParcelRelay.Game.Input;
using ParcelRelay.Game.Audio;
using ParcelRelay.Game.Levels.Menu;
using ParcelRelay.Game.Shell;
using ParcelRelay.Game.Tests.Journey;
using ParcelRelay.Game.Tests.Shell;

namespace ParcelRelay.Game.Tests.Menu;

[Collection(GameCollection.Name)]
public class ParentalGateTests
{
    [Theory]
    [InlineData(MainMenu_Button.BUTTON_TYPE.site, SOUND_TYPE.MainMenu_Button_Site, StoreLinks.DefaultMakerPage)]
    [InlineData(MainMenu_Button.BUTTON_TYPE.rate, SOUND_TYPE.MainMenu_Button_Rate, StoreLinks.DefaultGamePage)]
    public void A_store_button_sounds_asks_a_grown_up_and_then_opens_exactly_its_page(MainMenu_Button.BUTTON_TYPE button,
        SOUND_TYPE sound, string page)
    {
        var opener = new RecordingUrlOpener();
        using var menu = new MenuGame(opener);

        menu.TapButton(button);

        Assert.Equal(1, menu.Player.HeardCount(sound));
        Assert.True(menu.Gate.IsOpen);
        Assert.Empty(opener.Opened);

        menu.PassGate();

        Assert.Equal([new Uri(page)], opener.Opened);
        Assert.False(menu.Gate.IsOpen);
        Assert.Empty(menu.Game.Log.Warnings);
    }

    [Fact]
    public void A_wrong_key_or_the_close_button_shuts_the_check_and_the_menu_answers_again()
    {
        var opener = new RecordingUrlOpener();
        using var menu = new MenuGame(opener);

        menu.TapButton(MainMenu_Button.BUTTON_TYPE.rate);
        var wrong = menu.Gate.list_Digits.First(key => key.digit != menu.Gate.Sequence[0]);
        menu.Player.Tap(wrong.GameObject);
        Assert.False(menu.Gate.IsOpen);
        Assert.Equal(1, menu.Player.HeardCount(SOUND_TYPE.Common_Failure));

        menu.TapButton(MainMenu_Button.BUTTON_TYPE.site);
        menu.Player.Tap(menu.Gate.script_ButtonClose!.GameObject);
        Assert.False(menu.Gate.IsOpen);

        menu.TapButton(MainMenu_Button.BUTTON_TYPE.play);
        menu.Player.WaitForLevel(LEVEL_TYPE.Packing);
        Assert.Empty(opener.Opened);
    }

    [Fact]
    public void While_the_check_is_open_the_menu_buttons_under_the_dimming_do_nothing()
    {
        using var menu = new MenuGame(new RecordingUrlOpener());

        menu.TapButton(MainMenu_Button.BUTTON_TYPE.rate);
        menu.TapButton(MainMenu_Button.BUTTON_TYPE.exit);
        menu.Player.StepSeconds(2f);

        Assert.True(menu.Gate.IsOpen);
        Assert.False(menu.Game.World.QuitRequested);
        Assert.Equal(0, menu.Player.HeardCount(SOUND_TYPE.MainMenu_Button_Exit));
    }

    /// <summary>A child hammering the screen: the store buttons, the keys, the corners, anywhere but play.</summary>
    [Fact]
    public void Random_tapping_never_opens_a_store_page()
    {
        GameRandom.Reseed(5);
        var opener = new RecordingUrlOpener();
        var menu = new MenuGame(opener);
        using var _ = menu;
        var random = new Random(1234);
        var rate = menu.Player.ScreenOf(menu.Player.MenuButton(MainMenu_Button.BUTTON_TYPE.rate).GameObject);
        // With room for the button's idle breathing and its press swell.
        var playBounds = menu.Player.MenuButton(MainMenu_Button.BUTTON_TYPE.play).GetComponent<SpriteRenderer>()!.Bounds;
        var play = playBounds with { Extents = playBounds.Extents * 1.25f };
        var opened = 0;

        for (var i = 0; i < 3000; i++)
        {
            // Every few taps go to a store button, so the check keeps being opened.
            var point = i % 4 == 0 ? rate : RandomPointOutside(random, play, menu.Game.World.MainCamera!);
            var wasOpen = menu.Gate.IsOpen;
            menu.Player.TapAt(point);
            opened += !wasOpen && menu.Gate.IsOpen ? 1 : 0;
        }

        Assert.True(opened > 300, $"the check was opened only {opened} times");
        Assert.Empty(opener.Opened);
    }

    private static Vector2 RandomPointOutside(Random random, Bounds avoid, Camera camera)
    {
        while (true)
        {
            var point = new Vector2(random.Next(0, 1280), random.Next(0, 720));
            var world = camera.ScreenToWorldPoint(new Vector3(point, 0f));
            if (!TouchableObjectController.MeshContains(avoid, world))
            {
                return point;
            }
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Without_a_working_opener_a_passed_check_gives_one_warning_and_nothing_else(bool hostHasOpener)
    {
        using var menu = new MenuGame(hostHasOpener ? new RecordingUrlOpener(succeeds: false) : null);

        menu.TapButton(MainMenu_Button.BUTTON_TYPE.site);
        menu.PassGate();
        menu.Player.StepSeconds(1f);

        Assert.Single(menu.Game.Log.Warnings);
        Assert.False(menu.Gate.IsOpen);
        Assert.Same(menu.Menu, Assert.Single(menu.Game.LiveLevels()));
    }

    [Fact]
    public void Every_check_names_four_different_digits_and_every_digit_has_one_key()
    {
        using var menu = new MenuGame(new RecordingUrlOpener());

        for (var i = 0; i < 5; i++)
        {
            menu.TapButton(MainMenu_Button.BUTTON_TYPE.rate);
            Assert.Equal(MainMenu_ParentalGate.DigitsToTap, menu.Gate.Sequence.Distinct().Count());
            Assert.Equal(Enumerable.Range(0, 10), menu.Gate.list_Digits.Select(key => key.digit).Order());
            menu.Gate.Close();
        }
    }
}
