using ParcelRelay.Engine.Core;

namespace ParcelRelay.Engine.Animation;

/// <summary>One object's instance of a <see cref="SkeletonData"/>: posable bones and tintable slots.</summary>
public sealed class Skeleton
{
    private readonly Bone[] bones;
    private readonly Slot[] slots;

    public Skeleton(SkeletonData data)
    {
        Data = data;
        bones = new Bone[data.Bones.Count];
        for (var i = 0; i < bones.Length; i++)
        {
            var boneData = data.Bones[i];
            bones[i] = new Bone(boneData, boneData.Parent >= 0 ? bones[boneData.Parent] : null);
        }
        slots = new Slot[data.Slots.Count];
        for (var i = 0; i < slots.Length; i++)
        {
            slots[i] = new Slot(data.Slots[i], bones[data.Slots[i].Bone]);
        }
        UpdateWorldTransform();
    }

    /// <summary>A skeleton with nothing in it: what a renderer holds when its file is missing.</summary>
    public static Skeleton Empty() => new(new SkeletonData(
        Array.Empty<BoneData>(), Array.Empty<SlotData>(), Array.Empty<string>(), new Dictionary<string, SkeletonClip>()));

    public SkeletonData Data { get; }

    public IReadOnlyList<Bone> Bones => bones;

    /// <summary>The slots in draw order.</summary>
    public IReadOnlyList<Slot> Slots => slots;

    internal Bone[] BoneArray => bones;

    internal Slot[] SlotArray => slots;

    public Bone? FindBone(string name)
    {
        var index = Data.FindBoneIndex(name);
        return index >= 0 ? bones[index] : null;
    }

    public Slot? FindSlot(string name)
    {
        var index = Data.FindSlotIndex(name);
        return index >= 0 ? slots[index] : null;
    }

    /// <summary>Sets the alpha of every slot's own colour (a fade of the whole picture).</summary>
    public void SetSlotsAlpha(float alpha)
    {
        for (var i = 0; i < slots.Length; i++)
        {
            slots[i].Color = slots[i].Color.WithAlpha(alpha);
        }
    }

    /// <summary>Sets every slot's own colour.</summary>
    public void SetSlotsColor(Color color)
    {
        for (var i = 0; i < slots.Length; i++)
        {
            slots[i].Color = color;
        }
    }

    /// <summary>Puts every bone and slot back to the setup pose; the slots' own colours stay.</summary>
    public void SetToSetupPose()
    {
        for (var i = 0; i < bones.Length; i++)
        {
            bones[i].SetToSetupPose();
        }
        for (var i = 0; i < slots.Length; i++)
        {
            slots[i].SetToSetupPose();
        }
    }

    /// <summary>Recomputes every bone's matrix, parents first.</summary>
    public void UpdateWorldTransform()
    {
        for (var i = 0; i < bones.Length; i++)
        {
            bones[i].UpdateWorldMatrix();
        }
    }
}
