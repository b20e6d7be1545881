/*
 * Parses a text file of font metrics into a lookup from code point to glyph. Parse walks the lines
 * once, splits each into key=value pairs with ReadPairs and converts the numeric ones with Number.
 * The font line must come before the first char line, because it creates the object that the
 * glyphs are stored in. Missing or malformed numbers stop the parse with a FormatException that
 * names the line.
 */
using System.Globalization;

namespace ParcelRelay.Engine.Rendering;

/// <summary>
/// Characters baked into the atlas, read from a metrics file of lines
/// "font name=.. size=.. lineHeight=.. base=.." and "char id=.. region=.. width=.. height=.. xoffset=.. yoffset=.. xadvance=..".
/// </summary>
public sealed class BakedFont
{
    private readonly Dictionary<int, Glyph> glyphs = new();

    private BakedFont(string name, float size, float lineHeight, float baseline)
    {
        Name = name;
        Size = size;
        LineHeight = lineHeight;
        Baseline = baseline;
    }

    public string Name { get; }
    public float Size { get; }
    public float LineHeight { get; }
    public float Baseline { get; }

    /// <summary>
    /// Null when the font has no entry for the code point.
    /// </summary>
    public Glyph? GetGlyph(int codePoint) => glyphs.GetValueOrDefault(codePoint);

    public int GlyphCount => glyphs.Count;

    /// <summary>Reads the metrics; <paramref name="findSprite"/> cuts a glyph's picture by region name.</summary>
    public static BakedFont Parse(string text, Func<string, Sprite?> findSprite)
    {
        BakedFont? font = null;
        var lineNumber = 0;
        foreach (var rawLine in text.Split('\n'))
        {
            // Counted before blank lines are skipped, so error messages match the line numbers an
            // editor shows.
            lineNumber++;
            // Trimming also removes the carriage return that splitting a Windows file on '\n'
            // leaves behind.
            var line = rawLine.Trim();
            if (line.Length == 0)
            {
                continue;
            }
            var values = ReadPairs(line);
            if (line.StartsWith("font ", StringComparison.Ordinal))
            {
                font = new BakedFont(values.GetValueOrDefault("name", "font"), Number(values, "size", lineNumber),
                    Number(values, "lineHeight", lineNumber), Number(values, "base", lineNumber));
            }
            else if (line.StartsWith("char ", StringComparison.Ordinal))
            {
                if (font is null)
                {
                    throw new FormatException($"font line {lineNumber}: 'char' before 'font'");
                }
                var id = (int)Number(values, "id", lineNumber);
                var region = values.GetValueOrDefault("region", "-");
                // A region that is absent or "-" gives a glyph without a picture, which still
                // carries its size and advance. A repeated id replaces the earlier glyph.
                var sprite = region == "-" ? null : findSprite(region);
                font.glyphs[id] = new Glyph(id, sprite, Number(values, "width", lineNumber), Number(values, "height", lineNumber),
                    Number(values, "xoffset", lineNumber), Number(values, "yoffset", lineNumber), Number(values, "xadvance", lineNumber));
            }
        }
        return font ?? throw new FormatException("font file has no 'font' line");
    }

    private static Dictionary<string, string> ReadPairs(string line)
    {
        var values = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var part in line.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            // Only the first '=' separates, so "a=b=c" gives "b=c" for "a". Values cannot hold
            // spaces: "name=My Font" yields "My", and "Font" is dropped for having no '='.
            var eq = part.IndexOf('=', StringComparison.Ordinal);
            if (eq > 0)
            {
                values[part[..eq]] = part[(eq + 1)..];
            }
        }
        return values;
    }

    /// <summary>
    /// The invariant culture reads "1.5" the same way whatever the machine's decimal separator is.
    /// </summary>
    private static float Number(Dictionary<string, string> values, string key, int line) =>
        values.TryGetValue(key, out var text) && float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value)
            ? value
            : throw new FormatException($"font line {line}: '{key}' missing or not a number");
}
