/*
 * Reduces the object's scale to one factor, so the circle stays round under uneven scaling, and
 * uses WorldRadius for both the bounds and the physics shape.
 */
using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;
using ParcelRelay.Engine.Core;
using ParcelRelay.Engine.Physics.Internal;

namespace ParcelRelay.Engine.Physics;

/// <summary>A circle of <see cref="Radius"/> (local units, scaled by the larger of the object's x and y scale).</summary>
public sealed class CircleCollider2D : Collider2D
{
    private const float MinRadius = 1e-3f;
    private float radius = 0.5f;

    public float Radius
    {
        get => radius;
        set
        {
            radius = value;
            Rebuild();
        }
    }

    public override Bounds Bounds
    {
        get
        {
            var scale = Transform.LossyScale;
            // Must use the same factor that CreateFixtures passes to BuildShapes, or bounds and
            // shape would differ. Radius 0.5 with scale (2, -3) gives 0.5 * 3 = 1.5.
            var r = WorldRadius(MathF.Max(MathF.Abs(scale.X), MathF.Abs(scale.Y)));
            var center = Transform.TransformPoint(new Vector3(Offset, 0f));
            return new Bounds(center, new Vector3(r, r, 0f));
        }
    }

    internal override void BuildShapes(Matrix4x4 toBody, float lossyScale, List<Shape> shapes)
    {
        var circle = new CircleShape(WorldRadius(lossyScale), 1f) { Position = PhysicsMath.Apply(toBody, Offset) };
        shapes.Add(circle);
    }

    /// <summary>
    /// The minimum applies after scaling, so a zero or negative radius or a zero scale still yields
    /// a small circle.
    /// </summary>
    private float WorldRadius(float lossyScale) => MathF.Max(radius * lossyScale, MinRadius);
}
