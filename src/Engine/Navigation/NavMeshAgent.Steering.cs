/*
 * Moves the agent along its planned corners, once per Update and after any pending Plan. Steer
 * measures the distance left, changes currentSpeed by at most one frame's acceleration, and has
 * Advance turn the resulting step into a position. Advance also moves nextCorner on, which
 * DistanceLeft reads on the next frame, and Turn then rotates the object towards the motion.
 */
using System.Numerics;

namespace Tovrin.Engine.Navigation;

public sealed partial class NavMeshAgent
{
    private float currentSpeed;

    private void Steer(float dt)
    {
        if (!hasPath || dt <= 0f)
        {
            if (dt > 0f) velocity = Vector3.Zero;
            return;
        }
        var start = transform.position;
        float left = DistanceLeft(start);
        float toGo = left - stoppingDistance;
        if (toGo <= 1e-4f)
        {
            remainingDistance = left;
            currentSpeed = 0f;
            velocity = Vector3.Zero;
            return;
        }
        // With the default speed 3.5 and acceleration 8, the braking cap takes over once toGo is
        // under 3.5 * 3.5 / 16, about 0.77 metres.
        float wanted = Math.Max(0f, speed);
        // Braking: the speed from which a steady deceleration stops the agent exactly at the end.
        if (autoBraking) wanted = Math.Min(wanted, MathF.Sqrt(2f * Math.Max(acceleration, 0.01f) * toGo));
        currentSpeed = Mathx.MoveTowards(currentSpeed, wanted, Math.Max(acceleration, 0.01f) * dt);
        float step = Math.Min(currentSpeed * dt, toGo);
        var position = Advance(start, step);
        transform.position = position;
        remainingDistance = left - step;
        velocity = (position - start) / dt;
        Turn(position - start, dt);
    }

    /// <summary>The point <paramref name="step"/> metres on along the corners, passing the corners it reaches.</summary>
    private Vector3 Advance(Vector3 position, float step)
    {
        while (step > 0f && nextCorner < corners.Count)
        {
            var corner = corners[nextCorner];
            float d = Vector3.Distance(position, corner);
            // A corner at zero distance is passed here too, so the division below does not meet a
            // d of 0.
            if (d <= step)
            {
                position = corner;
                step -= d;
                nextCorner++;
                continue;
            }
            position += (corner - position) * (step / d);
            step = 0f;
        }
        return position;
    }

    /// <summary>Turns the object about the vertical towards its motion, no faster than <see cref="angularSpeed"/>.</summary>
    private void Turn(Vector3 motion, float dt)
    {
        var flat = new Vector3(motion.X, 0f, motion.Z);
        if (flat.LengthSquared() < 1e-10f || angularSpeed <= 0f) return;
        var current = transform.rotation;
        var wanted = Mathx.LookRotation(flat);
        // A quaternion and its negation are the same rotation, so Abs measures the shorter way;
        // the clamp keeps rounding from making Acos return NaN.
        float dot = Math.Clamp(MathF.Abs(Quaternion.Dot(current, wanted)), 0f, 1f);
        float angle = 2f * MathF.Acos(dot) * Mathx.Rad2Deg;
        float turn = angularSpeed * dt;
        transform.rotation = angle <= turn ? wanted : Quaternion.Slerp(current, wanted, turn / angle);
    }
}
