using System.Numerics;
using ParcelRelay.Engine.Core;

namespace ParcelRelay.Engine.Rendering;

/// <summary>
/// A rectangle of a texture shown at a size in world units. <see cref="Rect"/> is measured in the
/// texture's pixels from its bottom-left corner; the part actually drawn may be smaller (a trimmed
/// atlas region), placed by <see cref="TrimRect"/> inside it.
/// </summary>
public sealed class Sprite
{
    public Sprite(string name, Texture texture, Rect rect, Vector2 pivot, float pixelsPerUnit, Rect? trimRect = null)
    {
        Name = name;
        Texture = texture;
        Rect = rect;
        Pivot = pivot;
        PixelsPerUnit = pixelsPerUnit > 0f ? pixelsPerUnit : 1f;
        TrimRect = trimRect ?? new Rect(0f, 0f, rect.Width, rect.Height);
    }

    public string Name { get; }

    public Texture Texture { get; }

    /// <summary>The sprite's rectangle in texture pixels, origin at the texture's bottom-left.</summary>
    public Rect Rect { get; }

    /// <summary>Pivot as a fraction of the size: (0.5, 0.5) is the centre.</summary>
    public Vector2 Pivot { get; }

    public float PixelsPerUnit { get; }

    /// <summary>Where the drawn pixels lie inside <see cref="Rect"/>, in pixels from its bottom-left.</summary>
    public Rect TrimRect { get; }

    /// <summary>The drawn pixels have no transparency at all: the back end may draw them without blending.</summary>
    public bool Opaque { get; init; }

    /// <summary>Size in world units.</summary>
    public Vector2 Size => new(Rect.Width / PixelsPerUnit, Rect.Height / PixelsPerUnit);

    /// <summary>
    /// Cuts an atlas region: <paramref name="scale"/> is the texture's pixels per atlas pixel
    /// divided out (1 for the atlas's own resolution). Rotated regions are taken as they lie on the
    /// page, turned; whoever shows them turns the object back.
    /// </summary>
    public static Sprite FromRegion(AtlasRegion region, Texture texture, float pixelsPerUnit, float scale = 1f)
    {
        var page = region.Page;
        if (region.Rotate)
        {
            var w = region.OriginalHeight / scale;
            var h = region.OriginalWidth / scale;
            var rotated = new Rect(region.X / scale, (page.Height - region.Y) / scale - h, w, h);
            return new Sprite(region.Name, texture, rotated, new Vector2(0.5f, 0.5f), pixelsPerUnit / scale)
            {
                Opaque = region.Opaque,
            };
        }
        var packedTop = region.Y / scale;
        var trimmedW = region.Width / scale;
        var trimmedH = region.Height / scale;
        var originalW = region.OriginalWidth / scale;
        var originalH = region.OriginalHeight / scale;
        var offsetX = region.OffsetX / scale;
        var offsetY = region.OffsetY / scale;
        // The sprite's rectangle is the original (untrimmed) box around the packed pixels.
        var rectX = region.X / scale - offsetX;
        var rectY = page.Height / scale - packedTop - trimmedH - offsetY;
        var rect = new Rect(rectX, rectY, originalW, originalH);
        var trim = new Rect(offsetX, offsetY, trimmedW, trimmedH);
        return new Sprite(region.Name, texture, rect, new Vector2(0.5f, 0.5f), pixelsPerUnit / scale, trim)
        {
            Opaque = region.Opaque,
        };
    }

    public override string ToString() => Name;
}
