using SkiaSharp;

namespace ParcelRelay.AssetForge.Art;

/// <summary>
/// Paints the pages of a layout at one scale. Each sprite is rendered whole at that scale, its
/// doubled (or single) trim rectangle is cut out, and its edge pixels are repeated into the
/// padding so that linear filtering at the border never picks up a neighbour.
/// </summary>
public static class PageComposer
{
    /// <summary>Yields each page in order; the caller owns (and disposes) the bitmap.</summary>
    public static IEnumerable<SKBitmap> Compose(AtlasLayout layout, int scale, Func<ISpriteSource, SKBitmap> render)
    {
        for (var page = 0; page < layout.Pages.Count; page++)
        {
            var size = layout.Pages[page].Size;
            var bitmap = new SKBitmap(new SKImageInfo(size.Width * scale, size.Height * scale,
                SKColorType.Rgba8888, SKAlphaType.Premul));
            bitmap.Erase(SKColors.Transparent);
            foreach (var sprite in layout.Sprites)
            {
                if (sprite.Page != page)
                {
                    continue;
                }
                using var picture = render(sprite.Source);
                Blit(picture, sprite, scale, bitmap);
            }
            yield return bitmap;
        }
    }

    private static void Blit(SKBitmap picture, PackedSprite sprite, int scale, SKBitmap page)
    {
        var from = picture.GetPixelSpan();
        var to = page.GetPixelSpan();
        var left = sprite.Trim.Left * scale;
        var top = sprite.Trim.Top * scale;
        var width = sprite.Trim.Width * scale;
        var height = sprite.Trim.Height * scale;
        var destX = sprite.Position.X * scale;
        var destY = sprite.Position.Y * scale;
        var pad = AtlasLayout.Padding * scale;
        for (var y = -pad; y < height + pad; y++)
        {
            var sourceRow = (top + Math.Clamp(y, 0, height - 1)) * picture.Width;
            var destRow = (destY + y) * page.Width;
            for (var x = -pad; x < width + pad; x++)
            {
                var source = (sourceRow + left + Math.Clamp(x, 0, width - 1)) * 4;
                var dest = (destRow + destX + x) * 4;
                from.Slice(source, 4).CopyTo(to.Slice(dest, 4));
            }
        }
    }
}
