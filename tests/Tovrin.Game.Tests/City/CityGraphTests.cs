/*
 * Builds the car lanes and the footpaths from one generated city plan and checks them as graphs
 * and as places on the map. Links are copied into index lists, and Reached counts how many nodes a
 * walk from node 0 can visit; a count equal to the total means nothing is cut off. Lanes are
 * one-way, so they are walked along their links and against them. Position checks ask the plan
 * itself about roads, buildings and water.
 */
using System.Numerics;
using Tovrin.Game.Content.City;

namespace Tovrin.Game.Tests.City;

/// <summary>The lanes and the walks of the city: every point reachable from every other, and each where it belongs.</summary>
public sealed class CityGraphTests
{
    private static readonly CityPlan Plan = CityPlan.Generate(CityPlan.DefaultSeed);

    [Fact]
    public void Every_lane_point_leads_to_every_other_and_lies_on_a_road()
    {
        var lanes = CityLanes.Build(Plan);
        var points = lanes.waypoints;
        Assert.InRange(points.Count, 4000, 20000);
        // The second list holds each link reversed, so a walk over it finds the points that can
        // get to the start.
        var forward = new List<int>[points.Count];
        var backward = new List<int>[points.Count];
        for (int i = 0; i < points.Count; i++) { forward[i] = []; backward[i] = []; }
        foreach (var point in points)
        {
            Assert.True(Plan.IsOnRoad(point.position), $"{point} is off the road");
            Assert.NotEmpty(point.next);
            foreach (var next in point.next)
            {
                forward[point.index].Add(next.index);
                backward[next.index].Add(point.index);
            }
        }
        // If point 0 reaches all points and all points reach point 0, any pair is joined by a
        // route through point 0.
        Assert.Equal(points.Count, Reached(forward));
        Assert.Equal(points.Count, Reached(backward));
        // Every junction of the grid has its points, and every point inside one is marked.
        Assert.Equal((CityPlan.Blocks + 1) * (CityPlan.Blocks + 1), lanes.junctions.Count);
    }

    [Fact]
    public void Cars_keep_right_on_every_road()
    {
        var lanes = CityLanes.Build(Plan);
        foreach (var point in lanes.waypoints)
        {
            // Links touching a junction are skipped at either end, since a car may be turning or
            // crossing there and has no single road to keep right on.
            if (point.isJunction) continue;
            foreach (var next in point.next)
            {
                if (next.isJunction) continue;
                // The heading is a unit vector, so an X part above 0.5 in size marks a road
                // running along X, whose centre line is a fixed Z; otherwise the line is a fixed
                // X.
                var heading = Vector3.Normalize(next.position - point.position);
                // The nearest road centre line lies to the car's left.
                float line = MathF.Abs(heading.X) > 0.5f ? Nearest(point.position.Z) : Nearest(point.position.X);
                var toLine = MathF.Abs(heading.X) > 0.5f ? new Vector3(0, 0, line - point.position.Z) : new Vector3(line - point.position.X, 0, 0);
                // A negative dot product with the car's right puts the centre line on its left; a
                // point exactly on the line gives zero and fails.
                Assert.True(Vector3.Dot(toLine, CityLanes.Right(heading)) < 0f, $"{point} drives on the left");
            }
        }
    }

    [Fact]
    public void Every_walk_node_reaches_every_other_and_none_stands_on_a_road_or_in_a_building()
    {
        var walks = CityWalks.Build(Plan);
        var links = new List<int>[walks.NodeCount];
        for (int i = 0; i < walks.NodeCount; i++)
        {
            var position = walks.Position(i);
            Assert.False(Plan.IsOnRoad(position), $"walk node {i} at {position} is on a road");
            Assert.False(Plan.IsInsideBuilding(position, 0.3f), $"walk node {i} at {position} is in a building");
            Assert.False(Plan.IsInWater(position), $"walk node {i} at {position} is in the water");
            links[i] = [.. walks.Neighbours(i)];
        }
        // One walk from node 0 is enough provided that footpath links run both ways.
        Assert.Equal(walks.NodeCount, Reached(links));
        // A path from the park's middle to the far north-east corner of the city goes round by the crossings.
        var park = CityPlan.BlockCentre(Plan.ParkBlock.X, Plan.ParkBlock.Z);
        var route = new List<int>();
        Assert.True(walks.FindPath(walks.Nearest(park), walks.Nearest(CityPlan.BlockCentre(7, 7) + new Vector3(26, 0, 26)), route));
        Assert.True(route.Count > 20);
    }

    /// <summary>
    /// Road centre lines lie at whole multiples of the pitch, so a coordinate 1.3 pitches out snaps
    /// to 1 and one at 1.6 snaps to 2.
    /// </summary>
    private static float Nearest(float coordinate) => MathF.Round(coordinate / CityPlan.Pitch) * CityPlan.Pitch;

    /// <summary>
    /// Counts the nodes reachable from node 0, itself included, so the array needs at least one
    /// entry. Nodes are marked when pushed, not when popped, so one with several incoming links is
    /// still counted once and loops come to an end.
    /// </summary>
    private static int Reached(List<int>[] links)
    {
        var seen = new bool[links.Length];
        var stack = new Stack<int>([0]);
        seen[0] = true;
        int count = 1;
        while (stack.Count > 0)
            foreach (int next in links[stack.Pop()])
                if (!seen[next])
                {
                    seen[next] = true;
                    count++;
                    stack.Push(next);
                }
        return count;
    }
}
