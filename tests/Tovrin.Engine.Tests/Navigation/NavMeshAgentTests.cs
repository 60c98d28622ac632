/*
 * Walks NavMeshAgents over small hand-made graphs and checks planning, motion, turning, failure
 * and allocation. Each test creates a yard, normally puts a graph in the static NavGraphs.Current,
 * spawns an agent through Walker and sets its destination. Planning and movement then happen only
 * as frames run, at 60 a second, so frame counts stand for time. Results are read from the agent's
 * properties, its transform and the yard's log.
 */
using System.Numerics;
using Tovrin.Engine.Navigation;
using Tovrin.Engine.Tests.Core;

namespace Tovrin.Engine.Tests.Navigation;

public sealed class NavMeshAgentTests
{
    /// <summary>
    /// Spawns an agent with a known speed and acceleration, on which the distances and times below
    /// rest. The configure step runs last, so a test can override either value.
    /// </summary>
    private static NavMeshAgent Walker(RuntimeYard yard, Vector3 start, Action<NavMeshAgent>? configure = null) =>
        yard.Spawn<NavMeshAgent>("Pedestrian", agent =>
        {
            agent.transform.position = start;
            agent.speed = 4f;
            agent.acceleration = 8f;
            configure?.Invoke(agent);
        });

    [Fact]
    public void An_agent_plans_on_its_next_frame_and_walks_to_its_destination_as_the_remaining_distance_falls_to_zero()
    {
        using var yard = new RuntimeYard();
        // Five nodes 5 m apart put the far end at x = 20.
        NavGraphs.Current = Grids.Line(5, 5f);
        var agent = Walker(yard, new Vector3(0.2f, 0f, 0.3f));
        yard.Frame();

        agent.destination = new Vector3(20f, 0f, 0f);
        // Setting a destination only queues the planning; the path appears during the next frame.
        Assert.True(agent.pathPending);
        Assert.False(agent.hasPath);
        yard.Frame();
        Assert.False(agent.pathPending);
        Assert.True(agent.hasPath);
        Assert.InRange(agent.remainingDistance, 19.5f, 20f);

        float last = agent.remainingDistance;
        // Eight seconds are ample: speeding up to 4 m/s and braking take about 0.5 s and 1 m each,
        // and the other 18 m take 4.5 s, some 5.5 s in all.
        for (int i = 0; i < 60 * 8; i++)
        {
            yard.Frame();
            // The small allowance absorbs float rounding; apart from that the distance may never
            // grow.
            Assert.True(agent.remainingDistance <= last + 1e-5f, $"frame {i}: {agent.remainingDistance} after {last}");
            last = agent.remainingDistance;
        }

        Assert.Equal(0f, agent.remainingDistance);
        Assert.True(Vector3.Distance(new Vector3(20f, 0f, 0f), agent.transform.position) < 1e-4f);
        Assert.Equal(Vector3.Zero, agent.velocity);
        // Arriving does not clear the path, so hasPath alone does not tell that the agent is still
        // walking.
        Assert.True(agent.hasPath);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Auto_braking_slows_the_agent_down_to_stop_at_the_end_and_without_it_the_agent_runs_in_at_full_speed(bool autoBraking)
    {
        using var yard = new RuntimeYard();
        NavGraphs.Current = Grids.Line(5, 5f);
        var agent = Walker(yard, Vector3.Zero, a => a.autoBraking = autoBraking);
        agent.destination = new Vector3(20f, 0f, 0f);
        var speeds = new List<float>();

        // && binds tighter than ||, so a pending path keeps the loop going whatever the distance
        // says. That gets it past the first frame, before any path exists.
        for (int i = 0; i < 60 * 8 && agent.remainingDistance > 0f || agent.pathPending; i++)
        {
            yard.Frame();
            speeds.Add(agent.velocity.Length());
        }

        Assert.Equal(4f, speeds.Max(), 3);
        // The last entry belongs to the frame of arrival, so the one before it shows the speed at
        // which the agent came in.
        float nearTheEnd = speeds[^2];
        if (autoBraking) Assert.True(nearTheEnd < 1f, $"still at {nearTheEnd} m/s a frame before stopping");
        else Assert.Equal(4f, nearTheEnd, 3);
        Assert.Equal(new Vector3(20f, 0f, 0f), agent.transform.position);
    }

    [Fact]
    public void The_path_runs_from_the_nearest_node_round_the_graph_to_the_nearest_point_of_the_last_edge()
    {
        using var yard = new RuntimeYard();
        // An L of pavement: along x from the origin, then along -z.
        var graph = new WalkGraph();
        graph.AddNode(new Vector3(0, 0, 0));
        graph.AddNode(new Vector3(10, 0, 0));
        graph.AddNode(new Vector3(10, 0, -10));
        graph.Connect(0, 1);
        graph.Connect(1, 2);
        NavGraphs.Current = graph;
        var agent = Walker(yard, new Vector3(3f, 0f, 0.5f));
        // This point lies 1 m beside the second edge, so the path must end at its nearest point
        // there, (10, 0, -6).
        agent.destination = new Vector3(11f, 0f, -6f);

        yard.Frame();

        // Already on the first edge, the agent does not turn back to its start node.
        Assert.Equal([new Vector3(10, 0, 0), new Vector3(10, 0, -6)], agent.pathCorners);
        yard.Frames(60 * 6);
        Assert.True(Vector3.Distance(new Vector3(10, 0, -6), agent.transform.position) < 1e-4f);
    }

    [Fact]
    public void With_no_route_across_a_gap_the_agent_logs_and_stays_and_never_reports_arriving()
    {
        using var yard = new RuntimeYard();
        var graph = Grids.Square(3, 3);
        // The second grid is added to the same graph but starts at x = 30, while the first ends at
        // x = 4. No edge joins them, so the destination has a node under it that cannot be
        // reached.
        Grids.Square(3, 3, new Vector3(30f, 0f, 0f), graph);
        NavGraphs.Current = graph;
        var agent = Walker(yard, Vector3.Zero);
        agent.destination = new Vector3(32f, 0f, -2f);

        yard.Frames(120);

        Assert.False(agent.pathPending);
        Assert.False(agent.hasPath);
        // Infinity keeps code that waits for a small remaining distance from taking a failed plan
        // for an arrival.
        Assert.Equal(float.PositiveInfinity, agent.remainingDistance);
        Assert.Equal(Vector3.Zero, agent.transform.position);
        // One line over 120 frames: the failed plan is not retried and logged each frame.
        Assert.Single(yard.Log, line => line.Contains("NavMeshAgent on 'Pedestrian' cannot reach"));
    }

    [Fact]
    public void Without_a_walk_graph_the_agent_logs_and_stays()
    {
        using var yard = new RuntimeYard();
        // No graph is set here, so the test needs the new yard to begin without one left over from
        // another test.
        var agent = Walker(yard, new Vector3(1f, 0f, 1f));
        agent.destination = new Vector3(10f, 0f, 0f);

        yard.Frames(10);

        Assert.False(agent.hasPath);
        Assert.Equal(new Vector3(1f, 0f, 1f), agent.transform.position);
        Assert.Contains(yard.Log, line => line.Contains("there is no walk graph"));
    }

    [Fact]
    public void Stopping_distance_ends_the_walk_short_and_reset_path_or_disabling_stops_it_at_once()
    {
        using var yard = new RuntimeYard();
        NavGraphs.Current = Grids.Line(5, 5f);
        var agent = Walker(yard, Vector3.Zero, a => a.stoppingDistance = 1.5f);
        agent.destination = new Vector3(20f, 0f, 0f);
        yard.Frames(60 * 8);
        // The walk ends 1.5 m before x = 20, and remainingDistance still measures to the
        // destination, so it stays at 1.5 and does not reach zero.
        Assert.Equal(18.5f, agent.transform.position.X, 2);
        Assert.Equal(1.5f, agent.remainingDistance, 2);

        agent.stoppingDistance = 0f;
        agent.destination = Vector3.Zero;
        yard.Frames(60);
        agent.enabled = false;
        var held = agent.transform.position;
        yard.Frames(60);
        Assert.Equal(held, agent.transform.position);

        // No new destination is given: the agent picks up its way back to x = 0 by itself, so
        // disabling halts it without making it forget where it was going.
        agent.enabled = true;
        yard.Frames(10);
        Assert.True(agent.transform.position.X < held.X);
        agent.ResetPath();
        held = agent.transform.position;
        yard.Frames(30);
        Assert.Equal(held, agent.transform.position);
        Assert.False(agent.hasPath);
        // After ResetPath the distance is zero, not infinity as after a failed plan, so hasPath is
        // needed to tell this from an arrival.
        Assert.Equal(0f, agent.remainingDistance);
    }

    [Fact]
    public void The_agent_turns_towards_where_it_walks_no_faster_than_its_angular_speed()
    {
        using var yard = new RuntimeYard();
        NavGraphs.Current = Grids.Line(5, 5f);
        var agent = Walker(yard, Vector3.Zero, a => a.angularSpeed = 120f);
        agent.destination = new Vector3(20f, 0f, 0f);

        yard.Frame();
        // The agent starts out facing -Z. Clamping guards Acos, which gives NaN if rounding pushes
        // the dot product just past 1.
        float turned = MathF.Acos(Math.Clamp(Vector3.Dot(agent.transform.forward, -Vector3.UnitZ), -1f, 1f)) * Mathx.Rad2Deg;
        // 120 degrees a second over 60 frames is 2 degrees a frame.
        Assert.Equal(2f, turned, 2);

        // The quarter turn from -Z to +X needs 45 such frames, so 60 complete it.
        yard.Frames(60);
        Assert.True(Vector3.Dot(agent.transform.forward, Vector3.UnitX) > 0.9999f);
    }

    [Fact]
    public void Walking_agents_and_replanned_known_routes_allocate_nothing_in_a_steady_frame()
    {
        using var yard = new RuntimeYard();
        NavGraphs.Current = Grids.Square(10, 10);
        var agents = new List<NavMeshAgent>();
        // Fifty agents share the ten nodes of the first row, five to a node. At 0.5 m/s even the
        // nearest column has 18 m to go, about 36 s, so they are still walking while allocation is
        // measured.
        for (int i = 0; i < 50; i++)
            agents.Add(Walker(yard, new Vector3(i % 10 * Grids.Spacing, 0f, 0f), a => a.speed = 0.5f));
        var far = new Vector3(18f, 0f, -18f);
        foreach (var agent in agents) agent.destination = far;
        // These frames and the next round plan each route before measuring begins, so first-time
        // allocations stay out of the count.
        yard.Frames(30);
        // Asking again for the same destination plans over a remembered route.
        foreach (var agent in agents) agent.destination = far;
        yard.Frames(30);

        long allocated = Allocations.Steady(() =>
        {
            foreach (var agent in agents) agent.destination = far;
            yard.Frames(60);
        });

        // Shows that the agents were still under way; a zero measured on agents that had stopped
        // would prove nothing.
        Assert.All(agents, a => Assert.True(a.hasPath && a.remainingDistance > 0f));
        Assert.Equal(0, allocated);
    }
}
