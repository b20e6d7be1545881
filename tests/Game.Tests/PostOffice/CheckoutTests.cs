/*
 * Plays the counter level once from the first stamp to the map, checking the stored country, the
 * payment, the sounds and the next destination along the way.
 */
using ParcelRelay.Game.Audio;
using ParcelRelay.Game.Levels.Map;
using ParcelRelay.Game.Levels.PostOffice.Checkout;
using ParcelRelay.Game.Shell;
using ParcelRelay.Game.Tests.Shell;
using static ParcelRelay.Game.Shell.GamesMainEnums;

namespace ParcelRelay.Game.Tests.PostOffice;

[Collection(GameCollection.Name)]
public sealed class CheckoutTests
{
    [Fact]
    public void A_child_stamps_japan_pays_every_note_and_the_map_leads_to_the_car_loading()
    {
        // Starts with england stored, so finding japan later proves that the stamp wrote it.
        using var scene = new CheckoutScene(() => GamesMainConfig.DeliveryCountryType = DELIVERY_COUNTRY_TYPE.england);

        scene.StampCountry(DELIVERY_COUNTRY_TYPE.japan);
        Assert.True(scene.Scene.WaitUntil(() => scene.Gift.IsStamped, 5f));
        // The clerk on duty, one of three, beams at the print.
        var clerk = scene.Level.script_CharacterController!.Clerk!;
        Assert.True(clerk.IsCheering);
        // Only the ending is compared, since any of the three clerks may be on duty.
        Assert.EndsWith("_Happy", clerk.script_Sprite!.GetTextureName());
        Assert.Equal(DELIVERY_COUNTRY_TYPE.japan, GamesMainConfig.DeliveryCountryType);
        Assert.Equal("Level_03_StampBox_Japan", scene.Gift.script_CountryLogo!.script_SpriteLogo!.GetTextureName());

        scene.PayAll();
        // Each accepted note takes its value off the sum, so zero means that all were counted
        // exactly once.
        Assert.Equal(0, scene.Cash.script_CashTextCounter!.Summ);

        Assert.True(scene.Scene.WaitForLevel(LEVEL_TYPE.Map, 30f));
        Assert.Equal(LEVEL_TYPE.Load_Car, Level_07_General.mapLevelNext);
        Assert.Contains(SOUND_TYPE.Checkout_MoneyPut, scene.Scene.Heard);
        // The parcel arrives and leaves with the same sound.
        Assert.Equal(2, scene.Scene.Heard.Count(s => s == SOUND_TYPE.Checkout_ParcelShow));
        // The whole run, level change included, must not have logged a warning.
        Assert.Empty(scene.Scene.Game.Log.Warnings);
    }
}
