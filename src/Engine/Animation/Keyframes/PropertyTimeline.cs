namespace ParcelRelay.Engine.Animation;

/// <summary>A curve bound to one property of one target: a bone or slot, or an object by path.</summary>
public sealed class PropertyTimeline
{
    public PropertyTimeline(int target, TimelineProperty property, KeyframeCurve curve)
    {
        Target = target;
        Property = property;
        Curve = curve;
    }

    /// <summary>The index of what is animated in its owner's table (bones, slots or object paths).</summary>
    public int Target { get; }

    public TimelineProperty Property { get; }

    public KeyframeCurve Curve { get; }
}
