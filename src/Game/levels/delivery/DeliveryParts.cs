using System.Numerics;
using ParcelRelay.Engine.Core;
using ParcelRelay.Engine.Physics;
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

    /// <summary>A crashed vehicle goes; its crash effect stays where it was, beside it in the level.</summary>
    public static void LeaveWreck(GameObject vehicle, GameObject? effect)
    {
        if (effect is not null)
        {
            effect.Transform.SetParent(vehicle.Transform.Parent, true);
            effect.SetActive(true);
        }
        vehicle.SetActive(false);
    }

    /// <summary>A vehicle that leaves the journey touches nothing more and is moved by tweens alone.</summary>
    public static void LeavePhysics(Collider2D? collider, Rigidbody2D? body)
    {
        if (collider is not null)
        {
            collider.Enabled = false;
        }
        if (body is not null)
        {
            Component.Destroy(body);
        }
    }
}
