namespace ParcelRelay.AssetForge.Sound.Dsp;

/// <summary>A pitched note or chirp: one oscillator, a pitch glide, optional vibrato, an envelope.</summary>
public static class Tone
{
    /// <summary>A note held for <paramref name="seconds"/>, then released.</summary>
    public static Clip Note(Waveform wave, double hz, double seconds, Envelope envelope) =>
        Chirp(wave, hz, hz, seconds, envelope);

    /// <summary>
    /// A note whose pitch glides exponentially from <paramref name="fromHz"/> to
    /// <paramref name="toHz"/> over <paramref name="seconds"/>; the release keeps the end pitch.
    /// </summary>
    public static Clip Chirp(Waveform wave, double fromHz, double toHz, double seconds, Envelope envelope,
        double vibratoHz = 0, double vibratoCents = 0)
    {
        var clip = new Clip(Pcm.Samples(seconds + envelope.Release));
        var oscillator = new Oscillator(wave);
        var ratio = toHz / fromHz;
        for (var i = 0; i < clip.Length; i++)
        {
            var t = Pcm.Seconds(i);
            var hz = fromHz * Math.Pow(ratio, Math.Min(t / seconds, 1));
            if (vibratoCents > 0)
            {
                hz *= Math.Pow(2, vibratoCents / 1200 * Math.Sin(2 * Math.PI * vibratoHz * t));
            }
            clip[i] = (float)(oscillator.Next(hz) * envelope.Gain(t, seconds));
        }
        return clip;
    }
}
