using ParcelRelay.Game.Input;
using ParcelRelay.Game.Shell;
using ParcelRelay.Game.Shell.Kit;
using ParcelRelay.Game.Widgets.SidePanel;

namespace ParcelRelay.Game.Levels.PostOffice.Checkout;

/// <summary>An item of a counter panel: a country stamp pad or a banknote.</summary>
public abstract class Level_03_ScrollItemMain : SideScrollItem, ILevelTouchPiece
{
    public TouchableObjectController? script_TouchableObjectController { get; set; }

    public ITEM_TYPE SelfType;

    /// <summary>A new item built like this template, not yet in any list.</summary>
    public abstract Level_03_ScrollItemMain Copy();

    /// <summary>The counter level now running, if it is one.</summary>
    protected static Level_03_General? Level => GamesMainTouchableController.instance as Level_03_General;

    protected TouchableObjectController? Touch => script_TouchableObjectController;

    /// <summary>Makes a copy's object: its picture drawn like this one's (order, scale).</summary>
    protected SpriteRenderControllier CopySprite(out Engine.Core.GameObject obj)
    {
        obj = World.CreateObject(GameObject.Name);
        var picture = script_SpriteControllier?.selfSprite;
        var sprite = LevelKit.AddSprite(World, obj, "", picture?.SortingOrder ?? 0);
        if (picture is not null)
        {
            sprite.Transform.LocalScale = picture.Transform.LocalScale;
        }
        return sprite;
    }
}
