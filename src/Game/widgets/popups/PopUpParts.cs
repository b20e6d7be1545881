using System.Numerics;
using ParcelRelay.Engine.Core;
using ParcelRelay.Engine.Rendering;
using ParcelRelay.Game.Input;
using ParcelRelay.Game.Shell;

namespace ParcelRelay.Game.Widgets.PopUps;

/// <summary>The pieces the pop-ups are built from: a panel with its own touch controller, buttons, price tags.</summary>
internal static class PopUpParts
{
    public const string CoinIconSprite = "Common_CoinIcon";
    public const string PriceTagSprite = "PopUp_Speed_PriceTag";

    // The ink of the palette, for digits on light backings.
    private static readonly Color Ink = Color.FromBytes(0x3a, 0x28, 0x40);
    private const float CoinIconScale = 0.42f;
    private const float DigitHeight = 0.17f;

    /// <summary>
    /// A pop-up's root: the panel sprite, the pop-up component and its touch controller (which takes
    /// no bottom strip: the pop-up follows the camera, and its buttons are never down there).
    /// </summary>
    public static T Panel<T>(World world, Transform parent, string name, string panelSprite, T popUp) where T : PopUp_Controller
    {
        var root = world.CreateObject(name, parent);
        var background = root.AddComponent(new SpriteRenderer
        {
            Sprite = GameAtlas.Sprite(world, panelSprite),
            SortingOrder = PopUpSortingOrders.Panel,
        });
        var touch = world.CreateObject("TouchableObjectController", root.Transform)
            .AddComponent(new TouchableObjectController { limitTouchZone = false, useTouchBy = touchType.touchTestBy_SpriteRender });
        popUp.popupHideAction = PopUp_Controller.POPUP_HIDE_ACTION.SetInactive;
        popUp.selfBgSprite = background;
        popUp.scritp_TouchableObjectController = touch;
        return root.AddComponent(popUp);
    }

    /// <summary>A breathing button hit-tested by its sprite, at a place on the panel.</summary>
    public static ButtonsMain Button(World world, Transform panel, string name, string sprite, Vector2 position)
    {
        var obj = world.CreateObject(name, panel);
        obj.Transform.LocalPosition = new Vector3(position, 0f);
        obj.AddComponent(new SpriteRenderer
        {
            Sprite = GameAtlas.Sprite(world, sprite),
            SortingOrder = PopUpSortingOrders.Button,
        });
        return obj.AddComponent(new ButtonsMain
        {
            selfTouchType = touchType.touchTestBy_SpriteRender,
            IsAnimation = true,
        });
    }

    /// <summary>A tag under a button with a coin and a number; it swells with the button.</summary>
    public static void PriceTag(World world, Transform button, float offsetY, int amount)
    {
        var tag = world.CreateObject("PriceTag", button);
        tag.Transform.LocalPosition = new Vector3(0f, offsetY, 0f);
        var backing = tag.AddComponent(new SpriteRenderer
        {
            Sprite = GameAtlas.Sprite(world, PriceTagSprite),
            SortingOrder = PopUpSortingOrders.LabelBacking,
        });
        var icon = world.CreateObject("Coin", tag.Transform);
        icon.Transform.LocalScale = new Vector3(CoinIconScale, CoinIconScale, 1f);
        var iconRenderer = icon.AddComponent(new SpriteRenderer
        {
            Sprite = GameAtlas.Sprite(world, CoinIconSprite),
            SortingOrder = PopUpSortingOrders.LabelIcon,
        });
        var digits = world.CreateObject("Amount", tag.Transform).AddComponent(new TextMesh
        {
            Font = GameAtlas.Font(world),
            CharacterSize = DigitHeight,
            Anchor = TextAnchor.MiddleLeft,
            Color = Ink,
            SortingOrder = PopUpSortingOrders.LabelText,
            Text = amount.ToString(System.Globalization.CultureInfo.InvariantCulture),
        });
        CentreIconAndDigits(iconRenderer, digits, backing);
    }

    // The coin and the number side by side, the pair centred on the tag.
    private static void CentreIconAndDigits(SpriteRenderer icon, TextMesh digits, SpriteRenderer backing)
    {
        const float gap = 0.03f;
        var iconWidth = (icon.Sprite?.Size.X ?? 0f) * CoinIconScale;
        var total = iconWidth + gap + digits.TextWidth;
        var left = -total / 2f;
        icon.Transform.LocalPosition = new Vector3(left + iconWidth / 2f, 0f, 0f);
        // The backing's drop shadow sits below; the face is a little above its centre.
        var faceLift = (backing.Sprite?.Size.Y ?? 0f) * 0.04f;
        icon.Transform.LocalPosition += new Vector3(0f, faceLift, 0f);
        digits.Transform.LocalPosition = new Vector3(left + iconWidth + gap, faceLift, 0f);
    }
}
