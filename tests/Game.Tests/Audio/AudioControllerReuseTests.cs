/*
 * Checks that pooled entries and audio sources carry nothing over from one sound to the next. The
 * first test plays a full scene repeatedly and measures its allocations; the others end a sound
 * early, start another and use Assert.Same to prove that the object was really reused before
 * judging its timing or volume. Timers, end watches and fades left over from the first sound are
 * what they look for. The constructor registers the clips, and their lengths are the basis for the
 * time ranges asserted below.
 */
using ParcelRelay.Game.Audio;
using static ParcelRelay.Game.Audio.PlaySoundClass.AUDIO_TYPE;

namespace ParcelRelay.Game.Tests.Audio;

/// <summary>The controller keeps its entries and sources for later sounds: reuse must neither allocate nor mix sounds up.</summary>
[Collection(AudioControllerTestCollection.Name)]
public sealed class AudioControllerReuseTests
{
    private const float Frame = 1f / 60f;
    private readonly AudioControllerTestRig rig = new();
    private AudioController Controller => rig.Controller;

    public AudioControllerReuseTests()
    {
        rig.AddEffect(SOUND_TYPE.Packing_BoxTap, 0.3f);
        rig.AddEffect(SOUND_TYPE.MainMenu_Button_Play, 0.5f);
        rig.AddEffect(SOUND_TYPE.Delivery_Car_Drive, 0.4f);
        rig.AddMusic(MUSIC_TYPE.Menu, 5f);
        rig.AddVoices(1f);
    }

    [Fact]
    public void Starting_finishing_and_restarting_sounds_in_steady_play_allocates_nothing()
    {
        rig.Clips.RecordsRequests = false;
        var completed = 0;
        Controller.OnAudioControllerPlayComplete = _ => completed++;
        var told = 0;
        // Created once outside Scene, like the completion callback, so that the measured runs
        // don't allocate delegates of their own.
        actionSoundClass listener = (_, _) => told++;
        void Scene()
        {
            Controller.PlayMusic(MUSIC_TYPE.Menu);
            Controller.SetVolume(music, VOICE_TYPE.NONE, SOUND_TYPE.NONE, MUSIC_TYPE.Menu, 0f);
            Controller.FadeMusicIn(MUSIC_TYPE.Menu);
            Controller.PlaySoundEffect(SOUND_TYPE.Packing_BoxTap);
            Controller.PlaySoundEffect(SOUND_TYPE.MainMenu_Button_Play, 0.2f);
            // Queued behind the tap that is already playing, so the scene also covers an entry
            // that has to wait its turn.
            Controller.PlaySoundEffect(SOUND_TYPE.Packing_BoxTap, true);
            Controller.PlaySoundEffect(true, SOUND_TYPE.Delivery_Car_Drive);
            Controller.PlayVoice((VOICE_TYPE)1, listener);
            rig.Host.StepSeconds(0.2f);
            // A pop-up comes and goes over the loop, then a second voice cuts in on the first.
            Controller.PauseLoopAudio(sound, 0.1f);
            rig.Host.StepSeconds(0.2f);
            Controller.ResumeLoopAudio(sound, 0.1f);
            Controller.PlayVoice((VOICE_TYPE)2, listener);
            Controller.FadeSoundOut(SOUND_TYPE.Delivery_Car_Drive, 0.1f);
            Controller.FadeMusicOut(MUSIC_TYPE.Menu);
            // Long enough for the fades and the remaining clips to finish; each run has to begin
            // with no entries for the runs to be comparable.
            rig.Host.StepSeconds(2f);
        }
        // The first run loads the clips and fills the pools.
        Scene();
        Assert.Empty(rig.Entries);
        var completedBefore = completed;

        var allocated = SteadyAllocation.Least(SteadyAllocation.Tries, Scene);

        Assert.Equal(0, allocated);
        Assert.Empty(rig.Entries);
        // A scene completes seven sounds: the music, two taps, the button, the car loop and two
        // voices. The first run and four measured ones make 35. The next check ties this to the
        // first run's count, so no run may lose or repeat a completion.
        Assert.Equal(7 * (SteadyAllocation.Tries + 1), completed);
        Assert.Equal(completedBefore * (SteadyAllocation.Tries + 1), completed);
        Assert.True(told > 0);
    }

