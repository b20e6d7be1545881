using System.Numerics;
using ParcelRelay.Engine.Core;

namespace ParcelRelay.Engine.Physics;

/// <summary>
/// A collision as seen from one of the two objects. The physics world reuses a single instance for
/// every report, so read it inside the hook and do not keep it.
/// </summary>
public sealed class Collision2D
{
    private ContactPoint2D contact0;
    private ContactPoint2D contact1;

    /// <summary>The collider that was hit (on the other object).</summary>
    public Collider2D Collider { get; private set; } = null!;

    /// <summary>The receiving object's own collider.</summary>
    public Collider2D OtherCollider { get; private set; } = null!;

    /// <summary>The other object; its tag tells what was hit.</summary>
    public GameObject GameObject => Collider.GameObject;

    /// <summary>The other object's velocity relative to this one, in units per second: for a touch that began, as they met (before the solver stopped them).</summary>
    public Vector2 RelativeVelocity { get; private set; }

    public int ContactCount { get; private set; }

    /// <summary>The contact normal of the first point, or zero when the shapes only overlap.</summary>
    public Vector2 Normal => ContactCount > 0 ? contact0.Normal : Vector2.Zero;

    public ContactPoint2D GetContact(int index) => index switch
    {
        0 when ContactCount > 0 => contact0,
        1 when ContactCount > 1 => contact1,
        _ => throw new ArgumentOutOfRangeException(nameof(index)),
    };

    internal void Set(Collider2D other, Collider2D self, Vector2 relativeVelocity, int count,
        ContactPoint2D first, ContactPoint2D second)
    {
        Collider = other;
        OtherCollider = self;
        RelativeVelocity = relativeVelocity;
        ContactCount = count;
        contact0 = first;
        contact1 = second;
    }
}
