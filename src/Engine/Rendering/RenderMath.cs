using System.Numerics;

namespace ParcelRelay.Engine.Rendering;

internal static class RenderMath
{
    /// <summary>The x/y part of a world matrix; z only orders drawing.</summary>
    public static Matrix3x2 To2D(in Matrix4x4 m) => new(m.M11, m.M12, m.M21, m.M22, m.M41, m.M42);
}
