namespace ParcelRelay.Game.Shell;

/// <summary>
/// The game's one random source. Integer draws exclude the upper bound, float draws include both
/// ends. Tests reseed it to make a run repeatable.
/// </summary>
public static class GameRandom
{
    private static Random random = new();

    public static void Reseed(int seed) => random = new Random(seed);

    /// <summary>Back to an unseeded source, as a fresh process starts.</summary>
    internal static void Reset() => random = new Random();

    /// <summary>An integer from <paramref name="min"/> (included) to <paramref name="max"/> (excluded).</summary>
    public static int Range(int min, int max) => max <= min ? min : random.Next(min, max);

    /// <summary>A float from <paramref name="min"/> to <paramref name="max"/>, both included.</summary>
    public static float Range(float min, float max) => min + (float)random.NextDouble() * (max - min);
}
