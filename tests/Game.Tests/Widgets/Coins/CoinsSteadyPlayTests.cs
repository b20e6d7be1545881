using System.Numerics;
using ParcelRelay.Game.Shell;
using ParcelRelay.Game.Tests.Shell;
using static ParcelRelay.Game.Widgets.Coins.GameCoinsController;
using ParcelRelay.Game.Testing;

namespace ParcelRelay.Game.Tests.Widgets.Coins;

[Collection(GameCollection.Name)]
public class CoinsSteadyPlayTests
{
    [Fact]
    public void Counting_spinning_and_rising_balloons_allocate_nothing_per_frame()
    {
        using var game = new CoinsGame(storedCoins: 10);
        var backend = new CountingBackend();
        game.Host.Renderer = backend;
        game.Balloons.Generation();
        game.Counter.Coins = 900;
        game.Counter.SetTextUpdate();
        game.Host.Step(60);

        var allocated = SteadyAllocation.Least(SteadyAllocation.Tries, () => game.Host.Step(30));

        Assert.True(game.Counter.IsCounting);
        Assert.True(backend.Quads > 10);
        Assert.Equal(0, allocated);
    }

    [Fact]
    public void Picking_up_a_journey_coin_and_its_flight_to_the_counter_allocate_nothing()
    {
        CoinsGame? game = null;
        var allocated = SteadyAllocation.LeastOfRuns(SteadyAllocation.Tries, () =>
        {
            game?.Dispose();
            game = new CoinsGame(LEVEL_TYPE.Delivery_Car, storedCoins: 10);
            // A first coin all the way in, and the number's pulse over: the tween pool, the counter's
            // lists and the operations called by name are all made once.
            game.LevelCoin(new Vector3(0.5f, -0.3f, 0f), withTrigger: true).Collect();
            game.StepUntilSettled();
            game.Host.StepSeconds(1f);
            // A few frames, so the physics has taken the new trigger in (it steps at its own rate).
            var coin = game.LevelCoin(new Vector3(-0.5f, -0.3f, 0f), withTrigger: true);
            game.Host.Step(3);
            // Up to just before it lands: this coin has no pool to go back to, so it is destroyed there.
            return () =>
            {
                coin.Collect();
                game.Host.Step(3);
            };
        });
        using var played = game!;

        Assert.Single(played.Counter.CollectCoins);
        Assert.Equal(0, allocated);
    }

    [Fact]
    public void Coins_in_flight_allocate_nothing_from_their_burst_to_their_arrival()
    {
        CoinsGame? game = null;
        var allocated = SteadyAllocation.LeastOfRuns(SteadyAllocation.Tries, () =>
        {
            game?.Dispose();
            game = new CoinsGame(storedCoins: 10);
            var from = new Vector3(-1f, -0.5f, 0f);
            // Two flights at once first: every path runs, and the engine's tween pool grows to more than one flight needs.
            game.Counter.AddEffectCoin(from, 5, EFFECT_DIRRECTION.to_coin);
            game.Counter.AddEffectCoin(from, 5, EFFECT_DIRRECTION.to_coin);
            game.StepUntilSettled();
            game.Counter.AddEffectCoin(from, 5, EFFECT_DIRRECTION.to_coin);
            game.Host.Step();
            return () => game.Host.Step(150);
        });
        using var played = game!;

        Assert.Empty(played.Counter.CollectEffects);
        Assert.Equal("25", played.Text);
        Assert.Equal(0, allocated);
    }
}
