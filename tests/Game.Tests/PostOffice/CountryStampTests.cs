/*
 * Checks the life of a country stamp at the counter: it comes out of its pad, follows the mouse or
 * finger that took it, and ends either back on the pad or pressed on the parcel. CheckoutScene
 * supplies the pads, the stamp and the parcel, while its inner PostOfficeScene moves the pointer
 * and steps the frames. Each test first waits for the pads to become touchable. A stamp let go too
 * early must leave the stored country alone; one that is pressed must store its own.
 */
using System.Numerics;
using ParcelRelay.Engine.Physics;
using ParcelRelay.Game.Audio;
using ParcelRelay.Game.Levels.PostOffice.Checkout;
using ParcelRelay.Game.Shell;
using ParcelRelay.Game.Tests.Shell;
using static ParcelRelay.Game.Shell.GamesMainEnums;

namespace ParcelRelay.Game.Tests.PostOffice;

/// <summary>The country stamp at the counter: taking a stamp, letting it go, holding it, pressing it.</summary>
[Collection(GameCollection.Name)]
public sealed class CountryStampTests : IDisposable
{
    /// <summary>
    /// The stored country starts as england, so a test that stamps another one can tell a new value
    /// from the old.
    /// </summary>
    private readonly CheckoutScene scene = new(() => GamesMainConfig.DeliveryCountryType = DELIVERY_COUNTRY_TYPE.england);

    public void Dispose() => scene.Dispose();

    private PostOfficeScene Game => scene.Scene;

    [Fact]
    public void A_quick_tap_on_a_pad_sends_its_stamp_home_stores_nothing_and_the_pad_can_be_taken_again()
    {
        scene.WaitForPads();
        var pad = scene.Pad(DELIVERY_COUNTRY_TYPE.france);

        Game.Tap(pad);
        Assert.NotNull(scene.Stamp);
        Assert.True(pad.IsStampOut);
        // The pad's own picture is hidden while its stamp is out, so the stamp is not seen twice.
        Assert.False(pad.script_SpriteControllier!.selfSprite!.Enabled);
        Assert.True(Game.WaitUntil(() => scene.Stamp is null, 3f), "the stamp never went home");

        Assert.False(pad.IsStampOut);
        Assert.True(pad.script_SpriteControllier!.selfSprite!.Enabled);
        Assert.False(scene.Gift.IsStamped);
        Assert.Equal(DELIVERY_COUNTRY_TYPE.england, GamesMainConfig.DeliveryCountryType);
        Assert.Contains(SOUND_TYPE.Checkout_StamGet, Game.Heard);

        scene.StampCountry(DELIVERY_COUNTRY_TYPE.france);
        Assert.True(Game.WaitUntil(() => scene.Gift.IsStamped, 5f));
        Assert.Equal(DELIVERY_COUNTRY_TYPE.france, GamesMainConfig.DeliveryCountryType);
    }

    [Fact]
    public void A_stamp_held_away_from_the_parcel_for_four_seconds_stamps_it_by_itself()
    {
        scene.WaitForPads();
        var from = scene.Pad(DELIVERY_COUNTRY_TYPE.usa).Transform.Position;
        var away = new Vector3(0.3f, 0.6f, 0f);
        // The mouse stays down at a spot clear of the parcel, so only the holding time can set the
        // stamp off.
        Game.Drag(from, away, steps: 20, keepHolding: true);
        var stamp = scene.Stamp!;
        Assert.Equal(away.X, stamp.Transform.Position.X, 1);
        Assert.False(stamp.IsStamping);

        // The two steps straddle the four-second limit: 3.5 seconds is still short of it and 4.2
        // is past it, with room for the frames the drag itself took.
        Game.StepSeconds(3.5f);
        Assert.False(stamp.IsStamping);
        Game.StepSeconds(0.7f);

        // It set off by itself: the drag has ended and the panel no longer answers.
        Assert.True(stamp.IsStamping);
        Assert.DoesNotContain(Game.Touch.list_moving_objects, r => r.SelfObj == stamp.GameObject);
        Assert.All(scene.Items<Level_03_ScrollItemLogo>(scene.CountryPanel), pad => Assert.False(Game.IsWatched(pad)));
        // The button is let go only after the stamp has set off, and this must not call it back.
        Game.Release(away);
        Assert.True(Game.WaitUntil(() => scene.Gift.IsStamped, 5f));
        Assert.Equal(DELIVERY_COUNTRY_TYPE.usa, GamesMainConfig.DeliveryCountryType);
        Assert.Equal("Level_03_StampBox_USA", scene.Gift.script_CountryLogo!.script_SpriteLogo!.GetTextureName());
    }

