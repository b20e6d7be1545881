namespace ParcelRelay.Engine.Scheduling;

/// <summary>Yielded by a routine: go on after this many game seconds (paused while time is stopped).</summary>
public sealed class WaitForSeconds
{
    public WaitForSeconds(float seconds) => Seconds = seconds;

    public float Seconds { get; }
}
