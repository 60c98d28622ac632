using System.Numerics;

namespace Tovrin.Engine.Physics;

public sealed partial class Rigidbody
{
    /// <summary>
    /// Pushes the body. Forces and accelerations act over the next fixed step (add them every step
    /// to keep pushing); impulses and velocity changes act at once. Kinematic bodies, bodies beside a
    /// character controller and bodies without a collider ignore it.
    /// </summary>
    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        if (!Pushable || !PhysicsSystem.IsFinite(force)) return;
        switch (mode)
        {
            case ForceMode.Force: PendingVelocityChangePerSecond += force / bodyMass; break;
            case ForceMode.Acceleration: PendingVelocityChangePerSecond += force; break;
            case ForceMode.Impulse: velocity += force / bodyMass; break;
            case ForceMode.VelocityChange: velocity += force; break;
        }
        Body?.WakeUp();
    }

    /// <summary>Turns the body: a torque in N·m acting over the next step, or an angular impulse or change at once.</summary>
    public void AddTorque(Vector3 torque, ForceMode mode = ForceMode.Force)
    {
        if (!Pushable || noRotation || !PhysicsSystem.IsFinite(torque)) return;
        Body?.AddTorque(torque, mode);
    }

    /// <summary>
    /// The push of a blast at <paramref name="explosionPosition"/>: along the line from the blast to
    /// the body's centre of mass, full strength at the centre falling linearly to nothing at
    /// <paramref name="explosionRadius"/> (a radius of 0 pushes with full strength at any distance).
    /// <paramref name="upwardsModifier"/> moves the blast that far down, so bodies are thrown up.
    /// Bodies beyond the radius, and those <see cref="AddForce"/> ignores, are not touched.
    /// </summary>
    public void AddExplosionForce(float explosionForce, Vector3 explosionPosition, float explosionRadius,
        float upwardsModifier = 0f, ForceMode mode = ForceMode.Force)
    {
        if (!Pushable || !float.IsFinite(explosionForce) || !PhysicsSystem.IsFinite(explosionPosition)) return;
        var centre = Body?.CenterOfMassWorld ?? transform.position;
        float distance = Vector3.Distance(centre, explosionPosition);
        if (explosionRadius > 0f && distance > explosionRadius) return;
        float falloff = explosionRadius > 0f ? 1f - distance / explosionRadius : 1f;
        var away = centre - (explosionPosition - new Vector3(0f, upwardsModifier, 0f));
        var direction = away.LengthSquared() < 1e-12f ? Vector3.UnitY : Vector3.Normalize(away);
        AddForce(direction * (explosionForce * falloff), mode);
    }

    /// <summary>Moves the body to a position: a kinematic body travels there in the next step (pushing what is in its way), a dynamic one is placed there.</summary>
    public void MovePosition(Vector3 position)
    {
        if (!PhysicsSystem.IsFinite(position)) return;
        transform.position = position;
    }

    /// <summary>Turns the body to a rotation, as <see cref="MovePosition"/> moves it.</summary>
    public void MoveRotation(Quaternion rotation) => transform.rotation = rotation;

    /// <summary>Velocity change per second of step collected from forces and accelerations since the last step.</summary>
    internal Vector3 PendingVelocityChangePerSecond { get; set; }
}
