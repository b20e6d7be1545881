/*
 * Checks how coins travel to and from the counter, both as effects of several pieces started by
 * AddEffectCoin and as single level coins picked up with Collect. The tests start a flight, step
 * the headless host and compare three things that change at different moments: the counter's
 * Coins, the stored coins and the number shown in Text. StepUntilSettled marks the point where
 * nothing flies and the counting is over. The game keeps its controllers and coin totals in
 * statics, so the class belongs to a shared test collection, whose classes do not run in parallel
 * with each other.
 */
using System.Numerics;
using ParcelRelay.Engine.Core;
using ParcelRelay.Engine.Rendering;
using ParcelRelay.Game.Levels.Delivery.Ship;
using ParcelRelay.Game.Shell;
using ParcelRelay.Game.Tests.Shell;
using ParcelRelay.Game.Travel;
using ParcelRelay.Game.Widgets.Coins;
using static ParcelRelay.Game.Widgets.Coins.GameCoinsController;

namespace ParcelRelay.Game.Tests.Widgets.Coins;

[Collection(GameCollection.Name)]
public class CoinsFlightTests
{
    private static readonly Vector3Comparer Near = new(0.01f);

    /// <summary>Where each piece of the running effect was when it arrived.</summary>
    private static List<Vector3> RecordArrivals(GameCoinsEffector effector)
    {
        var arrivals = new List<Vector3>();
        foreach (var piece in effector.Coins)
        {
            // The handler already on the piece is kept and called after the position is noted, so
            // the effect still hears of the arrival and can finish. The list fills only while
            // frames are stepped, so this has to be called before the flight ends.
            var report = piece.OnGameCoinHideComplete;
            piece.OnGameCoinHideComplete = coin =>
            {
                arrivals.Add(coin.Transform.Position);
                report?.Invoke(coin);
            };
        }
        return arrivals;
    }

    /// <summary>
    /// With 10 coins stored, a gain of 10 ends at 20, a gain of 0 stays at 10 but still flies its
    /// pieces, and a spend of -6 ends at 4.
    /// </summary>
    [Theory]
    [InlineData(EFFECT_DIRRECTION.to_coin, 10, 20)]
    [InlineData(EFFECT_DIRRECTION.to_coin, 0, 10)]
    [InlineData(EFFECT_DIRRECTION.from_coin, -6, 4)]
    public void Coins_burst_out_and_fly_between_the_point_and_the_counter(EFFECT_DIRRECTION direction, int value, int expected)
    {
        using var game = new CoinsGame(storedCoins: 10);
        var point = new Vector3(-1f, -0.4f, 0f);
        var c = game.Counter.CoinPoint;
        // The flight lies at the counter's depth: the point gives only X and Y, and Z comes from
        // CoinPoint at both ends.
        var (start, end) = direction == EFFECT_DIRRECTION.to_coin
            ? (new Vector3(point.X, point.Y, c.Z), c)
            : (c, new Vector3(point.X, point.Y, c.Z));

        game.Counter.AddEffectCoin(point, value, direction);

        var effector = Assert.Single(game.Counter.CollectEffects);
        // InRange includes its upper bound while MaxPiecesExcluded does not belong to the range,
        // hence the - 1.
        Assert.InRange(effector.Coins.Count, GameCoinsEffector.MinPieces, GameCoinsEffector.MaxPiecesExcluded - 1);
        Assert.Equal(value, effector.CoinValue);
        Assert.All(effector.Coins, piece => Assert.Equal(start, piece.Transform.Position, Near));
        var arrivals = RecordArrivals(effector);
        // Counted before the flight, so the later comparison does not depend on what the effect
        // does with its list once it ends.
        var pieceCount = effector.Coins.Count;
        game.Host.StepSeconds(GameCoinsEffector.BurstTime + 0.1f);
        // A gain shows only when the coins are in; spending counts down as they leave.
        if (direction == EFFECT_DIRRECTION.to_coin)
        {
            Assert.Equal("10", game.Text);
        }
        else
        {
            Assert.Equal(expected.ToString(), game.Text);
        }

        game.StepUntilSettled();

        Assert.Equal(pieceCount, arrivals.Count);
        Assert.All(arrivals, p => Assert.Equal(end, p, Near));
        Assert.Equal(expected.ToString(), game.Text);
        Assert.False(effector.IsAlive);
    }

