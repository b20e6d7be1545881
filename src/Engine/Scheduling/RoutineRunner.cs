/*
 * Drives routines by stepping their enumerators and remembering what each one waits for. Start
 * runs the body at once up to its first wait, and Update later resumes the routines whose wait is
 * over. Advance does the stepping for both, and Wait records the reason and deadline that IsReady
 * checks. Stopping only marks a routine; Update removes marked ones after its loop, so indexes
 * stay valid while routine code starts or stops others.
 */
using System.Collections;
using ParcelRelay.Engine.Core;
using ParcelRelay.Engine.Time;

namespace ParcelRelay.Engine.Scheduling;

/// <summary>
/// Steps routines once per frame, after the every-frame hooks. A routine yields null to wait one
/// frame, a <see cref="WaitForSeconds"/>, a <see cref="WaitForSecondsRealtime"/>, a
/// <see cref="WaitUntil"/>, another enumerator (run to its end first) or a <see cref="Routine"/>.
/// Routines stop when their component is disabled or destroyed.
/// </summary>
public sealed class RoutineRunner
{
    private readonly List<Routine> routines = new();
    private readonly GameClock clock;
    private bool needsCompaction;

    internal RoutineRunner(GameClock clock) => this.clock = clock;

    /// <summary>
    /// Includes stopped routines until the next Update removes them.
    /// </summary>
    internal int RunningCount => routines.Count;

    internal Routine Start(Component owner, IEnumerator body)
    {
        var routine = new Routine(owner, body);
        routines.Add(routine);
        // The first step runs before Start returns, so a body that never waits is already finished
        // when the caller gets the routine.
        Advance(routine);
        return routine;
    }

    internal void Stop(Routine? routine)
    {
        if (routine is null || !routine.IsRunning)
        {
            return;
        }
        routine.IsRunning = false;
        needsCompaction = true;
    }

    internal void StopAll(Component owner)
    {
        for (var i = 0; i < routines.Count; i++)
        {
            if (routines[i].Owner == owner)
            {
                Stop(routines[i]);
            }
        }
    }

    internal void Update()
    {
        // Routines started during the loop are appended beyond this count; Start has already given
        // them their step for this frame.
        var count = routines.Count;
        for (var i = 0; i < count; i++)
        {
            var routine = routines[i];
            // The frame check keeps a routine started earlier in this frame from being stepped
            // twice.
            if (routine.IsRunning && routine.LastStepFrame != clock.FrameCount && IsReady(routine))
            {
                Advance(routine);
            }
        }
        if (needsCompaction)
        {
            routines.RemoveAll(static r => !r.IsRunning);
            needsCompaction = false;
        }
    }

    private bool IsReady(Routine routine) => routine.Waiting switch
    {
        null => true,
        WaitForSeconds => clock.Time >= routine.WaitUntilTime,
        WaitForSecondsRealtime => clock.RealtimeSinceStartup >= routine.WaitUntilTime,
        WaitUntil until => until.Condition(),
        Routine other => !other.IsRunning,
        _ => true,
    };

    private void Advance(Routine routine)
    {
        if (!routine.Owner.IsAlive)
        {
            Stop(routine);
            return;
        }
        routine.Waiting = null;
        routine.LastStepFrame = clock.FrameCount;
        // Keeps going within one frame until something is yielded to wait for: a nested enumerator
        // starts at once, and when it ends its parent continues without losing a frame.
        while (routine.IsRunning && routine.Frames.Count > 0)
        {
            var frame = routine.Frames.Peek();
            if (!frame.MoveNext())
            {
                routine.Frames.Pop();
                continue;
            }
            var yielded = frame.Current;
            if (yielded is IEnumerator nested)
            {
                routine.Frames.Push(nested);
                continue;
            }
            Wait(routine, yielded);
            return;
        }
        Stop(routine);
    }

    private void Wait(Routine routine, object? yielded)
    {
        routine.Waiting = yielded;
        // Fixes the deadline at the moment of the yield: at time 10, a wait of 0.5 seconds ends in
        // the first later Update where the time is at least 10.5. Other waits have no deadline.
        routine.WaitUntilTime = yielded switch
        {
            WaitForSeconds seconds => clock.Time + seconds.Seconds,
            WaitForSecondsRealtime real => clock.RealtimeSinceStartup + real.Seconds,
            _ => 0f,
        };
    }
}
