/*
 * Turns a list of local points into convex physics shapes and a world-space box. Assigning the
 * points stores a copy and then calls Rebuild. BuildShapes maps the offset points into the body's
 * space, partitions that outline and adds one shape per usable piece, while Bounds works straight
 * from the points and the transform.
 */
using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;
using Vertices = nkast.Aether.Physics2D.Common.Vertices;
using nkast.Aether.Physics2D.Common.Decomposition;
using ParcelRelay.Engine.Core;
using ParcelRelay.Engine.Physics.Internal;

namespace ParcelRelay.Engine.Physics;

/// <summary>
/// A polygon through <see cref="Points"/> (local units, offset by <see cref="Collider2D.Offset"/>).
/// Concave outlines and outlines of many points are split into convex pieces.
/// </summary>
public sealed class PolygonCollider2D : Collider2D
{
    private Vector2[] points = Array.Empty<Vector2>();

    public IReadOnlyList<Vector2> Points
    {
        get => points;
        set
        {
            // The copy keeps later edits of the caller's list out of the collider; assign the
            // property again to change the outline.
            points = value.ToArray();
            Rebuild();
        }
    }

    public override Bounds Bounds
    {
        get
        {
            Span<Vector2> local = points.Length <= 64 ? stackalloc Vector2[points.Length] : new Vector2[points.Length];
            for (var i = 0; i < points.Length; i++)
            {
                local[i] = points[i] + Offset;
            }
            return PhysicsMath.WorldBox(Transform, local);
        }
    }

    internal override void BuildShapes(Matrix4x4 toBody, float lossyScale, List<Shape> shapes)
    {
        if (points.Length < 3)
        {
            World.Log.Warning($"Polygon collider on '{Name}' has fewer than 3 points; it has no shape.");
            return;
        }
        var outline = new Vertices(points.Length);
        for (var i = 0; i < points.Length; i++)
        {
            outline.Add(PhysicsMath.Apply(toBody, points[i] + Offset));
        }
        // The winding is set after the mapping because a mirroring matrix reverses it, and the
        // Bayazit partition expects counter-clockwise input.
        outline.ForceCounterClockWise();
        var pieces = Triangulate.ConvexPartition(outline, TriangulationAlgorithm.Bayazit, true, 0.001f, false);
        for (var i = 0; i < pieces.Count; i++)
        {
            // A piece with fewer than three vertices encloses no area, so it cannot become a
            // polygon.
            if (pieces[i].Count >= 3)
            {
                shapes.Add(new PolygonShape(pieces[i], 1f));
            }
        }
    }
}
