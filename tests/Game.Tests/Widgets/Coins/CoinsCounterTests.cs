/*
 * Checks the coin counter: its limits, storage, counting text, place on the screen and reaction to
 * touch. It keeps two numbers apart, the amount owned, which changes and is stored at once, and
 * the number shown, which follows later by counting. Tests therefore compare Coins and GetCoins
 * right after a call, but step the game before reading Text. The later tests switch levels to see
 * where the counter is shown and when a touch opens the advert offer.
 */
using System.Numerics;
using ParcelRelay.Game.Shell;
using ParcelRelay.Game.Tests.Shell;
using ParcelRelay.Game.Widgets.Coins;
using ParcelRelay.Game.Widgets.PopUps;
using static ParcelRelay.Game.Widgets.Coins.GameCoinsController;

namespace ParcelRelay.Game.Tests.Widgets.Coins;

[Collection(GameCollection.Name)]
public class CoinsCounterTests
{
    /// <summary>
    /// The sum is limited to 0 to 999. The int.MaxValue row guards against overflow: 500 plus that
    /// value would wrap to a negative int and end at 0 instead of 999.
    /// </summary>
    [Theory]
    [InlineData(995, 10, 999)]
    [InlineData(5, -10, 0)]
    [InlineData(10, 0, 10)]
    [InlineData(500, int.MaxValue, 999)]
    [InlineData(500, int.MinValue, 0)]
    public void A_change_is_limited_to_0_999_stored_at_once_and_counted_from_the_old_number(int start, int value, int expected)
    {
        using var game = new CoinsGame(storedCoins: start);
        // A change of zero goes the way of a gain.
        var direction = value < 0 ? EFFECT_DIRRECTION.from_coin : EFFECT_DIRRECTION.to_coin;

        game.Counter.AddEffectCoin(Vector3.Zero, value, direction);

        Assert.Equal(expected, game.Counter.Coins);
        Assert.Equal(start, game.Counter.PrevVal);
        Assert.Equal(expected, GamesMainConfig.GetCoins());
        var shown = new List<int>();
        // The condition also records the number shown on each frame. It ends the run only when no
        // flight is left and the counting has stopped, since either alone can be true while the
        // text is still to change.
        Assert.True(game.Host.StepUntil(() =>
        {
            shown.Add(int.Parse(game.Text));
            return game.Counter.CollectEffects.Count == 0 && !game.Counter.IsCounting;
        }, 600));
        Assert.Equal(expected, int.Parse(game.Text));
        // Every number shown lies between the old and the new one: the counting never jumps outside.
        Assert.All(shown, n => Assert.InRange(n, Math.Min(start, expected), Math.Max(start, expected)));
    }

    [Theory]
    [InlineData(-5, 0)]
    [InlineData(1000, 999)]
    [InlineData(321, 321)]
    public void Setting_the_coins_limits_and_stores_them_but_leaves_the_number_shown(int value, int expected)
    {
        using var game = new CoinsGame(storedCoins: 10);

        // The setter changes and stores the amount only; the text stays at 10 even after half a
        // second, because counting has to be started separately.
        game.Counter.Coins = value;
        game.Host.Step(30);

        Assert.Equal(expected, game.Counter.Coins);
        Assert.Equal(expected, GamesMainConfig.GetCoins());
        Assert.Equal("10", game.Text);
    }

    [Fact]
    public void A_stored_number_out_of_range_is_shown_as_the_limit()
    {
        // The limit also applies to what is loaded, so a stored 5000 never reaches the text.
        using var game = new CoinsGame(storedCoins: 5000);

        Assert.Equal(999, game.Counter.Coins);
        Assert.Equal("999", game.Text);
    }

    [Fact]
    public void The_number_counts_at_100_a_second_to_the_new_value_then_pulses_back_to_its_size()
    {
        using var game = new CoinsGame(storedCoins: 10);
        // Sets the target without touching the text, so SetTextUpdate has 10 to 40 to count: 30
        // coins, or about 0.3 s.
        game.Counter.Coins = 40;

        game.Counter.SetTextUpdate();
        game.Host.Step(6);

        // 0.1 s at 100 coins a second: about 10 of the 30.
        Assert.InRange(int.Parse(game.Text), 15, 25);
        var text = game.Counter.tmText!.Transform;
        var largest = 1f;
        game.Host.StepUntil(() =>
        {
            largest = MathF.Max(largest, text.LocalScale.X);
            // The scale is also 1 before the pulse begins, so the run may stop only once a larger
            // scale has been seen.
            return game.Text == "40" && largest > 1f && text.LocalScale.X == 1f;
        }, 120);
        Assert.Equal("40", game.Text);
        Assert.Equal(PulseScale, largest, 2);
        Assert.Equal(Vector3.One, text.LocalScale);
    }

