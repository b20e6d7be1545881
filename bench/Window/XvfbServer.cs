/*
 * Starts an Xvfb process on a free display number and owns it until disposal. TryStart passes over
 * numbers that look taken, launches the server and waits for its socket, which is the sign that
 * clients can connect. An attempt that never shows a socket is stopped before the next number is
 * tried.
 */
using System.Diagnostics;

namespace ParcelRelay.Bench.Window;

/// <summary>A virtual X display started for the window benchmark when there is none; stopped on dispose.</summary>
internal sealed class XvfbServer : IDisposable
{
    private readonly Process process;

    private XvfbServer(Process process, string display)
    {
        this.process = process;
        Display = display;
    }

    /// <summary>":N", for DISPLAY.</summary>
    public string Display { get; }

    /// <summary>Starts Xvfb on the first display number without a socket; null when Xvfb is not installed or fails.</summary>
    public static XvfbServer? TryStart(int width, int height)
    {
        // Process id 1234 gives 150 + 34 = 184; the start lies between 150 and 189, so benchmarks
        // running together tend to begin on different numbers.
        for (var number = 150 + Environment.ProcessId % 40; number < 250; number++)
        {
            if (File.Exists($"/tmp/.X11-unix/X{number}") || File.Exists($"/tmp/.X{number}-lock"))
            {
                continue;
            }
            Process? process;
            try
            {
                process = Process.Start(new ProcessStartInfo("Xvfb", [$":{number}", "-screen", "0", $"{width}x{height}x24", "-nolisten", "tcp"])
                {
                    RedirectStandardError = true,
                    RedirectStandardOutput = true,
                });
            }
            catch (System.ComponentModel.Win32Exception)
            {
                return null;
            }
            if (process is null)
            {
                return null;
            }
            // Both redirected pipes must be drained, or a full one could block the server.
            process.BeginErrorReadLine();
            process.BeginOutputReadLine();
            // Polls for about five seconds at most, and gives up sooner if the server exits.
            for (var wait = 0; wait < 50 && !process.HasExited; wait++)
            {
                if (File.Exists($"/tmp/.X11-unix/X{number}"))
                {
                    return new XvfbServer(process, $":{number}");
                }
                Thread.Sleep(100);
            }
            Stop(process);
        }
        return null;
    }

    public void Dispose() => Stop(process);

    private static void Stop(Process process)
    {
        if (!process.HasExited)
        {
            process.Kill();
            process.WaitForExit(5000);
        }
        process.Dispose();
    }
}
