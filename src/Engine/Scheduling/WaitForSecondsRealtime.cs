namespace ParcelRelay.Engine.Scheduling;

/// <summary>Yielded by a routine: go on after this many real seconds, whatever the time scale.</summary>
public sealed class WaitForSecondsRealtime
{
    public WaitForSecondsRealtime(float seconds) => Seconds = seconds;

    public float Seconds { get; }
}
