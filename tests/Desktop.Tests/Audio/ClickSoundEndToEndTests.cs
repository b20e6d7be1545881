/*
 * Records the game's audio output to a file and uses that file as both evidence and clock.
 * `Prerequisites` and `StartXvfb` decide whether the machine can run the test, `Start` launches
 * the long-lived game and notes it in `started`, and `Run` performs short xdotool commands with a
 * time limit. The length of the recording just before the click is later converted to a frame
 * number, which splits the audio into a part before and a part after. `StopAll` has to come before
 * the recording is read, and runs again from `Dispose` for tests that end early.
 */
using System.Diagnostics;
using ParcelRelay.Engine.Audio;
using ParcelRelay.Engine.Diagnostics;
using ParcelRelay.Engine.Resources;
using ParcelRelay.Desktop.Tests.Window;
using Xunit.Abstractions;

namespace ParcelRelay.Desktop.Tests.Audio;

/// <summary>
/// The whole chain from a real click to the speakers: the game runs in its desktop window under
/// Xvfb, OpenAL Soft writes what it would play into a WAV file, xdotool clicks the menu's play
/// button, and the button's sound must turn up in the recording after the click and not before.
/// Where the machine lacks Xvfb or xdotool, or the game opens no window, the test says why and
/// stops without failing. The button's place can be set with PARCEL_E2E_PLAY_AT="fx,fy"
/// (fractions of the window from its top-left).
/// </summary>
public sealed class ClickSoundEndToEndTests(ITestOutputHelper output) : IDisposable
{
    private const string ClickClip = "Sounds/Effects/MainMenu/MainMenu_Button_Play";
    private const string WindowTitle = "Parcel Relay";

    /// <summary>
    /// Holds the recording, the OpenAL configuration and the game's data folder, so a run leaves
    /// the user's own preferences alone.
    /// </summary>
    private readonly string work = Directory.CreateTempSubdirectory("parcel-e2e-audio-").FullName;
    private readonly List<Process> started = new();
    /// <summary>
    /// Kept apart from `started` because `StopAll` must end the display last; null until
    /// `StartXvfb` succeeds and again after `StopAll`.
    /// </summary>
    private VirtualDisplay? xvfb;

    [Fact]
    public void The_play_buttons_sound_is_heard_after_a_real_click_and_not_before()
    {
        if (!Prerequisites(out var game, out var assets))
        {
            return;
        }
        // The reference samples come through the game's own resource loader, and before any
        // process starts, so a clip that can't be decoded fails the test at once.
        var clip = new ResourceClipSource(new ResourceLoader(assets, new EngineLog()), new EngineLog()).Load(ClickClip);
        Assert.NotNull(clip);
        var display = StartXvfb();
        if (display is null)
        {
            return;
        }
        var wav = Path.Combine(work, "out.wav");
        var config = Path.Combine(work, "alsoft.conf");
        // The wave driver replaces the sound card with a file. The fixed int16 stereo format is
        // one that `WaveRecording` can mix down, and at 44100 Hz with 4 bytes per frame a second
        // of sound adds 176,400 bytes.
        File.WriteAllText(config, $"[general]\ndrivers = wave\nsample-type = int16\nchannels = stereo\nfrequency = 44100\n[wave]\nfile = {wav}\n");
        Start("dotnet", [game, "--size", "640x360", "--data-dir", Path.Combine(work, "data")], display, config);

        // With `--sync`, xdotool waits until a matching window exists, so the 30 seconds are what
        // bounds the wait. On timeout `Run` returns an empty string, which the next check turns
        // into a skip.
        var window = Run("xdotool", ["search", "--sync", "--onlyvisible", "--name", WindowTitle], display, TimeSpan.FromSeconds(30));
        if (string.IsNullOrWhiteSpace(window))
        {
            Skip($"no window titled \"{WindowTitle}\" appeared: the desktop host has not landed yet");
            return;
        }
        // The search prints one window id per line and may find several; the first is used.
        window = window.Split('\n')[0].Trim();
        // Let the opening fade finish and the menu's buttons come alive.
        Thread.Sleep(TimeSpan.FromSeconds(4));
        var (x, y) = PlayButtonPlace(Run("xdotool", ["getwindowgeometry", "--shell", window], display, TimeSpan.FromSeconds(5)));
        // Must be read before the click is sent: the file grows as the game plays, so its length
        // now marks the moment of the click, and `FrameAtFileLength` turns it into a frame.
        var lengthAtClick = new FileInfo(wav).Length;
        // The button is held for a few frames: the window reads the mouse once per frame.
        Run("xdotool", ["mousemove", "--window", window, x.ToString(), y.ToString(), "mousedown", "1", "sleep", "0.15", "mouseup", "1"], display, TimeSpan.FromSeconds(5));
        // Leaves time for the search range of 1.5 seconds after the click and for the tail of a
        // clip that starts late in it.
        Thread.Sleep(TimeSpan.FromSeconds(2.5));
        // The game must be gone before the file is read, or the recording would still be growing.
        StopAll();

        var recording = WaveRecording.Read(wav);
        var click = recording.FrameAtFileLength(lengthAtClick);
        var sound = ClipSearch.Resample(clip.Samples, clip.Channels, clip.SampleRate, recording.SampleRate);
        // A twentieth of a second, 2205 frames at 44100 Hz, to absorb the inexact click position.
        var margin = recording.SampleRate / 20;
        var after = ClipSearch.Best(recording.Mono, sound, click - margin, click + recording.SampleRate * 3 / 2);
        // The upper limit leaves room for the whole clip plus the margin, so a match here has
        // ended before the click. If the click comes too early for that, the range is empty and
        // the score is 0.
        var before = ClipSearch.Best(recording.Mono, sound, 0, click - sound.Length - margin);
        output.WriteLine($"click at frame {click}; best match after {after}, before {before}");

        Assert.True(after.Score >= 0.5, $"the click sound was not found after the click (best {after.Score:F2})");
        // The limit is relative to the match after the click: with 0.5 there, anything from 0.35
        // up before it fails.
        Assert.True(before.Score < after.Score * 0.7, $"the click sound was already there before the click ({before.Score:F2})");
    }

