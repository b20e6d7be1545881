using System.Buffers.Binary;
using System.Diagnostics;
using Xunit.Abstractions;

namespace ParcelRelay.Desktop.Tests.Window;

/// <summary>
/// Runs the built game in a real window on a virtual X display and checks the frame it saves. On a
/// machine without Xvfb the test passes after writing "skipped: Xvfb not installed".
/// </summary>
[Trait("Category", "RealWindow")]
public sealed class RealWindowTests : IDisposable
{
    private static readonly byte[] PngSignature = [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];

    private readonly ITestOutputHelper output;
    private readonly string temp = Directory.CreateTempSubdirectory("parcel-relay-window-").FullName;

    public RealWindowTests(ITestOutputHelper output) => this.output = output;

    public void Dispose() => Directory.Delete(temp, recursive: true);

    [Fact]
    public void The_game_window_saves_a_1280x720_frame_and_quits()
    {
        if (VirtualDisplay.FindServer() is not { } xvfb)
        {
            output.WriteLine("skipped: Xvfb not installed");
            return;
        }
        using var display = VirtualDisplay.Start(xvfb);
        var shot = Path.Combine(temp, "x.png");

        var (code, errors) = RunGame(display.Name, "--screenshot", shot, "--at", "1.5", "--data-dir", Path.Combine(temp, "data"));

        output.WriteLine(errors);
        Assert.Equal(0, code);
        Assert.DoesNotContain("   at ", errors, StringComparison.Ordinal);
        Assert.True(File.Exists(shot), "no screenshot was written");
        var png = File.ReadAllBytes(shot);
        Assert.Equal(PngSignature, png[..8]);
        // IHDR is the first chunk: length, "IHDR", then width and height, big-endian.
        Assert.Equal("IHDR", System.Text.Encoding.ASCII.GetString(png, 12, 4));
        Assert.Equal(1280, BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(16)));
        Assert.Equal(720, BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(20)));
        // The picture's content is not judged here: until the levels exist the frame is one colour.
    }

    private static (int Code, string Errors) RunGame(string display, params string[] args)
    {
        var game = Path.Combine(AppContext.BaseDirectory, "ParcelRelay.dll");
        var start = new ProcessStartInfo("dotnet") { RedirectStandardError = true, RedirectStandardOutput = true };
        start.ArgumentList.Add(game);
        foreach (var arg in args)
        {
            start.ArgumentList.Add(arg);
        }
        start.Environment["DISPLAY"] = display;
        start.Environment["LIBGL_ALWAYS_SOFTWARE"] = "1";
        start.Environment.Remove("WAYLAND_DISPLAY");
        using var process = Process.Start(start)!;
        var errors = process.StandardError.ReadToEndAsync();
        _ = process.StandardOutput.ReadToEndAsync();
        if (!process.WaitForExit(TimeSpan.FromSeconds(90)))
        {
            process.Kill(entireProcessTree: true);
            return (-1, "the game did not quit within 90 s\n" + errors.Result);
        }
        return (process.ExitCode, errors.Result);
    }
}
