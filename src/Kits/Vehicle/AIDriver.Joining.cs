using System.Numerics;
using Tovrin.Engine;

namespace Tovrin.Kits.Vehicle;

public sealed partial class AIDriver
{
    /// <summary>
    /// Waits until physics has brought the car to rest, then joins the nearest lane; a car that came
    /// to rest on its side or its roof stays where it lies.
    /// </summary>
    private void Settle(float dt)
    {
        if (car != null && car.hasDriver) return;
        if (body != null && !body.isKinematic)
        {
            bool resting = body.velocity.LengthSquared() < 0.25f && body.angularVelocity.LengthSquared() < 0.25f;
            settledFor = resting ? settledFor + dt : 0f;
            if (settledFor < 0.5f) return;
            if (transform.up.Y <= 0.8f)
            {
                state = AIDriverState.Stranded;
                return;
            }
        }
        var graph = lanes ?? LaneGraph.Current;
        if (graph == null) return;
        if (!graph.FindSegment(transform.position, transform.forward, rejoinDistance, out var from, out var to))
        {
            state = AIDriverState.Stranded;
            return;
        }
        StartOn(from, to, transform.position);
    }

    private void StartPending()
    {
        var start = pendingStart!;
        pendingStart = null;
        if (start.next.Count == 0)
        {
            Debug.LogWarning($"AIDriver on '{name}': {start} leads nowhere; the car waits for physics instead.");
            return;
        }
        var to = start.next[GameRandom.Range(0, start.next.Count)];
        transform.position = start.position;
        transform.rotation = Mathx.LookRotation(to.position - start.position);
        StartOn(start, to, start.position);
    }

    private void StartOn(LaneWaypoint? from, LaneWaypoint to, Vector3 position)
    {
        LeaveLane();
        if (body != null)
        {
            body.velocity = Vector3.Zero;
            body.angularVelocity = Vector3.Zero;
            body.isKinematic = true;
        }
        state = AIDriverState.Driving;
        speed = 0f;
        SetSegment(from, position, to);
        route[0] = to;
        routeCount = 1;
        FillRoute();
        // A car placed on a junction's entry waits there for its turn, as one that drove up would; placed further in, it is inside.
        if (from == null || from.junction != null || Vector3.DistanceSquared(position, from.position) > 0.01f) UpdateJunctionClaim();
    }
}
