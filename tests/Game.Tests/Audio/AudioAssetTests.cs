/*
 * Decodes the catalogue's clips from the assets folder and checks their length, loudness and loop
 * seam. The catalogue's path lists feed the theories, so a clip added there is tested without a
 * change here. Load turns a catalogue path into a decoded file, and the two assert helpers hold
 * the limits that the tests share.
 */
using ParcelRelay.Game.Tests.Assets;
using ParcelRelay.Game.Audio;

namespace ParcelRelay.Game.Tests.Audio;

/// <summary>Every clip the catalogue can ask for is on disk, decodes, is audible, fits its use and does not clip.</summary>
public class AudioAssetTests
{
    private const double AudiblePeak = 0.1;

    /// <summary>-1 dBFS: lossy decoding must not push a clip to full scale.</summary>
    private const double PeakCeiling = 0.8913;

    /// <summary>A seam may step at most this many times a typical step inside the clip.</summary>
    private const double SeamTolerance = 3;

    /// <summary>The effects the levels play on repeat.</summary>
    private static readonly SOUND_TYPE[] LoopingEffects =
    [
        SOUND_TYPE.Loading_Car_LoadingLine, SOUND_TYPE.Loading_Balloon_Timer, SOUND_TYPE.Loading_Helicopter_LoadingCarMove,
        SOUND_TYPE.Delivery_Car_Drive, SOUND_TYPE.Delivery_Helicopter_Fly, SOUND_TYPE.Delivery_Balloon_Move,
        SOUND_TYPE.Delivery_Ship_Engine, SOUND_TYPE.Delivery_Ship_Sea, SOUND_TYPE.Character_Step,
    ];

    public static TheoryData<string> EffectClips => new(AudioCatalogue.AllEffectClipPaths);

    public static TheoryData<string> MusicClips => new(AudioCatalogue.AllMusicClipPaths);

    /// <summary>
    /// SelectMany gives each variant of an effect its own test case.
    /// </summary>
    public static TheoryData<string> LoopingEffectClips => new(LoopingEffects.SelectMany(AudioCatalogue.EffectClipPaths));

    [Theory]
    [MemberData(nameof(EffectClips))]
    public void Effect_clip_is_a_short_audible_unclipped_sound(string clip)
    {
        var decoded = Load(AudioCatalogue.EffectsFolder + clip);

        // The range is in seconds; the looping test below raises the lower limit to 0.5 for its
        // clips.
        Assert.InRange(decoded.Seconds, 0.05, 6);
        AssertLevel(decoded);
    }

    [Theory]
    [MemberData(nameof(MusicClips))]
    public void Music_clip_is_a_20_to_40_second_loop(string clip)
    {
        var decoded = Load(AudioCatalogue.MusicFolder + clip);

        Assert.InRange(decoded.Seconds, 20, 40);
        AssertLevel(decoded);
        // Music repeats, so its end must run into its start as smoothly as a looping effect's.
        AssertSeamless(decoded);
    }

    [Theory]
    [MemberData(nameof(LoopingEffectClips))]
    public void Looping_effect_joins_itself_without_a_click(string clip)
    {
        var decoded = Load(AudioCatalogue.EffectsFolder + clip);

        Assert.InRange(decoded.Seconds, 0.5, 6);
        AssertSeamless(decoded);
    }

    [Fact]
    public void Music_pieces_differ_in_length_or_content()
    {
        var pieces = AudioCatalogue.AllMusicClipPaths.Select(c => Load(AudioCatalogue.MusicFolder + c)).ToArray();

        for (var a = 0; a < pieces.Length; a++)
        {
            // Starting at a + 1 compares each pair once and never a piece with itself.
            for (var b = a + 1; b < pieces.Length; b++)
            {
                Assert.False(pieces[a].Samples.AsSpan().SequenceEqual(pieces[b].Samples), $"pieces {a} and {b} are the same");
            }
        }
    }

    private static DecodedClip Load(string resourcePath)
    {
        var file = Path.Combine(AssetFolders.Assets, resourcePath + ".ogg");
        // Fails with the path when a clip is missing, before the decoder is asked to open it.
        Assert.True(File.Exists(file), $"missing {file}");
        return DecodedClip.Load(file);
    }

    private static void AssertLevel(DecodedClip clip)
    {
        // One range covers both faults: a peak below 0.1 is too quiet, and one above 0.8913 is too
        // near full scale.
        Assert.InRange(clip.Peak, AudiblePeak, PeakCeiling);
    }

    private static void AssertSeamless(DecodedClip clip)
    {
        // The limit scales with the clip's own movement: a typical step of 0.01 allows a seam jump
        // of up to 0.03.
        Assert.True(clip.SeamJump <= SeamTolerance * clip.TypicalStep,
            $"seam jump {clip.SeamJump:0.0000} against a typical step of {clip.TypicalStep:0.0000}");
    }
}
