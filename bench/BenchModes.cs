using ParcelRelay.Bench.Soak;
using ParcelRelay.Bench.Window;

namespace ParcelRelay.Bench;

/// <summary>
/// The benchmark's other modes, chosen by the first argument: "--window [menu|packing|map...]" (the
/// real window against a bare MonoGame program), "--soak" (long runs: killed preference writes, a hundred journeys).
/// Neither belongs in CI.
/// </summary>
internal static class BenchModes
{
    public static bool TryRun(string[] args, out int exitCode)
    {
        exitCode = args.FirstOrDefault() switch
        {
            "--window" => WindowBench.Run(args[1..]),
            WindowBench.ChildFlag => WindowBench.RunChild(args),
            "--soak" => SoakBench.Run(),
            SoakBench.WriterFlag => SoakBench.RunWriter(args),
            _ => -1,
        };
        return exitCode != -1;
    }
}
