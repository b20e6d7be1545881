using ParcelRelay.Engine.Core;

namespace ParcelRelay.Engine.Animation;

/// <summary>A slot's setup: the bone it hangs on, the sprite it shows and its colour.</summary>
public sealed class SlotData : INamed
{
    public SlotData(int index, string name, int bone, int attachment, Color color)
    {
        Index = index;
        Name = name;
        Bone = bone;
        Attachment = attachment;
        Color = color;
    }

    /// <summary>The place in the draw order: slot 0 is drawn first, at the back.</summary>
    public int Index { get; }

    public string Name { get; }

    public int Bone { get; }

    /// <summary>Index into <see cref="SkeletonData.AttachmentNames"/>, or -1 when the slot starts empty.</summary>
    public int Attachment { get; }

    public Color Color { get; }
}
