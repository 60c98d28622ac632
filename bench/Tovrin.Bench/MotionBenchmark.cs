/*
 * Times route searches directly on a walk graph, then whole headless frames with walking agents,
 * then with tweens. City builds the graph and the list of pavement node indices from which the
 * searches and the agents draw their ends. Both frame loads share one HeadlessBench, so their
 * order matters: the agents are measured first and switched off before the tweens start.
 */
using System.Numerics;
using Tovrin.Engine;
using Tovrin.Engine.Navigation;
using Tovrin.Engine.Tweening;

namespace Tovrin.Bench;

/// <summary>
/// Route planning on a city-sized walk graph (64 × 64 pavement nodes, 4 m apart), a frame of 300
/// walking agents, and a frame of 1,000 running tweens; with the bytes those frames allocate.
/// </summary>
internal static class MotionBenchmark
{
    private const int Side = 64;
    private const float Spacing = 4f;
    private const int Searches = 2000;
    private const int Agents = 300;
    private const int Tweens = 1000;
    private const int WarmupFrames = 300;
    private const int MeasuredFrames = 1200;

    public static void Run(string[] args)
    {
        var graph = City(out var pavement);
        // The fixed seed makes every run draw the same routes and agent placings; adding or
        // removing a draw shifts all the later ones.
        var random = new System.Random(5);
        var route = new List<int>(256);
        var samples = new List<double>(Searches);
        for (int i = 0; i < Searches; i++)
        {
            int from = pavement[random.Next(pavement.Count)], to = pavement[random.Next(pavement.Count)];
            long start = WallClock.Timestamp();
            graph.FindPath(from, to, route);
            samples.Add(WallClock.SecondsSince(start) * 1_000_000.0);
        }
        Figures.Print("nav.search_median_us", Figures.Median(samples), "us");
        Figures.Print("nav.search_p99_us", Figures.Percentile(samples, 99), "us");

        using var bench = new HeadlessBench("Motion");
        NavGraphs.Current = graph;
        var agents = new List<NavMeshAgent>(Agents);
        for (int i = 0; i < Agents; i++)
        {
            var agent = new GameObject($"Walker{i}").AddComponent<NavMeshAgent>();
            agent.transform.position = graph.Position(pavement[random.Next(pavement.Count)]);
            agent.speed = 1.4f;
            agent.destination = graph.Position(pavement[random.Next(pavement.Count)]);
            agents.Add(agent);
        }
        Measure(bench, "nav.agents_frame");

        // Disabled, not destroyed: the walkers' objects stay in the scene, but their agents should
        // not add to the tween figures.
        foreach (var agent in agents) agent.enabled = false;
        for (int i = 0; i < Tweens; i++)
        {
            var t = new GameObject($"Tweened{i}").transform;
            // Endless loops keep all the tweens running through warm-up and measurement. Lengths
            // run from 1.0 to 1.6 s, so turns are spread over frames: i = 9 gives 1.2 s, ease 9,
            // no snapping.
            t.MoveLocalX(100f, 1f + i % 7 * 0.1f, snapping: i % 2 == 0).SetEase((Ease)(i % 32)).SetLoops(-1, LoopType.Yoyo);
        }
        Measure(bench, "tweens.frame");
    }

    private static void Measure(HeadlessBench bench, string name)
    {
        var (samples, allocated) = bench.TimeFrames(WarmupFrames, MeasuredFrames);
        Figures.Print(name + ".median_us", Figures.Median(samples), "us");
        Figures.Print(name + ".alloc_bytes", allocated, "bytes");
    }

    /// <summary>Nodes on a square grid, linked only along every eighth row and column: the pavements round the blocks.</summary>
    private static WalkGraph City(out List<int> pavement)
    {
        var graph = new WalkGraph();
        pavement = new List<int>();
        // All nodes go in before any link, as links point ahead to the next column and row.
        // Row-by-row order is what makes r * Side + c the node's index: row 2, column 3 is 131.
        for (int r = 0; r < Side; r++)
            for (int c = 0; c < Side; c++)
                graph.AddNode(new Vector3(c * Spacing, 0f, -r * Spacing));
        for (int r = 0; r < Side; r++)
            for (int c = 0; c < Side; c++)
            {
                int node = r * Side + c;
                bool insideBlock = r % 8 != 0 && c % 8 != 0;
                if (insideBlock) continue;
                pavement.Add(node);
                if (c + 1 < Side) graph.Connect(node, node + 1);
                if (r + 1 < Side) graph.Connect(node, node + Side);
            }
        return graph;
    }
}
