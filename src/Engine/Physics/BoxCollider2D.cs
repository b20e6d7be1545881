/*
 * Describes the rectangle by four local corners from FillCorners, used by both the world bounds
 * and the physics polygon so that the two agree. Setting the size triggers a rebuild, since an
 * attached polygon does not follow the field.
 */
using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;
using Vertices = nkast.Aether.Physics2D.Common.Vertices;
using ParcelRelay.Engine.Core;
using ParcelRelay.Engine.Physics.Internal;

namespace ParcelRelay.Engine.Physics;

/// <summary>A rectangle of <see cref="Size"/> (local units, before the object's scale) around <see cref="Collider2D.Offset"/>.</summary>
public sealed class BoxCollider2D : Collider2D
{
    // Shapes thinner than this make the physics library divide by zero.
    private const float MinSize = 1e-3f;
    private Vector2 size = Vector2.One;

    public Vector2 Size
    {
        get => size;
        set
        {
            // The value is stored as given; the minimum is applied only when corners are computed.
            size = value;
            Rebuild();
        }
    }

    public override Bounds Bounds
    {
        get
        {
            Span<Vector2> corners = stackalloc Vector2[4];
            FillCorners(corners);
            return PhysicsMath.WorldBox(Transform, corners);
        }
    }

    internal override void BuildShapes(Matrix4x4 toBody, float lossyScale, List<Shape> shapes)
    {
        Span<Vector2> corners = stackalloc Vector2[4];
        FillCorners(corners);
        var vertices = new Vertices(4);
        for (var i = 0; i < 4; i++)
        {
            vertices.Add(PhysicsMath.Apply(toBody, corners[i]));
        }
        // A mirroring transform, such as a negative x scale, reverses the corner order, while the
        // polygon needs counter-clockwise vertices.
        vertices.ForceCounterClockWise();
        shapes.Add(new PolygonShape(vertices, 1f));
    }

    private void FillCorners(Span<Vector2> corners)
    {
        // Each side is clamped separately: size (0, 2) gives half extents (0.0005, 1).
        var half = Vector2.Max(size, new Vector2(MinSize)) / 2f;
        corners[0] = Offset + new Vector2(-half.X, -half.Y);
        corners[1] = Offset + new Vector2(half.X, -half.Y);
        corners[2] = Offset + new Vector2(half.X, half.Y);
        corners[3] = Offset + new Vector2(-half.X, half.Y);
    }
}
