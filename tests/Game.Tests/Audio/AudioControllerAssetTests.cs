/*
 * Runs the controller on clips read from OGG files rather than from memory. One test writes a
 * broken file into a temporary folder and expects silence with one warning per bad clip; the other
 * two use the game's own assets and check what is decoded ahead, kept and released. These two
 * start from ReadyOnRealAssets, which waits until the background decoding is done, so the decode
 * counter and the held clips can be compared without a race.
 */
using ParcelRelay.Engine.Audio;
using ParcelRelay.Game.Audio;
using ParcelRelay.Game.Testing;

namespace ParcelRelay.Game.Tests.Audio;

[Collection(AudioControllerTestCollection.Name)]
public sealed class AudioControllerAssetTests : IDisposable
{
    /// <summary>
    /// A new name per test instance, so the recursive delete in Dispose touches only this test's
    /// files.
    /// </summary>
    private readonly string assets = Path.Combine(Path.GetTempPath(), "parcel-audio-" + Guid.NewGuid().ToString("N"));

    public AudioControllerAssetTests() => Directory.CreateDirectory(assets);

    public void Dispose() => Directory.Delete(assets, recursive: true);

    [Fact]
    public void A_corrupt_or_missing_clip_is_one_warning_each_and_the_request_plays_nothing()
    {
        // The folder and file names start with the Cyrillic letter U+0421, which looks like a
        // Latin C. Typed as Latin, the path would be a different one and the controller would not
        // find the corrupt file.
        var corrupt = Path.Combine(assets, "Sounds/Effects/\u0421ommon/\u0421ommon_Failure.ogg");
        Directory.CreateDirectory(Path.GetDirectoryName(corrupt)!);
        // A fixed pattern of 3000 bytes (0, 31, 62, ...) that lacks the OGG signature, so decoding
        // fails the same way on each run.
        File.WriteAllBytes(corrupt, Enumerable.Range(0, 3000).Select(i => (byte)(i * 31 % 256)).ToArray());
        var rig = new AudioControllerTestRig(assets);

        for (var i = 0; i < 3; i++)
        {
            Assert.Equal(0f, rig.Controller.PlaySoundEffect(SOUND_TYPE.Common_Failure));
            Assert.Equal(0f, rig.Controller.PlaySoundEffect(SOUND_TYPE.MainMenu_Button_Exit));
            Assert.Equal(0f, rig.Controller.PlaySoundEffect(SOUND_TYPE.NONE));
            rig.Host.Step();
        }

        // Nine requests leave two warnings: one for the corrupt clip, one for the missing clip,
        // and none for NONE, which has no clip to look for.
        Assert.Equal(2, rig.Log.Warnings.Count);
        Assert.Contains(rig.Log.Warnings, w => w.Contains("\u0421ommon_Failure.ogg", StringComparison.Ordinal));
        Assert.Contains(rig.Log.Warnings, w => w.Contains("MainMenu_Button_Exit.ogg", StringComparison.Ordinal));
        Assert.Empty(rig.Entries);
        Assert.Equal(0, rig.SourceCount());
    }

    [Fact]
    public async Task Once_the_clips_are_ready_every_effect_of_the_game_plays_without_decoding()
    {
        var (rig, clips) = await ReadyOnRealAssets();
        rig.Host.Step();
        // Taken after the preparation has finished, so an increase later on can only come from a
        // clip decoded on demand.
        var decoded = clips.Decodings;
        foreach (var effect in AudioCatalogue.Effects)
        {
            // Twice, so an effect with two variants is likely to play both.
            for (var i = 0; i < 2; i++)
            {
                Assert.True(rig.Controller.PlaySoundEffect(effect) > 0f, $"{effect} plays");
            }
        }

        Assert.True(rig.Audio.IsPrepared);
        Assert.Equal(decoded, clips.Decodings);
        // Every effect was made ready ahead (decoded here, or by an earlier world of this process).
        Assert.All(AudioController.EffectClips, path => Assert.True(clips.Holds(path), $"{path} is ready"));
        Assert.Empty(rig.Log.Warnings);
    }

    [Fact]
    public async Task The_next_random_piece_is_decoded_ahead_and_music_that_has_faded_out_is_let_go()
    {
        var (rig, clips) = await ReadyOnRealAssets();
        var ahead = rig.Controller.NextRandomPiece!;
        // The piece must already be held before it is asked for; below, the entry's path shows
        // that the random request played this very piece.
        Assert.True(clips.Holds(ahead));

        rig.Controller.PlayMusic(MUSIC_TYPE.Menu);
        Assert.True(rig.Controller.PlayMusic(MUSIC_TYPE.Random) > 0f);
        var played = rig.Entries[^1].audioPath;
        Assert.Equal(ahead, played);
        // Starting a random piece picks the next one, so the decoding has to be awaited again
        // before that clip is checked.
        await rig.Controller.MusicReady;
        var next = rig.Controller.NextRandomPiece!;
        Assert.True(clips.Holds(next));

        rig.Controller.FadeMusicOut(MUSIC_TYPE.ALL);
        rig.Host.StepSeconds(2f);

        // Only the next random piece stays; the pieces that ended go.
        Assert.Empty(rig.Entries);
        Assert.False(clips.Holds("Sounds/Music/Menu"));
        Assert.True(clips.Holds(next));
        // The random choice may repeat a piece. If the next piece is the one just played, its clip
        // must stay; otherwise it must have been let go.
        Assert.Equal(played == next, clips.Holds(played));
        Assert.Empty(rig.Log.Warnings);
    }

    /// <summary>A rig on the game's own assets whose effects and music decoded ahead are ready.</summary>
    private static async Task<(AudioControllerTestRig Rig, ResourceClipSource Clips)> ReadyOnRealAssets()
    {
        var rig = new AudioControllerTestRig(RepoFolders.Assets);
        // Both waits are needed: the first covers the effects, the second the music piece decoded
        // ahead.
        rig.Controller.WaitForClips();
        await rig.Controller.MusicReady;
        return (rig, (ResourceClipSource)rig.Audio.Clips);
    }
}
