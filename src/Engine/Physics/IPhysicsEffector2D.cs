namespace ParcelRelay.Engine.Physics;

/// <summary>
/// Something that pushes bodies every fixed step before the world moves them: the place where an
/// area effect such as water buoyancy plugs in. Register it with <see cref="PhysicsWorld2D.AddEffector"/>;
/// it can find the bodies it affects with <see cref="PhysicsWorld2D.OverlapArea"/> and push them
/// with <see cref="Rigidbody2D.AddForce"/>.
/// </summary>
public interface IPhysicsEffector2D
{
    void ApplyForces(PhysicsWorld2D physics, float deltaTime);
}
