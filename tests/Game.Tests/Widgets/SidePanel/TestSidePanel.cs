/*
 * Provides a concrete side panel for the tests, with plain sprites as items and counters for its
 * show and hide callbacks. Init prepares the base panel and then asks it for the items, which the
 * base obtains through CreateItem.
 */
using System.Numerics;
using ParcelRelay.Engine.Rendering;
using ParcelRelay.Game.Input;
using ParcelRelay.Game.Shell;
using ParcelRelay.Game.Widgets.SidePanel;

namespace ParcelRelay.Game.Tests.Widgets.SidePanel;

/// <summary>A derived panel as levels write one: its set-up fills the list with items whose heights cycle through a table.</summary>
internal sealed class TestSidePanel(int count, float[] heights) : SideScrollController
{
    public int ShownCount { get; private set; }
    public int HiddenCount { get; private set; }

    public override void Init()
    {
        // The base set-up comes first, since SetScrollItem below needs the list to be ready.
        base.Init();
        OnScrollControllerShowComplete = () => ShownCount++;
        OnScrollControllerHideComplete = () => HiddenCount++;
        SetScrollItem(0, count);
    }

    public override SideScrollItem? CreateItem(SideScrollItem? prefab)
    {
        var item = World.CreateObject("Item");
        var renderer = item.AddComponent(new SpriteRenderer
        {
            Sprite = GameAtlas.Sprite(World, SidePanelCellTemplate.CellSprite),
            DrawMode = SpriteDrawMode.Sliced,
            Size = new Vector2(0.5f, heights[list_ItemsLogo.Count % heights.Length]),
        });
        var picture = item.AddComponent(new SpriteRenderControllier { selfSprite = renderer });
        return item.AddComponent(new TestPanelItem { script_SpriteControllier = picture, selfTouchType = touchType.touchTestBy_SpriteRender });
    }

    public List<TestPanelItem> Items()
    {
        var items = new List<TestPanelItem>();
        for (var i = 0; i < ItemsLogo.Count; i++)
        {
            // The cast holds because CreateItem makes nothing but TestPanelItem.
            items.Add((TestPanelItem)ItemsLogo[i]);
        }
        return items;
    }
}
