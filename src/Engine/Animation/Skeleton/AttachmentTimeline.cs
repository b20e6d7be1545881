namespace ParcelRelay.Engine.Animation;

/// <summary>Sprite swaps of one slot: at each key time the slot shows another atlas sprite, or none.</summary>
public sealed class AttachmentTimeline
{
    private readonly float[] times;
    private readonly int[] attachments;

    public AttachmentTimeline(int slot, float[] times, int[] attachments)
    {
        Slot = slot;
        this.times = times;
        this.attachments = attachments;
    }

    public int Slot { get; }

    public float Duration => times[^1];

    /// <summary>The attachment index at <paramref name="time"/>; before the first key the first holds.</summary>
    public int AttachmentAt(float time) => attachments[Math.Max(0, KeyTimes.IndexAtOrBefore(times, time))];
}
