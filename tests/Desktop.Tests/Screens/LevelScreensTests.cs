using System.Buffers.Binary;
using System.Diagnostics;
using System.Globalization;
using ParcelRelay.Engine.Core;
using ParcelRelay.Engine.Diagnostics;
using ParcelRelay.Game.Shell;
using ParcelRelay.Launch;
using Xunit.Abstractions;

namespace ParcelRelay.Desktop.Tests.Screens;

/// <summary>
/// Real-window pictures of the levels: the dressed box with the panel open, the box just stamped,
/// the speed choice open over the packing level, and the map with the car waiting. Each is drawn by
/// a child test run on a virtual X display (the display must be known to the process from its
/// start), which plays the level headless first and then saves the window's first frame. Without
/// Xvfb the test passes after saying so. The pictures stay in the test's output folder under
/// screens/ for a look.
/// </summary>
[Trait("Category", "RealWindow")]
[Collection(GameScreensCollection.Name)]
public sealed class LevelScreensTests
{
    private const string ScreenVariable = "PARCEL_RELAY_LEVEL_SCREEN";
    private const string FileVariable = "PARCEL_RELAY_LEVEL_SCREEN_FILE";

    private const float SettleSeconds = 0.6f;

    private readonly ITestOutputHelper output;

    public LevelScreensTests(ITestOutputHelper output) => this.output = output;

    [Theory]
    [InlineData(PackingScreenScript.Wrapped)]
    [InlineData(PackingScreenScript.Stamped)]
    [InlineData(PackingScreenScript.SpeedChoice)]
    [InlineData(MapScreenScript.CarWaiting)]
    [InlineData(PostOfficeScreenScript.Models)]
    [InlineData(PostOfficeScreenScript.Stamped)]
    [InlineData(PostOfficeScreenScript.Register)]
    public void A_level_draws_its_screen(string screen)
    {
        if (Window.VirtualDisplay.FindServer() is not { } xvfb)
        {
            output.WriteLine("skipped: Xvfb not installed");
            return;
        }
        using var display = Window.VirtualDisplay.Start(xvfb);
        var folder = Path.Combine(AppContext.BaseDirectory, "screens");
        Directory.CreateDirectory(folder);
        var shot = Path.Combine(folder, $"Level_{screen}.png");
        File.Delete(shot);

        var (code, errors) = RunChild(display.Name, screen, shot);

        output.WriteLine(errors);
        Assert.True(code == 0, $"the child run failed ({code}): {errors}");
        Assert.True(File.Exists(shot), "no screenshot was written");
        var png = File.ReadAllBytes(shot);
        Assert.Equal(1280, BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(16)));
        Assert.Equal(720, BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(20)));
        // A one-colour frame packs into a few kilobytes; the level's art does not.
        Assert.True(png.Length > 100_000, $"the frame looks empty ({png.Length} bytes)");
    }

    /// <summary>The child half: does nothing unless the parent asked for a screen.</summary>
    [Fact]
    public void Child_draws_the_requested_screen()
    {
        if (Environment.GetEnvironmentVariable(ScreenVariable) is not { Length: > 0 } screen
            || Environment.GetEnvironmentVariable(FileVariable) is not { Length: > 0 } file)
        {
            return;
        }
        var data = Directory.CreateTempSubdirectory("parcel-relay-level-screen-").FullName;
        try
        {
            // The window's first frames come before it has its size: shoot once it has run a while,
            // measured by playing the same script headless first.
            var probeOptions = CommandLineParser.Parse(["--mute", "--data-dir", data]).Options!;
            var probe = LaunchWorld.Create(probeOptions, new EngineLog(_ => { }));
            Prepare(probe, screen);
            var at = probe.Clock.RealtimeSinceStartup + SettleSeconds;
            var command = CommandLineParser.Parse(["--mute", "--data-dir", data, "--screenshot", file, "--at",
                at.ToString(CultureInfo.InvariantCulture)]);
            var options = command.Options!;
            var world = LaunchWorld.Create(options, new EngineLog());
            var code = DesktopRun.Run(world, w => Prepare(w, screen), options);
            Assert.Equal(0, code);
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    private static void Prepare(World world, string screen)
    {
        // The probe run leaves its pop-up open and its instances behind; the real run starts afresh.
        GameProcessState.Reset();
        if (screen == MapScreenScript.CarWaiting)
        {
            MapScreenScript.Prepare(world);
            return;
        }
        if (PostOfficeScreenScript.Handles(screen))
        {
            PostOfficeScreenScript.Prepare(world, screen);
            return;
        }
        PackingScreenScript.Prepare(world, screen);
    }

    private static (int Code, string Errors) RunChild(string display, string screen, string shot)
    {
        var project = Path.GetFullPath(Path.Combine(AppContext.BaseDirectory, "..", "..", "..", "Desktop.Tests.csproj"));
        var start = new ProcessStartInfo("dotnet") { RedirectStandardError = true, RedirectStandardOutput = true };
        foreach (var arg in new[] { "test", project, "--no-build", "--filter", $"FullyQualifiedName~{nameof(LevelScreensTests)}.{nameof(Child_draws_the_requested_screen)}" })
        {
            start.ArgumentList.Add(arg);
        }
        start.Environment["DISPLAY"] = display;
        start.Environment["LIBGL_ALWAYS_SOFTWARE"] = "1";
        start.Environment[ScreenVariable] = screen;
        start.Environment[FileVariable] = shot;
        start.Environment.Remove("WAYLAND_DISPLAY");
        using var process = Process.Start(start)!;
        var errors = process.StandardError.ReadToEndAsync();
        var standard = process.StandardOutput.ReadToEndAsync();
        if (!process.WaitForExit(TimeSpan.FromSeconds(120)))
        {
            process.Kill(entireProcessTree: true);
            return (-1, "the child run did not end within 120 s\n" + errors.Result);
        }
        return (process.ExitCode, errors.Result + standard.Result);
    }
}
