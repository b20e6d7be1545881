using System.Diagnostics;

namespace ParcelRelay.Desktop.Tests.Window;

/// <summary>An Xvfb server on a free display number, stopped on dispose.</summary>
internal sealed class VirtualDisplay : IDisposable
{
    private readonly Process server;

    private VirtualDisplay(Process server, string name)
    {
        this.server = server;
        Name = name;
    }

    /// <summary>":N", for DISPLAY.</summary>
    public string Name { get; }

    /// <summary>The Xvfb program on PATH, or null.</summary>
    public static string? FindServer()
    {
        var path = Environment.GetEnvironmentVariable("PATH") ?? "";
        foreach (var folder in path.Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries))
        {
            var candidate = Path.Combine(folder, "Xvfb");
            if (File.Exists(candidate))
            {
                return candidate;
            }
        }
        return null;
    }

    public static VirtualDisplay Start(string xvfb)
    {
        for (var number = 90 + Environment.ProcessId % 50; number < 200; number++)
        {
            if (!IsFree(number))
            {
                continue;
            }
            var start = new ProcessStartInfo(xvfb, [$":{number}", "-screen", "0", "1920x1080x24", "-nolisten", "tcp"])
            {
                RedirectStandardError = true,
                RedirectStandardOutput = true,
            };
            var server = Process.Start(start)!;
            server.BeginErrorReadLine();
            server.BeginOutputReadLine();
            if (WaitForSocket(number, server))
            {
                return new VirtualDisplay(server, $":{number}");
            }
            Stop(server);
        }
        throw new InvalidOperationException("Xvfb did not start on any free display");
    }

    public void Dispose() => Stop(server);

    /// <summary>
    /// A display is free unless a living server holds it. A server that was killed leaves its lock
    /// and socket behind; Xvfb itself clears a lock whose process is gone, so such a number is tried.
    /// </summary>
    private static bool IsFree(int number)
    {
        var lockFile = $"/tmp/.X{number}-lock";
        if (!File.Exists(lockFile))
        {
            return !File.Exists($"/tmp/.X11-unix/X{number}");
        }
        try
        {
            return int.TryParse(File.ReadAllText(lockFile).Trim(), out var pid) && !IsRunning(pid);
        }
        catch (IOException)
        {
            return false;
        }
        catch (UnauthorizedAccessException)
        {
            return false;
        }
    }

    private static bool IsRunning(int pid) => Directory.Exists($"/proc/{pid}");

    private static bool WaitForSocket(int number, Process server)
    {
        var deadline = DateTime.UtcNow.AddSeconds(10);
        while (DateTime.UtcNow < deadline && !server.HasExited)
        {
            if (File.Exists($"/tmp/.X11-unix/X{number}") && IsOwnLock(number, server))
            {
                return true;
            }
            Thread.Sleep(50);
        }
        return false;
    }

    // A stale socket of a dead server may still be there: the display is ours once the lock names us.
    private static bool IsOwnLock(int number, Process server)
    {
        try
        {
            return File.ReadAllText($"/tmp/.X{number}-lock").Trim() == server.Id.ToString();
        }
        catch (IOException)
        {
            return false;
        }
    }

    /// <summary>Asks the server to end (it then removes its lock and socket); kills it only if it will not.</summary>
    public static void Stop(Process server)
    {
        if (!server.HasExited)
        {
            using (var term = Process.Start(new ProcessStartInfo("kill", ["-TERM", server.Id.ToString()]) { UseShellExecute = false }))
            {
                term?.WaitForExit(2000);
            }
            if (!server.WaitForExit(3000))
            {
                server.Kill();
                server.WaitForExit(5000);
            }
        }
        server.Dispose();
    }
}
