namespace ParcelRelay.AssetForge.Sound.Music;

/// <summary>The major scale, counted in steps from the tonic (7 steps to an octave, negative below).</summary>
public static class Scale
{
    private static readonly int[] Major = [0, 2, 4, 5, 7, 9, 11];

    public static int Midi(int tonicMidi, int step)
    {
        var octave = (int)Math.Floor(step / 7.0);
        return tonicMidi + 12 * octave + Major[step - 7 * octave];
    }

    /// <summary>The three steps of the triad built on <paramref name="degree"/> (0 = the tonic chord).</summary>
    public static int[] Triad(int degree) => [degree, degree + 2, degree + 4];

    /// <summary>True when <paramref name="step"/> is a note of the triad on <paramref name="degree"/>, in any octave.</summary>
    public static bool InTriad(int step, int degree)
    {
        var interval = ((step - degree) % 7 + 7) % 7;
        return interval is 0 or 2 or 4;
    }
}
