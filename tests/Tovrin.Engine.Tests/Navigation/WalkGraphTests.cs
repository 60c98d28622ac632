/*
 * Checks route finding on WalkGraph: shortest length, one-way edges, unreachable and unknown
 * nodes, remembered routes and nearest-node lookup. Walled supplies a grid whose single open row
 * forces a detour, while the other tests use plain grids from Grids or three nodes laid out by
 * hand. FindPath fills a list that the caller owns, so the tests pass in a route, read it back
 * and, where distance matters, let Length turn it into metres to compare with steps counted by
 * hand.
 */
using System.Numerics;
using Tovrin.Engine.Navigation;
using Tovrin.Engine.Tests.Core;

namespace Tovrin.Engine.Tests.Navigation;

public sealed class WalkGraphTests
{
    /// <summary>
    /// A 5 × 5 grid with a wall in the middle column that leaves only the top row open:
    /// from the bottom left to the bottom right the walk goes up, across and down again.
    /// </summary>
    private static WalkGraph Walled()
    {
        var graph = new WalkGraph();
        for (int r = 0; r < 5; r++)
            for (int c = 0; c < 5; c++)
                graph.AddNode(new Vector3(c * Grids.Spacing, 0f, -r * Grids.Spacing));
        for (int r = 0; r < 5; r++)
            for (int c = 0; c < 5; c++)
            {
                // Nodes are numbered row by row in the order they were added: row 3, column 2 is 3
                // · 5 + 2 = 17.
                int node = r * 5 + c;
                // Only the sideways links from column 1 to 2 and from 2 to 3 are cut, in rows 0 to
                // 3. Column 2 keeps its vertical links, so it is a dead end hanging from row 4.
                bool wall = r < 4 && (c == 1 || c == 2);
                if (c < 4 && !wall) graph.Connect(node, node + 1);
                if (r < 4) graph.Connect(node, node + 5);
            }
        return graph;
    }

    [Fact]
    public void The_route_round_a_wall_is_the_shortest_one()
    {
        var graph = Walled();
        var route = new List<int>();

        Assert.True(graph.FindPath(0, 4, route));

        Assert.Equal(0, route[0]);
        Assert.Equal(4, route[^1]);
        // Four steps up, four across and four down are 12 edges, hence 13 nodes and, at 2 m an
        // edge, 24 m.
        Assert.Equal(13, route.Count);
        Assert.Equal(24f, Length(graph, route), 3);
        for (int i = 1; i < route.Count; i++) Assert.True(graph.IsLinked(route[i - 1], route[i]));
    }

    /// <summary>
    /// From 5 to 9 the walk climbs three rows, crosses four columns and descends three: 10 steps. A
    /// route from node 12 to itself must succeed with length 0.
    /// </summary>
    [Theory]
    [InlineData(0, 24, 8)]
    [InlineData(12, 12, 0)]
    [InlineData(20, 4, 8)]
    [InlineData(5, 9, 10)]
    public void Route_lengths_on_the_walled_grid_match_counted_steps(int from, int to, int steps)
    {
        var graph = Walled();
        var route = new List<int>();

        Assert.True(graph.FindPath(from, to, route));

        Assert.Equal(steps * Grids.Spacing, Length(graph, route), 3);
    }

    [Fact]
    public void One_way_edges_are_only_walked_their_own_way()
    {
        var graph = new WalkGraph();
        int a = graph.AddNode(new Vector3(0, 0, 0));
        int b = graph.AddNode(new Vector3(10, 0, 0));
        int c = graph.AddNode(new Vector3(5, 0, 8));
        graph.Connect(a, b, bothWays: false);
        graph.Connect(b, c, bothWays: false);
        graph.Connect(c, a, bothWays: false);
        var route = new List<int>();

        // The edges form a ring a, b, c, so going back from b to a has to pass through c.
        Assert.True(graph.FindPath(b, a, route));
        Assert.Equal([b, c, a], route);
        Assert.True(graph.FindPath(a, b, route));
        Assert.Equal([a, b], route);
    }

    [Fact]
    public void There_is_no_route_across_a_gap()
    {
        var graph = Grids.Square(3, 3);
        Grids.Square(3, 3, new Vector3(20f, 0f, 0f), graph);
        // The leftover 99 proves that a failed search empties the list. The second block's nodes
        // follow on from 9, which makes 17 its last one.
        var route = new List<int> { 99 };

        Assert.False(graph.FindPath(0, 17, route));
        Assert.Empty(route);
        Assert.False(graph.FindPath(0, 1000, route));
    }

    [Fact]
    public void Routes_are_remembered_until_the_graph_changes()
    {
        var graph = Walled();
        var route = new List<int>();
        graph.FindPath(0, 4, route);
        graph.FindPath(0, 4, route);
        graph.FindPath(0, 24, route);
        Assert.Equal(2, graph.SearchCount);

        // These two links open row 0, so a remembered detour would now be wrong; the new route is
        // 0, 1, 2, 3, 4.
        graph.Connect(1, 2);
        graph.Connect(2, 3);
        Assert.True(graph.FindPath(0, 4, route));

        Assert.Equal(3, graph.SearchCount);
        Assert.Equal(5, route.Count);
        Assert.Equal(0, Allocations.Steady(() =>
        {
            for (int i = 0; i < 100; i++) graph.FindPath(0, 4, route);
        }));
    }

    [Fact]
    public void The_nearest_node_is_the_closest_one_and_an_empty_graph_has_none()
    {
        var graph = Grids.Square(4, 4);

        Assert.Equal(5, graph.Nearest(new Vector3(2.4f, 3f, -1.6f)));
        Assert.Equal(-1, new WalkGraph().Nearest(Vector3.Zero));
        // Sixteen nodes have indices 0 to 15, so 16 is the first invalid one.
        Assert.Throws<ArgumentOutOfRangeException>(() => graph.Connect(0, 16));
    }

    private static float Length(WalkGraph graph, List<int> route)
    {
        float total = 0f;
        for (int i = 1; i < route.Count; i++) total += Vector3.Distance(graph.Position(route[i - 1]), graph.Position(route[i]));
        return total;
    }
}
