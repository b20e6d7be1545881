using System.Diagnostics;
using System.Globalization;

namespace ParcelRelay.Bench.Window;

/// <summary>
/// The real-window benchmark (not for CI): the bare sprite program and the game on the menu and
/// on each built level, each in a process of its own, at 1280x720 and 1920x1080, one after the
/// other in this invocation. It prints frames per second, processor seconds per wall second,
/// the ratio of the processor to the bare program's at the same size, and resident memory.
/// Without a display it starts its own Xvfb.
/// </summary>
internal static class WindowBench
{
    public const string ChildFlag = "--window-child";

    private const double WarmUpSeconds = 6;
    private const double MeasureSeconds = 10;
    private const double ProcessorRatioBudget = 1.25;
    private const double ResidentBudgetMb = 250;

    private static readonly (int Width, int Height)[] Sizes = [(1280, 720), (1920, 1080)];

    /// <param name="only">Programs to run besides the bare one (all when empty), e.g. "menu".</param>
    public static int Run(IReadOnlyCollection<string> only)
    {
        using var server = string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) ? XvfbServer.TryStart(1920, 1080) : null;
        var display = server?.Display ?? Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(display))
        {
            Console.Error.WriteLine("window benchmark: no display and no Xvfb to start one (apt-get install xvfb)");
            return 2;
        }
        Console.WriteLine($"window benchmark on display {display}{(server is null ? "" : " (own Xvfb)")}: "
            + $"{WarmUpSeconds:F0} s to settle, then {MeasureSeconds:F0} s measured per program, each idle in its own process");
        Console.WriteLine($"{"size",-10} {"program",-13} {"fps",6} {"drawn",6} {"cores",6} {"x bare",7} {"RSS MB",7} {"peak MB",8} {"warnings",8}");
        var met = true;
        var menuMeasured = false;
        foreach (var (width, height) in Sizes)
        {
            WindowFigures? bare = null;
            foreach (var program in WindowChild.Programs)
            {
                if (only.Count > 0 && !program.StartsWith("bare", StringComparison.Ordinal) && !only.Contains(program))
                {
                    continue;
                }
                var figures = RunChild(display, program, width, height);
                if (figures is null)
                {
                    Console.WriteLine($"{width}x{height,-5} {program,-13} (the run failed)");
                    met = false;
                    continue;
                }
                bare ??= program == "bare" ? figures : null;
                var ratio = bare is null || program == "bare" ? double.NaN : figures.ProcessorPerWallSecond / bare.ProcessorPerWallSecond;
                Console.WriteLine($"{width}x{height,-5} {program,-13} {figures.FramesPerSecond,6:F1} {figures.DrawnPerSecond,6:F1} {figures.ProcessorPerWallSecond,6:F2} "
                    + $"{(double.IsNaN(ratio) ? "" : ratio.ToString("F2", CultureInfo.InvariantCulture)),7} {figures.ResidentMb,7:F0} "
                    + $"{figures.PeakResidentMb,8:F0} {figures.Warnings,8}");
                if (program == "menu" && width == 1280)
                {
                    menuMeasured = true;
                    met &= ratio <= ProcessorRatioBudget;
                }
                if (!program.StartsWith("bare", StringComparison.Ordinal) && width == 1920 && figures.PeakResidentMb > ResidentBudgetMb)
                {
                    met = false;
                }
            }
        }
        Console.WriteLine($"budgets: idle menu at 1280x720 at most {ProcessorRatioBudget}x the bare program's processor; "
            + $"at most {ResidentBudgetMb:F0} MB resident at 1920x1080: {(!menuMeasured ? "not measured (menu left out)" : met ? "met" : "NOT met")}");
        return met && menuMeasured ? 0 : 1;
    }

    /// <summary>The child's own measuring, from its last line of output.</summary>
    private static WindowFigures? RunChild(string display, string program, int width, int height)
    {
        var start = SelfProcess.StartInfo(ChildFlag, program, $"{width}x{height}");
        start.RedirectStandardError = true;
        start.Environment["DISPLAY"] = display;
        using var child = Process.Start(start)!;
        child.ErrorDataReceived += (_, _) => { };
        child.BeginErrorReadLine();
        WindowFigures? figures = null;
        while (child.StandardOutput.ReadLine() is { } line)
        {
            figures = WindowFigures.Parse(line) ?? figures;
        }
        if (!child.WaitForExit(TimeSpan.FromSeconds(WarmUpSeconds + MeasureSeconds + 60)))
        {
            child.Kill();
        }
        return figures;
    }

    /// <summary>The child side: "--window-child PROGRAM WxH".</summary>
    public static int RunChild(string[] args)
    {
        var size = args.Length > 2 ? args[2].Split('x') : [];
        if (size.Length != 2 || !int.TryParse(size[0], out var width) || !int.TryParse(size[1], out var height))
        {
            Console.Error.WriteLine($"usage: {ChildFlag} PROGRAM WIDTHxHEIGHT");
            return 2;
        }
        return WindowChild.Run(args[1], new WindowRun(width, height, WarmUpSeconds, MeasureSeconds));
    }
}