    [Fact]
    public void A_sound_ended_during_its_delay_does_not_start_the_sound_that_reuses_its_entry()
    {
        Controller.PlaySoundEffect(SOUND_TYPE.Packing_BoxTap, 1f);
        var first = rig.EntryOf(SOUND_TYPE.Packing_BoxTap);
        // Ends the tap well inside its 1 s delay, so its pending start must be cancelled along
        // with it.
        Controller.FadeSoundOut(SOUND_TYPE.Packing_BoxTap, 0f);
        rig.Host.Step();
        Assert.Empty(rig.Entries);
        var asked = rig.Now;

        Controller.PlaySoundEffect(SOUND_TYPE.MainMenu_Button_Play, 2f);

        var second = rig.EntryOf(SOUND_TYPE.MainMenu_Button_Play);
        Assert.Same(first, second);
        rig.StepUntil(() => second.timePlayBegin != -1f, 300);
        // A start left over from the tap would come about 1 s after that first request, well
        // before the 2 s asked for here; the upper bound allows two frames of rounding.
        Assert.InRange(second.timePlayBegin - asked, 2f, 2f + 2 * Frame);
    }

    [Fact]
    public void A_faded_out_sound_does_not_end_the_sound_that_reuses_its_source()
    {
        Controller.PlaySoundEffect(SOUND_TYPE.Packing_BoxTap);
        rig.Host.Step();
        var firstSource = rig.EntryOf(SOUND_TYPE.Packing_BoxTap).audioSource;
        Controller.FadeSoundOut(SOUND_TYPE.Packing_BoxTap, 0f);
        rig.Host.Step();
        var ended = new List<PlaySoundClass>();
        // Attached only after the tap has ended, so the list can hold nothing but completions that
        // follow.
        Controller.OnAudioControllerPlayComplete = ended.Add;

        // Waits past the first clip's end with the source silent: a leftover watch would end it there.
        Controller.PlaySoundEffect(SOUND_TYPE.MainMenu_Button_Play, 0.6f);

        var second = rig.EntryOf(SOUND_TYPE.MainMenu_Button_Play);
        Assert.Same(firstSource, second.audioSource);
        rig.StepUntil(() => ended.Count > 0, 300);
        // The button's clip lasts 0.5 s, counted from its real start and not from the request. An
        // end watch kept from the 0.3 s tap would report completion too early.
        Assert.InRange(rig.Now - second.timePlayBegin, 0.5f, 0.5f + 2 * Frame);
        Assert.Same(second, Assert.Single(ended));
    }

    [Fact]
    public void A_source_handed_back_mid_fade_starts_its_next_sound_at_the_volume_asked_for()
    {
        Controller.PlayMusic(MUSIC_TYPE.Menu, 0.6f);
        rig.Host.Step();
        var source = rig.Entries[0].audioSource;
        // Starts a 3 s fade on the source, then fades everything out over it, so the source goes
        // back to the pool with the older fade possibly unfinished.
        Controller.FadeAudioByType(music, VOICE_TYPE.NONE, SOUND_TYPE.NONE, MUSIC_TYPE.Menu, AudioController.FADE_TYPE.fadeIn, 3f);
        Controller.FadeOutAll();
        rig.Host.StepSeconds(AudioController.DefaultFadeTime + 2 * Frame);
        Assert.Empty(rig.Entries);

        Controller.PlaySoundEffect(SOUND_TYPE.Packing_BoxTap, 0.4f, 0f, false, false);
        rig.Host.StepSeconds(0.1f);

        var entry = rig.EntryOf(SOUND_TYPE.Packing_BoxTap);
        Assert.Same(source, entry.audioSource);
        // A fade still attached to the source would have moved the volume away from 0.4 during the
        // 0.1 s stepped above.
        Assert.Equal(0.4f, entry.audioSource!.Volume);
        Assert.Equal(0, Controller.RunningFadeCount);
    }
}
