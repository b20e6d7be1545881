using ParcelRelay.Game.Tests.Shell;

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

        var before = GC.GetAllocatedBytesForCurrentThread();
        game.Host.Step(120);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.True(game.Counter.IsCounting);
        Assert.True(backend.Quads > 10);
        Assert.Equal(0, allocated);
    }
}
