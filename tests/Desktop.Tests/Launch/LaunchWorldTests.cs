/*
 * Checks how a world is set up around its data folder, and how a headless run drives it. Each test
 * works in a fresh temporary folder, and the worlds get a log with a discarding sink so that
 * nothing is printed. Problems with the folder or the preferences file must leave a world that
 * still runs.
 */
using ParcelRelay.Engine.Diagnostics;
using ParcelRelay.Launch;

namespace ParcelRelay.Desktop.Tests.Launch;

public sealed class LaunchWorldTests : IDisposable
{
    private readonly string temp = Directory.CreateTempSubdirectory("parcel-relay-test-").FullName;

    public void Dispose() => Directory.Delete(temp, recursive: true);

    [Fact]
    public void A_data_folder_is_made_when_missing()
    {
        // Two levels are missing, so the parent has to be created as well.
        var folder = Path.Combine(temp, "new", "data");

        Assert.Equal(folder, LaunchWorld.UsableDataFolder(folder, new EngineLog(_ => { })));
        Assert.True(Directory.Exists(folder));
        // Any file used to probe for write access must be gone again.
        Assert.Empty(Directory.GetFiles(folder));
    }

    [Fact]
    public void A_data_folder_that_is_a_file_keeps_preferences_in_memory_with_one_warning()
    {
        // An existing file at the path makes it impossible to create the folder.
        var file = Path.Combine(temp, "not-a-folder");
        File.WriteAllText(file, "x");
        var log = new EngineLog(_ => { });

        var world = LaunchWorld.Create(new LaunchOptions { DataDir = file }, log);

        Assert.Null(world.DataFolder);
        Assert.Single(log.Warnings, w => w.Contains("cannot use data folder", StringComparison.Ordinal));
        world.Preferences.SetInt("Coins", 3);
        // Flushing must work without a folder to write to, and must not lose the value held in
        // memory.
        world.Preferences.Flush();
        Assert.Equal(3, world.Preferences.GetInt("Coins"));
    }

    [Fact]
    public void A_corrupt_preferences_file_does_not_stop_the_game()
    {
        File.WriteAllText(Path.Combine(temp, "prefs.json"), "{ not json");
        var log = new EngineLog(_ => { });

        var world = LaunchWorld.Create(new LaunchOptions { DataDir = temp }, log);

        Assert.Equal(temp, world.DataFolder);
        // The broken file yields no value, so the caller's default of 10 comes back.
        Assert.Equal(10, world.Preferences.GetInt("Coins", 10));
        Assert.Equal(ExitCodes.Ok, HeadlessRun.Run(world, _ => { }, 3));
    }

    [Fact]
    public void Headless_runs_the_given_frames_after_starting_the_game_once()
    {
        var world = LaunchWorld.Create(new LaunchOptions { DataDir = temp }, new EngineLog(_ => { }));
        var starts = 0;

        var code = HeadlessRun.Run(world, _ => starts++, 12);

        Assert.Equal(ExitCodes.Ok, code);
        Assert.Equal(1, starts);
        Assert.Equal(12, world.Clock.FrameCount);
    }

    [Fact]
    public void Headless_stops_when_the_game_quits()
    {
        var world = LaunchWorld.Create(new LaunchOptions { DataDir = temp }, new EngineLog(_ => { }));

        Assert.Equal(ExitCodes.Ok, HeadlessRun.Run(world, w => w.Quit(), 100));
        // Quitting inside the start callback must take effect before the first frame, so none of
        // the 100 is counted.
        Assert.Equal(0, world.Clock.FrameCount);
    }
}
