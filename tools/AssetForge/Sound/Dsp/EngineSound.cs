namespace ParcelRelay.AssetForge.Sound.Dsp;

/// <summary>
/// The character of a motor: a train of pulses (cylinder firings, rotor blades, a conveyor's
/// rollers) ringing a resonant low-pass, with a breath of noise riding on each pulse and a slow
/// wobble in level.
/// </summary>
/// <param name="PulseHz">Pulses per second.</param>
/// <param name="Sharpness">How fast each pulse dies; higher is a harder "putt".</param>
/// <param name="ToneCutoffHz">Resonance the pulses ring at.</param>
/// <param name="NoiseLevel">Level of the noise that rides on each pulse, relative to the tone.</param>
/// <param name="NoiseCutoffHz">Centre of the band the noise is filtered to.</param>
/// <param name="WobbleHz">Rate of the slow level wobble.</param>
/// <param name="WobbleDepth">Depth of that wobble, 0..1.</param>
public readonly record struct EngineSound(double PulseHz, double Sharpness, double ToneCutoffHz,
    double NoiseLevel, double NoiseCutoffHz, double WobbleHz = 0, double WobbleDepth = 0);
