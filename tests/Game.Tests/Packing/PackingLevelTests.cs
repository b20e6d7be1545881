/*
 * Plays the packing level as a child would and checks what shows on the box, what can be touched
 * and what gets stored. Each test drives PackingLevelScene, which starts a whole game with the
 * packing level first and sends mouse input frame by frame. The level runs in a fixed order: paper
 * and box slide in, a tap packs the box, the pages for pack, ribbon and bow follow, then the stamp
 * and the speed pop-up. A test must walk through the earlier stages to reach a later one. Choices
 * are read back from the static GamesMainConfig.
 */
using System.Numerics;
using ParcelRelay.Game.Audio;
using ParcelRelay.Game.Input;
using ParcelRelay.Game.Levels.Map;
using ParcelRelay.Game.Levels.Packing;
using ParcelRelay.Game.Shell;
using ParcelRelay.Game.Tests.Shell;
using ParcelRelay.Game.Widgets.PopUps;
using static ParcelRelay.Game.Shell.GamesMainEnums;

namespace ParcelRelay.Game.Tests.Packing;

/// <summary>
/// xUnit runs the tests of one collection one after another. These need that, because the game
/// keeps its choices and controllers in static members that two running games would share.
/// </summary>
[Collection(GameCollection.Name)]
public sealed class PackingLevelTests : IDisposable
{
    /// <summary>
    /// xUnit creates the class anew for each test, so every test gets its own game, and Dispose
    /// ends it.
    /// </summary>
    private readonly PackingLevelScene scene = new();

    public void Dispose() => scene.Dispose();

    /// <summary>
    /// A missing renderer or texture reads as an empty string, so a wrong sprite shows up as a
    /// failed comparison and not as a null reference.
    /// </summary>
    private static string SpriteOf(SpriteRenderControllier? sprite) => sprite?.GetTextureName() ?? "";

    [Fact]
    public void Paper_then_box_slide_in_and_the_box_answers_only_once_it_has_arrived()
    {
        var w = UsefulFeatures.CameraSize.X;
        var paperWidth = scene.Paper.script_objectSizeGetter!.ObjectRect.Width;
        // The view is centred on x = 0, so half the view plus half the paper's width to the left
        // puts the paper's right edge exactly on the left border, just out of sight.
        Assert.Equal(-w / 2f - paperWidth / 2f, scene.Paper.Transform.Position.X, 3);
        // The box waits on the other side, its left edge at or past the right border. The 0.001
        // allows for float rounding.
        Assert.True(scene.Box.Transform.Position.X - scene.Box.script_objectSizeGetter!.ObjectRect.Width / 2f >= w / 2f - 0.001f);
        Assert.All(scene.Box.list_Items, layer => Assert.False(layer.GameObject.ActiveSelf));
        Assert.False(scene.Box.paperContainerGO!.ActiveSelf);

        // The comparison is exact on purpose: the wait ends when the paper has landed, not when it
        // is merely close.
        Assert.True(scene.WaitUntil(() => scene.Paper.Transform.Position.X == scene.Paper.StartPos.X));
        // The box is on its way: a tap on it now is a tap on nothing.
        Assert.True(scene.WaitUntil(() => scene.Box.Transform.Position.X < w / 2f));
        Assert.False(scene.IsWatched(scene.Box));
        scene.Tap(scene.Box);
        // Packing starts with the smoke, so inactive smoke shows that the tap was ignored.
        Assert.False(scene.Level!.script_BoxControler!.particleSmoke!.GameObject.ActiveSelf);

        scene.WaitForBox();
        Assert.Equal(scene.Box.StartPos.X, scene.Box.Transform.Position.X, 4);
    }

    [Fact]
    public void A_tap_packs_the_box_under_the_smoke_and_a_second_tap_changes_nothing()
    {
        scene.WaitForBox();
        var smoke = scene.Level!.script_BoxControler!.particleSmoke!;
        // Taken before the swelling starts, so this is the resting scale the box has to return to.
        var scale = scene.Box.Transform.LocalScale;
        // Left alone, the box swells to hint at the tap; the tap puts it back at once.
        scene.Game.Host.StepSeconds(5.1f);
        Assert.True(scene.Box.Transform.LocalScale.X > scale.X);
        scene.Tap(scene.Box);
        Assert.Equal(scale, scene.Box.Transform.LocalScale);

        Assert.True(smoke.GameObject.ActiveSelf);
        Assert.True(AudioController.instance!.IsSoundPlayNow(SOUND_TYPE.Packing_BoxTap));
        Assert.False(scene.IsWatched(scene.Box));

        scene.Tap(scene.Box);
        // The extra taps must not restart the sequence. The paper is still out about 1.2 seconds
        // after packing began and gone some 0.3 seconds later; a tap that started the wait over
        // would hold it back for at least another 1.2 seconds and fail the later check.
        scene.Game.Host.StepSeconds(1.2f);
        Assert.True(scene.Paper.GameObject.ActiveSelf);
        Assert.False(scene.Box.paperContainerGO!.ActiveSelf);
        scene.Tap(scene.Box);
        scene.Game.Host.StepSeconds(0.3f);
        Assert.False(scene.Paper.GameObject.ActiveSelf);
        Assert.True(scene.Box.paperContainerGO!.ActiveSelf);
        Assert.True(smoke.IsAlive, "the panel must wait for the smoke to clear");
        Assert.Equal(scale, scene.Box.Transform.LocalScale);

        scene.WaitForPage();
        Assert.False(smoke.IsAlive);
        Assert.False(scene.IsWatched(scene.Box));
        Assert.Equal(Enumerable.Range(1, 8), scene.PanelItems().Select(item => item.ItemID));
        Assert.All(scene.PanelItems(), item => Assert.Equal(GIFT_PACKINT_TYPE.pack, item.SelfType));
    }

