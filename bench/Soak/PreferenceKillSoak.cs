using System.Diagnostics;
using ParcelRelay.Engine.Diagnostics;
using ParcelRelay.Engine.Storage;

namespace ParcelRelay.Bench.Soak;

/// <summary>
/// A writer process saves the preferences as fast as it can and is killed with SIGKILL at a random
/// moment, again and again. After every kill the file must read without a warning, hold the values
/// of one whole save (the two counters agree) and never go back to an older save than a previous
/// round found.
/// </summary>
internal static class PreferenceKillSoak
{
    public const string CounterKey = "Coins";
    public const string CheckKey = "Check";
    public const string PaddingKey = "Padding";

    public static bool Run(int rounds, int seed)
    {
        var folder = Directory.CreateTempSubdirectory("parcel-prefs-soak-").FullName;
        var random = new Random(seed);
        try
        {
            // A first whole save, as a game that has run once leaves it.
            var first = new PreferenceStore(folder, new EngineLog(_ => { }));
            first.SetInt(CounterKey, 0);
            first.SetInt(CheckKey, 0);
            first.Flush();
            var last = 0;
            for (var round = 1; round <= rounds; round++)
            {
                KillWriterAfter(folder, TimeSpan.FromMilliseconds(random.Next(30, 400)));
                var problem = Check(folder, ref last);
                if (problem is not null)
                {
                    Console.WriteLine($"  round {round}: {problem}");
                    return false;
                }
                if (round % 10 == 0)
                {
                    Console.WriteLine($"  {round} kills: the file read cleanly each time; last saved counter {last}");
                }
            }
            return true;
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>The writer side: saves forever, counting on from what it finds.</summary>
    public static int Write(string folder)
    {
        var store = new PreferenceStore(folder, new EngineLog(_ => { }));
        var counter = store.GetInt(CounterKey);
        Console.WriteLine("writing");
        while (true)
        {
            counter++;
            store.SetInt(CounterKey, counter);
            // A value of changing length, so a torn write could not pass for a whole one.
            store.SetString(PaddingKey, new string('x', counter % 4000));
            store.SetInt(CheckKey, counter);
            store.Flush();
        }
    }

    private static void KillWriterAfter(string folder, TimeSpan delay)
    {
        var start = SelfProcess.StartInfo(SoakBench.WriterFlag, folder);
        using var writer = Process.Start(start)!;
        // Wait until it writes, so the kill lands among the saves and not in the runtime's start-up.
        writer.StandardOutput.ReadLine();
        Thread.Sleep(delay);
        writer.Kill();
        writer.WaitForExit();
    }

    private static string? Check(string folder, ref int last)
    {
        var warnings = new List<string>();
        var store = new PreferenceStore(folder, new EngineLog(warnings.Add));
        var counter = store.GetInt(CounterKey, -1);
        if (warnings.Count > 0)
        {
            return "unreadable: " + warnings[0];
        }
        if (counter < 0 || counter != store.GetInt(CheckKey, -2))
        {
            return $"not one whole save: counter {counter}, check {store.GetInt(CheckKey, -2)}";
        }
        if (counter < last)
        {
            return $"went back from save {last} to {counter}";
        }
        last = counter;
        return null;
    }
}
