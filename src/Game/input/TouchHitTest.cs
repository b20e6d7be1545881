using System.Numerics;
using ParcelRelay.Engine.Core;
using ParcelRelay.Engine.Physics;

namespace ParcelRelay.Game.Input;

/// <summary>Whether a world point hits a watched object, by the object's touch type.</summary>
internal sealed class TouchHitTest
{
    private readonly List<Collider2D> underPoint = new();
    private PhysicsWorld2D? physics;

    public bool IsHit(WatchTouchableObjects record, Vector3 world, World gameWorld)
    {
        switch (record.SelfTouchType)
        {
            case touchType.touchTestBy_collider:
                return record.SelfBoxCollider2D is not null && ColliderOfObjectAt(record.SelfObj, world, gameWorld);
            case touchType.touchTestBy_polygonCollider:
                return record.SelfPolygonCollider2D is not null && ColliderOfObjectAt(record.SelfObj, world, gameWorld);
            case touchType.touchTestBy_mesh:
            case touchType.touchTestBy_skinnedmesh:
            case touchType.touchTestBy_SpriteRender:
                var renderer = record.SelfMeshRenderer ?? record.SelfSkinnedMeshRenderer ?? record.SelfSpriteRenderer;
                return renderer is not null && TouchableObjectController.MeshContains(renderer.Bounds, world);
            case touchType.touchTestBy_objectSizeGetter:
                return record.SelfObjectSizeGetter is not null
                    && record.SelfObjectSizeGetter.ObjectRect.Contains(new Vector2(world.X, world.Y));
            default:
                return false;
        }
    }

    /// <summary>The record's centre for choosing the nearest object, in world units.</summary>
    public static Vector2 Centre(WatchTouchableObjects record)
    {
        switch (record.SelfTouchType)
        {
            case touchType.touchTestBy_collider when record.SelfBoxCollider2D is { } box:
                var position = record.SelfObj.Transform.Position;
                return new Vector2(position.X, position.Y) + box.Offset;
            case touchType.touchTestBy_mesh:
            case touchType.touchTestBy_skinnedmesh:
            case touchType.touchTestBy_SpriteRender:
                var renderer = record.SelfMeshRenderer ?? record.SelfSkinnedMeshRenderer ?? record.SelfSpriteRenderer;
                return renderer is null ? Vector2.Zero : new Vector2(renderer.Bounds.Center.X, renderer.Bounds.Center.Y);
            case touchType.touchTestBy_objectSizeGetter when record.SelfObjectSizeGetter is { } getter:
                return getter.ObjectRect.Center;
            default:
                return Vector2.Zero;
        }
    }

    /// <summary>
    /// The view looks straight along z, so the ray through the press meets exactly the 2D colliders
    /// that contain the point; a hit needs one on the object itself (not on a child).
    /// </summary>
    private bool ColliderOfObjectAt(GameObject obj, Vector3 world, World gameWorld)
    {
        physics ??= PhysicsWorld2D.Of(gameWorld);
        underPoint.Clear();
        physics.OverlapPoint(new Vector2(world.X, world.Y), underPoint);
        for (var i = 0; i < underPoint.Count; i++)
        {
            if (underPoint[i].GameObject == obj)
            {
                return true;
            }
        }
        return false;
    }
}
