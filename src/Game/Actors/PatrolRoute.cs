using Tovrin.Engine;
using Tovrin.Engine.Navigation;

namespace Tovrin.Game.Actors;

/// <summary>The round of points a patrol car or a walker visits in turn on the walk graph.</summary>
public static class PatrolRoute
{
    /// <summary>Closer than this along its path, the agent has reached its point.</summary>
    public const float ArriveDistance = 0.5f;

    /// <summary>Sends <paramref name="agent"/> to the point at <paramref name="destPoint"/> and moves the index on, round the list; no points, no move.</summary>
    public static void GoToNext(NavMeshAgent? agent, Transform[] points, ref int destPoint)
    {
        if (points.Length == 0 || agent == null) return;
        if (destPoint < 0 || destPoint >= points.Length) destPoint = 0;
        var point = points[destPoint];
        destPoint = (destPoint + 1) % points.Length;
        if (point == null)
        {
            Debug.LogWarning($"'{agent.name}' has a missing patrol point; it goes on to the next.");
            return;
        }
        agent.destination = point.position;
    }

    /// <summary>Whether the agent has planned its path and is all but at its end.</summary>
    public static bool Arrived(NavMeshAgent? agent) =>
        agent != null && !agent.pathPending && agent.remainingDistance < ArriveDistance;
}