    [Fact]
    public void Only_the_parcel_sets_the_stamp_off_and_a_second_contact_does_not_stamp_again()
    {
        scene.WaitForPads();
        // A bare collider with no parcel behind it, laid in the stamp's way to show that touching
        // just anything is not enough.
        var stray = Game.Game.World.CreateObject("Stray");
        stray.Transform.Position = new Vector3(0.3f, 0.3f, 0f);
        stray.AddComponent(new BoxCollider2D { Size = new Vector2(0.3f, 0.3f) });
        var from = scene.Pad(DELIVERY_COUNTRY_TYPE.japan).Transform.Position;
        Game.Drag(from, stray.Transform.Position, steps: 20, keepHolding: true);
        // Gives the contact time to be reported before the stamp is found still idle.
        Game.StepSeconds(0.3f);
        var stamp = scene.Stamp!;
        Assert.False(stamp.IsStamping);

        Game.Drag(stray.Transform.Position, scene.Gift.Transform.Position, steps: 20, stopWhen: () => stamp.IsStamping);
        Assert.True(stamp.IsStamping);
        Game.StepSeconds(0.6f);
        // Repeats the contact by hand while the stamp is already at work. A second run would play
        // the stamp sound again, which the count of one below rules out.
        stamp.OnTriggerEnter2D(scene.Gift.selfCollider!);
        Assert.True(Game.WaitUntil(() => scene.Stamp is null, 8f));

        Assert.Equal(1, Game.Heard.Count(s => s == SOUND_TYPE.Packing_Stamp));
        Assert.Equal(DELIVERY_COUNTRY_TYPE.japan, GamesMainConfig.DeliveryCountryType);
    }

    [Fact]
    public void The_stamp_follows_the_finger_that_took_it()
    {
        scene.WaitForPads();
        // Takes the mouse out of play, so that the touch is the pointer that has to take the
        // stamp.
        Game.Game.World.Input.MouseIsPointer = false;
        var pad = scene.Pad(DELIVERY_COUNTRY_TYPE.england).Transform.Position;
        Game.Game.Host.TouchDown(3, Game.ScreenOf(pad));
        Game.Step();
        var stamp = scene.Stamp!;
        // Finger 3 is used because an id left at its default of 0 could not pass for it.
        Assert.Equal(3, Game.Touch.GetWatchObject(stamp.GameObject)!.TouchFingerId);

        var to = pad + new Vector3(-0.5f, 0.2f, 0f);
        for (var i = 1; i <= 10; i++)
        {
            Game.Game.Host.TouchMove(3, Game.ScreenOf(Vector3.Lerp(pad, to, i / 10f)));
            Game.Step();
        }
        Assert.Equal(to.X, stamp.Transform.Position.X, 2);
        Assert.Equal(to.Y, stamp.Transform.Position.Y, 2);

        // The finger lifts away from the parcel, so the stamp has to go home without printing.
        Game.Game.Host.TouchUp(3, Game.ScreenOf(to));
        Assert.True(Game.WaitUntil(() => scene.Stamp is null, 3f), "the stamp stayed in a lifted finger");
        Assert.False(scene.Gift.IsStamped);
    }

    [Fact]
    public void The_back_key_while_a_stamp_is_held_changes_nothing_and_the_back_button_leaves_for_the_menu()
    {
        scene.WaitForPads();
        var from = scene.Pad(DELIVERY_COUNTRY_TYPE.france).Transform.Position;
        var held = new Vector3(0.2f, 0.5f, 0f);
        Game.Drag(from, held, steps: 10, keepHolding: true);
        var stamp = scene.Stamp!;

        Game.Game.World.Input.ReportBack();
        Game.Step();
        // Carries on the same drag after the key. The stamp must still follow, from y = 0.5 down
        // to 0.3.
        Game.Drag(held, held + new Vector3(0f, -0.2f, 0f), steps: 5, keepHolding: true);
        Assert.Same(scene.Level, Game.Level);
        Assert.Equal(0.3f, stamp.Transform.Position.Y, 1);
        Game.Release(held);
        Assert.True(Game.WaitUntil(() => scene.Stamp is null, 3f));

        // Fetched before leaving, because scene.Gift is looked up through the counter level and
        // fails once the menu is there.
        var gift = scene.Gift;
        Game.Tap(scene.Level.script_ButtonBack!);
        Assert.True(Game.WaitForLevel(LEVEL_TYPE.Menu));
        Assert.False(gift.IsAlive);
    }
}
