/*
 * Checks the delayed calls and coroutines that components run on a World. The tests step the world
 * by hand, mostly in frames of 1/60 s, and compare what small components wrote down with what the
 * elapsed time should have brought. Methods are often reached by name, through Invoke or
 * SendMessage, so the names of the helpers' methods are part of the tests.
 */
using System.Collections;
using ParcelRelay.Engine.Core;
using ParcelRelay.Engine.Scheduling;
using ParcelRelay.Game.Testing;

namespace ParcelRelay.Engine.Tests.Core;

public class SchedulingTests
{
    private const float Frame = 1f / 60f;
    private readonly World world = new();

    private sealed class Caller : Component
    {
        public List<string> Calls { get; } = new();
        public List<int> Frames { get; } = new();

        /// <summary>
        /// Reached through the string "Ring" given to Invoke, which the compiler does not check; a
        /// new name must be changed in those strings too.
        /// </summary>
        private void Ring()
        {
            Calls.Add("Ring");
            Frames.Add(World.Clock.FrameCount);
        }

        /// <summary>
        /// Each entry marks a point of resumption: "step 1" after one frame, "step 2" and "nested"
        /// after half a second of game time, and "step 3" once the nested routine has waited its
        /// 0.1 s of real time and ended.
        /// </summary>
        public IEnumerator Steps()
        {
            Calls.Add("step 0");
            yield return null;
            Calls.Add("step 1");
            yield return new WaitForSeconds(0.5f);
            Calls.Add("step 2");
            yield return Nested();
            Calls.Add("step 3");
        }

        private IEnumerator Nested()
        {
            Calls.Add("nested");
            yield return new WaitForSecondsRealtime(0.1f);
        }
    }

    private Caller MakeCaller() => world.CreateObject("caller").AddComponent<Caller>();

    [Fact]
    public void A_delayed_call_fires_once_after_its_delay_on_the_game_clock()
    {
        var caller = MakeCaller();
        caller.Invoke("Ring", 0.5f);

        // 29 frames are about 0.483 s, still short of 0.5 s. The 30th frame reaches the limit,
        // where rounding could leave the sum just below it, so a 31st is stepped before the call
        // is expected.
        for (var i = 0; i < 29; i++)
        {
            world.Step(Frame);
        }
        Assert.Empty(caller.Calls);
        Assert.True(caller.IsInvoking("Ring"));
        world.Step(Frame);
        world.Step(Frame);

        Assert.Equal(new[] { "Ring" }, caller.Calls);
        Assert.False(caller.IsInvoking("Ring"));
    }

    [Fact]
    public void A_delayed_call_waits_while_time_is_stopped_and_can_be_cancelled()
    {
        var caller = MakeCaller();
        caller.Invoke("Ring", 0.1f);
        // A time scale of 0 holds the game clock still, so 60 frames bring the 0.1 s call no
        // nearer.
        world.Clock.TimeScale = 0f;
        for (var i = 0; i < 60; i++)
        {
            world.Step(Frame);
        }
        Assert.Empty(caller.Calls);

        // Cancelled before time runs again: the second loop lasts a full second and would have
        // fired a call that was still pending.
        caller.CancelInvoke("Ring");
        world.Clock.TimeScale = 1f;
        for (var i = 0; i < 60; i++)
        {
            world.Step(Frame);
        }
        Assert.Empty(caller.Calls);
    }

    [Fact]
    public void Destroying_the_owner_drops_its_delayed_calls()
    {
        var caller = MakeCaller();
        caller.Invoke("Ring", 0.05f);
        caller.GameObject.Destroy();
        for (var i = 0; i < 10; i++)
        {
            world.Step(Frame);
        }
        Assert.Empty(caller.Calls);
    }

