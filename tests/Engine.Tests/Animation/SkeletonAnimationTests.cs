/*
 * Checks skeleton playback from track time to drawn quads. Some tests set an entry's TrackTime by
 * hand and call Apply or Render, which pins the pose to an exact time; others step the world to
 * cover pacing, completion events and queued entries. Both kinds use the skeleton in
 * SkeletonFixture, whose "arm" bone has a setup x of 0.5 and whose "back" and "hand" slots draw as
 * quads 0 and 1. Expected values follow from its key times and from the 0.1 unit sprites of the
 * shared atlas.
 */
using System.Numerics;
using ParcelRelay.Engine.Animation;
using ParcelRelay.Engine.Core;

namespace ParcelRelay.Engine.Tests.Animation;

public sealed class SkeletonAnimationTests : IDisposable
{
    private readonly AnimationWorld fixture = new((SkeletonFixture.Path, SkeletonFixture.Text));

    public void Dispose() => fixture.Dispose();

    /// <summary>
    /// A new object per call with nothing playing, so the skeleton starts in its setup pose.
    /// </summary>
    private SkeletonAnimation MakeSkeleton(string path = SkeletonFixture.Path)
    {
        var animation = fixture.World.CreateObject("skeleton").AddComponent<SkeletonAnimation>();
        animation.SkeletonPath = path;
        return animation;
    }

    private static Bone Arm(SkeletonAnimation animation) => animation.Skeleton.FindBone("arm")!;

    /// <summary>
    /// Translate keys replace the setup position and do not add to it: "move" at time 0 gives x 0,
    /// not 0.5. Time 3 is past the 1 s end and holds the last key. "steps" leaves x at its setup
    /// 0.5, and its stepped key keeps 0 degrees at 0.49 s, then jumps to 90 at 0.5 s.
    /// </summary>
    [Theory]
    [InlineData("move", 0f, 0f, 0f, 0f)]
    [InlineData("move", 0.25f, 0.25f, 0.5f, 0f)]
    [InlineData("move", 0.5f, 0.5f, 1f, 0f)]
    [InlineData("move", 3f, 1f, 2f, 0f)]
    [InlineData("steps", 0.49f, 0.5f, 0f, 0f)]
    [InlineData("steps", 0.5f, 0.5f, 0f, 90f)]
    public void Poses_between_keys_blend_linearly_and_stepped_keys_hold(string name, float time, float x, float y, float rotation)
    {
        var animation = MakeSkeleton();
        var entry = animation.AnimationState.SetAnimation(0, name, false);
        entry.TrackTime = time;

        // Applied directly, without a world step, so the track time is exactly the one given.
        animation.AnimationState.Apply(animation.Skeleton);

        var arm = Arm(animation);
        Assert.Equal(x, arm.X, 4);
        Assert.Equal(y, arm.Y, 4);
        Assert.Equal(rotation, arm.Rotation, 4);
    }

    /// <summary>
    /// Once: 30 frames are 1.5 s, past the 1 s end, so there is one completion and x stays at 1.
    /// Loop: 50 frames are 2.5 s, so there are two completions and x is 0.5, half way through the
    /// third cycle.
    /// </summary>
    [Theory]
    [InlineData(false, 30, 1, 1f)]
    [InlineData(true, 50, 2, 0.5f)]
    public void A_once_animation_holds_its_last_frame_and_completes_once_while_a_loop_completes_every_cycle(
        bool loop, int frames, int completions, float x)
    {
        var animation = MakeSkeleton();
        var entry = animation.AnimationState.SetAnimation(0, "move", loop);
        var raised = 0;
        var stateRaised = 0;
        // One completion is reported both on the entry and on the state that owns it, so the two
        // counters must agree.
        entry.Complete += e => raised++;
        animation.AnimationState.Complete += e => stateRaised++;

        fixture.Step(frames);

        Assert.Equal(completions, raised);
        Assert.Equal(completions, stateRaised);
        Assert.Equal(!loop, entry.IsComplete);
        // A finished entry stays current on its track, which is what keeps the last frame on show.
        Assert.Same(entry, animation.AnimationState.GetCurrent(0));
        Assert.Equal(x, Arm(animation).X, 3);
    }

