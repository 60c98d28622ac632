using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Tovrin.Engine.Physics;

/// <summary>A box, <see cref="size"/> metres along the object's local axes.</summary>
public sealed class BoxCollider : Collider
{
    private Vector3 extent = Vector3.One;

    /// <summary>Full size in local units (1, 1, 1 by default).</summary>
    public Vector3 size
    {
        get => extent;
        set { if (extent != value && PhysicsSystem.Accept(value, this, "size")) { extent = value; ShapeChanged(); } }
    }

    internal override RigidBodyShape CreateShape(Vector3 scale)
    {
        var s = Vector3.Abs(extent * scale);
        return new BoxShape(Math.Max(s.X, PhysicsSystem.MinimumSize), Math.Max(s.Y, PhysicsSystem.MinimumSize), Math.Max(s.Z, PhysicsSystem.MinimumSize));
    }
}
