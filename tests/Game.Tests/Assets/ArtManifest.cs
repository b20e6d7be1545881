namespace ParcelRelay.Game.Tests.Assets;

/// <summary>
/// The sprites the art delivers: one per SVG under assets-src/art, named by its file. Adding a
/// picture there adds it to every check below, so this list never goes stale.
/// </summary>
internal static class ArtManifest
{
    public static IReadOnlyList<string> SpriteNames { get; } =
        Directory.EnumerateFiles(AssetFolders.ArtSources, "*.svg", SearchOption.AllDirectories)
            .Select(Path.GetFileNameWithoutExtension)
            .OfType<string>()
            .Order(StringComparer.Ordinal)
            .ToList();
}
