using System.Numerics;
using Tovrin.Engine;
using Tovrin.Engine.Physics;

namespace Tovrin.Kits.Combat;

public sealed partial class AIEnemy
{
    /// <summary>A small downward speed on the ground keeps the capsule pressed onto slopes and down kerbs.</summary>
    private const float GroundStickSpeed = 2f;

    /// <summary>A chased player who has moved this far from the agent's destination gets a new path.</summary>
    private const float Replan = 0.75f;

    /// <summary>Metres short of the stopping point that count as there (the last step lands on it only up to rounding).</summary>
    private const float ArrivalSlack = 0.02f;

    private CharacterController? capsule;
    private float verticalSpeed;

    /// <summary>Gives him the body his mover needs when the builder gave none.</summary>
    private void PrepareBody()
    {
        if (mover == EnemyMover.Capsule)
        {
            capsule = GetComponent<CharacterController>() ?? gameObject.AddComponent<CharacterController>();
            return;
        }
        var rigidbody = GetComponent<Rigidbody>() ?? gameObject.AddComponent<Rigidbody>();
        rigidbody.isKinematic = true;
        if (GetComponent<Collider>() == null)
        {
            var shape = gameObject.AddComponent<CapsuleCollider>();
            shape.radius = 0.4f;
            shape.height = 1.8f;
            shape.center = new Vector3(0f, 0.9f, 0f);
        }
    }

    private void Stand(float dt)
    {
        if (UsesAgent) agent!.ResetPath();
        Move(Vector3.Zero, dt);
    }

    /// <summary>Walks towards <paramref name="target"/> at <paramref name="speed"/>; true once within <paramref name="stopAt"/> of it.</summary>
    private bool WalkTo(Vector3 target, float speed, float stopAt, float dt)
    {
        if (UsesAgent) return WalkByAgent(target, speed, stopAt);
        var to = target - transform.position;
        to.Y = 0f;
        float distance = to.Length();
        if (distance <= stopAt + ArrivalSlack)
        {
            Move(Vector3.Zero, dt);
            return true;
        }
        var direction = to / distance;
        TurnTowards(direction, dt);
        // Never past the stopping point in one frame, however long the frame.
        Move(direction * MathF.Min(speed, (distance - stopAt) / dt), dt);
        return false;
    }

    private bool WalkByAgent(Vector3 target, float speed, float stopAt)
    {
        var walker = agent!;
        walker.speed = speed;
        walker.stoppingDistance = stopAt;
        if ((!walker.hasPath && !walker.pathPending) || Vector3.DistanceSquared(walker.destination, target) > Replan * Replan)
            walker.destination = target;
        ShowSpeed(walker.velocity.Length());
        return !walker.pathPending && walker.hasPath && walker.remainingDistance <= stopAt + ArrivalSlack;
    }

    private bool UsesAgent => agent != null && !agent.IsDestroyed && agent.isActiveAndEnabled;

    /// <summary>Moves him along the ground at <paramref name="planar"/> metres a second; the capsule also falls.</summary>
    private void Move(Vector3 planar, float dt)
    {
        ShowSpeed(planar.Length());
        if (capsule != null && !capsule.IsDestroyed && capsule.enabled)
        {
            verticalSpeed = capsule.isGrounded ? -GroundStickSpeed : verticalSpeed + Physics.gravity.Y * dt;
            capsule.Move((planar + new Vector3(0f, verticalSpeed, 0f)) * dt);
            return;
        }
        if (planar != Vector3.Zero) transform.position += planar * dt;
    }

    /// <summary>Turns him about the vertical axis towards <paramref name="direction"/>, at most <see cref="turnSpeed"/> this frame.</summary>
    private void TurnTowards(Vector3 direction, float dt)
    {
        if (direction.X * direction.X + direction.Z * direction.Z < 1e-8f) return;
        float goal = Heading(direction);
        float now = Heading(transform.forward);
        float delta = Mathx.Wrap360(goal - now + 180f) - 180f;
        float step = turnSpeed * dt;
        transform.rotation = Mathx.Euler(0f, now + Math.Clamp(delta, -step, step), 0f);
    }

    /// <summary>The heading in degrees of a direction (0 is −Z, turning left is positive).</summary>
    private static float Heading(Vector3 direction) => MathF.Atan2(-direction.X, -direction.Z) * Mathx.Rad2Deg;

    private void ShowSpeed(float speed)
    {
        if (rig != null) rig.moveSpeed = speed;
    }
}
