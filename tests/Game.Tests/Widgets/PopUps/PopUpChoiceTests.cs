/*
 * Checks what each pop-up reports and when: a choice is heard only once its pop-up is put away,
 * while the back key, taps beside the panel and taps during the drop-in choose nothing. Most steps
 * go through PopUpGame, which opens a pop-up from the container, taps in world units and steps
 * frames until a phase is reached. The constructor routes the choice callbacks into one list, so a
 * test can compare the whole list and also catch a wrong or repeated report. xUnit makes a new
 * instance for each case, so each starts with its own game and an empty list.
 */
using ParcelRelay.Game.Ads;
using ParcelRelay.Game.Shell;
using ParcelRelay.Game.Tests.Shell;
using ParcelRelay.Game.Widgets.PopUps;
using ParcelRelay.Game.Widgets.Coins;
using static ParcelRelay.Game.Shell.GamesMainEnums;

namespace ParcelRelay.Game.Tests.Widgets.PopUps;

[Collection(GameCollection.Name)]
public sealed class PopUpChoiceTests : IDisposable
{
    private readonly PopUpGame game = new();
    private readonly List<string> heard = new();

    public PopUpChoiceTests()
    {
        game.Speed.OnPopUpSpeedSelect = popUp => Heard("speed", popUp);
        game.Restart.OnPopUpRestartAdv = popUp => Heard("continue", popUp);
        game.Restart.OnPopUpRestartRestart = popUp => Heard("restart", popUp);
    }

    public void Dispose() => game.Dispose();

    private int Interstitials => AdsController.instance!.InterstitialRequests;

    [Theory]
    [InlineData(0, DELIVERY_SPEED_TYPE.slow)]
    [InlineData(1, DELIVERY_SPEED_TYPE.medium)]
    [InlineData(2, DELIVERY_SPEED_TYPE.high)]
    public void A_speed_button_reports_its_entry_once_the_pop_up_has_closed(int index, DELIVERY_SPEED_TYPE expected)
    {
        game.Container.Speed();
        game.OpenFully(game.Speed);

        game.Tap(game.Speed.list_ButtonSpeed[index].button!);
        // The tap alone must report nothing; the entry appears only after the pop-up has dropped
        // out.
        Assert.Empty(heard);
        game.CloseFully(game.Speed);

        Assert.Equal(["speed closed"], heard);
        Assert.Same(game.Speed.list_ButtonSpeed[index], game.Speed.SelectSpeedStruct);
        Assert.Equal(expected, game.Speed.SelectSpeedStruct!.speedType);
    }

    [Theory]
    [InlineData("continue")]
    [InlineData("restart")]
    public void Each_restart_button_reports_its_own_outcome_only(string choice)
    {
        game.Container.Restart();
        game.OpenFully(game.Restart);

        game.Tap(choice == "continue" ? game.Restart.advButton! : game.Restart.restartButton!);
        game.CloseFully(game.Restart);

        // Comparing the whole list also proves that the other button's callback stayed silent.
        Assert.Equal([choice + " closed"], heard);
    }

    /// <summary>
    /// The gift is all or nothing: 989 + 10 = 999 just fits, while 990 + 10 would pass 999, so 990
    /// stays as it is and is not topped up.
    /// </summary>
    [Theory]
    [InlineData(10, 20)]
    [InlineData(989, 999)]
    [InlineData(990, 990)]
    [InlineData(999, 999)]
    public void The_coins_offer_gives_ten_coins_once_per_level_visit_never_past_999(int coins, int expected)
    {
        var counter = GameCoinsController.instance!;
        counter.Coins = coins;

        // The offer is taken twice in one level visit, and the second must add nothing: 10 becomes
        // 20, not 30.
        for (var offer = 0; offer < 2; offer++)
        {
            game.Container.Adv();
            game.OpenFully(game.Adv);
            game.Tap(game.Adv.buttonAdv!);
            game.CloseFully(game.Adv);
            if (offer == 0 && expected > coins)
            {
                // Only a first offer that really gives coins has to start a flight.
                Assert.NotEmpty(counter.CollectEffects);
            }
        }
        game.Host.StepSeconds(3f);

        Assert.Equal(expected, counter.Coins);
        Assert.Equal(expected, GamesMainConfig.GetCoins());
        Assert.Equal(0, Interstitials);
    }

