/*
 * Makes one template per gift kind, stores them in the controller's prefab list, then instantiates
 * the panel around that same controller and returns it; the controller later looks a template up
 * by kind and copies it.
 */
using ParcelRelay.Engine.Core;
using ParcelRelay.Game.Input;
using ParcelRelay.Game.Widgets.SidePanel;
using static ParcelRelay.Game.Shell.GamesMainEnums;

namespace ParcelRelay.Game.Levels.Packing;

/// <summary>Builds the packing level's side panel with one item template per kind (kept inactive, copied for each page).</summary>
public static class Level_01_PanelBuilder
{
    public const int ItemOrder = 120;

    public static Level_01_ScrollController Build(World world, Transform root)
    {
        var templates = world.CreateObject("PanelItemTemplates", root);
        var panel = new Level_01_ScrollController();
        for (var type = GIFT_PACKINT_TYPE.pack; type < GIFT_PACKINT_TYPE.COUNT; type++)
        {
            panel.list_PrefabsScrollItem.Add(Template(world, templates.Transform, type));
        }
        // Switching off the parent hides every template at once; Copy creates its object without
        // this parent, so the copies don't inherit the inactive state.
        templates.SetActive(false);
        world.Instantiate(new SidePanelTemplate(() => panel), root);
        return panel;
    }

    private static Level_01_ScrollItemLogo Template(World world, Transform parent, GIFT_PACKINT_TYPE type)
    {
        var sprite = Level_01_Sprites.Create(world, $"Item_{type}", parent, System.Numerics.Vector3.Zero,
            GetStringGiftPackingTypeLogo(type, 1), ItemOrder);
        // GetItemPrefab matches on SelfType, and Copy carries the touch type and drawing order
        // over to each new item.
        return sprite.GameObject.AddComponent(new Level_01_ScrollItemLogo
        {
            SelfType = type,
            script_SpriteControllier = sprite,
            selfTouchType = touchType.touchTestBy_SpriteRender,
        });
    }
}
