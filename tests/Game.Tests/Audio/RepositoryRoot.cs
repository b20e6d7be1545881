namespace ParcelRelay.Game.Tests.Audio;

/// <summary>The checkout's top folder (the one with the solution file), found from the test binaries.</summary>
internal static class RepositoryRoot
{
    public static string Path { get; } = Find();

    private static string Find()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(System.IO.Path.Combine(dir.FullName, "ParcelRelay.slnx")))
            {
                return dir.FullName;
            }
        }
        throw new DirectoryNotFoundException("no ParcelRelay.slnx above " + AppContext.BaseDirectory);
    }
}
