using System.Numerics;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using ParcelRelay.Engine.Physics.Internal;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;
using ATransform = nkast.Aether.Physics2D.Common.Transform;

namespace ParcelRelay.Engine.Physics;

/// <summary>
/// Water under a moving surface line: every fixed step each dynamic body's shapes are measured
/// against the surface above them (the segment under each shape, as a sloping plane) and get the
/// lift of the water they push aside at the centre of the part under water, drag against the
/// water's own motion, and an optional flow. Nothing is added to the physics scene per segment:
/// the depth is measured from the surface the owner writes into <see cref="SurfaceX"/> and
/// <see cref="SurfaceY"/> (nodes from left to right), so a wavy surface costs no moving triggers.
/// Register it with <see cref="PhysicsWorld2D.AddEffector"/>.
/// </summary>
public sealed class SurfaceBuoyancy2D : IPhysicsEffector2D
{
    private readonly List<Collider2D> candidates = new();
    private HashSet<Collider2D> wet = new();
    private HashSet<Collider2D> wetBefore = new();

    public SurfaceBuoyancy2D(float[] surfaceX, float[] surfaceY, float[] surfaceVelocityY, float bottom)
    {
        SurfaceX = surfaceX;
        SurfaceY = surfaceY;
        SurfaceVelocityY = surfaceVelocityY;
        Bottom = bottom;
    }

    /// <summary>The nodes' x, ascending; read every step.</summary>
    public float[] SurfaceX { get; }

    /// <summary>The nodes' heights; read every step.</summary>
    public float[] SurfaceY { get; }

    /// <summary>The nodes' upward speeds in units per second: what the water drags floating bodies along with.</summary>
    public float[] SurfaceVelocityY { get; }

    /// <summary>Nothing below this height (in the surface's own units) is in the water.</summary>
    public float Bottom { get; set; }

    /// <summary>Where the surface's own origin lies in the world: the nodes are given relative to it.</summary>
    public Vector2 Origin { get; set; }

    /// <summary>Mass per unit of area of the water: a body lighter than this floats.</summary>
    public float Density { get; set; } = 1.25f;

    /// <summary>How strongly the water slows a body's motion through it, per second.</summary>
    public float LinearDrag { get; set; } = 10f;

    /// <summary>How strongly the water slows a body's turning, per second.</summary>
    public float AngularDrag { get; set; } = 2f;

    /// <summary>Direction of the current in degrees from the +x axis.</summary>
    public float FlowAngle { get; set; }

    /// <summary>Push of the current on each unit of mass under water; 0 for still water.</summary>
    public float FlowMagnitude { get; set; }

    public bool Enabled { get; set; } = true;

    /// <summary>Raised once when a collider first reaches the water (and again after it has left it).</summary>
    public Action<Collider2D>? ColliderEntered { get; set; }

    /// <summary>Whether the collider was partly under water at the last step.</summary>
    public bool IsWet(Collider2D collider) => wet.Contains(collider);

    /// <summary>The surface's world height at world <paramref name="x"/>, the end nodes' beyond the ends.</summary>
    public float HeightAt(float x) => Sample(SurfaceY, x - Origin.X) + Origin.Y;

    public void ApplyForces(PhysicsWorld2D physics, float deltaTime)
    {
        (wetBefore, wet) = (wet, wetBefore);
        wet.Clear();
        var count = SurfaceX.Length;
        if (!Enabled || count < 2)
        {
            return;
        }
        var top = float.MinValue;
        for (var i = 0; i < count; i++)
        {
            top = MathF.Max(top, SurfaceY[i]);
        }
        candidates.Clear();
        physics.OverlapArea(Origin + new Vector2(SurfaceX[0], Bottom), Origin + new Vector2(SurfaceX[count - 1], top), candidates);
        var lift = -physics.Gravity * Density;
        for (var i = 0; i < candidates.Count; i++)
        {
            var collider = candidates[i];
            if (collider.IsTrigger || collider.AttachedRigidbody is not { BodyType: RigidbodyType2D.Dynamic } rigidbody
                || rigidbody.Native is null)
            {
                continue;
            }
            if (Push(collider, rigidbody, lift) && wet.Add(collider) && !wetBefore.Contains(collider))
            {
                ColliderEntered?.Invoke(collider);
            }
        }
        candidates.Clear();
    }

