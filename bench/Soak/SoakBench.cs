/*
 * Runs the kill soak, then the journey soak, and folds both results into one exit code; it also
 * serves the writer process that the kill soak starts.
 */
namespace ParcelRelay.Bench.Soak;

/// <summary>The long runs (not for CI): preferences killed mid-save, then a hundred whole journeys.</summary>
internal static class SoakBench
{
    public const string WriterFlag = "--soak-writer";

    private const int KillRounds = 60;

    public static int Run()
    {
        Console.WriteLine($"preferences: a writer killed with SIGKILL at a random moment, {KillRounds} times");
        var prefs = PreferenceKillSoak.Run(KillRounds, seed: 11);
        Console.WriteLine("journeys: 100 whole relays headless in one game (the game's soak test)");
        var journeys = JourneySoakRun.Run();
        Console.WriteLine($"soak: preferences {(prefs ? "never lost or unreadable" : "FAILED")}, journeys {(journeys ? "clean and flat" : "FAILED")}");
        return prefs && journeys ? 0 : 1;
    }

    /// <summary>
    /// Expects the flag and the folder; any other count returns 2, while a valid call keeps saving
    /// until killed.
    /// </summary>
    public static int RunWriter(string[] args) => args.Length == 2 ? PreferenceKillSoak.Write(args[1]) : 2;
}
