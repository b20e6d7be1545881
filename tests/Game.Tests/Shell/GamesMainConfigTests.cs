/*
 * Checks the game's settings: coins, unlocked and selected transport models, packing choices and
 * the values of the current trip. Some of these live in the preference store under string keys and
 * others in static fields, so the tests compare what the getters return with what the store holds.
 * The constructor resets the statics before a test and Dispose resets them after it, because a
 * value left behind would change the defaults the next test expects.
 */
using ParcelRelay.Engine.Diagnostics;
using ParcelRelay.Engine.Storage;
using ParcelRelay.Game.Shell;
using static ParcelRelay.Game.Shell.GamesMainEnums;

namespace ParcelRelay.Game.Tests.Shell;

[Collection(GameCollection.Name)]
public sealed class GamesMainConfigTests : IDisposable
{
    private readonly PreferenceStore store;

    public GamesMainConfigTests()
    {
        GameTestWorld.ResetStatics();
        // Taken after the reset, so that it is the store the settings code writes to; the tests
        // look for raw keys in it.
        store = GamePreferences.Store;
    }

    public void Dispose() => GameTestWorld.ResetStatics();

    [Theory]
    [InlineData(DELIVERY_TRANSPORT_TYPE.ship)]
    [InlineData(DELIVERY_TRANSPORT_TYPE.car)]
    [InlineData(DELIVERY_TRANSPORT_TYPE.helicopter)]
    [InlineData(DELIVERY_TRANSPORT_TYPE.balloon)]
    public void An_empty_store_gives_the_defaults(DELIVERY_TRANSPORT_TYPE type)
    {
        Assert.Equal(10, GamesMainConfig.GetCoins());
        Assert.Equal(1, GamesMainConfig.GetSelectedDeliveryTransport(type));
        // With no key stored, models 0, 3 and 4 are open and 1 and 2 are locked, alike for all
        // four transports.
        Assert.True(GamesMainConfig.GetTransportAvailable(type, 0));
        Assert.False(GamesMainConfig.GetTransportAvailable(type, 1));
        Assert.False(GamesMainConfig.GetTransportAvailable(type, 2));
        Assert.True(GamesMainConfig.GetTransportAvailable(type, 3));
        Assert.True(GamesMainConfig.GetTransportAvailable(type, 4));
    }

    [Fact]
    public void A_fresh_process_starts_with_the_initial_trip()
    {
        Assert.Equal(1, GamesMainConfig.GiftPackingTypePack);
        Assert.Equal(1, GamesMainConfig.GiftPackingTypeRibbon);
        Assert.Equal(1, GamesMainConfig.GiftPackingTypeBow);
        Assert.Equal(DELIVERY_TRANSPORT_TYPE.car, GamesMainConfig.DeliveryTransportType);
        Assert.Equal(DELIVERY_SPEED_TYPE.slow, GamesMainConfig.DeliverySpeedType);
        Assert.Equal(DELIVERY_COUNTRY_TYPE.england, GamesMainConfig.DeliveryCountryType);
        // Only the range is checked, so this test does not tie the start to one particular model.
        Assert.InRange(GamesMainConfig.DeliveryTransportID, 0, 4);
    }

    [Fact]
    public void Unlocking_a_model_writes_its_two_digit_key()
    {
        GamesMainConfig.SetTransportAvailable(DELIVERY_TRANSPORT_TYPE.car, 2);

        Assert.Equal(1, store.GetInt("Car_02"));
        Assert.True(GamesMainConfig.GetTransportAvailable(DELIVERY_TRANSPORT_TYPE.car, 2));
        // The key joins transport name and model, so unlocking Car_02 must open neither another
        // car nor the ship with the same number.
        Assert.False(GamesMainConfig.GetTransportAvailable(DELIVERY_TRANSPORT_TYPE.car, 1));
        Assert.False(GamesMainConfig.GetTransportAvailable(DELIVERY_TRANSPORT_TYPE.ship, 2));
    }

    /// <summary>
    /// The id is padded to two digits and a minus sign stands before the padding, so -3 gives -03.
    /// COUNT has no name, which leaves only the underscore and the number. The spelling Baloon is
    /// part of the stored key: changing it would orphan values already saved.
    /// </summary>
    [Theory]
    [InlineData(DELIVERY_TRANSPORT_TYPE.balloon, 1, "Baloon_01")]
    [InlineData(DELIVERY_TRANSPORT_TYPE.ship, 12, "Ship_12")]
    [InlineData(DELIVERY_TRANSPORT_TYPE.helicopter, -3, "Helicopter_-03")]
    [InlineData(DELIVERY_TRANSPORT_TYPE.COUNT, 1, "_01")]
    public void Unlock_keys(DELIVERY_TRANSPORT_TYPE type, int id, string key)
    {
        GamesMainConfig.SetTransportAvailable(type, id);

        Assert.True(store.HasKey(key));
    }

