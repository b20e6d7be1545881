using System.Numerics;
using ParcelRelay.Engine.Core;
using ParcelRelay.Engine.Physics;
using ParcelRelay.Engine.Rendering;
using ParcelRelay.Game.Shell;
using ParcelRelay.Game.Travel;
using static ParcelRelay.Game.Levels.Delivery.Helicopter.Level_05_Helicopter_ParalaxItem_General;

namespace ParcelRelay.Game.Levels.Delivery.Helicopter;

/// <summary>
/// A piece of the countryside: a picture drawn from variants, its size, its kind. Obstacles carry a
/// trigger tagged as a barrier (a mountain's outline, a balloon's envelope) and an overlap outline
/// with room around it, so the way between two obstacles is never too narrow for the helicopter.
/// </summary>
public sealed class Level_05_Helicopter_PieceTemplate : IObjectTemplate
{
    /// <summary>Room kept free around an obstacle's outline when the next one is placed.</summary>
    public const float ClearWay = 0.55f;

    public required string Name { get; init; }
    public required string[] Sprites { get; init; }
    public required Vector2 Size { get; init; }
    public ITEM_TYPE Kind { get; init; }
    public int SortingOrder { get; init; }

    /// <summary>A mountain's outline, in the piece's own units (centred).</summary>
    public Vector2[]? MountainShape { get; init; }

    public GameObject Build(World world, Transform? parent)
    {
        var obj = world.CreateObject(Name, parent);
        var renderer = obj.AddComponent(new SpriteRenderer { Sprite = GameAtlas.Sprite(world, Sprites[0]), SortingOrder = SortingOrder });
        var wrapper = obj.AddComponent(new SpriteRenderControllier { selfSprite = renderer, aset = GameAtlas.Of(world) });
        Level_05_Helicopter_ParalaxItem_General item = Kind == ITEM_TYPE.barrier_balloon
            ? new Level_05_Helicopter_ParalaxItem_Balloon()
            : new Level_05_Helicopter_ParalaxItem_General();
        item.selfItemType = Kind;
        item.size = Size;
        item.selfSprite = wrapper;
        item.list_ImageString = Sprites.Length > 1 ? Sprites : null;
        item.isCheckToIntersect = Kind != ITEM_TYPE.decoration;
        if (Kind == ITEM_TYPE.barrier_mountain && MountainShape is { } shape)
        {
            obj.Tag = Level_05_Helicopter_HelicopterController.BarrierTag;
            obj.AddComponent(new PolygonCollider2D { Points = shape, IsTrigger = true });
            item.intersectCollider = obj.AddComponent(new ParalaxOutline { points = Grow(shape, ClearWay) });
        }
        else if (Kind == ITEM_TYPE.barrier_balloon)
        {
            obj.Tag = Level_05_Helicopter_HelicopterController.BarrierTag;
            var radius = Size.X * 0.42f;
            var centre = new Vector2(0f, Size.Y / 2f - radius - 0.02f);
            obj.AddComponent(new CircleCollider2D { Radius = radius, Offset = centre, IsTrigger = true });
            item.intersectCollider = obj.AddComponent(new ParalaxOutline
            {
                points = ParalaxOutline.Box(Size.X + 2f * ClearWay, Size.Y + 2f * ClearWay),
            });
        }
        obj.AddComponent(item);
        return obj;
    }

    /// <summary>The outline pushed out from its centre by <paramref name="margin"/> along each corner's direction.</summary>
    private static Vector2[] Grow(Vector2[] shape, float margin)
    {
        var grown = new Vector2[shape.Length];
        for (var i = 0; i < shape.Length; i++)
        {
            var length = shape[i].Length();
            grown[i] = length > 0f ? shape[i] * ((length + margin) / length) : shape[i];
        }
        return grown;
    }
}
