using ParcelRelay.Game.Widgets.SidePanel;
using static ParcelRelay.Game.Shell.GamesMainEnums;

namespace ParcelRelay.Game.Levels.Packing;

/// <summary>A packing item (paper, ribbon or bow); its number is the panel's <see cref="SideScrollItem.ItemID"/>, 1 to 8.</summary>
public class Level_01_ScrollItemMain : SideScrollItem
{
    public GIFT_PACKINT_TYPE SelfType;
}
