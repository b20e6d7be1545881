using System.Text;
using ParcelRelay.Engine.Diagnostics;
using ParcelRelay.Engine.Rendering;

namespace ParcelRelay.Engine.Resources;

/// <summary>
/// Loads game files by path under the assets folder ("Atlas/game.atlas"). A missing or broken
/// resource is reported once as a warning and treated as absent.
/// </summary>
public sealed class ResourceLoader
{
    private readonly EngineLog log;
    private readonly Dictionary<string, object?> cache = new(StringComparer.Ordinal);

    public ResourceLoader(string? root, EngineLog log)
    {
        Root = root is null ? null : Path.GetFullPath(root);
        this.log = log;
        Pages = new PageResidency(log);
    }

    /// <summary>Which atlas pages of this world should be in memory; the drawing back end follows it.</summary>
    public PageResidency Pages { get; }

    /// <summary>The assets folder, or null for a world with no files (some tests).</summary>
    public string? Root { get; }

    /// <summary>The full path of a resource, or null when it would fall outside the assets folder.</summary>
    public string? FullPath(string path)
    {
        if (Root is null || string.IsNullOrEmpty(path))
        {
            return null;
        }
        var full = Path.GetFullPath(Path.Combine(Root, path));
        return full.StartsWith(Root + Path.DirectorySeparatorChar, StringComparison.Ordinal) ? full : null;
    }

    public bool Exists(string path) => FullPath(path) is { } full && File.Exists(full);

    public byte[]? ReadBytes(string path)
    {
        var full = FullPath(path);
        if (full is null || !File.Exists(full))
        {
            log.Warning($"missing resource '{path}'");
            return null;
        }
        try
        {
            return File.ReadAllBytes(full);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning($"cannot read resource '{path}': {e.Message}");
            return null;
        }
    }

    public string? ReadText(string path) => ReadBytes(path) is { } bytes ? Encoding.UTF8.GetString(bytes) : null;

    /// <summary>Loads and caches a resource through <paramref name="load"/>; failures are cached as absent.</summary>
    public T? Load<T>(string path, Func<string, T?> load) where T : class
    {
        if (cache.TryGetValue(path, out var cached))
        {
            return cached as T;
        }
        T? value;
        try
        {
            value = load(path);
        }
        catch (Exception e) when (e is FormatException or InvalidDataException or IOException or ArgumentException or InvalidOperationException)
        {
            log.Warning($"broken resource '{path}': {e.Message}");
            value = null;
        }
        cache[path] = value;
        return value;
    }

    /// <summary>An atlas by its path ("Atlas/game.atlas"); its pages are looked for beside it.</summary>
    public AtlasAsset? LoadAtlas(string path) => Load(path, p =>
    {
        var text = ReadText(p);
        if (text is null)
        {
            return null;
        }
        var folder = Path.GetDirectoryName(p)?.Replace('\\', '/') ?? "";
        var atlas = TextureAtlas.Parse(Path.GetFileNameWithoutExtension(p), text);
        foreach (var problem in atlas.Problems)
        {
            log.Warning($"damaged atlas '{p}': {problem}");
        }
        return new AtlasAsset(atlas, folder, Pages);
    });

    /// <summary>A baked font by its metrics path, its glyphs cut from <paramref name="atlas"/>.</summary>
    public BakedFont? LoadFont(string path, AtlasAsset atlas) => Load(path, p =>
        ReadText(p) is { } text ? BakedFont.Parse(text, atlas.FindSprite) : null);
}
