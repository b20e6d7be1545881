/*
 * Drives the vehicle selection level through real mouse taps and checks paging, buying, choosing
 * and leaving. Most tests open a SelectTransportScene, which stores coins, vehicle kind and next
 * level before the game starts, then call WaitForBrowsing, because arrows are not watched and
 * pages may still be moving until then. Results are read from the page controller, from the static
 * GamesMainConfig and from the recorded sounds. The price test instead builds a single page by
 * hand in a world where the game is not started. Models count from 0, so a fresh start stands on
 * model 1, the second page.
 */
using ParcelRelay.Game.Audio;
using ParcelRelay.Game.Levels.PostOffice.SelectTransport;
using ParcelRelay.Game.Shell;
using ParcelRelay.Game.Tests.Shell;
using ParcelRelay.Game.Widgets.Coins;
using ParcelRelay.Game.Widgets.PopUps;
using static ParcelRelay.Game.Shell.GamesMainEnums;

namespace ParcelRelay.Game.Tests.PostOffice;

/// <summary>
/// The game keeps its level, coins and settings in statics, so these tests share one collection:
/// xUnit does not run tests of the same collection in parallel, and two games at once would
/// overwrite each other's state.
/// </summary>
[Collection(GameCollection.Name)]
public sealed class SelectTransportTests
{
    /// <summary>
    /// Tolerance in world units for page positions, which come out of a float scroll.
    /// </summary>
    private const float Near = 0.01f;

    [Fact]
    public void On_first_play_model_two_is_in_view_and_the_forward_arrow_brings_the_next_model_in_from_the_right()
    {
        using var scene = new SelectTransportScene();
        scene.WaitForBrowsing();
        var w = UsefulFeatures.CameraSize.X;

        Assert.Equal(1, scene.Pages.CurrentPage);
        // Pages stand one camera width apart: with model 1 at x = 0, model 2 waits at +w and model
        // 0 at -w, both just out of view.
        Assert.Equal(0f, scene.ViewX(1), Near);
        Assert.Equal(w, scene.ViewX(2), Near);
        Assert.Equal(-w, scene.ViewX(0), Near);
        Assert.Equal($"Level_02_Car_02", scene.Page(1).script_TransportImg!.script_SpriteTransport!.GetTextureName());

        scene.TapArrow(+1);

        Assert.Equal(2, scene.Pages.CurrentPage);
        // One step forward shifts the row left by one width: model 2 goes from w to 0 and model 1
        // from 0 to -w.
        Assert.Equal(0f, scene.ViewX(2), Near);
        Assert.Equal(-w, scene.ViewX(1), Near);
        Assert.Contains(SOUND_TYPE.SelectTransport_SubtypeArrowTap, scene.Scene.Heard);
    }

    [Fact]
    public void Each_arrow_vanishes_and_ignores_taps_at_its_end_of_the_row()
    {
        using var scene = new SelectTransportScene();
        scene.WaitForBrowsing();

        scene.TapArrow(-1);
        Assert.Equal(0, scene.Pages.CurrentPage);
        Assert.False(scene.Arrow(-1).IsAvailable);
        Assert.False(scene.Arrow(-1).script_Sprite!.selfSprite!.Enabled);
        // The helper taps where the arrow stands even though it is hidden, so this proves the tap
        // is ignored: the page stays 0 instead of becoming -1.
        scene.TapArrow(-1);
        Assert.Equal(0, scene.Pages.CurrentPage);

        // Four taps lead from page 0 to page 4; the remaining two land on the vanished arrow and
        // must not move the row past its end.
        for (var i = 0; i < 6; i++)
        {
            scene.TapArrow(+1);
        }
        Assert.Equal(4, scene.Pages.CurrentPage);
        Assert.False(scene.Arrow(+1).IsAvailable);
        Assert.True(scene.Arrow(-1).IsAvailable);
        Assert.Equal(0f, scene.ViewX(4), Near);
    }

