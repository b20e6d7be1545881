using System.Numerics;
using ParcelRelay.Engine.Core;

namespace ParcelRelay.Engine.Particles;

/// <summary>One live particle, in world units; kept by value in the system's fixed array.</summary>
internal struct Particle
{
    public Vector2 Position;
    public Vector2 Velocity;
    public float Age;
    public float Lifetime;
    public Color Color;
}
