using System.Numerics;
using ParcelRelay.Engine.Core;
using ParcelRelay.Engine.Physics;
using ParcelRelay.Engine.Rendering;

namespace ParcelRelay.Game.Shell;

/// <summary>
/// Gives an object a rectangle in world units for hit tests and layout: the box collider's when it
/// has one, otherwise the union of its sprite renderers' boxes.
/// </summary>
public class objectSizeGetter : Component
{
    /// <summary>Level data: the collider that defines the rectangle, or none.</summary>
    public BoxCollider2D? selfBoxCollider2D;

    /// <summary>Level data: the renderers whose boxes make the rectangle when there is no collider.</summary>
    public SpriteRenderer[]? spritesRenderArray;

    /// <summary>When false the rectangle is worked out once (and after each <see cref="ReInit"/>).</summary>
    public bool isUpdateCalculation = true;

    public Vector2 size;
    public Vector2 center;
    public Vector2 offset;
    public Rect objectRect;
    public bool isInit;

    public Rect ObjectRect
    {
        get
        {
            GetObjectSize();
            return objectRect;
        }
    }

    public Vector2 Offset
    {
        get
        {
            GetObjectSize();
            return offset;
        }
    }

    public void ReInit()
    {
        isInit = false;
        GetObjectSize();
    }

    /// <summary>Refreshes the rectangle unless it is kept from an earlier read.</summary>
    public void GetObjectSize()
    {
        if (isInit)
        {
            return;
        }
        if (!isUpdateCalculation)
        {
            isInit = true;
        }
        if (selfBoxCollider2D is not null)
        {
            // The collider's own size: its object's scale is deliberately left out.
            size = selfBoxCollider2D.Size;
            offset = selfBoxCollider2D.Offset;
            var position = Transform.Position;
            center = new Vector2(position.X, position.Y) + offset;
        }
        else if (spritesRenderArray is { Length: > 0 })
        {
            MeasureRenderers(spritesRenderArray);
        }
        objectRect = new Rect(center.X - size.X / 2f, center.Y - size.Y / 2f, size.X, size.Y);
    }

    private void MeasureRenderers(SpriteRenderer[] renderers)
    {
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        for (var i = 0; i < renderers.Length; i++)
        {
            var renderer = renderers[i];
            if (renderer is null)
            {
                continue;
            }
            var bounds = renderer.Bounds;
            var position = renderer.Transform.Position;
            var scale = renderer.Transform.LossyScale;
            var boxCenter = new Vector2(
                position.X - (position.X - bounds.Center.X) * scale.X,
                position.Y - (position.Y - bounds.Center.Y) * scale.Y);
            var half = new Vector2(bounds.Extents.X, bounds.Extents.Y);
            min = Vector2.Min(min, boxCenter - half);
            max = Vector2.Max(max, boxCenter + half);
        }
        if (min.X > max.X)
        {
            return;
        }
        size = max - min;
        center = (min + max) / 2f;
    }
}
