namespace ParcelRelay.Engine.Animation;

/// <summary>A bone's setup pose: where it sits on its parent, in world units and degrees.</summary>
public sealed class BoneData : INamed
{
    public BoneData(int index, string name, int parent, float x, float y, float rotation, float scaleX, float scaleY)
    {
        Index = index;
        Name = name;
        Parent = parent;
        X = x;
        Y = y;
        Rotation = rotation;
        ScaleX = scaleX;
        ScaleY = scaleY;
    }

    public int Index { get; }

    public string Name { get; }

    /// <summary>The parent's index (always lower than this bone's), or -1 for a root bone.</summary>
    public int Parent { get; }

    public float X { get; }

    public float Y { get; }

    public float Rotation { get; }

    public float ScaleX { get; }

    public float ScaleY { get; }
}