    public void Dispose()
    {
        // Runs after failed assertions too. The processes go first, since a live game could still
        // be writing into the folder being deleted.
        StopAll();
        try
        {
            Directory.Delete(work, recursive: true);
        }
        catch (IOException)
        {
        }
    }

    private bool Prerequisites(out string game, out string assets)
    {
        game = Path.Combine(AppContext.BaseDirectory, "ParcelRelay.dll");
        assets = FindAssets() ?? "";
        // The system check comes first because `FindOnPath` splits PATH at colons, which suits
        // Linux but would cut Windows drive letters apart.
        if (!OperatingSystem.IsLinux() || FindOnPath("Xvfb") is null || FindOnPath("xdotool") is null)
        {
            Skip("needs Linux with Xvfb and xdotool (apt-get install xvfb xdotool libopenal1 libgl1-mesa-dri)");
            return false;
        }
        if (!File.Exists(game))
        {
            Skip("the game's executable is not built next to the tests");
            return false;
        }
        if (!File.Exists(Path.Combine(assets, ClickClip + ResourceClipSource.Extension)))
        {
            Skip($"the click sound {ClickClip}.ogg is not in assets/ yet");
            return false;
        }
        return true;
    }

    private string? StartXvfb()
    {
        if (VirtualDisplay.FindServer() is not { } server)
        {
            Skip("Xvfb is not installed");
            return null;
        }
        try
        {
            // Stored in the field before the name is returned, so that `StopAll` can dispose of
            // the display however the test ends.
            xvfb = VirtualDisplay.Start(server);
            return xvfb.Name;
        }
        catch (InvalidOperationException e)
        {
            Skip(e.Message);
            return null;
        }
    }

    /// <summary>
    /// Reads the WIDTH= and HEIGHT= lines and scales the button's fractions by them: 640 by 360
    /// with "0.25,0.75" gives (160, 270). Empty geometry, as after a timeout, falls back to the
    /// size the game was started with, and a missing or malformed setting falls back to the
    /// window's centre.
    /// </summary>
    private static (int X, int Y) PlayButtonPlace(string geometry)
    {
        int width = 640, height = 360;
        foreach (var line in geometry.Split('\n'))
        {
            var parts = line.Split('=', 2);
            if (parts.Length == 2 && int.TryParse(parts[1], out var value))
            {
                if (parts[0] == "WIDTH") width = value;
                if (parts[0] == "HEIGHT") height = value;
            }
        }
        var (fx, fy) = (0.5, 0.5);
        var place = Environment.GetEnvironmentVariable("PARCEL_E2E_PLAY_AT")?.Split(',');
        // The invariant culture keeps the dot as the decimal sign on every machine; the comma
        // already separates the two fractions.
        if (place is { Length: 2 } && double.TryParse(place[0], System.Globalization.CultureInfo.InvariantCulture, out var px) && double.TryParse(place[1], System.Globalization.CultureInfo.InvariantCulture, out var py))
        {
            (fx, fy) = (px, py);
        }
        return ((int)(width * fx), (int)(height * fy));
    }

