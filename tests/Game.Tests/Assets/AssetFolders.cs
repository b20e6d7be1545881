using ParcelRelay.Game.Testing;

namespace ParcelRelay.Game.Tests.Assets;

/// <summary>The checkout's folders the asset tests read, found from wherever the test runner put the test assembly.</summary>
internal static class AssetFolders
{
    public static string Root => RepoFolders.Root;

    public static string Assets => RepoFolders.Assets;

    public static string Atlas => Path.Combine(Assets, "Atlas");

    public static string ArtSources => Path.Combine(Root, "assets-src", "art");
}
