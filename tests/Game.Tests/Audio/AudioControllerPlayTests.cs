/*
 * Drives the audio controller with in-memory clips of chosen lengths and checks when sounds start,
 * how long they last, how queued and replaced ones behave, and what is cleaned up. A test
 * registers its clips first, then makes a play request, then steps the host, because an accepted
 * sound starts during a step and not inside the request. The checks compare the returned length in
 * seconds with the entries in the controller's list. An entry whose timePlayBegin is still -1 has
 * been accepted but has not started.
 */
using ParcelRelay.Game.Audio;
using static ParcelRelay.Game.Audio.PlaySoundClass.AUDIO_EVENT;

namespace ParcelRelay.Game.Tests.Audio;

[Collection(AudioControllerTestCollection.Name)]
public sealed class AudioControllerPlayTests
{
    private const float Frame = 1f / 60f;
    /// <summary>
    /// xUnit builds a new instance for each test case, so each gets its own rig, whose constructor
    /// also resets the controller's static instance and switches.
    /// </summary>
    private readonly AudioControllerTestRig rig = new();
    private AudioController Controller => rig.Controller;

    [Fact]
    public void An_effect_starts_on_the_next_frame_plays_its_length_and_then_leaves_no_trace()
    {
        rig.AddEffect(SOUND_TYPE.MainMenu_Button_Play, 0.5f);
        var completed = new List<PlaySoundClass>();
        Controller.OnAudioControllerPlayComplete = completed.Add;

        var result = Controller.PlaySoundEffect(SOUND_TYPE.MainMenu_Button_Play);

        Assert.Equal(0.5f, result);
        var entry = rig.EntryOf(SOUND_TYPE.MainMenu_Button_Play);
        Assert.Equal(-1f, entry.timePlayBegin);
        Assert.False(entry.audioSource!.IsPlaying);
        rig.Host.Step();
        Assert.Equal(rig.Now, entry.timePlayBegin);
        Assert.True(entry.audioSource.IsPlaying);
        Assert.Equal("Sounds/Effects/MainMenu/MainMenu_Button_Play", entry.audioPath);

        var ended = rig.StepUntil(() => completed.Count > 0);

        // The end is noticed on a frame boundary, so the measured life may exceed the 0.5 s clip
        // by up to two frames, about 0.033 s, but may not fall short of it.
        Assert.InRange(rig.Now - entry.timePlayBegin, 0.5f, 0.5f + 2 * Frame);
        Assert.Same(entry, Assert.Single(completed));
        Assert.Empty(rig.Entries);
        // The entry has left the list by the completing frame, while the audio source is checked
        // one step later, so its removal may take until then.
        rig.Host.Step();
        Assert.Equal(0, rig.SourceCount());
        Assert.Equal(0, rig.Audio.PlayingCount);
        Assert.True(ended > 0);
    }

    [Fact]
    public void A_delayed_effect_waits_real_seconds_while_the_game_is_paused_and_returns_only_its_length()
    {
        rig.AddEffect(SOUND_TYPE.Packing_BoxTap, 0.3f);
        // Scale 0 stops game time, so the effect can only start if its delay is counted on the
        // real-time clock that rig.Now reads.
        rig.World.Clock.TimeScale = 0f;
        var asked = rig.Now;

        var result = Controller.PlaySoundEffect(SOUND_TYPE.Packing_BoxTap, 0.5f, 1f);

        // The 0.5 s delay is left out of the result here, whereas a queued request includes its
        // delay.
        Assert.Equal(0.3f, result);
        var entry = rig.EntryOf(SOUND_TYPE.Packing_BoxTap);
        Assert.Equal(1f, entry.audioSource!.Volume);
        rig.StepUntil(() => entry.timePlayBegin != -1f);
        Assert.InRange(entry.timePlayBegin - asked, 0.5f, 0.5f + Frame + 1e-4f);
    }

