/*
 * Plays the car delivery level through a LevelFixture and checks lane changes, crashes, the
 * restart pop-up, the ending and steady-state allocation. Start loads the level, DriveOff
 * dismisses the hint and waits for speed, and WaitForCrash lets the unsteered car run into
 * something until the lives reach a given count. DriveOff is needed again after each crash,
 * because the level shows its hint before it drives on. Some values, such as the coin count and
 * the map's next level, are static and outlive a single level.
 */
using System.Numerics;
using ParcelRelay.Game.Levels.Delivery;
using ParcelRelay.Game.Levels.Delivery.Car;
using ParcelRelay.Game.Levels.Map;
using ParcelRelay.Game.Shell;
using ParcelRelay.Game.Testing;
using ParcelRelay.Game.Testing.Players;
using ParcelRelay.Game.Tests.Shell;
using ParcelRelay.Game.Travel;
using ParcelRelay.Game.Widgets.PopUps;
using static ParcelRelay.Game.Shell.GamesMainEnums;

namespace ParcelRelay.Game.Tests.Delivery;

[Collection(GameCollection.Name)]
public class CarDeliveryTests
{
    /// <summary>
    /// The caller owns the returned game and must dispose it. The level reference stays that of
    /// this load, which lets tests notice a restart by comparing it with game.Level.
    /// </summary>
    private static (LevelFixture Game, Level_05_Car_General Level) Start()
    {
        var game = LevelFixture.StartAt(LEVEL_TYPE.Delivery_Car);
        game.WaitUntilPlayable(LEVEL_TYPE.Delivery_Car);
        return (game, (Level_05_Car_General)game.Level!);
    }

    /// <summary>Dismisses the hint and waits until the car drives; never steers.</summary>
    private static void DriveOff(LevelFixture game, Level_05_Car_General level)
    {
        game.WaitUntil(() => level.IsTutorialShown, "the hint");
        game.Tap(game.ScreenOf(new Vector3(0.6f, 0.6f, 0f)));
        // Speed is negative while driving, so "fast enough" means below -0.9.
        game.WaitUntil(() => level.script_CarController!.curSpeed < -0.9f, "the car to drive");
    }

    /// <summary>
    /// Waits for an exact count, not for a drop, so callers name the lives in order: 1, 0, then -1
    /// for the crash that fails the level.
    /// </summary>
    private static void WaitForCrash(LevelFixture game, Level_05_Car_General level, int lifeCountAfter) =>
        game.WaitUntil(() => level.lifeCount == lifeCountAfter, $"crash leaving {lifeCountAfter} lives", 60f);

    /// <summary>
    /// Calls the static lookup alone and starts no game.
    /// </summary>
    [Theory]
    [InlineData(DELIVERY_SPEED_TYPE.slow, 34f)]
    [InlineData(DELIVERY_SPEED_TYPE.medium, 50f)]
    [InlineData(DELIVERY_SPEED_TYPE.high, 90f)]
    public void The_drive_lasts_by_the_delivery_speed(DELIVERY_SPEED_TYPE speed, float seconds)
    {
        Assert.Equal(seconds, DeliveryLevel.GetLevelTime(speed));
    }

    [Fact]
    public void A_driver_who_dodges_reaches_the_end_and_the_car_drives_off_to_the_helicopter_loading()
    {
        var (game, level) = Start();
        using var _ = game;
        // The count is static and may hold coins from an earlier test, so it is cleared before the
        // drive.
        ParalaxItemCoin.coinsCollect = 0;

        var next = game.PlayToEnd(CarDriver.Move, 90f);

        Assert.Equal(LEVEL_TYPE.Map, next);
        // The drive goes to the map first, and the map's own next level says where the trip
        // continues, so both are checked.
        Assert.Equal(LEVEL_TYPE.Load_Helicopter, Level_07_General.mapLevelNext);
        Assert.Equal(2, level.lifeCount);
        Assert.Equal(0, ParalaxItemCoin.coinsCollect);
        Assert.Empty(game.Warnings);
    }

