using ParcelRelay.AssetForge.Sound.Dsp;

namespace ParcelRelay.AssetForge.Sound.Recipes;

/// <summary>Unpitched pieces the effects are assembled from: whooshes, thumps, pops, rustles, splashes.</summary>
public static class NoiseMotifs
{
    /// <summary>Air moving past: a band of noise sweeping up (something appears) or down (it goes).</summary>
    public static Clip Whoosh(NoiseSource noise, bool up, double seconds = 0.3) =>
        NoiseBurst.Render(noise, seconds * 0.6, new Envelope(seconds * 0.35, 1, 1, seconds * 0.4),
            FilterMode.BandPass, up ? 400 : 3200, up ? 3200 : 400, 1.8);

    /// <summary>Something soft landing: a falling low sine with a puff of muffled noise.</summary>
    public static Clip Thump(NoiseSource noise, double hz = 120, double seconds = 0.18) =>
        Tone.Chirp(Waveform.Sine, hz * 1.6, hz * 0.5, seconds, Envelope.Pluck(seconds / 3))
            .Mix(NoiseBurst.Render(noise, 0.03, Envelope.Pluck(0.025), FilterMode.LowPass, 900, 300), 0, 0.6);

    /// <summary>A gentle pop, like a soap bubble or a balloon let go of kindly.</summary>
    public static Clip Pop(NoiseSource noise, double hz = 700) =>
        Tone.Chirp(Waveform.Sine, hz * 1.8, hz * 0.5, 0.035, Envelope.Pluck(0.02))
            .Mix(NoiseBurst.Render(noise, 0.012, Envelope.Pluck(0.008), FilterMode.BandPass, hz * 2, hz * 1.2, 1.5), 0, 0.7)
            .Mix(NoiseBurst.Render(noise, 0.02, Envelope.Pluck(0.03), FilterMode.LowPass, 1500, 400), 0.01, 0.2);

    /// <summary>A little click, for mechanisms and ratchets.</summary>
    public static Clip Click(NoiseSource noise, double hz = 2500) =>
        NoiseBurst.Render(noise, 0.004, Envelope.Pluck(0.004, 0.0005), FilterMode.BandPass, hz, hz, 3);

    /// <summary>Paper moving: many tiny crinkles of filtered noise at random moments.</summary>
    public static Clip Rustle(NoiseSource noise, double seconds, int grains = 24, double hz = 3000)
    {
        var clip = new Clip(Pcm.Samples(seconds));
        for (var i = 0; i < grains; i++)
        {
            var at = seconds * Math.Pow(noise.NextUnit(), 0.8) * 0.9;
            var grain = NoiseBurst.Render(noise, noise.Range(0.008, 0.03), Envelope.Pluck(0.01, 0.001),
                FilterMode.BandPass, hz * noise.Range(0.6, 1.6), hz * noise.Range(0.6, 1.6), 1.2);
            clip.Mix(grain, at, noise.Range(0.4, 1));
        }
        return clip.Mix(NoiseBurst.Render(noise, seconds * 0.7, new Envelope(0.03, 1, 1, seconds * 0.3),
            FilterMode.HighPass, 2000, 2000), 0, 0.15);
    }

    /// <summary>Something dropping into water: a splash of falling noise and a few bubbles.</summary>
    public static Clip Splash(NoiseSource noise, double size = 1)
    {
        var clip = NoiseBurst.Render(noise, 0.08 * size, new Envelope(0.005, 0.12 * size, 0.3, 0.35 * size),
            FilterMode.LowPass, 4000, 700, 1.1);
        clip.Mix(Thump(noise, 90, 0.15), 0, 0.5);
        for (var i = 0; i < 5; i++)
        {
            var hz = noise.Range(500, 1100);
            clip.Mix(Tone.Chirp(Waveform.Sine, hz, hz * 1.8, 0.04, Envelope.Pluck(0.02)), 0.12 + 0.07 * i * size, 0.25);
        }
        return clip;
    }

    /// <summary>Clicks at a rate gliding from <paramref name="fromPerSecond"/> to <paramref name="toPerSecond"/>, their pitch gliding too.</summary>
    public static Clip Ratchet(NoiseSource noise, double seconds, double fromPerSecond, double toPerSecond,
        double fromHz, double toHz)
    {
        var clip = new Clip(Pcm.Samples(seconds));
        for (var t = 0.0; t < seconds; )
        {
            var progress = t / seconds;
            clip.Mix(Click(noise, fromHz + (toHz - fromHz) * progress), t, 0.6 + 0.4 * noise.NextUnit());
            t += 1 / (fromPerSecond + (toPerSecond - fromPerSecond) * progress);
        }
        return clip;
    }

    /// <summary>Twinkles: high bell notes of the pentatonic at random moments, fading out.</summary>
    public static Clip Sparkle(NoiseSource noise, double seconds, int twinkles, double lowMidi = 84)
    {
        var clip = new Clip(0);
        for (var i = 0; i < twinkles; i++)
        {
            var note = lowMidi + TonalMotifs.Pentatonic[(int)(noise.NextUnit() * 8)];
            var at = seconds * 0.7 * i / twinkles + noise.Range(0, 0.03);
            clip.Mix(Chime.Strike(Pcm.Hz(note), 0.3, 0.3), at, 1 - 0.6 * i / twinkles);
        }
        return clip;
    }
}