    [Fact]
    public void A_routine_runs_to_its_first_yield_at_once_and_then_follows_its_waits()
    {
        var caller = MakeCaller();
        var routine = caller.StartCoroutine(caller.Steps());
        Assert.Equal(new[] { "step 0" }, caller.Calls);

        world.Step(Frame);
        Assert.Equal(new[] { "step 0", "step 1" }, caller.Calls);

        // Half a second is 30 frames, with one more for rounding. Stopping at four entries keeps
        // the loop from using up frames of the nested wait that follows.
        for (var i = 0; i < 31 && caller.Calls.Count < 4; i++)
        {
            world.Step(Frame);
        }
        Assert.Equal(new[] { "step 0", "step 1", "step 2", "nested" }, caller.Calls);

        // The nested 0.1 s takes 6 frames; two more leave room for rounding and for the outer
        // routine to resume.
        for (var i = 0; i < 8; i++)
        {
            world.Step(Frame);
        }
        Assert.Equal("step 3", caller.Calls[^1]);
        Assert.False(routine.IsRunning);
    }

    [Fact]
    public void Routines_stop_when_their_object_is_deactivated()
    {
        var caller = MakeCaller();
        var routine = caller.StartCoroutine(caller.Steps());
        caller.GameObject.SetActive(false);
        world.Step(Frame);

        Assert.False(routine.IsRunning);
        Assert.Equal(new[] { "step 0" }, caller.Calls);
    }

    [Fact]
    public void An_operation_returning_a_routine_is_started_when_called_by_name()
    {
        var caller = MakeCaller();
        // Calling an iterator method only creates the iterator and runs none of its body, so "step
        // 0" shows that the returned routine was really started.
        caller.GameObject.SendMessage("Steps");
        world.Step(Frame);
        Assert.Equal(new[] { "step 0", "step 1" }, caller.Calls);
    }

    private sealed class StartsInUpdate : Component
    {
        public int StartedFrame = -1;
        public int ResumedFrame = -1;

        protected internal override void Update()
        {
            // -1 means "not yet", so only the first Update starts the routine and both frame
            // numbers belong to the same run.
            if (StartedFrame < 0)
            {
                StartedFrame = World.Clock.FrameCount;
                StartCoroutine(WaitOneFrame());
            }
        }

        private IEnumerator WaitOneFrame()
        {
            yield return null;
            ResumedFrame = World.Clock.FrameCount;
        }
    }

    [Fact]
    public void A_routine_started_during_the_frame_resumes_on_the_next_frame_not_the_same_one()
    {
        var starter = world.CreateObject("starter").AddComponent<StartsInUpdate>();
        world.Step(Frame);
        world.Step(Frame);

        Assert.Equal(starter.StartedFrame + 1, starter.ResumedFrame);
    }

    [Fact]
    public void A_long_frame_is_capped()
    {
        world.Step(5f);
        Assert.Equal(ParcelRelay.Engine.Time.GameClock.MaximumDeltaTime, world.Clock.DeltaTime);
    }

    private sealed class SelfRescheduling : Component
    {
        public int Rings { get; private set; }

        /// <summary>
        /// Ring schedules the next call itself, so one Begin gives a ring about every 0.1 s: around
        /// three in the 20 frames (0.33 s) that the test steps.
        /// </summary>
        public void Begin() => Invoke(nameof(Ring), 0.1f);

        private void Ring()
        {
            Rings++;
            Invoke(nameof(Ring), 0.1f);
        }
    }

    [Fact]
    public void A_call_that_schedules_itself_again_makes_no_call_even_in_a_fresh_world()
    {
        // The operation's binding is looked up once per type; a first world pays for that.
        var warm = new World();
        warm.CreateObject("warm").AddComponent<SelfRescheduling>().Begin();
        for (var i = 0; i < 20; i++)
        {
            warm.Step(Frame);
        }

        SelfRescheduling? caller = null;
        // Building a world allocates, so that is done in the outer function; the frames that must
        // allocate nothing are in the action it returns.
        var allocated = SteadyAllocation.LeastOfRuns(SteadyAllocation.Tries, () =>
        {
            var fresh = new World();
            caller = fresh.CreateObject("caller").AddComponent<SelfRescheduling>();
            fresh.Step(Frame);
            caller.Begin();
            return () =>
            {
                for (var i = 0; i < 20; i++)
                {
                    fresh.Step(Frame);
                }
            };
        });

        Assert.Equal(0, allocated);
        // Without this, a zero could simply mean that no call had fired.
        Assert.True(caller!.Rings >= 2);
    }
}
