/*
 * Plays the balloon delivery level through a LevelFixture and checks its flight, bursts, valley
 * walls, ending and coin placement. Start loads the level and hands over a game that the caller
 * disposes with a using. Tests that need a flying balloon then call Rise, which gets past the hint
 * and returns the current balloon. From there they move objects or set level state by hand, step
 * the game and read the result, so a rare situation is reached without playing up to it.
 */
using System.Numerics;
using ParcelRelay.Game.Levels.Delivery.Balloon;
using ParcelRelay.Game.Shell;
using ParcelRelay.Game.Testing;
using ParcelRelay.Game.Testing.Players;
using ParcelRelay.Game.Tests.Shell;
using ParcelRelay.Game.Travel;
using ParcelRelay.Game.Widgets.PopUps;

namespace ParcelRelay.Game.Tests.Delivery;

[Collection(GameCollection.Name)]
public class BalloonDeliveryTests
{
    /// <summary>
    /// The wait comes before the cast because the level object is only read once the game is
    /// playable. The returned game belongs to the caller, who must dispose it.
    /// </summary>
    private static (LevelFixture Game, Level_05_Balloon_General Level) Start()
    {
        var game = LevelFixture.StartAt(LEVEL_TYPE.Delivery_Balloon);
        game.WaitUntilPlayable(LEVEL_TYPE.Delivery_Balloon);
        return (game, (Level_05_Balloon_General)game.Level!);
    }

    /// <summary>
    /// Taps only after the hint is up, then reads script_BalloonController again, because a burst
    /// replaces that object. It can therefore be called once more for each later balloon, as the
    /// burst test does.
    /// </summary>
    private static Level_05_Balloon_BalloonController Rise(LevelFixture game, Level_05_Balloon_General level)
    {
        game.WaitUntil(() => level.IsTutorialShown, "the hint");
        game.Tap(game.ScreenOf(new Vector3(0f, 0.5f, 0f)));
        game.WaitUntil(() => level.script_BalloonController is { IsFlying: true }, "the flight");
        return level.script_BalloonController!;
    }

    /// <summary>
    /// Lives start at 2 and the first burst leaves 1, so a count of 2 at the end proves the pilot
    /// never burst.
    /// </summary>
    [Fact]
    public void A_pilot_who_keeps_to_the_middle_floats_off_at_the_end_to_the_handover()
    {
        var (game, level) = Start();
        using var _ = game;

        var next = game.PlayToEnd(BalloonPilot.Move, 90f);

        Assert.Equal(LEVEL_TYPE.Final, next);
        Assert.Equal(2, level.lifeCount);
        Assert.Empty(game.Warnings);
    }

    [Fact]
    public void A_long_valley_always_leaves_a_way_open_between_its_walls()
    {
        var (game, level) = Start();
        using var _ = game;
        Rise(game, level);
        // Layer 0 holds the left wall's pieces and layer 1 the right wall's; the gap formula below
        // relies on that order.
        var left = level.list_ParalaxLayerMountain[0];
        var right = level.list_ParalaxLayerMountain[1];
        // Left alone the balloon would burst; keep it out of the walls' way to watch them.
        level.script_BalloonController!.GameObject.SetActive(false);
        // Starting at the largest float lets the first pair replace it. If no pair ever stood side
        // by side it would stay there and fail the upper bound of 10, so the test cannot pass
        // without having measured something.
        var narrowest = float.MaxValue;

        // Steps 3600 frames and compares every left piece with every right piece on each, so a
        // narrow spot is caught wherever it scrolls.
        for (var frame = 0; frame < 60 * 60; frame++)
        {
            game.Step();
            foreach (var a in left.list_ParalaxItem)
            {
                foreach (var b in right.list_ParalaxItem)
                {
                    var pa = a.Transform.Position;
                    var pb = b.Transform.Position;
                    // Side by side (more than a sliver of height in common): the way between them.
                    if (MathF.Abs(pa.Y - pb.Y) < Level_05_Balloon_ValleyBuilder.WallSize.Y - 0.02f)
                    {
                        var half = Level_05_Balloon_ValleyBuilder.WallSize.X / 2f;
                        // Positions are piece centres, so half a width is taken off each side to
                        // get the inner edges. With centres at -1 and 1 and a half width of 0.4,
                        // the way is (1 - 0.4) - (-1 + 0.4) = 1.2.
                        narrowest = MathF.Min(narrowest, (pb.X - half) - (pa.X + half));
                    }
                }
            }
        }

        // The balloon is about 0.3 wide; the way never narrows below half the kept-open shape.
        Assert.InRange(narrowest, Level_05_Balloon_ValleyBuilder.WaySize.X / 2f - 0.02f, 10f);
    }