    /// <summary>Pushes the collider's shapes that are under water; returns whether any was.</summary>
    private bool Push(Collider2D collider, Rigidbody2D rigidbody, Vector2 lift)
    {
        var body = rigidbody.Native!;
        body.GetTransform(out ATransform frame);
        var fixtures = collider.Fixtures;
        var any = false;
        for (var f = 0; f < fixtures.Count; f++)
        {
            var fixture = fixtures[f];
            // The fixture's own box is the broad phase's padded one, kept until it moves far: measure the shape.
            fixture.Shape.ComputeAABB(out AABB box, ref frame, 0);
            var x0 = box.LowerBound.X;
            var x1 = box.UpperBound.X;
            var h0 = HeightAt(x0);
            var h1 = HeightAt(x1);
            if (box.LowerBound.Y >= MathF.Max(h0, h1) || x1 < Origin.X + SurfaceX[0] || x0 > Origin.X + SurfaceX[^1])
            {
                continue;
            }
            // The surface over the shape as a plane; its normal points up, out of the water.
            var up = x1 - x0 > 1e-5f ? Vector2.Normalize(new Vector2(-(h1 - h0), x1 - x0)) : Vector2.UnitY;
            var normal = PhysicsMath.ToNative(up);
            var offset = Vector2.Dot(up, new Vector2(x0, h0));
            // The library's own measure of a polygon allocates a scratch array per call; clip it here instead.
            var area = fixture.Shape is PolygonShape polygon
                ? SubmergedPolygon(polygon, frame, up, offset, out var centre)
                : fixture.Shape.ComputeSubmergedArea(ref normal, offset, ref frame, out centre);
            if (area <= 1e-7f)
            {
                continue;
            }
            any = true;
            var displacedMass = fixture.Shape.Density * area;
            var water = new AVector2(0f, Sample(SurfaceVelocityY, centre.X - Origin.X));
            var relative = body.GetLinearVelocityFromWorldPoint(ref centre) - water;
            var force = PhysicsMath.ToNative(lift * area) - relative * (LinearDrag * displacedMass);
            if (FlowMagnitude != 0f)
            {
                var radians = FlowAngle * PhysicsMath.ToRadians;
                force += new AVector2(MathF.Cos(radians), MathF.Sin(radians)) * (FlowMagnitude * displacedMass);
            }
            body.ApplyForce(ref force, ref centre);
            if (body.Mass > 0f)
            {
                body.ApplyTorque(-AngularDrag * body.Inertia * (displacedMass / body.Mass) * body.AngularVelocity);
            }
            body.Awake = true;
        }
        return any;
    }

    /// <summary>The part of the polygon below the plane (up · p &lt; offset): its area and centre, in world units.</summary>
    internal static float SubmergedPolygon(PolygonShape polygon, in ATransform frame, Vector2 up, float offset, out AVector2 centre)
    {
        var vertices = polygon.Vertices;
        var count = Math.Min(vertices.Count, MaxPolygonVertices);
        Span<Vector2> clipped = stackalloc Vector2[MaxPolygonVertices * 2];
        var kept = 0;
        var previous = ToWorld(vertices[count - 1], frame);
        var previousDepth = Vector2.Dot(up, previous) - offset;
        for (var i = 0; i < count; i++)
        {
            var current = ToWorld(vertices[i], frame);
            var depth = Vector2.Dot(up, current) - offset;
            if ((previousDepth < 0f) != (depth < 0f))
            {
                clipped[kept++] = Vector2.Lerp(previous, current, previousDepth / (previousDepth - depth));
            }
            if (depth < 0f)
            {
                clipped[kept++] = current;
            }
            previous = current;
            previousDepth = depth;
        }
        return AreaAndCentre(clipped[..kept], out centre);
    }

    private const int MaxPolygonVertices = 8;

    private static Vector2 ToWorld(AVector2 local, in ATransform frame) => new(
        frame.q.R * local.X - frame.q.i * local.Y + frame.p.X,
        frame.q.i * local.X + frame.q.R * local.Y + frame.p.Y);

    private static float AreaAndCentre(ReadOnlySpan<Vector2> points, out AVector2 centre)
    {
        centre = default;
        if (points.Length < 3)
        {
            return 0f;
        }
        var twiceArea = 0f;
        var sum = Vector2.Zero;
        for (var i = 0; i < points.Length; i++)
        {
            var a = points[i];
            var b = points[(i + 1) % points.Length];
            var cross = a.X * b.Y - b.X * a.Y;
            twiceArea += cross;
            sum += (a + b) * cross;
        }
        if (MathF.Abs(twiceArea) < 1e-9f)
        {
            return 0f;
        }
        var c = sum / (3f * twiceArea);
        centre = new AVector2(c.X, c.Y);
        return MathF.Abs(twiceArea) / 2f;
    }

    private float Sample(float[] values, float x)
    {
        var xs = SurfaceX;
        var last = xs.Length - 1;
        if (last < 0)
        {
            return 0f;
        }
        if (x <= xs[0])
        {
            return values[0];
        }
        if (x >= xs[last])
        {
            return values[last];
        }
        var index = Array.BinarySearch(xs, x);
        if (index >= 0)
        {
            return values[index];
        }
        var right = ~index;
        var left = right - 1;
        var t = (x - xs[left]) / (xs[right] - xs[left]);
        return values[left] + (values[right] - values[left]) * t;
    }
}
