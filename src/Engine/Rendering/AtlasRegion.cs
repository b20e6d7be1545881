namespace ParcelRelay.Engine.Rendering;

/// <summary>
/// One named picture inside an atlas page, in the page's pixels measured from its top-left corner.
/// A rotated region is stored turned by 90 degrees counter-clockwise (the libGDX convention), so
/// its packed width is its height; showing it turned by -90 degrees puts it upright.
/// </summary>
public sealed class AtlasRegion
{
    public AtlasRegion(string name, AtlasPage page, bool rotate, int x, int y, int width, int height,
        int originalWidth, int originalHeight, int offsetX, int offsetY, bool opaque = false)
    {
        Opaque = opaque;
        Name = name;
        Page = page;
        Rotate = rotate;
        X = x;
        Y = y;
        Width = width;
        Height = height;
        OriginalWidth = originalWidth;
        OriginalHeight = originalHeight;
        OffsetX = offsetX;
        OffsetY = offsetY;
    }

    public string Name { get; }
    public AtlasPage Page { get; }
    public bool Rotate { get; }
    public int X { get; }
    public int Y { get; }
    /// <summary>Size of the picture as drawn (unrotated), trimmed.</summary>
    public int Width { get; }
    public int Height { get; }
    /// <summary>Size before trimming; the sprite is laid out by this size.</summary>
    public int OriginalWidth { get; }
    public int OriginalHeight { get; }
    /// <summary>Where the trimmed picture sits inside the original, from its bottom-left corner.</summary>
    public int OffsetX { get; }
    public int OffsetY { get; }

    /// <summary>Every pixel of the packed picture is fully opaque, so it can be drawn without blending.</summary>
    public bool Opaque { get; }

    /// <summary>Width and height that the region takes on the page.</summary>
    public int PackedWidth => Rotate ? Height : Width;
    public int PackedHeight => Rotate ? Width : Height;
}
