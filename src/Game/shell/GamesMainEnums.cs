using System.Globalization;

namespace ParcelRelay.Game.Shell;

/// <summary>
/// The choices a player makes on the way (packing, transport, speed, country) and the sprite names
/// that show them. Every name built here is looked up in the atlas by the level that shows it.
/// </summary>
public static class GamesMainEnums
{
    public enum GIFT_PACKINT_TYPE
    {
        pack = 0,
        ribbon = 1,
        bow = 2,
        COUNT = 3,
    }

    public enum DELIVERY_TRANSPORT_TYPE
    {
        ship = 0,
        car = 1,
        helicopter = 2,
        balloon = 3,
        COUNT = 4,
    }

    public enum DELIVERY_SPEED_TYPE
    {
        slow = 0,
        medium = 1,
        high = 2,
    }

    public enum DELIVERY_COUNTRY_TYPE
    {
        england = 1,
        france = 2,
        japan = 3,
        usa = 4,
        COUNT = 5,
    }

    private const string TwoDigitName = "{0}{1:00}";

    /// <summary>The sprite of a packing item, e.g. "Level_01_Ribbon_03"; an unknown kind gives the number alone.</summary>
    public static string GetStringGiftPackingTypeItem(GIFT_PACKINT_TYPE type, int itemId)
    {
        var prefix = type switch
        {
            GIFT_PACKINT_TYPE.pack => "Level_01_Pack_",
            GIFT_PACKINT_TYPE.ribbon => "Level_01_Ribbon_",
            GIFT_PACKINT_TYPE.bow => "Level_01_Bow_",
            _ => "",
        };
        return Format(TwoDigitName, prefix, itemId);
    }

    /// <summary>The logo stamped for a packing item, e.g. "Level_01_BowLogo_02".</summary>
    public static string GetStringGiftPackingTypeLogo(GIFT_PACKINT_TYPE type, int itemId)
    {
        var prefix = type switch
        {
            GIFT_PACKINT_TYPE.pack => "Level_01_PackingLogo_",
            GIFT_PACKINT_TYPE.ribbon => "Level_01_RibbonLogo_",
            GIFT_PACKINT_TYPE.bow => "Level_01_BowLogo_",
            _ => "",
        };
        return Format(TwoDigitName, prefix, itemId);
    }

    /// <summary>
    /// The transport's name in sprite names and stored keys. "Baloon" is how the art and the saved
    /// keys spell it; changing it would lose the players' unlocked balloons.
    /// </summary>
    public static string GetTransportName(DELIVERY_TRANSPORT_TYPE type) => type switch
    {
        DELIVERY_TRANSPORT_TYPE.ship => "Ship",
        DELIVERY_TRANSPORT_TYPE.car => "Car",
        DELIVERY_TRANSPORT_TYPE.helicopter => "Helicopter",
        DELIVERY_TRANSPORT_TYPE.balloon => "Baloon",
        _ => "",
    };

    public static string GetStringDeliveryTransportTypeLogo(DELIVERY_TRANSPORT_TYPE type) =>
        "Level_02_Button_" + GetTransportName(type);

    /// <summary>The sprite of a transport model; sprites count from 1, so model 0 of the car is "Level_02_Car_01".</summary>
    public static string GetStringDeliveryTransportSubtype(DELIVERY_TRANSPORT_TYPE type, int transportId) =>
        Format("Level_02_{0}_{1:00}", GetTransportName(type), transportId + 1);

    public static string GetStringDeliveryCountryIco(DELIVERY_COUNTRY_TYPE type) => CountrySprite("Level_03_StampIco_", type);

    public static string GetStringDeliveryCountryLogo(DELIVERY_COUNTRY_TYPE type) => CountrySprite("Level_03_StampBox_", type);

    public static string GetStringDeliveryCountryStamp(DELIVERY_COUNTRY_TYPE type) => CountrySprite("Level_03_Stamp_", type);

    private static string CountrySprite(string prefix, DELIVERY_COUNTRY_TYPE type) => type switch
    {
        DELIVERY_COUNTRY_TYPE.england => prefix + "England",
        DELIVERY_COUNTRY_TYPE.france => prefix + "France",
        DELIVERY_COUNTRY_TYPE.japan => prefix + "Japan",
        DELIVERY_COUNTRY_TYPE.usa => prefix + "USA",
        _ => "",
    };

    internal static string Format(string format, string name, int number) =>
        string.Format(CultureInfo.InvariantCulture, format, name, number);
}
