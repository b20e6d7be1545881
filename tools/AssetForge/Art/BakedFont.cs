using System.Globalization;
using System.Text;
using SkiaSharp;

namespace ParcelRelay.AssetForge.Art;

/// <summary>
/// The game's one font: the characters it can print, baked as white glyph sprites into the atlas,
/// with a small BMFont-like metrics file beside them.
/// </summary>
public sealed class BakedFont : IDisposable
{
    public const string FontName = "Main";
    public const int EmSize = 96;
    private const string Characters =
        "0123456789ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz+-x×:.,!?$€£¥/%() ";

    private readonly SKTypeface typeface;
    private readonly SKFont font;

    private BakedFont(SKTypeface typeface, SKFont font, List<GlyphSprite> glyphs, int space)
    {
        this.typeface = typeface;
        this.font = font;
        Glyphs = glyphs;
        SpaceAdvance = space;
    }

    /// <summary>Every printed character except the space, in code point order.</summary>
    public IReadOnlyList<GlyphSprite> Glyphs { get; }

    public int SpaceAdvance { get; }

    public static BakedFont Load(string fontPath, ICollection<string> missing)
    {
        var typeface = SKTypeface.FromFile(fontPath)
            ?? throw new FileNotFoundException($"cannot read the font {fontPath}");
        // No hinting and subpixel placement: the outline then scales exactly, so the 2x glyph is
        // the 1x glyph doubled.
        var font = new SKFont(typeface, EmSize)
        {
            Edging = SKFontEdging.Antialias,
            Hinting = SKFontHinting.None,
            Subpixel = true,
        };
        var glyphs = new List<GlyphSprite>();
        var codePoints = Characters.EnumerateRunes().Select(rune => rune.Value).Distinct().Order();
        foreach (var codePoint in codePoints)
        {
            if (font.GetGlyph(codePoint) == 0)
            {
                missing.Add(char.ConvertFromUtf32(codePoint));
                continue;
            }
            if (codePoint != ' ')
            {
                glyphs.Add(new GlyphSprite(font, codePoint, $"Glyph_{FontName}_"));
            }
        }
        var space = (int)MathF.Round(font.MeasureText(" "));
        return new BakedFont(typeface, font, glyphs, space);
    }

    /// <summary>The metrics file, in 1x pixels, y down from the top of the line.</summary>
    public string WriteMetrics(AtlasLayout layout)
    {
        var metrics = font.Metrics;
        var baseline = (int)MathF.Round(-metrics.Ascent);
        var lineHeight = (int)MathF.Round(-metrics.Ascent + metrics.Descent + metrics.Leading);
        var text = new StringBuilder();
        text.Append(CultureInfo.InvariantCulture,
            $"font name={FontName} size={EmSize} lineHeight={lineHeight} base={baseline}\n");
        text.Append(CultureInfo.InvariantCulture,
            $"char id=32 region=- width=0 height=0 xoffset=0 yoffset=0 xadvance={SpaceAdvance}\n");
        foreach (var glyph in Glyphs)
        {
            var packed = layout.Sprites.First(sprite => ReferenceEquals(sprite.Source, glyph));
            var x = glyph.BoxLeft + packed.Trim.Left;
            var y = baseline + glyph.BoxTop + packed.Trim.Top;
            text.Append(CultureInfo.InvariantCulture,
                $"char id={glyph.CodePoint} region={glyph.Name} width={packed.Trim.Width} height={packed.Trim.Height} xoffset={x} yoffset={y} xadvance={glyph.Advance}\n");
        }
        return text.ToString();
    }

    public void Dispose()
    {
        font.Dispose();
        typeface.Dispose();
    }
}