    /// <summary>
    /// Ten frames are 0.5 s, multiplied by both scales. With 0.5 and 0.5 the track moves 0.5 x 0.25
    /// = 0.125 s, and "move" travels one unit per second, so x equals the track time.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, 0.5f)]
    [InlineData(0f, 1f, 0f)]
    [InlineData(1f, 0f, 0f)]
    [InlineData(2f, 1f, 1f)]
    [InlineData(0.5f, 0.5f, 0.125f)]
    public void Entry_and_state_time_scales_set_the_pace(float entryScale, float stateScale, float x)
    {
        var animation = MakeSkeleton();
        var entry = animation.AnimationState.SetAnimation(0, "move", false);
        entry.TimeScale = entryScale;
        animation.AnimationState.TimeScale = stateScale;

        fixture.Step(10);

        Assert.Equal(x, Arm(animation).X, 3);
    }

    [Fact]
    public void A_frozen_track_runs_again_when_its_time_scale_returns_to_one()
    {
        var animation = MakeSkeleton();
        var entry = animation.AnimationState.SetAnimation(0, "move", true);
        entry.TimeScale = 0f;
        fixture.Step(10);
        // A frozen track still applies its pose at time 0, so x is 0 and not the setup 0.5.
        Assert.Equal(0f, Arm(animation).X, 4);

        animation.AnimationState.GetCurrent(0)!.TimeScale = 1f;
        // The time spent frozen is not caught up: only these 10 frames count, giving 0.5 s and x
        // 0.5.
        fixture.Step(10);

        Assert.Equal(0.5f, Arm(animation).X, 3);
    }

    [Fact]
    public void Game_clock_pause_stops_the_animation()
    {
        var animation = MakeSkeleton();
        animation.AnimationState.SetAnimation(0, "move", true);
        // The world's clock is stopped here, not the entry's time scale. As with a frozen track,
        // the pose at time 0 is applied, hence x 0.
        fixture.World.Clock.TimeScale = 0f;

        fixture.Step(10);

        Assert.Equal(0f, Arm(animation).X, 4);
    }

    /// <summary>
    /// "fade" takes the hand from alpha 1 to 0 over 1 s, so time 0.5 contributes 0.5, and with a
    /// slot alpha of 0.5 the hand is drawn at 0.25. "back" has no fade timeline and shows the slot
    /// alpha alone.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 1f)]
    [InlineData(0.25f, 0f, 0.25f)]
    [InlineData(1f, 0.5f, 0.5f)]
    [InlineData(0.5f, 0.5f, 0.25f)]
    public void Slot_alpha_and_animated_alpha_multiply_into_the_drawn_colour(float slotAlpha, float fadeTime, float drawnAlpha)
    {
        var animation = MakeSkeleton();
        animation.AnimationState.SetAnimation(0, "fade", false).TrackTime = fadeTime;
        // Replaces the alpha the slots start with, so the hand's 80 hex from the file does not
        // appear in the expected products.
        animation.Skeleton.SetSlotsAlpha(slotAlpha);

        var quads = fixture.Render().Quads;

        Assert.Equal(2, quads.Count);
        Assert.Equal(slotAlpha, quads[0].Color.A, 4);
        Assert.Equal(drawnAlpha, quads[1].Color.A, 4);
        // The hand's own red stays; only its alpha was set.
        Assert.Equal((1f, 0f, 0f), (quads[1].Color.R, quads[1].Color.G, quads[1].Color.B));
    }

    [Fact]
    public void Slot_colour_and_renderer_colour_tint_together_and_invisible_slots_are_not_drawn()
    {
        var animation = MakeSkeleton();
        // Zero alpha drops the back slot's quad altogether, so the single quad left is the hand.
        animation.Skeleton.FindSlot("back")!.Color = new Color(0.5f, 1f, 1f, 0f);
        animation.Color = new Color(1f, 1f, 1f, 0.5f);

        var quads = fixture.Render().Quads;

        var hand = Assert.Single(quads);
        // The hand keeps its own alpha, 80 hex or 128 of 255, and the component's 0.5 halves it to
        // about 0.251.
        Assert.Equal(0.5f * (128f / 255f), hand.Color.A, 4);
    }

