/*
 * Climbs parent by parent from the working directory, then from the program's own folder, and
 * returns the first folder holding ParcelRelay.slnx.
 */
namespace ParcelRelay.AssetForge;

/// <summary>Finds the checkout's top folder, the one that holds the solution file.</summary>
public static class RepositoryRoot
{
    public static string Find()
    {
        // The working directory is tried first, so its checkout wins when the program was built in
        // another.
        foreach (var start in new[] { Directory.GetCurrentDirectory(), AppContext.BaseDirectory })
        {
            for (var dir = new DirectoryInfo(start); dir is not null; dir = dir.Parent)
            {
                if (File.Exists(Path.Combine(dir.FullName, "ParcelRelay.slnx")))
                {
                    return dir.FullName;
                }
            }
        }
        throw new DirectoryNotFoundException("run AssetForge from inside the Parcel Relay checkout");
    }
}
