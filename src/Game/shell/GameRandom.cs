namespace ParcelRelay.Game.Shell;

/// <summary>
/// The game's one random source. Integer draws exclude the upper bound, float draws include both
/// ends. Tests reseed it to make a run repeatable.
/// </summary>
public static class GameRandom
{
    // One source per thread: the game runs on one thread, while test worlds on several threads
    // must neither share a sequence nor corrupt a source that is not thread-safe.
    [ThreadStatic]
    private static Random? random;

    private static Random Source => random ??= new Random();

    public static void Reseed(int seed) => random = new Random(seed);

    /// <summary>Back to an unseeded source, as a fresh process starts.</summary>
    internal static void Reset() => random = new Random();

    /// <summary>An integer from <paramref name="min"/> (included) to <paramref name="max"/> (excluded).</summary>
    public static int Range(int min, int max) => max <= min ? min : Source.Next(min, max);

    /// <summary>A float from <paramref name="min"/> to <paramref name="max"/>, both included.</summary>
    public static float Range(float min, float max) => min + (float)Source.NextDouble() * (max - min);
}