    [Fact]
    public void Quads_follow_bone_and_object_transforms_and_the_slot_order()
    {
        var animation = MakeSkeleton();
        animation.Transform.LocalPosition = new Vector3(1f, 2f, 0f);
        animation.AnimationState.SetAnimation(0, "steps", false).TrackTime = 0.5f;

        var quads = fixture.Render().Quads;

        // "Dot" is 0.1 units square around its centre; the back slot sits on the root bone at the object.
        Assert.Equal(new Vector2(0.95f, 1.95f), quads[0].Transform.Translation);
        // The transform maps a unit square onto the sprite, so M11 is the drawn width and the
        // translation is the square's corner, not its centre.
        Assert.Equal(0.1f, quads[0].Transform.M11, 5);
        // The hand's bone is 0.5 to the right and turned a quarter turn counter-clockwise.
        var corner = Vector2.Transform(Vector2.Zero, quads[1].Transform);
        // The hand's centre is (1.5, 2). Its corner offset (-0.05, -0.05) becomes (0.05, -0.05)
        // after the quarter turn, giving (1.55, 1.95).
        Assert.Equal(1.55f, corner.X, 4);
        Assert.Equal(1.95f, corner.Y, 4);
        // After the turn the sprite's width runs along y, so the 0.1 moves from M11 to M12.
        Assert.Equal(0.1f, quads[1].Transform.M12, 4);
    }

    [Fact]
    public void A_scale_timeline_scales_the_drawn_quad()
    {
        var animation = MakeSkeleton();
        // Half way, x scale is between 1 and 3 and y scale between 1 and 0, so 2 and 0.5 multiply
        // the 0.1 unit sprite to 0.2 and 0.05.
        animation.AnimationState.SetAnimation(0, "grow", false).TrackTime = 0.5f;

        var hand = fixture.Render().Quads[1];

        Assert.Equal(0.2f, hand.Transform.M11, 4);
        Assert.Equal(0.05f, hand.Transform.M22, 4);
    }

    /// <summary>
    /// In the atlas "Dot" starts at pixel 0 and "Star" at pixel 40, so the source x tells which
    /// sprite is shown on either side of the key at 0.5 s.
    /// </summary>
    [Theory]
    [InlineData(0.2f, 0f)]
    [InlineData(0.6f, 40f)]
    public void An_attachment_timeline_swaps_the_sprite(float time, float sourceX)
    {
        var animation = MakeSkeleton();
        animation.AnimationState.SetAnimation(0, "swap", false).TrackTime = time;

        var quads = fixture.Render().Quads;

        Assert.Equal(sourceX, quads[1].Source.X);
    }

    [Fact]
    public void An_attachment_key_without_a_name_hides_the_slot()
    {
        var animation = MakeSkeleton();
        // Past the last key at 0.8 s, whose name is null. That key is held, so only the back slot
        // is drawn.
        animation.AnimationState.SetAnimation(0, "swap", false).TrackTime = 0.9f;

        Assert.Single(fixture.Render().Quads);
    }

    [Fact]
    public void A_higher_track_overwrites_a_lower_one_and_cleared_tracks_give_the_setup_pose_back()
    {
        var animation = MakeSkeleton();
        var state = animation.AnimationState;
        // Track 0 alone would give (0.5, 1). "lift" on track 1 sets (0, 3) and replaces both
        // values, with no blending.
        state.SetAnimation(0, "move", false).TrackTime = 0.5f;
        state.SetAnimation(1, "lift", true);
        state.Apply(animation.Skeleton);
        Assert.Equal((0f, 3f), (Arm(animation).X, Arm(animation).Y));

        // No step runs in between, so track 0 is still at 0.5 s and its pose shows again.
        state.ClearTrack(1);
        state.Apply(animation.Skeleton);
        Assert.Equal((0.5f, 1f), (Arm(animation).X, Arm(animation).Y));

        // With nothing left playing, Apply returns the bone to its setup position (0.5, 0) instead
        // of leaving the last pose.
        state.ClearTrack(0);
        state.Apply(animation.Skeleton);
        Assert.Equal((0.5f, 0f), (Arm(animation).X, Arm(animation).Y));
        Assert.Null(state.GetCurrent(0));
    }

