using ParcelRelay.Engine.Core;
using ParcelRelay.Engine.Rendering;
using ParcelRelay.Game.Shell;
using ParcelRelay.Game.Widgets.Scroll;

namespace ParcelRelay.Game.Widgets.SidePanel;

/// <summary>A cell of the side panel's list: a rounded card behind the item, stretched to the row.</summary>
public sealed class SidePanelCellTemplate : IObjectTemplate
{
    public const string CellSprite = "Common_SidePanel_Cell";

    public GameObject Build(World world, Transform? parent)
    {
        var cell = world.CreateObject("Cell", parent);
        var card = cell.AddComponent(new SpriteRenderer { Sprite = GameAtlas.Sprite(world, CellSprite) });
        cell.AddComponent(new UIScrollItem { background = card });
        return cell;
    }
}
