using System.Numerics;
using ParcelRelay.Engine.Core;
using ParcelRelay.Engine.Rendering;
using ParcelRelay.Game.Shell;

namespace ParcelRelay.Game.Levels.Delivery;

/// <summary>Small building blocks the journeys' vehicle templates share.</summary>
public static class DeliveryParts
{
    /// <summary>A child showing one sprite at a local place.</summary>
    public static SpriteRenderer Picture(World world, Transform parent, string name, string sprite, Vector3 local, int order)
    {
        var obj = world.CreateObject(name, parent);
        obj.Transform.LocalPosition = local;
        return obj.AddComponent(new SpriteRenderer { Sprite = GameAtlas.Sprite(world, sprite), SortingOrder = order });
    }
}
