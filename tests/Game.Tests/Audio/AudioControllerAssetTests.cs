using ParcelRelay.Engine.Audio;
using ParcelRelay.Game.Audio;
using ParcelRelay.Game.Testing;

namespace ParcelRelay.Game.Tests.Audio;

[Collection(AudioControllerTestCollection.Name)]
public sealed class AudioControllerAssetTests : IDisposable
{
    private readonly string assets = Path.Combine(Path.GetTempPath(), "parcel-audio-" + Guid.NewGuid().ToString("N"));

    public AudioControllerAssetTests() => Directory.CreateDirectory(assets);

    public void Dispose() => Directory.Delete(assets, recursive: true);

    [Fact]
    public void A_corrupt_or_missing_clip_is_one_warning_each_and_the_request_plays_nothing()
    {
        var corrupt = Path.Combine(assets, "Sounds/Effects/\u0421ommon/\u0421ommon_Failure.ogg");
        Directory.CreateDirectory(Path.GetDirectoryName(corrupt)!);
        File.WriteAllBytes(corrupt, Enumerable.Range(0, 3000).Select(i => (byte)(i * 31 % 256)).ToArray());
        var rig = new AudioControllerTestRig(assets);

        for (var i = 0; i < 3; i++)
        {
            Assert.Equal(0f, rig.Controller.PlaySoundEffect(SOUND_TYPE.Common_Failure));
            Assert.Equal(0f, rig.Controller.PlaySoundEffect(SOUND_TYPE.MainMenu_Button_Exit));
            Assert.Equal(0f, rig.Controller.PlaySoundEffect(SOUND_TYPE.NONE));
            rig.Host.Step();
        }

        Assert.Equal(2, rig.Log.Warnings.Count);
        Assert.Contains(rig.Log.Warnings, w => w.Contains("\u0421ommon_Failure.ogg", StringComparison.Ordinal));
        Assert.Contains(rig.Log.Warnings, w => w.Contains("MainMenu_Button_Exit.ogg", StringComparison.Ordinal));
        Assert.Empty(rig.Entries);
        Assert.Equal(0, rig.SourceCount());
    }

    [Fact]
    public void Once_the_clips_are_ready_every_effect_of_the_game_plays_without_decoding()
    {
        var rig = new AudioControllerTestRig(RepoFolders.Assets);
        var clips = (ResourceClipSource)rig.Audio.Clips;

        rig.Controller.WaitForClips();
        rig.Host.Step();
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
        Assert.Equal(AudioController.EffectClips.Count, decoded);
        Assert.Empty(rig.Log.Warnings);
    }
}
