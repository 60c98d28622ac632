using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Tovrin.Engine.Physics;

internal sealed partial class PhysicsBody
{
    [ThreadStatic] private static List<RigidBodyShape>? shapeScratch;
    [ThreadStatic] private static List<(RigidBodyShape Shape, Vector3 Center, Quaternion Rotation)>? partScratch;

    /// <summary>
    /// Rebuilds the body from its members and settings: each collider's shape, placed by its pose
    /// relative to the frame and moved so the body's origin is the centre of mass, then the motion
    /// type, mass, friction and the other settings.
    /// </summary>
    public void Rebuild()
    {
        if (IsParked)
        {
            // Switched off: it keeps its Jitter body, empty and still, until its rigid body comes back.
            RemoveShapes();
            Jitter.MotionType = MotionType.Static;
            Simulated = false;
            return;
        }
        var frame = Frame;
        var framePosition = frame.position;
        var frameRotation = IsController ? Quaternion.Identity : frame.rotation;
        if (!PhysicsSystem.IsFinite(framePosition) || !PhysicsSystem.IsFinite(frameRotation))
        {
            // Placed where it last was (or at the origin) rather than poisoning the world with NaN.
            framePosition = LastPosition;
            frameRotation = Quaternion.Identity;
        }
        var inverse = Quaternion.Inverse(frameRotation);
        bool simulated = Owner == null || Members.Count > 0;
        var motion = MotionFor(simulated);

        var parts = partScratch ??= new();
        parts.Clear();
        Vector3 weighted = Vector3.Zero;
        float volume = 0f;
        for (int i = 0; i < Members.Count; i++)
        {
            var member = Members[i];
            var t = member.transform;
            var scale = t.lossyScale;
            var raw = member.ShapeFor(IsController || !PhysicsSystem.IsFinite(scale) ? Vector3.One : scale, Jitter);
            var centre = IsController ? member.center : Vector3.Transform(t.TransformPoint(member.center) - framePosition, inverse);
            var rotation = IsController ? Quaternion.Identity : Quaternion.Normalize(inverse * t.rotation);
            if (!PhysicsSystem.IsFinite(centre) || !PhysicsSystem.IsFinite(rotation))
            {
                // A part whose transform is not a number sits at its own centre until the transform is fixed.
                centre = member.center;
                rotation = Quaternion.Identity;
            }
            parts.Add((raw, centre, rotation));
            raw.CalculateMassInertia(out _, out _, out float partVolume);
            weighted += centre * partVolume;
            volume += partVolume;
        }
        CenterOfMass = motion == MotionType.Dynamic && volume > 0f ? weighted / volume
            : parts.Count == 1 ? parts[0].Center : Vector3.Zero;

        // The body lets go of its shapes first, so each member's last shape is free to be placed again.
        RemoveShapes();
        var shapes = shapeScratch ??= new();
        shapes.Clear();
        HasTriggers = false;
        OnlyTriggers = Members.Count > 0;
        for (int i = 0; i < parts.Count; i++)
        {
            var (raw, centre, rotation) = parts[i];
            var offset = centre - CenterOfMass;
            var member = Members[i];
            RigidBodyShape shape = offset.LengthSquared() < 1e-12f && IsIdentity(rotation) ? raw : Offset(member, raw, offset, rotation);
            member.Shape = shape;
            member.PlacedTrigger = member.isTrigger;
            if (!member.PlacedTrigger) member.Inside?.Clear();
            HasTriggers |= member.PlacedTrigger;
            OnlyTriggers &= member.PlacedTrigger;
            shapes.Add(shape);
        }

        if (Owner != null && Simulated && !simulated) Owner.Keep(Jitter.Velocity, Jitter.AngularVelocity);
        Jitter.MotionType = motion;
        Jitter.Position = framePosition + Vector3.Transform(CenterOfMass, frameRotation);
        Jitter.Orientation = frameRotation;
        // One at a time, the mass worked out with the last: Jitter's list-taking calls allocate each time.
        for (int i = 0; i < shapes.Count; i++)
            Jitter.AddShape(shapes[i], i == shapes.Count - 1 ? MassInertiaUpdateMode.Update : MassInertiaUpdateMode.Preserve);
        shapes.Clear();
        parts.Clear();
        bool returning = !Simulated && simulated;
        Simulated = simulated;
        ApplySettings(motion);
        if (returning && Owner!.Driver == null)
        {
            SetVelocity(Owner.StoredVelocity);
            SetAngularVelocity(Owner.StoredAngularVelocity);
        }
        LastPosition = framePosition;
        LastRotation = frameRotation;
    }

    /// <summary>
    /// A static collider is static and a controller kinematic. A rigid body is kinematic or dynamic
    /// as set, but kinematic beside a character controller, whose moves its colliders then follow;
    /// with no colliders it is left out of the simulation (one log line), not let fall forever.
    /// </summary>
    private MotionType MotionFor(bool simulated)
    {
        if (Owner == null) return IsController ? MotionType.Kinematic : MotionType.Static;
        bool driven = Owner.Driver != null;
        if (simulated) return driven || Owner.isKinematic ? MotionType.Kinematic : MotionType.Dynamic;
        if (!driven && !Owner.ReportedNoCollider && Runtime.CurrentOrNull is { } runtime)
        {
            runtime.Log.Write($"Rigidbody on '{Owner.name}' has no collider: it is not simulated until it gets one.");
            Owner.ReportedNoCollider = true;
        }
        return MotionType.Static;
    }

    private void ApplySettings(MotionType motion)
    {
        float dt = System.StepSeconds;
        if (Owner != null && Simulated)
        {
            Jitter.SetMassInertia(Owner.mass);
            Jitter.AffectedByGravity = Owner.useGravity;
            Jitter.Friction = Owner.friction;
            Jitter.Restitution = Owner.bounciness;
            Jitter.AllowedMotion = Owner.freezeRotation ? MotionAxes.Linear : MotionAxes.All;
            // Drag per second becomes Jitter's loss per step.
            Jitter.Damping = (Math.Clamp(Owner.drag * dt, 0f, 1f), Math.Clamp(Owner.angularDrag * dt, 0f, 1f));
        }
        else
        {
            Jitter.AffectedByGravity = false;
            Jitter.Friction = IsController ? 0f : PhysicsSystem.StaticFriction;
            Jitter.Restitution = 0f;
        }
        if (motion != MotionType.Static) WakeUp();
    }

    /// <summary>Takes every shape off the Jitter body, from the last, which (unlike clearing them all at once) allocates nothing.</summary>
    private void RemoveShapes()
    {
        var shapes = Jitter.Shapes;
        for (int i = shapes.Count - 1; i >= 0; i--) Jitter.RemoveShape(shapes[i], MassInertiaUpdateMode.Preserve);
    }

    /// <summary>
    /// The member's shape moved and turned in the body: the one it had last, placed anew, while it wraps
    /// the same shape and no body holds it (the centre of mass moves as a car turns kinematic or dynamic).
    /// </summary>
    private static TransformedShape Offset(Collider member, RigidBodyShape raw, Vector3 offset, Quaternion rotation)
    {
        var turn = JMatrix.CreateFromQuaternion(rotation);
        if (member.Placed is { RigidBody: null } placed && placed.OriginalShape == raw)
        {
            placed.Translation = offset;
            placed.Transformation = turn;
            return placed;
        }
        return member.Placed = new TransformedShape(raw, offset, turn);
    }

    private static bool IsIdentity(Quaternion q) => MathF.Abs(MathF.Abs(q.W) - 1f) < 1e-6f;
}
