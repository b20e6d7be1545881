/*
 * Checks how an Animator runs a controller file: which state is current, when triggers and exit
 * times move it on, and what pose reaches the objects. The constructor builds Character > Arm >
 * Hand, matching the target paths in the controller text, and xUnit makes a new instance per test,
 * so no state carries over. Tests drive the animator through Play and triggers, step the world in
 * 0.05 s frames, then read transforms, colours, events and warnings. The last two tests call the
 * reader directly, without the animator.
 */
using System.Numerics;
using ParcelRelay.Engine.Animation;
using ParcelRelay.Engine.Core;
using ParcelRelay.Engine.Rendering;

namespace ParcelRelay.Engine.Tests.Animation;

public sealed class AnimatorTests : IDisposable
{
    private const string ControllerPath = "Animations/Character.json";

    /// <summary>
    /// Clip lengths come from the last key: "walk" lasts 1 s and loops, "wave" lasts 0.5 s, and
    /// "idle" has a single key at 0. "Still" has no clip and no transitions. The tests' frame
    /// counts and expected values are worked out from these numbers, so a changed key time changes
    /// them too.
    /// </summary>
    private const string Controller = """
        {
          "defaultState": "Walk",
          "clips": {
            "walk": { "loop": true, "targets": { "": { "translate": [ { "time": 0, "x": 0, "y": 0 }, { "time": 1, "x": 1, "y": 0 } ] } } },
            "idle": { "targets": { "": { "scale": [ { "time": 0, "x": 2, "y": 2 } ] } } },
            "wave": {
              "targets": {
                "Arm": { "rotate": [ { "time": 0, "angle": 0 }, { "time": 0.5, "angle": 90 } ] },
                "Arm/Hand": { "alpha": [ { "time": 0, "alpha": 1 }, { "time": 0.5, "alpha": 0 } ] }
              }
            }
          },
          "states": [
            { "name": "Walk", "clip": "walk", "transitions": [ { "to": "Idle", "trigger": "OnIdle" } ] },
            { "name": "Idle", "clip": "idle", "transitions": [ { "to": "Wave", "trigger": "OnHappy" } ] },
            { "name": "Wave", "clip": "wave", "transitions": [ { "to": "Idle", "exitTime": 1 } ] },
            { "name": "Still" }
          ],
          "anyState": [ { "to": "Walk", "trigger": "OnWalk" } ]
        }
        """;

    private readonly AnimationWorld fixture = new((ControllerPath, Controller));
    private readonly Animator animator;
    private readonly Transform arm;
    private readonly SpriteRenderer hand;

    public AnimatorTests()
    {
        var character = fixture.World.CreateObject("Character");
        // Translate keys carry only x and y, so a z other than 0 shows whether the animation
        // leaves depth alone.
        character.Transform.LocalPosition = new Vector3(0f, 0f, 3f);
        arm = fixture.World.CreateObject("Arm", character.Transform).Transform;
        hand = fixture.World.CreateObject("Hand", arm).AddComponent<SpriteRenderer>();
        animator = character.AddComponent<Animator>();
        animator.ControllerPath = ControllerPath;
    }

    public void Dispose() => fixture.Dispose();

    [Fact]
    public void The_default_state_plays_from_the_first_frame_and_keeps_the_drawing_depth()
    {
        // 10 frames of 0.05 s are 0.5 s, half of the 1 s walk from x 0 to x 1, so x is 0.5.
        fixture.Step(10);

        Assert.Equal("Walk", animator.CurrentStateName);
        Assert.True(animator.IsInState("Walk"));
        Assert.Equal(0.5f, animator.Transform.LocalPosition.X, 3);
        Assert.Equal(3f, animator.Transform.LocalPosition.Z);
    }

    [Fact]
    public void A_trigger_takes_its_transition_on_the_next_frame_and_is_used_up()
    {
        fixture.Step();
        animator.SetTrigger("OnIdle");
        Assert.True(animator.IsTriggerSet("OnIdle"));

        // The trigger is set between frames and acted on inside the next step, which also applies
        // the new pose: x and y scale become 2 while z stays 1.
        fixture.Step();

        Assert.Equal("Idle", animator.CurrentStateName);
        Assert.Equal(new Vector3(2f, 2f, 1f), animator.Transform.LocalScale);
        Assert.False(animator.IsTriggerSet("OnIdle"));
    }

