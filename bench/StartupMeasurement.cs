using System.Diagnostics;
using ParcelRelay.Engine.Core;
using ParcelRelay.Game.Input;
using ParcelRelay.Game.Levels.Menu;
using ParcelRelay.Game.Shell;

namespace ParcelRelay.Bench;

/// <summary>
/// Times a launch headless: world and long-lived scene, then frames until the menu is drawn. The
/// level switcher builds the first level a frame after start-up asks for it, so the menu is in the
/// draw list a few frames after the very first one.
/// </summary>
internal static class StartupMeasurement
{
    private const int MaxFrames = 60;

    public static StartupFigures Run()
    {
        GameStatics.Reset();
        var backend = new NullRenderBackend();
        var started = Stopwatch.GetTimestamp();
        var world = new World(new WorldOptions { Log = new Engine.Diagnostics.EngineLog(_ => { }), AssetsRoot = ParcelRelay.Game.Testing.RepoFolders.Assets });
        GameBootstrap.Start(world);
        var bootstrap = Stopwatch.GetElapsedTime(started).TotalMilliseconds;

        started = Stopwatch.GetTimestamp();
        double firstFrame = 0;
        var frames = 0;
        do
        {
            world.Step(FrameMeasurement.FrameSeconds);
            world.Render(backend);
            frames++;
            if (frames == 1)
            {
                firstFrame = Stopwatch.GetElapsedTime(started).TotalMilliseconds;
            }
        }
        while (!MenuIsDrawn() && frames < MaxFrames);
        var menuFrame = Stopwatch.GetElapsedTime(started).TotalMilliseconds;
        if (!MenuIsDrawn())
        {
            throw new InvalidOperationException($"no menu after {MaxFrames} frames");
        }
        return new StartupFigures(bootstrap, firstFrame, menuFrame, frames);
    }

    // The menu's tree is built (its controller wakes as it is made), so this draw list shows it.
    private static bool MenuIsDrawn() => GamesMainTouchableController.instance is MainMenu_General;
}
