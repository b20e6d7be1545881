/*
 * Plays the hand-over level through HandoverGame and checks the parcel's two taps, the hint, the
 * recipient's walk, the wrapping, the reward and the ways out. The order is fixed: the recipient
 * arrives, the parcel comes to rest, one tap unwraps it, a second opens it, the toy rises and
 * glows, and the reward is paid. Tests advance with WaitForTap and TapBox, or jump to the payment
 * with OpenToTheGlow. Coins are read both from the on-screen controller and from GamesMainConfig,
 * which must agree.
 */
using ParcelRelay.Game.Audio;
using ParcelRelay.Game.Levels.Handover;
using ParcelRelay.Game.Shell;
using ParcelRelay.Game.Shell.Kit;
using ParcelRelay.Game.Testing;
using ParcelRelay.Game.Tests.Shell;
using ParcelRelay.Game.Widgets.Coins;
using static ParcelRelay.Game.Shell.GamesMainEnums;

namespace ParcelRelay.Game.Tests.Handover;

[Collection(GameCollection.Name)]
public sealed class HandoverLevelTests
{
    /// <summary>
    /// Feeds the reward theory through MemberData, one case for each speed with the coins it should
    /// add.
    /// </summary>
    public static TheoryData<DELIVERY_SPEED_TYPE, int> Rewards => new()
    {
        { DELIVERY_SPEED_TYPE.slow, 10 },
        { DELIVERY_SPEED_TYPE.medium, 20 },
        { DELIVERY_SPEED_TYPE.high, 40 },
    };

    // Both rays report when they have grown; the reward, the balloons and the end must still come once.
    [Theory]
    [MemberData(nameof(Rewards))]
    public void The_reward_for_the_speed_is_paid_once_with_one_wave_of_balloons(DELIVERY_SPEED_TYPE speed, int reward)
    {
        using var handover = new HandoverGame();
        // Set after the game has started but before the parcel is opened, so it is in place when
        // the reward is worked out.
        GamesMainConfig.DeliverySpeedType = speed;
        var before = handover.Coins;

        handover.OpenToTheGlow();
        // Three seconds give a second payment or wave time to appear, yet stay within the five
        // seconds before the level ends, so its balloons can still be counted.
        handover.Game.StepSeconds(3f);

        Assert.Equal(before + reward, handover.Coins);
        Assert.Equal(before + reward, GamesMainConfig.GetCoins());
        Assert.Equal(BallonController.BallonCount, handover.BalloonsReleased);
        Assert.Equal(1, handover.Game.Sounds.Count(SOUND_TYPE.\u0421ommon_BallonsShow));
        Assert.Equal(LEVEL_TYPE.Menu, handover.Game.PlayToEnd());
        // Checked again in the menu, because leaving the level must not pay a second time.
        Assert.Equal(before + reward, GamesMainConfig.GetCoins());
        Assert.Empty(handover.Game.Warnings);
    }

    [Fact]
    public void A_reward_past_the_coin_cap_stops_at_999()
    {
        using var handover = new HandoverGame();
        GamesMainConfig.DeliverySpeedType = DELIVERY_SPEED_TYPE.high;
        // At high speed the reward is 40, so 995 would become 1035 without the cap.
        GameCoinsController.instance!.Coins = 995;

        handover.OpenToTheGlow();

        Assert.Equal(999, GamesMainConfig.GetCoins());
    }

    [Fact]
    public void The_level_ends_five_seconds_after_the_glow_whatever_the_child_does()
    {
        using var handover = new HandoverGame();
        handover.OpenToTheGlow();
        var level = handover.Level;
        var clock = handover.Game.World.Clock;
        // Keeps the time of the payment as a number, while clock goes on running and gives the end
        // time later.
        var glow = clock.Time;

        // Twenty rounds of taps on box and toy must neither bring the end forward nor put it off.
        for (var i = 0; i < 20; i++)
        {
            handover.TapBox();
            handover.Game.Tap(handover.Toy.GameObject);
        }
        handover.Game.WaitUntil(() => LevelFixture.HasAskedToEnd(level), "the end of the level");
        // Compares to one decimal place, since the wait can only notice the end on a whole frame.
        Assert.Equal(Level_06_General.CompleteDelay, clock.Time - glow, 1);
        Assert.Equal(LEVEL_TYPE.Menu, level.nextLevel);
    }

    [Fact]
    public void The_parcel_needs_two_taps_the_first_only_unwraps_it()
    {
        using var handover = new HandoverGame();
        var box = handover.Box;
        Assert.True(box.IsWrapped);

        // On its way in it takes no taps.
        handover.Game.WaitUntil(() => box.Transform.Position.X > -1f && !box.IsWaitingForTap, "the parcel on its way in");
        handover.TapBox();
        // The smoke is what an accepted tap starts, so its absence shows that the early tap was
        // ignored.
        Assert.False(box.particleSmoke!.GameObject.ActiveSelf);

        handover.WaitForTap("the parcel in place");
        handover.TapBox();
        Assert.True(box.particleSmoke!.GameObject.ActiveSelf);
        Assert.False(box.IsWaitingForTap);
        // Mashing in the smoke changes nothing.
        handover.TapBox();
        handover.TapBox();
        // Stops 0.4 seconds short of the unpacking, when the parcel must still be wrapped. The
        // extra taps therefore did not shorten the delay.
        handover.Game.StepSeconds(Level_06_BoxGiftController.UnpackDelay - 0.4f);
        Assert.True(box.IsWrapped);

        handover.WaitForTap("the bare box");
        Assert.False(box.IsWrapped);
        Assert.False(handover.Toy.GameObject.ActiveSelf);
        Assert.True(handover.Recipient.anim!.IsInState("Idle"));

        handover.TapBox();
        handover.Game.WaitUntil(() => handover.Toy.GameObject.ActiveSelf, "the toy to rise");
        // The recipient's animation is checked one frame after the toy appears, which gives its
        // state time to change.
        handover.Game.Step();
        Assert.True(handover.Recipient.anim!.IsInState("Happy"));
        Assert.Equal(1, handover.Game.Sounds.Count(SOUND_TYPE.Character_Laugh));
        // The box was tapped five times, but only the two taps it was waiting for make the sound.
        Assert.Equal(2, handover.Game.Sounds.Count(SOUND_TYPE.Packing_BoxTap));
    }

