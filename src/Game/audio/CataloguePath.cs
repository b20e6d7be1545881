using ParcelRelay.Game.Shell;

namespace ParcelRelay.Game.Audio;

/// <summary>
/// The clip behind one catalogue identifier: a single path, or a stem followed by 1 to N when the
/// identifier stands for N interchangeable clips. The variant paths are built once, so a lookup
/// during play never allocates.
/// </summary>
public sealed class CataloguePath
{
    private readonly string[] clips;

    private CataloguePath(string[] clips) => this.clips = clips;

    public static CataloguePath Single(string path) => new([path]);

    /// <summary><paramref name="stem"/> followed by 1 to <paramref name="count"/> in plain decimal.</summary>
    public static CataloguePath Variants(string stem, int count)
    {
        var clips = new string[count];
        for (var n = 1; n <= count; n++)
        {
            clips[n - 1] = stem + n.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
        return new CataloguePath(clips);
    }

    /// <summary>Every concrete clip, the variants in their numbered order.</summary>
    public IReadOnlyList<string> Clips => clips;

    /// <summary>The clip to play now: for variants a fresh draw, each equally likely.</summary>
    public string Draw() => clips.Length == 1 ? clips[0] : clips[GameRandom.Range(1, clips.Length + 1) - 1];
}
