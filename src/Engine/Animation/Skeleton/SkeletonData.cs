namespace ParcelRelay.Engine.Animation;

/// <summary>
/// A skeleton as read from its file, shared by every object that shows it: bones parents first,
/// slots in draw order, the atlas sprite names its slots use, and its named animations.
/// </summary>
public sealed class SkeletonData
{
    private readonly BoneData[] bones;
    private readonly SlotData[] slots;
    private readonly string[] attachmentNames;
    private readonly Dictionary<string, SkeletonClip> animations;

    public SkeletonData(BoneData[] bones, SlotData[] slots, string[] attachmentNames, Dictionary<string, SkeletonClip> animations)
    {
        this.bones = bones;
        this.slots = slots;
        this.attachmentNames = attachmentNames;
        this.animations = animations;
    }

    public IReadOnlyList<BoneData> Bones => bones;

    public IReadOnlyList<SlotData> Slots => slots;

    /// <summary>Every atlas sprite name the skeleton shows; slots and timelines refer to them by index.</summary>
    public IReadOnlyList<string> AttachmentNames => attachmentNames;

    public IReadOnlyCollection<string> AnimationNames => animations.Keys;

    public SkeletonClip? FindAnimation(string name) => animations.GetValueOrDefault(name);

    /// <summary>The bone's index, or -1.</summary>
    public int FindBoneIndex(string name) => NamedIndex.Of(bones, bones.Length, name);

    /// <summary>The slot's index, or -1.</summary>
    public int FindSlotIndex(string name) => NamedIndex.Of(slots, slots.Length, name);
}