    /// <summary>
    /// Follows the lives down from 2: the first burst brings a new balloon by itself, the second
    /// opens the restart pop-up, and the third loads the level anew.
    /// </summary>
    [Fact]
    public void A_burst_balloon_is_replaced_in_the_gap_and_the_third_burst_fails_the_level()
    {
        var (game, level) = Start();
        using var _ = game;
        var first = Rise(game, level);
        // Only X changes, which puts the balloon into the left wall at its present height.
        first.Transform.Position = new Vector3(-1.2f, first.Transform.Position.Y, first.Transform.Position.Z);
        game.WaitUntil(() => level.lifeCount == 1, "the first burst", 5f);
        // Half a second more in the same place shows that one burst takes one life, however long
        // the contact lasts.
        game.StepSeconds(0.5f);
        Assert.Equal(1, level.lifeCount);
        // The replacement is recognised by being a different object, so the first balloon's
        // reference has to be kept.
        game.WaitUntil(() => level.script_BalloonController != first, "a new balloon", 5f);
        var second = level.script_BalloonController!;
        Assert.InRange(second.Transform.Position.X, -0.6f, 0.6f);

        Rise(game, level);
        second.Transform.Position = new Vector3(1.2f, second.Transform.Position.Y, second.Transform.Position.Z);
        game.WaitUntil(() => PopUp_MainContainer.instance!.script_Restart!.Phase == PopUpPhase.Open, "the restart pop-up", 10f);
        game.Tap(PopUp_MainContainer.instance!.script_Restart!.advButton!.GameObject);
        var third = Rise(game, level);
        third.Transform.Position = new Vector3(-1.2f, third.Transform.Position.Y, third.Transform.Position.Z);

        // A restart creates another level object. Waiting for playability as well keeps the cast
        // below from reading a level that is still loading.
        game.WaitUntil(() => game.Level != level && game.IsPlayable, "the level to start again", 30f);
        Assert.Equal(2, ((Level_05_Balloon_General)game.Level!).lifeCount);
    }

    [Fact]
    public void Coins_stop_in_the_last_seconds_and_the_walls_calm_down()
    {
        var (game, level) = Start();
        using var _ = game;
        Rise(game, level);
        // Fires the progress bar's callback directly instead of flying until the last seconds; the
        // two checks depend on nothing but its handlers.
        level.script_Progress!.OnProgressBarCountComplete2!.Invoke();

        Assert.False(level.layerCoin!.IsActiveGeneration);
        Assert.All(level.list_ParalaxLayerMountain, wall => Assert.False(wall.IsGenerateRnd));
    }

    [Fact]
    public void After_time_is_up_a_wall_in_the_way_above_holds_the_balloon_back_for_a_bounded_time()
    {
        var (game, level) = Start();
        using var _ = game;
        var balloon = Rise(game, level);
        // With the scroll stopped, the wall piece placed below stays above the balloon instead of
        // moving past it.
        level.script_ParalaxController!.SetSpeed(0f, 0f, Engine.Tweening.EaseType.Linear);
        var wall = level.list_ParalaxLayerMountain[0].list_ParalaxItem[0];
        var above = balloon.Transform.Position + new Vector3(0f, 0.75f, 0f);
        wall.Transform.Position = new Vector3(above.X, above.Y, wall.Transform.Position.Z);

        // Stands in for the time running out. A second later the balloon still flies, held by the
        // wall 0.75 above it; after MaxLeaveWait more it leaves anyway, and IsFail shows that it
        // did not burst.
        level.isProgressComplete = true;
        game.StepSeconds(1f);
        Assert.True(balloon.IsFlying);

        game.StepSeconds(Level_05_Balloon_General.MaxLeaveWait);
        Assert.False(balloon.IsFlying);
        Assert.False(balloon.IsFail);
        game.WaitUntil(() => level.isSceneShange, "the balloon to float off and the level to end", 10f);
    }

