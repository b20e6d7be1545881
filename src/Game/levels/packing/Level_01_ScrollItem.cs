using ParcelRelay.Game.Shell;
using static ParcelRelay.Game.Shell.GamesMainEnums;

namespace ParcelRelay.Game.Levels.Packing;

/// <summary>
/// A decoration layer on the box. A ribbon is drawn as two sprites (the name plus "_01" here and
/// plus "_02" on <see cref="script_RibbonSpriteControllier"/>), a paper or a bow as one.
/// </summary>
public class Level_01_ScrollItem : Level_01_ScrollItemMain
{
    public const string RibbonFirstSuffix = "_01";
    public const string RibbonSecondSuffix = "_02";

    /// <summary>The ribbon's second sprite.</summary>
    public SpriteRenderControllier? script_RibbonSpriteControllier;

    public override string GetTextureName() => GamesMainEnums.GetStringGiftPackingTypeItem(SelfType, ItemID);

    public override void ChangeImg()
    {
        var name = GetTextureName();
        if (SelfType == GIFT_PACKINT_TYPE.ribbon)
        {
            script_SpriteControllier?.SetTextureByName(name + RibbonFirstSuffix);
            script_RibbonSpriteControllier?.SetTextureByName(name + RibbonSecondSuffix);
        }
        else
        {
            script_SpriteControllier?.SetTextureByName(name);
        }
        if (!GameObject.ActiveSelf)
        {
            GameObject.SetActive(true);
        }
    }
}
