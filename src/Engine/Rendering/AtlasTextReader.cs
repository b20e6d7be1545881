/*
 * Turns atlas text into page and region objects, handing each to a callback as soon as its entry
 * is complete. Read walks the lines and ReadLine sorts them into blank lines, names and "key:
 * value" pairs. Pairs gather in one shared dictionary until the next name, a blank line or the end
 * of the text closes the open entry. Only then are the values parsed and checked, so a page
 * reaches its callback before its regions do.
 */
using System.Globalization;

namespace ParcelRelay.Engine.Rendering;

/// <summary>
/// Reads the atlas text line by line. A page or region with a missing or malformed value, or a
/// region that does not fit on its page, is reported once and left out; the rest is kept.
/// </summary>
internal sealed class AtlasTextReader
{
    private readonly Action<AtlasPage> addPage;
    /// <summary>
    /// The number passed along is the 1-based line of the region's name.
    /// </summary>
    private readonly Action<AtlasRegion, int> addRegion;
    private readonly Action<string> problem;
    /// <summary>
    /// Holds the pairs of the one open entry, page header or region; closing that entry empties it
    /// so nothing leaks into the next.
    /// </summary>
    private readonly Dictionary<string, string> values = new(StringComparer.Ordinal);

    private string? pendingPage;
    private int pendingPageLine;
    private AtlasPage? page;
    /// <summary>
    /// Set while the regions of a rejected page go by: it stops their names from being taken for a
    /// new page's name, until a blank line resets it.
    /// </summary>
    private bool pageBroken;
    private string? region;
    private int regionLine;

    public AtlasTextReader(Action<AtlasPage> addPage, Action<AtlasRegion, int> addRegion, Action<string> problem)
    {
        this.addPage = addPage;
        this.addRegion = addRegion;
        this.problem = problem;
    }

    public void Read(string text)
    {
        var lines = text.Replace("\r", "", StringComparison.Ordinal).Split('\n');
        for (var i = 0; i < lines.Length; i++)
        {
            ReadLine(lines[i], i + 1);
        }
        // The last entry has no following line to close it, so it is closed here.
        EndPage();
    }

    private void ReadLine(string raw, int number)
    {
        var line = raw.Trim();
        if (line.Length == 0)
        {
            EndPage();
            return;
        }
        var colon = line.IndexOf(':', StringComparison.Ordinal);
        var indented = char.IsWhiteSpace(raw[0]);
        // With no entry open, an unindented line is a name even if it contains a colon.
        if (colon > 0 && (indented || pendingPage is not null || region is not null))
        {
            // Splits at the first colon, so later ones stay in the value; a repeated key keeps its
            // last value.
            values[line[..colon].Trim()] = line[(colon + 1)..].Trim();
            return;
        }
        // A name line: the first one after a blank line names a page, the rest name its regions.
        if (page is null && !pageBroken && pendingPage is null)
        {
            pendingPage = line;
            pendingPageLine = number;
            return;
        }
        // At most one of these two has something to close: the first region name closes the page
        // header, later ones close the region before them.
        EndRegion();
        EndPageHeader();
        region = line;
        regionLine = number;
    }

    private void EndPage()
    {
        EndRegion();
        EndPageHeader();
        page = null;
        pageBroken = false;
    }

    private void EndPageHeader()
    {
        if (pendingPage is null)
        {
            return;
        }
        // The size is checked for being positive only if Pair found no error.
        var error = Pair("size", out var w, out var h) ?? (w > 0 && h > 0 ? null : $"size {w}x{h} is empty");
        if (error is not null)
        {
            problem($"atlas line {pendingPageLine}: page '{pendingPage}' and its regions are left out: {error}");
            pageBroken = true;
        }
        else
        {
            page = new AtlasPage(pendingPage, w, h, values.GetValueOrDefault("group", ""));
            addPage(page);
        }
        pendingPage = null;
        values.Clear();
    }

    private void EndRegion()
    {
        if (region is null)
        {
            return;
        }
        // The regions of a page that could not be read go with it, reported once for the page.
        if (page is not null)
        {
            if (ReadRegion(page, out var error) is { } read)
            {
                addRegion(read, regionLine);
            }
            else
            {
                problem($"atlas line {regionLine}: region '{region}' is left out: {error}");
            }
        }
        region = null;
        values.Clear();
    }

    private AtlasRegion? ReadRegion(AtlasPage on, out string? error)
    {
        var rotate = values.TryGetValue("rotate", out var r) && r is "true" or "90";
        var opaque = values.TryGetValue("opaque", out var o) && o == "true";
        var x = 0;
        var y = 0;
        var w = 0;
        var h = 0;
        var ow = 0;
        var oh = 0;
        var ox = 0;
        var oy = 0;
        // The first error ends the chain, which is why the variables start at 0. "size" must come
        // before "orig", whose defaults are w and h: without "orig", a 30x10 picture gets an
        // original size of 30x10.
        error = Pair("xy", out x, out y) ?? Pair("size", out w, out h)
            ?? Optional("orig", w, h, out ow, out oh) ?? Optional("offset", 0, 0, out ox, out oy);
        if (error is not null)
        {
            return null;
        }
        var read = new AtlasRegion(region!, on, rotate, x, y, w, h, ow, oh, ox, oy, opaque);
        error = Fits(read);
        return error is null ? read : null;
    }

    /// <summary>A region must lie on its page and inside its untrimmed size, or it would show its neighbours.</summary>
    private static string? Fits(AtlasRegion r)
    {
        // The page check uses the packed size: a rotated 30x10 region at x 50 takes 10 pixels
        // across and ends at 60, inside a 64-wide page.
        if (r.Width <= 0 || r.Height <= 0 || r.X < 0 || r.Y < 0
            || r.X + r.PackedWidth > r.Page.Width || r.Y + r.PackedHeight > r.Page.Height)
        {
            return $"{r.PackedWidth}x{r.PackedHeight} at {r.X},{r.Y} does not lie on the {r.Page.Width}x{r.Page.Height} page";
        }
        // Offsets and original size are unrotated, so this check uses Width and Height directly.
        if (r.OffsetX < 0 || r.OffsetY < 0 || r.OffsetX + r.Width > r.OriginalWidth || r.OffsetY + r.Height > r.OriginalHeight)
        {
            return $"the picture does not lie inside its original {r.OriginalWidth}x{r.OriginalHeight}";
        }
        return null;
    }

    /// <summary>
    /// Only an absent key gets the defaults; one that is present but malformed is still an error.
    /// </summary>
    private string? Optional(string key, int defaultA, int defaultB, out int a, out int b)
    {
        if (values.ContainsKey(key))
        {
            return Pair(key, out a, out b);
        }
        (a, b) = (defaultA, defaultB);
        return null;
    }

    /// <summary>Reads "key: a, b"; returns what is wrong, or null.</summary>
    private string? Pair(string key, out int a, out int b)
    {
        a = b = 0;
        if (!values.TryGetValue(key, out var text))
        {
            return $"missing '{key}'";
        }
        var parts = text.Split(',');
        // Signs are accepted, so "-1, 4" parses and the range is left to the callers; "1.5, 4" is
        // refused.
        if (parts.Length != 2
            || !int.TryParse(parts[0].Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out a)
            || !int.TryParse(parts[1].Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out b))
        {
            return $"'{key}: {text}' is not two integers";
        }
        return null;
    }
}
