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
    /// Moves the capsule out of anything solid it overlaps or touches (a car drove into it, a
    /// platform rose through it, it was put with its feet exactly on the floor), to half a skin
    /// away: the sweeps see nothing from a shape they start in or on, so without this the capsule
    /// could neither fall, nor walk, nor find the ground it stands on.
    /// </summary>
    private Vector3 Depenetrate(Vector3 position, RigidBodyShape? capsule)
    {
        if (capsule == null) return position;
        float keep = skin * 0.5f;
        for (int pass = 0; pass < MaxDepenetrations; pass++)
        {
            // A skin wider than the capsule, so a surface that only touches it is found too.
            var extent = new JVector(radius + skin, halfLength + radius + skin, radius + skin);
            nearby.Clear();
            world.DynamicTree.Query(nearby, new JBoundingBox((JVector)position - extent, (JVector)position + extent));
            bool moved = false;
            for (int i = 0; i < nearby.Count; i++)
            {
                if (!Blocks(nearby[i]) || nearby[i] is not RigidBodyShape shape) continue;
                var other = shape.RigidBody;
                // The penetration is signed: below zero the two are apart by that much, and the
                // normal (from the capsule towards the other) is still given.
                if (!NarrowPhase.Collision(capsule, shape, JQuaternion.Identity, other.Orientation, position, other.Position,
                        out _, out _, out var normal, out float penetration) || penetration <= -keep) continue;
                Vector3 toward = normal;
                if (!(toward.LengthSquared() > 0.5f)) continue;
                position -= toward * (penetration + keep);
                moved = true;
            }
            if (!moved) break;
        }
        nearby.Clear();
        return position;
    }
}
