using System.Numerics;
using Tovrin.Engine;
using Tovrin.Engine.Physics;

namespace Tovrin.Kits.Vehicle;

public sealed partial class AIDriver
{
    private float blockedFor;
    private float pushOnUntil;

    private void Drive(float dt)
    {
        if (car != null && car.hasDriver) return;
        float limit = cruiseSpeed;
        float hardStop = float.MaxValue;
        ScanRoute(ref limit, ref hardStop);
        LookForObstacle(dt, ref limit, ref hardStop);

        float rate = limit < speed ? braking * 2f : acceleration;
        speed = Mathx.MoveTowards(speed, MathF.Max(limit, 0f), rate * dt);
        float step = MathF.Min(speed * dt, MathF.Max(hardStop, 0f));
        if (step < speed * dt) speed = step / dt;
        Advance(step);

        var position = LanePosition;
        var heading = PointAhead(lookAhead) - position;
        var rotation = heading.LengthSquared() > 1e-4f
            ? RotateTowards(transform.rotation, Mathx.LookRotation(heading), turnRate * dt)
            : transform.rotation;
        if (body != null)
        {
            body.MovePosition(position);
            body.MoveRotation(rotation);
        }
        else
        {
            transform.position = position;
            transform.rotation = rotation;
        }
    }

    /// <summary>
    /// Walks the chosen route ahead: the cars heading for each point, the first junction the car is
    /// not yet in (see <see cref="ApproachJunction"/>), and sharp turns each lower the speed the car may have now (and how far it may go).
    /// </summary>
    private void ScanRoute(ref float limit, ref float hardStop)
    {
        float scan = MathF.Max(30f, cruiseSpeed * cruiseSpeed / (2f * braking) + followDistance * 2f);
        float toPoint = segmentLength - travelled;
        float toPrevious = 0f;
        bool junctionSeen = false;
        var from = segmentStart;
        isWaitingAtJunction = false;
        for (int k = 0; k < routeCount && toPrevious <= scan; k++)
        {
            var point = route[k];
            var ahead = point.Approaching;
            for (int i = 0; i < ahead.Count; i++)
            {
                var other = ahead[i];
                if (other == this) continue;
                float gap = toPoint - other.remaining;
                if (gap <= 0f) continue;
                limit = MathF.Min(limit, FollowSpeed(gap - followDistance, other.speed));
                hardStop = MathF.Min(hardStop, gap - followDistance * 0.6f);
            }

            if (!junctionSeen && point.junction != null && point.junction != claimed)
            {
                junctionSeen = true;
                ApproachJunction(point.junction, k == 0 ? previous : route[k - 1], toPrevious, ref limit, ref hardStop);
            }

            if (k + 1 < routeCount && IsSharpTurn(from, point.position, route[k + 1].position))
                limit = MathF.Min(limit, MathF.Sqrt(cornerSpeed * cornerSpeed + 2f * braking * toPoint));

            from = point.position;
            toPrevious = toPoint;
            if (k + 1 < routeCount) toPoint += Vector3.Distance(point.position, route[k + 1].position);
        }
    }

    /// <summary>A ray from the front bumper finds what is not lane traffic: the player's car, a wreck, a person on the road.</summary>
    private void LookForObstacle(float dt, ref float limit, ref float hardStop)
    {
        if (Time.time < pushOnUntil) return;
        var forward = transform.forward;
        var origin = transform.position + forward * (carLength * 0.5f + 0.2f) + Vector3.UnitY * 0.8f;
        float range = speed * speed / (2f * braking) + 6f;
        if (!Physics.Raycast(origin, forward, range, out var hit) || !IsObstacle(hit.collider))
        {
            blockedFor = 0f;
            return;
        }
        limit = MathF.Min(limit, StopSpeed(hit.distance - 2f));
        hardStop = MathF.Min(hardStop, hit.distance - 1f);
        blockedFor = speed < 0.5f ? blockedFor + dt : 0f;
        if (blockedFor < obstaclePatience) return;
        // Stuck behind something that will not move: push on through it for a while.
        blockedFor = 0f;
        pushOnUntil = Time.time + 2f;
    }

    private bool IsObstacle(Collider collider)
    {
        if (collider.GetComponent<CharacterController>() != null) return true;
        var vehicle = collider.GetComponentInParent<CarController>();
        if (vehicle == null || vehicle == car) return false;
        // Lane traffic is handled by the following distance and the junction rule, so crossing cars never lock each other.
        var driver = vehicle.GetComponent<AIDriver>();
        return driver == null || driver.state != AIDriverState.Driving;
    }

    private float StopSpeed(float distance) => MathF.Sqrt(2f * braking * MathF.Max(distance, 0f));

    private float FollowSpeed(float slack, float aheadSpeed) => slack >= 0f
        ? MathF.Sqrt(aheadSpeed * aheadSpeed + 2f * braking * slack)
        : aheadSpeed * MathF.Max(0f, 1f + slack / (followDistance * 0.4f));

    private static bool IsSharpTurn(Vector3 a, Vector3 b, Vector3 c)
    {
        var inbound = LaneGraph.Flat(b - a);
        var outbound = LaneGraph.Flat(c - b);
        if (inbound.LengthSquared() < 1e-4f || outbound.LengthSquared() < 1e-4f) return false;
        return Vector3.Dot(Vector3.Normalize(inbound), Vector3.Normalize(outbound)) < 0.87f;
    }
}
