using System.Numerics;

namespace Ricochet.Engine.Particles;

/// <summary>One live particle, in world units.</summary>
internal struct Particle
{
    public Vector2 Position;
    public Vector2 Velocity;
    public float Age;
    public float Lifetime;
    public float Size;
    public float Angle;
    public float Spin;
}
