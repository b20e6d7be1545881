using ParcelRelay.Engine.Audio;
using ParcelRelay.Engine.Desktop.Audio;
using ParcelRelay.Engine.Diagnostics;
using Xunit.Abstractions;

namespace ParcelRelay.Desktop.Tests.Audio;

/// <summary>
/// The desktop output keeps one sound instance per voice playing at once and plays a stopped one
/// again for the next sound of its clip. Needs an audio device; without one (the output falls
/// back to silence) the test says so and stops. OpenAL Soft's wave writer serves as a device:
/// ALSOFT_DRIVERS=wave with ALSOFT_CONF naming a config whose [wave] file is a scratch path.
/// </summary>
public sealed class DesktopAudioReuseTests(ITestOutputHelper output)
{
    [Fact]
    public void Overlapping_sounds_get_their_own_instances_and_later_sounds_reuse_them_without_allocating()
    {
        using var audio = DesktopAudio.Create(new EngineLog(_ => { }), muted: false);
        if (NoDevice(audio))
        {
            return;
        }
        var clip = AudioClip.Silence("tick", 0.5f);

        var first = audio.Play(clip, 1f, false)!;
        var overlapping = audio.Play(clip, 1f, false)!;
        Assert.NotSame(first, overlapping);
        Assert.True(first.IsPlaying && overlapping.IsPlaying);
        StopAndRelease(first);
        StopAndRelease(overlapping);
        audio.Update(0f);
        var again = audio.Play(clip, 0.5f, false)!;

        Assert.True(ReferenceEquals(again, first) || ReferenceEquals(again, overlapping), "a stopped instance was not reused");
        Assert.True(again.IsPlaying);
        StopAndRelease(again);
        audio.Update(0f);
        Assert.Equal(0, PlayingAfterCycles(audio, clip, 3));
        var before = GC.GetAllocatedBytesForCurrentThread();
        PlayingAfterCycles(audio, clip, 20);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void A_clip_let_go_while_it_plays_keeps_playing_and_its_buffer_goes_once_it_ends()
    {
        using var audio = DesktopAudio.Create(new EngineLog(_ => { }), muted: false);
        if (NoDevice(audio))
        {
            return;
        }
        var clip = AudioClip.Silence("music", 1f);
        audio.Prepare(clip);
        var prepared = clip.BackendHandle;
        Assert.NotNull(prepared);

        var voice = audio.Play(clip, 1f, true)!;
        Assert.Same(prepared, clip.BackendHandle);
        audio.Release(clip);
        audio.Update(0f);
        Assert.Null(clip.BackendHandle);
        Assert.True(voice.IsPlaying);

        StopAndRelease(voice);
        audio.Update(0f);
        // Played again, the clip gets a fresh buffer.
        var again = audio.Play(clip, 1f, false)!;
        Assert.True(again.IsPlaying);
        Assert.NotSame(prepared, clip.BackendHandle);
        StopAndRelease(again);
        audio.Update(0f);
    }

    private bool NoDevice(IAudioOutput audio)
    {
        if (audio is SilentAudioOutput)
        {
            output.WriteLine("skipped: no audio device opens here, so the output is the silent one");
            return true;
        }
        return false;
    }

    private static int PlayingAfterCycles(IAudioOutput audio, AudioClip clip, int cycles)
    {
        var playing = 0;
        for (var i = 0; i < cycles; i++)
        {
            var voice = audio.Play(clip, 1f, false)!;
            StopAndRelease(voice);
            playing += voice.IsPlaying ? 1 : 0;
            audio.Update(0f);
        }
        return playing;
    }

    private static void StopAndRelease(IAudioVoice voice)
    {
        voice.Stop();
        voice.Release();
    }
}
