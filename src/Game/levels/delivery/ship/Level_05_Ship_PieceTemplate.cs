/*
 * Builds one scenery object per call from the values set at creation: a sprite, then the parallax
 * item that suits the flags, filled in and attached last.
 */
using System.Numerics;
using ParcelRelay.Engine.Core;
using ParcelRelay.Engine.Physics;
using ParcelRelay.Game.Shell.Kit;
using ParcelRelay.Game.Travel;

namespace ParcelRelay.Game.Levels.Delivery.Ship;

/// <summary>A piece of the sea world: a picture from a few variants and its size; coins carry a trigger circle.</summary>
public sealed class Level_05_Ship_PieceTemplate : IObjectTemplate
{
    public required string Name { get; init; }
    public required string[] Sprites { get; init; }
    public required Vector2 Size { get; init; }
    public int SortingOrder { get; init; }
    public bool IsCoin { get; init; }
    public bool IsBuoy { get; init; }

    public GameObject Build(World world, Transform? parent)
    {
        var obj = world.CreateObject(Name, parent);
        // Sprites needs at least one entry, as the first is the starting picture.
        var wrapper = LevelKit.AddSprite(world, obj, Sprites[0], SortingOrder);
        // IsCoin is tested first, so it wins if both flags are set.
        ParalaxItem item = IsCoin ? new ParalaxItemCoin() : IsBuoy ? new Level_05_Ship_Paralax_ItemBuoy() : new ParalaxItem();
        if (IsCoin)
        {
            obj.Tag = ParalaxItemCoin.CoinTag;
            // Half the width makes the circle span the picture: a 0.2 wide coin gets radius 0.1.
            obj.AddComponent(new CircleCollider2D { Radius = Size.X / 2f, IsTrigger = true });
        }
        item.size = Size;
        item.isCheckToIntersect = false;
        item.selfSprite = wrapper;
        // A single picture leaves no choice, so the item gets null instead of a list of one.
        item.list_ImageString = Sprites.Length > 1 ? Sprites : null;
        obj.AddComponent(item);
        return obj;
    }
}
