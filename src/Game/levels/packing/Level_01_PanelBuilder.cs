/*
 * Makes one inactive template item per packing kind, lists it in a Level_01_ScrollController and
 * has the world build the side panel around that controller. The panel finds a template by its
 * SelfType and copies it, so the drawing order, touch type and level set here reach the items on
 * show.
 */
using System.Numerics;
using ParcelRelay.Engine.Core;
using ParcelRelay.Game.Input;
using ParcelRelay.Game.Shell.Kit;
using ParcelRelay.Game.Widgets.SidePanel;
using static ParcelRelay.Game.Shell.GamesMainEnums;

namespace ParcelRelay.Game.Levels.Packing;

/// <summary>Builds the packing level's side panel with one item template per kind (kept inactive, copied for each page).</summary>
public static class Level_01_PanelBuilder
{
    public const int ItemOrder = 120;

    public static Level_01_ScrollController Build(LevelKit kit, Level_01_General level)
    {
        var templates = kit.Object("PanelItemTemplates", Vector3.Zero);
        var panel = new Level_01_ScrollController();
        // Relies on the kinds being consecutive from pack up to COUNT, as the panel's own page
        // step does; for a kind without a template, GetItemPrefab returns null.
        for (var type = GIFT_PACKINT_TYPE.pack; type < GIFT_PACKINT_TYPE.COUNT; type++)
        {
            panel.list_PrefabsScrollItem.Add(Template(kit, level, templates.Transform, type));
        }
        templates.SetActive(false);
        kit.World.Instantiate(new SidePanelTemplate(() => panel), kit.Root.Transform);
        return panel;
    }

    private static Level_01_ScrollItemLogo Template(LevelKit kit, Level_01_General level, Transform parent, GIFT_PACKINT_TYPE type)
    {
        var sprite = kit.Sprite($"Item_{type}", GetStringGiftPackingTypeLogo(type, 1), Vector3.Zero, ItemOrder, parent);
        return sprite.GameObject.AddComponent(new Level_01_ScrollItemLogo
        {
            SelfType = type,
            script_SpriteControllier = sprite,
            selfTouchType = touchType.touchTestBy_SpriteRender,
            script_Level = level,
        });
    }
}
