/*
 * Checks when and where tweens report start, update and completion, both by operation name and
 * through delegates. Tests create objects with probe components, start tweens through the world's
 * tween system and step fixed frames of 0.1 s, then compare the probe's calls in order. Frame
 * counts therefore stand for time: a tween of 0.5 s completes in its fifth frame.
 */
using System.Numerics;
using ParcelRelay.Engine.Core;
using ParcelRelay.Engine.Tweening;

namespace ParcelRelay.Engine.Tests.Tweening;

public class TweenCallbackTests
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so worlds, tweens and logged
    /// warnings are not shared.
    /// </summary>
    private readonly World world = new();

    private void Run(int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            world.Step(0.1f);
        }
    }

    [Fact]
    public void Completion_by_name_reaches_its_target_with_its_parameter_once_in_the_last_frame()
    {
        var mover = world.CreateObject("mover");
        var listener = world.CreateObject("listener");
        var moverProbe = mover.AddComponent<TweenProbe>();
        var probe = listener.AddComponent<TweenProbe>();
        var parameter = world.CreateObject("parameter");
        // The tween moves one object but reports to another; a probe sits on both so that a call
        // sent to the wrong one is noticed.
        world.Tweens.MoveTo(mover, Vector3.One, new TweenOptions { Time = 0.5f, OnComplete = "DoneWith", OnCompleteTarget = listener, OnCompleteParams = parameter });

        Run(4);
        Assert.Empty(probe.Calls);
        Run(1);
        Assert.Equal(["DoneWith"], probe.Calls);
        Assert.Same(parameter, Assert.Single(probe.Parameters));
        Run(10);
        Assert.Single(probe.Calls);
        Assert.Empty(moverProbe.Calls);
    }

    [Fact]
    public void Operations_default_to_the_tweened_object_and_start_runs_after_the_delay()
    {
        var obj = world.CreateObject("obj");
        var probe = obj.AddComponent<TweenProbe>();
        // The delay of 0.25 s runs out during the third frame, which starts the tween and updates
        // it at once. The frames after that stand at about 0.15 s and 0.25 s of motion, so the
        // fifth passes the 0.2 s and gives the last Tick before Done.
        world.Tweens.ScaleTo(obj, Vector3.Zero, new TweenOptions { Delay = 0.25f, Time = 0.2f, OnStart = "Began", OnUpdate = "Tick", OnComplete = "Done" });

        Run(2);
        Assert.Empty(probe.Calls);
        Run(1);
        Assert.Equal(["Began", "Tick"], probe.Calls);
        Run(2);
        Assert.Equal(["Began", "Tick", "Tick", "Tick", "Done"], probe.Calls);
    }

    [Fact]
    public void A_completion_may_start_the_next_tween_on_the_same_object()
    {
        var obj = world.CreateObject("obj");
        var probe = obj.AddComponent<TweenProbe>();
        var legs = 0;
        var options = new TweenOptions { Time = 0.3f, Ease = EaseType.Linear, OnComplete = "Done" };
        probe.OnDone = () =>
        {
            // Completions count 1, 2, 3, and the first two start another leg, so three moves of
            // one unit run in total. Each takes three frames.
            if (++legs < 3)
            {
                world.Tweens.MoveBy(obj, new Vector3(1f, 0f, 0f), options);
            }
        };
        world.Tweens.MoveBy(obj, new Vector3(1f, 0f, 0f), options);

        Run(3);
        Assert.Equal(1f, obj.Transform.Position.X);
        // The count is already 1 in the frame where the first leg ended: the tween started inside
        // the callback must survive the cleanup of the finished one.
        Assert.Equal(1, world.Tweens.Count(obj));
        Run(6);
        Assert.Equal(3f, obj.Transform.Position.X, 1e-5f);
        Assert.Equal(3, legs);
        Assert.Equal(0, world.Tweens.Count(obj));
    }

    [Fact]
    public void Stopping_tweens_inside_a_callback_is_safe()
    {
        var obj = world.CreateObject("obj");
        var other = world.CreateObject("other");
        var probe = obj.AddComponent<TweenProbe>();
        probe.OnDone = () =>
        {
            // Runs while the tween system is in the middle of its step, and removes a tween of
            // another object, the unfinished scale and the tween that is just completing.
            world.Tweens.Stop(other);
            world.Tweens.Stop(obj);
        };
        world.Tweens.MoveTo(obj, Vector3.One, new TweenOptions { Time = 0.1f, OnComplete = "Done" });
        world.Tweens.ScaleTo(obj, Vector3.Zero, new TweenOptions { Time = 5f, OnComplete = "Done" });
        var late = world.Tweens.MoveTo(other, Vector3.One, new TweenOptions { Time = 5f });

        Run(1);
        Assert.Equal(["Done"], probe.Calls);
        Assert.False(world.Tweens.IsRunning(late));
        Assert.Equal(0, world.Tweens.Count(obj));
        // Six seconds pass the 5 s of the stopped tweens, so a survivor would have added a second
        // Done.
        Run(60);
        Assert.Equal(["Done"], probe.Calls);
    }

    [Fact]
    public void Update_action_and_completion_action_are_called_without_names()
    {
        var obj = world.CreateObject("obj");
        var values = new List<float>();
        var completed = 0;
        world.Tweens.ValueTo(obj, 10f, 20f, new TweenOptions { Time = 0.2f, Ease = EaseType.Linear, OnUpdateAction = values.Add, OnCompleteAction = () => completed++ });
        // The third frame comes after the end at 0.2 s and must add neither a value nor a second
        // completion.
        Run(3);
        Assert.Equal([15f, 20f], values);
        Assert.Equal(1, completed);
    }

    [Fact]
    public void A_misspelt_operation_name_is_reported_once()
    {
        var obj = world.CreateObject("obj");
        obj.AddComponent<TweenProbe>();
        world.Tweens.MoveTo(obj, Vector3.One, new TweenOptions { OnComplete = "Dnoe" });
        world.Tweens.MoveTo(obj, Vector3.One, new TweenOptions { OnComplete = "Dnoe" });
        // No frame has been stepped, so the name is checked when the tween is created. Two tweens
        // with the same bad name still give one warning, which keeps the log readable.
        Assert.Single(world.Log.Warnings, w => w.Contains("Dnoe", StringComparison.Ordinal));
    }
}
