namespace ParcelRelay.Game.Audio;

// A piece of music is megabytes once decoded, so only what plays is kept: when no entry plays a
// piece any more it is let go, from the clip source and the device alike. The random piece the
// next level will play is drawn one level early and decoded in the background while the current
// one plays, so a level start decodes no music; the menu, packing and final pieces are decoded when
// they start, as each follows a screen that is fading out. At most the piece playing, one fading
// out and the next random one are held.
public sealed partial class AudioController
{
    private string? nextRandomPiece;

    /// <summary>The random piece the next level will play, already decoded or being decoded.</summary>
    internal string? NextRandomPiece => nextRandomPiece;

    /// <summary>The latest music decoding started ahead, for tests.</summary>
    internal Task MusicReady { get; private set; } = Task.CompletedTask;

    private void PrepareMusic()
    {
        // The first draw ahead uses its own generator, so the game's seeded draws stay as they were.
        var pieces = AudioCatalogue.MusicClipPaths(MUSIC_TYPE.Random);
        if (pieces.Count > 0)
        {
            nextRandomPiece = paths.Join(AudioCatalogue.MusicFolder, pieces[Random.Shared.Next(pieces.Count)]);
            MusicReady = Audio.Clips.Prepare([nextRandomPiece]);
        }
    }

    /// <summary>The piece to play; a random one was drawn one level early, and this draw is the next level's.</summary>
    private string MusicPath(MUSIC_TYPE type)
    {
        var drawn = paths.Join(AudioCatalogue.MusicFolder, MusicDefine.GetMusicStrByType(type));
        if (type != MUSIC_TYPE.Random || nextRandomPiece is not { } piece)
        {
            return drawn;
        }
        nextRandomPiece = drawn;
        if (drawn != piece)
        {
            MusicReady = Audio.Clips.Prepare([drawn]);
        }
        return piece;
    }

    private void LetMusicGo(PlaySoundClass entry)
    {
        if (IsPlayedByAnother(entry))
        {
            return;
        }
        if (entry.audioPath == nextRandomPiece)
        {
            // Drawn again for the next level: kept decoded, only the device's copy goes.
            Audio.ReleaseFromOutput(entry.audioPath);
        }
        else
        {
            Audio.Release(entry.audioPath);
        }
    }

    private bool IsPlayedByAnother(PlaySoundClass entry)
    {
        for (var i = 0; i < listPlaySound.Count; i++)
        {
            var other = listPlaySound[i];
            if (other != entry && other.HasSource && other.audioPath == entry.audioPath)
            {
                return true;
            }
        }
        return false;
    }
}