    [Fact]
    public void The_first_touch_only_dismisses_the_hint_and_a_touch_at_the_top_lane_does_nothing()
    {
        var (game, level) = Start();
        using var _ = game;
        var car = level.script_CarController!;
        var startY = car.Transform.Position.Y;
        DriveOff(game, level);
        Assert.Equal(startY, car.Transform.Position.Y, 3);

        // Three taps above the car raise it by a single LaneStep: the first changes lane, the
        // other two find it in the top lane. The pause after each tap gives a lane change time to
        // finish.
        for (var i = 0; i < 3; i++)
        {
            game.Tap(game.ScreenOf(new Vector3(0.6f, 0.9f, 0f)));
            game.StepSeconds(0.3f);
        }

        Assert.Equal(startY + Level_05_Car_CarController.LaneStep, car.Transform.Position.Y, 3);
    }

    [Fact]
    public void Three_crashes_go_on_then_ask_then_fail_and_coins_collected_stay_counted()
    {
        var (game, level) = Start();
        using var _ = game;
        DriveOff(game, level);
        WaitForCrash(game, level, 1);
        Assert.True(level.script_CarController!.isDestroy);
        // A barrier that crashed the car is switched off and scrolls on harmlessly.
        game.StepSeconds(Level_05_Car_General.RestartDelay + 0.1f);
        Assert.False(level.script_CarController.isDestroy);
        DriveOff(game, level);

        WaitForCrash(game, level, 0);
        game.WaitUntil(() => PopUp_MainContainer.instance!.script_Restart!.Phase == PopUpPhase.Open, "the restart pop-up");
        game.Tap(PopUp_MainContainer.instance!.script_Restart!.advButton!.GameObject);
        DriveOff(game, level);
        // Read before the last crash and compared after the reload. The check allows more, since
        // the final stretch may pick up further coins.
        var coins = ParalaxItemCoin.coinsCollect;

        WaitForCrash(game, level, -1);
        game.WaitUntil(() => game.Level != level && game.IsPlayable, "the level to start again", 10f);

        Assert.Equal(2, ((Level_05_Car_General)game.Level!).lifeCount);
        Assert.True(ParalaxItemCoin.coinsCollect >= coins);
    }

    [Fact]
    public void The_restart_pop_up_closed_with_the_back_key_asks_again_and_going_on_drives_again()
    {
        var (game, level) = Start();
        using var _ = game;
        // Starting from one life makes the very next crash the one that opens the pop-up, which
        // saves a first crash and restart.
        level.lifeCount = 1;
        DriveOff(game, level);
        WaitForCrash(game, level, 0);
        var popUp = PopUp_MainContainer.instance!.script_Restart!;

        game.WaitUntil(() => popUp.Phase == PopUpPhase.Open, "the restart pop-up");
        game.PressBack();
        game.WaitUntil(() => popUp.Phase == PopUpPhase.Open, "the pop-up asking again", 5f);
        game.Tap(popUp.advButton!.GameObject);

        game.WaitUntil(() => level.IsTutorialShown, "the drive going on", 5f);
        Assert.False(level.script_CarController!.isDestroy);
        // Closing the pop-up and then going on costs no life; the count stays where the crash left
        // it.
        Assert.Equal(0, level.lifeCount);
    }

    [Fact]
    public void A_long_drive_allocates_nothing_per_frame_and_makes_no_new_pieces()
    {
        var (game, level) = Start();
        using var _ = game;
        GamesMainConfig.deliverySpeedType = DELIVERY_SPEED_TYPE.high;
        DriveOff(game, level);
        // No crash may end the stretch: it is steady travel.
        level.script_CarController!.selfBoxCollider2D!.Enabled = false;
        // Two seconds of driving come first, so that whatever happens only at the start stays out
        // of the measurement.
        game.StepSeconds(2f);
        var layers = level.script_ParalaxController!.list_ParalaxLayer;
        // ToArray takes the counts now, as a lazy query would read them later and always match.
        // Layers without a pool count as 0, which keeps the two arrays aligned by layer.
        var made = layers.Select(l => l.Pool?.MadeCount ?? 0).ToArray();

        var bytes = SteadyAllocation.Least(SteadyAllocation.Tries, () => game.Step(120));
        game.StepSeconds(40f);

        Assert.Equal(0, bytes);
        // Every pool was filled up front to the most its layer can show: none grows on the way.
        Assert.Equal(made, layers.Select(l => l.Pool?.MadeCount ?? 0).ToArray());
        // Proves the level had not begun to end, so the whole stretch was ordinary driving.
        Assert.False(level.isSceneShange);
    }
}
