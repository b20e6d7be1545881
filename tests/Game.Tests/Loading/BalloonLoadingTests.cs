/*
 * Runs the balloon loading level in a LevelFixture and checks its rounds, its timing and its
 * restart after a failure, along with two rules that need no running level: the side drawn and the
 * fill colour. Start builds the fixture at a chosen speed and steps it until the level is
 * playable. The tests then take the active meter from the level's progress controller, waiting for
 * it because it can be null. A meter's current_pos falls with time and rises with taps; reaching 1
 * wins a round, and reaching 0 loses the level.
 */
using ParcelRelay.Engine.Core;
using ParcelRelay.Game.Audio;
using ParcelRelay.Game.Levels.Loading.Balloon;
using ParcelRelay.Game.Levels.Map;
using ParcelRelay.Game.Shell;
using ParcelRelay.Game.Testing;
using ParcelRelay.Game.Testing.Players;
using ParcelRelay.Game.Tests.Shell;
using ParcelRelay.Game.Widgets.Tutorial;
using static ParcelRelay.Game.Levels.Loading.Balloon.Level_04_Balloon_BucketController;
using static ParcelRelay.Game.Shell.GamesMainEnums;

namespace ParcelRelay.Game.Tests.Loading;

[Collection(GameCollection.Name)]
public sealed class BalloonLoadingTests
{
    [Theory]
    [InlineData(DELIVERY_SPEED_TYPE.slow, 3)]
    [InlineData(DELIVERY_SPEED_TYPE.medium, 5)]
    [InlineData(DELIVERY_SPEED_TYPE.high, 7)]
    public void Every_turn_held_upright_counts_once_and_the_level_ends_three_seconds_after_the_last(DELIVERY_SPEED_TYPE speed, int turns)
    {
        using var game = Start(speed);
        var level = Level(game);
        var lastWon = -1f;
        var hints = 0;
        // Gives up after 7200 frames, which is 120 s at 60 frames a second, or as soon as the
        // level is replaced or asks to end.
        for (var frame = 0; frame < 120 * 60 && game.Level == level && !LevelFixture.HasAskedToEnd(level); frame++)
        {
            var won = level.roundsWon;
            // When the player makes no move the frame is stepped here, or the game clock would
            // stand still.
            if (!LevelPlayers.BalloonLoader.Move(game))
            {
                game.Step();
            }
            if (level.roundsWon != won)
            {
                // Overwritten at each win, so after the loop it holds the time of the last one.
                lastWon = game.World.Clock.Time;
            }
            // Keeps the largest number of hands seen at once, so the 1 expected below means that a
            // hand did appear and that two never showed together.
            hints = Math.Max(hints, game.FindAll<TutorialHandController>().Count);
        }

        Assert.True(LevelFixture.HasAskedToEnd(level), "the level did not complete");
        Assert.Equal(turns, level.rountNum);
        Assert.Equal(turns, level.roundsWon);
        Assert.Equal(lastWon + Level_04_Balloon_General.NextTurnDelay, game.World.Clock.Time, 0.1f);
        Assert.Equal(LEVEL_TYPE.Delivery_Balloon, Level_07_General.mapLevelNext);
        Assert.Equal(1, hints);
    }

    [Fact]
    public void A_meter_left_alone_drains_the_basket_tips_over_and_the_level_starts_again()
    {
        using var game = Start(DELIVERY_SPEED_TYPE.slow);
        var level = Level(game);
        var meters = level.script_ButtonProgressController!;
        // A meter is ready either when its timer runs or when it shows the tutorial hand, which is
        // tapped away before the timing starts.
        Assert.True(game.TryWaitUntil(() => meters.Active is { isTimerRun: true } || meters.Active?.script_TutorialHand is not null, 10f));
        var meter = meters.Active!;
        Assert.InRange(meter.current_pos, 0.35f, 0.5f);
        if (meter.script_TutorialHand is not null)
        {
            game.Tap(meter.script_TouchableObject!.GameObject);
        }
        var shown = game.World.Clock.Time;

        Assert.True(game.TryWaitUntil(() => meter.current_pos <= 0f, 12f), "the meter never ran empty");
        // The range is wide because the starting fill varies between 0.35 and 0.5, and so does the
        // time it takes to drain.
        Assert.InRange(game.World.Clock.Time - shown, 7f, 10.5f);
        // The old level must ask to end first; the new one has the same type, so the wait for a
        // playable level could otherwise be met by the old one.
        game.WaitUntil(() => LevelFixture.HasAskedToEnd(level), "the parcels to reach the ground", 5f);
        game.WaitUntilPlayable(LEVEL_TYPE.Load_Balloon);

        Assert.NotSame(level, game.Level);
        Assert.Contains(SOUND_TYPE.Common_BoxFall, game.Sounds.Heard);
    }

    [Fact]
    public void Each_tap_adds_a_twentieth_so_a_meter_at_096_is_filled_by_one_tap()
    {
        using var game = Start(DELIVERY_SPEED_TYPE.slow);
        var meters = Level(game).script_ButtonProgressController!;
        Assert.True(game.TryWaitUntil(() => meters.Active is { } m && game.IsWatched(m.GameObject), 10f));
        var meter = meters.Active!;
        game.Tap(meter.GameObject);
        // Read after the first tap, so only the second tap's gain is measured. The 0.01 tolerance
        // leaves room for draining in between.
        var before = meter.current_pos;
        game.Tap(meter.GameObject);
        Assert.Equal(before + 0.05f, meter.current_pos, 0.01f);

        // 0.96 + 0.05 would be 1.01, so the meter must stop at exactly 1 and count the round.
        meter.current_pos = 0.96f;
        game.Tap(meter.GameObject);

        Assert.Equal(1f, meter.current_pos);
        Assert.Equal(1, Level(game).roundsWon);
    }

    /// <summary>
    /// The rows 50 and 51 pin the border: 50 itself still leans left.
    /// </summary>
    [Theory]
    [InlineData(0, SIDE.left)]
    [InlineData(50, SIDE.left)]
    [InlineData(51, SIDE.right)]
    [InlineData(99, SIDE.right)]
    public void A_draw_above_50_leans_right(int draw, SIDE side) => Assert.Equal(side, Level_04_Balloon_General.SideOf(draw));

    [Theory]
    [InlineData(0f, 1f, 0.3f, 0.25f)]
    [InlineData(1f, 0.35f, 0.8f, 0.35f)]
    public void The_fill_goes_from_the_empty_colour_to_the_full_one(float value, float r, float g, float b)
    {
        var fill = new Level_04_Balloon_ButtonProgressFill();
        var colour = Level_04_Balloon_ButtonProgressFill.Blend(fill.colorFrom, fill.colorTo, value);
        // Red, green and blue are rounded to three decimals to absorb float error from the blend;
        // alpha is not, so it must be exactly 1.
        Assert.Equal(new Color(r, g, b, 1f), colour with { R = MathF.Round(colour.R, 3), G = MathF.Round(colour.G, 3), B = MathF.Round(colour.B, 3) });
    }

    private static LevelFixture Start(DELIVERY_SPEED_TYPE speed)
    {
        var game = new LevelFixture(LEVEL_TYPE.Load_Balloon);
        // Set before the fixture is stepped to a playable level, because the number of turns
        // follows the speed.
        GamesMainConfig.DeliverySpeedType = speed;
        game.WaitUntilPlayable(LEVEL_TYPE.Load_Balloon);
        return game;
    }

    private static Level_04_Balloon_General Level(LevelFixture game) => (Level_04_Balloon_General)game.Level!;
}
