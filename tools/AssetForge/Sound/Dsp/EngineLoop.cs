namespace ParcelRelay.AssetForge.Sound.Dsp;

/// <summary>A motor that runs for ever: a seamless loop of an <see cref="EngineSound"/>.</summary>
public static class EngineLoop
{
    private const double WarmUpSeconds = 0.4;
    private const double SeamSeconds = 0.1;

    // Keeps the sharp start of a pulse away from the loop point, where it would read as a click.
    private const double PulsePhase = 0.5;

    /// <summary>
    /// Renders <paramref name="loopSeconds"/> of the motor. Pulse and wobble rates are fitted to a
    /// whole number of cycles per loop, the filters are run in before the loop starts, and the
    /// noise is cross-faded at the seam.
    /// </summary>
    public static Clip Render(NoiseSource noise, EngineSound engine, double loopSeconds)
    {
        var pulseHz = Loop.Fit(engine.PulseHz, loopSeconds);
        var wobbleHz = engine.WobbleDepth > 0 ? Loop.Fit(engine.WobbleHz, loopSeconds) : 0;
        var toneFilter = new StateVariableFilter(FilterMode.LowPass, 2.5);
        var noiseFilter = new StateVariableFilter(FilterMode.BandPass, 1.2);
        var warmUp = Pcm.Samples(WarmUpSeconds);
        var take = new Clip(Pcm.Samples(loopSeconds + SeamSeconds));
        for (var i = -warmUp; i < take.Length; i++)
        {
            var t = Pcm.Seconds(i);
            var cycle = t * pulseHz + PulsePhase;
            var pulse = Math.Exp(-(cycle - Math.Floor(cycle)) * engine.Sharpness);
            var tone = toneFilter.Next(pulse, engine.ToneCutoffHz);
            var hiss = noiseFilter.Next(noise.NextSigned(), engine.NoiseCutoffHz) * pulse * engine.NoiseLevel;
            var level = 1 + engine.WobbleDepth * Math.Sin(2 * Math.PI * wobbleHz * t);
            if (i >= 0)
            {
                take[i] = (float)((tone + hiss) * level);
            }
        }
        RemoveOffset(take);
        return Loop.CrossFade(take, loopSeconds, SeamSeconds);
    }

    // The pulse train is all positive; centring it keeps the speaker from sitting off its rest point.
    private static void RemoveOffset(Clip clip)
    {
        var sum = 0.0;
        foreach (var sample in clip.Span)
        {
            sum += sample;
        }
        var mean = (float)(sum / clip.Length);
        var span = clip.Span;
        for (var i = 0; i < span.Length; i++)
        {
            span[i] -= mean;
        }
    }
}
