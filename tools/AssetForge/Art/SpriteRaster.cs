using SkiaSharp;

namespace ParcelRelay.AssetForge.Art;

/// <summary>Renders a sprite source into a premultiplied bitmap at a given scale.</summary>
public static class SpriteRaster
{
    public static SKBitmap Render(ISpriteSource source, int scale)
    {
        var info = new SKImageInfo(source.Width * scale, source.Height * scale, SKColorType.Rgba8888,
            SKAlphaType.Premul);
        var bitmap = new SKBitmap(info);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Transparent);
        source.Draw(canvas, scale);
        canvas.Flush();
        return bitmap;
    }
}
