using System.Numerics;

namespace ParcelRelay.Engine.Physics;

/// <summary>
/// One point where two colliders touch. The normal points away from the other collider, towards
/// the object that receives the contact (a box landing on the floor gets (0, 1)).
/// </summary>
public readonly record struct ContactPoint2D(Vector2 Point, Vector2 Normal);
