namespace ParcelRelay.Game.Testing;

/// <summary>
/// The one way tests measure what the game allocates on the test's thread. The runtime now and
/// then books a few bytes of its own into a measurement (a collection on another thread retiring
/// the allocation context), so a check never rests on one measurement: steady play is split into
/// windows and the least is taken (an allocation made every frame shows in each of them), and a
/// one-off sequence is played again afresh until one run is clean (an allocation the sequence makes
/// shows in every run). Linked into the engine's tests as source, so they share it too.
/// </summary>
public static class SteadyAllocation
{
    /// <summary>How many windows or runs a check takes by default.</summary>
    public const int Tries = 4;

    /// <summary>The least bytes allocated by one of <paramref name="windows"/> runs of <paramref name="window"/> (steady play, each window a stretch of frames).</summary>
    public static long Least(int windows, Action window)
    {
        var least = long.MaxValue;
        for (var i = 0; i < windows; i++)
        {
            least = Math.Min(least, Measure(window));
        }
        return least;
    }

    /// <summary>
    /// The least bytes allocated by a sequence played up to <paramref name="runs"/> times, each time
    /// on a scene <paramref name="arrange"/> builds afresh (unmeasured) and returns the sequence for;
    /// stops at the first clean run, so a passing check plays it once.
    /// </summary>
    public static long LeastOfRuns(int runs, Func<Action> arrange)
    {
        var least = long.MaxValue;
        for (var i = 0; i < runs && least > 0; i++)
        {
            least = Math.Min(least, Measure(arrange()));
        }
        return least;
    }

    private static long Measure(Action work)
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        work();
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }
}
