/*
 * Plays the helicopter delivery level through a LevelFixture and checks tapping, crashes, restarts
 * and the flight off at the end. Start loads the level, and TakeOff waits for the hint, taps the
 * sky and returns the helicopter once it flies. A helicopter that gets no further taps falls and
 * crashes, which is how the tests use up lives. Each crash can bring a new controller object, so
 * it is read from the level again after every take-off.
 */
using System.Numerics;
using ParcelRelay.Game.Levels.Delivery.Helicopter;
using ParcelRelay.Game.Levels.Map;
using ParcelRelay.Game.Shell;
using ParcelRelay.Game.Testing;
using ParcelRelay.Game.Testing.Players;
using ParcelRelay.Game.Tests.Shell;
using ParcelRelay.Game.Widgets.PopUps;

namespace ParcelRelay.Game.Tests.Delivery;

[Collection(GameCollection.Name)]
public class HelicopterDeliveryTests
{
    /// <summary>
    /// Waits for playability before casting the level. Disposing the returned game is left to the
    /// caller.
    /// </summary>
    private static (LevelFixture Game, Level_05_Helicopter_General Level) Start()
    {
        var game = LevelFixture.StartAt(LEVEL_TYPE.Delivery_Helicopter);
        game.WaitUntilPlayable(LEVEL_TYPE.Delivery_Helicopter);
        return (game, (Level_05_Helicopter_General)game.Level!);
    }

    /// <summary>
    /// One fixed point serves both to dismiss the hint and to tap in flight.
    /// </summary>
    private static void TapSky(LevelFixture game) => game.Tap(game.ScreenOf(new Vector3(0.6f, 0.3f, 0f)));

    /// <summary>Dismisses the hint and waits until the helicopter flies.</summary>
    private static Level_05_Helicopter_HelicopterController TakeOff(LevelFixture game, Level_05_Helicopter_General level)
    {
        game.WaitUntil(() => level.IsTutorialShown, "the hint");
        TapSky(game);
        game.WaitUntil(() => level.script_HelicopterController is { IsFlying: true }, "the flight");
        return level.script_HelicopterController!;
    }

    [Fact]
    public void A_pilot_who_keeps_clear_reaches_the_end_and_flies_off_to_the_ship_loading()
    {
        var (game, level) = Start();
        using var _ = game;

        var next = game.PlayToEnd(HelicopterPilot.Move, 90f);

        Assert.Equal(LEVEL_TYPE.Map, next);
        Assert.Equal(LEVEL_TYPE.Load_Ship, Level_07_General.mapLevelNext);
        Assert.Empty(game.Warnings);
    }

    [Fact]
    public void The_first_tap_only_dismisses_the_hint_and_fast_taps_build_up_no_speed()
    {
        var (game, level) = Start();
        using var _ = game;
        // Position is a struct, so this copy keeps the starting height while the helicopter moves.
        var hanging = level.script_HelicopterController!.Transform.Position;
        game.WaitUntil(() => level.IsTutorialShown, "the hint");
        TapSky(game);
        Assert.Equal(hanging.Y, level.script_HelicopterController.Transform.Position.Y, 3);
        var helicopter = TakeOff(game, level);

        var body = helicopter.selfRigidbody2D!;
        // Calls OnTap directly with no step in between, so gravity cannot change the speed. A tap
        // sets the upward speed instead of adding to it: three taps leave the same value as one,
        // not three times as much.
        helicopter.OnTap();
        var once = body.Velocity.Y;
        helicopter.OnTap();
        helicopter.OnTap();
        Assert.Equal(once, body.Velocity.Y, 3);
        // Rules out a tap that does nothing, which would also leave equal speeds.
        Assert.True(once > 1f);
    }

    [Fact]
    public void Three_crashes_bring_a_new_helicopter_then_ask_then_fail_and_one_crash_takes_one_life()
    {
        var (game, level) = Start();
        using var _ = game;
        var first = TakeOff(game, level);
        // Left to fall it meets the ground; staying on the ground crashes it once.
        game.WaitUntil(() => level.lifeCount == 1, "the first crash", 20f);
        // The wreck lies on the ground for another half second, and that contact must not take a
        // second life.
        game.StepSeconds(0.5f);
        Assert.Equal(1, level.lifeCount);
        // Needs both a different controller and the hint, since the hint alone does not tell the
        // new helicopter from the first.
        game.WaitUntil(() => level.script_HelicopterController != first && level.IsTutorialShown, "a new helicopter flown in", 10f);

        TakeOff(game, level);
        game.WaitUntil(() => level.lifeCount == 0, "the second crash", 20f);
        game.WaitUntil(() => PopUp_MainContainer.instance!.script_Restart!.Phase == PopUpPhase.Open, "the restart pop-up");
        game.Tap(PopUp_MainContainer.instance!.script_Restart!.advButton!.GameObject);
        TakeOff(game, level);

        game.WaitUntil(() => game.Level != level && game.IsPlayable, "the level to start again", 30f);
        Assert.Equal(2, ((Level_05_Helicopter_General)game.Level!).lifeCount);
    }

    [Fact]
    public void An_end_reached_while_the_helicopter_is_down_waits_for_the_next_one_which_then_flies_off()
    {
        var (game, level) = Start();
        using var _ = game;
        TakeOff(game, level);
        game.WaitUntil(() => level.lifeCount == 1, "the first crash", 20f);
        // Works on a copy, so the level may change its own list while the layers run out.
        var runOut = level.list_DectivateLayer.ToArray();

        // Time is up and every distance layer runs out while the wreck lies on the ground.
        foreach (var layer in runOut)
        {
            // Generation goes off first, so no new pieces replace the ones destroyed below.
            layer.IsActiveGeneration = false;
            // Counts down so that an item leaving the list on DestroyItem does not shift the ones
            // still to come.
            for (var i = layer.list_ParalaxItem.Count - 1; i >= 0; i--)
            {
                layer.list_ParalaxItem[i].DestroyItem();
            }
        }
        // Every layer has run out, yet the level must not end while there is no helicopter to fly
        // off.
        Assert.False(level.isSceneShange);

        game.WaitUntil(() => level.IsTutorialShown, "a new helicopter with the hint", 10f);
        TapSky(game);
        game.WaitUntil(() => level.isSceneShange, "the new helicopter to fly off and the level to end", 15f);
        Assert.Equal(LEVEL_TYPE.Map, level.nextLevel);
    }
}
