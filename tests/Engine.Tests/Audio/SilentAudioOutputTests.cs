/*
 * Checks how SilentAudioOutput reuses voices: one is handed out again only after its holder has
 * released it and its sound has ended, and voices made ahead are used before new ones are made.
 * xUnit builds the class anew for each test, so the shared output starts without voices.
 */
using ParcelRelay.Engine.Audio;

namespace ParcelRelay.Engine.Tests.Audio;

public sealed class SilentAudioOutputTests
{
    private readonly SilentAudioOutput output = new();
    private readonly AudioClip clip = AudioClip.Silence("short", 0.1f);

    [Fact]
    public void A_voice_is_played_again_only_once_its_holder_has_let_go_and_it_has_ended()
    {
        var first = output.Play(clip, 1f, false)!;
        output.Update(0.2f);
        // The 0.2 s step outlasts the 0.1 s clip, but first is still held, so it may not be reused
        // yet.
        var second = output.Play(clip, 1f, false)!;
        Assert.NotSame(first, second);

        // Released while it still sounds: its tail plays out first.
        second.Release();
        output.Update(0.01f);
        first.Release();
        output.Update(0f);
        var third = output.Play(clip, 0.5f, true)!;
        // second has sounded for only 0.01 s of its 0.1 s, so a third voice has to be made, which
        // gives the count of 3.
        var fourth = output.Play(clip, 1f, false)!;

        Assert.Same(first, third);
        Assert.True(third.IsPlaying);
        Assert.Equal(0.5f, third.Volume);
        Assert.NotSame(second, fourth);
        Assert.Equal(3, output.VoiceCount);
    }

    [Fact]
    public void An_output_with_voices_made_ahead_makes_none_until_more_play_at_once()
    {
        var ready = new SilentAudioOutput(voicesReady: 3);

        var voices = Enumerable.Range(0, 3).Select(_ => ready.Play(clip, 1f, false)!).ToList();
        Assert.Equal(3, ready.VoiceCount);
        Assert.Equal(3, voices.Distinct().Count());

        ready.Play(clip, 1f, false);
        Assert.Equal(4, ready.VoiceCount);
    }
}
