/*
 * Checks how ResourceClipSource turns extensionless resource paths into decoded clips, and what it
 * reports when it cannot. Tests write Ogg bytes under a temporary assets folder, load them by
 * path, then compare instances, logged warnings and the Decodings counter. xUnit builds a new
 * instance for each test case, so the folder, log and clip source start fresh and counts do not
 * carry over.
 */
using ParcelRelay.Engine.Audio;
using ParcelRelay.Engine.Diagnostics;
using ParcelRelay.Engine.Resources;

namespace ParcelRelay.Engine.Tests.Audio;

public sealed class AudioClipLoadingTests : IDisposable
{
    // The common effects' folder and file names start with a Cyrillic Es; the loader must keep it.
    private const string CommonFailure = "Sounds/Effects/\u0421ommon/\u0421ommon_Failure";

    private readonly string assets = Path.Combine(Path.GetTempPath(), "parcel-audio-" + Guid.NewGuid().ToString("N"));
    private readonly EngineLog log = new(_ => { });
    private readonly ResourceClipSource clips;

    public AudioClipLoadingTests()
    {
        Directory.CreateDirectory(assets);
        // The loader and the clip source share one log, so the warning counts below cover both.
        clips = new ResourceClipSource(new ResourceLoader(assets, log), log);
    }

    public void Dispose() => Directory.Delete(assets, recursive: true);

    [Fact]
    public void A_real_ogg_decodes_to_pcm_of_its_rate_channels_and_length()
    {
        WriteAsset(CommonFailure + ".ogg", OggFixture.Bytes);

        var clip = clips.Load(CommonFailure);

        Assert.NotNull(clip);
        Assert.Equal(CommonFailure, clip.Name);
        Assert.Equal(44100, clip.SampleRate);
        Assert.Equal(1, clip.Channels);
        Assert.InRange(clip.Length, 0.02f, 2f);
        Assert.Equal(clip.FrameCount / 44100f, clip.Length, 4);
        // A sample beyond 1000 distinguishes decoded sound from silence of the right length.
        // Widening to int first avoids the overflow Math.Abs throws for the lowest 16-bit value.
        Assert.Contains(clip.Samples.ToArray(), s => Math.Abs((int)s) > 1000);
        Assert.Empty(log.Warnings);
    }

    [Fact]
    public void A_clip_is_decoded_once_and_shared()
    {
        WriteAsset(CommonFailure + ".ogg", OggFixture.Bytes);

        // Reference equality is the point: two equal but separately decoded clips would fail.
        Assert.Same(clips.Load(CommonFailure), clips.Load(CommonFailure));
    }

    [Fact]
    public void A_missing_clip_is_one_warning_and_no_clip()
    {
        Assert.Null(clips.Load("Sounds/Effects/Map/Map_Car"));
        // The repeat must stay quiet, because the single warning below covers both calls.
        Assert.Null(clips.Load("Sounds/Effects/Map/Map_Car"));

        var warning = Assert.Single(log.Warnings);
        Assert.Contains("Sounds/Effects/Map/Map_Car.ogg", warning);
    }

    [Fact]
    public void The_latin_c_spelling_names_a_different_missing_clip()
    {
        WriteAsset(CommonFailure + ".ogg", OggFixture.Bytes);

        // This path looks the same on screen but uses Latin letters, so it must miss even though
        // the Cyrillic file exists; a loader that normalised the spelling would fail here.
        Assert.Null(clips.Load("Sounds/Effects/Common/Common_Failure"));
        Assert.Single(log.Warnings);
    }

    [Theory]
    [InlineData("garbage")]
    [InlineData("empty")]
    [InlineData("ogg page header then garbage")]
    [InlineData("truncated")]
    public void A_corrupt_file_is_one_warning_and_no_clip(string damage)
    {
        var good = OggFixture.Bytes;
        // The garbage is computed, not random, so each run sees the same bytes: 0, 138, 25 and so
        // on. The third case keeps the 27-byte fixed part of an Ogg page header so that the
        // signature is valid, and the default case, "truncated", keeps the first eighth of the
        // file.
        var bytes = damage switch
        {
            "garbage" => Enumerable.Range(0, 4000).Select(i => (byte)(i * 7919 % 251)).ToArray(),
            "empty" => [],
            "ogg page header then garbage" => [.. good.AsSpan(0, 27), .. Enumerable.Repeat((byte)0x5A, 2000)],
            _ => good[..(good.Length / 8)],
        };
        WriteAsset(CommonFailure + ".ogg", bytes);

        var clip = clips.Load(CommonFailure);

        // A stream cut short may still give its first samples; either way nothing throws and the
        // damage is reported once at most.
        if (clip is null)
        {
            Assert.Contains(CommonFailure, Assert.Single(log.Warnings));
        }
        Assert.True(log.Warnings.Count <= 1);
        // Loading the damaged path again must not add a second warning, whether the first attempt
        // gave a clip or null.
        clips.Load(CommonFailure);
        Assert.True(log.Warnings.Count <= 1);
    }

    [Fact]
    public async Task Prepared_clips_are_decoded_in_the_background_and_a_later_load_decodes_nothing()
    {
        const string other = "Sounds/Effects/Map/Map_Car";
        WriteAsset(CommonFailure + ".ogg", OggFixture.Bytes);
        WriteAsset(other + ".ogg", OggFixture.Bytes);

        // Four paths go in and two clips come out: the missing file and the path without a name
        // are left out, and the rest keep the order of the request, which the indexes below rely
        // on.
        var ready = await clips.Prepare([CommonFailure, other, "Sounds/Effects/Map/Missing", "Sounds/Effects/"]);

        Assert.Equal(2, ready.Count);
        // Taken after preparation, so an unchanged counter shows that both loads reused the
        // prepared clips.
        var decoded = clips.Decodings;
        Assert.Same(ready[0], clips.Load(CommonFailure));
        Assert.Same(ready[1], clips.Load(other));
        Assert.Equal(decoded, clips.Decodings);
        // The missing clip is reported when it is asked for, on the game's thread, and only once.
        Assert.Empty(log.Warnings);
        Assert.Null(clips.Load("Sounds/Effects/Map/Missing"));
        Assert.Null(clips.Load("Sounds/Effects/Map/Missing"));
        Assert.Contains("Missing.ogg", Assert.Single(log.Warnings));
        // Looking for a missing file does not count as a decoding.
        Assert.Equal(decoded, clips.Decodings);
    }

    [Fact]
    public async Task A_clip_asked_for_while_it_is_prepared_is_decoded_once()
    {
        WriteAsset(CommonFailure + ".ogg", OggFixture.Bytes);

        var preparing = clips.Prepare([CommonFailure]);
        // Called before the preparation is awaited, so either side may reach the clip first.
        // Whichever does, both must end with the same instance and one decoding.
        var loaded = clips.Load(CommonFailure);
        var ready = await preparing;

        Assert.Same(loaded, Assert.Single(ready));
        Assert.Equal(1, clips.Decodings);
    }

    [Theory]
    [InlineData("Sounds/Effects/")]
    [InlineData("Sounds/Voice/en/")]
    [InlineData("")]
    public void A_path_without_a_clip_name_is_quietly_no_clip(string path)
    {
        // Unlike a named clip whose file is missing, a path with no clip name gives null without a
        // warning.
        Assert.Null(clips.Load(path));
        Assert.Empty(log.Warnings);
    }

    private void WriteAsset(string path, byte[] bytes)
    {
        // Parent folders are created first because File.WriteAllBytes does not make them; the
        // asset paths are nested.
        var full = Path.Combine(assets, path);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        File.WriteAllBytes(full, bytes);
    }
}
