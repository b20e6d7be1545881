namespace ParcelRelay.AssetForge.Art;

/// <summary>
/// Finds the sprite sources: every <c>assets-src/art/&lt;group&gt;/&lt;SpriteName&gt;.svg</c>, with the
/// palette's tokens filled in. The group folder decides the pages the picture is packed on (a level
/// keeps only its groups in memory); the name alone must be unique across groups.
/// </summary>
public static class SvgSources
{
    public static List<SvgSprite> Load(string artFolder, Palette palette, ForgeReport report)
    {
        var sprites = new List<SvgSprite>();
        var seen = new Dictionary<string, string>(StringComparer.Ordinal);
        var files = Directory.EnumerateFiles(artFolder, "*.svg", SearchOption.AllDirectories)
            .Select(path => Path.GetRelativePath(artFolder, path).Replace('\\', '/'))
            .Order(StringComparer.Ordinal);
        foreach (var relative in files)
        {
            var name = Path.GetFileNameWithoutExtension(relative);
            if (!relative.Contains('/', StringComparison.Ordinal))
            {
                report.Error($"{relative}: every picture belongs in a group folder under assets-src/art");
                continue;
            }
            if (seen.TryGetValue(name, out var other))
            {
                report.Error($"sprite {name} is defined twice: {other} and {relative}");
                continue;
            }
            seen[name] = relative;
            var unknown = new SortedSet<string>(StringComparer.Ordinal);
            var text = palette.Apply(File.ReadAllText(Path.Combine(artFolder, relative)), unknown);
            if (unknown.Count > 0)
            {
                report.Error($"{relative}: unknown palette tokens {string.Join(", ", unknown)}");
            }
            try
            {
                sprites.Add(SvgSprite.Load(relative, text));
            }
            catch (Exception error) when (error is FormatException or System.Xml.XmlException)
            {
                report.Error($"{relative}: {error.Message}");
            }
        }
        return sprites;
    }
}
