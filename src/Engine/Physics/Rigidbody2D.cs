using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;
using ParcelRelay.Engine.Core;
using ParcelRelay.Engine.Physics.Internal;

namespace ParcelRelay.Engine.Physics;

/// <summary>
/// Puts an object under physics. After each fixed step the body's place and turn are copied to the
/// transform; a transform moved by hand in between teleports the body. Values set before the
/// component is added are kept and applied when its body is made.
/// </summary>
public sealed class Rigidbody2D : Component
{
    private RigidbodyType2D bodyType = RigidbodyType2D.Dynamic;
    private RigidbodyConstraints2D constraints;
    private Vector2 velocity;
    private float angularVelocity;
    private float mass = 1f;
    private bool sleepingAllowed = true;
    private bool continuousCollision = true;
    private float linearDrag;
    private float angularDrag = 0.05f;
    private Vector2? moveTarget;
    private Vector2 velocityBeforeMove;
    private Vector2 frozenPosition;
    private PhysicsWorld2D? physics;

    public RigidbodyType2D BodyType
    {
        get => bodyType;
        set
        {
            bodyType = value;
            if (Native is not null)
            {
                Native.BodyType = ToNative(value);
                ApplyMass();
            }
        }
    }

    public RigidbodyConstraints2D Constraints
    {
        get => constraints;
        set
        {
            constraints = value;
            if (Native is not null)
            {
                Native.FixedRotation = (value & RigidbodyConstraints2D.FreezeRotation) != 0;
                frozenPosition = PhysicsMath.FromNative(Native.Position);
            }
        }
    }

    /// <summary>Units per second.</summary>
    public Vector2 Velocity
    {
        get => Native is null ? velocity : PhysicsMath.FromNative(Native.LinearVelocity);
        set
        {
            velocity = value;
            if (Native is not null)
            {
                Native.LinearVelocity = PhysicsMath.ToNative(value);
            }
        }
    }

    /// <summary>Degrees per second, counter-clockwise.</summary>
    public float AngularVelocity
    {
        get => Native is null ? angularVelocity : Native.AngularVelocity * PhysicsMath.ToDegrees;
        set
        {
            angularVelocity = value;
            if (Native is not null)
            {
                Native.AngularVelocity = value * PhysicsMath.ToRadians;
            }
        }
    }

    /// <summary>1 is normal gravity, 0 none; any other value is applied as an extra force each step.</summary>
    public float GravityScale { get; set; } = 1f;

    /// <summary>The body's mass; its colliders share it by area.</summary>
    public float Mass
    {
        get => mass;
        set
        {
            mass = MathF.Max(value, 1e-4f);
            ApplyMass();
        }
    }

    /// <summary>
    /// Whether the body may fall asleep at rest. A body that stands still while obstacles are moved
    /// past it by hand must stay awake, or it meets none of them.
    /// </summary>
    public bool SleepingAllowed
    {
        get => sleepingAllowed;
        set
        {
            sleepingAllowed = value;
            if (Native is { } body)
            {
                body.SleepingAllowed = value;
            }
        }
    }

    /// <summary>
    /// Whether the body is swept between steps so it cannot pass through what it meets (on by
    /// default). A slow body may do without: the sweep makes garbage each step it runs near a wall.
    /// </summary>
    public bool ContinuousCollision
    {
        get => continuousCollision;
        set
        {
            continuousCollision = value;
            if (Native is { } body)
            {
                body.IgnoreCCD = !value;
            }
        }
    }

    public float LinearDrag
    {
        get => linearDrag;
        set
        {
            linearDrag = value;
            if (Native is not null)
            {
                Native.LinearDamping = value;
            }
        }
    }

    public float AngularDrag
    {
        get => angularDrag;
        set
        {
            angularDrag = value;
            if (Native is not null)
            {
                Native.AngularDamping = value;
            }
        }
    }

    /// <summary>The body's place in the world (the transform's x and y after a step).</summary>
    public Vector2 Position => Native is null ? PhysicsMath.XY(Transform.Position) : PhysicsMath.FromNative(Native.Position);

    /// <summary>The body's turn in degrees.</summary>
    public float Rotation => Native is null ? Transform.EulerAngles.Z : Native.Rotation * PhysicsMath.ToDegrees;

    public bool IsKinematic => bodyType == RigidbodyType2D.Kinematic;

    internal Body? Native { get; private set; }

    // The last pose exchanged between body and transform, so that a copy is not taken for a hand move.
    internal Vector2 SyncedPosition { get; set; }

    internal float SyncedRadians { get; set; }

    // The body's own pose at that exchange, so that a body at rest is not copied again.
    internal Vector2 SyncedBodyPosition { get; set; }

    internal float SyncedBodyRadians { get; set; }

    /// <summary>A continuous push in newtons, for the next step.</summary>
    public void AddForce(Vector2 force) => Native?.ApplyForce(PhysicsMath.ToNative(force));

