using System.Numerics;

namespace Tovrin.Engine.Navigation;

/// <summary>
/// The places agents can walk or drive: nodes at positions, joined by edges that run both ways
/// (pavements) or one way (road lanes). The city builds it from its layout; agents plan on it with
/// <see cref="FindPath"/>. It touches no runtime, so a scene can build it on a worker thread.
/// </summary>
public sealed partial class WalkGraph
{
    private readonly List<Vector3> positions = new();
    private readonly List<List<int>> links = new();

    public int NodeCount => positions.Count;

    public Vector3 Position(int node) => positions[node];

    /// <summary>The nodes an agent can go to straight from <paramref name="node"/>.</summary>
    public IReadOnlyList<int> Neighbours(int node) => links[node];

    public int AddNode(Vector3 position)
    {
        positions.Add(position);
        links.Add(new List<int>(4));
        return positions.Count - 1;
    }

    /// <summary>Joins two nodes; one way (from <paramref name="a"/> to <paramref name="b"/>) unless <paramref name="bothWays"/>.</summary>
    public void Connect(int a, int b, bool bothWays = true)
    {
        if ((uint)a >= (uint)positions.Count) throw new ArgumentOutOfRangeException(nameof(a), a, $"The graph has {positions.Count} nodes.");
        if ((uint)b >= (uint)positions.Count) throw new ArgumentOutOfRangeException(nameof(b), b, $"The graph has {positions.Count} nodes.");
        if (a == b) return;
        bool changed = Link(a, b);
        if (bothWays) changed |= Link(b, a);
        if (changed) ForgetPaths();
    }

    /// <summary>The node closest to <paramref name="point"/>, or -1 for an empty graph.</summary>
    public int Nearest(Vector3 point)
    {
        int best = -1;
        float bestDistance = float.PositiveInfinity;
        for (int i = 0; i < positions.Count; i++)
        {
            float d = Vector3.DistanceSquared(positions[i], point);
            if (d < bestDistance)
            {
                bestDistance = d;
                best = i;
            }
        }
        return best;
    }

    public bool IsLinked(int from, int to) => links[from].Contains(to);

    private bool Link(int from, int to)
    {
        var list = links[from];
        if (list.Contains(to)) return false;
        list.Add(to);
        return true;
    }
}
