/*
 * Parses an atlas file on first request and hands the same TextureAtlas to later callers, so tests
 * share one instance and must not alter it.
 */
using ParcelRelay.Engine.Rendering;

namespace ParcelRelay.Game.Tests.Assets;

/// <summary>Loads the committed atlases once per test run.</summary>
internal static class AtlasFiles
{
    public const string OneX = "game.atlas";
    public const string TwoX = "game@2x.atlas";

    private static readonly Dictionary<string, TextureAtlas> loaded = new(StringComparer.Ordinal);
    private static readonly Lock guard = new();

    public static TextureAtlas Load(string fileName)
    {
        // Lookup, parse and store share one lock, so concurrent callers cannot parse a file twice.
        lock (guard)
        {
            if (!loaded.TryGetValue(fileName, out var atlas))
            {
                var text = File.ReadAllText(Path.Combine(AssetFolders.Atlas, fileName));
                atlas = TextureAtlas.Parse(Path.GetFileNameWithoutExtension(fileName), text);
                loaded[fileName] = atlas;
            }
            return atlas;
        }
    }
}
