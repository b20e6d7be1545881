using System.Numerics;
using ParcelRelay.Engine.Core;
using ParcelRelay.Engine.Rendering;
using ParcelRelay.Game.Shell;

namespace ParcelRelay.Game.Levels.Packing;

/// <summary>Small builders the packing templates share: sprite objects that can swap their picture by name.</summary>
public static class Level_01_Sprites
{
    /// <summary>An object at <paramref name="localPosition"/> showing <paramref name="sprite"/> (none when empty), drawn at <paramref name="order"/>.</summary>
    public static SpriteRenderControllier Create(World world, string name, Transform? parent, Vector3 localPosition, string sprite, int order)
    {
        var obj = world.CreateObject(name, parent);
        obj.Transform.LocalPosition = localPosition;
        return AddTo(obj, sprite, order);
    }

    /// <summary>Puts a sprite renderer and its controller on an existing object.</summary>
    public static SpriteRenderControllier AddTo(GameObject obj, string sprite, int order)
    {
        var world = obj.World;
        var renderer = obj.AddComponent(new SpriteRenderer
        {
            Sprite = sprite.Length > 0 ? GameAtlas.Sprite(world, sprite) : null,
            SortingOrder = order,
        });
        return obj.AddComponent(new SpriteRenderControllier { selfSprite = renderer, aset = GameAtlas.Of(world) });
    }
}