    [Fact]
    public void Pieces_spread_evenly_around_the_start_and_fade_in()
    {
        using var game = new CoinsGame();
        game.Counter.AddEffectCoin(Vector3.Zero, 5, EFFECT_DIRRECTION.to_coin);
        var effector = game.Counter.CollectEffects[0];
        var pieces = effector.Coins.ToList();
        Assert.All(pieces, piece => Assert.Equal(0f, piece.animationCoin!.Skeleton.Slots[0].Color.A));

        // Every piece is in the middle of its burst.
        game.Host.StepSeconds(0.3f);

        var n = pieces.Count;
        for (var i = 0; i < n; i++)
        {
            // Piece i sits at i equal parts of a full turn. With 8 pieces, for example, piece 6 is
            // at 270°, or 4.712 radians.
            var angle = 360f / n * i * MathF.PI / 180f;
            var offset = pieces[i].Transform.LocalPosition;
            // Atan2 gives angles from -π to π, so a negative one is moved up by a full turn:
            // -1.571 becomes 4.712. The small margin keeps piece 0 near 0 when rounding puts it
            // just below the axis, where a full turn would be added wrongly.
            Assert.Equal(angle, MathF.Atan2(offset.Y, offset.X) is var a && a < -1e-3f ? a + 2f * MathF.PI : a, 1);
            Assert.InRange(pieces[i].animationCoin!.Skeleton.Slots[0].Color.A, 0.3f, 0.99f);
        }
    }

    [Fact]
    public void Coins_still_reach_the_counter_when_the_camera_moves_during_the_flight()
    {
        using var game = new CoinsGame();
        game.Counter.AddEffectCoin(new Vector3(-1f, 0f, 0f), 5, EFFECT_DIRRECTION.to_coin);
        var arrivals = RecordArrivals(game.Counter.CollectEffects[0]);
        game.Host.StepSeconds(0.3f);

        var camera = game.World.MainCamera!.Transform;
        // Only X and Y move; Z is kept so that the view depth stays the same.
        camera.Position = new Vector3(2f, 1f, camera.Position.Z);
        game.StepUntilSettled();

        Assert.NotEmpty(arrivals);
        // CoinPoint is read here, after the camera has moved, so the pieces must have followed the
        // counter and not its place at the start.
        Assert.All(arrivals, p => Assert.Equal(game.Counter.CoinPoint, p, Near));
    }


    [Fact]
    public void A_picked_up_coin_counts_once_for_the_journey_and_the_counter_and_flies_into_the_counter()
    {
        using var game = new CoinsGame(LEVEL_TYPE.Delivery_Car, storedCoins: 10);
        var coin = game.LevelCoin(new Vector3(-0.5f, -0.3f, 0f));

        coin.Collect();
        // The second pick-up must change nothing: the totals below rise by 1, from 10 to 11, and
        // not by 2.
        coin.Collect();

        Assert.Equal(1, ParalaxItemCoin.coinsCollect);
        Assert.Equal(11, game.Counter.Coins);
        Assert.Equal(11, GamesMainConfig.GetCoins());
        Assert.Same(game.Counter.Transform, coin.Transform.Parent);
        // Moving under the counter must not make the coin jump, so its world X and Y are still
        // those of the pick-up. Depth is left out of the comparison.
        Assert.Equal(new Vector2(-0.5f, -0.3f), new Vector2(coin.Transform.Position.X, coin.Transform.Position.Y), new Vector2Comparer(1e-4f));
        Assert.Equal(CoinSortingOrders.FlyingCoin, coin.GetComponent<SpriteRenderer>()!.SortingOrder);
        // The coin is already credited and stored as 11, but the number shown waits for the
        // landing.
        Assert.Equal("10", game.Text);
        var last = Vector3.Zero;
        Assert.True(game.Host.StepUntil(() =>
        {
            // The position is noted only while the coin lives, so the last value outlasts its
            // removal.
            if (coin.IsAlive)
            {
                last = coin.Transform.Position;
            }
            return !coin.IsAlive;
        }, 300));

        // The last pose seen is one frame before it got there.
        var c = game.Counter.CoinPoint;
        Assert.InRange(Vector2.Distance(new Vector2(c.X, c.Y), new Vector2(last.X, last.Y)), 0f, CollectSpeed / 60f + 1e-3f);
        Assert.Empty(game.Counter.CollectCoins);
        game.StepUntilSettled();
        Assert.Equal("11", game.Text);
    }

