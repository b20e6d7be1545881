namespace ParcelRelay.AssetForge.Sound.Music;

/// <summary>
/// Everything that makes one piece itself. The form is always sixteen bars, verse, verse, bridge,
/// verse; the verse starts on the home chord and ends on it or on V, so the repeat lands home.
/// </summary>
/// <param name="Bpm">Beats per minute.</param>
/// <param name="BeatsPerBar">4 or 3.</param>
/// <param name="TonicMidi">The key, as the tonic of the tune's octave.</param>
/// <param name="VerseChords">Scale degree of the chord of each of the verse's four bars (0 = I, 3 = IV, 4 = V, 5 = vi).</param>
/// <param name="BridgeChords">The same for the bridge; it should end on V to lead home.</param>
/// <param name="Lead">Plays the tune.</param>
/// <param name="Chords">Plays the chords.</param>
/// <param name="Comp">How the chords are played.</param>
/// <param name="BassLine">How the bass moves.</param>
/// <param name="Drums">One bar of drums.</param>
/// <param name="Seed">Picks the tune's rhythms and turns; a new seed is a new tune.</param>
/// <param name="Swing">0 straight; 1/3 a triplet shuffle.</param>
public sealed record Song(int Bpm, int BeatsPerBar, int TonicMidi, int[] VerseChords, int[] BridgeChords,
    Instrument Lead, Instrument Chords, CompStyle Comp, BassStyle BassLine, DrumPattern Drums, uint Seed,
    double Swing = 0)
{
    public const int Bars = 16;
    public const int PhraseBars = 4;

    public double SecondsPerBeat => 60.0 / Bpm;

    public double Seconds => Bars * BeatsPerBar * SecondsPerBeat;

    /// <summary>The chord degree of every bar: verse, verse, bridge, verse.</summary>
    public int ChordOfBar(int bar)
    {
        var phrase = bar / PhraseBars;
        return (phrase == 2 ? BridgeChords : VerseChords)[bar % PhraseBars];
    }

    /// <summary>Where a beat really falls once the swing has pushed the off-beat eighths late.</summary>
    public double Swung(double beat)
    {
        var within = beat - Math.Floor(beat);
        return Math.Abs(within - 0.5) < 1e-9 ? beat + Swing * 0.5 : beat;
    }
}