    [Fact]
    public void A_stored_zero_keeps_a_model_locked()
    {
        // The value decides, not the presence of the key: a stored 0 reads as locked.
        store.SetInt("Ship_01", 0);

        Assert.False(GamesMainConfig.GetTransportAvailable(DELIVERY_TRANSPORT_TYPE.ship, 1));
    }

    [Fact]
    public void Selecting_a_model_changes_the_trip_model_and_its_key_but_not_the_transport()
    {
        // Set to something other than the ship selected below, so that a selection which also
        // changed the transport would show.
        GamesMainConfig.deliveryTransportType = DELIVERY_TRANSPORT_TYPE.helicopter;

        GamesMainConfig.SetSelectedDeliveryTransport(DELIVERY_TRANSPORT_TYPE.ship, 4);

        Assert.Equal(4, GamesMainConfig.DeliveryTransportID);
        Assert.Equal(DELIVERY_TRANSPORT_TYPE.helicopter, GamesMainConfig.DeliveryTransportType);
        Assert.Equal(4, store.GetInt("DeliveryTransport_Ship"));
        Assert.Equal(4, GamesMainConfig.GetSelectedDeliveryTransport(DELIVERY_TRANSPORT_TYPE.ship));
        // The car keeps its default of 1, since the selection is stored under a key per transport.
        Assert.Equal(1, GamesMainConfig.GetSelectedDeliveryTransport(DELIVERY_TRANSPORT_TYPE.car));
    }

    [Theory]
    [InlineData(GIFT_PACKINT_TYPE.pack)]
    [InlineData(GIFT_PACKINT_TYPE.ribbon)]
    [InlineData(GIFT_PACKINT_TYPE.bow)]
    public void Packing_choices_are_kept_per_kind(GIFT_PACKINT_TYPE type)
    {
        GamesMainConfig.SetGiftPackingType(type, 4);

        Assert.Equal(4, GamesMainConfig.GetGiftPackingType(type));
        // The two untouched kinds still hold 1 each, so the sum is 2. Had the 4 also reached one
        // of them, it would be 5.
        var others = 0;
        for (var kind = GIFT_PACKINT_TYPE.pack; kind < GIFT_PACKINT_TYPE.COUNT; kind++)
        {
            others += kind == type ? 0 : GamesMainConfig.GetGiftPackingType(kind);
        }
        Assert.Equal(2, others);
    }

    [Fact]
    public void A_kind_that_is_not_a_packing_item_reads_minus_one_and_writes_nothing()
    {
        // COUNT is the end marker of the kinds. The write is ignored without an exception, and the
        // three fields checked below keep their initial 1.
        GamesMainConfig.SetGiftPackingType(GIFT_PACKINT_TYPE.COUNT, 7);

        Assert.Equal(-1, GamesMainConfig.GetGiftPackingType(GIFT_PACKINT_TYPE.COUNT));
        Assert.Equal(1, GamesMainConfig.giftPackingTypePack);
        Assert.Equal(1, GamesMainConfig.giftPackingTypeRibbon);
        Assert.Equal(1, GamesMainConfig.giftPackingTypeBow);
    }

    [Fact]
    public void Every_write_reaches_the_disk_at_once()
    {
        var folder = Directory.CreateTempSubdirectory("parcel-relay-prefs-").FullName;
        try
        {
            // A store on a real folder takes the place of the current one, so the setters below
            // write to files; Dispose puts the statics back afterwards.
            GamePreferences.Store = new PreferenceStore(folder, new EngineLog(_ => { }));

            GamesMainConfig.SetCoins(25);
            GamesMainConfig.SetTransportAvailable(DELIVERY_TRANSPORT_TYPE.ship, 1);
            GamesMainConfig.SetSelectedDeliveryTransport(DELIVERY_TRANSPORT_TYPE.balloon, 3);
            GamesMainConfig.SetInt("Custom", 5);

            // A second store on the same folder knows only what is on disk. No save is asked for
            // in between, so each setter must have written its value itself.
            var reopened = new PreferenceStore(folder, new EngineLog(_ => { }));
            Assert.Equal(25, reopened.GetInt("Coins"));
            Assert.Equal(1, reopened.GetInt("Ship_01"));
            Assert.Equal(3, reopened.GetInt("DeliveryTransport_Baloon"));
            Assert.Equal(5, reopened.GetInt("Custom"));
        }
        finally
        {
            // Runs when an assertion fails too, so no folder stays behind.
            Directory.Delete(folder, recursive: true);
        }
    }
}
