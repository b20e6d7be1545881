using ParcelRelay.Game.Input;
using ParcelRelay.Game.Shell;

namespace ParcelRelay.Game.Widgets.SidePanel;

/// <summary>
/// One item a side panel offers. Its number in the list starts at 1; derived items show the
/// picture for their kind and number when it is given.
/// </summary>
public class SideScrollItem : GamesTouchableObject
{
    /// <summary>The item's picture; its height sets the height of the panel's rows.</summary>
    public SpriteRenderControllier? script_SpriteControllier;

    protected int itemID;

    public int ItemID
    {
        get => itemID;
        set
        {
            itemID = value;
            ChangeImg();
        }
    }

    /// <summary>Shows the picture for the item's kind and number.</summary>
    public virtual void ChangeImg()
    {
    }

    /// <summary>The sprite name for the item's kind and number.</summary>
    public virtual string GetTextureName() => "";
}