    /// <summary>
    /// A voice asked for at exactly 1 plays at 0.85, while 0.4 is used as given. The delayed effect
    /// above, asked for at 1, keeps 1.
    /// </summary>
    [Theory]
    [InlineData(1f, 0.85f)]
    [InlineData(0.4f, 0.4f)]
    public void A_volume_of_exactly_one_stands_for_the_catalogue_volume(float asked, float used)
    {
        rig.AddVoices(1f);

        Controller.PlayVoice((VOICE_TYPE)1, asked, 0f, false, null);

        var entry = Assert.Single(rig.Entries);
        Assert.Equal(used, entry.volume);
        Assert.Equal(used, entry.audioSource!.Volume);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(0.25f)]
    public void A_queued_effect_starts_a_frame_after_the_one_before_it_ends(float delay)
    {
        rig.AddEffect(SOUND_TYPE.Packing_BoxTap, 0.5f);
        rig.AddEffect(SOUND_TYPE.MainMenu_Button_Play, 0.3f);
        Controller.PlaySoundEffect(SOUND_TYPE.Packing_BoxTap, true);
        rig.Host.StepSeconds(0.2f);
        var first = rig.EntryOf(SOUND_TYPE.Packing_BoxTap);
        // About 0.2 s of the 0.5 s clip has gone, leaving roughly 0.3 s. With a delay of 0.25 the
        // expected result is therefore about 0.3 + 0.3 + 0.25 = 0.85 s.
        var firstRemaining = first.timePlayBegin + 0.5f - rig.Now;
        var endedAt = (Frame: -1, Time: 0f);
        // Only the first entry's end is kept; when another entry completes, the old value is
        // written back.
        Controller.OnAudioControllerPlayComplete = e => endedAt = e == first ? (rig.Frame, rig.Now) : endedAt;

        var result = Controller.PlaySoundEffect(SOUND_TYPE.MainMenu_Button_Play, true, delay);

        Assert.Equal(firstRemaining + 0.3f + delay, result, 4);
        var second = rig.EntryOf(SOUND_TYPE.MainMenu_Button_Play);
        var startedFrame = rig.StepUntil(() => second.timePlayBegin != -1f);
        Assert.True(endedAt.Frame > 0, "the first sound never ended");
        if (delay == 0f)
        {
            Assert.Equal(endedAt.Frame + 1, startedFrame);
        }
        // The delay runs from the first sound's end, but a start needs at least one more frame.
        // The lower bound is thus the larger of the two: 1/60 s for a delay of 0, and 0.25 s for
        // 0.25.
        Assert.InRange(second.timePlayBegin - endedAt.Time, MathF.Max(delay, Frame) - 1e-4f, MathF.Max(delay, Frame) + Frame + 1e-4f);
    }

    [Fact]
    public void A_queued_effect_waits_for_an_unqueued_one_of_its_kind_but_not_for_music()
    {
        rig.AddEffect(SOUND_TYPE.Packing_BoxTap, 1f);
        rig.AddEffect(SOUND_TYPE.MainMenu_Button_Play, 0.3f);
        rig.AddMusic(MUSIC_TYPE.Menu, 5f);
        Controller.PlayMusic(MUSIC_TYPE.Menu);

        // The music does not count as something to wait for, so the result is the bare clip
        // length.
        Assert.Equal(0.3f, Controller.PlaySoundEffect(SOUND_TYPE.MainMenu_Button_Play, true));
        rig.Host.Step();
        Assert.NotEqual(-1f, rig.EntryOf(SOUND_TYPE.MainMenu_Button_Play).timePlayBegin);

        Controller.PlaySoundEffect(SOUND_TYPE.Packing_BoxTap);
        rig.Host.StepSeconds(0.5f);
        var waited = Controller.PlaySoundEffect(SOUND_TYPE.MainMenu_Button_Play, true);
        // The first button sound is over by now and the box tap has played about half of its 1 s,
        // so about 0.5 s of waiting is added to the 0.3 s clip.
        Assert.InRange(waited, 0.3f + 0.5f - 2 * Frame, 0.3f + 0.5f + 2 * Frame);
        var queued = rig.Entries[^1];
        // This brings the box tap to about 0.9 s of its 1 s, so the queued sound must still be
        // waiting.
        rig.Host.StepSeconds(0.4f);
        Assert.Equal(-1f, queued.timePlayBegin);
        rig.StepUntil(() => queued.timePlayBegin != -1f);
        Assert.False(Controller.IsSoundPlayNow(SOUND_TYPE.Packing_BoxTap));
    }

    [Fact]
    public void Two_requests_for_one_effect_keep_it_reported_until_both_have_ended()
    {
        rig.AddEffect(SOUND_TYPE.Packing_BoxTap, 0.5f);
        Controller.PlaySoundEffect(SOUND_TYPE.Packing_BoxTap);
        rig.Host.StepSeconds(0.3f);
        Controller.PlaySoundEffect(SOUND_TYPE.Packing_BoxTap);

        Assert.Equal(2, rig.Entries.Count);
        Assert.NotSame(rig.Entries[0].audioSource, rig.Entries[1].audioSource);
        // The first request ends near 0.5 s and the second, made at 0.3 s, near 0.8 s. The checks
        // fall at about 0.6 s, with one entry left, and 0.9 s, with none.
        rig.Host.StepSeconds(0.3f);
        Assert.Single(rig.Entries);
        Assert.True(Controller.IsSoundPlayNow(SOUND_TYPE.Packing_BoxTap));
        rig.Host.StepSeconds(0.3f);
        Assert.False(Controller.IsSoundPlayNow(SOUND_TYPE.Packing_BoxTap));
        Assert.False(Controller.IsSoundPlayNow());
    }