    /// <summary>An instant change of momentum.</summary>
    public void AddImpulse(Vector2 impulse) => Native?.ApplyLinearImpulse(PhysicsMath.ToNative(impulse));

    public void AddTorque(float torque) => Native?.ApplyTorque(torque);

    /// <summary>
    /// Moves the body to <paramref name="position"/> during the next step, pushing what is in the way
    /// (used for drags). Its velocity afterwards is the one it had before.
    /// </summary>
    public void MovePosition(Vector2 position) => moveTarget = position;

    protected internal override void OnEnable()
    {
        physics ??= PhysicsWorld2D.Of(World);
        Native = physics.AddBody(this);
        Native.BodyType = ToNative(bodyType);
        Native.SleepingAllowed = sleepingAllowed;
        Native.IgnoreCCD = !continuousCollision;
        Native.FixedRotation = (constraints & RigidbodyConstraints2D.FreezeRotation) != 0;
        Native.LinearVelocity = PhysicsMath.ToNative(velocity);
        Native.AngularVelocity = angularVelocity * PhysicsMath.ToRadians;
        Native.LinearDamping = linearDrag;
        Native.AngularDamping = angularDrag;
        Native.Tag = this;
        frozenPosition = PhysicsMath.FromNative(Native.Position);
    }

    protected internal override void OnDisable()
    {
        if (Native is null)
        {
            return;
        }
        velocity = PhysicsMath.FromNative(Native.LinearVelocity);
        angularVelocity = Native.AngularVelocity * PhysicsMath.ToDegrees;
        physics?.RemoveBody(this);
        Native = null;
        moveTarget = null;
    }

    /// <summary>Gives the colliders densities that add up to <see cref="Mass"/>.</summary>
    internal void ApplyMass()
    {
        var body = Native;
        if (body is null || physics is null || bodyType != RigidbodyType2D.Dynamic)
        {
            return;
        }
        var area = physics.AttachedArea(this);
        if (area <= 0f)
        {
            return;
        }
        physics.SetAttachedDensity(this, mass / area);
        body.ResetMassData();
    }

    internal void BeforeStep(Vector2 gravity, float deltaTime)
    {
        var body = Native!;
        if (bodyType == RigidbodyType2D.Dynamic && GravityScale != 1f)
        {
            body.IgnoreGravity = true;
            if (GravityScale != 0f)
            {
                body.ApplyForce(PhysicsMath.ToNative(gravity * (GravityScale * body.Mass)));
            }
        }
        else
        {
            body.IgnoreGravity = false;
        }
        FreezeVelocity(body);
        if (moveTarget is { } target)
        {
            velocityBeforeMove = PhysicsMath.FromNative(body.LinearVelocity);
            body.LinearVelocity = PhysicsMath.ToNative((target - PhysicsMath.FromNative(body.Position)) / deltaTime);
            body.Awake = true;
        }
    }

    internal void AfterStep()
    {
        var body = Native!;
        if (moveTarget is not null)
        {
            body.LinearVelocity = PhysicsMath.ToNative(velocityBeforeMove);
            moveTarget = null;
            frozenPosition = PhysicsMath.FromNative(body.Position);
        }
        if ((constraints & RigidbodyConstraints2D.FreezePosition) != 0)
        {
            var p = body.Position;
            var fx = (constraints & RigidbodyConstraints2D.FreezePositionX) != 0;
            var fy = (constraints & RigidbodyConstraints2D.FreezePositionY) != 0;
            var held = new nkast.Aether.Physics2D.Common.Vector2(fx ? frozenPosition.X : p.X, fy ? frozenPosition.Y : p.Y);
            if (held != p)
            {
                body.SetTransform(held, body.Rotation);
            }
            FreezeVelocity(body);
        }
    }

    /// <summary>The transform was moved by hand: the frozen axes keep the new place.</summary>
    internal void Teleported(Vector2 position) => frozenPosition = position;

    private void FreezeVelocity(Body body)
    {
        if ((constraints & RigidbodyConstraints2D.FreezePosition) == 0)
        {
            return;
        }
        var v = body.LinearVelocity;
        if ((constraints & RigidbodyConstraints2D.FreezePositionX) != 0)
        {
            v.X = 0f;
        }
        if ((constraints & RigidbodyConstraints2D.FreezePositionY) != 0)
        {
            v.Y = 0f;
        }
        body.LinearVelocity = v;
    }

    private static BodyType ToNative(RigidbodyType2D type) => type switch
    {
        RigidbodyType2D.Kinematic => nkast.Aether.Physics2D.Dynamics.BodyType.Kinematic,
        RigidbodyType2D.Static => nkast.Aether.Physics2D.Dynamics.BodyType.Static,
        _ => nkast.Aether.Physics2D.Dynamics.BodyType.Dynamic,
    };
}
