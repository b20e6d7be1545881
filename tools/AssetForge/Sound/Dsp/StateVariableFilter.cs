namespace ParcelRelay.AssetForge.Sound.Dsp;

/// <summary>
/// A two-pole state-variable filter (trapezoidal form): stays stable while its cutoff sweeps
/// every sample, which the whooshes and splashes rely on.
/// </summary>
public sealed class StateVariableFilter
{
    private readonly FilterMode mode;
    private readonly double damping;
    private double ic1;
    private double ic2;

    public StateVariableFilter(FilterMode mode, double q = 0.707)
    {
        this.mode = mode;
        damping = 1 / q;
    }

    public double Next(double input, double cutoffHz)
    {
        var g = Math.Tan(Math.PI * Math.Clamp(cutoffHz, 10, Pcm.Rate * 0.45) / Pcm.Rate);
        var a1 = 1 / (1 + g * (g + damping));
        var a2 = g * a1;
        var a3 = g * a2;
        var v3 = input - ic2;
        var v1 = a1 * ic1 + a2 * v3;
        var v2 = ic2 + a2 * ic1 + a3 * v3;
        ic1 = 2 * v1 - ic1;
        ic2 = 2 * v2 - ic2;
        return mode switch
        {
            FilterMode.LowPass => v2,
            FilterMode.BandPass => v1,
            _ => input - damping * v1 - v2,
        };
    }
}
