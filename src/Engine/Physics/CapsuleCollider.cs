using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Tovrin.Engine.Physics;

/// <summary>A capsule standing along the object's local Y: <see cref="height"/> is end to end, caps included.</summary>
public sealed class CapsuleCollider : Collider
{
    private float size = 0.5f;
    private float length = 2f;

    public float radius
    {
        get => size;
        set { if (size != value && PhysicsSystem.Accept(value, this, "radius")) { size = value; ShapeChanged(); } }
    }

    /// <summary>End to end, caps included; a height below twice the radius makes a sphere.</summary>
    public float height
    {
        get => length;
        set { if (length != value && PhysicsSystem.Accept(value, this, "height")) { length = value; ShapeChanged(); } }
    }

    internal override RigidBodyShape CreateShape(Vector3 scale) => Capsule(size, length, scale);

    /// <summary>A capsule of that radius and total height, scaled: Y scales the height, the wider of X and Z the radius.</summary>
    internal static RigidBodyShape Capsule(float radius, float height, Vector3 scale)
    {
        var s = Vector3.Abs(scale);
        float r = Math.Max(Math.Abs(radius) * Math.Max(s.X, s.Z), PhysicsSystem.MinimumSize);
        float straight = Math.Abs(height) * s.Y - 2f * r;
        return straight > PhysicsSystem.MinimumSize ? new CapsuleShape(r, straight) : new SphereShape(r);
    }
}
