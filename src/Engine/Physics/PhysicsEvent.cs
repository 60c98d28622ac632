using System.Numerics;

namespace Tovrin.Engine.Physics;

/// <summary>A trigger entry or exit, or the start of a contact, waiting to be sent after the step.</summary>
internal struct PhysicsEvent
{
    public PhysicsEventKind Kind;

    /// <summary>The trigger, or for a contact the collider of the pair's first body.</summary>
    public Collider A;

    public Collider B;

    /// <summary>For a contact: the point, the normal pointing from A to B, and both velocities before the impact.</summary>
    public Vector3 Point;

    public Vector3 Normal;

    public Vector3 VelocityA;

    public Vector3 VelocityB;
}
