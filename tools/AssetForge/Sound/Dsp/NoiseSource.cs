namespace ParcelRelay.AssetForge.Sound.Dsp;

/// <summary>
/// A small seeded generator (xorshift32). The forge must give the same bytes on every run, so it
/// never uses a clock-seeded or platform random source.
/// </summary>
public sealed class NoiseSource
{
    private uint state;

    public NoiseSource(uint seed) => state = seed == 0 ? 0x9E3779B9u : seed;

    /// <summary>A seed that depends only on the text, stable across runs and machines (FNV-1a).</summary>
    public static uint SeedFrom(string text)
    {
        var hash = 2166136261u;
        foreach (var c in text)
        {
            hash = (hash ^ c) * 16777619u;
        }
        return hash;
    }

    /// <summary>Uniform in 0..1.</summary>
    public double NextUnit()
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return state / 4294967296.0;
    }

    /// <summary>Uniform in -1..1.</summary>
    public double NextSigned() => 2 * NextUnit() - 1;

    /// <summary>Uniform in <paramref name="min"/>..<paramref name="max"/>.</summary>
    public double Range(double min, double max) => min + NextUnit() * (max - min);
}
