using ParcelRelay.Engine.Core;
using ParcelRelay.Engine.Physics;
using ParcelRelay.Engine.Time;

namespace ParcelRelay.Game.Travel;

/// <summary>
/// The buoyancy of a <see cref="Water"/>: the column under every segment, from the surface ten units
/// down, lifts, drags and turns what is in it, following the waves. The depth is measured from the
/// surface itself each step rather than from a hundred moving triggers, which the physics library
/// would rebuild (and allocate for) every step. A collider reaching the water is reported to the
/// components of its object that implement <see cref="IWaterEnter"/>.
/// </summary>
public sealed class LineCollider : Component
{
    public const string WaterTag = "Level_05_Ship_Water";

    /// <summary>How deep each column reaches under the surface.</summary>
    public const float ColumnDepth = 10f;

    public float density = 1.25f;
    public float linearDrag = 10f;
    public float angularDrag = 2f;
    public float flowAngle = 10f;

    private readonly Action<Collider2D> onEntered;
    private SurfaceBuoyancy2D? buoyancy;
    private float[] surfaceSpeeds = Array.Empty<float>();
    private bool registered;

    public LineCollider() => onEntered = OnColliderEntered;

    /// <summary>The water's buoyancy, once <see cref="Init"/> has run.</summary>
    public SurfaceBuoyancy2D? Buoyancy => buoyancy;

    /// <summary>Whether the collider is partly under water at the last step.</summary>
    public bool IsInWater(Collider2D collider) => buoyancy?.IsWet(collider) ?? false;

    /// <summary>Covers the water's segments with buoyant columns and joins the physics.</summary>
    public void Init(Water line)
    {
        surfaceSpeeds = new float[line.NodeCount];
        buoyancy = new SurfaceBuoyancy2D(line.xpositions, line.ypositions, surfaceSpeeds, line.baseheight - ColumnDepth)
        {
            Density = density,
            LinearDrag = linearDrag,
            AngularDrag = angularDrag,
            FlowAngle = flowAngle,
            ColliderEntered = onEntered,
            Origin = WorldOrigin(line),
        };
        Register();
    }

    /// <summary>The columns follow the surface: its heights are shared, its speeds taken per second.</summary>
    public void UpdatePosition(Water line)
    {
        if (buoyancy is not null)
        {
            buoyancy.Origin = WorldOrigin(line);
        }
        var speeds = line.velocities;
        var count = Math.Min(speeds.Length, surfaceSpeeds.Length);
        for (var i = 0; i < count; i++)
        {
            surfaceSpeeds[i] = speeds[i] / GameClock.FixedDeltaTime;
        }
    }

    // The nodes are in the water's own units; the water is placed but never turned or scaled.
    private static System.Numerics.Vector2 WorldOrigin(Water line)
    {
        var p = line.Transform.Position;
        return new System.Numerics.Vector2(p.X, p.Y);
    }

    protected override void OnEnable() => Register();

    protected override void OnDisable() => Unregister();

    protected override void OnDestroy() => Unregister();

    private void Register()
    {
        if (buoyancy is null || registered || !IsAlive)
        {
            return;
        }
        PhysicsWorld2D.Of(World).AddEffector(buoyancy);
        registered = true;
    }

    private void Unregister()
    {
        if (buoyancy is not null && registered)
        {
            PhysicsWorld2D.Of(World).RemoveEffector(buoyancy);
        }
        registered = false;
    }

    private void OnColliderEntered(Collider2D collider)
    {
        var components = collider.GameObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is IWaterEnter listener)
            {
                listener.OnWaterEnter(this);
            }
        }
    }
}
