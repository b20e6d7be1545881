/*
 * Finds the repository root by walking up from the test binaries to the folder that holds the
 * solution file, and builds the asset paths from it.
 */
namespace ParcelRelay.Game.Tests.Assets;

/// <summary>Finds the checkout's folders from wherever the test runner put the test assembly.</summary>
internal static class AssetFolders
{
    /// <summary>
    /// Lazy keeps the outcome of the first search, a thrown exception included.
    /// </summary>
    private static readonly Lazy<string> root = new(FindRoot);

    public static string Root => root.Value;

    public static string Assets => Path.Combine(Root, "assets");

    public static string Atlas => Path.Combine(Assets, "Atlas");

    public static string ArtSources => Path.Combine(Root, "assets-src", "art");

    private static string FindRoot()
    {
        // Parent is null at the drive's root, which ends the walk.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "ParcelRelay.slnx")))
            {
                return dir.FullName;
            }
        }
        throw new DirectoryNotFoundException("no ParcelRelay.slnx above " + AppContext.BaseDirectory);
    }
}