    /// <summary>The sideways drift of a balloon pushed right for one second of game time at a frame rate.</summary>
    private static float DriftPushedRight(int framesPerSecond)
    {
        // Each call starts its own game, so measurements at different rates begin from the same
        // situation and share no balloon.
        var (game, level) = Start();
        using var _ = game;
        var balloon = Rise(game, level);
        // No wall may burst it mid-measure; the push alone moves it sideways.
        balloon.selfCollider2D!.Enabled = false;
        var startX = balloon.Transform.Position.X;
        balloon.Right();
        for (var frame = 0; frame < framesPerSecond; frame++)
        {
            // Steps the world itself to choose the frame length. 30 steps of 1/30 and 120 steps of
            // 1/120 both add up to one second.
            game.World.Step(1f / framesPerSecond);
        }
        return balloon.Transform.Position.X - startX;
    }

    [Fact]
    public void The_arrows_push_the_balloon_as_far_whatever_the_frame_rate()
    {
        var slow = DriftPushedRight(30);
        var fast = DriftPushedRight(120);

        // Without this lower bound, a push that did nothing would pass the next check, since 0
        // lies between 0 and 0.
        Assert.True(slow > 0.05f, $"drift {slow}");
        // The same physics steps run in the same game time; a step more or less is all that differs.
        Assert.InRange(fast, slow * 0.9f, slow * 1.1f);
    }

    [Fact]
    public void A_new_coin_is_refused_in_a_wall_on_either_side_and_placed_in_the_gap()
    {
        var (game, level) = Start();
        using var _ = game;
        var valley = (Level_05_Balloon_ParalaxController)level.script_ParalaxController!;
        // One wall piece of each side far above the view, inner edges 1 apart: nothing else is there.
        const float y = 50f;
        var half = Level_05_Balloon_ValleyBuilder.WallSize.X / 2f;
        var left = level.list_ParalaxLayerMountain[0].list_ParalaxItem[0];
        var right = level.list_ParalaxLayerMountain[1].list_ParalaxItem[0];
        left.Transform.Position = new Vector3(-0.5f - half, y, left.Transform.Position.Z);
        right.Transform.Position = new Vector3(0.5f + half, y, right.Transform.Position.Z);
        // The coin is 0.25 wide: at ±0.55 it reaches into the wall of its own side, at ±0.8 it is deep in it.
        var cases = new (float X, bool Refused)[]
        {
            (-0.8f, true), (-0.55f, true), (-0.3f, false), (0f, false), (0.3f, false), (0.55f, true), (0.8f, true),
        };

        // With inner edges at -0.5 and 0.5 and a coin half width of 0.125, a coin at 0.55 spans
        // 0.425 to 0.675 and crosses the edge, while one at 0.3 ends at 0.425 and fits.
        foreach (var (x, refused) in cases)
        {
            var coin = level.layerCoin!.Pool!.getObject(0)!;
            coin.Transform.Position = new Vector3(x, y, coin.Transform.Position.Z);

            var overlaps = valley.CheckItemsColliderIntersect(coin, out var kept);

            Assert.True(overlaps == refused, $"coin at x = {x}: overlaps {overlaps}");
            if (refused)
            {
                // Dropped and back in its pool, so the next try draws afresh.
                Assert.Null(kept);
            }
            else
            {
                Assert.Same(coin, kept);
                // An accepted coin stays out of the pool, so it is handed back here to leave the
                // next case with the same pool.
                level.layerCoin.Pool.addObject(coin);
            }
        }
    }
}
