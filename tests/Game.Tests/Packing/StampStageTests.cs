/*
 * Drives the packing level's stamp through a StampStageScene and checks where the tool sits, how
 * it turns and how strongly the logo shows. Each test first brings the stamp in with ShowAndWait,
 * then sends a finger through Press, DragTo and Release while the host steps frames. Contact with
 * the logo sets IsStamping; from then on the tool moves by itself, prints, leaves the view and
 * raises Completions. A release before contact sends it back to its resting place instead.
 */
using System.Numerics;
using ParcelRelay.Game.Audio;
using ParcelRelay.Game.Shell;
using ParcelRelay.Game.Tests.Shell;

namespace ParcelRelay.Game.Tests.Packing;

/// <summary>
/// xUnit never runs tests of one collection in parallel with each other, which matters because
/// these tests read the static AudioController.instance.
/// </summary>
[Collection(GameCollection.Name)]
public sealed class StampStageTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each fact and each theory row, so no test inherits a moved
    /// stamp or a printed logo.
    /// </summary>
    private readonly StampStageScene scene = new();

    public void Dispose() => scene.Dispose();

    private Vector3 LogoPosition => scene.Logo.Transform.Position;

    [Fact]
    public void The_stamp_waits_past_the_right_edge_then_rests_inside_the_view_with_the_logo_blinking()
    {
        var w = UsefulFeatures.CameraSize.X;
        var width = scene.Tool.script_SpriteControllier!.Size.X;

        // Position is the sprite's centre: half a width beyond the edge leaves its left side just
        // touching the view.
        Assert.Equal(w / 2f + width / 2f, scene.ToolPosition.X, 3);
        Assert.Equal(0f, scene.LogoStrength);
        Assert.False(scene.Tool.selfCollider!.Enabled);

        scene.ShowAndWait();

        Assert.Equal(w / 2f - width / 2f - 0.25f, scene.ToolPosition.X, 3);
        Assert.Equal(scene.ToolPosition, scene.Tool.ShowPos);
        Assert.True(scene.Touch.GetWatchObject(scene.Tool.GameObject)!.IsMoving);
        var strengths = new List<float>();
        for (var i = 0; i < 150; i++)
        {
            scene.Game.Host.Step();
            strengths.Add(scene.LogoStrength);
        }
        // Blinking peaks at about half strength, so a reading of 1 can only mean the print; the
        // other tests rely on that.
        Assert.InRange(strengths.Max(), 0.45f, 0.5f);
        Assert.InRange(strengths.Min(), 0f, 0.05f);
    }

    [Fact]
    public void Touching_the_logo_takes_over_and_the_logo_prints_only_at_the_press()
    {
        scene.ShowAndWait();
        var rest = scene.ToolPosition;
        var target = LogoPosition;
        scene.Press(rest);
        Assert.True(scene.Tool.selfCollider!.Enabled);
        // Only the measured angle is folded into -180..180, so the expected one must already lie
        // in that range.
        Assert.Equal(scene.Tool.StartAngle.Z - 70f, Normalised(scene.Tool.Transform.EulerAngles.Z), 2);

        // The finger keeps going towards the logo; the drag must end at the first contact.
        var frames = 0;
        var finger = rest;
        while (!scene.Tool.IsStamping && frames++ < 120)
        {
            // Vector3.Lerp does not clamp: the finger reaches the logo at frame 60 and by frame
            // 120 is as far again beyond it.
            finger = Vector3.Lerp(rest, target, frames / 60f);
            scene.DragTo(finger, finger, steps: 1);
        }
        Assert.True(scene.Tool.IsStamping);
        // The finger is still down here, so contact itself must have ended the drag and the
        // watching.
        Assert.Empty(scene.Touch.list_moving_objects);
        Assert.False(scene.ToolWatched);
        Assert.True(scene.LogoStrength < 1f);

        var audio = AudioController.instance!;
        var pressedAt = -1;
        var stampHeard = false;
        for (var i = 0; i < 600 && pressedAt < 0; i++)
        {
            scene.DragTo(finger, target, steps: 1);
            // Accumulated over the frames, since the sound has to start no later than the print
            // but need not still be playing then.
            stampHeard |= audio.IsSoundPlayNow(SOUND_TYPE.Packing_Stamp);
            if (scene.LogoStrength >= 1f)
            {
                pressedAt = i;
                Assert.True(stampHeard);
                Assert.True(scene.Controller!.particleStar!.IsEmitting);
                var pad = scene.ToolPosition.Y - 0.2875f * 0.7f;
                Assert.Equal(LogoPosition.Y, pad, 2);
                Assert.Equal(LogoPosition.X, scene.ToolPosition.X, 2);
            }
        }
        Assert.True(pressedAt >= 0, "the stamp never pressed");

        scene.Release(target);
        Assert.True(scene.Game.Host.StepUntil(() => scene.Completions > 0, 600));
        Assert.Equal(1f, scene.LogoStrength);
        Assert.True(scene.ToolPosition.X - scene.Tool.script_SpriteControllier!.Size.X / 2f >= UsefulFeatures.CameraSize.X / 2f - 0.001f);
        // Subtracting before folding makes whole turns cancel: a difference of 360 counts as 0.
        Assert.Equal(0f, Normalised(scene.Tool.Transform.EulerAngles.Z - scene.Tool.StartAngle.Z), 2);

        // Two more seconds would expose a second completion or a logo that starts blinking again.
        scene.Game.Host.Step(120);
        Assert.Equal(1, scene.Completions);
        Assert.Equal(1f, scene.LogoStrength);
    }

    [Theory]
    [InlineData("above the logo, in the view", 0.2f, 0.6f)]
    [InlineData("off the left edge", -2.6f, 0.2f)]
    [InlineData("off the top edge", 0.5f, 1.4f)]
    public void Released_away_from_the_logo_the_stamp_glides_home_and_can_be_taken_again(string where, float x, float y)
    {
        scene.ShowAndWait();
        var rest = scene.ToolPosition;
        var away = new Vector3(x, y, 0f);
        scene.Press(rest);
        scene.DragTo(rest, away);
        scene.Release(away);
        var releasedAt = scene.ToolPosition;

        Assert.False(scene.Tool.IsStamping, where);
        Assert.False(scene.Tool.selfCollider!.Enabled);
        Assert.True(scene.ToolWatched);
        // Measured from the tool, not the finger. For 2 units the glide takes 0.4 s: at 0.3 s it
        // is half a unit short, at 0.45 s it is home.
        var distance = Vector2.Distance(new Vector2(releasedAt.X, releasedAt.Y), new Vector2(rest.X, rest.Y));
        // Five units a second: not there a few frames early, there just after.
        scene.Game.Host.StepSeconds(distance / 5f - 0.1f);
        Assert.NotEqual(rest.X, scene.ToolPosition.X, 2);
        scene.Game.Host.StepSeconds(0.15f);
        Assert.Equal(rest.X, scene.ToolPosition.X, 3);
        Assert.Equal(rest.Y, scene.ToolPosition.Y, 3);
        Assert.Equal(0f, Normalised(scene.Tool.Transform.EulerAngles.Z - scene.Tool.StartAngle.Z), 2);
        Assert.True(scene.LogoStrength < 1f);

        scene.Press(rest);
        scene.DragTo(rest, LogoPosition);
        Assert.True(scene.Game.Host.StepUntil(() => scene.Tool.IsStamping, 60));
    }

    [Fact]
    public void Taking_the_stamp_while_it_glides_home_stops_it_where_it_is()
    {
        scene.ShowAndWait();
        var rest = scene.ToolPosition;
        var away = new Vector3(-1.2f, 0.6f, 0f);
        scene.Press(rest);
        scene.DragTo(rest, away);
        scene.Release(away);
        scene.Game.Host.StepSeconds(0.2f);
        var caught = scene.ToolPosition;

        scene.Press(caught);
        // At five units a second an unstopped glide would cover 2.5 units in this time.
        scene.Game.Host.StepSeconds(0.5f);

        Assert.Equal(caught.X, scene.ToolPosition.X, 3);
        Assert.Equal(caught.Y, scene.ToolPosition.Y, 3);
        Assert.True(scene.Tool.selfCollider!.Enabled);
    }

    [Fact]
    public void Once_stamping_further_touches_and_contacts_change_nothing()
    {
        scene.ShowAndWait();
        var rest = scene.ToolPosition;
        scene.Press(rest);
        scene.DragTo(rest, LogoPosition);
        Assert.True(scene.Game.Host.StepUntil(() => scene.Tool.IsStamping, 60));
        scene.Release(LogoPosition);

        for (var i = 0; i < 5; i++)
        {
            var at = scene.ToolPosition;
            scene.Press(at);
            scene.DragTo(at, new Vector3(0f, 0.8f, 0f), steps: 5);
            scene.Release(new Vector3(0f, 0.8f, 0f));
        }

        Assert.False(scene.ToolWatched);
        Assert.Empty(scene.Touch.list_moving_objects);
        Assert.True(scene.Game.Host.StepUntil(() => scene.Completions > 0, 600));
        Assert.Equal(1f, scene.LogoStrength);
    }

    [Fact]
    public void A_stamp_taken_far_away_needs_a_second_per_unit_to_reach_the_stamping_pose()
    {
        scene.ShowAndWait();
        var rest = scene.ToolPosition;
        var pose = scene.Logo.stampToolPosGO1!.Transform.Position;
        scene.Press(rest);
        scene.DragTo(rest, LogoPosition);
        Assert.True(scene.Game.Host.StepUntil(() => scene.Tool.IsStamping, 60));
        var from = scene.ToolPosition;
        // At one unit a second the distance doubles as the time: 1.5 units must be silent at 1.45
        // s and heard at 1.55 s.
        var seconds = Vector2.Distance(new Vector2(from.X, from.Y), new Vector2(pose.X, pose.Y));

        scene.Game.Host.StepSeconds(seconds - 0.05f);
        Assert.False(AudioController.instance!.IsSoundPlayNow(SOUND_TYPE.Packing_Stamp));
        scene.Game.Host.StepSeconds(0.1f);
        Assert.True(AudioController.instance!.IsSoundPlayNow(SOUND_TYPE.Packing_Stamp));
    }

    private static float Normalised(float degrees)
    {
        // The remainder keeps the sign of its input, hence both branches: 350 gives -10 and -190
        // gives 170.
        var d = degrees % 360f;
        return d > 180f ? d - 360f : d < -180f ? d + 360f : d;
    }
}
