using System.Numerics;
using ParcelRelay.Engine.Core;
using ParcelRelay.Engine.Rendering;
using ParcelRelay.Game.Shell;
using ParcelRelay.Game.Widgets.Scroll;

namespace ParcelRelay.Game.Widgets.SidePanel;

/// <summary>
/// Builds a side panel for a level's template: the background, a vertical scroll list inside it
/// with its content and cell template, and the panel component that <paramref name="makePanel"/>
/// returns (a level's own derived panel, with its item templates set).
/// </summary>
public sealed class SidePanelTemplate(Func<SideScrollController> makePanel) : IObjectTemplate
{
    public const string BackgroundSprite = "Common_SidePanel_Bg";

    /// <summary>How far the list may be pulled past its ends.</summary>
    public Vector2 BorderScrollSize { get; init; } = new(0f, 0.15f);

    /// <summary>The gap between rows.</summary>
    public Vector2 DistanceBetweenItems { get; init; } = new(0f, 0.02f);

    public UIScrollController.UIScrollingType ScrollingType { get; init; } = UIScrollController.UIScrollingType.soft;

    public GameObject Build(World world, Transform? parent)
    {
        var root = world.CreateObject("SidePanel", parent);
        var background = world.CreateObject("Background", root.Transform);
        var sprite = background.AddComponent(new SpriteRenderer { Sprite = GameAtlas.Sprite(world, BackgroundSprite) });
        var spriteController = background.AddComponent(new SpriteRenderControllier { selfSprite = sprite, aset = GameAtlas.Of(world) });
        var listObject = world.CreateObject("Scroll", root.Transform);
        var content = world.CreateObject("Content", listObject.Transform).AddComponent<UIScrollView>();
        var list = listObject.AddComponent(new UIScrollController
        {
            scrollDirectionType = UIScrollController.UIScrollDirection.vertical,
            scrollAlignType = UIScrollController.UIScrollAlign.none,
            scrollingType = ScrollingType,
            borderScrollSize = BorderScrollSize,
            distanceBetweenItems = DistanceBetweenItems,
            UIScrollView = content,
            prefab_ScrollItem = new SidePanelCellTemplate(),
        });
        var panel = makePanel();
        panel.script_SpriteBG = spriteController;
        panel.script_ScrollController = list;
        root.AddComponent(panel);
        return root;
    }
}
