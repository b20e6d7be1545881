namespace ParcelRelay.Engine.Rendering;

/// <summary>
/// A texture atlas in the libGDX text layout: for every page its file name and a few "key: value"
/// lines (size, format, filter, repeat and our own "group"), then its regions, each a name line
/// followed by indented "key: value" lines (our own "opaque: true" marks a picture without any
/// transparent pixel). A blank line starts the next page.
/// </summary>
public sealed class TextureAtlas
{
    private readonly Dictionary<string, AtlasRegion> regions = new(StringComparer.Ordinal);
    private readonly List<AtlasPage> pages = new();
    private readonly List<string> problems = new();

    private TextureAtlas(string name) => Name = name;

    /// <summary>The atlas's name: its file name without folder and extension.</summary>
    public string Name { get; }

    public IReadOnlyList<AtlasPage> Pages => pages;

    public IEnumerable<AtlasRegion> Regions => regions.Values;

    /// <summary>
    /// What was wrong with the text, one entry per page or region left out, each naming its line.
    /// Everything else was read: one damaged line costs one picture, not the whole atlas.
    /// </summary>
    public IReadOnlyList<string> Problems => problems;

    /// <summary>
    /// The lookup is case-sensitive and gives null for an unknown name.
    /// </summary>
    public AtlasRegion? FindRegion(string name) => regions.GetValueOrDefault(name);

    /// <summary>Reads an atlas, keeping every good page and region; see <see cref="Problems"/> for the rest.</summary>
    public static TextureAtlas Parse(string name, string text)
    {
        var atlas = new TextureAtlas(name);
        new AtlasTextReader(atlas.AddPage, atlas.AddRegion, atlas.problems.Add).Read(text);
        return atlas;
    }

    private void AddPage(AtlasPage page) => pages.Add(page);

    private void AddRegion(AtlasRegion region, int line)
    {
        if (!regions.TryAdd(region.Name, region))
        {
            problems.Add($"atlas line {line}: a second region '{region.Name}' is left out");
        }
    }
}
