using System.Diagnostics;
using ParcelRelay.Game.Testing;

namespace ParcelRelay.Bench.Soak;

/// <summary>
/// The hundred headless journeys live with the game's tests, where the scripted player is; this
/// runs that one test with the soak switched on and passes its lines through.
/// </summary>
internal static class JourneySoakRun
{
    private const string Filter = "FullyQualifiedName~JourneySoakTests";

    public static bool Run()
    {
        var project = Path.Combine(Path.GetDirectoryName(RepoFolders.Assets)!, "tests", "Game.Tests");
        var start = new ProcessStartInfo("dotnet", ["test", project, "--filter", Filter, "--logger", "console;verbosity=detailed"])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        start.Environment["PARCEL_SOAK"] = "1";
        using var run = Process.Start(start)!;
        run.ErrorDataReceived += (_, _) => { };
        run.BeginErrorReadLine();
        while (run.StandardOutput.ReadLine() is { } line)
        {
            if (line.Contains("journeys", StringComparison.Ordinal) || line.Contains("Failed", StringComparison.Ordinal)
                || line.Contains("Assert", StringComparison.Ordinal) || line.Contains("Passed", StringComparison.Ordinal))
            {
                Console.WriteLine("  " + line.Trim());
            }
        }
        run.WaitForExit();
        return run.ExitCode == 0;
    }
}
