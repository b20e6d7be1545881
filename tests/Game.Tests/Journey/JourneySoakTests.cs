using ParcelRelay.Engine.Core;
using ParcelRelay.Game.Levels.Map;
using ParcelRelay.Game.Shell;
using ParcelRelay.Game.Tests.Shell;
using Xunit.Abstractions;

namespace ParcelRelay.Game.Tests.Journey;

/// <summary>
/// A hundred whole relays in a row in one game: no warning, no exception, and after a full
/// collection the same number of objects and no growth of managed memory, printed every ten.
/// </summary>
[Collection(GameCollection.Name)]
public sealed class JourneySoakTests(ITestOutputHelper output) : IDisposable
{
    private const int Journeys = 100;
    private const int ReportEvery = 10;

    /// <summary>What the runtime may still settle (caches, the tiered compiler) once the game is warm.</summary>
    private const long AllowedGrowthBytes = 2 * 1024 * 1024;

    private readonly string dataFolder = Directory.CreateTempSubdirectory("parcel-soak-").FullName;

    [SoakFact]
    public void A_hundred_relays_in_a_row_leave_no_warning_and_no_growth()
    {
        using var game = new GameTestWorld(dataFolder: dataFolder);
        var samples = new List<(int Objects, long Bytes)>();
        for (var journey = 1; journey <= Journeys; journey++)
        {
            // The relay's script checks the map's next stage on arrival at the packing level as a fresh
            // launch has it; the packing level sets it again itself when it is done.
            Level_07_General.mapLevelNext = LEVEL_TYPE.Load_Car;
            JourneyTests.PlayWholeRelay(game.Fixture);
            Assert.Empty(game.Log.Warnings);
            if (journey % ReportEvery == 0)
            {
                var sample = (CountObjects(game.World), SettledManagedBytes());
                samples.Add(sample);
                output.WriteLine($"journeys {journey,3}: {sample.Item1} objects, {sample.Item2 / 1024.0:F0} KB managed after collection");
            }
        }
        // The first sample is taken once everything has been built at least once.
        Assert.All(samples, sample => Assert.Equal(samples[0].Objects, sample.Objects));
        Assert.InRange(samples[^1].Bytes - samples[0].Bytes, long.MinValue, AllowedGrowthBytes);
    }

    private static int CountObjects(World world)
    {
        var count = 0;
        var roots = world.Objects.Roots;
        for (var i = 0; i < roots.Count; i++)
        {
            count += CountTree(roots[i].Transform);
        }
        return count;
    }

    private static int CountTree(Transform transform)
    {
        var count = 1;
        for (var i = 0; i < transform.Children.Count; i++)
        {
            count += CountTree(transform.Children[i]);
        }
        return count;
    }

    private static long SettledManagedBytes()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        return GC.GetTotalMemory(forceFullCollection: true);
    }

    public void Dispose()
    {
        try
        {
            Directory.Delete(dataFolder, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
