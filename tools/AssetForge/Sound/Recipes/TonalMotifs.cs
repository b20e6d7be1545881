using ParcelRelay.AssetForge.Sound.Dsp;

namespace ParcelRelay.AssetForge.Sound.Recipes;

/// <summary>Pitched pieces the effects are assembled from: taps, blips, chimes, horns, little tunes.</summary>
public static class TonalMotifs
{
    /// <summary>Semitones of the major pentatonic: any two of them sound friendly together.</summary>
    public static readonly int[] Pentatonic = [0, 2, 4, 7, 9, 12, 14, 16, 19, 21, 24];

    /// <summary>A short, bright, wooden tap.</summary>
    public static Clip Tap(NoiseSource noise, double hz, double seconds = 0.09) =>
        Tone.Chirp(Waveform.Triangle, hz * 1.5, hz, 0.012, Envelope.Pluck(seconds / 3))
            .Mix(Tone.Note(Waveform.Sine, hz * 2, seconds, Envelope.Pluck(seconds / 5)), 0, 0.4)
            .Mix(NoiseBurst.Render(noise, 0.004, Envelope.Pluck(0.003), FilterMode.HighPass, 3000, 3000), 0, 0.5);

    /// <summary>A soft, rounded beep that slides from one pitch to another.</summary>
    public static Clip Blip(double fromHz, double toHz, double seconds = 0.08) =>
        Tone.Chirp(Waveform.Square, fromHz, toHz, seconds, new Envelope(0.004, seconds, 0.6, 0.04))
            .Filter(FilterMode.LowPass, Math.Max(fromHz, toHz) * 3);

    /// <summary>A mellow mallet note (marimba-like).</summary>
    public static Clip Mallet(double hz, double seconds = 0.35) =>
        Tone.Note(Waveform.Sine, hz, seconds, Envelope.Pluck(seconds / 3))
            .Mix(Tone.Note(Waveform.Sine, hz * 4, seconds / 4, Envelope.Pluck(seconds / 20)), 0, 0.25);

    /// <summary>The coin: two quick bell notes a fourth apart.</summary>
    public static Clip Coin(double baseMidi = 83) =>
        Chime.Strike(Pcm.Hz(baseMidi), 0.12, 0.6).Resize(Pcm.Samples(0.07))
            .Mix(Chime.Strike(Pcm.Hz(baseMidi + 5), 0.45, 0.6), 0.07);

    /// <summary>Notes rising up a chord, each a mallet or a chime.</summary>
    public static Clip RisingRun(double rootMidi, int[] semitones, double step, bool bells = false) =>
        Arpeggio.Play(hz => bells ? Chime.Strike(hz, 0.5, 0.5) : Mallet(hz, 0.3), rootMidi, semitones, step);

    /// <summary>A friendly horn toot: a soft square with a slight bend up into the note.</summary>
    public static Clip Horn(double hz, double seconds, double brightness = 3) =>
        Tone.Chirp(Waveform.Square, hz * 0.94, hz, 0.04, new Envelope(0.015, 0.2, 0.8, 0.06))
            .Resize(Pcm.Samples(0.04))
            .Mix(Tone.Note(Waveform.Square, hz, seconds, new Envelope(0.001, 0.2, 0.8, 0.06)), 0.04)
            .Filter(FilterMode.LowPass, hz * brightness, 1.2);

    /// <summary>Notes stepping gently down: the "oh, never mind" of a failure, soft and slow.</summary>
    public static Clip SoftFall(double startMidi, int[] steps, double step) =>
        Arpeggio.Play(hz => Tone.Chirp(Waveform.Triangle, hz, hz * 0.97, step * 0.9,
                new Envelope(0.02, 0.3, 0.6, 0.12), 5, 25), startMidi, steps, step)
            .Filter(FilterMode.LowPass, 1800);

    /// <summary>
    /// A giggle: short bubbly syllables whose pitch skips about and drifts down, like "hee-hee-hee".
    /// A vowel-like buzz is filtered around a formant so it sounds more voice than beep.
    /// </summary>
    public static Clip Giggle(NoiseSource noise, double startHz, int syllables, double gap, double formantHz)
    {
        var clip = new Clip(0);
        for (var i = 0; i < syllables; i++)
        {
            var hz = startHz * Math.Pow(0.96, i) * (i % 2 == 0 ? 1.06 : 1.0) * noise.Range(0.98, 1.03);
            var syllable = Tone.Chirp(Waveform.Saw, hz * 1.08, hz * 0.92, gap * 0.55,
                    new Envelope(0.008, gap * 0.4, 0.3, 0.03), 18, 60)
                .Filter(FilterMode.BandPass, formantHz, 2.5)
                .Mix(Tone.Chirp(Waveform.Sine, hz * 1.08, hz * 0.92, gap * 0.55, new Envelope(0.008, gap * 0.4, 0.3, 0.03)), 0, 0.3);
            clip.Mix(syllable, i * gap, 1 - 0.06 * i);
        }
        return clip;
    }

    /// <summary>A chirping bird: quick up-and-down whistles.</summary>
    public static Clip BirdCall(double hz, int chirps, double gap) =>
        Arpeggio.Play(f => Tone.Chirp(Waveform.Sine, f, f * 1.6, 0.05, new Envelope(0.005, 0.05, 0.6, 0.03))
            .Mix(Tone.Chirp(Waveform.Sine, f * 1.6, f * 1.1, 0.05, new Envelope(0.002, 0.04, 0.5, 0.02)), 0.05),
            Pcm.MidiOf(hz), new int[chirps], gap);
}
