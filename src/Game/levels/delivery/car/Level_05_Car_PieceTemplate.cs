using System.Numerics;
using ParcelRelay.Engine.Core;
using ParcelRelay.Engine.Physics;
using ParcelRelay.Engine.Rendering;
using ParcelRelay.Game.Shell;
using ParcelRelay.Game.Travel;
using static ParcelRelay.Game.Levels.Delivery.Car.Level_05_Car_ParalaxItem_General;

namespace ParcelRelay.Game.Levels.Delivery.Car;

/// <summary>
/// A street piece: a picture drawn from a few variants, its size (from the art), its kind and how
/// common it is; barriers carry a trigger box and an outline, coins a trigger circle.
/// </summary>
public sealed class Level_05_Car_PieceTemplate : IObjectTemplate
{
    public required string Name { get; init; }
    public required string[] Sprites { get; init; }
    public required Vector2 Size { get; init; }
    public ITEM_TYPE Kind { get; init; }
    public float Probability { get; init; } = 1f;
    public bool Sticky { get; init; }
    public bool Outline { get; init; }
    public int SortingOrder { get; init; }
    public bool IsCoin { get; init; }

    public GameObject Build(World world, Transform? parent)
    {
        var obj = world.CreateObject(Name, parent);
        var renderer = obj.AddComponent(new SpriteRenderer
        {
            Sprite = GameAtlas.Sprite(world, Sprites[0]),
            SortingOrder = SortingOrder,
        });
        var wrapper = obj.AddComponent(new SpriteRenderControllier { selfSprite = renderer, aset = GameAtlas.Of(world) });
        ParalaxItem item = IsCoin ? new ParalaxItemCoin() : NewStreetItem();
        if (IsCoin)
        {
            obj.Tag = ParalaxItemCoin.CoinTag;
            obj.AddComponent(new CircleCollider2D { Radius = Size.X / 2f, IsTrigger = true });
        }
        else if (Kind == ITEM_TYPE.barier)
        {
            // A little smaller than the picture, so only a real hit counts.
            obj.AddComponent(new BoxCollider2D { Size = Size * 0.8f, IsTrigger = true });
        }
        item.size = Size;
        item.isStickyItem = Sticky;
        item.selfSprite = wrapper;
        item.list_ImageString = Sprites.Length > 1 ? Sprites : null;
        if (Outline)
        {
            item.intersectCollider = obj.AddComponent(new ParalaxOutline { points = ParalaxOutline.Box(Size.X, Size.Y) });
        }
        item.isCheckToIntersect = Outline;
        obj.AddComponent(item);
        return obj;
    }

    private Level_05_Car_ParalaxItem_General NewStreetItem()
    {
        Level_05_Car_ParalaxItem_General item = Kind == ITEM_TYPE.barier ? new Level_05_Car_ParalaxItem_Barier() : new Level_05_Car_ParalaxItem_General();
        item.selfItemType = Kind;
        item.probability = Probability;
        return item;
    }
}
