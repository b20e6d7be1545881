using System.Numerics;

namespace ParcelRelay.Engine.Physics;

/// <summary>Where a ray met a collider; <see cref="Distance"/> is measured from the ray's origin.</summary>
public readonly record struct RaycastHit2D(Collider2D Collider, Vector2 Point, Vector2 Normal, float Distance);