    [Fact]
    public void Items_tapped_while_the_panel_slides_in_do_nothing()
    {
        scene.WaitForBox();
        scene.Tap(scene.Box);
        // Stops in mid-slide, once the panel's position is 0.1 units inside the right border, so
        // its items exist but are not yet watched.
        Assert.True(scene.WaitUntil(() => scene.Panel.Transform.Position.X < UsefulFeatures.CameraSize.X / 2f - 0.1f));
        var first = scene.PanelItems()[0];
        Assert.False(scene.IsWatched(first));

        scene.Tap(first);

        Assert.False(scene.Layer(GIFT_PACKINT_TYPE.pack).GameObject.ActiveSelf);
        Assert.False(scene.Next.IsShow);
        // The stored pack is 1 as long as nothing has been chosen, so a stray choice of the first
        // item would not show here; the inactive layer and the hidden Next button cover that case.
        Assert.Equal(1, GamesMainConfig.GiftPackingTypePack);
    }

    [Fact]
    public void Each_choice_dresses_the_box_at_once_and_is_stored_and_Next_comes_once_per_page()
    {
        scene.PackBox();

        scene.ChooseItem(3);
        var pack = scene.Layer(GIFT_PACKINT_TYPE.pack);
        Assert.True(pack.GameObject.ActiveSelf);
        Assert.Equal("Level_01_Pack_03", SpriteOf(pack.script_SpriteControllier));
        // The chosen pack replaces the plain wrapping that packing had switched on.
        Assert.False(scene.Box.paperContainerGO!.ActiveSelf);
        Assert.Equal(3, GamesMainConfig.GiftPackingTypePack);
        Assert.True(scene.Next.IsShow);
        Assert.True(scene.Box.particleStars!.IsEmitting);
        Assert.True(AudioController.instance!.IsSoundPlayNow(SOUND_TYPE.Packing_SelectPaper));

        // A second choice on the same page overwrites the first: layer and stored number go from 3
        // to 2, and Next stays out.
        scene.ChooseItem(2);
        Assert.Equal("Level_01_Pack_02", SpriteOf(pack.script_SpriteControllier));
        Assert.Equal(2, GamesMainConfig.GiftPackingTypePack);
        scene.TapNext();
        Assert.False(scene.Next.IsShow);

        scene.WaitForPage();
        Assert.All(scene.PanelItems(), item => Assert.Equal(GIFT_PACKINT_TYPE.ribbon, item.SelfType));
        Assert.Equal("Level_01_RibbonLogo_01", SpriteOf(scene.PanelItems()[0].script_SpriteControllier));
        // Next has to be earned again on each page; it is not watched until something is chosen
        // there.
        Assert.False(scene.IsWatched(scene.Next));
        scene.ChooseItem(5);
        var ribbon = scene.Layer(GIFT_PACKINT_TYPE.ribbon);
        // A ribbon is drawn with two sprites, so item 5 must set both the _05_01 and the _05_02
        // texture.
        Assert.Equal("Level_01_Ribbon_05_01", SpriteOf(ribbon.script_SpriteControllier));
        Assert.Equal("Level_01_Ribbon_05_02", SpriteOf(ribbon.script_RibbonSpriteControllier));
        Assert.Equal(5, GamesMainConfig.GiftPackingTypeRibbon);
        Assert.True(AudioController.instance!.IsSoundPlayNow(SOUND_TYPE.Packing_SelectRibbonBow));
        Assert.Equal("Level_01_Pack_02", SpriteOf(pack.script_SpriteControllier));
    }

