using System.Numerics;
using Jitter2.Dynamics;

namespace Tovrin.Engine.Physics;

public sealed partial class PhysicsSystem
{
    /// <summary>A kinematic body that would need more than this in one step is placed, not driven (a teleport).</summary>
    private const float TeleportDistance = 10f;

    /// <summary>
    /// Before the step: static colliders follow their moved transforms; kinematic bodies and controllers
    /// get the velocity that brings them to their transform in this step (so they push what is in the
    /// way); dynamic bodies moved by game code are placed, and the forces added since the last step act.
    /// </summary>
    private void BeforeStep(float dt)
    {
        // A still city is skipped in one comparison: each static collider's transform is watched, and
        // following them all leaves their world poses worked out, so any later move is counted.
        if (staticMoves.Changes != staticMovesFollowed)
        {
            staticMovesFollowed = staticMoves.Changes;
            for (int i = 0; i < statics.Count; i++) FollowTransform(statics[i]);
        }
        for (int i = 0; i < moving.Count; i++)
        {
            var body = moving[i];
            if (!body.IsValid || !body.Simulated) continue;
            if (body.Jitter.MotionType == MotionType.Kinematic) DriveToTransform(body, dt);
            else PrepareDynamic(body, dt);
        }
    }

    /// <summary>After the step: dynamic bodies that moved write their pose to their transforms.</summary>
    private void AfterStep()
    {
        for (int i = 0; i < moving.Count; i++)
        {
            var body = moving[i];
            if (!body.IsValid || body.Jitter.MotionType != MotionType.Dynamic || !body.Jitter.IsActive) continue;
            Quaternion rotation = body.Jitter.Orientation;
            Vector3 position = body.Jitter.Position;
            var frame = body.Frame;
            var framePosition = position - Vector3.Transform(body.CenterOfMass, rotation);
            frame.position = framePosition;
            frame.rotation = rotation;
            // Read back: under a parent the transform may round, and a mismatch would look like a move by game code.
            body.LastPosition = frame.position;
            body.LastRotation = frame.rotation;
        }
    }

    private static void FollowTransform(PhysicsBody body)
    {
        var frame = body.Frame;
        var position = frame.position;
        var rotation = frame.rotation;
        if (position == body.LastPosition && rotation == body.LastRotation || !UsablePose(body, position, rotation)) return;
        body.LastPosition = position;
        body.LastRotation = rotation;
        body.Jitter.Position = position + Vector3.Transform(body.CenterOfMass, rotation);
        body.Jitter.Orientation = rotation;
    }

    private static void DriveToTransform(PhysicsBody body, float dt)
    {
        var frame = body.Frame;
        var rotation = body.IsController ? Quaternion.Identity : frame.rotation;
        if (!UsablePose(body, frame.position, rotation))
        {
            body.Jitter.Velocity = Vector3.Zero;
            body.Jitter.AngularVelocity = Vector3.Zero;
            return;
        }
        var target = frame.position + Vector3.Transform(body.CenterOfMass, rotation);
        Vector3 now = body.Jitter.Position;
        var delta = target - now;
        if (delta.LengthSquared() > TeleportDistance * TeleportDistance)
        {
            body.Jitter.Position = target;
            body.Jitter.Velocity = Vector3.Zero;
        }
        else body.Jitter.Velocity = delta / dt;

        if (!body.IsController)
        {
            Quaternion current = body.Jitter.Orientation;
            var turn = Quaternion.Normalize(rotation * Quaternion.Inverse(current));
            if (turn.W < 0f) turn = -turn;
            float angle = 2f * MathF.Acos(Math.Clamp(turn.W, -1f, 1f));
            if (angle < 1e-6f) body.Jitter.AngularVelocity = Vector3.Zero;
            else if (angle > MathF.PI / 2f)
            {
                body.Jitter.Orientation = rotation;
                body.Jitter.AngularVelocity = Vector3.Zero;
            }
            else
            {
                var axis = new Vector3(turn.X, turn.Y, turn.Z) / MathF.Sin(angle / 2f);
                body.Jitter.AngularVelocity = axis * (angle / dt);
            }
        }
        if (!body.Jitter.IsActive && (delta.LengthSquared() > 0f || body.Jitter.AngularVelocity.LengthSquared() > 0f)) body.Jitter.SetActivationState(true);
    }

    private static void PrepareDynamic(PhysicsBody body, float dt)
    {
        var frame = body.Frame;
        var position = frame.position;
        var rotation = frame.rotation;
        if ((position != body.LastPosition || rotation != body.LastRotation) && UsablePose(body, position, rotation))
        {
            body.LastPosition = position;
            body.LastRotation = rotation;
            body.Jitter.Position = position + Vector3.Transform(body.CenterOfMass, rotation);
            body.Jitter.Orientation = rotation;
            body.WakeUp();
        }
        var owner = body.Owner!;
        var change = owner.PendingVelocityChangePerSecond;
        if (change == Vector3.Zero) return;
        owner.PendingVelocityChangePerSecond = Vector3.Zero;
        body.SetVelocity(body.Velocity + change * dt);
    }
}