    /// <summary>
    /// Without a delay the entry waits for the first to complete: "swap" lasts 0.8 s, so it is
    /// current at 0.5 s and replaced by 0.85 s. With a delay of 0.3 s the change falls between 0.25
    /// s and 0.35 s, long before the loop's first 1 s cycle ends.
    /// </summary>
    [Theory]
    [InlineData("swap", false, 0f, 10, 7)]
    [InlineData("move", true, 0.3f, 5, 2)]
    public void A_queued_animation_starts_when_the_one_before_completes_or_after_its_delay(
        string first, bool loop, float delay, int framesBefore, int framesUntil)
    {
        var animation = MakeSkeleton();
        var current = animation.AnimationState.SetAnimation(0, first, loop);
        var next = animation.AnimationState.AddAnimation(0, "steps", false, delay);
        Assert.Same(next, current.Next);

        fixture.Step(framesBefore);
        Assert.Same(current, animation.AnimationState.GetCurrent(0));

        fixture.Step(framesUntil);
        Assert.Same(next, animation.AnimationState.GetCurrent(0));
    }

    [Fact]
    public void A_completion_handler_may_set_the_next_animation()
    {
        var animation = MakeSkeleton();
        var state = animation.AnimationState;
        // The handler changes the same track while its completion is being raised, so the state
        // has to accept a new entry in the middle of its own update.
        state.SetAnimation(0, "swap", false).Complete += _ => state.SetAnimation(0, "lift", true);

        fixture.Step(20);

        Assert.Equal("lift", state.GetCurrent(0)!.AnimationName);
        Assert.Equal(3f, Arm(animation).Y);
    }

    [Fact]
    public void A_missing_animation_warns_once_and_nothing_plays()
    {
        var animation = MakeSkeleton();
        animation.AnimationState.SetAnimation(0, "move", true);

        // Even a missing name returns an entry that can be set up, so callers need no null check.
        // The three uses of "jump" share one warning.
        var entry = animation.AnimationState.SetAnimation(0, "jump", true);
        entry.TimeScale = 0f;
        animation.AnimationState.SetAnimation(0, "jump", false);
        animation.AnimationState.AddAnimation(0, "jump", false);
        fixture.Step(10);

        Assert.Single(fixture.Log.Warnings, w => w.Contains("'jump'", StringComparison.Ordinal));
        // The failed call also took "move" off the track, so the bone returns to its setup x and
        // both slots are still drawn.
        Assert.Null(animation.AnimationState.GetCurrent(0));
        Assert.Equal(0.5f, Arm(animation).X);
        Assert.Equal(2, fixture.Render().Quads.Count);
    }

    /// <summary>
    /// The two nearest indices outside the valid range, which runs from 0 to MaxTracks - 1.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(AnimationState.MaxTracks)]
    public void A_track_out_of_range_warns_and_plays_nothing(int track)
    {
        var animation = MakeSkeleton();

        animation.AnimationState.SetAnimation(track, "move", true);
        fixture.Step();

        Assert.Single(fixture.Log.Warnings);
        Assert.Null(animation.AnimationState.GetCurrent(track));
    }

    [Fact]
    public void The_pose_is_drawn_right_after_setting_an_animation_without_a_frame_in_between()
    {
        var animation = MakeSkeleton();
        animation.AnimationState.SetAnimation(0, "lift", false);

        // Neither a step nor Apply comes first, so Render itself has to bring the pose up to date.
        // The arm is at y 3 and the quad's lower corner half a sprite below, at 2.95.
        var hand = fixture.Render().Quads[1];

        Assert.Equal(2.95f, hand.Transform.Translation.Y, 4);
    }

    [Fact]
    public void Bounds_enclose_the_drawn_slots()
    {
        var animation = MakeSkeleton();

        // In the setup pose "back" spans x -0.05 to 0.05 and "hand" 0.45 to 0.55, so the box
        // around both runs from -0.05 to 0.55.
        var bounds = animation.Bounds;

        Assert.Equal(-0.05f, bounds.Min.X, 4);
        Assert.Equal(0.55f, bounds.Max.X, 4);
        Assert.Equal(0.05f, bounds.Max.Y, 4);
    }
}
