using System.Numerics;
using ParcelRelay.Engine.Core;
using ParcelRelay.Game.Input;
using ParcelRelay.Game.Levels.Menu;
using ParcelRelay.Game.Levels.Packing;
using ParcelRelay.Game.Widgets.SidePanel;
using static ParcelRelay.Game.Shell.GamesMainEnums;

namespace ParcelRelay.Game.Levels.PostOffice.Checkout;

/// <summary>Builds a counter panel with its item templates (kept inactive, copied for each fill).</summary>
public static class Level_03_PanelBuilder
{
    public const int ItemOrder = 120;
    public const float CountryScale = 0.8f;
    private const float DigitsSize = 0.3f;

    public static Level_03_ScrollController Build(World world, Transform parent, ITEM_TYPE type)
    {
        var templates = world.CreateObject($"PanelItemTemplates_{type}", parent);
        var panel = new Level_03_ScrollController { ShowItemType = type };
        panel.list_PrefabsScrollItem.Add(type == ITEM_TYPE.money ? MoneyTemplate(world, templates.Transform) : CountryTemplate(world, templates.Transform));
        templates.SetActive(false);
        world.Instantiate(new SidePanelTemplate(() => panel), parent);
        return panel;
    }

    private static Level_03_ScrollItemLogo CountryTemplate(World world, Transform parent)
    {
        var sprite = Level_01_Sprites.Create(world, "Country", parent, Vector3.Zero, GetStringDeliveryCountryIco(DELIVERY_COUNTRY_TYPE.england), ItemOrder);
        sprite.Transform.LocalScale = new Vector3(CountryScale, CountryScale, 1f);
        return sprite.GameObject.AddComponent(new Level_03_ScrollItemLogo
        {
            SelfType = ITEM_TYPE.country,
            script_SpriteControllier = sprite,
            selfTouchType = touchType.touchTestBy_SpriteRender,
        });
    }

    private static Level_03_ScrollItemMoney MoneyTemplate(World world, Transform parent)
    {
        var sprite = Level_01_Sprites.Create(world, "Banknote", parent, Vector3.Zero, MoneyValues.SpriteOf(MONEY_TYPE.banknotes1), ItemOrder);
        // The digits share the note's order, a hair nearer: see drawerOrder.
        var digits = TemplateParts.Text(world, sprite.Transform, "Digits", "1", new Vector3(0f, 0f, -0.002f), DigitsSize,
            Level_03_Template.InkColor, ItemOrder);
        return sprite.GameObject.AddComponent(new Level_03_ScrollItemMoney
        {
            SelfType = ITEM_TYPE.money,
            script_SpriteControllier = sprite,
            script_Digits = digits,
            drawerOrder = Level_03_CashBuilder.CashOrder,
            selfTouchType = touchType.touchTestBy_SpriteRender,
            isMove = true,
        });
    }
}
