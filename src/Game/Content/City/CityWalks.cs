using System.Numerics;
using Tovrin.Engine.Navigation;

namespace Tovrin.Game.Content.City;

/// <summary>
/// The city's walk graph: a loop along the middle of every block's pavement, crossings over each
/// road beside every junction, paths across the park, and the promenade by the water with
/// crossings from the southern blocks. All nodes stand on the raised ground (kerb height).
/// </summary>
public static class CityWalks
{
    /// <summary>The pavement loop runs this far in from a block's edge.</summary>
    public const float Inset = CityPlan.PavementWidth / 2f;

    /// <summary>Nodes along one side of a block's pavement loop, corner to corner.</summary>
    public const int PiecesPerSide = 6;

    public static WalkGraph Build(CityPlan plan)
    {
        ArgumentNullException.ThrowIfNull(plan);
        var graph = new WalkGraph();
        var loops = new int[CityPlan.Blocks, CityPlan.Blocks][];
        for (int c = 0; c < CityPlan.Blocks; c++)
            for (int r = 0; r < CityPlan.Blocks; r++)
                loops[c, r] = Loop(graph, CityPlan.BlockCentre(c, r));
        for (int c = 0; c < CityPlan.Blocks; c++)
            for (int r = 0; r < CityPlan.Blocks; r++)
            {
                // Across the road east of the block and across the road north of it, at both corners.
                if (c + 1 < CityPlan.Blocks)
                {
                    graph.Connect(Corner(loops[c, r], 1, -1), Corner(loops[c + 1, r], -1, -1));
                    graph.Connect(Corner(loops[c, r], 1, 1), Corner(loops[c + 1, r], -1, 1));
                }
                if (r + 1 < CityPlan.Blocks)
                {
                    graph.Connect(Corner(loops[c, r], -1, 1), Corner(loops[c, r + 1], -1, -1));
                    graph.Connect(Corner(loops[c, r], 1, 1), Corner(loops[c, r + 1], 1, -1));
                }
            }
        ParkPaths(graph, plan, loops[plan.ParkBlock.X, plan.ParkBlock.Z]);
        Promenade(graph, plan, loops);
        return graph;
    }

    /// <summary>Where the promenade's walk runs: midway between the southern road and the water.</summary>
    public static float PromenadeZ(CityPlan plan) => (plan.WaterEdgeZ + CityPlan.RoadLine(0) - CityPlan.RoadWidth / 2f) / 2f;

    /// <summary>The loop's nodes anticlockwise from the south-west corner, <see cref="PiecesPerSide"/> to a side.</summary>
    private static int[] Loop(WalkGraph graph, Vector3 centre)
    {
        float h = CityPlan.BlockSize / 2f - Inset;
        Vector3[] corners = [new(-h, 0, -h), new(h, 0, -h), new(h, 0, h), new(-h, 0, h)];
        var nodes = new int[4 * PiecesPerSide];
        for (int side = 0; side < 4; side++)
            for (int k = 0; k < PiecesPerSide; k++)
            {
                var at = Vector3.Lerp(corners[side], corners[(side + 1) % 4], k / (float)PiecesPerSide);
                nodes[side * PiecesPerSide + k] = graph.AddNode(centre + at + Vector3.UnitY * CityPlan.Kerb);
            }
        for (int i = 0; i < nodes.Length; i++) graph.Connect(nodes[i], nodes[(i + 1) % nodes.Length]);
        return nodes;
    }

    /// <summary>The loop's corner node on the given sides (−1 west or south, +1 east or north).</summary>
    private static int Corner(int[] loop, int x, int z) => (x, z) switch
    {
        (-1, -1) => loop[0],
        (1, -1) => loop[PiecesPerSide],
        (1, 1) => loop[2 * PiecesPerSide],
        _ => loop[3 * PiecesPerSide],
    };

    /// <summary>Two paths across the park, crossing at its middle, from the middle of each side of its pavement.</summary>
    private static void ParkPaths(WalkGraph graph, CityPlan plan, int[] loop)
    {
        var centre = CityPlan.BlockCentre(plan.ParkBlock.X, plan.ParkBlock.Z) + Vector3.UnitY * CityPlan.Kerb;
        int middle = graph.AddNode(centre);
        for (int side = 0; side < 4; side++)
        {
            int edge = loop[side * PiecesPerSide + PiecesPerSide / 2];
            var halfway = graph.AddNode(Vector3.Lerp(graph.Position(edge), centre, 0.5f));
            graph.Connect(edge, halfway);
            graph.Connect(halfway, middle);
        }
    }

    /// <summary>The promenade: a node under every south-side node of the southern blocks and under every road, crossings at the block corners.</summary>
    private static void Promenade(WalkGraph graph, CityPlan plan, int[,][] loops)
    {
        float z = PromenadeZ(plan);
        var row = new SortedDictionary<float, int>();
        for (int i = 0; i <= CityPlan.Blocks; i++) row[CityPlan.RoadLine(i)] = -1;
        for (int c = 0; c < CityPlan.Blocks; c++)
            for (int k = 0; k <= PiecesPerSide; k++)
                row[graph.Position(loops[c, 0][k % (4 * PiecesPerSide)]).X] = -1;
        int previous = -1;
        foreach (float x in row.Keys.ToArray())
        {
            int node = graph.AddNode(new Vector3(x, CityPlan.Kerb, z));
            row[x] = node;
            if (previous >= 0) graph.Connect(previous, node);
            previous = node;
        }
        for (int c = 0; c < CityPlan.Blocks; c++)
        {
            graph.Connect(Corner(loops[c, 0], -1, -1), row[graph.Position(Corner(loops[c, 0], -1, -1)).X]);
            graph.Connect(Corner(loops[c, 0], 1, -1), row[graph.Position(Corner(loops[c, 0], 1, -1)).X]);
        }
    }
}
