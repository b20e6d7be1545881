/*
 * Checks the made-up trip that LevelSession sets up when the game starts at a chosen level: its
 * vehicle, next stop, gift, coins and owned transports, which names TryFind accepts, and that a
 * trip not kept in the store leaves saved preferences alone. LevelFixture makes the world and
 * starts the level, and the tests wait until it is playable before they read the values in
 * GamesMainConfig and Level_07_General.
 */
using ParcelRelay.Game.Levels.Map;
using ParcelRelay.Game.Shell;
using ParcelRelay.Game.Shell.Kit;
using ParcelRelay.Game.Testing;
using static ParcelRelay.Game.Shell.GamesMainEnums;

namespace ParcelRelay.Game.Tests.Shell;

/// <summary>The made-up trip a start at one level brings: complete, fitting the level, and kept away from saved preferences.</summary>
[Collection(GameCollection.Name)]
public sealed class LevelSessionTests
{
    /// <summary>
    /// Levels before the choice of a vehicle get the car, a loading or delivery level gets its own
    /// vehicle and is itself the map's next stop, and Final gets the balloon.
    /// </summary>
    [Theory]
    [InlineData(LEVEL_TYPE.Checkout, LEVEL_TYPE.Load_Car, DELIVERY_TRANSPORT_TYPE.car)]
    [InlineData(LEVEL_TYPE.SelectTransport, LEVEL_TYPE.Load_Car, DELIVERY_TRANSPORT_TYPE.car)]
    [InlineData(LEVEL_TYPE.Load_Ship, LEVEL_TYPE.Load_Ship, DELIVERY_TRANSPORT_TYPE.ship)]
    [InlineData(LEVEL_TYPE.Delivery_Helicopter, LEVEL_TYPE.Delivery_Helicopter, DELIVERY_TRANSPORT_TYPE.helicopter)]
    [InlineData(LEVEL_TYPE.Final, LEVEL_TYPE.Delivery_Balloon, DELIVERY_TRANSPORT_TYPE.balloon)]
    public void A_start_at_a_level_brings_a_whole_trip_that_fits_it(LEVEL_TYPE level, LEVEL_TYPE mapNext, DELIVERY_TRANSPORT_TYPE vehicle)
    {
        using var game = new LevelFixture(level);
        game.WaitUntilPlayable(level);
        Assert.Equal(mapNext, Level_07_General.mapLevelNext);
        Assert.Equal(vehicle, GamesMainConfig.DeliveryTransportType);
        Assert.Equal(LevelSession.Model, GamesMainConfig.DeliveryTransportID);
        Assert.Equal((LevelSession.GiftPack, LevelSession.GiftRibbon, LevelSession.GiftBow),
            (GamesMainConfig.GiftPackingTypePack, GamesMainConfig.GiftPackingTypeRibbon, GamesMainConfig.GiftPackingTypeBow));
        Assert.Equal(LevelSession.Speed, GamesMainConfig.DeliverySpeedType);
        Assert.Equal(LevelSession.Country, GamesMainConfig.DeliveryCountryType);
        Assert.True(GamesMainConfig.GetCoins() >= LevelSession.Coins);
        // The kinds from ship up to COUNT are checked, not only the trip's vehicle, so that
        // choosing another one also finds an owned model.
        for (var kind = DELIVERY_TRANSPORT_TYPE.ship; kind < DELIVERY_TRANSPORT_TYPE.COUNT; kind++)
        {
            Assert.True(GamesMainConfig.GetTransportAvailable(kind, LevelSession.Model));
            Assert.Equal(LevelSession.Model, GamesMainConfig.GetSelectedDeliveryTransport(kind));
        }
    }

    /// <summary>
    /// Enum.TryParse alone would accept a number such as "3", so that case must be refused, as must
    /// a mere part of a name; a failed search gives Menu.
    /// </summary>
    [Theory]
    [InlineData("checkout", true, LEVEL_TYPE.Checkout)]
    [InlineData("LOAD_CAR", true, LEVEL_TYPE.Load_Car)]
    [InlineData("Map", true, LEVEL_TYPE.Map)]
    [InlineData("3", false, LEVEL_TYPE.Menu)]
    [InlineData("Load", false, LEVEL_TYPE.Menu)]
    [InlineData("", false, LEVEL_TYPE.Menu)]
    public void Level_names_are_the_listed_types_in_any_case(string name, bool found, LEVEL_TYPE expected)
    {
        Assert.Equal(found, LevelSession.TryFind(name, out var level));
        Assert.Equal(expected, level);
    }

    [Fact]
    public void Without_a_folder_of_its_own_the_trip_never_reaches_the_saved_preferences()
    {
        var folder = Directory.CreateTempSubdirectory("parcel-session-").FullName;
        try
        {
            // This game must be closed before the next opens the same folder, so that the 42 coins
            // are read back from what was saved.
            using (var game = new LevelFixture(dataFolder: folder))
            {
                game.WaitUntilPlayable(LEVEL_TYPE.Menu);
                GamesMainConfig.SetCoins(42);
            }
            using (var game = new LevelFixture(dataFolder: folder, start: false))
            {
                LevelSession.Start(game.World, LEVEL_TYPE.Checkout, keepInStore: false);
                game.WaitUntilPlayable(LEVEL_TYPE.Checkout);
                // The game sees the trip's coins while the store under it still holds 42, and
                // Car_01 falls back to the default 0 because nothing wrote it.
                Assert.Equal(LevelSession.Coins, GamesMainConfig.GetCoins());
                Assert.Equal(42, game.World.Preferences.GetInt(GamesMainConfig.CoinsKey, 0));
                Assert.Equal(0, game.World.Preferences.GetInt("Car_01", 0));
            }
            // The file is read after both games have closed, so anything written on closing would
            // be in it too.
            var saved = File.ReadAllText(Path.Combine(folder, "prefs.json"));
            Assert.Contains("42", saved);
            Assert.DoesNotContain("Car_01", saved);
        }
        finally
        {
            // Runs even when a check fails, so no temporary folder stays behind.
            Directory.Delete(folder, recursive: true);
        }
    }
}
