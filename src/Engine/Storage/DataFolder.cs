using ParcelRelay.Engine.Diagnostics;

namespace ParcelRelay.Engine.Storage;

/// <summary>Where the game keeps its preferences and screenshots.</summary>
public static class DataFolder
{
    public const string LinuxName = "parcel-relay";
    public const string OtherName = "ParcelRelay";

    /// <summary>
    /// The user's data folder for the game: $XDG_DATA_HOME/parcel-relay (default
    /// ~/.local/share/parcel-relay) on Linux, %APPDATA%\ParcelRelay on Windows,
    /// ~/Library/Application Support/ParcelRelay on macOS. With no home folder known, a folder next
    /// to the executable, said once.
    /// </summary>
    public static string Resolve(string? overridePath, EngineLog log)
    {
        if (!string.IsNullOrWhiteSpace(overridePath))
        {
            return Path.GetFullPath(overridePath);
        }
        string? baseFolder;
        if (OperatingSystem.IsWindows())
        {
            baseFolder = Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData);
            baseFolder = baseFolder.Length == 0 ? null : Path.Combine(baseFolder, OtherName);
        }
        else if (OperatingSystem.IsMacOS())
        {
            var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
            baseFolder = home.Length == 0 ? null : Path.Combine(home, "Library", "Application Support", OtherName);
        }
        else
        {
            var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
            var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
            baseFolder = !string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg) ? Path.Combine(xdg, LinuxName)
                : home.Length == 0 ? null
                : Path.Combine(home, ".local", "share", LinuxName);
        }
        if (baseFolder is null)
        {
            baseFolder = Path.Combine(AppContext.BaseDirectory, "data");
            log.Warning($"no home folder known; keeping game data in {baseFolder}");
        }
        return baseFolder;
    }
}
