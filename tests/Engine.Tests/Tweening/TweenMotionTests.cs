/*
 * Checks where tweened values are at given moments: end points, world and local space, rotation
 * direction, speed, delay, loops and time scale. Most cases use linear easing, because then the
 * expected value is simply start plus distance times elapsed share. A test sets the starting
 * state, creates the tween, steps the world in frames of 0.1 s and compares transforms or the
 * values seen by a probe or delegate. End values are often compared exactly, since a finished
 * tween must hold its target and not a rounded neighbour.
 */
using System.Numerics;
using ParcelRelay.Engine.Core;
using ParcelRelay.Engine.Tweening;

namespace ParcelRelay.Engine.Tests.Tweening;

public class TweenMotionTests
{
    private const float Frame = 0.1f;
    private readonly World world = new();

    private static TweenOptions Linear(float time = 1f) => new() { Time = time, Ease = EaseType.Linear };

    private void Run(float seconds)
    {
        // The division can land just below a whole number in floating point; a plain cast would
        // then drop a frame, so the result is rounded first.
        for (var i = 0; i < (int)MathF.Round(seconds / Frame); i++)
        {
            world.Step(Frame);
        }
    }

    private static void AssertNear(Vector3 expected, Vector3 actual, float tolerance = 1e-4f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");

    [Theory]
    [InlineData(TweenKind.Move)]
    [InlineData(TweenKind.Scale)]
    [InlineData(TweenKind.Rotate)]
    public void Transform_tweens_land_exactly_on_their_target(TweenKind kind)
    {
        var obj = world.CreateObject("obj");
        var target = new Vector3(0.3f, -1.7f, 0.1f);
        // An awkward frame time and easing make any interpolation error visible.
        var options = new TweenOptions { Time = 0.77f, Ease = EaseType.EaseOutBack };
        _ = kind switch
        {
            TweenKind.Move => world.Tweens.MoveTo(obj, target, options),
            TweenKind.Scale => world.Tweens.ScaleTo(obj, target, options),
            _ => world.Tweens.RotateTo(obj, target, options),
        };
        // Sixty steps make one second, and the 0.77 s tween ends between two of them, in the 47th.
        // EaseOutBack also overshoots on the way, so the target is met exactly only if the last
        // step writes it as given.
        for (var i = 0; i < 60; i++)
        {
            world.Step(1f / 60f);
        }
        var actual = kind switch
        {
            TweenKind.Move => obj.Transform.Position,
            TweenKind.Scale => obj.Transform.LocalScale,
            _ => obj.Transform.EulerAngles,
        };
        Assert.Equal(target, actual);
        Assert.Equal(0, world.Tweens.Count(obj));
    }

    [Fact]
    public void Move_to_is_world_or_local_as_asked()
    {
        var parent = world.CreateObject("parent");
        parent.Transform.Position = new Vector3(10f, 0f, 0f);
        var inWorld = world.CreateObject("world", parent.Transform);
        var inLocal = world.CreateObject("local", parent.Transform);

        // With the parent at x = 10, a world target of 1 stays at 1, while a local target of 1
        // ends at 11 in the world.
        world.Tweens.MoveTo(inWorld, new Vector3(1f, 1f, 0f), Linear());
        world.Tweens.MoveTo(inLocal, new Vector3(1f, 1f, 0f), new TweenOptions { IsLocal = true });
        Run(1f);

        AssertNear(new Vector3(1f, 1f, 0f), inWorld.Transform.Position);
        AssertNear(new Vector3(11f, 1f, 0f), inLocal.Transform.Position);
    }

    [Fact]
    public void Move_by_adds_to_the_position_along_the_objects_own_axes()
    {
        var plain = world.CreateObject("plain");
        plain.Transform.Position = new Vector3(1f, 2f, 0f);
        var turned = world.CreateObject("turned");
        turned.Transform.LocalEulerAngles = new Vector3(0f, 0f, 90f);

        world.Tweens.MoveBy(plain, new Vector3(0f, 0.5f, 0f), Linear(0.5f));
        // Turned by 90 degrees about z, the object's own x axis points along the world's y, so a
        // move of (1, 0, 0) ends at (0, 1, 0).
        world.Tweens.MoveBy(turned, new Vector3(1f, 0f, 0f), Linear(0.5f));
        Run(0.5f);

        AssertNear(new Vector3(1f, 2.5f, 0f), plain.Transform.Position);
        AssertNear(new Vector3(0f, 1f, 0f), turned.Transform.Position);
    }

    /// <summary>
    /// From 350 to 10 the short way is +20 degrees, which passes 360, the same as 0, at half time.
    /// From 0 to 270 it is -90, so halfway is -45.
    /// </summary>
    [Theory]
    [InlineData(350f, 10f, 0f)]
    [InlineData(10f, 350f, 0f)]
    [InlineData(0f, 270f, -45f)]
    [InlineData(-170f, 170f, 180f)]
    public void Rotate_to_turns_the_short_way(float from, float to, float expectedHalfway)
    {
        var obj = world.CreateObject("obj");
        obj.Transform.EulerAngles = new Vector3(0f, 0f, from);
        world.Tweens.RotateTo(obj, new Vector3(0f, 0f, to), Linear());
        Run(0.5f);
        var halfway = obj.Transform.EulerAngles.Z;
        // Brings the difference into the range -180 to 180 so that equal directions compare as
        // equal. For 360 against 0: 0 + 540 = 540, then 180, then 0. Adding 540 is needed because
        // the remainder of a negative number is negative in C#.
        var apart = ((halfway - expectedHalfway) % 360f + 540f) % 360f - 180f;
        Assert.Equal(0f, apart, 1e-3f);
        Run(0.5f);
        // The end is compared without wrapping: the angle must read as the number asked for, not
        // as an equal direction such as 370 for 10.
        Assert.Equal(to, obj.Transform.EulerAngles.Z);
    }

    [Fact]
    public void Rotate_by_counts_whole_turns()
    {
        var obj = world.CreateObject("obj");
        // The amount is in whole turns, so -1.5 means -540 degrees. The angle is not wrapped, and
        // the short way does not apply here.
        world.Tweens.RotateBy(obj, new Vector3(0f, 0f, -1.5f), Linear(2f));
        Run(1f);
        Assert.Equal(-270f, obj.Transform.LocalEulerAngles.Z, 1e-3f);
        Run(1f);
        Assert.Equal(-540f, obj.Transform.LocalEulerAngles.Z, 1e-3f);
    }

    [Theory]
    [InlineData(2f, 0.5f, 0.5f)] // 1 unit at 2 per second: half a second
    [InlineData(0.5f, 0.5f, 2f)]
    public void By_speed_the_duration_is_distance_over_speed(float speed, float halfwayTime, float fullTime)
    {
        var obj = world.CreateObject("obj");
        // The time of 99 s is a decoy: if it were used, the object would hardly have moved.
        world.Tweens.MoveTo(obj, new Vector3(0f, 1f, 0f), new TweenOptions { Speed = speed, Ease = EaseType.Linear, Time = 99f });
        Run(halfwayTime);
        // At 0.5 units per second, half a second gives 0.25 and the rest follows in 1.5 s. In the
        // row with speed 2 the first run already covers the whole way and the second run has no
        // frames.
        Assert.Equal(halfwayTime * speed, obj.Transform.Position.Y, 1e-4f);
        Run(fullTime - halfwayTime);
        Assert.Equal(1f, obj.Transform.Position.Y);
        Assert.Equal(0, world.Tweens.Count(obj));
    }

    [Fact]
    public void Value_tween_by_speed_uses_the_distance_between_its_ends()
    {
        var obj = world.CreateObject("obj");
        var probe = obj.AddComponent<TweenProbe>();
        world.Tweens.ValueTo(obj, 3f, 1f, new TweenOptions { Speed = 0.5f, Ease = EaseType.Linear, OnUpdate = "OnValue" });
        // The distance is 2 whichever way the values run, and at 0.5 per second that takes 4 s.
        // After 3.9 s there is 0.1 s left, hence 1.05.
        Run(3.9f);
        Assert.Equal(1f + 0.1f * 0.5f, probe.Values[^1], 1e-4f);
        Run(0.1f);
        Assert.Equal(1f, probe.Values[^1]);
        // Forty frames give forty updates: one per frame with the last included, and none at
        // creation.
        Assert.Equal(40, probe.Values.Count);
    }

    [Fact]
    public void A_delayed_tween_takes_its_start_value_when_the_delay_is_over()
    {
        var obj = world.CreateObject("obj");
        world.Tweens.MoveTo(obj, new Vector3(2f, 0f, 0f), new TweenOptions { Delay = 0.5f, Time = 1f, Ease = EaseType.Linear });
        Run(0.3f);
        // Moved by hand while the delay is still running. The tween must start from here: halfway
        // is then 1.5, where a start value taken at creation would give 1.
        obj.Transform.Position = new Vector3(1f, 0f, 0f);
        Run(0.2f);
        Assert.Equal(1f, obj.Transform.Position.X, 1e-4f);
        Run(0.5f);
        Assert.Equal(1.5f, obj.Transform.Position.X, 1e-3f);
        Run(0.5f);
        Assert.Equal(2f, obj.Transform.Position.X);
    }

    /// <summary>
    /// A loop keeps the part of the time after the last whole second, so 10.7 gives 0.7. Ping-pong
    /// takes two seconds for a round: 1.3 is 0.3 into the way back and gives 0.7, and 2.3 is 0.3
    /// into the next round.
    /// </summary>
    [Theory]
    [InlineData(LoopType.Loop, 0.3f, 0.3f)]
    [InlineData(LoopType.Loop, 1.5f, 0.5f)]
    [InlineData(LoopType.Loop, 10.7f, 0.7f)]
    [InlineData(LoopType.PingPong, 0.5f, 0.5f)]
    [InlineData(LoopType.PingPong, 1.3f, 0.7f)]
    [InlineData(LoopType.PingPong, 1.8f, 0.2f)]
    [InlineData(LoopType.PingPong, 2.3f, 0.3f)]
    public void Looping_tweens_repeat_and_ping_pong_runs_there_and_back(LoopType loop, float seconds, float expected)
    {
        var obj = world.CreateObject("obj");
        var probe = obj.AddComponent<TweenProbe>();
        world.Tweens.MoveTo(obj, new Vector3(1f, 0f, 0f), new TweenOptions { Ease = EaseType.Linear, Loop = loop, OnComplete = "Done" });
        Run(seconds);
        Assert.Equal(expected, obj.Transform.Position.X, 1e-3f);
        // A looping tween reports no completion at the end of a round and stays in the count.
        Assert.Empty(probe.Calls);
        Assert.Equal(1, world.Tweens.Count(obj));
    }

    [Fact]
    public void Ignore_time_scale_runs_while_the_game_is_paused_and_others_wait()
    {
        var real = world.CreateObject("real");
        var game = world.CreateObject("game");
        world.Clock.TimeScale = 0f;
        // The delay must ignore the time scale too: of the 0.7 s that pass, 0.2 s are waiting and
        // 0.5 s are motion.
        world.Tweens.MoveTo(real, new Vector3(1f, 0f, 0f), new TweenOptions { Ease = EaseType.Linear, IgnoreTimeScale = true, Delay = 0.2f });
        world.Tweens.MoveTo(game, new Vector3(1f, 0f, 0f), Linear());
        Run(0.7f);
        Assert.Equal(0.5f, real.Transform.Position.X, 1e-3f);
        Assert.Equal(0f, game.Transform.Position.X);
        world.Clock.TimeScale = 1f;
        Run(0.5f);
        Assert.Equal(1f, real.Transform.Position.X);
        // The paused tween starts counting when the scale returns to 1, so it is at half while the
        // other has finished.
        Assert.Equal(0.5f, game.Transform.Position.X, 1e-3f);
    }

    [Fact]
    public void A_zero_time_tween_lands_in_its_first_step()
    {
        var obj = world.CreateObject("obj");
        var probe = obj.AddComponent<TweenProbe>();
        // A duration of zero leaves no share of time to compute, so the end value is delivered
        // straight away: one update with 4, then Done, in the same step.
        world.Tweens.ValueTo(obj, 0f, 4f, new TweenOptions { Time = 0f, OnUpdate = "OnValue", OnComplete = "Done" });
        world.Step(Frame);
        Assert.Equal([4f], probe.Values);
        Assert.Equal(["Done"], probe.Calls);
    }

    [Fact]
    public void Vector_value_tween_reports_to_its_delegate_and_by_name()
    {
        var obj = world.CreateObject("obj");
        var probe = obj.AddComponent<TweenProbe>();
        var seen = new List<Vector3>();
        world.Tweens.ValueTo(obj, Vector3.Zero, new Vector3(2f, -2f, 0f), seen.Add, new TweenOptions { Ease = EaseType.Linear, OnUpdate = "OnVector" });
        Run(1f);
        // Index 4 is the fifth update, at 0.5 s, and therefore the halfway value.
        AssertNear(new Vector3(1f, -1f, 0f), probe.Vectors[4]);
        Assert.Equal(new Vector3(2f, -2f, 0f), probe.Vectors[^1]);
        // The delegate and the named operation must receive the same values in the same number and
        // order.
        Assert.Equal(probe.Vectors, seen);
    }

    [Fact]
    public void Volume_fade_applies_its_value_every_frame()
    {
        var obj = world.CreateObject("audio");
        var volume = 1f;
        world.Tweens.VolumeTo(obj, 1f, 0f, v => volume = v, new TweenOptions { Time = 0.5f, Ease = EaseType.Linear, IgnoreTimeScale = true });
        // The fade goes on with the clock's scale at zero because it ignores that scale; after 0.2
        // of 0.5 s it has lost 0.4 and stands at 0.6.
        world.Clock.TimeScale = 0f;
        Run(0.2f);
        Assert.Equal(0.6f, volume, 1e-3f);
        Run(0.3f);
        Assert.Equal(0f, volume);
    }
}
