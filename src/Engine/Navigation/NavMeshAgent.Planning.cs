using System.Numerics;

namespace Tovrin.Engine.Navigation;

public sealed partial class NavMeshAgent
{
    // Sized for a stroll across a good part of the city, so they do not grow (and allocate) as walkers set off on longer ones.
    private const int CornersAhead = 32;

    private readonly List<int> route = new(CornersAhead);
    private readonly List<Vector3> corners = new(CornersAhead);
    // Metres from each corner to the end of the path, so the distance left costs one step a frame.
    private readonly List<float> beyond = new(CornersAhead);
    private int nextCorner;

    /// <summary>The points the agent walks through in turn, its destination's point on the graph last.</summary>
    public IReadOnlyList<Vector3> pathCorners => corners;

    /// <summary>
    /// Plans from the node nearest the agent to the node nearest the destination. An agent already
    /// standing on the route's first edge heads straight for its second node instead of turning back,
    /// and the path ends where the last edge passes closest to the destination.
    /// </summary>
    private void Plan()
    {
        pathPending = false;
        corners.Clear();
        nextCorner = 0;
        var graph = NavGraphs.Current;
        var here = transform.position;
        if (graph == null || graph.NodeCount == 0)
        {
            Fail("there is no walk graph");
            return;
        }
        int from = graph.Nearest(here), to = graph.Nearest(target);
        if (!graph.FindPath(from, to, route))
        {
            Fail($"no route joins node {from} to node {to}");
            return;
        }
        int first = route.Count > 1 && ProjectsOnto(here, graph.Position(route[0]), graph.Position(route[1])) ? 1 : 0;
        for (int i = first; i < route.Count; i++) corners.Add(graph.Position(route[i]));
        if (route.Count > 1)
            corners[^1] = ClosestOnSegment(target, graph.Position(route[^2]), graph.Position(route[^1]));
        beyond.Clear();
        for (int i = 0; i < corners.Count; i++) beyond.Add(0f);
        for (int i = corners.Count - 2; i >= 0; i--) beyond[i] = beyond[i + 1] + Vector3.Distance(corners[i], corners[i + 1]);
        hasPath = true;
        remainingDistance = DistanceLeft(here);
    }

    private void Fail(string why)
    {
        hasPath = false;
        remainingDistance = float.PositiveInfinity;
        currentSpeed = 0f;
        Debug.LogWarning($"NavMeshAgent on '{name}' cannot reach {target}: {why}; it stays where it is.");
    }

    /// <summary>Metres from <paramref name="here"/> through the corners still ahead.</summary>
    private float DistanceLeft(Vector3 here) =>
        nextCorner < corners.Count ? Vector3.Distance(here, corners[nextCorner]) + beyond[nextCorner] : 0f;

    private static bool ProjectsOnto(Vector3 point, Vector3 a, Vector3 b)
    {
        var ab = b - a;
        float lengthSquared = ab.LengthSquared();
        if (lengthSquared < 1e-8f) return false;
        float t = Vector3.Dot(point - a, ab) / lengthSquared;
        return t > 0f && t < 1f;
    }

    private static Vector3 ClosestOnSegment(Vector3 point, Vector3 a, Vector3 b)
    {
        var ab = b - a;
        float lengthSquared = ab.LengthSquared();
        if (lengthSquared < 1e-8f) return b;
        float t = Math.Clamp(Vector3.Dot(point - a, ab) / lengthSquared, 0f, 1f);
        return a + ab * t;
    }
}
