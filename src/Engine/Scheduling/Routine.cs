using System.Collections;
using ParcelRelay.Engine.Core;

namespace ParcelRelay.Engine.Scheduling;

/// <summary>A running routine: a sequence of steps that yields between frames or waits.</summary>
public sealed class Routine
{
    internal readonly Stack<IEnumerator> Frames = new();

    internal Routine(Component owner, IEnumerator body)
    {
        Owner = owner;
        Frames.Push(body);
    }

    public Component Owner { get; }

    public bool IsRunning { get; internal set; } = true;

    /// <summary>What the routine waits for before its next step.</summary>
    internal object? Waiting { get; set; }

    internal float WaitUntilTime { get; set; }

    /// <summary>The frame of the last step, so that a yield always waits for a later frame.</summary>
    internal int LastStepFrame { get; set; } = -1;
}
