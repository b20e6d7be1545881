using ParcelRelay.Engine.Core;
using ParcelRelay.Game.Shell;
using static ParcelRelay.Game.Shell.GamesMainEnums;

namespace ParcelRelay.Game.Levels.Handover;

/// <summary>
/// The parcel's wrapping as the child packed it: paper, the two ribbon bands, the bow, the logo
/// stamped in the packing level and the country stamp of the post office. Switching this object
/// off leaves the bare box.
/// </summary>
public sealed class Level_06_BoxGiftPacking : Component
{
    public SpriteRenderControllier? script_SpritePack;
    public SpriteRenderControllier? script_SpriteRibbon1;
    public SpriteRenderControllier? script_SpriteRibbon2;
    public SpriteRenderControllier? script_SpriteBow;
    public SpriteRenderControllier? script_CountryLogo;

    public void Init()
    {
        script_SpritePack?.SetTextureByName(PackingSprite(GIFT_PACKINT_TYPE.pack));
        var ribbon = PackingSprite(GIFT_PACKINT_TYPE.ribbon);
        script_SpriteRibbon1?.SetTextureByName(ribbon + "_01");
        script_SpriteRibbon2?.SetTextureByName(ribbon + "_02");
        script_SpriteBow?.SetTextureByName(PackingSprite(GIFT_PACKINT_TYPE.bow));
        ShowCountryStamp(GetStringDeliveryCountryLogo(GamesMainConfig.DeliveryCountryType));
    }

    // The post office's stamp prints may not be in every build of the art; without one the parcel
    // simply carries no print rather than a hole.
    private void ShowCountryStamp(string sprite)
    {
        if (script_CountryLogo is not { } logo)
        {
            return;
        }
        var known = logo.aset?.Atlas.FindRegion(sprite) is not null;
        logo.GameObject.SetActive(known);
        if (known)
        {
            logo.SetTextureByName(sprite);
        }
    }

    private static string PackingSprite(GIFT_PACKINT_TYPE type) =>
        GetStringGiftPackingTypeItem(type, GamesMainConfig.GetGiftPackingType(type));
}
