using nkast.Aether.Physics2D.Dynamics;
using ParcelRelay.Engine.Core;
using nkast.Aether.Physics2D.Dynamics.Joints;

namespace ParcelRelay.Engine.Physics;

/// <summary>
/// Welds this object's body to <see cref="ConnectedBody"/> (or to the world when it is empty) as
/// they lie when the joint is made. The two bodies then no longer collide with each other.
/// </summary>
public sealed class FixedJoint2D : Component
{
    private PhysicsWorld2D? physics;

    public Rigidbody2D? ConnectedBody { get; set; }

    /// <summary>0 is rigid; a positive frequency makes the weld springy.</summary>
    public float FrequencyHz { get; set; }

    public float DampingRatio { get; set; }

    internal Joint? Native { get; set; }

    protected internal override void OnEnable()
    {
        physics ??= PhysicsWorld2D.Of(World);
        physics.AddJoint(this);
    }

    protected internal override void OnDisable() => physics?.RemoveJoint(this);

    /// <summary>Makes the weld once both bodies exist; false while one is missing.</summary>
    internal bool TryCreate(nkast.Aether.Physics2D.Dynamics.World world, Body ground)
    {
        var own = GetComponent<Rigidbody2D>()?.Native;
        var other = ConnectedBody is null ? ground : ConnectedBody.Native;
        if (own is null || other is null)
        {
            return false;
        }
        var anchor = own.Position;
        var weld = new WeldJoint(other, own, anchor, anchor, true)
        {
            FrequencyHz = FrequencyHz,
            DampingRatio = DampingRatio,
        };
        world.Add(weld);
        Native = weld;
        return true;
    }

    /// <summary>The joint went away with one of its bodies.</summary>
    internal bool UsesBody(Body body) => Native is not null && (Native.BodyA == body || Native.BodyB == body);
}
