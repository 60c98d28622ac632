using System.Numerics;

namespace Tovrin.Engine.Rendering;

/// <summary>One live particle in an emitter's pool.</summary>
internal struct Particle
{
    public Vector3 Position;
    public Vector3 Velocity;
    public float Age;
    public float Lifetime;
    public float Size;
}
