using System.Numerics;

namespace Tovrin.Engine.Navigation;

public sealed partial class WalkGraph
{
    /// <summary>Enough for the routes of a city's walkers and patrols; past it the cache starts over.</summary>
    private const int MaxCachedPaths = 8192;

    /// <summary>Nodes a remembered route takes on average, for the room kept for them; past it the cache starts over too.</summary>
    private const int StoredPerPath = 12;

    // A* works in these buffers, sized to the graph and kept between searches. A node's entries are
    // valid only when its stamp is the current search's, so nothing is cleared between searches.
    private float[] cost = [];
    private int[] cameFrom = [];
    private int[] seenStamp = [];
    private int[] doneStamp = [];
    private int stamp;
    private int goalNode;
    private readonly NodeHeap open = new();
    // Remembered routes lie end to end in one list, each found by its pair of nodes (a count of -1: no
    // route), so once the cache has filled the first time a new route costs no allocation.
    private readonly Dictionary<long, (int Start, int Count)> cache = new();
    private readonly List<int> stored = new();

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
        if (!cache.TryGetValue(key, out var found))
        {
            // Full size at the first search, so the cache does not grow (and allocate) in the middle of play.
            if (cache.Count == 0) cache.EnsureCapacity(MaxCachedPaths);
            if (stored.Capacity < MaxCachedPaths * StoredPerPath) stored.Capacity = MaxCachedPaths * StoredPerPath;
            if (cache.Count >= MaxCachedPaths || stored.Count > stored.Capacity - positions.Count) ForgetPaths();
            found = Search(from, to) ? Store() : (0, -1);
            cache[key] = found;
        }
        if (found.Count < 0) return false;
        for (int i = 0; i < found.Count; i++) route.Add(stored[found.Start + i]);
        return true;
    }

    private void ForgetPaths()
    {
        cache.Clear();
        stored.Clear();
    }

    /// <summary>A* from <paramref name="from"/>; true when it reached <paramref name="to"/>, whose route <see cref="cameFrom"/> then holds.</summary>
    private bool Search(int from, int to)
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
        goalNode = to;
        open.Clear();
        Visit(from, -1, 0f, goal);
        while (open.TryPop(out int node))
        {
            if (doneStamp[node] == stamp) continue;
            doneStamp[node] = stamp;
            if (node == to) return true;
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
        return false;
    }

    private void Visit(int node, int parent, float g, Vector3 goal)
    {
        seenStamp[node] = stamp;
        cost[node] = g;
        cameFrom[node] = parent;
        open.Push(node, g + Vector3.Distance(positions[node], goal));
    }

    /// <summary>Appends the route the last search found to the stored routes, first node first.</summary>
    private (int Start, int Count) Store()
    {
        int start = stored.Count, count = 0;
        for (int n = goalNode; n != -1; n = cameFrom[n]) count++;
        for (int i = 0; i < count; i++) stored.Add(0);
        for (int n = goalNode, i = start + count - 1; n != -1; n = cameFrom[n], i--) stored[i] = n;
        return (start, count);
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
