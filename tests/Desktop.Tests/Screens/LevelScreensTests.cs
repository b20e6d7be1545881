using System.Diagnostics;
using ParcelRelay.Engine.Diagnostics;
using ParcelRelay.Game.Shell;
using ParcelRelay.Game.Shell.Kit;
using ParcelRelay.Launch;
using Xunit.Abstractions;

namespace ParcelRelay.Desktop.Tests.Screens;

/// <summary>
/// Real-window pictures of every level of the list, each at rest waiting for the child, and of the
/// packing level dressed with the panel open, just stamped and with the speed choice open: all
/// drawn in one run of the game (a screenshot tour on a virtual X display, which must be known to
/// the process from its start, so the tour runs in a child test run). Each picture must be a real
/// picture, not one flat colour, and differ from every other. Without Xvfb the test passes after
/// saying so. The pictures stay in the test's output folder under screens/ for a look.
/// </summary>
[Trait("Category", "RealWindow")]
[Collection(GameScreensCollection.Name)]
public sealed class LevelScreensTests
{
    private const string FolderVariable = "PARCEL_RELAY_TOUR_FOLDER";

    // Two stand-ins differ by their titles only: a few thousand pixels of a 1280x720 window.
    private const double DifferentShare = 0.003;

    private static readonly string[] PackingScreens = [PackingScreenScript.Wrapped, PackingScreenScript.Stamped, PackingScreenScript.SpeedChoice];

    private readonly ITestOutputHelper output;

    public LevelScreensTests(ITestOutputHelper output) => this.output = output;

    [Fact]
    public void Every_level_draws_its_own_screen_in_one_run()
    {
        if (Window.VirtualDisplay.FindServer() is not { } xvfb)
        {
            output.WriteLine("skipped: Xvfb not installed");
            return;
        }
        using var display = Window.VirtualDisplay.Start(xvfb);
        var folder = Path.Combine(AppContext.BaseDirectory, "screens", "tour");
        if (Directory.Exists(folder))
        {
            Directory.Delete(folder, recursive: true);
        }
        Directory.CreateDirectory(folder);

        var (code, errors) = RunChild(display.Name, folder);

        output.WriteLine(errors);
        Assert.True(code == 0, $"the child run failed ({code}): {errors}");
        var pictures = new Dictionary<string, PngPixels>();
        foreach (var name in StopNames())
        {
            var file = Path.Combine(folder, name + ".png");
            Assert.True(File.Exists(file), $"the tour wrote no picture of {name}");
            var pixels = PngPixels.Read(file);
            Assert.Equal((1280, 720), (pixels.Width, pixels.Height));
            Assert.True(pixels.DistinctColours() > 50, $"{name} is (nearly) a single colour");
            pictures[name] = pixels;
        }
        var names = pictures.Keys.ToList();
        for (var i = 0; i < names.Count; i++)
        {
            for (var j = i + 1; j < names.Count; j++)
            {
                var share = pictures[names[i]].ShareDifferentFrom(pictures[names[j]]);
                Assert.True(share > DifferentShare, $"{names[i]} looks like {names[j]} ({share:P2} of the pixels differ)");
            }
        }
    }

    /// <summary>The child half: does nothing unless the parent asked for the tour.</summary>
    [Fact]
    public void Child_takes_the_tour()
    {
        if (Environment.GetEnvironmentVariable(FolderVariable) is not { Length: > 0 } folder)
        {
            return;
        }
        var data = Directory.CreateTempSubdirectory("parcel-relay-tour-").FullName;
        try
        {
            var options = CommandLineParser.Parse(["--mute", "--data-dir", data]).Options!;
            var world = LaunchWorld.Create(options, new EngineLog());
            var tour = new ScreenTour(folder, Stops());
            var code = DesktopRun.Run(world, GameBootstrap.Start, options, tour);
            Assert.Equal(0, code);
            Assert.Equal(Stops().Count, tour.Saved.Count);
        }
        finally
        {
            GameProcessState.Reset();
            Directory.Delete(data, recursive: true);
        }
    }

    private static List<TourStop> Stops()
    {
        var stops = new List<TourStop>(ScreenTour.EveryLevel());
        foreach (var screen in PackingScreens)
        {
            stops.Add(PackingScreenScript.Stop(screen));
        }
        foreach (var screen in PostOfficeScreenScript.Screens)
        {
            stops.Add(PostOfficeScreenScript.Stop(screen));
        }
        stops.Add(HandoverScreenScript.Stop());
        return stops;
    }

    private static IEnumerable<string> StopNames()
    {
        foreach (var level in LevelSession.Levels)
        {
            yield return level.ToString();
        }
        foreach (var screen in PackingScreens)
        {
            yield return $"Packing_{screen}";
        }
        foreach (var screen in PostOfficeScreenScript.Screens)
        {
            yield return screen;
        }
        yield return HandoverScreenScript.ToyRisen;
    }

    private static (int Code, string Errors) RunChild(string display, string folder)
    {
        var project = Path.GetFullPath(Path.Combine(AppContext.BaseDirectory, "..", "..", "..", "Desktop.Tests.csproj"));
        var start = new ProcessStartInfo("dotnet") { RedirectStandardError = true, RedirectStandardOutput = true };
        foreach (var arg in new[] { "test", project, "--no-build", "--filter", $"FullyQualifiedName~{nameof(LevelScreensTests)}.{nameof(Child_takes_the_tour)}" })
        {
            start.ArgumentList.Add(arg);
        }
        start.Environment["DISPLAY"] = display;
        start.Environment["LIBGL_ALWAYS_SOFTWARE"] = "1";
        start.Environment[FolderVariable] = folder;
        start.Environment.Remove("WAYLAND_DISPLAY");
        using var process = Process.Start(start)!;
        var errors = process.StandardError.ReadToEndAsync();
        var standard = process.StandardOutput.ReadToEndAsync();
        if (!process.WaitForExit(TimeSpan.FromSeconds(180)))
        {
            process.Kill(entireProcessTree: true);
            return (-1, "the child run did not end within 180 s\n" + errors.Result);
        }
        return (process.ExitCode, errors.Result + standard.Result);
    }
}