    [Fact]
    public void Taps_during_a_scroll_are_ignored_by_arrows_and_pages()
    {
        using var scene = new SelectTransportScene(next: LEVEL_TYPE.Load_Car);
        scene.WaitForBrowsing();

        // Taps go through the scene and not through TapArrow, which would wait for the scroll to
        // finish. A tap takes four frames, so the row is still moving when the next two arrive.
        scene.Scene.Tap(scene.Arrow(+1));
        Assert.True(scene.Pages.IsScroll);
        scene.Scene.Tap(scene.Arrow(+1));
        scene.Scene.Tap(new System.Numerics.Vector3(0f, 0.1f, 0f));
        Assert.True(scene.Scene.WaitUntil(() => !scene.Pages.IsScroll, 5f));

        // Of the two arrow taps one counted, 1 + 1 = 2, and the tap on the centre neither chose a
        // model nor started a level change.
        Assert.Equal(2, scene.Pages.CurrentPage);
        Assert.False(scene.Level.isSceneShange);
    }

    [Fact]
    public void An_available_model_tapped_is_stored_and_the_level_goes_on_to_the_maps_next_stage()
    {
        using var scene = new SelectTransportScene(DELIVERY_TRANSPORT_TYPE.ship, next: LEVEL_TYPE.Load_Ship);
        scene.WaitForBrowsing();
        // Two steps from model 1 reach model 3, which is not one of the locked ones, so a single
        // tap on it chooses it.
        scene.TapArrow(+1);
        scene.TapArrow(+1);

        scene.TapModelInView();

        Assert.True(scene.Scene.WaitForLevel(LEVEL_TYPE.Load_Ship));
        Assert.Equal(3, GamesMainConfig.GetSelectedDeliveryTransport(DELIVERY_TRANSPORT_TYPE.ship));
        Assert.Equal(3, GamesMainConfig.DeliveryTransportID);
        Assert.Contains(SOUND_TYPE.SelectTransport_SubtypeTap, scene.Scene.Heard);
        Assert.Empty(scene.Scene.Game.Log.Warnings);
    }

    /// <summary>
    /// The price is 10, so the rows sit on its border: 10 coins buy and leave 0, 11 leave 1, and 9
    /// buy nothing, keep the balance and open the pop-up.
    /// </summary>
    [Theory]
    [InlineData(10, true)]
    [InlineData(11, true)]
    [InlineData(9, false)]
    public void A_locked_model_is_bought_with_enough_coins_and_offers_coins_otherwise(int coins, bool bought)
    {
        using var scene = new SelectTransportScene(coins: coins);
        scene.WaitForBrowsing();
        var page = scene.Page(1);
        var price = page.CostValue;
        Assert.Equal(10, price);
        Assert.True(page.IsLock);

        scene.TapModelInView();
        scene.Scene.StepSeconds(0.2f);

        Assert.Equal(!bought, page.IsLock);
        Assert.Equal(bought, GamesMainConfig.GetTransportAvailable(DELIVERY_TRANSPORT_TYPE.car, 1));
        Assert.Equal(bought ? coins - price : coins, GamesMainConfig.GetCoins());
        Assert.Equal(!bought, PopUp_Controller.isPopUpOpen);
        // The purchase does not choose the model: the level stays.
        Assert.Same(scene.Level, scene.Scene.Level);
        Assert.False(scene.Level.isSceneShange);
        if (bought)
        {
            Assert.NotNull(BallonController.instance);
            Assert.Contains(SOUND_TYPE.Сommon_BallonsShow, scene.Scene.Heard);
            Assert.Single(GameCoinsController.instance!.CollectEffects);
        }
    }

