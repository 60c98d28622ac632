using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Tovrin.Engine.Physics;

/// <summary>
/// One Jitter body and the colliders whose shapes it carries: a <see cref="Rigidbody"/> with the
/// colliders on and under its object, a static collider alone, or a character controller's capsule.
/// The Jitter body's origin is the centre of mass, which for a rigid body is worked out from its shapes.
/// </summary>
internal sealed partial class PhysicsBody
{
    private readonly Action<Arbiter>? beginCollide;

    public PhysicsBody(PhysicsSystem system, RigidBody jitter, Rigidbody? owner, Collider? single)
    {
        System = system;
        Jitter = jitter;
        Owner = owner;
        Single = single;
        jitter.Tag = this;
        if (single is CharacterController)
        {
            jitter.MotionType = MotionType.Kinematic;
            jitter.DeactivationTime = TimeSpan.MaxValue;
        }
        else if (owner == null) jitter.MotionType = MotionType.Static;
        if (!IsStaticCollider)
        {
            // Static bodies hear of their contacts through the moving body of the pair.
            beginCollide = arbiter => System.RecordContact(this, arbiter);
            jitter.BeginCollide += beginCollide;
        }
    }

    public PhysicsSystem System { get; }

    public RigidBody Jitter { get; }

    /// <summary>The rigid body this stands for, or null for a static collider or a controller.</summary>
    public Rigidbody? Owner { get; }

    /// <summary>The static collider or controller this stands for, when there is no rigid body.</summary>
    public Collider? Single { get; }

    public bool IsStaticCollider => Owner == null && Single is not CharacterController;

    /// <summary>Kept, out of the world's lists, while its rigid body is switched off.</summary>
    public bool IsParked => Owner != null && Owner.Parked == this;

    public bool IsController => Single is CharacterController;

    /// <summary>The colliders whose shapes the body carries.</summary>
    public List<Collider> Members { get; } = new(2);

    /// <summary>Where the body sits in the system's list of static or moving bodies.</summary>
    public int ListIndex { get; set; } = -1;

    /// <summary>Whether any member is a trigger (read by the broad phase on Jitter's workers).</summary>
    public bool HasTriggers { get; private set; }

    /// <summary>Whether every member is a trigger: such a body takes no part in contacts at all.</summary>
    public bool OnlyTriggers { get; private set; }

    public bool NeedsRebuild { get; set; }

    /// <summary>The centre of mass in the frame of the placing transform.</summary>
    public Vector3 CenterOfMass { get; private set; }

    /// <summary>The transform that places the body: the rigid body's object, or the collider's own.</summary>
    public Transform Frame => Owner != null ? Owner.transform : Single!.transform;

    public bool IsDynamic => IsValid && Jitter.MotionType == MotionType.Dynamic;

    public bool IsKinematic => IsValid && Jitter.MotionType == MotionType.Kinematic;

    public bool IsValid => Jitter.IsValid;

    public Vector3 Velocity => IsValid ? Jitter.Velocity : Vector3.Zero;

    public Vector3 AngularVelocity => IsValid ? Jitter.AngularVelocity : Vector3.Zero;

    /// <summary>
    /// False for a rigid body with no colliders: it is kept in the world as a static body without
    /// shapes, so nothing integrates it, and its speeds wait on the <see cref="Rigidbody"/>.
    /// </summary>
    public bool Simulated { get; private set; } = true;

    public bool IsSleeping => IsValid && Simulated && !Jitter.IsActive;

    public Vector3 CenterOfMassWorld => IsValid ? Jitter.Position : Frame.position;

    /// <summary>The frame's pose as the body last left it or read it, to notice when game code moved the transform.</summary>
    public Vector3 LastPosition { get; set; }

    public Quaternion LastRotation { get; set; } = Quaternion.Identity;

    /// <summary>Set once a pose that is not a number has been reported, so the log gets one line, not one a step.</summary>
    public bool ReportedBadPose { get; set; }

    /// <summary>The member collider that owns <paramref name="shape"/>, or null.</summary>
    public Collider? ColliderOf(Shape shape)
    {
        var members = Members;
        for (int i = 0; i < members.Count; i++)
            if (ReferenceEquals(members[i].Shape, shape)) return members[i];
        return null;
    }

    /// <summary>The member nearest a world point (whose box holds it), else the first: which part of a compound was touched.</summary>
    public Collider? ColliderAt(Vector3 point)
    {
        var members = Members;
        for (int i = 0; i < members.Count; i++)
            if (members[i].Shape is { } shape && Contains(shape.WorldBoundingBox, point)) return members[i];
        return members.Count > 0 ? members[0] : null;
    }

    private static bool Contains(in JBoundingBox box, Vector3 p) =>
        p.X >= box.Min.X - 0.05f && p.Y >= box.Min.Y - 0.05f && p.Z >= box.Min.Z - 0.05f &&
        p.X <= box.Max.X + 0.05f && p.Y <= box.Max.Y + 0.05f && p.Z <= box.Max.Z + 0.05f;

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
        if (IsValid && !Jitter.IsActive && Jitter.MotionType != MotionType.Static) Jitter.SetActivationState(true);
    }

    public void AddTorque(Vector3 torque, ForceMode mode)
    {
        if (!IsDynamic) return;
        JVector t = torque;
        JVector change = JVector.Transform(t, Jitter.InverseInertia);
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
