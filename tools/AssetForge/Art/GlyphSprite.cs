using SkiaSharp;

namespace ParcelRelay.AssetForge.Art;

/// <summary>
/// One character of the baked font as a sprite. Its box is the glyph's outline bounds rounded out
/// to whole 1x pixels, measured from the pen at the baseline.
/// </summary>
public sealed class GlyphSprite : ISpriteSource
{
    private readonly SKFont font;
    private readonly string text;

    public GlyphSprite(SKFont font, int codePoint, string regionPrefix)
    {
        this.font = font;
        CodePoint = codePoint;
        text = char.ConvertFromUtf32(codePoint);
        Name = regionPrefix + codePoint.ToString(System.Globalization.CultureInfo.InvariantCulture);
        Advance = (int)MathF.Round(font.MeasureText(text, out var bounds));
        BoxLeft = (int)MathF.Floor(bounds.Left) - 1;
        BoxTop = (int)MathF.Floor(bounds.Top) - 1;
        Width = Math.Max(1, (int)MathF.Ceiling(bounds.Right) + 1 - BoxLeft);
        Height = Math.Max(1, (int)MathF.Ceiling(bounds.Bottom) + 1 - BoxTop);
    }

    /// <summary>The group of the baked font's glyphs, kept in memory with the long-lived scene.</summary>
    public const string FontGroup = "font";

    public string Name { get; }
    public string Group => FontGroup;
    public int CodePoint { get; }
    public int Width { get; }
    public int Height { get; }

    /// <summary>Left edge of the box relative to the pen, in pixels.</summary>
    public int BoxLeft { get; }

    /// <summary>Top edge of the box relative to the baseline (negative: above it), in pixels.</summary>
    public int BoxTop { get; }

    public int Advance { get; }

    public void Draw(SKCanvas canvas, int scale)
    {
        using var paint = new SKPaint { Color = SKColors.White, IsAntialias = true };
        canvas.Save();
        canvas.Scale(scale);
        canvas.DrawText(text, -BoxLeft, -BoxTop, SKTextAlign.Left, font, paint);
        canvas.Restore();
    }
}