    [Fact]
    public void A_model_left_locked_after_the_offer_is_bought_later_and_stays_bought_on_the_next_visit()
    {
        // Five coins are less than the price of 10, so the first tap brings the offer and not a
        // purchase.
        using var scene = new SelectTransportScene(coins: 5);
        scene.WaitForBrowsing();
        scene.TapModelInView();
        Assert.True(scene.Scene.WaitUntil(() => PopUp_Controller.isPopUpOpen, 2f));
        // The back key closes the pop-up without buying, and the test waits for that before it
        // tries the page again.
        scene.Scene.Game.World.Input.ReportBack();
        Assert.True(scene.Scene.WaitUntil(() => !PopUp_Controller.isPopUpOpen, 5f));
        Assert.True(scene.Page(1).IsLock);

        GameCoinsController.instance!.Coins = 30;
        scene.TapModelInView();
        // The wait gives the price badge time to drop; its y must then be no higher than half a
        // camera height below zero, the bottom edge of the view.
        scene.Scene.StepSeconds(1.2f);
        Assert.False(scene.Page(1).IsLock);
        Assert.False(scene.Page(1).script_TransportBuyCoins!.Transform.Position.Y > -UsefulFeatures.CameraSize.Y / 2f);

        // Chosen now with a second tap, and free on the next visit.
        scene.TapModelInView();
        Assert.True(scene.Scene.WaitForLevel(LEVEL_TYPE.Load_Car));
        Assert.Equal(1, GamesMainConfig.GetSelectedDeliveryTransport(DELIVERY_TRANSPORT_TYPE.car));
        Assert.True(GamesMainConfig.GetTransportAvailable(DELIVERY_TRANSPORT_TYPE.car, 1));
    }

    [Fact]
    public void The_back_button_leads_to_the_map_and_keeps_the_choice_stored_before()
    {
        // The choice is stored before the game starts, so the level opens on page 4 and not on the
        // usual page 1. Going back without tapping a model must leave that 4 untouched.
        using var scene = new SelectTransportScene(DELIVERY_TRANSPORT_TYPE.helicopter, store: () =>
            GamesMainConfig.SetSelectedDeliveryTransport(DELIVERY_TRANSPORT_TYPE.helicopter, 4));
        scene.WaitForBrowsing();
        Assert.Equal(4, scene.Pages.CurrentPage);

        scene.Scene.Tap(scene.Level.script_ButtonBack!);

        Assert.True(scene.Scene.WaitForLevel(LEVEL_TYPE.Map));
        Assert.Equal(4, GamesMainConfig.GetSelectedDeliveryTransport(DELIVERY_TRANSPORT_TYPE.helicopter));
    }

    /// <summary>
    /// The model number indexes the price list and the fraction is dropped, not rounded: model 1
    /// with 12.75 costs 12. Model 4 lies past a list of two, so it costs 0 and a warning is logged;
    /// a null text marks that row.
    /// </summary>
    [Theory]
    [InlineData(1, new[] { 0f, 12.75f }, 12, "12")]
    [InlineData(4, new[] { 0f, 12.75f }, 0, null)]
    [InlineData(2, new[] { 0f, 10f, 25f, 0f, 0f }, 25, "25")]
    public void The_price_shown_and_charged_is_the_whole_coins_of_the_models_entry_and_a_model_past_the_list_costs_nothing(int model, float[] prices,
        int cost, string? shown)
    {
        using var game = new GameTestWorld(start: false);
        var obj = game.World.CreateObject("Page");
        var text = game.World.CreateObject("Price").AddComponent(new Engine.Rendering.TextMesh());
        var badge = game.World.CreateObject("Badge").AddComponent(new Level_02_TransportBuy { mh_textCoint = text });
        var page = obj.AddComponent(new Level_02_TransportSybtype { selfTransportType = DELIVERY_TRANSPORT_TYPE.car, script_TransportBuyCoins = badge });
        // The prices have to be in the list before Init, the one call that sets the page up and
        // writes the badge text.
        foreach (var price in prices)
        {
            page.list_TransportCosts.Add(new Level_02_TransportSybtypeCost { coins = price });
        }

        page.Init(model, null!);

        Assert.Equal(cost, page.CostValue);
        if (shown is null)
        {
            Assert.Contains(game.Log.Warnings, w => w.Contains("no price for model 4"));
        }
        else
        {
            Assert.Equal(shown, text.Text);
            Assert.Empty(game.Log.Warnings);
        }
    }

