/*
 * Picks the formula Oscillator.Next evaluates, with Triangle as its fallback case.
 */
namespace ParcelRelay.AssetForge.Sound.Dsp;

public enum Waveform
{
    Sine,
    Triangle,
    Square,
    Saw,
}