    [Theory]
    [InlineData("speed", false, false)]
    [InlineData("restart", false, false)]
    [InlineData("adv", false, false)]
    [InlineData("speed", true, false)]
    [InlineData("speed", false, true)]
    [InlineData("restart", false, true)]
    public void The_back_key_closes_a_pop_up_and_reports_no_choice(string which, bool duringDropIn, bool afterAnEarlierChoice)
    {
        // Makes a real choice first and clears its report, so that a selection left over from the
        // earlier opening would show up after the back key.
        if (afterAnEarlierChoice)
        {
            var earlier = Open(which, untilInPlace: true);
            game.Tap(which == "speed" ? game.Speed.list_ButtonSpeed[2].button! : game.Restart.restartButton!);
            game.CloseFully(earlier);
            heard.Clear();
        }
        var popUp = Open(which, untilInPlace: !duringDropIn);
        if (duringDropIn)
        {
            // Ten frames into a drop of 48, the panel is still on its way when back is pressed.
            Assert.True(game.Host.StepUntil(() => popUp.Phase == PopUpPhase.DroppingIn, 5));
            game.Host.Step(10);
        }

        game.PressBack();
        game.CloseFully(popUp);

        Assert.Empty(heard);
        Assert.Null(game.Speed.SelectSpeedStruct);
        Assert.Equal(0, Interstitials);
        Assert.Equal(1f, game.World.Clock.TimeScale);
    }

    [Theory]
    [InlineData("speed", false)]
    [InlineData("restart", false)]
    [InlineData("adv", true)]
    public void A_tap_beside_the_panel_closes_only_the_advert_offer_and_asks_for_no_advert(string which, bool closes)
    {
        var popUp = Open(which, untilInPlace: true);

        // X 1.65 is beside the panel but still inside the view, whose edge is at 1.778.
        game.Tap(game.OnView(1.65f, 0.3f));
        // Waits slightly longer than a whole drop, 48 + 5 frames, so a pop-up that had begun to
        // close would be Hidden by now.
        game.Host.Step(PopUpGame.DropFrames + 5);

        Assert.Equal(closes ? PopUpPhase.Hidden : PopUpPhase.Open, popUp.Phase);
        Assert.Empty(heard);
        Assert.Equal(0, Interstitials);
    }

    [Fact]
    public void A_tap_on_the_advert_panel_beside_its_button_keeps_it_open()
    {
        Open("adv", untilInPlace: true);
        var panel = game.Adv.Transform.Position;

        // The offset from the panel's centre lands on the panel but misses its button.
        game.Tap(panel + new System.Numerics.Vector3(-0.9f, -0.2f, 0f));
        game.Host.Step(10);

        Assert.Equal(PopUpPhase.Open, game.Adv.Phase);
    }

    [Fact]
    public void Taps_during_the_drop_in_choose_nothing_and_close_nothing()
    {
        var speed = game.Speed;
        Open("speed", untilInPlace: false);
        Assert.True(game.Host.StepUntil(() => speed.Phase == PopUpPhase.DroppingIn, 5));
        game.Host.Step(20);
        game.Tap(speed.list_ButtonSpeed[1].button!);
        // Pressed while dropping in, released once in place.
        game.Host.MouseDown(game.ScreenOf(speed.list_ButtonSpeed[0].button!.Transform.Position));
        // The button is held down across the change to Open, so the release comes when buttons are
        // live. It must not count as a click, because the press came too early.
        game.OpenFully(speed);
        game.Host.Step();
        game.Host.MouseUp(game.ScreenOf(speed.list_ButtonSpeed[0].button!.Transform.Position));
        game.Host.Step(PopUpGame.DropFrames + 5);

        Assert.Equal(PopUpPhase.Open, speed.Phase);
        Assert.Null(speed.SelectSpeedStruct);

        // Speed is put away first, so the advert offer opens with no other pop-up in place.
        game.PressBack();
        game.CloseFully(speed);
        var adv = Open("adv", untilInPlace: false);
        game.Host.Step(20);
        // The same spot closes the offer once it is open, as tested above, but has to be ignored
        // while it drops in.
        game.Tap(game.OnView(1.65f, 0.3f));
        game.OpenFully(adv);
        Assert.Equal(PopUpPhase.Open, adv.Phase);
        Assert.Empty(heard);
    }

    /// <summary>
    /// Opens a pop-up through the container, as the game does; any name other than speed or restart
    /// means the advert offer. With untilInPlace false it returns without stepping a frame, so the
    /// caller has to wait for DroppingIn itself.
    /// </summary>
    private PopUp_Controller Open(string which, bool untilInPlace)
    {
        PopUp_Controller popUp = which switch
        {
            "speed" => game.Speed,
            "restart" => game.Restart,
            _ => game.Adv,
        };
        switch (which)
        {
            case "speed":
                game.Container.Speed();
                break;
            case "restart":
                game.Container.Restart();
                break;
            default:
                game.Container.Adv();
                break;
        }
        if (untilInPlace)
        {
            game.OpenFully(popUp);
        }
        return popUp;
    }

    private void Heard(string what, PopUp_Controller popUp)
    {
        // Runs inside the callback, so it sees the state at the moment of the report. The suffix
        // records whether the pop-up was Hidden by then, and a report that comes too early fails
        // the list comparison.
        Assert.False(PopUp_Controller.isPopUpOpen);
        heard.Add(what + (popUp.Phase == PopUpPhase.Hidden ? " closed" : " still open"));
    }
}
