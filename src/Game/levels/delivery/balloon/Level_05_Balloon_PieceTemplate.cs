using System.Numerics;
using ParcelRelay.Engine.Core;
using ParcelRelay.Engine.Physics;
using ParcelRelay.Engine.Rendering;
using ParcelRelay.Game.Shell;
using ParcelRelay.Game.Travel;

namespace ParcelRelay.Game.Levels.Delivery.Balloon;

/// <summary>A piece of the valley: a wall piece (a trigger that bursts balloons, an outline), a coin, or scenery.</summary>
public sealed class Level_05_Balloon_PieceTemplate : IObjectTemplate
{
    public required string Name { get; init; }
    public required string Sprite { get; init; }
    public required Vector2 Size { get; init; }
    public int SortingOrder { get; init; }
    public bool IsWall { get; init; }
    public bool IsCoin { get; init; }
    public bool FlipX { get; init; }
    public bool Sticky { get; init; }

    public GameObject Build(World world, Transform? parent)
    {
        var obj = world.CreateObject(Name, parent);
        obj.AddComponent(new SpriteRenderer { Sprite = GameAtlas.Sprite(world, Sprite), SortingOrder = SortingOrder, FlipX = FlipX });
        ParalaxItem item = IsCoin ? new ParalaxItemCoin() : new Level_05_Balloon_ParalaxItem();
        item.size = Size;
        item.isStickyItem = Sticky;
        item.isCheckToIntersect = IsWall || IsCoin;
        if (IsCoin)
        {
            obj.Tag = ParalaxItemCoin.CoinTag;
            obj.AddComponent(new CircleCollider2D { Radius = Size.X / 2f, IsTrigger = true });
        }
        if (IsWall)
        {
            // The rock reaches a little less far in than the picture's edge, so only a real touch bursts.
            obj.AddComponent(new BoxCollider2D { Size = new Vector2(Size.X - 0.06f, Size.Y), IsTrigger = true });
            obj.AddComponent<Level_05_Balloon_Barrier>();
        }
        if (IsWall || IsCoin)
        {
            item.intersectCollider = obj.AddComponent(new ParalaxOutline { points = ParalaxOutline.Box(Size.X, Size.Y) });
        }
        obj.AddComponent(item);
        return obj;
    }
}
