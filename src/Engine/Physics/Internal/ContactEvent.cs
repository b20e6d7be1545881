using System.Numerics;

namespace ParcelRelay.Engine.Physics.Internal;

/// <summary>
/// A begin or end of touching, recorded while the physics world is stepping and delivered after
/// it, when game code may change the world again. Points and normal are in world units; the normal
/// points from A to B.
/// </summary>
internal struct ContactEvent
{
    public Collider2D A;
    public Collider2D B;
    public bool Begin;
    public bool IsTrigger;
    public Vector2 Normal;
    public int PointCount;
    public Vector2 Point0;
    public Vector2 Point1;

    // B's velocity relative to A as the touch began, before the solver stopped them.
    public Vector2 RelativeVelocity;
}