    [Theory]
    [InlineData(DELIVERY_TRANSPORT_TYPE.car)]
    [InlineData(DELIVERY_TRANSPORT_TYPE.helicopter)]
    [InlineData(DELIVERY_TRANSPORT_TYPE.ship)]
    [InlineData(DELIVERY_TRANSPORT_TYPE.balloon)]
    public void Each_kind_shows_its_five_models_fitted_on_their_cards_with_prices_only_on_the_locked_ones(DELIVERY_TRANSPORT_TYPE kind)
    {
        using var scene = new SelectTransportScene(kind);
        scene.WaitForBrowsing();

        for (var model = 0; model < Level_02_TransportSybtypeController.PageCount; model++)
        {
            var page = scene.Page(model);
            var picture = page.script_TransportImg!.script_SpriteTransport!;
            Assert.Equal(GetStringDeliveryTransportSubtype(kind, model), picture.GetTextureName());
            var size = picture.Size;
            // A picture may fill its card's maximum size exactly, so a small slack absorbs float
            // rounding.
            Assert.True(size.X <= page.script_TransportImg.maxSize.X + 1e-3f && size.Y <= page.script_TransportImg.maxSize.Y + 1e-3f,
                $"model {model} is {size}");
            // In a fresh game models 1 and 2 are locked for every kind tested here, and the price
            // badge is active exactly on those.
            Assert.Equal(model is 1 or 2, page.IsLock);
            Assert.Equal(page.IsLock, page.script_TransportBuyCoins!.GameObject.ActiveSelf);
        }
        Assert.Empty(scene.Scene.Game.Log.Warnings);
    }

    [Fact]
    public void Hiding_the_pages_sends_every_page_and_arrow_away_and_reports_when_the_last_page_has_gone()
    {
        using var scene = new SelectTransportScene();
        scene.WaitForBrowsing();
        // The copy keeps hold of the page objects, so they can still be checked for being gone
        // after ShownPages has emptied.
        var pages = scene.Pages.Pages.ToList();
        var hidden = 0;
        scene.Pages.OnTransportSybtypeControllerHideComplete = () => hidden++;

        scene.Pages.Hide();
        // The wait ends on the first report; the count of exactly 1 then shows that the pages did
        // not report one by one.
        Assert.True(scene.Scene.WaitUntil(() => hidden > 0, 3f));

        Assert.Equal(1, hidden);
        Assert.All(pages, page => Assert.False(page.IsAlive));
        Assert.Empty(scene.Pages.ShownPages);
        Assert.All(scene.Pages.list_ArrowButton, arrow => Assert.False(scene.Scene.IsWatched(arrow)));
    }

    [Theory]
    [InlineData(1024, 768)]
    [InlineData(720, 1280)]
    public void In_a_narrow_window_one_card_at_a_time_is_in_view(int width, int height)
    {
        using var scene = new SelectTransportScene(screen: new Engine.Core.ScreenSize(width, height));
        scene.WaitForBrowsing();
        var card = scene.Page(1).GetComponent<SpriteRenderControllier>()!.Size.X;

        // Neighbouring centres must be at least a card's width apart, or the next card would
        // overlap the one in view when the window is 4:3 or upright.
        Assert.True(scene.ViewX(2) - scene.ViewX(1) >= card, $"cards {scene.ViewX(2) - scene.ViewX(1)} apart, {card} wide");
        Assert.Equal(0f, scene.ViewX(1), Near);
        scene.TapArrow(+1);
        Assert.Equal(0f, scene.ViewX(2), Near);
    }
}
