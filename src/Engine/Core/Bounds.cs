/*
 * Stores a box as centre and half size and derives its corners on demand; the point test and the
 * merge both work from those corners.
 */
using System.Numerics;

namespace ParcelRelay.Engine.Core;

/// <summary>An axis-aligned box in world units, given by its centre and half its size.</summary>
public readonly record struct Bounds(Vector3 Center, Vector3 Extents)
{
    public Vector3 Size => Extents * 2f;
    public Vector3 Min => Center - Extents;
    public Vector3 Max => Center + Extents;

    public bool Contains(Vector3 point)
    {
        var min = Min;
        var max = Max;
        return point.X >= min.X && point.X <= max.X && point.Y >= min.Y && point.Y <= max.Y
            && point.Z >= min.Z && point.Z <= max.Z;
    }

    /// <summary>
    /// Spans both boxes and any gap between them: on one axis, -1..1 and 3..5 give -1..5, so centre
    /// 2 and extent 3.
    /// </summary>
    public Bounds Encapsulate(Bounds other)
    {
        var min = Vector3.Min(Min, other.Min);
        var max = Vector3.Max(Max, other.Max);
        return new Bounds((min + max) / 2f, (max - min) / 2f);
    }
}
