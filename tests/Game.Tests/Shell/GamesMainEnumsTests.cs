/*
 * Pins the exact strings built from enum values and numbers for packing items, transports and
 * countries. The functions under test are called with plain arguments and their results compared,
 * with no world or reset, so this class stays outside the collection that runs one test at a time.
 * Values outside the enums are included, because each group of names falls back in its own way.
 */
using ParcelRelay.Game.Shell;
using static ParcelRelay.Game.Shell.GamesMainEnums;

namespace ParcelRelay.Game.Tests.Shell;

public class GamesMainEnumsTests
{
    /// <summary>
    /// Numbers are padded to at least two digits and never cut: 3 gives 03, 123 stays 123 and -3
    /// gives -03. A kind without a name loses the whole prefix, so only the padded number is left.
    /// </summary>
    [Theory]
    [InlineData(GIFT_PACKINT_TYPE.pack, 1, "Level_01_Pack_01")]
    [InlineData(GIFT_PACKINT_TYPE.ribbon, 3, "Level_01_Ribbon_03")]
    [InlineData(GIFT_PACKINT_TYPE.bow, 12, "Level_01_Bow_12")]
    [InlineData(GIFT_PACKINT_TYPE.bow, 123, "Level_01_Bow_123")]
    [InlineData(GIFT_PACKINT_TYPE.pack, -3, "Level_01_Pack_-03")]
    [InlineData((GIFT_PACKINT_TYPE)5, 3, "03")]
    [InlineData(GIFT_PACKINT_TYPE.COUNT, 7, "07")]
    public void Packing_item_names(GIFT_PACKINT_TYPE type, int itemId, string expected) =>
        Assert.Equal(expected, GetStringGiftPackingTypeItem(type, itemId));

    [Theory]
    [InlineData(GIFT_PACKINT_TYPE.pack, 2, "Level_01_PackingLogo_02")]
    [InlineData(GIFT_PACKINT_TYPE.ribbon, 4, "Level_01_RibbonLogo_04")]
    [InlineData(GIFT_PACKINT_TYPE.bow, 10, "Level_01_BowLogo_10")]
    [InlineData((GIFT_PACKINT_TYPE)(-1), 1, "01")]
    public void Packing_logo_names(GIFT_PACKINT_TYPE type, int itemId, string expected) =>
        Assert.Equal(expected, GetStringGiftPackingTypeLogo(type, itemId));

    /// <summary>
    /// The model counts from 0 but its name from 1, so model 2 gives Level_02_Ship_03. Unlike the
    /// packing names, COUNT keeps the prefix here and only the transport's name is empty, which
    /// explains the double underscore in Level_02__01.
    /// </summary>
    [Theory]
    [InlineData(DELIVERY_TRANSPORT_TYPE.ship, "Ship", "Level_02_Button_Ship", 2, "Level_02_Ship_03")]
    [InlineData(DELIVERY_TRANSPORT_TYPE.car, "Car", "Level_02_Button_Car", 0, "Level_02_Car_01")]
    [InlineData(DELIVERY_TRANSPORT_TYPE.helicopter, "Helicopter", "Level_02_Button_Helicopter", 4, "Level_02_Helicopter_05")]
    [InlineData(DELIVERY_TRANSPORT_TYPE.balloon, "Baloon", "Level_02_Button_Baloon", 0, "Level_02_Baloon_01")]
    [InlineData(DELIVERY_TRANSPORT_TYPE.COUNT, "", "Level_02_Button_", 0, "Level_02__01")]
    public void Transport_names(DELIVERY_TRANSPORT_TYPE type, string name, string logo, int model, string subtype)
    {
        Assert.Equal(name, GetTransportName(type));
        Assert.Equal(logo, GetStringDeliveryTransportTypeLogo(type));
        Assert.Equal(subtype, GetStringDeliveryTransportSubtype(type, model));
    }

    [Theory]
    [InlineData(DELIVERY_COUNTRY_TYPE.england, "England")]
    [InlineData(DELIVERY_COUNTRY_TYPE.france, "France")]
    [InlineData(DELIVERY_COUNTRY_TYPE.japan, "Japan")]
    [InlineData(DELIVERY_COUNTRY_TYPE.usa, "USA")]
    public void Country_names(DELIVERY_COUNTRY_TYPE type, string country)
    {
        Assert.Equal("Level_03_StampIco_" + country, GetStringDeliveryCountryIco(type));
        Assert.Equal("Level_03_StampBox_" + country, GetStringDeliveryCountryLogo(type));
        Assert.Equal("Level_03_Stamp_" + country, GetStringDeliveryCountryStamp(type));
    }

    /// <summary>
    /// 0 lies outside the range too, so a country left at its default value gives empty strings
    /// rather than a prefix without a name.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(5)]
    [InlineData(-1)]
    public void Countries_outside_the_range_have_no_sprite(int value)
    {
        var type = (DELIVERY_COUNTRY_TYPE)value;
        Assert.Equal("", GetStringDeliveryCountryIco(type));
        Assert.Equal("", GetStringDeliveryCountryLogo(type));
        Assert.Equal("", GetStringDeliveryCountryStamp(type));
    }
}
