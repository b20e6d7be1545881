/*
 * Checks what ends, holds or replaces a running tween: stop calls by object, kind, name or handle,
 * destruction, inactive parents, pause, and a newer tween on the same property. Tests keep the
 * handles they get and ask whether they still run, or count an object's tweens. Where a tween is
 * cut short, a probe confirms that no completion is reported. Time passes in frames of 0.1 s, and
 * a tween without an explicit time lasts one second.
 */
using System.Numerics;
using ParcelRelay.Engine.Core;
using ParcelRelay.Engine.Tweening;

namespace ParcelRelay.Engine.Tests.Tweening;

public class TweenControlTests
{
    private readonly World world = new();

    private void Run(int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            world.Step(0.1f);
        }
    }

    /// <summary>
    /// Sets a completion name on each tween it configures, so one that finishes instead of being
    /// stopped shows up in the probe's calls.
    /// </summary>
    private static TweenOptions Linear(string? name = null) => new() { Ease = EaseType.Linear, Name = name, OnComplete = "Done" };

    [Fact]
    public void Stop_by_object_kind_and_name_stops_only_those_without_completion()
    {
        var a = world.CreateObject("a");
        var b = world.CreateObject("b");
        var probe = a.AddComponent<TweenProbe>();
        var move = world.Tweens.MoveTo(a, Vector3.One, Linear());
        var scale = world.Tweens.ScaleTo(a, Vector3.Zero, Linear());
        var fadeA = world.Tweens.ValueTo(a, 0f, 1f, Linear("fade"));
        var glowA = world.Tweens.ValueTo(a, 0f, 1f, Linear("glow"));
        var fadeB = world.Tweens.ValueTo(b, 0f, 1f, Linear("fade"));
        var other = world.Tweens.MoveTo(b, Vector3.One, Linear());
        Run(2);

        // The stops go from narrow to wide, and after each one the neighbours that should survive
        // are checked; the order matters, because the last stop on this object clears what is
        // left.
        world.Tweens.Stop(a, TweenKind.Scale);
        Assert.True(world.Tweens.IsRunning(move));
        Assert.False(world.Tweens.IsRunning(scale));

        world.Tweens.Stop(a, "fade");
        Assert.False(world.Tweens.IsRunning(fadeA));
        Assert.True(world.Tweens.IsRunning(glowA));
        // The same name on another object is untouched until the stop by name alone, which works
        // across objects.
        Assert.True(world.Tweens.IsRunning(fadeB));

        world.Tweens.StopByName("fade");
        Assert.False(world.Tweens.IsRunning(fadeB));

        world.Tweens.Stop(a);
        Assert.Equal(0, world.Tweens.Count(a));
        Assert.True(world.Tweens.IsRunning(other));
        // Two seconds are twice the length of these tweens, so one that was only hidden would have
        // completed by now.
        Run(20);
        Assert.Empty(probe.Calls);
    }

    [Fact]
    public void Stop_with_children_reaches_the_whole_tree()
    {
        var root = world.CreateObject("root");
        var child = world.CreateObject("child", root.Transform);
        var grandchild = world.CreateObject("grandchild", child.Transform);
        world.Tweens.MoveTo(child, Vector3.One);
        world.Tweens.MoveTo(grandchild, Vector3.One);
        // The root has no tween of its own, and the grandchild shows that the search goes deeper
        // than direct children.
        world.Tweens.Stop(root, includeChildren: true);
        Assert.Equal(0, world.Tweens.Count(child) + world.Tweens.Count(grandchild));
    }

    [Fact]
    public void A_stale_handle_never_stops_the_tween_that_reuses_its_slot()
    {
        var obj = world.CreateObject("obj");
        var old = world.Tweens.MoveTo(obj, Vector3.One, new TweenOptions { Time = 0.1f });
        // The first frame already finishes the 0.1 s tween and frees its slot for the next one.
        Run(2);
        Assert.False(world.Tweens.IsRunning(old));

        var fresh = world.Tweens.MoveTo(obj, Vector3.Zero);
        // The equal slot is what gives this test its meaning: slot numbers come back, so a handle
        // needs more than the slot to tell its own tween from a later one.
        Assert.Equal(old.Slot, fresh.Slot);
        world.Tweens.Stop(old);
        Assert.True(world.Tweens.IsRunning(fresh));
        Assert.False(world.Tweens.IsRunning(TweenHandle.None));
        // Stopping the empty handle must do nothing and must not throw.
        world.Tweens.Stop(TweenHandle.None);
    }

    [Fact]
    public void A_destroyed_object_drops_its_tweens()
    {
        var obj = world.CreateObject("obj");
        var listener = world.CreateObject("listener");
        var probe = listener.AddComponent<TweenProbe>();
        // Completion goes to an object that stays alive, so silence later proves that the tween
        // was dropped and not merely that its listener was gone.
        var handle = world.Tweens.MoveTo(obj, Vector3.One, new TweenOptions { Time = 0.5f, OnComplete = "Done", OnCompleteTarget = listener });
        Run(1);
        obj.Destroy();
        Run(1);
        Assert.False(world.Tweens.IsRunning(handle));
        Assert.Equal(0, world.Tweens.Count(obj));
        Run(10);
        Assert.Empty(probe.Calls);
        // Starting a tween on a destroyed object is refused with the empty handle, not with an
        // exception.
        Assert.Equal(TweenHandle.None, world.Tweens.MoveTo(obj, Vector3.One));
    }

    [Fact]
    public void An_inactive_object_holds_its_tweens_until_it_is_active_again()
    {
        var parent = world.CreateObject("parent");
        var obj = world.CreateObject("obj", parent.Transform);
        world.Tweens.MoveTo(obj, new Vector3(1f, 0f, 0f), new TweenOptions { Ease = EaseType.Linear, Delay = 0.1f });
        Run(3);
        // Only the parent is switched off; the child has to count as inactive through it.
        parent.SetActive(false);
        Run(10);
        // Three frames less the 0.1 s delay gave 0.2 s of motion, and the ten inactive frames
        // added none.
        Assert.Equal(0.2f, obj.Transform.Position.X, 1e-4f);
        Assert.Equal(1, world.Tweens.Count(obj));
        parent.SetActive(true);
        Run(3);
        // Three more frames lead to 0.5: motion continues from where it stood and does not catch
        // up on the time it missed.
        Assert.Equal(0.5f, obj.Transform.Position.X, 1e-4f);
    }

    [Fact]
    public void Pause_and_resume_hold_and_continue_an_objects_tweens()
    {
        var obj = world.CreateObject("obj");
        var other = world.CreateObject("other");
        world.Tweens.MoveTo(obj, new Vector3(1f, 0f, 0f), new TweenOptions { Ease = EaseType.Linear });
        world.Tweens.MoveTo(other, new Vector3(1f, 0f, 0f), new TweenOptions { Ease = EaseType.Linear });
        Run(2);
        world.Tweens.Pause(obj);
        Run(3);
        Assert.Equal(0.2f, obj.Transform.Position.X, 1e-4f);
        // The other object has moved for all five frames, which shows that the pause is per
        // object.
        Assert.Equal(0.5f, other.Transform.Position.X, 1e-4f);
        world.Tweens.Resume(obj);
        Run(3);
        Assert.Equal(0.5f, obj.Transform.Position.X, 1e-4f);
    }

    [Fact]
    public void A_new_tween_replaces_a_running_one_that_writes_the_same_property()
    {
        var obj = world.CreateObject("obj");
        var probe = obj.AddComponent<TweenProbe>();
        var back = world.Tweens.MoveTo(obj, Vector3.Zero, new TweenOptions { OnComplete = "Done" });
        var turn = world.Tweens.RotateTo(obj, new Vector3(0f, 0f, 90f));
        Run(1);
        // MoveBy and MoveTo both write the position, so this one takes over from the earlier move,
        // while the rotation beside it goes on.
        var bob = world.Tweens.MoveBy(obj, new Vector3(0f, 1f, 0f), new TweenOptions { Loop = LoopType.PingPong });
        Run(1);
        Assert.False(world.Tweens.IsRunning(back));
        Assert.True(world.Tweens.IsRunning(bob));
        Assert.True(world.Tweens.IsRunning(turn));
        Run(20);
        // The replaced tween would have completed after one second; being replaced ends it as
        // silently as being stopped.
        Assert.Empty(probe.Calls);
    }

    [Fact]
    public void A_delayed_tween_replaces_others_only_when_it_starts_and_value_tweens_never_replace()
    {
        var obj = world.CreateObject("obj");
        var running = world.Tweens.ScaleTo(obj, Vector3.Zero, new TweenOptions { Time = 5f });
        // Created now but starting in 0.5 s. Until then the older scale tween keeps the property:
        // after three frames it still runs, after six it is gone.
        var delayed = world.Tweens.ScaleTo(obj, Vector3.One, new TweenOptions { Delay = 0.5f });
        var first = world.Tweens.ValueTo(obj, 0f, 1f, new TweenOptions { Time = 5f });
        var second = world.Tweens.ValueTo(obj, 1f, 0f, new TweenOptions { Time = 5f });
        Run(3);
        Assert.True(world.Tweens.IsRunning(running));
        Run(3);
        Assert.False(world.Tweens.IsRunning(running));
        Assert.True(world.Tweens.IsRunning(delayed));
        // Value tweens only hand out numbers and write no property of the object, so two of them
        // do not conflict.
        Assert.True(world.Tweens.IsRunning(first) && world.Tweens.IsRunning(second));
    }

    [Fact]
    public void A_bad_speed_is_reported_and_the_time_is_used()
    {
        var obj = world.CreateObject("obj");
        // Distance over a speed of zero gives no usable duration, so the tween falls back to its
        // time of 0.2 s and is done after two frames.
        world.Tweens.MoveTo(obj, Vector3.One, new TweenOptions { Speed = 0f, Time = 0.2f });
        Run(2);
        Assert.Equal(Vector3.One, obj.Transform.Position);
        Assert.Single(world.Log.Warnings);
    }
}
