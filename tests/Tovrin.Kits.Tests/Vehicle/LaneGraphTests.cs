/*
 * Checks how a LaneGraph finds the stretch of lane for a car and which links and junction points
 * it accepts. The first test lays two opposite lanes and asks for a segment by position, heading
 * and reach. The second feeds in bad links and reads the result from the points and the log.
 */
using System.Numerics;
using Tovrin.Engine.Tests.Core;
using Tovrin.Kits.Vehicle;

namespace Tovrin.Kits.Tests.Vehicle;

public sealed class LaneGraphTests
{
    [Theory]
    [InlineData(1f, 0f, 2.4f)]    // facing east on the south side of a two-lane road: the eastbound lane
    [InlineData(-1f, 0f, -2.4f)]  // facing west, a little nearer the eastbound lane: still the westbound one
    [InlineData(0.7f, 0.7f, 2.4f)] // at an angle, east-ish
    public void A_car_rejoins_the_lane_that_runs_its_way(float headingX, float headingZ, float laneZ)
    {
        using var yard = new RuntimeYard();
        var lanes = new LaneGraph();
        lanes.AddPath([new(-50, 0, 2.4f), new(0, 0, 2.4f), new(50, 0, 2.4f)], loop: false);
        lanes.AddPath([new(50, 0, -2.4f), new(0, 0, -2.4f), new(-50, 0, -2.4f)], loop: false);

        // The car is 1.6 m from the lane at 2.4 and 3.2 m from the one at -2.4, so the westbound
        // case passes only if heading counts for more than nearness.
        Assert.True(lanes.FindSegment(new Vector3(10f, 0f, 0.8f), new Vector3(headingX, 0f, headingZ), 8f, out var from, out var to));

        Assert.Equal(laneZ, from.position.Z);
        Assert.Equal(laneZ, to.position.Z);
        Assert.Equal(MathF.Sign(headingX), MathF.Sign(to.position.X - from.position.X));
        // From Z = 30 the nearer lane is 27.6 m away, beyond the reach of 8 m.
        Assert.False(lanes.FindSegment(new Vector3(10f, 0f, 30f), Vector3.UnitX, 8f, out _, out _));
    }

    [Fact]
    public void Links_that_cannot_be_driven_are_refused_with_a_line_in_the_log()
    {
        using var yard = new RuntimeYard();
        var lanes = new LaneGraph();
        var other = new LaneGraph();
        var a = lanes.Add(Vector3.Zero);
        var twin = lanes.Add(Vector3.Zero);
        var b = lanes.Add(new Vector3(10f, 0f, 0f));
        var foreign = other.Add(new Vector3(20f, 0f, 0f));

        lanes.Connect(a, a);
        lanes.Connect(a, twin);
        lanes.Connect(a, foreign);
        lanes.Connect(a, b);
        lanes.Connect(a, b);

        Assert.Equal([b], a.next);
        // The three lines come from the link to itself, to a point at the same place and to
        // another graph's point. The repeated a to b is dropped without a line.
        Assert.Equal(3, yard.Log.Count(line => line.StartsWith("Lanes:")));
        var junction = lanes.AddJunction([a, foreign]);
        Assert.Same(junction, a.junction);
        Assert.Null(foreign.junction);
    }
}