    [Fact]
    public void The_stored_coins_come_back_in_a_new_world_on_the_same_data_folder()
    {
        var folder = Directory.CreateTempSubdirectory("coins-").FullName;
        try
        {
            // The first world is disposed before the second opens the folder, so the 17 can only
            // come from what was stored there.
            using (var first = new CoinsGame(dataFolder: folder))
            {
                first.Counter.AddEffectCoin(Vector3.Zero, 7, EFFECT_DIRRECTION.to_coin);
                Assert.Equal(17, first.Counter.Coins);
            }

            // Being declared inside the try block, this world is disposed before the finally block
            // deletes its folder.
            using var second = new CoinsGame(dataFolder: folder);

            Assert.Equal(17, second.Counter.Coins);
            Assert.Equal("17", second.Text);
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }

    /// <summary>
    /// Being active, reporting itself as shown and being watched for touches must agree on every
    /// level, or a hidden counter could still take a tap.
    /// </summary>
    [Theory]
    [InlineData(LEVEL_TYPE.Menu, false)]
    [InlineData(LEVEL_TYPE.Packing, false)]
    [InlineData(LEVEL_TYPE.SelectTransport, true)]
    [InlineData(LEVEL_TYPE.Checkout, false)]
    [InlineData(LEVEL_TYPE.Load, false)]
    [InlineData(LEVEL_TYPE.Load_Ship, false)]
    [InlineData(LEVEL_TYPE.Load_Car, false)]
    [InlineData(LEVEL_TYPE.Load_Helicopter, false)]
    [InlineData(LEVEL_TYPE.Load_Balloon, false)]
    [InlineData(LEVEL_TYPE.Delivery, false)]
    [InlineData(LEVEL_TYPE.Delivery_Ship, true)]
    [InlineData(LEVEL_TYPE.Delivery_Car, true)]
    [InlineData(LEVEL_TYPE.Delivery_Helicopter, true)]
    [InlineData(LEVEL_TYPE.Delivery_Balloon, true)]
    [InlineData(LEVEL_TYPE.Final, true)]
    [InlineData(LEVEL_TYPE.Map, false)]
    public void Each_level_shows_and_watches_the_counter_or_hides_it(LEVEL_TYPE level, bool shown)
    {
        using var game = new CoinsGame(level);

        Assert.Equal(shown, game.Counter.GameObject.ActiveInHierarchy);
        Assert.Equal(shown, game.Counter.IsShown);
        Assert.Equal(shown, game.IsWatched(game.Counter.GameObject));
    }

    [Fact]
    public void The_counter_sits_in_the_top_right_corner_and_follows_the_camera()
    {
        using var game = new CoinsGame();
        var camera = game.World.MainCamera!.Transform;

        // The counter sits 0.55 left of the right edge and 0.16 below the top, at about (1.228,
        // 0.84).
        Assert.Equal(new Vector3(3.5556f / 2f - 0.55f, 1f - 0.16f, -5f), game.Counter.Transform.Position, new Vector3Comparer(1e-3f));
        // Moving the camera by (4, -1) must move the counter by the same amount, to about (5.228,
        // -0.16), while its depth stays at -5.
        camera.Position = new Vector3(4f, -1f, camera.Position.Z);
        game.Host.Step();

        Assert.Equal(new Vector3(4f + 3.5556f / 2f - 0.55f, -1f + 1f - 0.16f, -5f), game.Counter.Transform.Position, new Vector3Comparer(1e-3f));
    }

    [Fact]
    public void Touching_the_counter_asks_for_the_advert_offer_only_where_it_is_shown()
    {
        using var game = new CoinsGame(LEVEL_TYPE.SelectTransport);
        var adv = game.World.CreateObject("RecordingAdv").AddComponent<RecordingAdv>();
        PopUp_MainContainer.instance!.script_PopUpAdv = adv;
        // Read while the counter is shown and used again on the map, where a tap on the very same
        // spot must do nothing.
        var counter = game.Counter.Transform.Position;

        // Touches are not answered during a fade, so without this wait the tap would be lost.
        game.WaitOutFade();
        game.Tap(counter);
        Assert.Equal(1, adv.Shown);

        game.SwitchTo(LEVEL_TYPE.Map);
        game.WaitOutFade();
        game.Tap(counter);
        Assert.Equal(1, adv.Shown);
    }

    [Theory]
    [InlineData(LEVEL_TYPE.SelectTransport)]
    [InlineData(LEVEL_TYPE.Final)]
    public void Touching_the_counter_while_the_view_fades_offers_nothing_and_the_fade_runs_to_its_end(LEVEL_TYPE level)
    {
        // Starts where the counter is hidden, so that the switch to the tested level both shows it
        // and uncovers the view.
        using var game = new CoinsGame(LEVEL_TYPE.Map);
        var adv = game.World.CreateObject("RecordingAdv").AddComponent<RecordingAdv>();
        PopUp_MainContainer.instance!.script_PopUpAdv = adv;
        var fade = CameraFadeController.instance!;
        // Leave the way a level does: covered, so the next one opens by uncovering the view.
        fade.CameraFadeIn();
        game.WaitOutFade();
        game.SwitchTo(level);
        Assert.True(fade.IsFadeInProgress, "the level opens with a fade");

        game.Tap(game.Counter.Transform.Position);
        Assert.Equal(0, adv.Shown);
        game.WaitOutFade();
        // The tap during the fade must not stop it halfway: the overlay has to be fully clear at
        // the end.
        Assert.Equal(0f, game.World.OverlayAlpha);

        // The same tap now works, so the earlier silence came from the fade and not from a missed
        // spot.
        game.Tap(game.Counter.Transform.Position);
        Assert.Equal(1, adv.Shown);
    }
}
