/*
 * Renders each hit as a new clip, scaled by velocity after its layers are mixed. Snare and Hat
 * draw from the same noise source, so repeated hits differ and the order of calls affects the
 * rendered samples.
 */
using ParcelRelay.AssetForge.Sound.Dsp;

namespace ParcelRelay.AssetForge.Sound.Music;

/// <summary>Soft toy drums: a round kick, a light snare and a tiny hi-hat.</summary>
public sealed class DrumKit(NoiseSource noise)
{
    public Clip Kick(double velocity) =>
        Tone.Chirp(Waveform.Sine, 140, 48, 0.09, Envelope.Pluck(0.09)).Gain(velocity);

    /// <summary>
    /// The triangle layer ends after 0.07 s, inside the 0.1 s noise clip.
    /// </summary>
    public Clip Snare(double velocity) =>
        NoiseBurst.Render(noise, 0.05, Envelope.Pluck(0.05), FilterMode.BandPass, 2200, 1600, 0.8)
            .Mix(Tone.Chirp(Waveform.Triangle, 240, 180, 0.04, Envelope.Pluck(0.03)), 0, 0.4)
            .Gain(velocity);

    public Clip Hat(double velocity) =>
        NoiseBurst.Render(noise, 0.02, Envelope.Pluck(0.015), FilterMode.HighPass, 7000, 7000).Gain(velocity);
}
