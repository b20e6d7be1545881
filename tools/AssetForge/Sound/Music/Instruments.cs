/*
 * Defines each voice as a function that builds a new clip from oscillators, noise or a chime, then
 * scales it by velocity as the last step. The voices keep no state between calls, so equal
 * arguments give equal samples. Release tails and shortened holds mean a clip's length need not
 * match the seconds asked for.
 */
using ParcelRelay.AssetForge.Sound.Dsp;

namespace ParcelRelay.AssetForge.Sound.Music;

/// <summary>The band: a handful of simple, friendly voices for melodies, chords and bass.</summary>
public static class Instruments
{
    public static readonly Instrument Marimba = (hz, seconds, velocity) =>
        Tone.Note(Waveform.Sine, hz, seconds, Envelope.Pluck(0.22))
            .Mix(Tone.Note(Waveform.Sine, hz * 4, seconds, Envelope.Pluck(0.03)), 0, 0.2)
            .Gain(velocity);

    public static readonly Instrument Bell = (hz, seconds, velocity) =>
        Chime.Strike(hz, seconds + 0.5, 0.35).Gain(velocity * 0.8);

    /// <summary>
    /// The cutoff follows the pitch, so low and high notes keep a similar tone; 3.5 times the pitch
    /// lies just above the square's third harmonic.
    /// </summary>
    public static readonly Instrument SoftSquare = (hz, seconds, velocity) =>
        Tone.Note(Waveform.Square, hz, seconds * 0.85, new Envelope(0.006, 0.25, 0.55, 0.07))
            .Filter(FilterMode.LowPass, hz * 3.5).Gain(velocity * 0.55);

    /// <summary>
    /// Both layers share the vibrato rate and depth, so they stay an octave apart as the pitch
    /// sways.
    /// </summary>
    public static readonly Instrument Flute = (hz, seconds, velocity) =>
        Tone.Chirp(Waveform.Sine, hz, hz, seconds * 0.92, new Envelope(0.035, 0.4, 0.8, 0.09), 5, 14)
            .Mix(Tone.Chirp(Waveform.Triangle, hz * 2, hz * 2, seconds * 0.92, new Envelope(0.05, 0.2, 0.3, 0.09), 5, 14), 0, 0.15)
            .Gain(velocity);

    /// <summary>
    /// A scoop of at most 0.05 s rises from 1.5% flat, and Resize cuts off its release so the
    /// steady note can take over there. A 0.5 s note is held for 0.05 + 0.4 = 0.45 s. Filtering
    /// comes after the join, so one filter runs across both pieces.
    /// </summary>
    public static readonly Instrument Brass = (hz, seconds, velocity) =>
        Tone.Chirp(Waveform.Saw, hz * 0.985, hz, Math.Min(0.05, seconds), new Envelope(0.025, 0.2, 0.75, 0.07))
            .Resize(Pcm.Samples(Math.Min(0.05, seconds)))
            .Mix(Tone.Note(Waveform.Saw, hz, Math.Max(seconds * 0.9 - 0.05, 0.02), new Envelope(0.001, 0.2, 0.75, 0.07)), Math.Min(0.05, seconds))
            .Filter(FilterMode.LowPass, hz * 2.5, 0.9).Gain(velocity * 0.6);

    /// <summary>A plucked string (Karplus-Strong), seeded by its pitch so it renders the same every time.</summary>
    public static readonly Instrument Harp = (hz, seconds, velocity) =>
    {
        // Invariant formatting keeps the seed independent of the machine's culture settings.
        var noise = new NoiseSource(NoiseSource.SeedFrom(hz.ToString("R", System.Globalization.CultureInfo.InvariantCulture)));
        // The ring's length sets the pitch: 440 Hz gives 100 samples. The minimum of 2 ensures
        // each sample has a distinct neighbour.
        var period = Math.Max(2, (int)Math.Round(Pcm.Rate / hz));
        var ring = new float[period];
        for (var i = 0; i < period; i++)
        {
            ring[i] = (float)noise.NextSigned();
        }
        var clip = new Clip(Pcm.Samples(seconds + 0.6));
        for (var i = 0; i < clip.Length; i++)
        {
            var at = i % period;
            var next = (at + 1) % period;
            clip[i] = ring[at];
            // Averaging neighbours dulls the high partials first, and 0.497 instead of 0.5 makes
            // the whole ring lose a little more on each pass.
            ring[at] = 0.497f * (ring[at] + ring[next]);
        }
        return clip.Filter(FilterMode.LowPass, hz * 6).FadeEdges(0.002, 0.3).Gain(velocity * 0.7);
    };

    public static readonly Instrument ElectricPiano = (hz, seconds, velocity) =>
        Tone.Note(Waveform.Sine, hz, seconds, new Envelope(0.004, 0.5, 0.3, 0.12))
            .Mix(Tone.Note(Waveform.Sine, hz * 2, seconds, Envelope.Pluck(0.12)), 0, 0.3)
            .Gain(velocity);

    /// <summary>
    /// The two saws are detuned by 0.3% each way and beat slowly, about 1.3 times a second at 220
    /// Hz. With sustain at 1, the decay value has no effect.
    /// </summary>
    public static readonly Instrument Pad = (hz, seconds, velocity) =>
        Tone.Note(Waveform.Saw, hz * 0.997, seconds, new Envelope(0.12, 1, 1, 0.3))
            .Mix(Tone.Note(Waveform.Saw, hz * 1.003, seconds, new Envelope(0.12, 1, 1, 0.3)))
            .Filter(FilterMode.LowPass, 1400).Gain(velocity * 0.35);

    public static readonly Instrument Bass = (hz, seconds, velocity) =>
        Tone.Note(Waveform.Triangle, hz, seconds * 0.9, new Envelope(0.005, 0.35, 0.5, 0.06))
            .Mix(Tone.Note(Waveform.Sine, hz, seconds * 0.9, new Envelope(0.005, 0.35, 0.5, 0.06)), 0, 0.6)
            .Gain(velocity);
}
