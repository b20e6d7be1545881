namespace ParcelRelay.Bench;

/// <summary>Finds the checkout's assets folder from wherever the build put the benchmark.</summary>
internal static class BenchAssets
{
    public static string Folder { get; } = Path.Combine(FindRoot(), "assets");

    private static string FindRoot()
    {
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
