/*
 * Walks up from the running assembly's directory to the nearest folder holding the solution file
 * and builds paths from it; the search runs on first use, and Lazy keeps its result or its
 * exception for later calls.
 */
namespace ParcelRelay.Game.Testing;

/// <summary>Finds the checkout's folders from wherever the runner put the assembly.</summary>
public static class RepoFolders
{
    private static readonly Lazy<string> root = new(FindRoot);

    public static string Root => root.Value;

    public static string Assets => Path.Combine(Root, "assets");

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
