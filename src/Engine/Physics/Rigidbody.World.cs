using System.Numerics;

namespace Tovrin.Engine.Physics;

public sealed partial class Rigidbody
{
    /// <summary>The Jitter body while the rigid body is in the world.</summary>
    internal PhysicsBody? Body { get; set; }

    /// <summary>The Jitter body kept while the rigid body is switched off, to take back when it comes on again.</summary>
    internal PhysicsBody? Parked { get; set; }

    /// <summary>Set while the rigid body waits in the system's queue to join or leave the world.</summary>
    internal bool QueuedForPlacement { get; set; }

    internal Vector3 StoredVelocity => storedVelocity;

    internal Vector3 StoredAngularVelocity => storedAngularVelocity;

    /// <summary>The switched-on character controller on the same object, which owns the pose, or null.</summary>
    internal CharacterController? Driver => GetComponent<CharacterController>() is { Wanted: true, IsDestroyed: false } driver ? driver : null;

    /// <summary>Whether forces and impulses act on the body: not kinematic, not under a controller, not a body left out for want of a collider.</summary>
    internal bool Pushable => !kinematic && Driver == null && Body is not { Simulated: false };

    /// <summary>Set once the log has said the body has no collider.</summary>
    internal bool ReportedNoCollider { get; set; }

    /// <summary>Keeps the speeds of a body that leaves the simulation, to give back when it returns.</summary>
    internal void Keep(Vector3 linear, Vector3 angular)
    {
        storedVelocity = linear;
        storedAngularVelocity = angular;
    }

    protected internal override void OnEnable() => PhysicsSystem.Current?.RigidbodyChanged(this);

    protected internal override void OnDisable()
    {
        if (Body is { Simulated: true } body) Keep(body.Velocity, body.AngularVelocity);
        PhysicsSystem.Current?.RigidbodyChanged(this);
    }

    /// <summary>A body destroyed while switched off lets go of the Jitter body it kept.</summary>
    protected internal override void OnDestroy()
    {
        if (Parked != null) PhysicsSystem.Current?.RigidbodyChanged(this);
    }

    private void Changed() => Body?.SettingsChanged();
}
