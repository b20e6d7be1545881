using System.Diagnostics;

namespace ParcelRelay.Bench.Window;

/// <summary>
/// Measures this process between two moments: processor seconds per wall second, frames drawn
/// per second, and resident memory (current and peak) from /proc.
/// </summary>
internal sealed class ProcessProbe
{
    private readonly Stopwatch wall = Stopwatch.StartNew();
    private TimeSpan processorAtStart;
    private double wallAtStart;
    private int framesAtStart;
    private int drawnAtStart;

    public void Start(int framesStepped, int framesDrawn)
    {
        processorAtStart = Process.GetCurrentProcess().TotalProcessorTime;
        wallAtStart = wall.Elapsed.TotalSeconds;
        framesAtStart = framesStepped;
        drawnAtStart = framesDrawn;
    }

    public WindowFigures Finish(int framesStepped, int framesDrawn, int warnings)
    {
        var seconds = Math.Max(1e-6, wall.Elapsed.TotalSeconds - wallAtStart);
        var processor = (Process.GetCurrentProcess().TotalProcessorTime - processorAtStart).TotalSeconds;
        return new WindowFigures((framesStepped - framesAtStart) / seconds, (framesDrawn - drawnAtStart) / seconds, processor / seconds, StatusMb("VmRSS:"),
            StatusMb("VmHWM:"), warnings);
    }

    /// <summary>A "kB" line of /proc/self/status in megabytes; 0 where there is no /proc.</summary>
    private static double StatusMb(string key)
    {
        const string path = "/proc/self/status";
        if (!File.Exists(path))
        {
            return 0;
        }
        foreach (var line in File.ReadLines(path))
        {
            if (line.StartsWith(key, StringComparison.Ordinal)
                && long.TryParse(line[key.Length..].Replace("kB", "", StringComparison.Ordinal).Trim(), out var kb))
            {
                return kb / 1024.0;
            }
        }
        return 0;
    }
}
