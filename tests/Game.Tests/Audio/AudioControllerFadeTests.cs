/*
 * Drives the controller's fades, volume changes and queued or delayed starts frame by frame, and
 * reads the outcome from source volumes, the entry list and the silent output. xunit creates the
 * class anew for each test, so each has its own rig, world and in-memory clips. Tests register
 * their clips first, then play, step and assert. Clip lengths and stepped times depend on each
 * other: shorten a clip or step longer, and a sound may end by itself before the check that
 * expects it.
 */
using ParcelRelay.Game.Audio;
using static ParcelRelay.Game.Audio.AudioController.FADE_TYPE;
using static ParcelRelay.Game.Audio.PlaySoundClass.AUDIO_TYPE;

namespace ParcelRelay.Game.Tests.Audio;

[Collection(AudioControllerTestCollection.Name)]
public sealed class AudioControllerFadeTests
{
    private const float Frame = 1f / 60f;
    private readonly AudioControllerTestRig rig = new();
    private AudioController Controller => rig.Controller;

    [Theory]
    [InlineData("fade the effect out")]
    [InlineData("fade everything out")]
    public void A_loop_silenced_by_a_loop_fade_keeps_playing_comes_back_and_ends_only_by_a_fade_out(string end)
    {
        rig.AddEffect(SOUND_TYPE.Delivery_Car_Drive, 0.5f);
        rig.AddEffect(SOUND_TYPE.Packing_BoxTap, 5f);
        Controller.PlaySoundEffect(SOUND_TYPE.Delivery_Car_Drive, 0.6f, 0f, false, true);
        Controller.PlaySoundEffect(SOUND_TYPE.Packing_BoxTap);
        rig.Host.Step();
        var loop = rig.EntryOf(SOUND_TYPE.Delivery_Car_Drive).audioSource!;
        var plain = rig.EntryOf(SOUND_TYPE.Packing_BoxTap).audioSource!;

        // With game time stopped, the loop fades below must still progress, so they have to run on
        // real time.
        rig.World.Clock.TimeScale = 0f;
        Controller.FadeLoopAudio(sound, fadeOut, 0.5f);
        // Steps 1.5 s, three times the length of both the fade and the 0.5 s clip, so the loop
        // must go on repeating while silent.
        rig.Host.StepSeconds(1.5f);
        Assert.Equal(0f, loop.Volume);
        Assert.True(loop.IsPlaying);
        Assert.True(Controller.IsSoundPlayNow(SOUND_TYPE.Delivery_Car_Drive));
        Assert.Equal(1f, plain.Volume);

        Controller.FadeLoopAudio(sound, fadeIn, 0.5f);
        rig.Host.StepSeconds(0.25f);
        // Half of a 0.5 s fade towards the starting volume 0.6 gives about 0.3; the range leaves
        // room for frame rounding.
        Assert.InRange(loop.Volume, 0.25f, 0.35f);
        rig.Host.StepSeconds(0.3f);
        Assert.Equal(0.6f, loop.Volume);

        if (end == "fade the effect out")
        {
            Controller.FadeSoundOut(SOUND_TYPE.Delivery_Car_Drive, 0.3f);
        }
        else
        {
            Controller.FadeOutAll();
        }
        rig.StepUntil(() => !Controller.IsSoundPlayNow(SOUND_TYPE.Delivery_Car_Drive), 60);
        rig.Host.Step();
        Assert.False(loop.IsAlive);
        // The tap lasts 5 s and has played for little more than 3 s at most by now, so it is gone
        // only if FadeOutAll ended it.
        Assert.Equal(end == "fade the effect out", Controller.IsSoundPlayNow(SOUND_TYPE.Packing_BoxTap));
    }

    [Fact]
    public void A_queued_sound_behind_a_loop_of_its_kind_starts_at_once_and_the_loop_goes_on()
    {
        rig.AddEffect(SOUND_TYPE.Delivery_Car_Drive, 0.5f);
        rig.AddEffect(SOUND_TYPE.Packing_BoxTap, 0.3f);
        Controller.PlaySoundEffect(true, SOUND_TYPE.Delivery_Car_Drive);
        rig.Host.Step();

        var wait = Controller.PlaySoundEffect(SOUND_TYPE.Packing_BoxTap, true);
        rig.Host.Step(2);

        // The returned wait is the tap's own 0.3 s. A queue that waited for the loop would add
        // time to it, or never start the tap.
        Assert.Equal(0.3f, wait, 3);
        // timePlayBegin stays at -1 until an entry starts, so any other value proves that the tap
        // did not remain queued.
        Assert.NotEqual(-1f, rig.EntryOf(SOUND_TYPE.Packing_BoxTap).timePlayBegin);
        rig.StepUntil(() => !Controller.IsSoundPlayNow(SOUND_TYPE.Packing_BoxTap), 60);
        Assert.True(Controller.IsSoundPlayNow(SOUND_TYPE.Delivery_Car_Drive));
    }

    [Fact]
    public void A_fade_out_of_no_time_ends_the_effect_on_the_next_frame()
    {
        rig.AddEffect(SOUND_TYPE.Packing_BoxTap, 2f);
        Controller.PlaySoundEffect(SOUND_TYPE.Packing_BoxTap);
        rig.Host.Step();
        // A value of -1 means that no completion was reported; the callback stores the frame, so
        // the test can demand exactly the one after the request.
        var endedOn = -1;
        Controller.OnAudioControllerPlayComplete = _ => endedOn = rig.Frame;
        var asked = rig.Frame;

        Controller.FadeSoundOut(SOUND_TYPE.Packing_BoxTap, 0f);
        rig.Host.Step();

        Assert.Equal(asked + 1, endedOn);
        Assert.False(Controller.IsSoundPlayNow());
    }

