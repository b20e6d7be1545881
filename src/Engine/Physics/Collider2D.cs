using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;
using ParcelRelay.Engine.Core;
using ParcelRelay.Engine.Physics.Internal;

namespace ParcelRelay.Engine.Physics;

/// <summary>
/// A 2D shape on an object. It joins the <see cref="Rigidbody2D"/> on its object or the nearest
/// parent with one; without a body it is static and follows its transform when moved by hand.
/// Shapes are built from the transform's scale and place at the moment they join the body; change
/// a size or call <see cref="Rebuild"/> to build them again.
/// </summary>
public abstract class Collider2D : Component
{
    private readonly List<Fixture> fixtures = new();
    private readonly List<Shape> shapeScratch = new();
    private Vector2 offset;
    private float friction = 0.4f;
    private float bounciness;
    private PhysicsWorld2D? physics;

    /// <summary>
    /// A trigger reports overlaps and never pushes. Its shapes are solid to the physics library,
    /// whose contacts the world switches off every step (see <see cref="PhysicsWorld2D"/>): the
    /// library's own sensors build fresh arrays for every nearby pair each step.
    /// </summary>
    public bool IsTrigger { get; set; }

    /// <summary>The shape's centre in the object's local units.</summary>
    public Vector2 Offset
    {
        get => offset;
        set
        {
            offset = value;
            Rebuild();
        }
    }

    public float Friction
    {
        get => friction;
        set
        {
            friction = value;
            for (var i = 0; i < fixtures.Count; i++)
            {
                fixtures[i].Friction = value;
            }
        }
    }

    public float Bounciness
    {
        get => bounciness;
        set
        {
            bounciness = value;
            for (var i = 0; i < fixtures.Count; i++)
            {
                fixtures[i].Restitution = value;
            }
        }
    }

    /// <summary>The body this collider belongs to, or null while it is static.</summary>
    public Rigidbody2D? AttachedRigidbody { get; internal set; }

    /// <summary>The world box around the shape, from the transform as it is now.</summary>
    public abstract Bounds Bounds { get; }

    internal Body? OwnBody { get; set; }

    /// <summary>The shapes as the library holds them (empty while not attached).</summary>
    internal List<Fixture> Fixtures => fixtures;

    /// <summary>Numbers the collider for the world's table of touching pairs.</summary>
    internal int PhysicsId { get; set; }

    internal Body? Body => AttachedRigidbody?.Native ?? OwnBody;

    internal bool IsAttached => fixtures.Count > 0 || OwnBody is not null;

    /// <summary>Last pose given to a static collider's own body, to notice hand moves.</summary>
    internal Vector2 SyncedPosition { get; set; }

    internal float SyncedRadians { get; set; }

    /// <summary>Builds the shape again (after a change of size or scale).</summary>
    public void Rebuild() => physics?.Reattach(this);

    /// <summary>Whether the shape contains the world point.</summary>
    public bool OverlapPoint(Vector2 point)
    {
        var native = PhysicsMath.ToNative(point);
        for (var i = 0; i < fixtures.Count; i++)
        {
            if (fixtures[i].TestPoint(ref native))
            {
                return true;
            }
        }
        return false;
    }

    protected internal override void OnEnable()
    {
        physics ??= PhysicsWorld2D.Of(World);
        physics.AddCollider(this);
    }

    protected internal override void OnDisable() => physics?.RemoveCollider(this);

    /// <summary>Appends the shapes in the body's local space; <paramref name="toBody"/> maps local points there.</summary>
    internal abstract void BuildShapes(Matrix4x4 toBody, float lossyScale, List<Shape> shapes);

    internal void CreateFixtures(Body body, Matrix4x4 toBody)
    {
        shapeScratch.Clear();
        var scale = Transform.LossyScale;
        BuildShapes(toBody, MathF.Max(MathF.Abs(scale.X), MathF.Abs(scale.Y)), shapeScratch);
        for (var i = 0; i < shapeScratch.Count; i++)
        {
            var fixture = body.CreateFixture(shapeScratch[i]);
            fixture.Friction = friction;
            fixture.Restitution = bounciness;
            fixture.Tag = this;
            fixtures.Add(fixture);
        }
        shapeScratch.Clear();
    }

    /// <summary>Takes the fixtures off their body (the body itself may already be gone).</summary>
    internal void RemoveFixtures(bool bodyStillExists)
    {
        if (bodyStillExists)
        {
            for (var i = 0; i < fixtures.Count; i++)
            {
                fixtures[i].Body?.Remove(fixtures[i]);
            }
        }
        fixtures.Clear();
    }

    internal float TotalArea()
    {
        var area = 0f;
        for (var i = 0; i < fixtures.Count; i++)
        {
            area += fixtures[i].Shape.MassData.Area;
        }
        return area;
    }

    internal void SetDensity(float density)
    {
        for (var i = 0; i < fixtures.Count; i++)
        {
            fixtures[i].Shape.Density = density;
        }
    }
}
