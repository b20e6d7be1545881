using ParcelRelay.Game.Widgets.Coins;
using ParcelRelay.Engine.Core;
using ParcelRelay.Game.Levels.Map;
using ParcelRelay.Game.Levels.Menu;
using ParcelRelay.Game.Levels.Placeholder;
using ParcelRelay.Game.Shell;
using ParcelRelay.Game.Testing;
using ParcelRelay.Game.Tests.Shell;
using static ParcelRelay.Game.Shell.GamesMainEnums;

namespace ParcelRelay.Game.Tests.Journey;

/// <summary>
/// The whole relay played headless with the real level list, from the menu through every stage
/// and the map to the hand-over and back, each level played by its player from the registry; then
/// a new run on the same data folder.
/// </summary>
[Collection(GameCollection.Name)]
public sealed class JourneyTests : IDisposable
{
    // Each stop: the level shown and the map's next stage found there on arrival.
    private static readonly (LEVEL_TYPE Level, LEVEL_TYPE MapNext)[] Stops =
    {
        (LEVEL_TYPE.Packing, LEVEL_TYPE.Load_Car),
        (LEVEL_TYPE.Checkout, LEVEL_TYPE.Load_Car),
        (LEVEL_TYPE.Map, LEVEL_TYPE.Load_Car),
        (LEVEL_TYPE.SelectTransport, LEVEL_TYPE.Load_Car),
        (LEVEL_TYPE.Load_Car, LEVEL_TYPE.Load_Car),
        (LEVEL_TYPE.Map, LEVEL_TYPE.Delivery_Car),
        (LEVEL_TYPE.Delivery_Car, LEVEL_TYPE.Delivery_Car),
        (LEVEL_TYPE.Map, LEVEL_TYPE.Load_Helicopter),
        (LEVEL_TYPE.SelectTransport, LEVEL_TYPE.Load_Helicopter),
        (LEVEL_TYPE.Load_Helicopter, LEVEL_TYPE.Load_Helicopter),
        (LEVEL_TYPE.Map, LEVEL_TYPE.Delivery_Helicopter),
        (LEVEL_TYPE.Delivery_Helicopter, LEVEL_TYPE.Delivery_Helicopter),
        (LEVEL_TYPE.Map, LEVEL_TYPE.Load_Ship),
        (LEVEL_TYPE.SelectTransport, LEVEL_TYPE.Load_Ship),
        (LEVEL_TYPE.Load_Ship, LEVEL_TYPE.Load_Ship),
        (LEVEL_TYPE.Map, LEVEL_TYPE.Delivery_Ship),
        (LEVEL_TYPE.Delivery_Ship, LEVEL_TYPE.Delivery_Ship),
        (LEVEL_TYPE.Map, LEVEL_TYPE.Load_Balloon),
        (LEVEL_TYPE.SelectTransport, LEVEL_TYPE.Load_Balloon),
        (LEVEL_TYPE.Load_Balloon, LEVEL_TYPE.Load_Balloon),
        (LEVEL_TYPE.Map, LEVEL_TYPE.Delivery_Balloon),
        (LEVEL_TYPE.Delivery_Balloon, LEVEL_TYPE.Delivery_Balloon),
        (LEVEL_TYPE.Final, LEVEL_TYPE.Delivery_Balloon),
    };

    // The vehicle each transport selection is for, in journey order.
    private static readonly DELIVERY_TRANSPORT_TYPE[] Relay =
    {
        DELIVERY_TRANSPORT_TYPE.car, DELIVERY_TRANSPORT_TYPE.helicopter, DELIVERY_TRANSPORT_TYPE.ship, DELIVERY_TRANSPORT_TYPE.balloon,
    };

    private readonly string dataFolder = Directory.CreateTempSubdirectory("parcel-journey-").FullName;

    [Fact]
    public void A_child_travels_the_whole_relay_and_the_next_run_finds_the_coins_and_the_models()
    {
        int coins;
        using (var game = new LevelFixture(dataFolder: dataFolder))
        {
            PlayWholeRelay(game);
            Assert.Equal(StagePlaceholders.PackingSpeed, GamesMainConfig.DeliverySpeedType);
            // The rewards, plus whatever coins the journeys picked up on the way.
            coins = GamesMainConfig.GetCoins();
            Assert.InRange(coins, ExpectedCoins, GameCoinsController.MaxCoins);
        }

        using (new LevelFixture(dataFolder: dataFolder))
        {
            Assert.Equal(coins, GamesMainConfig.GetCoins());
            foreach (var transport in Relay)
            {
                // Model 1 is in view on first play but still locked, so the free model was taken.
                Assert.Equal(0, GamesMainConfig.GetSelectedDeliveryTransport(transport));
            }
        }
    }

    /// <summary>From the menu's play button through every stop back to the menu, checking each stop on arrival; each level is played by its registered player.</summary>
    internal static void PlayWholeRelay(LevelFixture game)
    {
        game.WaitUntilPlayable(LEVEL_TYPE.Menu);
        game.PlayToEnd();

        var selections = 0;
        foreach (var (level, mapNext) in Stops)
        {
            game.WaitUntilPlayable(level);
            Assert.Equal(mapNext, Level_07_General.mapLevelNext);
            Assert.Single(game.LiveLevels());
            if (level == LEVEL_TYPE.SelectTransport)
            {
                Assert.Equal(Relay[selections++], GamesMainConfig.DeliveryTransportType);
            }
            if (level == LEVEL_TYPE.Map)
            {
                // On the map the child taps the vehicle that waits, nothing else.
                var vehicle = WaitForWaitingVehicle(game);
                Assert.Equal(JourneyVehicle(mapNext), vehicle.selfTransport);
            }
            game.PlayToEnd();
        }

        game.WaitUntilPlayable(LEVEL_TYPE.Menu);
        Assert.IsType<MainMenu_General>(game.Level);
        Assert.Equal(Relay.Length, selections);
    }

    private static Level_07_Transport WaitForWaitingVehicle(LevelFixture game)
    {
        GameObject? waiting = null;
        game.WaitUntil(() => !game.FadeRunning && (waiting = game.WaitingObject()) is not null, "a vehicle to wait for the tap", 30f);
        var map = Assert.IsType<Level_07_General>(game.Level);
        var vehicle = Assert.IsType<Level_07_Transport>(waiting!.GetComponent<Level_07_Transport>());
        Assert.Contains(vehicle, map.list_Transport);
        return vehicle;
    }

    // Which vehicle carries the parcel towards that next stage.
    private static DELIVERY_TRANSPORT_TYPE JourneyVehicle(LEVEL_TYPE mapNext) => mapNext switch
    {
        LEVEL_TYPE.Load_Car or LEVEL_TYPE.Delivery_Car => DELIVERY_TRANSPORT_TYPE.car,
        LEVEL_TYPE.Load_Helicopter or LEVEL_TYPE.Delivery_Helicopter => DELIVERY_TRANSPORT_TYPE.helicopter,
        LEVEL_TYPE.Load_Ship or LEVEL_TYPE.Delivery_Ship => DELIVERY_TRANSPORT_TYPE.ship,
        _ => DELIVERY_TRANSPORT_TYPE.balloon,
    };

    private static int ExpectedCoins =>
        GamesMainConfig.DefaultCoins + JourneyRules.RewardPayments * JourneyRules.SpeedReward(StagePlaceholders.PackingSpeed);

    public void Dispose()
    {
        try
        {
            Directory.Delete(dataFolder, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
