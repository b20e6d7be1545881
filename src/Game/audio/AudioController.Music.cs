namespace ParcelRelay.Game.Audio;

// Music is decoded ahead, off the game's thread, so no level start stalls on it: the single pieces
// (menu, packing, final) once at start-up, and always the random piece the next level will play,
// drawn one level early. A random piece that no entry plays any more is let go (a piece is
// megabytes once decoded), the single pieces stay: at most three single and three random pieces
// (playing, fading out, next) are ever held.
public sealed partial class AudioController
{
    private string? nextRandomPiece;

    /// <summary>The single music pieces' resource paths, decoded at start-up and kept.</summary>
    internal static IReadOnlyList<string> SingleMusicClips { get; } = AudioCatalogue.Music
        .Select(AudioCatalogue.MusicClipPaths)
        .Where(clips => clips.Count == 1)
        .Select(clips => AudioCatalogue.MusicFolder + clips[0])
        .ToArray();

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
        }
        MusicReady = Audio.Clips.Prepare(nextRandomPiece is null ? SingleMusicClips : [.. SingleMusicClips, nextRandomPiece]);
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

    private bool IsKeptMusic(PlaySoundClass entry) =>
        entry.selfMusicType != MUSIC_TYPE.Random || entry.audioPath == nextRandomPiece || IsPlayedByAnother(entry);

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
