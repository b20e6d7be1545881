using ParcelRelay.Engine.Core;
using ParcelRelay.Engine.Messaging;

namespace ParcelRelay.Engine.Scheduling;

/// <summary>
/// Delayed calls of an operation by name, on the game clock: they wait while the time scale is 0.
/// A call belongs to its component and is dropped when that component is destroyed; it still
/// fires while the object is inactive.
/// </summary>
public sealed class Scheduler
{
    private const int PoolLimit = 256;
    // Calls made ahead: a call that schedules itself again from its own operation needs a second
    // one while the first is still listed, and a level's first such moment should make none.
    private const int CallsReady = 16;
    private readonly List<DelayedCall> calls = new(CallsReady);
    private readonly Stack<DelayedCall> pool = new(CallsReady);
    private bool needsCompaction;

    public Scheduler()
    {
        for (var i = 0; i < CallsReady; i++)
        {
            pool.Push(new DelayedCall());
        }
    }

    /// <summary>
    /// Counts cancelled calls too until the next Update removes them.
    /// </summary>
    internal int PendingCount => calls.Count;

    internal void Invoke(Component owner, string operation, float delay, float repeatRate)
    {
        // A pooled call still carries old values, so every field must be set below.
        var call = pool.Count > 0 ? pool.Pop() : new DelayedCall();
        call.Owner = owner;
        call.Operation = operation;
        // A negative delay counts as zero, so the call is due at the next Update that reaches it.
        call.Remaining = MathF.Max(0f, delay);
        call.RepeatRate = repeatRate;
        call.Cancelled = false;
        calls.Add(call);
    }

    /// <summary>Cancels the owner's pending calls of that name, or all of them when the name is null.</summary>
    internal void Cancel(Component owner, string? operation)
    {
        for (var i = 0; i < calls.Count; i++)
        {
            var call = calls[i];
            if (call.Owner == owner && (operation is null || call.Operation == operation))
            {
                call.Cancelled = true;
                needsCompaction = true;
            }
        }
    }

    internal bool IsPending(Component owner, string operation)
    {
        for (var i = 0; i < calls.Count; i++)
        {
            var call = calls[i];
            if (!call.Cancelled && call.Owner == owner && call.Operation == operation)
            {
                return true;
            }
        }
        return false;
    }

    internal void Update(float deltaTime)
    {
        // Calls queued by an operation during the loop lie beyond this count and wait for the next
        // Update.
        var count = calls.Count;
        for (var i = 0; i < count; i++)
        {
            var call = calls[i];
            if (call.Cancelled)
            {
                continue;
            }
            call.Remaining -= deltaTime;
            if (call.Remaining > 0f)
            {
                continue;
            }
            if (!call.Owner.IsAlive)
            {
                call.Cancelled = true;
                needsCompaction = true;
                continue;
            }
            if (call.RepeatRate > 0f)
            {
                // Adding the rate keeps the overshoot, so repeats don't drift: -0.02 plus a rate
                // of 0.5 leaves 0.48. A call fires at most once per Update; after a long frame it
                // may still be due and fires again in the next.
                call.Remaining += call.RepeatRate;
            }
            else
            {
                call.Cancelled = true;
                needsCompaction = true;
            }
            // Runs last, after the call is rescheduled or retired, so the operation can cancel its
            // own repeat or queue itself anew, and IsPending no longer sees a finished single
            // call.
            OperationInvoker.Call(call.Owner, call.Operation);
        }
        if (needsCompaction)
        {
            Compact();
        }
    }

    internal void OwnerRetired(Component owner) => Cancel(owner, null);

    private void Compact()
    {
        // Moves the surviving calls forward in place and keeps their order: of three calls with
        // the middle one cancelled, the third moves to index 1 and one entry is cut from the end.
        var write = 0;
        for (var read = 0; read < calls.Count; read++)
        {
            var call = calls[read];
            if (call.Cancelled)
            {
                if (pool.Count < PoolLimit)
                {
                    // Clears the reference so that the pool doesn't keep a destroyed component in
                    // memory.
                    call.Owner = null!;
                    pool.Push(call);
                }
                continue;
            }
            calls[write++] = call;
        }
        calls.RemoveRange(write, calls.Count - write);
        needsCompaction = false;
    }
}
