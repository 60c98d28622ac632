using System.Numerics;

namespace Tovrin.Engine.Navigation;

public sealed partial class WalkGraph
{
    /// <summary>Enough for the routes of a city's walkers and patrols; past it the cache starts over.</summary>
    private const int MaxCachedPaths = 8192;

    // A* works in these buffers, sized to the graph and kept between searches. A node's entries are
    // valid only when its stamp is the current search's, so nothing is cleared between searches.
    private float[] cost = [];
    private int[] cameFrom = [];
    private int[] seenStamp = [];
    private int[] doneStamp = [];
    private int stamp;
    private readonly NodeHeap open = new();
    private readonly Dictionary<long, int[]?> cache = new();

    /// <summary>Searches run so far (cache hits excluded), for tests and figures.</summary>
    public int SearchCount { get; private set; }

    /// <summary>
    /// Fills <paramref name="route"/> (cleared first) with the nodes of a shortest route from
    /// <paramref name="from"/> to <paramref name="to"/>, both included. False when none exists.
    /// Routes are remembered per pair of nodes until the graph changes.
    /// </summary>
    public bool FindPath(int from, int to, List<int> route)
    {
        route.Clear();
        if ((uint)from >= (uint)positions.Count || (uint)to >= (uint)positions.Count) return false;
        long key = ((long)from << 32) | (uint)to;
        if (!cache.TryGetValue(key, out var nodes))
        {
            nodes = Search(from, to);
            if (cache.Count >= MaxCachedPaths) cache.Clear();
            cache[key] = nodes;
        }
        if (nodes == null) return false;
        route.AddRange(nodes);
        return true;
    }

    private void ForgetPaths() => cache.Clear();

    private int[]? Search(int from, int to)
    {
        SearchCount++;
        EnsureBuffers();
        if (++stamp == int.MaxValue)
        {
            Array.Clear(seenStamp);
            Array.Clear(doneStamp);
            stamp = 1;
        }
        var goal = positions[to];
        open.Clear();
        Visit(from, -1, 0f, goal);
        while (open.TryPop(out int node))
        {
            if (doneStamp[node] == stamp) continue;
            doneStamp[node] = stamp;
            if (node == to) return Route(to);
            var here = positions[node];
            var next = links[node];
            for (int i = 0; i < next.Count; i++)
            {
                int n = next[i];
                if (doneStamp[n] == stamp) continue;
                float g = cost[node] + Vector3.Distance(here, positions[n]);
                if (seenStamp[n] == stamp && g >= cost[n]) continue;
                Visit(n, node, g, goal);
            }
        }
        return null;
    }

    private void Visit(int node, int parent, float g, Vector3 goal)
    {
        seenStamp[node] = stamp;
        cost[node] = g;
        cameFrom[node] = parent;
        open.Push(node, g + Vector3.Distance(positions[node], goal));
    }

    private int[] Route(int to)
    {
        int count = 0;
        for (int n = to; n != -1; n = cameFrom[n]) count++;
        var nodes = new int[count];
        for (int n = to, i = count - 1; n != -1; n = cameFrom[n], i--) nodes[i] = n;
        return nodes;
    }

    private void EnsureBuffers()
    {
        if (cost.Length >= positions.Count) return;
        int size = Math.Max(positions.Count, cost.Length * 2);
        Array.Resize(ref cost, size);
        Array.Resize(ref cameFrom, size);
        Array.Resize(ref seenStamp, size);
        Array.Resize(ref doneStamp, size);
    }
}