    [Fact]
    public void Fading_out_two_copies_of_one_effect_ends_both()
    {
        rig.AddEffect(SOUND_TYPE.Delivery_Car_Drive, 0.5f);
        // Both calls must give their own entry and source, and the single fade request by type has
        // to reach the two of them.
        Controller.PlaySoundEffect(true, SOUND_TYPE.Delivery_Car_Drive);
        Controller.PlaySoundEffect(true, SOUND_TYPE.Delivery_Car_Drive);
        rig.Host.Step();

        Controller.FadeSoundOut(SOUND_TYPE.Delivery_Car_Drive, 0.3f);
        rig.Host.StepSeconds(0.4f);

        Assert.Empty(rig.Entries);
        Assert.Equal(0, rig.Audio.PlayingCount);
    }

    [Fact]
    public void Fading_everything_out_ends_a_sound_still_waiting_for_its_delay_before_it_is_heard()
    {
        rig.AddEffect(SOUND_TYPE.Packing_BoxTap, 0.5f);
        rig.AddVoices(1f);
        var queued = new AudioControllerListener(rig);
        // Sets up three states at once: an effect waiting 2 s for its delay, a voice being heard
        // and a second voice queued behind it.
        Controller.PlaySoundEffect(SOUND_TYPE.Packing_BoxTap, 2f);
        Controller.PlayVoice((VOICE_TYPE)1);
        Controller.PlayVoice((VOICE_TYPE)2, true, queued.Callback);
        rig.Host.Step();

        Controller.FadeOutAll();

        // The queued voice is dropped at once and without a callback, while the delayed effect
        // stays listed until its fade is over.
        Assert.False(Controller.IsVoicePlayNow((VOICE_TYPE)2));
        Assert.Empty(queued.Events);
        Assert.True(Controller.IsSoundPlayNow(SOUND_TYPE.Packing_BoxTap));
        var heard = false;
        // 180 frames are 3 s, which runs past the effect's 2 s delay, so a start that was not
        // cancelled would show up.
        for (var i = 0; i < 180; i++)
        {
            rig.Host.Step();
            // The first voice may still be fading and accounts for one playing source; a second
            // one, or a playing effect entry, means that something cancelled was heard.
            heard |= rig.Output.PlayingCount > 1 || rig.Entries.Any(e => e.selfAudioType == sound && e.audioSource?.IsPlaying == true);
        }
        Assert.False(heard);
        Assert.Empty(rig.Entries);
        Assert.Equal(0, rig.SourceCount());
        Assert.Equal(0, rig.Output.PlayingCount);
    }

    [Fact]
    public void A_scheduled_fade_out_counts_game_time()
    {
        rig.AddMusic(MUSIC_TYPE.Menu, 5f);
        Controller.PlayMusic(MUSIC_TYPE.Menu);
        rig.World.Clock.TimeScale = 0f;

        Controller.FadeOutAll(0.5f);
        rig.Host.StepSeconds(2f);
        // Two seconds of stepping exceed the 0.5 s delay, yet the volume is untouched, because
        // game time stands still and the fade has not begun.
        Assert.Equal(1f, rig.Entries[0].audioSource!.Volume);

        rig.World.Clock.TimeScale = 1f;
        rig.StepUntil(() => rig.Entries.Count == 0, 120);
    }

    [Fact]
    public void Music_set_silent_fades_in_to_its_starting_volume_and_other_music_is_left_alone()
    {
        rig.AddMusic(MUSIC_TYPE.Menu, 5f);
        rig.AddMusic(MUSIC_TYPE.Packing, 5f);
        Controller.PlayMusic(MUSIC_TYPE.Menu);
        Controller.PlayMusic(MUSIC_TYPE.Packing, 0.5f);

        Controller.SetVolume(music, VOICE_TYPE.NONE, SOUND_TYPE.NONE, MUSIC_TYPE.Menu, 0f);
        var menu = rig.Entries[0];
        Assert.Equal(0f, menu.audioSource!.Volume);
        // SetVolume changes the source but not the entry's own volume, which is where the later
        // fade in finds its target.
        Assert.Equal(1f, menu.volume);
        Controller.FadeMusicIn(MUSIC_TYPE.Menu);
        rig.Host.StepSeconds(AudioController.DefaultFadeTime / 2);
        // Halfway through the fade from 0 to 1 the volume is about 0.5. The next step adds one
        // frame to the second half, so rounding can't leave the fade just short of its end.
        Assert.InRange(menu.audioSource.Volume, 0.45f, 0.55f);
        rig.Host.StepSeconds(AudioController.DefaultFadeTime / 2 + Frame);

        Assert.Equal(1f, menu.audioSource.Volume);
        Assert.Equal(0.5f, rig.Entries[1].audioSource!.Volume);
        Assert.Equal(2, rig.Entries.Count);
        Assert.Equal(0, Controller.RunningFadeCount);
    }

    [Fact]
    public void Fades_and_volumes_for_identifiers_without_entries_change_nothing()
    {
        rig.AddMusic(MUSIC_TYPE.Menu, 5f);
        Controller.PlayMusic(MUSIC_TYPE.Menu);

        Controller.FadeMusicOut(MUSIC_TYPE.Final);
        // ALL matches effects only, and none is playing, so neither this fade nor the volume
        // change below may touch the music.
        Controller.FadeSoundOut(SOUND_TYPE.ALL, 0f);
        Controller.SetVolume(sound, VOICE_TYPE.NONE, SOUND_TYPE.ALL, MUSIC_TYPE.ALL, 0f);
        rig.Host.StepSeconds(1f);

        Assert.Equal(1f, Assert.Single(rig.Entries).audioSource!.Volume);
    }
}
