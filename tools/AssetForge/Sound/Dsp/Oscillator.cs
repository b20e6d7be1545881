namespace ParcelRelay.AssetForge.Sound.Dsp;

/// <summary>
/// One oscillator that keeps its phase across frequency changes, so chirps and vibrato stay
/// smooth. Square and saw are band-limited with polyBLEP so high notes do not alias into hiss.
/// </summary>
public sealed class Oscillator
{
    private readonly Waveform wave;
    private double phase;
    private double triangleState;

    public Oscillator(Waveform wave, double startPhase = 0)
    {
        this.wave = wave;
        phase = startPhase;
    }

    /// <summary>The next sample at <paramref name="hz"/>, in -1..1.</summary>
    public double Next(double hz)
    {
        var dt = Math.Min(hz / Pcm.Rate, 0.5);
        var value = wave switch
        {
            Waveform.Sine => Math.Sin(2 * Math.PI * phase),
            Waveform.Square => Square(dt),
            Waveform.Saw => 2 * phase - 1 - Blep(phase, dt),
            _ => Triangle(dt),
        };
        phase += dt;
        phase -= Math.Floor(phase);
        return value;
    }

    private double Square(double dt)
    {
        var value = phase < 0.5 ? 1.0 : -1.0;
        var half = phase + 0.5;
        return value + Blep(phase, dt) - Blep(half - Math.Floor(half), dt);
    }

    // A leaky integral of the band-limited square: a triangle without the aliasing of a naive one.
    private double Triangle(double dt)
    {
        triangleState = (1 - dt) * triangleState + 4 * dt * Square(dt);
        return triangleState;
    }

    private static double Blep(double t, double dt)
    {
        if (t < dt)
        {
            t /= dt;
            return t + t - t * t - 1;
        }
        if (t > 1 - dt)
        {
            t = (t - 1) / dt;
            return t * t + t + t + 1;
        }
        return 0;
    }
}
