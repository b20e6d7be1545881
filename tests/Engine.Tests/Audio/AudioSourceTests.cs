/*
 * Drives AudioSource in a world that a HeadlessHost steps, with a RecordingOutput in place of a
 * sound device. Simulated time advances only through the host, so clip ends are checked without
 * real waiting. Assertions compare the source's own state with the audio system's count and the
 * recorded voices, which must agree when a sound ends or its source goes away.
 */
using ParcelRelay.Engine.Audio;
using ParcelRelay.Engine.Core;
using ParcelRelay.Engine.Hosting;

namespace ParcelRelay.Engine.Tests.Audio;

public sealed class AudioSourceTests
{
    private readonly World world = new();
    private readonly HeadlessHost host;
    private readonly RecordingOutput output = new();
    private readonly AudioSystem system;
    private readonly AudioSource source;

    public AudioSourceTests()
    {
        host = new HeadlessHost(world);
        // The tests assign clips directly, so the installed clip source can return null for any
        // path.
        system = AudioSystem.Install(world, output, new NoClips());
        source = world.CreateObject("speaker").AddComponent<AudioSource>();
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0f)]
    public void A_clip_plays_for_its_length_of_real_time_whatever_the_time_scale(float timeScale)
    {
        // At scale 0 game time stands still, yet the clip must still run out, so playback cannot
        // be timed by the scaled clock.
        world.Clock.TimeScale = timeScale;
        source.Clip = AudioClip.Silence("half", 0.5f);
        source.Play();

        host.StepSeconds(0.45f);
        Assert.True(source.IsPlaying);
        Assert.InRange(source.Time, 0.43f, 0.47f);
        Assert.Equal(1, output.PlayingCount);

        // The total is now 0.55 s, past the 0.5 s clip, so the source has stopped by itself and
        // its time is back at zero.
        host.StepSeconds(0.1f);
        Assert.False(source.IsPlaying);
        Assert.Equal(0f, source.Time);
        Assert.Equal(0, system.PlayingCount);
        Assert.Equal(0, output.PlayingCount);
    }

    [Fact]
    public void A_looping_clip_plays_until_stopped_and_its_time_wraps()
    {
        source.Clip = AudioClip.Silence("quarter", 0.25f);
        source.Loop = true;
        source.Play();

        host.StepSeconds(1.1f);
        Assert.True(source.IsPlaying);
        // After 1.1 s a 0.25 s clip has made four full passes, leaving 1.1 - 1.0 = 0.1 s into the
        // fifth.
        Assert.InRange(source.Time, 0.08f, 0.12f);

        source.Stop();
        host.Step();
        Assert.False(source.IsPlaying);
        Assert.Equal(0, output.PlayingCount);
    }

    [Fact]
    public void Playing_again_restarts_on_a_new_voice()
    {
        source.Clip = AudioClip.Silence("one", 1f);

        source.Play();
        host.StepSeconds(0.5f);
        source.Play();

        // Voices has an entry for each start. The first voice is cut off, not left to overlap the
        // second.
        Assert.Equal(2, output.Voices.Count);
        Assert.False(output.Voices[0].IsPlaying);
        Assert.True(output.Voices[1].IsPlaying);
        Assert.Equal(0f, source.Time);
    }

    [Fact]
    public void A_voice_handed_back_serves_the_next_sound_and_its_old_source_no_longer_reaches_it()
    {
        var other = world.CreateObject("other speaker").AddComponent<AudioSource>();
        source.Clip = AudioClip.Silence("short", 0.2f);
        other.Clip = AudioClip.Silence("long", 1f);
        source.Play();
        // Runs past the 0.2 s clip so that its voice is handed back before the other source plays.
        host.StepSeconds(0.3f);

        other.Volume = 0.6f;
        other.Play();
        // The first source no longer owns the voice, so neither this volume nor the stop may touch
        // it; the voice must keep playing at 0.6.
        source.Volume = 0.1f;
        source.Stop();

        Assert.Same(output.Voices[0], output.Voices[1]);
        Assert.True(output.Voices[1].IsPlaying);
        Assert.Equal(0.6f, output.Voices[1].Volume);
    }

    [Fact]
    public void Mute_keeps_the_timing_but_sends_silence_and_unmute_restores_the_volume()
    {
        source.Clip = AudioClip.Silence("one", 1f);
        source.Volume = 0.7f;

        source.Play();
        system.Muted = true;
        // No step is run in between: muting must reach a voice that is already playing at once.
        Assert.Equal(0f, output.Voices[0].Volume);

        host.StepSeconds(0.5f);
        Assert.True(source.IsPlaying);
        system.Muted = false;
        Assert.Equal(0.7f, output.Voices[0].Volume);

        system.Muted = true;
        // A sound started while muted must begin at volume 0, not play at 0.7 until the next
        // change.
        source.Play();
        Assert.Equal(0f, output.Voices[1].Volume);
    }

    [Theory]
    [InlineData("destroy object")]
    [InlineData("destroy component")]
    [InlineData("deactivate")]
    public void A_source_that_goes_away_stops_its_voice(string how)
    {
        source.Clip = AudioClip.Silence("loop", 0.5f);
        // A looping clip cannot end by itself, so only the source's removal can explain the
        // silence.
        source.Loop = true;
        source.Play();

        switch (how)
        {
            case "destroy object": source.GameObject.Destroy(); break;
            case "destroy component": Component.Destroy(source); break;
            default: source.GameObject.SetActive(false); break;
        }
        // One step passes before the checks, leaving room for removal that takes effect during the
        // frame.
        host.Step();

        Assert.False(source.IsPlaying);
        Assert.Equal(0, system.PlayingCount);
        Assert.Equal(0, output.PlayingCount);
    }

    [Fact]
    public void A_world_without_audio_gets_a_silent_system_with_the_same_timing()
    {
        var bare = new World();
        var bareHost = new HeadlessHost(bare);
        var speaker = bare.CreateObject("speaker").AddComponent<AudioSource>();
        speaker.Clip = AudioClip.Silence("short", 0.2f);

        speaker.Play();

        // Install was not called for this world, so For has to supply the silent output. The clip
        // still ends on time: playing at 0.15 s, over by 0.25 s.
        Assert.IsType<SilentAudioOutput>(AudioSystem.For(bare).Output);
        bareHost.StepSeconds(0.15f);
        Assert.True(speaker.IsPlaying);
        bareHost.StepSeconds(0.1f);
        Assert.False(speaker.IsPlaying);
    }

    private sealed class NoClips : IClipSource
    {
        public AudioClip? Load(string path) => null;
    }
}
