using ParcelRelay.Engine.Core;
using ParcelRelay.Engine.Audio;
using ParcelRelay.Engine.Desktop;
using ParcelRelay.Engine.Desktop.Audio;
using ParcelRelay.Engine.Desktop.Platform;
using ParcelRelay.Engine.Platform;

namespace ParcelRelay.Launch;

/// <summary>Runs the game in a window; a machine without a display or OpenGL gets one clear line.</summary>
public static class DesktopRun
{
    /// <param name="tour">Pictures to take in this run; with none, <c>--screenshot-tour</c> visits every level.</param>
    public static int Run(World world, Action<World> start, LaunchOptions options, ScreenTour? tour = null)
    {
        if (tour is null && options.TourFolder is { } folder)
        {
            Directory.CreateDirectory(folder);
            tour = new ScreenTour(folder, ScreenTour.EveryLevel());
        }
        if (NativeFailure.MissingDisplay() is { } reason)
        {
            Fail(reason);
            return ExitCodes.NativeFailure;
        }
        // Store pages open in the desktop's browser; the headless run has no opener.
        UrlOpenerModule.Install(world, new DesktopUrlOpener());
        var hostOptions = new DesktopHostOptions
        {
            Width = options.Width,
            Height = options.Height,
            FullScreen = options.FullScreen,
            Mute = options.Mute,
            ScreenshotPath = options.ScreenshotPath,
            ScreenshotAt = options.ScreenshotAt,
            Start = start,
            BeforeFrame = tour is null ? null : tour.BeforeFrame,
            FrameToSave = tour is null ? null : tour.FrameToSave,
            InstallAudio = static (w, mute) => AudioSystem.Install(w, DesktopAudio.Create(w.Log, mute)).Muted = mute,
        };
        DesktopHost? host = null;
        try
        {
            host = new DesktopHost(world, hostOptions);
            host.Run();
            return host.ExitCode;
        }
        catch (Exception e) when (!(host?.HasDrawnFrame ?? false) && NativeFailure.IsStartupFailure(e))
        {
            Fail(NativeFailure.Describe(e));
            return ExitCodes.NativeFailure;
        }
        finally
        {
            world.Preferences.Flush();
            host?.Dispose();
        }
    }

    private static void Fail(string reason) =>
        Console.Error.WriteLine($"{CommandLineParser.ProgramName}: cannot open the game window: {reason}");
}
