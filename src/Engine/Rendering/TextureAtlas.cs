/*
 * Turns the text of an atlas file into pages and named regions that can be looked up. Parse walks
 * the lines once as a small state machine: it collects the values of the page header or region
 * that is open, and builds the object only when a later line or the end of the text closes it.
 * FlushPageHeader and FlushRegion do that closing, with ReadRegion and Pair converting the
 * collected strings to numbers. A region belongs to the page that is current when it is closed, so
 * regions must be flushed before the page changes.
 */
using System.Globalization;

namespace ParcelRelay.Engine.Rendering;

/// <summary>
/// A texture atlas in the libGDX text layout: for every page its file name and a few "key: value"
/// lines, then its regions, each a name line followed by indented "key: value" lines. A blank line
/// starts the next page.
/// </summary>
public sealed class TextureAtlas
{
    private readonly Dictionary<string, AtlasRegion> regions = new(StringComparer.Ordinal);
    private readonly List<AtlasPage> pages = new();

    private TextureAtlas(string name) => Name = name;

    /// <summary>The atlas's name: its file name without folder and extension.</summary>
    public string Name { get; }

    public IReadOnlyList<AtlasPage> Pages => pages;

    public IEnumerable<AtlasRegion> Regions => regions.Values;

    /// <summary>
    /// The lookup is case-sensitive and gives null for an unknown name.
    /// </summary>
    public AtlasRegion? FindRegion(string name) => regions.GetValueOrDefault(name);

    /// <summary>Reads an atlas; throws <see cref="FormatException"/> with the line number on bad input.</summary>
    public static TextureAtlas Parse(string name, string text)
    {
        var atlas = new TextureAtlas(name);
        // Dropping carriage returns lets files with Windows line ends split into the same lines.
        var lines = text.Replace("\r", "", StringComparison.Ordinal).Split('\n');
        AtlasPage? page = null;
        // Name of a page whose header lines are still being read; the page itself can't be built
        // until its size is known.
        var pendingPageName = (string?)null;
        var pageValues = new Dictionary<string, string>(StringComparer.Ordinal);
        string? regionName = null;
        var regionValues = new Dictionary<string, string>(StringComparer.Ordinal);
        // Line of the open region's name, kept because its values are checked only later and
        // errors should point at the region.
        var regionLine = 0;

        void FlushRegion()
        {
            if (regionName is null)
            {
                return;
            }
            // The page is set here: a region name is stored only after FlushPageHeader has run,
            // and a blank line closes the region before it clears the page.
            atlas.AddRegion(ReadRegion(regionName, page!, regionValues, regionLine));
            regionName = null;
            regionValues.Clear();
        }

        // Builds the pending page, if there is one. The line number is that of the line that ended
        // the header, so a missing size is reported there and not at the page name.
        void FlushPageHeader(int lineNumber)
        {
            if (pendingPageName is null)
            {
                return;
            }
            var (w, h) = Pair(pageValues, "size", lineNumber);
            page = new AtlasPage(pendingPageName, w, h);
            atlas.pages.Add(page);
            pendingPageName = null;
            pageValues.Clear();
        }

        for (var i = 0; i < lines.Length; i++)
        {
            var raw = lines[i];
            var line = raw.Trim();
            var number = i + 1;
            if (line.Length == 0)
            {
                // The order matters: the region still needs the current page, and a page without
                // regions must be built before the state is cleared for the next one.
                FlushRegion();
                FlushPageHeader(number);
                page = null;
                continue;
            }
            var colon = line.IndexOf(':', StringComparison.Ordinal);
            var indented = raw.Length > 0 && char.IsWhiteSpace(raw[0]);
            // A colon alone doesn't make a value line: it must be indented, or a page header or
            // region must be open. Otherwise the line is taken as a name.
            if (colon > 0 && (indented || pendingPageName is not null || regionName is not null))
            {
                var key = line[..colon].Trim();
                var value = line[(colon + 1)..].Trim();
                (regionName is not null ? regionValues : pageValues)[key] = value;
                continue;
            }
            // A name line: the first one after a blank line names a page, the rest name regions.
            FlushRegion();
            if (page is null && pendingPageName is null)
            {
                pendingPageName = line;
                continue;
            }
            FlushPageHeader(number);
            regionName = line;
            regionLine = number;
        }
        // The text may end without a blank line, so whatever is still open is closed here.
        FlushRegion();
        FlushPageHeader(lines.Length);
        return atlas;
    }

    /// <summary>
    /// A later region with the same name replaces the earlier one.
    /// </summary>
    private void AddRegion(AtlasRegion region) => regions[region.Name] = region;

    private static AtlasRegion ReadRegion(string name, AtlasPage page, Dictionary<string, string> values, int line)
    {
        var rotate = values.TryGetValue("rotate", out var r) && r is "true" or "90";
        var (x, y) = Pair(values, "xy", line);
        var (w, h) = Pair(values, "size", line);
        // Without "orig" and "offset" the region counts as untrimmed: its original size is its
        // packed size and its offset is zero.
        var (ow, oh) = values.ContainsKey("orig") ? Pair(values, "orig", line) : (w, h);
        var (ox, oy) = values.ContainsKey("offset") ? Pair(values, "offset", line) : (0, 0);
        return new AtlasRegion(name, page, rotate, x, y, w, h, ow, oh, ox, oy);
    }

    /// <summary>
    /// Reads a value such as "12, 34" as (12, 34). Negative numbers pass, while "12" or "1,2,3"
    /// throws, as does an absent key.
    /// </summary>
    private static (int, int) Pair(Dictionary<string, string> values, string key, int line)
    {
        if (!values.TryGetValue(key, out var text))
        {
            throw new FormatException($"atlas line {line}: missing '{key}'");
        }
        var parts = text.Split(',');
        if (parts.Length != 2
            || !int.TryParse(parts[0].Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var a)
            || !int.TryParse(parts[1].Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var b))
        {
            throw new FormatException($"atlas line {line}: '{key}: {text}' is not two integers");
        }
        return (a, b);
    }
}
