namespace ParcelRelay.AssetForge.Sound.Dsp;

/// <summary>Turns a rendered stretch of sound into a clip that repeats without a click.</summary>
public static class Loop
{
    /// <summary>
    /// A frequency moved to the nearest one that fits a whole number of cycles into
    /// <paramref name="loopSeconds"/>, so a periodic tone lines up with itself at the seam.
    /// </summary>
    public static double Fit(double hz, double loopSeconds) =>
        Math.Max(1, Math.Round(hz * loopSeconds)) / loopSeconds;

    /// <summary>
    /// Keeps the first <paramref name="loopSeconds"/> of <paramref name="clip"/> and cross-fades what
    /// follows them into the start: the last sample kept is then followed, on repeat, by the very
    /// sample that followed it in the rendering. The clip must run at least
    /// <paramref name="fadeSeconds"/> past the loop.
    /// </summary>
    public static Clip CrossFade(Clip clip, double loopSeconds, double fadeSeconds = 0.08)
    {
        var length = Pcm.Samples(loopSeconds);
        var fade = Pcm.Samples(fadeSeconds);
        var result = new Clip(length);
        for (var i = 0; i < length; i++)
        {
            result[i] = clip[i];
        }
        for (var i = 0; i < fade; i++)
        {
            var w = i / (double)fade;
            result[i] = (float)(clip[i] * w + clip[length + i] * (1 - w));
        }
        return result;
    }

    /// <summary>
    /// Keeps the first <paramref name="loopSeconds"/> and adds everything after them onto the
    /// start, so the tails of the last notes ring on into the repeat as they would in a longer take.
    /// </summary>
    public static Clip WrapTail(Clip clip, double loopSeconds)
    {
        var length = Pcm.Samples(loopSeconds);
        var result = new Clip(length);
        for (var i = 0; i < clip.Length; i++)
        {
            result[i % length] += clip[i];
        }
        return result;
    }
}