    [Fact]
    public void The_hint_pulses_the_waiting_parcel_again_after_the_unwrapping_and_stops_at_each_tap()
    {
        using var handover = new HandoverGame();
        var box = handover.Box;
        // A struct copy of the resting scale, taken before any pulse, to compare with after each
        // tap.
        var scale = box.Transform.LocalScale;
        handover.WaitForTap("the parcel in place");
        // The hint comes after about five seconds of waiting, so 5.2 is enough for one shine and
        // too short for a second.
        handover.Game.StepSeconds(5.2f);
        Assert.Equal(1, handover.Game.Sounds.Count(SOUND_TYPE.Common_Shine));
        Assert.True(box.Transform.LocalScale.X > scale.X);

        handover.TapBox();
        // Read with no step after the tap, so the scale must be put back at once and not eased
        // back.
        Assert.Equal(scale, box.Transform.LocalScale);
        handover.WaitForTap("the bare box");
        handover.Game.StepSeconds(5.2f);
        Assert.Equal(2, handover.Game.Sounds.Count(SOUND_TYPE.Common_Shine));

        handover.TapBox();
        Assert.Equal(scale, box.Transform.LocalScale);
        // Longer than the wait that brought each earlier hint; an unchanged count shows that the
        // second tap ended them for good.
        handover.Game.StepSeconds(6f);
        Assert.Equal(2, handover.Game.Sounds.Count(SOUND_TYPE.Common_Shine));
    }

    [Fact]
    public void The_recipient_walks_in_with_steps_that_stop_when_it_arrives()
    {
        using var handover = new HandoverGame();
        var recipient = handover.Recipient;
        Assert.True(recipient.anim!.IsInState(Level_06_Character.WalkState));
        Assert.True(IsStepping());

        handover.WaitForTap("the parcel after the recipient's arrival");
        Assert.Equal(recipient.ShowPosition.X, recipient.Transform.Position.X, 4);
        Assert.True(recipient.anim.IsInState("Idle"));
        Assert.False(IsStepping());
        Assert.True(GameAudioIsPlayingMusic());

        // An entry can be in the list without sounding, so HasSource is needed to tell whether the
        // steps are heard now.
        static bool IsStepping() => AudioController.instance!.listPlaySound.Exists(entry =>
            entry.selfSoundType == SOUND_TYPE.Character_Step && entry.HasSource);

        static bool GameAudioIsPlayingMusic() => AudioController.instance!.listPlaySound.Exists(entry =>
            entry.selfAudioType == PlaySoundClass.AUDIO_TYPE.music && entry.HasSource);
    }

    [Fact]
    public void The_parcel_wears_the_packed_paper_ribbon_bow_and_logo()
    {
        using var handover = new HandoverGame();
        var wrapping = handover.Box.script_GiftPacking!;
        handover.WaitForTap("the parcel in place");

        Assert.Equal(GetStringGiftPackingTypeItem(GIFT_PACKINT_TYPE.pack, LevelSession.GiftPack), wrapping.script_SpritePack!.GetTextureName());
        // The ribbon is drawn as two sprites that share one base name, told apart by the endings
        // _01 and _02.
        var ribbon = GetStringGiftPackingTypeItem(GIFT_PACKINT_TYPE.ribbon, LevelSession.GiftRibbon);
        Assert.Equal(ribbon + "_01", wrapping.script_SpriteRibbon1!.GetTextureName());
        Assert.Equal(ribbon + "_02", wrapping.script_SpriteRibbon2!.GetTextureName());
        Assert.Equal(GetStringGiftPackingTypeItem(GIFT_PACKINT_TYPE.bow, LevelSession.GiftBow), wrapping.script_SpriteBow!.GetTextureName());
        Assert.Contains(Level_06_BoxBuilder.LogoSprite, handover.Game.SpritesShown());
        // The country's print is worn when the art has it, and never leaves a missing picture.
        var country = wrapping.script_CountryLogo!;
        // Either the print is hidden or it shows the texture of the session's country; a visible
        // print with another texture fails.
        Assert.True(!country.GameObject.ActiveSelf || country.GetTextureName() == GetStringDeliveryCountryLogo(LevelSession.Country));
    }

    /// <summary>
    /// Leaves after the first tap, with the parcel not yet opened, so no reward is due and the
    /// coins must be unchanged.
    /// </summary>
    [Fact]
    public void The_back_button_mid_level_leads_to_the_menu_without_a_reward()
    {
        using var handover = new HandoverGame();
        var before = handover.Coins;
        handover.WaitForTap("the parcel");
        handover.TapBox();

        handover.Game.Tap(handover.Level.script_ButtonBack!.GameObject);
        handover.Game.WaitUntilPlayable(LEVEL_TYPE.Menu);

        Assert.Equal(before, GamesMainConfig.GetCoins());
        Assert.Empty(handover.Game.Warnings);
    }
}
