/*
 * Selects which output StateVariableFilter.Next returns from its shared two-pole state.
 */
namespace ParcelRelay.AssetForge.Sound.Dsp;

public enum FilterMode
{
    LowPass,
    BandPass,
    HighPass,
}
