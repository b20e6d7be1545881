using ParcelRelay.AssetForge.Sound.Dsp;

namespace ParcelRelay.AssetForge.Sound.Music;

/// <summary>Makes the sound of one note: its frequency, how long it is held, and how hard it is played (0..1).</summary>
public delegate Clip Instrument(double hz, double seconds, double velocity);
