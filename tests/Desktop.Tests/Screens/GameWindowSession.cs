/*
 * Runs the built game as a child process on its own X display and lets a test work it from
 * outside. Start brings up the display, launches the game with both output streams read, then
 * waits for the window; Click and Screenshot pass input through short xdotool runs. The game
 * answers only through its output: reader callbacks put saved screenshot paths into a queue, which
 * Screenshot polls. Check MissingPrerequisite before Start, and check that Window is set before
 * sending input. Dispose ends the game and then the display.
 */
using System.Collections.Concurrent;
using System.Diagnostics;
using System.Globalization;
using ParcelRelay.Desktop.Tests.Window;

namespace ParcelRelay.Desktop.Tests.Screens;

/// <summary>
/// The built game in its real window on a virtual X display, driven by xdotool: clicks at places
/// given as shares of the window, and the game's own screenshot key. Only the processes started
/// here are stopped, the game before its display.
/// </summary>
internal sealed class GameWindowSession : IDisposable
{
    public const string WindowTitle = "Parcel Relay";
    private const string SavedPrefix = "screenshot saved to ";

    private readonly VirtualDisplay display;
    private readonly Process game;
    /// <summary>
    /// Filled by the output readers' callbacks on pool threads and emptied on the test's thread,
    /// hence the concurrent queue.
    /// </summary>
    private readonly ConcurrentQueue<string> saved = new();
    private readonly Action<string> log;

    private GameWindowSession(VirtualDisplay display, Process game, Action<string> log)
    {
        this.display = display;
        this.game = game;
        this.log = log;
    }

    /// <summary>The game's window id, or null when no window appeared.</summary>
    public string? Window { get; private set; }

    /// <summary>
    /// Holds the size asked for with --size until FindWindow reads the real geometry; Click scales
    /// by whatever is here.
    /// </summary>
    public int Width { get; private set; } = 1280;

    public int Height { get; private set; } = 720;

    public static string GamePath => Path.Combine(AppContext.BaseDirectory, "ParcelRelay.dll");

    /// <summary>Why the session cannot run here, or null when it can.</summary>
    public static string? MissingPrerequisite()
    {
        if (!OperatingSystem.IsLinux())
        {
            return "real-window screens need Linux";
        }
        if (VirtualDisplay.FindServer() is null || FindOnPath("xdotool") is null)
        {
            return "needs Xvfb and xdotool (apt-get install xvfb xdotool libgl1-mesa-dri)";
        }
        return File.Exists(GamePath) ? null : "the game's executable is not built next to the tests";
    }

