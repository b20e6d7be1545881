/*
 * Turns a song's chord sequence into two lists of timed notes; no audio is made here. Bass and
 * Chords each walk the bars on their own, ask the song for the bar's chord and branch on its
 * style, so either can run without the other. Positions and lengths are in beats from the start of
 * the song. BassTonic picks the register of the bass, while Voicing folds chords into a fixed
 * window around the tonic an octave below the tune's.
 */
namespace ParcelRelay.AssetForge.Sound.Music;

/// <summary>Writes the bass line and the chord part of a song from its chords and styles.</summary>
public static class Accompaniment
{
    public static List<Note> Bass(Song song)
    {
        var notes = new List<Note>();
        var tonic = BassTonic(song.TonicMidi);
        for (var bar = 0; bar < Song.Bars; bar++)
        {
            var start = bar * song.BeatsPerBar;
            var chord = song.ChordOfBar(bar);
            switch (song.BassLine)
            {
                case BassStyle.Walking:
                    // Scale steps above the chord's root, not semitones: 4 is the fifth. There is
                    // one entry per beat, so a bar can have at most four beats.
                    int[] walk = [0, 2, 4, 5];
                    for (var beat = 0; beat < song.BeatsPerBar; beat++)
                    {
                        notes.Add(new Note(start + beat, 1, Scale.Midi(tonic, chord + walk[beat]), beat == 0 ? 1 : 0.8));
                    }
                    break;
                case BassStyle.Bounce:
                    for (var eighth = 0; eighth < song.BeatsPerBar * 2; eighth++)
                    {
                        notes.Add(new Note(start + eighth * 0.5, 0.5, Scale.Midi(tonic, chord) + (eighth % 2) * 12, eighth % 2 == 0 ? 1 : 0.7));
                    }
                    break;
                default:
                    // In four-beat bars the root lasts two beats and the fifth answers on beat 2,
                    // counted from zero. Other metres get a single one-beat root, leaving the
                    // remaining beats free.
                    notes.Add(new Note(start, song.BeatsPerBar == 4 ? 2 : 1, Scale.Midi(tonic, chord)));
                    if (song.BeatsPerBar == 4)
                    {
                        notes.Add(new Note(start + 2, 2, Scale.Midi(tonic, chord + 4), 0.85));
                    }
                    break;
            }
        }
        return notes;
    }

    public static List<Note> Chords(Song song)
    {
        var notes = new List<Note>();
        for (var bar = 0; bar < Song.Bars; bar++)
        {
            var start = bar * song.BeatsPerBar;
            var voicing = Voicing(song.TonicMidi - 12, song.ChordOfBar(bar));
            switch (song.Comp)
            {
                case CompStyle.Offbeat:
                    for (var beat = 0; beat < song.BeatsPerBar; beat++)
                    {
                        AddChord(notes, voicing, start + beat + 0.5, 0.35, 0.8);
                    }
                    break;
                case CompStyle.OomPah:
                    for (var beat = 1; beat < song.BeatsPerBar; beat++)
                    {
                        AddChord(notes, voicing, start + beat, 0.5, 0.8);
                    }
                    break;
                case CompStyle.Arpeggio:
                    // Low, middle, high, middle, as indexes into the sorted voicing. The count
                    // restarts each bar, so a three-beat bar plays 0, 1, 2, 1, 0, 1.
                    int[] order = [0, 1, 2, 1];
                    for (var eighth = 0; eighth < song.BeatsPerBar * 2; eighth++)
                    {
                        notes.Add(new Note(start + eighth * 0.5, 0.5, voicing[order[eighth % order.Length]], eighth % 2 == 0 ? 0.8 : 0.6));
                    }
                    break;
                default:
                    // Ends a tenth of a beat early, so the held chord has let go before the next
                    // bar's begins.
                    AddChord(notes, voicing, start, song.BeatsPerBar - 0.1, 0.7);
                    break;
            }
        }
        return notes;
    }

    // Close triads kept within one octave around the middle, so chord changes move by small steps.
    private static int[] Voicing(int tonic, int degree)
    {
        var triad = Scale.Triad(degree);
        var voicing = new int[triad.Length];
        for (var i = 0; i < triad.Length; i++)
        {
            var midi = Scale.Midi(tonic, triad[i]);
            // The window from tonic - 4 to tonic + 7 spans exactly twelve semitones, so each pitch
            // has one place in it. With tonic 48, notes 55, 59 and 62 become 55, 47 and 50.
            while (midi >= tonic + 8)
            {
                midi -= 12;
            }
            while (midi < tonic - 4)
            {
                midi += 12;
            }
            voicing[i] = midi;
        }
        // Folding can leave the notes out of order, and the arpeggio's indexes need them from low
        // to high.
        Array.Sort(voicing);
        return voicing;
    }

    private static void AddChord(List<Note> notes, int[] voicing, double beat, double beats, double velocity)
    {
        foreach (var midi in voicing)
        {
            notes.Add(new Note(beat, beats, midi, velocity));
        }
    }

    // The bass tonic sits two octaves under the tune, kept between E2 and E3 so small speakers still carry it.
    private static int BassTonic(int tonicMidi)
    {
        // A tonic of 60 gives 36, which is raised to 48. The allowed range is wider than an
        // octave, so neither loop can step over it.
        var bass = tonicMidi - 24;
        while (bass < 40)
        {
            bass += 12;
        }
        while (bass > 52)
        {
            bass -= 12;
        }
        return bass;
    }
}