    [Fact]
    public void A_new_voice_fades_out_the_playing_one_and_cancels_queued_ones()
    {
        rig.AddVoices(3f);
        var first = new AudioControllerListener(rig);
        var queued = new AudioControllerListener(rig);
        var next = new AudioControllerListener(rig);
        Controller.PlayVoice((VOICE_TYPE)1, first.Callback);
        rig.Host.Step();
        Controller.PlayVoice((VOICE_TYPE)2, true, queued.Callback);
        var fadeStart = rig.Now;

        Controller.PlayVoice((VOICE_TYPE)3, next.Callback);

        // The queued voice never played, yet its listener is told both events inside the PlayVoice
        // call, before any step, so a caller waiting for completion still gets it.
        Assert.Equal([play_start, play_complete], queued.Told);
        Assert.False(Controller.IsVoicePlayNow((VOICE_TYPE)2));
        rig.Host.Step();
        Assert.Equal([(VOICE_TYPE)1, (VOICE_TYPE)3], Controller.GetVoicePlayAll());
        var firstSource = rig.Entries[0].audioSource!;
        // One frame of the fade has already been stepped, so this lands 0.4 s into it, where the
        // volume must be about half of 0.85, between 0.3825 and 0.4675.
        rig.Host.StepSeconds(0.4f - Frame);
        Assert.InRange(firstSource.Volume, 0.85f * 0.45f, 0.85f * 0.55f);

        rig.StepUntil(() => !Controller.IsVoicePlayNow((VOICE_TYPE)1));

        Assert.InRange(rig.Now - fadeStart, AudioController.DefaultFadeTime - Frame, AudioController.DefaultFadeTime + 2 * Frame);
        Assert.True(first.Heard(play_complete));
        Assert.False(next.Heard(play_complete));
        Assert.Equal([(VOICE_TYPE)3], Controller.GetVoicePlayAll());
        // The faded entry is gone, so index 0 is now the new voice, whose volume the fade must not
        // have touched.
        Assert.Equal(0.85f, rig.Entries[0].audioSource!.Volume);
    }

    /// <summary>
    /// No clip is registered for these three values, so the request must return 0 without adding an
    /// entry or raising completion.
    /// </summary>
    [Theory]
    [InlineData(SOUND_TYPE.NONE)]
    [InlineData(SOUND_TYPE.ALL)]
    [InlineData(SOUND_TYPE.Delivery_Car_Drive)]
    public void An_effect_without_a_clip_plays_nothing_and_leaves_nothing(SOUND_TYPE type)
    {
        var completed = 0;
        Controller.OnAudioControllerPlayComplete = _ => completed++;

        Assert.Equal(0f, Controller.PlaySoundEffect(type));

        Assert.Empty(rig.Entries);
        rig.Host.Step();
        Assert.Equal(0, rig.SourceCount());
        Assert.Equal(0, completed);
        Assert.Equal(0f, Controller.GetSoundLength(type));
    }

    /// <summary>
    /// A missing clip differs from a voice refused by its switch: the refused one reports start and
    /// complete at once, this one reports neither.
    /// </summary>
    [Fact]
    public void A_voice_without_a_clip_tells_its_listener_nothing()
    {
        var listener = new AudioControllerListener(rig);

        Assert.Equal(0f, Controller.PlayVoice((VOICE_TYPE)1, listener.Callback));

        rig.Host.Step();
        Assert.Empty(listener.Events);
        Assert.Empty(rig.Entries);
        Assert.Equal(0, rig.SourceCount());
    }

    [Fact]
    public void Clip_lengths_come_from_the_clips()
    {
        rig.AddEffect(SOUND_TYPE.Packing_BoxTap, 0.75f);
        rig.AddVoices(2f);

        Assert.Equal(0.75f, Controller.GetSoundLength(SOUND_TYPE.Packing_BoxTap));
        Assert.Equal(2f, Controller.GetVoiceLength((VOICE_TYPE)1));
        Assert.Contains("Sounds/Voice/en/", rig.Clips.Requests);
    }
}
