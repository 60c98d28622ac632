/*
 * Holds an unscaled radius, reports accepted changes through ShapeChanged, and builds the Jitter
 * sphere from radius and scale on request.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Tovrin.Engine.Physics;

/// <summary>A sphere; the object's largest scale axis scales its radius.</summary>
public sealed class SphereCollider : Collider
{
    private float size = 0.5f;

    public float radius
    {
        get => size;
        set { if (size != value && PhysicsSystem.Accept(value, this, "radius")) { size = value; ShapeChanged(); } }
    }

    internal override RigidBodyShape CreateShape(Vector3 scale)
    {
        var s = Vector3.Abs(scale);
        // Signs are dropped: radius 0.5 under scale (1, -3, 2) gives 1.5. A zero scale still
        // yields MinimumSize.
        return new SphereShape(Math.Max(Math.Abs(size) * Math.Max(s.X, Math.Max(s.Y, s.Z)), PhysicsSystem.MinimumSize));
    }
}
