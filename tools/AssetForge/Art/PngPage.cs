/*
 * Converts a page from premultiplied to straight alpha, then compresses it to PNG bytes; white at
 * alpha 128 is stored as 128 in the page and becomes 255 here.
 */
using SkiaSharp;

namespace ParcelRelay.AssetForge.Art;

/// <summary>Encodes a page as a PNG with straight alpha and fixed encoder settings (no metadata).</summary>
public static class PngPage
{
    public static byte[] Encode(SKBitmap premultiplied)
    {
        var info = new SKImageInfo(premultiplied.Width, premultiplied.Height, SKColorType.Rgba8888,
            SKAlphaType.Unpremul);
        using var straight = new SKBitmap(info);
        using (var target = straight.PeekPixels())
        using (var source = premultiplied.PeekPixels())
        {
            // ReadPixels does the conversion, because source and target differ only in alpha type.
            if (!source.ReadPixels(target))
            {
                throw new InvalidOperationException("could not convert a page to straight alpha");
            }
        }
        using var pixmap = straight.PeekPixels();
        using var data = pixmap.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.AllFilters, 9))
            ?? throw new InvalidOperationException("PNG encoding failed");
        // Copies the bytes out before the native data is disposed.
        return data.ToArray();
    }
}