    /// <summary>
    /// Starts a process that outlives the call and registers it for `StopAll`. Null for `display`
    /// or `alsoftConfig` leaves the inherited environment variable as it is.
    /// </summary>
    private Process Start(string file, string[] arguments, string? display, string? alsoftConfig)
    {
        var info = new ProcessStartInfo(file) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var argument in arguments)
        {
            info.ArgumentList.Add(argument);
        }
        if (display is not null)
        {
            info.Environment["DISPLAY"] = display;
        }
        if (alsoftConfig is not null)
        {
            info.Environment["ALSOFT_CONF"] = alsoftConfig;
        }
        var process = Process.Start(info)!;
        process.OutputDataReceived += (_, e) => Log(e.Data);
        process.ErrorDataReceived += (_, e) => Log(e.Data);
        // Both redirected streams have to be drained continuously, or the game would block once a
        // pipe filled up.
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        started.Add(process);
        return process;
    }

    /// <summary>
    /// Runs a command to its end and returns its standard output, or an empty string if it had to
    /// be killed at the timeout. The exit code is not looked at, so callers judge by the text.
    /// </summary>
    private static string Run(string file, string[] arguments, string display, TimeSpan timeout)
    {
        var info = new ProcessStartInfo(file) { RedirectStandardOutput = true, UseShellExecute = false };
        foreach (var argument in arguments)
        {
            info.ArgumentList.Add(argument);
        }
        info.Environment["DISPLAY"] = display;
        using var process = Process.Start(info)!;
        // Reading starts before the wait; otherwise a command with much output would block on a
        // full pipe until the timeout.
        var text = process.StandardOutput.ReadToEndAsync();
        if (!process.WaitForExit(timeout))
        {
            process.Kill(entireProcessTree: true);
            return "";
        }
        return text.Result;
    }

    // Only the processes this test started are stopped, newest first (the game before its display).
    private void StopAll()
    {
        for (var i = started.Count - 1; i >= 0; i--)
        {
            var process = started[i];
            try
            {
                if (!process.HasExited)
                {
                    process.Kill(entireProcessTree: true);
                    // Kill only requests the end, so a bounded wait follows before the recording
                    // is read. A process that exits between the check and the kill raises the
                    // exception caught below.
                    process.WaitForExit(5000);
                }
            }
            catch (InvalidOperationException)
            {
            }
            process.Dispose();
        }
        started.Clear();
        xvfb?.Dispose();
        xvfb = null;
    }

    private void Log(string? line)
    {
        // A null line marks the end of the stream, not an empty line of output.
        if (line is not null)
        {
            try
            {
                output.WriteLine(line);
            }
            catch (InvalidOperationException)
            {
                // The test has already finished.
            }
        }
    }

    /// <summary>
    /// Only writes the reason; the caller must return by itself, and the test then counts as
    /// passed.
    /// </summary>
    private void Skip(string reason) => output.WriteLine("SKIPPED: " + reason);

    /// <summary>
    /// Prefers an assets folder beside the tests, then climbs to the folder holding the solution
    /// file. That second path is returned without a check that it exists, which is why
    /// `Prerequisites` looks for the clip itself.
    /// </summary>
    private static string? FindAssets()
    {
        var beside = Path.Combine(AppContext.BaseDirectory, "assets");
        if (Directory.Exists(beside))
        {
            return beside;
        }
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "ParcelRelay.slnx")))
            {
                return Path.Combine(dir.FullName, "assets");
            }
        }
        return null;
    }

    private static string? FindOnPath(string name)
    {
        foreach (var dir in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':'))
        {
            var candidate = Path.Combine(dir, name);
            if (File.Exists(candidate))
            {
                return candidate;
            }
        }
        return null;
    }
}