    [Fact]
    public void A_coin_back_from_its_flight_waits_in_its_pool_under_its_level_drawn_as_before_and_goes_with_the_level()
    {
        using var game = new CoinsGame(LEVEL_TYPE.Delivery_Ship, storedCoins: 10);
        var level = game.Level!.Transform;
        var template = new Level_05_Ship_PieceTemplate
        {
            Name = "Coin", Sprites = ["Common_Coin"], Size = new Vector2(0.2f), SortingOrder = 5, IsCoin = true,
        };
        var pool = new ObjectPoolControllerList(game.World, level, [template]);
        var coin = (ParalaxItemCoin)pool.getObject(0)!;

        coin.Collect();
        game.StepUntilSettled();

        Assert.Same(level, coin.Transform.Parent);
        Assert.Equal(5, coin.selfSprite!.selfSprite!.SortingOrder);
        // Getting the same instance again shows that the coin went back to the pool as free and
        // was not replaced by a new one.
        Assert.Same(coin, pool.getObject(0));
        game.SwitchTo(LEVEL_TYPE.Final);
        Assert.False(coin.IsAlive);
    }

    [Fact]
    public void The_counter_counts_only_the_coins_that_have_arrived_while_others_still_fly()
    {
        using var game = new CoinsGame(LEVEL_TYPE.Delivery_Car, storedCoins: 10);
        // One coin starts 0.2 units from the counter and the other far across the view, so their
        // landings are well apart.
        var near = game.LevelCoin(game.Counter.CoinPoint - new Vector3(0.2f, 0f, 0f));
        var far = game.LevelCoin(new Vector3(-1.5f, -0.8f, 0f));
        game.Counter.AddEffectCoin(new Vector3(-1.5f, 0.8f, 0f), 5, EFFECT_DIRRECTION.to_coin);
        near.Collect();
        far.Collect();

        Assert.True(game.Host.StepUntil(() => !near.IsAlive, 300));
        // Leaves the counter a moment to take the landed coin into its number.
        game.Host.StepSeconds(0.1f);
        Assert.True(far.IsAlive, "the far coin should still be flying");
        Assert.Equal("11", game.Text);

        game.StepUntilSettled();
        // 10 stored, 1 for each of the two level coins and 5 from the effect make 17.
        Assert.Equal("17", game.Text);
        Assert.Equal(17, game.Counter.Coins);
    }

    [Fact]
    public void Hiding_the_counter_while_coins_fly_drops_them_and_keeps_the_coins()
    {
        using var game = new CoinsGame(LEVEL_TYPE.Delivery_Car, storedCoins: 10);
        game.Counter.AddEffectCoin(Vector3.Zero, 20, EFFECT_DIRRECTION.to_coin);
        var coin = game.LevelCoin(new Vector3(-1f, 0f, 0f));
        coin.Collect();
        var effector = game.Counter.CollectEffects[0];
        game.Host.StepSeconds(0.3f);

        game.SwitchTo(LEVEL_TYPE.Map);
        game.Host.Step(30);

        Assert.False(effector.IsAlive);
        Assert.False(coin.IsAlive);
        Assert.Empty(game.Counter.CollectEffects);
        Assert.Empty(game.Counter.CollectCoins);
        // The coins were credited when their flights began, so dropping the flights loses none: 10
        // + 20 + 1 = 31.
        Assert.Equal(31, GamesMainConfig.GetCoins());
        game.SwitchTo(LEVEL_TYPE.Delivery_Ship);
        Assert.Equal("31", game.Text);
    }

    [Fact]
    public void Coins_from_a_level_that_goes_away_still_arrive()
    {
        using var game = new CoinsGame(LEVEL_TYPE.Delivery_Car, storedCoins: 10);
        var coin = game.LevelCoin(new Vector3(-1.5f, -0.8f, 0f));
        coin.Collect();
        game.Counter.AddEffectCoin(new Vector3(-1f, 0f, 0f), 5, EFFECT_DIRRECTION.to_coin);
        // Balloons are up as well when the level is replaced, so the switch happens with all of
        // these effects under way.
        game.Balloons.Generation();
        game.Host.Step(10);

        game.SwitchTo(LEVEL_TYPE.Delivery_Helicopter);
        game.StepUntilSettled();

        // 10 + 1 + 5 = 16: the flights outlive the level they began in because they hang on the
        // counter, which stays.
        Assert.Equal("16", game.Text);
        Assert.False(coin.IsAlive);
    }
}
