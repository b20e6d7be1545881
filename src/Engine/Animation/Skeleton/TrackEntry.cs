namespace ParcelRelay.Engine.Animation;

/// <summary>
/// One animation playing, or queued, on a track of an <see cref="AnimationState"/>. An entry for
/// an animation the skeleton does not have is inert: it is on no track, plays nothing and never
/// completes, so callers may still set its fields.
/// </summary>
public sealed class TrackEntry
{
    private float timeScale = 1f;
    private PlayClock clock;

    internal TrackEntry(int trackIndex, SkeletonClip? animation, bool loop, float delay)
    {
        TrackIndex = trackIndex;
        Animation = animation;
        Loop = loop;
        Delay = delay;
    }

    /// <summary>Raised when the animation reaches its end: once when it does not loop, every cycle when it loops.</summary>
    public event Action<TrackEntry>? Complete;

    public int TrackIndex { get; }

    /// <summary>The animation, or null for an inert entry.</summary>
    public SkeletonClip? Animation { get; }

    public string AnimationName => Animation?.Name ?? "";

    public bool Loop { get; set; }

    /// <summary>Speed of this entry; 0 freezes it where it is. Negative values count as 0.</summary>
    public float TimeScale
    {
        get => timeScale;
        set => timeScale = value > 0f ? value : 0f;
    }

    /// <summary>Seconds played since the entry started (not wrapped).</summary>
    public float TrackTime
    {
        get => clock.Time;
        set => clock.Time = value;
    }

    /// <summary>
    /// For a queued entry: how far into the entry before it this one starts. At 0 or less it starts
    /// when the entry before completes (the end of a once animation, the end of a cycle of a loop).
    /// </summary>
    public float Delay { get; }

    /// <summary>The entry queued to follow this one, if any.</summary>
    public TrackEntry? Next { get; internal set; }

    public float Duration => Animation?.Duration ?? 0f;

    /// <summary>True once an animation that does not loop has reached its end (it holds its last frame).</summary>
    public bool IsComplete => clock.EndedOnce && !Loop;

    /// <summary>The time within the animation: wrapped when it loops, held at the end when it does not.</summary>
    public float AnimationTime
    {
        get
        {
            var duration = Duration;
            if (duration <= 0f)
            {
                return 0f;
            }
            return Loop ? TrackTime % duration : MathF.Min(TrackTime, duration);
        }
    }

    /// <summary>Moves time on; true when the animation reached its end during this step.</summary>
    internal bool Advance(float seconds) => Animation is not null && clock.Advance(seconds * timeScale, Animation.Duration, Loop);

    internal void RaiseComplete() => Complete?.Invoke(this);
}