    [Fact]
    public void A_trigger_the_current_state_cannot_use_waits_until_a_state_can_or_it_is_reset()
    {
        fixture.Step();
        animator.SetTrigger("OnHappy");
        // "Walk" has no transition for "OnHappy", so the trigger stays pending through these
        // frames.
        fixture.Step(3);
        Assert.Equal("Walk", animator.CurrentStateName);

        // "OnIdle" leads from "Walk" to "Idle", where the "OnHappy" still pending leads on to
        // "Wave". Two frames are enough for both moves and far too short for "Wave" to reach its
        // 0.5 s exit.
        animator.SetTrigger("OnIdle");
        fixture.Step(2);
        Assert.Equal("Wave", animator.CurrentStateName);

        animator.Play("Idle");
        animator.SetTrigger("OnHappy");
        // The reset comes before any step, so "Idle" never sees the trigger and stays current.
        animator.ResetTrigger("OnHappy");
        fixture.Step(3);
        Assert.Equal("Idle", animator.CurrentStateName);
    }

    [Fact]
    public void An_exit_time_transition_leaves_when_the_clip_ends_and_the_end_is_reported_once()
    {
        var ended = new List<string>();
        // Subscribed before the first step so that no completion can be missed.
        animator.StateCompleted += (_, state) => ended.Add(state);
        fixture.Step();
        animator.Play("Wave");

        // 5 frames are 0.25 s, half of the 0.5 s clip: the arm is at 45 of 90 degrees and the
        // hand's alpha is half way from 1 to 0.
        fixture.Step(5);
        Assert.Equal("Wave", animator.CurrentStateName);
        Assert.Equal(45f, arm.LocalEulerAngles.Z, 2);
        Assert.Equal(0.5f, hand.Color.A, 3);

        // 11 frames in all are 0.55 s, just past the clip's end. Exit time 1 stands for the whole
        // clip, so the state moves to "Idle" without a trigger.
        fixture.Step(6);
        Assert.Equal("Idle", animator.CurrentStateName);
        // This overload counts the items equal to "Wave" and requires exactly one.
        Assert.Single(ended, "Wave");
    }

    [Fact]
    public void Play_jumps_at_once_and_poses_the_objects_without_waiting_for_a_frame()
    {
        fixture.Step(4);

        animator.Play("Idle");

        // No step runs between Play and these checks, so the state, its time and the scale must
        // all be set inside Play itself.
        Assert.True(animator.IsInState("Idle"));
        Assert.Equal(0f, animator.StateTime);
        Assert.Equal(2f, animator.Transform.LocalScale.X);
    }

    [Fact]
    public void An_any_state_transition_leaves_whatever_state_is_current()
    {
        fixture.Step();
        // "Still" has no transitions of its own, so only the controller's "anyState" list can lead
        // out of it.
        animator.Play("Still");

        animator.SetTrigger("OnWalk");
        fixture.Step();

        Assert.Equal("Walk", animator.CurrentStateName);
    }

    [Fact]
    public void A_looping_clip_reports_every_wrap_and_a_paused_clock_stops_it()
    {
        var ended = 0;
        animator.StateCompleted += (_, _) => ended++;
        // 50 frames are 2.5 s of a 1 s loop, which wraps at 1 s and 2 s, giving two reports.
        fixture.Step(50);
        Assert.Equal(2, ended);

        // The walk is half way through its third cycle here, so x would change on the next frames
        // if the clock still ran.
        fixture.World.Clock.TimeScale = 0f;
        var x = animator.Transform.LocalPosition.X;
        fixture.Step(10);

        Assert.Equal(x, animator.Transform.LocalPosition.X);
    }

    [Fact]
    public void Unknown_states_and_triggers_warn_once_each_and_change_nothing()
    {
        fixture.Step();

        // Four calls use two unknown names, and each name is reported once. Setting and resetting
        // "OnJump" share one warning.
        animator.Play("Run");
        animator.Play("Run");
        animator.SetTrigger("OnJump");
        animator.ResetTrigger("OnJump");
        fixture.Step();

        Assert.Equal(2, fixture.Log.Warnings.Count);
        Assert.Contains(fixture.Log.Warnings, w => w.Contains("'Run'", StringComparison.Ordinal));
        Assert.Contains(fixture.Log.Warnings, w => w.Contains("'OnJump'", StringComparison.Ordinal));
        Assert.Equal("Walk", animator.CurrentStateName);
    }

