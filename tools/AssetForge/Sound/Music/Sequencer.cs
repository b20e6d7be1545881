/*
 * Builds a music loop from a Song by laying four parts into one clip. The pitched parts arrive as
 * notes in beats, and Play sounds each with the part's instrument; the drums are read from the
 * song's pattern strings, bar by bar. Both routes swing the beat before turning it into seconds,
 * so the parts stay together. Wrapping comes last, when every tail is in place.
 */
using ParcelRelay.AssetForge.Sound.Dsp;

namespace ParcelRelay.AssetForge.Sound.Music;

/// <summary>
/// Plays a song into a clip: tune, chords, bass and drums mixed, then the ringing tails of the last
/// bar wrapped onto the start, so the clip is exactly sixteen bars and loops without a seam.
/// </summary>
public static class Sequencer
{
    private const double LeadLevel = 0.5;
    private const double ChordLevel = 0.16;
    private const double BassLevel = 0.5;
    private const double KickLevel = 0.45;
    private const double SnareLevel = 0.22;
    private const double HatLevel = 0.09;

    public static Clip Render(Song song)
    {
        var clip = new Clip(Pcm.Samples(song.Seconds));
        Play(clip, song, MelodyWriter.Write(song), song.Lead, LeadLevel);
        Play(clip, song, Accompaniment.Chords(song), song.Chords, ChordLevel);
        Play(clip, song, Accompaniment.Bass(song), Instruments.Bass, BassLevel);
        // The changed seed gives the drums a noise sequence apart from the tune's, still
        // repeatable from the song.
        PlayDrums(clip, song, new DrumKit(new NoiseSource(song.Seed ^ 0xD2D2u)));
        return Loop.WrapTail(clip, song.Seconds);
    }

    private static void Play(Clip clip, Song song, List<Note> notes, Instrument instrument, double level)
    {
        foreach (var note in notes)
        {
            var sound = instrument(Pcm.Hz(note.Midi), note.Beats * song.SecondsPerBeat, note.Velocity);
            clip.Mix(sound, song.Swung(note.Beat) * song.SecondsPerBeat, level);
        }
    }

    private static void PlayDrums(Clip clip, Song song, DrumKit kit)
    {
        for (var bar = 0; bar < Song.Bars; bar++)
        {
            var pattern = bar == Song.Bars - 1 ? song.Drums.WithFill() : song.Drums;
            var start = bar * song.BeatsPerBar;
            Hits(clip, song, start, pattern.Kick, kit.Kick, KickLevel);
            Hits(clip, song, start, pattern.Snare, kit.Snare, SnareLevel);
            Hits(clip, song, start, pattern.Hat, kit.Hat, HatLevel);
        }
    }

    private static void Hits(Clip clip, Song song, int barStart, string line, Func<double, Clip> drum, double level)
    {
        for (var step = 0; step < line.Length; step++)
        {
            var velocity = line[step] switch { 'x' => 1.0, 'o' => 0.55, _ => 0.0 };
            if (velocity > 0)
            {
                // One character is a quarter of a beat, so 16 fill a 4/4 bar and 12 a 3/4 bar.
                // Step 2 falls on 0.5 and is swung; steps 1 and 3 are not.
                var beat = song.Swung(barStart + step * 0.25);
                clip.Mix(drum(velocity), beat * song.SecondsPerBeat, level);
            }
        }
    }
}
