using System.Numerics;
using ParcelRelay.Engine.Core;
using ParcelRelay.Game.Shell;
using ParcelRelay.Game.Shell.Kit;
using static ParcelRelay.Game.Shell.GamesMainEnums;

namespace ParcelRelay.Game.Levels.PostOffice.SelectTransport;

/// <summary>
/// A model page of one kind of vehicle: the card (the button's hit area), the picture on it and
/// the price badge below it, with the kind's price list, one price per model number. Built with
/// the level's kit each time the controller makes a page.
/// </summary>
public sealed class Level_02_TransportSybtypeTemplate(LevelKit kit, DELIVERY_TRANSPORT_TYPE selfTransportType, params float[] prices)
    : IObjectTemplate
{
    public const string FrameSprite = "Level_02_PageFrame";
    public const string BadgeSprite = "Level_02_PriceBadge";

    public const int FrameOrder = 20;
    public const int PictureOrder = 30;
    public const int BadgeOrder = 40;
    public const int PriceOrder = 41;

    public static readonly Vector3 PicturePosition = new(0f, 0.1f, -0.1f);
    public static readonly Vector3 BadgePosition = new(0f, -0.62f, -0.2f);
    private static readonly Vector3 PricePosition = new(0.11f, 0.005f, -0.01f);
    private const float PriceSize = 0.16f;

    public DELIVERY_TRANSPORT_TYPE selfTransportType = selfTransportType;

    /// <summary>The coin price of each model, by model number; a free model costs 0.</summary>
    public IReadOnlyList<float> Prices => prices;

    public GameObject Build(World world, Transform? parent)
    {
        var frame = kit.Sprite($"Page_{selfTransportType}", FrameSprite, Vector3.Zero, FrameOrder, parent);
        var picture = BuildPicture(frame.Transform);
        var page = kit.Piece(frame.GameObject, new Level_02_TransportSybtype
        {
            selfTransportType = selfTransportType,
            selfTouchType = kit.ButtonHitTest,
            script_TransportImg = picture,
            script_TransportBuyCoins = BuildBadge(frame.Transform),
            // The picture swells under the finger, not the whole card.
            scaleObjectGO = picture.GameObject,
        });
        for (var i = 0; i < prices.Length; i++)
        {
            page.list_TransportCosts.Add(new Level_02_TransportSybtypeCost { coins = prices[i] });
        }
        return frame.GameObject;
    }

    private Level_02_TransportImg BuildPicture(Transform page)
    {
        var obj = kit.Object("Picture", PicturePosition, page);
        // No picture until the page knows its model.
        var sprite = kit.Sprite("Sprite", "", Vector3.Zero, PictureOrder, obj.Transform);
        return obj.AddComponent(new Level_02_TransportImg { script_SpriteTransport = sprite });
    }

    private Level_02_TransportBuy BuildBadge(Transform page)
    {
        var sprite = kit.Sprite("PriceBadge", BadgeSprite, BadgePosition, BadgeOrder, page);
        var text = kit.Text("Price", "", PricePosition, PriceSize, Level_02_Template.PriceColor, PriceOrder, sprite.Transform);
        return sprite.GameObject.AddComponent(new Level_02_TransportBuy { script_SpriteButton = sprite, mh_textCoint = text });
    }
}
