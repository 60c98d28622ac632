using System.Numerics;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Tovrin.Engine.Physics;

/// <summary>
/// One Jitter body and the colliders whose shapes it carries: a <see cref="Rigidbody"/> with the
/// colliders on and under its object, a static collider alone, or a character controller's capsule.
/// </summary>
internal sealed class PhysicsBody
{
    public PhysicsBody(PhysicsSystem system, RigidBody jitter, Rigidbody? owner, Collider? single)
    {
        System = system;
        Jitter = jitter;
        Owner = owner;
        Single = single;
        jitter.Tag = this;
    }

    public PhysicsSystem System { get; }

    public RigidBody Jitter { get; }

    /// <summary>The rigid body this stands for, or null for a static collider or a controller.</summary>
    public Rigidbody? Owner { get; }

    /// <summary>The static collider or controller this stands for, when there is no rigid body.</summary>
    public Collider? Single { get; }

    /// <summary>The colliders whose shapes the body carries.</summary>
    public List<Collider> Members { get; } = new(2);

    /// <summary>The centre of mass in the body's frame (the frame of the owner's transform): the Jitter body's origin sits there.</summary>
    public Vector3 CenterOfMass { get; set; }

    /// <summary>The transform that places the body: the rigid body's object, or the collider's own.</summary>
    public Transform Frame => Owner != null ? Owner.transform : Single!.transform;

    /// <summary>Whether the simulation moves it (a dynamic rigid body).</summary>
    public bool IsDynamic => Jitter.MotionType == MotionType.Dynamic;

    public bool IsValid => Jitter.IsValid;

    public Vector3 Velocity => IsValid ? Jitter.Velocity : Vector3.Zero;

    public Vector3 AngularVelocity => IsValid ? Jitter.AngularVelocity : Vector3.Zero;

    public bool IsSleeping => IsValid && !Jitter.IsActive;

    public Vector3 CenterOfMassWorld => IsValid ? Jitter.Position : Frame.position;

    /// <summary>The pose last written to or read from the frame's transform, to notice when game code moved it.</summary>
    public Vector3 LastPosition { get; set; }

    public Quaternion LastRotation { get; set; } = Quaternion.Identity;

    /// <summary>The step-long velocity change per second already given to a kinematic body to reach its transform.</summary>
    public bool NeedsRebuild { get; set; }

    public void SetVelocity(Vector3 v)
    {
        if (!IsValid || Jitter.MotionType == MotionType.Static) return;
        Jitter.Velocity = v;
        WakeUp();
    }

    public void SetAngularVelocity(Vector3 w)
    {
        if (!IsValid || Jitter.MotionType == MotionType.Static) return;
        Jitter.AngularVelocity = w;
        WakeUp();
    }

    public void WakeUp()
    {
        if (IsValid && !Jitter.IsActive) Jitter.SetActivationState(true);
    }

    public void AddTorque(Vector3 torque, ForceMode mode)
    {
        if (!IsDynamic || !IsValid) return;
        JVector t = torque;
        var inverse = Jitter.InverseInertia;
        JVector change = JVector.Transform(t, inverse);
        float dt = System.StepSeconds;
        Jitter.AngularVelocity += mode switch
        {
            ForceMode.Force => change * dt,
            ForceMode.Acceleration => t * dt,
            ForceMode.Impulse => change,
            _ => t,
        };
        WakeUp();
    }

    /// <summary>A rigid body's settings changed (kinematic, gravity, mass, ...): applied before the next step or query.</summary>
    public void SettingsChanged() => System.BodyChanged(this);
}
