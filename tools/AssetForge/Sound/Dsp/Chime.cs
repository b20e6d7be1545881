namespace ParcelRelay.AssetForge.Sound.Dsp;

/// <summary>
/// A struck metal tone: a few partials, the higher ones dying faster, which reads as a bell,
/// a coin or a glockenspiel depending on the pitch and the partial ratios.
/// </summary>
public static class Chime
{
    private static readonly double[] BellRatios = [1, 2.0, 3.0, 4.2, 5.4];
    private static readonly double[] BellLevels = [1, 0.45, 0.25, 0.12, 0.08];

    /// <summary>A chime ringing for about <paramref name="seconds"/>; <paramref name="brightness"/> scales the upper partials.</summary>
    public static Clip Strike(double hz, double seconds, double brightness = 1)
    {
        var clip = new Clip(Pcm.Samples(seconds));
        for (var p = 0; p < BellRatios.Length; p++)
        {
            var partialHz = hz * BellRatios[p];
            if (partialHz > Pcm.Rate * 0.45)
            {
                break;
            }
            var level = p == 0 ? 1 : BellLevels[p] * brightness;
            var decay = seconds / (2.5 + 1.5 * p);
            var partial = Tone.Note(Waveform.Sine, partialHz, seconds, Envelope.Pluck(decay, 0.001));
            clip.Mix(partial.Resize(clip.Length), 0, level);
        }
        return clip.FadeEdges(0, 0.01);
    }
}
