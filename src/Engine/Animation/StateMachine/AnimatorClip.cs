namespace ParcelRelay.Engine.Animation;

/// <summary>
/// A keyed animation of an object and of objects below it, reached by path from it ("" is the
/// object itself, "Body/Arm" its child Body's child Arm): positions, turns and scales of their
/// transforms and the colour or alpha of their sprite renderers.
/// </summary>
public sealed class AnimatorClip : INamed
{
    private readonly string[] paths;
    private readonly PropertyTimeline[] timelines;

    /// <param name="duration">Length in seconds; null for the time of the last key.</param>
    public AnimatorClip(string name, bool loop, string[] paths, PropertyTimeline[] timelines, float? duration = null)
    {
        Name = name;
        Loop = loop;
        this.paths = paths;
        this.timelines = timelines;
        Duration = duration ?? LastKeyTime(timelines);
    }

    public string Name { get; }

    public bool Loop { get; }

    public float Duration { get; }

    /// <summary>The objects animated, by path; each timeline's target indexes this list.</summary>
    public IReadOnlyList<string> Paths => paths;

    public IReadOnlyList<PropertyTimeline> Timelines => timelines;

    internal PropertyTimeline[] TimelineArray => timelines;

    /// <summary>The time within the clip after <paramref name="elapsed"/> seconds in its state.</summary>
    public float ClipTime(float elapsed)
    {
        if (Duration <= 0f)
        {
            return 0f;
        }
        return Loop ? elapsed % Duration : MathF.Min(elapsed, Duration);
    }

    private static float LastKeyTime(PropertyTimeline[] timelines)
    {
        var last = 0f;
        for (var i = 0; i < timelines.Length; i++)
        {
            last = MathF.Max(last, timelines[i].Curve.Duration);
        }
        return last;
    }
}
