using ParcelRelay.Engine.Core;

namespace ParcelRelay.Engine.Scheduling;

/// <summary>One pending call of an operation by name; pooled by the scheduler.</summary>
internal sealed class DelayedCall
{
    public Component Owner = null!;
    public string Operation = "";
    public float Remaining;
    public float RepeatRate;
    public bool Cancelled;
}
