/*
 * Checks the rule for a window the player has left, with no window at all: the tests feed fixed
 * frames to AwayFromWindow and step the world only when its Update allows it. They cover the clock
 * and tweens standing still, the master volume fading, and how often a frame is drawn.
 */
using ParcelRelay.Engine.Audio;
using ParcelRelay.Engine.Core;
using ParcelRelay.Engine.Desktop.Window;
using ParcelRelay.Engine.Diagnostics;
using ParcelRelay.Engine.Tweening;

namespace ParcelRelay.Desktop.Tests.Window;

public class AwayFromWindowTests
{
    private const float Frame = 1f / 60f;

    private readonly World world = new(new WorldOptions { Log = new EngineLog(_ => { }) });
    private readonly AwayFromWindow away = new();
    private readonly AudioSystem audio;

    /// <summary>
    /// The audio system has to be in the world before the first Update, as the fade is read from
    /// its master volume.
    /// </summary>
    public AwayFromWindowTests() => audio = AudioSystem.Install(world, new SilentAudioOutput());

    [Fact]
    public void Away_from_the_window_play_waits_where_it_was_and_goes_on_from_there()
    {
        var box = world.CreateObject("Box");
        // Linear over 10 units in 10 seconds is one unit a second, so one frame after the return
        // the box must have moved by exactly Frame.
        world.Tweens.MoveTo(box, new System.Numerics.Vector3(10f, 0f, 0f), new TweenOptions { Time = 10f, Ease = EaseType.Linear });
        Run(away: false, seconds: 1f);
        var time = world.Clock.Time;
        var real = world.Clock.RealtimeSinceStartup;
        var position = box.Transform.Position;

        Run(away: true, seconds: 30f);

        Assert.Equal(time, world.Clock.Time);
        Assert.Equal(real, world.Clock.RealtimeSinceStartup);
        Assert.Equal(position, box.Transform.Position);
        Run(away: false, seconds: Frame);
        Assert.Equal(time + Frame, world.Clock.Time, 5);
        Assert.Equal(position.X + Frame, box.Transform.Position.X, 4);
    }

    [Fact]
    public void Sound_fades_to_quiet_while_away_and_back_on_return()
    {
        // Half the fade should leave the volume near 0.5; the range allows for whole frames not
        // dividing the time evenly.
        Run(away: true, seconds: AwayFromWindow.FadeSeconds / 2f);
        Assert.InRange(audio.MasterVolume, 0.4f, 0.6f);
        Assert.False(away.IsIdle);
        Run(away: true, seconds: AwayFromWindow.FadeSeconds);
        Assert.Equal(0f, audio.MasterVolume);
        Assert.True(away.IsIdle);

        Run(away: false, seconds: AwayFromWindow.FadeSeconds + Frame);

        Assert.Equal(1f, audio.MasterVolume);
    }

    [Theory]
    [InlineData(true, 10f, 20)]
    [InlineData(false, 10f, 0)]
    public void Away_the_window_draws_a_couple_of_frames_a_second_and_none_when_it_cannot_be_seen(bool visible, float seconds, int draws)
    {
        var drawn = 0;
        for (var t = 0f; t < seconds; t += Frame)
        {
            away.Update(world, away: true, Frame);
            drawn += away.ShouldDraw(visible, Frame) ? 1 : 0;
        }

        // Two draws a second over 10 seconds give 20, and one fewer is accepted because of frame
        // rounding. For the unseen window the range is -1 to 0, so none.
        Assert.InRange(drawn, draws - 1, draws);
    }

    private void Run(bool away, float seconds)
    {
        // The small margin keeps rounding in the summed time from adding a frame: a run of one
        // Frame steps exactly once.
        for (var t = 0f; t < seconds - 1e-4f; t += Frame)
        {
            if (this.away.Update(world, away, Frame))
            {
                world.Step(Frame);
            }
        }
    }
}
