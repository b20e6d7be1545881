/*
 * Builds a counter panel: one item template of the requested kind, and the controller that copies
 * it for each fill. Build puts the template in the controller's prefab list, where GetItemPrefab
 * finds it by SelfType and CreateItem calls its Copy. The picture and digits given here are only
 * starting values, since ChangeImg sets them from each copy's own number or note value.
 */
using System.Numerics;
using ParcelRelay.Engine.Core;
using ParcelRelay.Game.Shell.Kit;
using ParcelRelay.Game.Widgets.SidePanel;
using static ParcelRelay.Game.Shell.GamesMainEnums;

namespace ParcelRelay.Game.Levels.PostOffice.Checkout;

/// <summary>Builds a counter panel with its item templates (kept inactive, copied for each fill).</summary>
public static class Level_03_PanelBuilder
{
    public const int ItemOrder = 120;
    public const float CountryScale = 0.8f;
    private const float DigitsSize = 0.3f;

    public static Level_03_ScrollController Build(LevelKit kit, Transform parent, ITEM_TYPE type)
    {
        var templates = kit.Object($"PanelItemTemplates_{type}", Vector3.Zero, parent);
        var panel = new Level_03_ScrollController { ShowItemType = type };
        // Any type but money gets the country template. The list is filled before Instantiate
        // because the panel fills itself when it is made.
        panel.list_PrefabsScrollItem.Add(type == ITEM_TYPE.money ? MoneyTemplate(kit, templates.Transform) : CountryTemplate(kit, templates.Transform));
        templates.SetActive(false);
        kit.World.Instantiate(new SidePanelTemplate(() => panel), parent);
        return panel;
    }

    private static Level_03_ScrollItemLogo CountryTemplate(LevelKit kit, Transform parent)
    {
        var sprite = kit.Sprite("Country", GetStringDeliveryCountryIco(DELIVERY_COUNTRY_TYPE.england), Vector3.Zero, ItemOrder, parent);
        // CopySprite carries this scale over to each pad; notes get MoneyScale in CreateItem
        // instead.
        sprite.Transform.LocalScale = new Vector3(CountryScale, CountryScale, 1f);
        return kit.Piece(sprite.GameObject, new Level_03_ScrollItemLogo
        {
            SelfType = ITEM_TYPE.country,
            script_SpriteControllier = sprite,
            selfTouchType = kit.ButtonHitTest,
        });
    }

    private static Level_03_ScrollItemMoney MoneyTemplate(LevelKit kit, Transform parent)
    {
        var sprite = kit.Sprite("Banknote", MoneyValues.SpriteOf(MONEY_TYPE.banknotes1), Vector3.Zero, ItemOrder, parent);
        // The digits share the note's order, a hair nearer: see drawerOrder.
        var digits = kit.Text("Digits", "1", new Vector3(0f, 0f, -0.002f), DigitsSize, Level_03_Template.InkColor, ItemOrder, sprite.Transform);
        // Copy passes drawerOrder on, and Add applies it to note and digits in place of ItemOrder
        // once a compartment takes the note.
        return kit.Piece(sprite.GameObject, new Level_03_ScrollItemMoney
        {
            SelfType = ITEM_TYPE.money,
            script_SpriteControllier = sprite,
            script_Digits = digits,
            drawerOrder = Level_03_CashBuilder.CashOrder,
            selfTouchType = kit.ButtonHitTest,
            isMove = true,
        });
    }
}
