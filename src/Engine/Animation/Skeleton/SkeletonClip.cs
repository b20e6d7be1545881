/*
 * Stores one animation's timelines and writes their values at a given time into a skeleton's bones
 * and slots. Apply runs bone timelines, then slot colour timelines, then attachment timelines.
 * Each timeline finds its target by index, so the skeleton must list bones and slots in the order
 * the timelines were built for. No playing position is kept here and the time is passed on
 * unwrapped, so the caller settles looping first, as TrackEntry.AnimationTime does. Whatever no
 * timeline drives keeps the value it had.
 */
using ParcelRelay.Engine.Core;

namespace ParcelRelay.Engine.Animation;

/// <summary>One named animation of a skeleton: keyed bone poses and slot sprites and colours.</summary>
public sealed class SkeletonClip
{
    private readonly PropertyTimeline[] boneTimelines;
    private readonly PropertyTimeline[] slotTimelines;
    private readonly AttachmentTimeline[] attachmentTimelines;

    public SkeletonClip(string name, PropertyTimeline[] boneTimelines, PropertyTimeline[] slotTimelines, AttachmentTimeline[] attachmentTimelines)
    {
        Name = name;
        this.boneTimelines = boneTimelines;
        this.slotTimelines = slotTimelines;
        this.attachmentTimelines = attachmentTimelines;
        // Must come after the three arrays are stored, because LastKeyTime reads the fields.
        Duration = LastKeyTime();
    }

    public string Name { get; }

    /// <summary>The time of the last key of any timeline.</summary>
    public float Duration { get; }

    public IReadOnlyList<PropertyTimeline> BoneTimelines => boneTimelines;

    public IReadOnlyList<PropertyTimeline> SlotTimelines => slotTimelines;

    public IReadOnlyList<AttachmentTimeline> AttachmentTimelines => attachmentTimelines;

    /// <summary>Poses the skeleton at <paramref name="time"/>, overwriting what its timelines drive.</summary>
    public void Apply(Skeleton skeleton, float time)
    {
        var bones = skeleton.BoneArray;
        for (var i = 0; i < boneTimelines.Length; i++)
        {
            var timeline = boneTimelines[i];
            ApplyToBone(bones[timeline.Target], timeline, time);
        }
        var slots = skeleton.SlotArray;
        for (var i = 0; i < slotTimelines.Length; i++)
        {
            var timeline = slotTimelines[i];
            ApplyToSlot(slots[timeline.Target], timeline, time);
        }
        for (var i = 0; i < attachmentTimelines.Length; i++)
        {
            var timeline = attachmentTimelines[i];
            // The value is an index into the skeleton data's attachment names, with -1 for a slot
            // that shows nothing.
            slots[timeline.Slot].AttachmentIndex = timeline.AttachmentAt(time);
        }
    }

    private static void ApplyToBone(Bone bone, PropertyTimeline timeline, float time)
    {
        var curve = timeline.Curve;
        // One lookup serves all components, so X and Y come from the same key and blend.
        curve.Locate(time, out var key, out var blend);
        switch (timeline.Property)
        {
            case TimelineProperty.Translate:
                bone.X = curve.Value(key, blend, 0);
                bone.Y = curve.Value(key, blend, 1);
                break;
            case TimelineProperty.Rotate:
                bone.Rotation = curve.Value(key, blend, 0);
                break;
            case TimelineProperty.Scale:
                bone.ScaleX = curve.Value(key, blend, 0);
                bone.ScaleY = curve.Value(key, blend, 1);
                break;
        }
    }

    private static void ApplyToSlot(Slot slot, PropertyTimeline timeline, float time)
    {
        var curve = timeline.Curve;
        curve.Locate(time, out var key, out var blend);
        if (timeline.Property == TimelineProperty.Alpha)
        {
            // Only alpha changes here, so red, green and blue set by an earlier colour timeline
            // survive. In the other order the colour timeline would overwrite this alpha with its
            // own.
            slot.AnimatedColor = slot.AnimatedColor.WithAlpha(curve.Value(key, blend, 0));
            return;
        }
        // Any property other than Alpha is taken as a colour of four components.
        slot.AnimatedColor = new Color(
            curve.Value(key, blend, 0),
            curve.Value(key, blend, 1),
            curve.Value(key, blend, 2),
            curve.Value(key, blend, 3));
    }

    private float LastKeyTime()
    {
        // Starting at 0 gives a clip without timelines a duration of 0, for which
        // TrackEntry.AnimationTime returns 0. Last keys at 0.5 and 0.2 give 0.5.
        var last = 0f;
        for (var i = 0; i < boneTimelines.Length; i++)
        {
            last = MathF.Max(last, boneTimelines[i].Curve.Duration);
        }
        for (var i = 0; i < slotTimelines.Length; i++)
        {
            last = MathF.Max(last, slotTimelines[i].Curve.Duration);
        }
        for (var i = 0; i < attachmentTimelines.Length; i++)
        {
            last = MathF.Max(last, attachmentTimelines[i].Duration);
        }
        return last;
    }
}
