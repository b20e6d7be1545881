namespace ParcelRelay.AssetForge.Sound.Music;

/// <summary>How the bass moves through each bar.</summary>
public enum BassStyle
{
    /// <summary>The root on the first beat and the fifth half-way through.</summary>
    RootFifth,
    /// <summary>A note on every beat, up through the chord.</summary>
    Walking,
    /// <summary>Eighths bouncing between the root and its octave.</summary>
    Bounce,
}
