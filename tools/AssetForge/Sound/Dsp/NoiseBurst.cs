namespace ParcelRelay.AssetForge.Sound.Dsp;

/// <summary>Filtered noise with an envelope: whooshes, rustles, splashes, hats, thuds.</summary>
public static class NoiseBurst
{
    /// <summary>
    /// Noise through a filter whose cutoff sweeps exponentially from <paramref name="fromHz"/> to
    /// <paramref name="toHz"/> over the held part of the envelope.
    /// </summary>
    public static Clip Render(NoiseSource noise, double seconds, Envelope envelope, FilterMode mode,
        double fromHz, double toHz, double q = 0.707)
    {
        var clip = new Clip(Pcm.Samples(seconds + envelope.Release));
        var filter = new StateVariableFilter(mode, q);
        var ratio = toHz / fromHz;
        for (var i = 0; i < clip.Length; i++)
        {
            var t = Pcm.Seconds(i);
            var cutoff = fromHz * Math.Pow(ratio, Math.Min(t / seconds, 1));
            clip[i] = (float)(filter.Next(noise.NextSigned(), cutoff) * envelope.Gain(t, seconds));
        }
        return clip;
    }
}
