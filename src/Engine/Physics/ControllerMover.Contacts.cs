using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Tovrin.Engine.Physics;

internal sealed partial class ControllerMover
{
    /// <summary>The character leans on what it walks into as a body of this many kilograms would.</summary>
    private const float PushMass = 80f;

    private const int MaxDepenetrations = 3;

    /// <summary>
    /// Gives a dynamic body the controller walked into a shove along the walk: a light crate is
    /// carried along almost at walking speed, a car barely moves.
    /// </summary>
    private void Push(PhysicsBody body, Vector3 direction, float length)
    {
        var across = new Vector3(direction.X, 0f, direction.Z);
        if (across.LengthSquared() < 1e-8f || seconds <= 0f || body.Owner == null) return;
        across = Vector3.Normalize(across);
        float want = length / seconds * across.Length() * PushMass / (PushMass + body.Owner.mass);
        var velocity = body.Velocity;
        float along = Vector3.Dot(velocity, across);
        if (along < want) body.SetVelocity(velocity + across * (want - along));
    }

    /// <summary>
    /// Moves the capsule out of anything solid it overlaps (a car drove into it, a platform rose
    /// through it), so that the sweeps, which see nothing from inside a shape, work again.
    /// </summary>
    private Vector3 Depenetrate(Vector3 position, RigidBodyShape? capsule)
    {
        if (capsule == null) return position;
        for (int pass = 0; pass < MaxDepenetrations; pass++)
        {
            var extent = new JVector(radius, halfLength + radius, radius);
            nearby.Clear();
            world.DynamicTree.Query(nearby, new JBoundingBox((JVector)position - extent, (JVector)position + extent));
            bool moved = false;
            for (int i = 0; i < nearby.Count; i++)
            {
                if (!Blocks(nearby[i]) || nearby[i] is not RigidBodyShape shape) continue;
                var other = shape.RigidBody;
                if (!NarrowPhase.Collision(capsule, shape, JQuaternion.Identity, other.Orientation, position, other.Position,
                        out var deepA, out var deepB, out _, out float penetration) || penetration <= 0f) continue;
                Vector3 apart = deepB - deepA; // moving the capsule by this separates the two
                float depth = apart.Length();
                if (depth < 1e-6f) continue;
                position += apart * ((depth + skin * 0.5f) / depth);
                moved = true;
            }
            if (!moved) break;
        }
        nearby.Clear();
        return position;
    }
}
