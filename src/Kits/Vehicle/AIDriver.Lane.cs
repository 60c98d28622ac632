using System.Numerics;
using Tovrin.Engine;

namespace Tovrin.Kits.Vehicle;

public sealed partial class AIDriver
{
    /// <summary>The car's place on its lane: on the segment from <see cref="segmentStart"/> to the target.</summary>
    private Vector3 LanePosition => routeCount == 0 ? segmentStart
        : Vector3.Lerp(segmentStart, route[0].position, segmentLength > 1e-4f ? travelled / segmentLength : 1f);

    private void SetSegment(LaneWaypoint? from, Vector3 start, LaneWaypoint to)
    {
        previous = from;
        segmentStart = start;
        segmentLength = Vector3.Distance(start, to.position);
        travelled = 0f;
        to.Approaching.Add(this);
    }

    /// <summary>Chooses the way on from the last point of the route until it is full or a lane ends.</summary>
    private void FillRoute()
    {
        while (routeCount < RouteLength)
        {
            var next = route[routeCount - 1].next;
            if (next.Count == 0) return;
            route[routeCount++] = next.Count == 1 ? next[0] : next[GameRandom.Range(0, next.Count)];
        }
    }

    /// <summary>Moves the car <paramref name="distance"/> metres on along its route; it reaches a point only by passing it.</summary>
    private void Advance(float distance)
    {
        while (routeCount > 0)
        {
            float left = segmentLength - travelled;
            if (distance <= left)
            {
                travelled += distance;
                return;
            }
            distance -= left;
            ArriveAtTarget();
        }
    }

    private void ArriveAtTarget()
    {
        var reached = route[0];
        reached.Approaching.Remove(this);
        for (int i = 1; i < routeCount; i++) route[i - 1] = route[i];
        route[--routeCount] = null!;
        if (routeCount == 0)
        {
            // The lane ends here: the car stops on its last point.
            previous = reached;
            segmentStart = reached.position;
            segmentLength = travelled = 0f;
            speed = 0f;
        }
        else
        {
            SetSegment(reached, reached.position, route[0]);
            FillRoute();
        }
        UpdateJunctionClaim();
    }

    /// <summary>The point <paramref name="ahead"/> metres further along the route (the last point when the route is shorter).</summary>
    private Vector3 PointAhead(float ahead)
    {
        if (routeCount == 0) return LanePosition;
        float left = segmentLength - travelled;
        if (ahead <= left) return Vector3.Lerp(LanePosition, route[0].position, left > 1e-4f ? ahead / left : 1f);
        ahead -= left;
        for (int i = 1; i < routeCount; i++)
        {
            var a = route[i - 1].position;
            var b = route[i].position;
            float length = Vector3.Distance(a, b);
            if (ahead <= length) return Vector3.Lerp(a, b, length > 1e-4f ? ahead / length : 1f);
            ahead -= length;
        }
        return route[routeCount - 1].position;
    }

    /// <summary>Turns towards <paramref name="wanted"/> by at most <paramref name="maxDegrees"/>.</summary>
    private static Quaternion RotateTowards(Quaternion from, Quaternion wanted, float maxDegrees)
    {
        float dot = MathF.Min(MathF.Abs(Quaternion.Dot(from, wanted)), 1f);
        float angle = 2f * MathF.Acos(dot) * Mathx.Rad2Deg;
        return angle <= maxDegrees || angle < 1e-3f ? wanted : Quaternion.Slerp(from, wanted, maxDegrees / angle);
    }
}