    public static GameWindowSession Start(string dataFolder, Action<string> log)
    {
        // The display must be up first, because its name goes into the game's environment. The
        // null-forgiving operator relies on MissingPrerequisite having found Xvfb.
        var display = VirtualDisplay.Start(VirtualDisplay.FindServer()!);
        var info = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var argument in new[] { GamePath, "--size", "1280x720", "--mute", "--data-dir", dataFolder })
        {
            info.ArgumentList.Add(argument);
        }
        info.Environment["DISPLAY"] = display.Name;
        info.Environment["LIBGL_ALWAYS_SOFTWARE"] = "1";
        // A toolkit that sees a Wayland session may prefer it over DISPLAY, and the window would
        // then open outside the virtual display.
        info.Environment.Remove("WAYLAND_DISPLAY");
        var session = new GameWindowSession(display, Process.Start(info)!, log);
        // Handlers are attached before reading begins so that no early line is lost. Both streams
        // are read throughout, since a full pipe would block the game.
        session.game.OutputDataReceived += (_, e) => session.Heard(e.Data);
        session.game.ErrorDataReceived += (_, e) => session.Heard(e.Data);
        session.game.BeginOutputReadLine();
        session.game.BeginErrorReadLine();
        session.FindWindow();
        return session;
    }

    /// <summary>Presses and releases the left button at a place of the window, held for a few frames (the window reads the mouse once a frame).</summary>
    public void Click(double shareX, double shareY)
    {
        // The share is scaled and cut to a whole pixel: 0.5 of 1280 gives 640. The invariant
        // culture keeps the number in the plain form xdotool parses.
        var x = ((int)(Width * shareX)).ToString(CultureInfo.InvariantCulture);
        var y = ((int)(Height * shareY)).ToString(CultureInfo.InvariantCulture);
        // One chained xdotool call moves, presses, waits and releases, so the 0.15 s hold does not
        // depend on how long a second process takes to start.
        Xdotool("mousemove", "--window", Window!, x, y, "mousedown", "1", "sleep", "0.15", "mouseup", "1");
    }

    /// <summary>Presses the game's screenshot key and returns the file the game saved, or null.</summary>
    public string? Screenshot()
    {
        // Paths left from earlier saves are dropped, so the path returned below was reported after
        // this point.
        while (saved.TryDequeue(out _))
        {
        }
        // The key goes to the focused window, so focus comes first; holding it for 0.2 s lets a
        // once-a-frame keyboard read see it.
        Xdotool("windowfocus", "--sync", Window!, "keydown", "F12", "sleep", "0.2", "keyup", "F12");
        var waited = Stopwatch.StartNew();
        while (waited.Elapsed < TimeSpan.FromSeconds(10))
        {
            if (saved.TryDequeue(out var path))
            {
                return path;
            }
            Thread.Sleep(50);
        }
        return null;
    }

    public void Dispose()
    {
        try
        {
            // The game may end between this check and Kill, which can raise the exception
            // swallowed below; cleanup must still reach the display.
            if (!game.HasExited)
            {
                game.Kill(entireProcessTree: true);
                game.WaitForExit(5000);
            }
        }
        catch (InvalidOperationException)
        {
        }
        game.Dispose();
        display.Dispose();
    }

    private void FindWindow()
    {
        // With --sync the search itself waits for a visible window, so the limit is long enough
        // for a slow start. On timeout the text is empty and Window stays null.
        var found = Xdotool(TimeSpan.FromSeconds(40), "search", "--sync", "--onlyvisible", "--name", WindowTitle);
        Window = found.Split('\n', StringSplitOptions.RemoveEmptyEntries).FirstOrDefault()?.Trim();
        if (Window is null)
        {
            return;
        }
        foreach (var line in Xdotool("getwindowgeometry", "--shell", Window).Split('\n'))
        {
            // The shell form prints lines such as WIDTH=1280. Lines without a whole number after
            // the sign are passed over, leaving the defaults.
            var parts = line.Split('=', 2);
            if (parts.Length == 2 && int.TryParse(parts[1], out var value))
            {
                if (parts[0] == "WIDTH") Width = value;
                if (parts[0] == "HEIGHT") Height = value;
            }
        }
    }

    private void Heard(string? line)
    {
        // A null line marks the end of the stream.
        if (line is null)
        {
            return;
        }
        // The path is queued before logging, so a log that throws cannot lose it.
        if (line.StartsWith(SavedPrefix, StringComparison.Ordinal))
        {
            saved.Enqueue(line[SavedPrefix.Length..].Trim());
        }
        try
        {
            log(line);
        }
        catch (InvalidOperationException)
        {
            // The test has already finished.
        }
    }

    private string Xdotool(params string[] arguments) => Xdotool(TimeSpan.FromSeconds(10), arguments);

    private string Xdotool(TimeSpan timeout, params string[] arguments)
    {
        var info = new ProcessStartInfo("xdotool") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var argument in arguments)
        {
            info.ArgumentList.Add(argument);
        }
        info.Environment["DISPLAY"] = display.Name;
        using var process = Process.Start(info)!;
        // Reading starts before the wait; otherwise a child filling its pipe would hang until the
        // timeout.
        var text = process.StandardOutput.ReadToEndAsync();
        _ = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(timeout))
        {
            process.Kill(entireProcessTree: true);
            // A timeout looks the same to callers as a run that printed nothing.
            return "";
        }
        return text.Result;
    }

    private static string? FindOnPath(string name)
    {
        foreach (var dir in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries))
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
