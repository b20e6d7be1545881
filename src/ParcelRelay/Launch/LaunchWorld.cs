using ParcelRelay.Engine.Core;
using ParcelRelay.Engine.Diagnostics;
using ParcelRelay.Engine.Storage;

namespace ParcelRelay.Launch;

/// <summary>Makes the world the game runs in: assets next to the executable, the player's data folder.</summary>
public static class LaunchWorld
{
    public const string AssetsFolderName = "assets";

    public static World Create(LaunchOptions options, EngineLog log)
    {
        var assets = Path.Combine(AppContext.BaseDirectory, AssetsFolderName);
        if (!Directory.Exists(assets))
        {
            log.Warning($"no assets folder at {assets}; the game has nothing to show");
        }
        return new World(new WorldOptions
        {
            AssetsRoot = assets,
            DataFolder = UsableDataFolder(DataFolder.Resolve(options.DataDir, log), log),
            Screen = new ScreenSize(options.Width, options.Height),
            Log = log,
        });
    }

    /// <summary>
    /// The data folder when it exists or can be made, and takes a file; otherwise null, which keeps
    /// preferences in memory for this run.
    /// </summary>
    public static string? UsableDataFolder(string folder, EngineLog log)
    {
        var probe = Path.Combine(folder, ".write-test");
        try
        {
            Directory.CreateDirectory(folder);
            File.WriteAllBytes(probe, []);
            File.Delete(probe);
            return folder;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            log.Warning($"cannot use data folder {folder} ({e.Message}); nothing is saved in this run");
            return null;
        }
    }
}
