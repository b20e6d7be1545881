using System.Globalization;
using static ParcelRelay.Game.Shell.GamesMainEnums;

namespace ParcelRelay.Game.Shell;

/// <summary>
/// What the levels hand on to one another during a trip (packing, transport, speed, country) and
/// the values kept between runs in the preference store (coins, chosen and unlocked models).
/// The trip values live as long as the process: a second trip starts with the first one's choices.
/// </summary>
public static class GamesMainConfig
{
    public const string CoinsKey = "Coins";
    public const int DefaultCoins = 10;
    public const int DefaultSelectedTransport = 1;
    private const string SelectedTransportKey = "DeliveryTransport_{0}";
    private const string AvailableTransportKey = "{0}_{1:00}";

    public static int giftPackingTypePack = 1;
    public static int giftPackingTypeRibbon = 1;
    public static int giftPackingTypeBow = 1;
    public static DELIVERY_TRANSPORT_TYPE deliveryTransportType = DELIVERY_TRANSPORT_TYPE.car;
    public static int deliveryTransportID = DrawInitialTransportId();
    public static DELIVERY_SPEED_TYPE deliverySpeedType = DELIVERY_SPEED_TYPE.slow;
    public static DELIVERY_COUNTRY_TYPE deliveryCountryType = DELIVERY_COUNTRY_TYPE.england;

    public static DELIVERY_COUNTRY_TYPE DeliveryCountryType
    {
        get => deliveryCountryType;
        set => deliveryCountryType = value;
    }

    public static DELIVERY_TRANSPORT_TYPE DeliveryTransportType
    {
        get => deliveryTransportType;
        set => deliveryTransportType = value;
    }

    public static DELIVERY_SPEED_TYPE DeliverySpeedType
    {
        get => deliverySpeedType;
        set => deliverySpeedType = value;
    }

    public static int DeliveryTransportID => deliveryTransportID;
    public static int GiftPackingTypePack => giftPackingTypePack;
    public static int GiftPackingTypeRibbon => giftPackingTypeRibbon;
    public static int GiftPackingTypeBow => giftPackingTypeBow;

    public static void SetGiftPackingType(GIFT_PACKINT_TYPE type, int itemId)
    {
        switch (type)
        {
            case GIFT_PACKINT_TYPE.pack:
                giftPackingTypePack = itemId;
                break;
            case GIFT_PACKINT_TYPE.ribbon:
                giftPackingTypeRibbon = itemId;
                break;
            case GIFT_PACKINT_TYPE.bow:
                giftPackingTypeBow = itemId;
                break;
        }
    }

    /// <summary>The chosen item of that kind; -1 for a kind that is not a packing item.</summary>
    public static int GetGiftPackingType(GIFT_PACKINT_TYPE type) => type switch
    {
        GIFT_PACKINT_TYPE.pack => giftPackingTypePack,
        GIFT_PACKINT_TYPE.ribbon => giftPackingTypeRibbon,
        GIFT_PACKINT_TYPE.bow => giftPackingTypeBow,
        _ => -1,
    };

    /// <summary>Makes <paramref name="id"/> the model of this trip and remembers it for that transport.</summary>
    public static void SetSelectedDeliveryTransport(DELIVERY_TRANSPORT_TYPE type, int id)
    {
        deliveryTransportID = id;
        SetInt(SelectedKey(type), id);
    }

    public static int GetSelectedDeliveryTransport(DELIVERY_TRANSPORT_TYPE type) =>
        GetInt(SelectedKey(type), DefaultSelectedTransport);

    /// <summary>
    /// Model 0 is free and models 3 and up are never sold, so only models 1 and 2 are looked up.
    /// </summary>
    public static bool GetTransportAvailable(DELIVERY_TRANSPORT_TYPE type, int id)
    {
        if (id == 0 || id >= 3)
        {
            return true;
        }
        return GetInt(AvailableKey(type, id), 0) != 0;
    }

    public static void SetTransportAvailable(DELIVERY_TRANSPORT_TYPE type, int id) => SetInt(AvailableKey(type, id), 1);

    public static int GetCoins() => GetInt(CoinsKey, DefaultCoins);

    public static void SetCoins(int val) => SetInt(CoinsKey, val);

    public static int GetInt(string key, int defVal) => GamePreferences.Store.GetInt(key, defVal);

    /// <summary>Stores the value and writes the store at once, so a closed game loses nothing.</summary>
    public static void SetInt(string key, int val)
    {
        var store = GamePreferences.Store;
        store.SetInt(key, val);
        store.Flush();
    }

    internal static string SelectedKey(DELIVERY_TRANSPORT_TYPE type) =>
        string.Format(CultureInfo.InvariantCulture, SelectedTransportKey, GetTransportName(type));

    internal static string AvailableKey(DELIVERY_TRANSPORT_TYPE type, int id) =>
        Format(AvailableTransportKey, GetTransportName(type), id);

    /// <summary>Puts the trip values back to how a fresh process starts; tests use it between cases.</summary>
    internal static void RestoreInitialValues()
    {
        giftPackingTypePack = 1;
        giftPackingTypeRibbon = 1;
        giftPackingTypeBow = 1;
        deliveryTransportType = DELIVERY_TRANSPORT_TYPE.car;
        deliveryTransportID = DrawInitialTransportId();
        deliverySpeedType = DELIVERY_SPEED_TYPE.slow;
        deliveryCountryType = DELIVERY_COUNTRY_TYPE.england;
    }

    private static int DrawInitialTransportId() => GameRandom.Range(0, 5);
}