    [Fact]
    public void Choosing_a_ribbon_or_a_bow_leaves_the_plain_wrapping_on_the_box()
    {
        scene.PackBox();
        // AddItem is called directly, without panel or paging, so the layers can be added in an
        // order the pages would not allow. Only the pack may remove the plain wrapping.
        scene.Box.AddItem(GIFT_PACKINT_TYPE.ribbon, 4);
        Assert.True(scene.Box.paperContainerGO!.ActiveSelf);
        scene.Box.AddItem(GIFT_PACKINT_TYPE.bow, 6);
        Assert.True(scene.Box.paperContainerGO!.ActiveSelf);
        Assert.Equal("Level_01_Bow_06", SpriteOf(scene.Layer(GIFT_PACKINT_TYPE.bow).script_SpriteControllier));
        scene.Box.AddItem(GIFT_PACKINT_TYPE.pack, 1);
        Assert.False(scene.Box.paperContainerGO!.ActiveSelf);
    }

    [Fact]
    public void A_tap_that_ends_a_scroll_or_lands_on_an_item_out_of_sight_chooses_nothing()
    {
        scene.PackBox();
        var list = scene.Panel.script_ScrollController!;
        var items = scene.PanelItems();
        // Needs a list longer than its visible window; if every item were in view, First would
        // throw.
        var hidden = items.First(item => !list.RectScrollTouch.Contains(new Vector2(item.Transform.Position.X, item.Transform.Position.Y)));

        // The level is called directly, past the touch handling, to test its own two refusals: an
        // item whose centre lies outside the list's touch area, and an item picked while the list
        // counts as scrolling.
        scene.Level!.BoxAddItem(hidden);
        list.IsScrolling = true;
        scene.Level!.BoxAddItem(items[0]);
        list.IsScrolling = false;

        Assert.False(scene.Layer(GIFT_PACKINT_TYPE.pack).GameObject.ActiveSelf);
        Assert.False(scene.Next.IsShow);
        Assert.Equal(1, GamesMainConfig.GiftPackingTypePack);
    }

    [Fact]
    public void Back_in_the_middle_of_the_level_leads_to_the_menu_and_stores_only_what_was_chosen()
    {
        scene.PackBox();
        scene.ChooseItem(4);

        scene.Tap(scene.Level!.script_ButtonBack!);

        // The pattern matches only when a single level is alive and it is the menu, so it also
        // waits for the packing level to be gone.
        Assert.True(scene.WaitUntil(() => scene.Game.LiveLevels() is [{ currentLevel: LEVEL_TYPE.Menu }]), "back did not reach the menu");
        Assert.Equal(4, GamesMainConfig.GiftPackingTypePack);
        // Ribbon and speed were never reached and keep the values they started with.
        Assert.Equal(1, GamesMainConfig.GiftPackingTypeRibbon);
        Assert.Equal(DELIVERY_SPEED_TYPE.slow, GamesMainConfig.DeliverySpeedType);
    }

    /// <summary>
    /// Plays the level up to the speed pop-up, taking item 1 on each page, and closes it with the
    /// back key. It returns with the pop-up shut and the level waiting to ask again, which is where
    /// both callers begin.
    /// </summary>
    private void CloseTheSpeedChoiceWithTheBackKey()
    {
        scene.PackBox();
        scene.DressBox(1, 1, 1);
        scene.StampLogo();
        Assert.True(scene.WaitUntil(() => scene.Level!.IsSpeedChoice && PopUp_Controller.isPopUpOpen));
        scene.Game.Host.StepSeconds(1f);
        scene.Game.World.Input.ReportBack();
        Assert.True(scene.WaitUntil(() => !PopUp_Controller.isPopUpOpen, 3f));
    }

    [Fact]
    public void In_the_pause_after_the_back_key_the_back_button_still_leaves_the_level()
    {
        CloseTheSpeedChoiceWithTheBackKey();

        scene.Tap(scene.Level!.script_ButtonBack!);

        Assert.True(scene.WaitUntil(() => scene.Game.LiveLevels() is [{ currentLevel: LEVEL_TYPE.Menu }]), "back did not reach the menu");
        // Leaving must also drop the pending question, or the pop-up would open over the menu.
        Assert.False(PopUp_Controller.isPopUpOpen);
    }

    [Fact]
    public void A_speed_pop_up_closed_without_a_choice_is_asked_for_again()
    {
        CloseTheSpeedChoiceWithTheBackKey();
        // The extra 0.1 seconds gives about six frames of slack at 60 frames a second.
        Assert.True(scene.WaitUntil(() => PopUp_Controller.isPopUpOpen, Level_01_General.SpeedAskAgainDelay + 0.1f), "the speed choice did not come back");
        // Assert.Single hands back the only live level; it must be the same object, so the level
        // was neither restarted nor doubled.
        Assert.Same(scene.Level, Assert.Single(scene.Game.LiveLevels()));

        scene.ChooseSpeed(DELIVERY_SPEED_TYPE.high);
        Assert.True(scene.WaitUntil(() => scene.Game.LiveLevels() is [{ currentLevel: LEVEL_TYPE.Checkout }]));
        Assert.Equal(DELIVERY_SPEED_TYPE.high, GamesMainConfig.DeliverySpeedType);
        Assert.Equal(LEVEL_TYPE.Load_Car, Level_07_General.mapLevelNext);
    }
}
