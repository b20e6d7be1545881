using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Dynamics;
using AWorld = nkast.Aether.Physics2D.Dynamics.World;

namespace ParcelRelay.Engine.Physics.Internal;

/// <summary>
/// Decides each step whether the time-of-impact pass is needed at all. The library sweeps every
/// dynamic body against every static or kinematic one it touches, and builds fresh vertex arrays
/// for each sweep, so a box merely sliding on a floor allocates every step. A body that moves less
/// than half its own smallest size in one step cannot pass through anything (its centre never
/// crosses what it overlaps), so while every moving body is that slow the sweeps are switched off
/// for this step; as soon as one body is fast they run exactly as before.
/// </summary>
internal static class SweepPolicy
{
    private const float SafetyFactor = 0.5f;

    public static void Apply(AWorld world, float deltaTime)
    {
        var skip = !AnyFastBody(world, deltaTime);
        var list = world.BodyList;
        for (var i = 0; i < list.Count; i++)
        {
            var body = list[i];
            var ownWish = body.Tag is Rigidbody2D rigidbody && !rigidbody.ContinuousCollision;
            var ignore = ownWish || (skip && body.BodyType != BodyType.Dynamic);
            if (body.IgnoreCCD != ignore)
            {
                body.IgnoreCCD = ignore;
            }
        }
    }

    private static bool AnyFastBody(AWorld world, float deltaTime)
    {
        var list = world.BodyList;
        for (var i = 0; i < list.Count; i++)
        {
            var body = list[i];
            if (body.BodyType != BodyType.Static && body.Enabled && body.Awake && IsFast(body, deltaTime))
            {
                return true;
            }
        }
        return false;
    }

    private static bool IsFast(Body body, float deltaTime)
    {
        var fixtures = body.FixtureList;
        if (fixtures.Count == 0)
        {
            return false;
        }
        body.GetTransform(out var transform);
        var minExtent = float.MaxValue;
        var maxExtent = 0f;
        var centre = body.WorldCenter;
        for (var i = 0; i < fixtures.Count; i++)
        {
            var shape = fixtures[i].Shape;
            for (var child = 0; child < shape.ChildCount; child++)
            {
                shape.ComputeAABB(out var box, ref transform, child);
                var half = box.Extents;
                minExtent = Math.Min(minExtent, 2f * Math.Min(half.X, half.Y));
                var reach = Math.Max(Distance(box.LowerBound, centre), Distance(box.UpperBound, centre));
                maxExtent = Math.Max(maxExtent, reach);
            }
        }
        var speed = body.LinearVelocity.Length() + Math.Abs(body.AngularVelocity) * maxExtent;
        return speed * deltaTime >= SafetyFactor * minExtent;
    }

    private static float Distance(Vector2 a, Vector2 b) => (a - b).Length();
}
