using SkiaSharp;

namespace ParcelRelay.AssetForge.Art;

/// <summary>Finds the part of a 1x picture that is not fully transparent, and whether it is all opaque.</summary>
public static class TrimBounds
{
    /// <summary>
    /// The smallest rectangle holding every visible pixel, grown by one pixel on each side (inside
    /// the picture): at 2x the antialiased edge may spill into the neighbouring half pixel, and the
    /// doubled rectangle must still hold all of it.
    /// </summary>
    public static SKRectI Find(SKBitmap bitmap)
    {
        var pixels = bitmap.GetPixelSpan();
        int width = bitmap.Width, height = bitmap.Height;
        int left = width, top = height, right = -1, bottom = -1;
        for (var y = 0; y < height; y++)
        {
            var row = y * width * 4;
            for (var x = 0; x < width; x++)
            {
                if (pixels[row + x * 4 + 3] == 0)
                {
                    continue;
                }
                left = Math.Min(left, x);
                right = Math.Max(right, x);
                top = Math.Min(top, y);
                bottom = Math.Max(bottom, y);
            }
        }
        if (right < 0)
        {
            return new SKRectI(0, 0, 1, 1);
        }
        return new SKRectI(Math.Max(0, left - 1), Math.Max(0, top - 1), Math.Min(width, right + 2),
            Math.Min(height, bottom + 2));
    }

    /// <summary>True when no pixel inside <paramref name="rect"/> lets anything behind it show through.</summary>
    public static bool IsOpaque(SKBitmap bitmap, SKRectI rect)
    {
        var pixels = bitmap.GetPixelSpan();
        for (var y = rect.Top; y < rect.Bottom; y++)
        {
            var row = y * bitmap.Width * 4;
            for (var x = rect.Left; x < rect.Right; x++)
            {
                if (pixels[row + x * 4 + 3] != 255)
                {
                    return false;
                }
            }
        }
        return true;
    }
}
