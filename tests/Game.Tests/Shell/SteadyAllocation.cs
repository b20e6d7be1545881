namespace ParcelRelay.Game.Tests.Shell;

/// <summary>
/// Measures what a stretch of frames allocates on the test's thread. The runtime now and then
/// books a few bytes of its own into a window (a collection on another thread retiring the
/// allocation context), so the stretch is split into windows and the least is taken: an allocation
/// made by the game every frame still shows in each of them.
/// </summary>
internal static class SteadyAllocation
{
    public static long Least(int windows, Action window)
    {
        var least = long.MaxValue;
        for (var i = 0; i < windows; i++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            window();
            least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        return least;
    }
}