    [Fact]
    public void A_path_that_finds_nothing_is_one_warning_and_the_rest_of_the_clip_still_plays()
    {
        // Written after the world exists but before the path is assigned. The missing "Leg" is
        // listed ahead of "Arm", so the test also shows that a failed lookup does not end the
        // binding of later targets.
        fixture.Write("Animations/Leg.json", """
            { "clips": { "kick": { "targets": {
                "Leg": { "rotate": [ { "time": 0, "angle": 30 } ] },
                "Arm": { "rotate": [ { "time": 0, "angle": 60 } ] } } } },
              "states": [ { "name": "Kick", "clip": "kick" } ] }
            """);
        animator.ControllerPath = "Animations/Leg.json";

        // Several frames, so a warning repeated per frame would break the single-warning check.
        fixture.Step(3);

        Assert.Contains("'Leg'", Assert.Single(fixture.Log.Warnings), StringComparison.Ordinal);
        Assert.Equal(60f, arm.LocalEulerAngles.Z);
    }

    [Theory]
    [InlineData("Animations/None.json", null)]
    [InlineData("Animations/Bad.json", "{ \"states\": [ { \"name\": \"A\", \"transitions\": [ { \"to\": \"B\", \"trigger\": \"T\" } ] } ] }")]
    public void A_missing_or_broken_controller_is_one_warning_and_the_animator_does_nothing(string path, string? text)
    {
        // A null text means the file is never written, which is the missing-file case. The other
        // case parses as JSON but has a transition to a state "B" that is not defined.
        if (text is not null)
        {
            fixture.Write(path, text);
        }
        animator.ControllerPath = path;

        fixture.Step();
        // With no controller loaded these calls must add no warning of their own, or the
        // single-warning check below fails.
        animator.Play("Walk");
        animator.SetTrigger("OnIdle");
        fixture.Step();

        Assert.Contains(path, Assert.Single(fixture.Log.Warnings), StringComparison.Ordinal);
        Assert.Equal("", animator.CurrentStateName);
        Assert.Null(animator.Controller);
    }

    /// <summary>
    /// The faults in order: no states, a repeated state name, an unknown default state, an unknown
    /// clip, a transition with neither trigger nor exit time, a negative speed, an unknown timeline
    /// kind, and a "loop" that is not a boolean.
    /// </summary>
    [Theory]
    [InlineData("{ \"states\": [] }")]
    [InlineData("{ \"states\": [ { \"name\": \"A\" }, { \"name\": \"A\" } ] }")]
    [InlineData("{ \"defaultState\": \"B\", \"states\": [ { \"name\": \"A\" } ] }")]
    [InlineData("{ \"states\": [ { \"name\": \"A\", \"clip\": \"nope\" } ] }")]
    [InlineData("{ \"states\": [ { \"name\": \"A\", \"transitions\": [ { \"to\": \"A\" } ] } ] }")]
    [InlineData("{ \"states\": [ { \"name\": \"A\", \"speed\": -1 } ] }")]
    [InlineData("{ \"clips\": { \"c\": { \"targets\": { \"\": { \"spin\": [] } } } }, \"states\": [ { \"name\": \"A\" } ] }")]
    [InlineData("{ \"clips\": { \"c\": { \"loop\": \"yes\" } }, \"states\": [ { \"name\": \"A\" } ] }")]
    public void A_broken_controller_file_is_a_format_error(string text)
    {
        Assert.Throws<FormatException>(() => AnimatorControllerReader.Parse(text));
    }

    [Fact]
    public void A_controller_file_is_read_with_its_states_triggers_and_clip_lengths()
    {
        var controller = AnimatorControllerReader.Parse(Controller);

        Assert.Equal(0, controller.DefaultState);
        // Trigger names come out in order of first use, with the states' transitions ahead of the
        // "anyState" ones.
        Assert.Equal(new[] { "OnIdle", "OnHappy", "OnWalk" }, controller.TriggerNames);
        Assert.Equal(2, controller.FindState("Wave"));
        Assert.Equal(0.5f, controller.States[2].Clip.Duration);
        Assert.Equal(1f, controller.States[2].Transitions[0].ExitTime);
        // A state without a clip still has a Clip object, of length 0, so callers can read
        // Duration without a null check.
        Assert.Equal(0f, controller.States[3].Clip.Duration);
    }
}
