namespace ParcelRelay.AssetForge.Sound.Music;

/// <summary>One note of a part, placed in beats from the start of the piece.</summary>
public readonly record struct Note(double Beat, double Beats, int Midi, double Velocity = 1);
