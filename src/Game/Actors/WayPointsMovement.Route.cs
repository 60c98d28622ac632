using System.Numerics;
using Tovrin.Engine;

namespace Tovrin.Game.Actors;

public sealed partial class WayPointsMovement
{
    /// <summary>Closer than this to a point across the ground, the car has reached it.</summary>
    public const float ArriveDistance = 0.5f;

    /// <summary>Drives the route, a frame at a time, until the rope pulls the car.</summary>
    protected override void Update()
    {
        if (IsHitted) return;
        if (currentWaypoint >= waypoint.Length)
        {
            if (loop) currentWaypoint = 0;
            return;
        }
        var point = waypoint[currentWaypoint];
        if (point == null)
        {
            Debug.LogWarning($"WayPointsMovement on '{name}': route point {currentWaypoint} is missing; the car drives on to the next.");
            currentWaypoint++;
            return;
        }
        var here = transform.position;
        var goal = point.position;
        goal.Y = here.Y;
        var offset = goal - here;
        float distance = offset.Length();
        if (distance < ArriveDistance)
        {
            if (curTime == 0f) curTime = Time.time;
            if (Time.time - curTime < pauseDuration) return;
            curTime = 0f;
            currentWaypoint++;
            return;
        }
        float dt = Time.deltaTime;
        transform.rotation = Quaternion.Slerp(transform.rotation, Mathx.LookRotation(offset), dt * dampingLook);
        // Never past the point: a long frame would otherwise step over it and swing back.
        var step = offset * (MathF.Min(patrolSpeed * dt, distance) / distance);
        if (character != null && character.enabled) character.Move(step);
        else transform.position = here + step;
    }
}
