/*
 * Turns a Song into the tune's notes, timed in beats from the start of the piece. Write draws two
 * bar rhythms, has Phrase build a four-bar verse and bridge, and lays them out as verse, verse
 * with the home ending, bridge, and that second verse again. One NoiseSource seeded by the song
 * feeds every choice, so the order of draws is part of the result: an added or moved draw shifts
 * the choices after it. Pitches stay scale steps until Scale.Midi converts them at the end.
 */
using ParcelRelay.AssetForge.Sound.Dsp;

namespace ParcelRelay.AssetForge.Sound.Music;

/// <summary>
/// Writes a tune from a song's seed: two rhythm motifs, chord notes on the strong beats, steps
/// between them, and phrase endings that rest on the chord (half-way) or on the tonic (home).
/// The verse is written once and comes back, so the tune is easy to recognise.
/// </summary>
public static class MelodyWriter
{
    // Rhythms of one bar, in eighth notes.
    private static readonly int[][] FourFourMotifs =
        [[2, 2, 2, 2], [2, 1, 1, 2, 2], [1, 1, 2, 1, 1, 2], [3, 1, 2, 2], [2, 2, 1, 1, 2], [1, 1, 1, 1, 2, 2], [2, 1, 1, 1, 1, 2]];
    /// <summary>
    /// Each row adds up to six eighths, a bar of three beats. Phrase places bars by index, so a
    /// longer row would overlap the next bar.
    /// </summary>
    private static readonly int[][] ThreeFourMotifs = [[2, 2, 2], [2, 1, 1, 2], [3, 1, 2], [1, 1, 2, 2], [4, 1, 1]];
    private static readonly int[] FourFourCadence = [2, 2, 4];
    private static readonly int[] ThreeFourCadence = [2, 4];

    private const int LowestStep = -3;
    private const int HighestStep = 9;

    public static List<Note> Write(Song song)
    {
        var noise = new NoiseSource(song.Seed);
        var motifs = song.BeatsPerBar == 3 ? ThreeFourMotifs : FourFourMotifs;
        var first = motifs[(int)(noise.NextUnit() * motifs.Length)];
        var second = motifs[(int)(noise.NextUnit() * motifs.Length)];
        var cadence = song.BeatsPerBar == 3 ? ThreeFourCadence : FourFourCadence;

        var verse = Phrase(song, noise, song.VerseChords, [first, second, first, cadence], 2);
        var verseHome = WithHomeEnding(verse, song.VerseChords[^1]);
        // The bridge aims two steps above the verse's last note. A start past HighestStep, such as
        // 9 + 2 = 11, is pulled back into range by the first chord note.
        var bridge = Phrase(song, noise, song.BridgeChords, [second, second, first, cadence], verse[^1].Step + 2);

        var notes = new List<Note>();
        var phrases = new[] { verse, verseHome, bridge, verseHome };
        for (var p = 0; p < phrases.Length; p++)
        {
            var offset = p * Song.PhraseBars * song.BeatsPerBar;
            foreach (var (beat, beats, step) in phrases[p])
            {
                notes.Add(new Note(offset + beat, beats, Scale.Midi(song.TonicMidi, step), Accent(beat, song.BeatsPerBar)));
            }
        }
        return notes;
    }

    private static List<(double Beat, double Beats, int Step)> Phrase(Song song, NoiseSource noise, int[] chords,
        int[][] rhythms, int startStep)
    {
        var notes = new List<(double, double, int)>();
        var step = startStep;
        var rising = true;
        for (var bar = 0; bar < rhythms.Length; bar++)
        {
            var unit = 0;
            foreach (var length in rhythms[bar])
            {
                var strong = unit == 0 || (song.BeatsPerBar == 4 && unit == 4);
                step = strong ? NearestChordNote(step, chords[bar], noise) : StepAway(step, ref rising, noise);
                notes.Add((bar * song.BeatsPerBar + unit * 0.5, length * 0.5, step));
                unit += length;
            }
        }
        return notes;
    }

    // Ends the phrase on the tonic nearest to where it was heading.
    private static List<(double Beat, double Beats, int Step)> WithHomeEnding(List<(double Beat, double Beats, int Step)> phrase, int lastChord)
    {
        // A copy, because the verse is also played with its own ending.
        var result = new List<(double Beat, double Beats, int Step)>(phrase);
        var last = result[^1];
        // Step 4 goes up to 7 (distance 3 against 4), step 3 goes down to 0.
        var tonic = Math.Abs(last.Step - 7) < Math.Abs(last.Step) ? 7 : 0;
        result[^1] = last with { Step = lastChord == 0 ? tonic : last.Step };
        return result;
    }

    private static int NearestChordNote(int from, int chord, NoiseSource noise)
    {
        var best = from;
        var bestDistance = int.MaxValue;
        var second = from;
        for (var step = LowestStep; step <= HighestStep; step++)
        {
            if (!Scale.InTriad(step, chord))
            {
                continue;
            }
            var distance = Math.Abs(step - from);
            if (distance < bestDistance)
            {
                // The previous best is the chord note just below the new one. From step 3 on chord
                // 0, best settles on 2, since the tie with 4 does not replace it, and second on 0.
                second = best;
                best = step;
                bestDistance = distance;
            }
        }
        return noise.NextUnit() < 0.7 ? best : second;
    }

    private static int StepAway(int from, ref bool rising, NoiseSource noise)
    {
        if (noise.NextUnit() < 0.3)
        {
            rising = !rising;
        }
        var size = noise.NextUnit() < 0.75 ? 1 : 2;
        var step = from + (rising ? size : -size);
        // Turning at the edge keeps the tune in range: 9 rising by 2 would be 11, so it falls to
        // 7, and the new direction lasts until the next turn.
        if (step < LowestStep || step > HighestStep)
        {
            rising = !rising;
            step = from + (rising ? size : -size);
        }
        return step;
    }

    private static double Accent(double beat, int beatsPerBar) =>
        beat % beatsPerBar == 0 ? 1.0 : beat % 1 == 0 ? 0.85 : 0.7;
}
