namespace ParcelRelay.AssetForge.Sound.Music;

/// <summary>How the chords are played under the tune.</summary>
public enum CompStyle
{
    /// <summary>Short chords on the "and" of every beat.</summary>
    Offbeat,
    /// <summary>Chords on every beat but the first, which the bass takes ("oom-pah", "oom-pah-pah").</summary>
    OomPah,
    /// <summary>The chord broken into running eighths.</summary>
    Arpeggio,
    /// <summary>One held chord per bar.</summary>
    Sustain,
}
