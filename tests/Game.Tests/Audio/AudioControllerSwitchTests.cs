/*
 * Checks how the effect and voice switches accept or refuse play requests, when set at once and
 * when set with a delay. The constructor registers a clip of each kind, so a length of 0 here
 * comes from a switch and not from a missing clip. The switches are static members of
 * AudioController, and the rig sets both to true before each test case.
 */
using ParcelRelay.Game.Audio;
using static ParcelRelay.Game.Audio.PlaySoundClass.AUDIO_EVENT;

namespace ParcelRelay.Game.Tests.Audio;

[Collection(AudioControllerTestCollection.Name)]
public sealed class AudioControllerSwitchTests
{
    private readonly AudioControllerTestRig rig = new();
    private AudioController Controller => rig.Controller;

    public AudioControllerSwitchTests()
    {
        rig.AddEffect(SOUND_TYPE.Packing_BoxTap, 0.5f);
        rig.AddMusic(MUSIC_TYPE.Menu, 5f);
        rig.AddVoices(1f);
    }

    [Fact]
    public void With_effects_switched_off_effects_are_refused_and_music_still_plays()
    {
        Controller.SetSxfAllow(false, 0f);

        Assert.Equal(0f, Controller.PlaySoundEffect(SOUND_TYPE.Packing_BoxTap));
        Assert.Empty(rig.Entries);
        Assert.Equal(5f, Controller.PlayMusic(MUSIC_TYPE.Menu));
        rig.Host.Step();
        Assert.Equal(1, rig.SourceCount());
    }

    [Fact]
    public void A_refused_voice_tells_its_listener_start_and_complete_at_once()
    {
        var listener = new AudioControllerListener(rig);
        Controller.SetVoiceAllow(false, 0f);

        Assert.Equal(0f, Controller.PlayVoice((VOICE_TYPE)1, listener.Callback));

        Assert.Equal([play_start, play_complete], listener.Told);
        Assert.Empty(rig.Entries);
        rig.Host.Step();
        Assert.Equal(0, rig.SourceCount());
    }

    [Fact]
    public void Allowing_now_leaves_a_pending_denial_which_runs_on_game_time()
    {
        Controller.SetSxfAllow(false, 2f);
        Controller.SetSxfAllow(true, 0f);
        Assert.Equal(0.5f, Controller.PlaySoundEffect(SOUND_TYPE.Packing_BoxTap));

        rig.World.Clock.TimeScale = 0f;
        // The 2 s denial is still pending but game time stands still, so 3 s of steps do not
        // advance it. It needs its full 2 s once the scale is 1 again, and 2.05 s leaves a small
        // margin.
        rig.Host.StepSeconds(3f);
        Assert.True(AudioController.isCanPlaySfx);

        rig.World.Clock.TimeScale = 1f;
        rig.Host.StepSeconds(2.05f);
        Assert.False(AudioController.isCanPlaySfx);
        Assert.Equal(0f, Controller.PlaySoundEffect(SOUND_TYPE.Packing_BoxTap));
    }

    [Theory]
    [InlineData("effects")]
    [InlineData("voices")]
    public void Switching_now_cancels_only_a_pending_change_of_the_same_direction(string kind)
    {
        Action<bool, float> set = kind == "effects" ? Controller.SetSxfAllow : Controller.SetVoiceAllow;
        Func<bool> allowed = kind == "effects" ? () => AudioController.isCanPlaySfx : () => AudioController.isCanPlayVoice;

        set(true, 1f);
        set(false, 0f);
        Assert.False(allowed());
        // The pending change allows and the immediate one denies; being opposite, the pending one
        // survives and takes effect after 1 s.
        rig.Host.StepSeconds(1.05f);
        Assert.True(allowed());

        set(false, 1f);
        set(false, 0f);
        set(true, 0f);
        // The immediate denial cancelled the pending denial, so nothing remains to undo the last
        // call. The block below mirrors this with the directions swapped.
        rig.Host.StepSeconds(1.05f);
        Assert.True(allowed());

        set(true, 1f);
        set(true, 0f);
        set(false, 0f);
        rig.Host.StepSeconds(1.05f);
        Assert.False(allowed());
    }

    [Fact]
    public void Switching_effects_off_lets_accepted_effects_play_on()
    {
        Controller.PlaySoundEffect(SOUND_TYPE.Packing_BoxTap);
        rig.Host.Step();

        Controller.SetSxfAllow(false, 0f);
        // Stops short of the 0.5 s clip's end, so a silent source here would mean the switch had
        // cut it off.
        rig.Host.StepSeconds(0.3f);

        Assert.True(rig.EntryOf(SOUND_TYPE.Packing_BoxTap).audioSource!.IsPlaying);
    }
}
