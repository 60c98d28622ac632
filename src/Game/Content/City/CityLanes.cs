using System.Numerics;
using Tovrin.Kits.Vehicle;

namespace Tovrin.Game.Content.City;

/// <summary>
/// The city's driving lanes: two lanes each way on every road between junctions, traffic keeping
/// right, and at each junction curves from every entry lane to the exits it may take (straight on,
/// or over to the other lane, right from the kerb lane, left from the inner lane; at the edge
/// whatever way is left). The
/// points inside a junction form that junction, so drivers from other entries wait.
/// </summary>
public static class CityLanes
{
    /// <summary>Lane points along a road between junctions stand this far apart.</summary>
    public const float Spacing = 8f;

    /// <summary>How far into a junction a lane runs straight before its ways part.</summary>
    public const float Throat = 2f;

    private static readonly Vector3[] Directions = [Vector3.UnitX, -Vector3.UnitX, Vector3.UnitZ, -Vector3.UnitZ];

    public static LaneGraph Build(CityPlan plan)
    {
        ArgumentNullException.ThrowIfNull(plan);
        int n = CityPlan.Blocks + 1;
        var graph = new LaneGraph();
        // [junction i, j, direction travelled, lane]: where a lane leaves a junction and where it arrives at the next.
        var exits = new LaneWaypoint?[n, n, 4, 2];
        var entries = new LaneWaypoint?[n, n, 4, 2];
        float half = CityPlan.RoadWidth / 2f;
        for (int i = 0; i < n; i++)
            for (int j = 0; j < n; j++)
                for (int d = 0; d < 4; d++)
                {
                    var (ti, tj) = Step(i, j, d);
                    if (ti < 0 || tj < 0 || ti >= n || tj >= n) continue;
                    var dir = Directions[d];
                    for (int lane = 0; lane < 2; lane++)
                    {
                        var offset = Right(dir) * LaneOffset(lane);
                        var from = CityPlan.Junction(i, j) + dir * half + offset;
                        var to = CityPlan.Junction(ti, tj) - dir * half + offset;
                        int pieces = (int)MathF.Round(Vector3.Distance(from, to) / Spacing);
                        var points = new List<Vector3>(pieces + 1);
                        for (int p = 0; p <= pieces; p++) points.Add(Vector3.Lerp(from, to, p / (float)pieces));
                        var path = graph.AddPath(points, loop: false);
                        exits[i, j, d, lane] = path[0];
                        entries[ti, tj, d, lane] = path[^1];
                    }
                }
        for (int i = 0; i < n; i++)
            for (int j = 0; j < n; j++)
                JoinJunction(graph, i, j, exits, entries);
        return graph;
    }

    /// <summary>The inner lane (0) runs next to the centre line, the kerb lane (1) next to the pavement.</summary>
    public static float LaneOffset(int lane) => CityPlan.LaneWidth * (lane + 0.5f);

    /// <summary>The right-hand side of a car heading along <paramref name="direction"/> (forward is −Z, right +X).</summary>
    public static Vector3 Right(Vector3 direction) => new(-direction.Z, 0f, direction.X);

    private static (int, int) Step(int i, int j, int direction) => direction switch
    {
        0 => (i + 1, j),
        1 => (i - 1, j),
        2 => (i, j + 1),
        _ => (i, j - 1),
    };

    private static void JoinJunction(LaneGraph graph, int i, int j, LaneWaypoint?[,,,] exits, LaneWaypoint?[,,,] entries)
    {
        var inside = new List<LaneWaypoint>();
        for (int d = 0; d < 4; d++)
            for (int lane = 0; lane < 2; lane++)
            {
                if (entries[i, j, d, lane] is not { } entry) continue;
                var dir = Directions[d];
                // The kerb lane turns right, the inner lane left; where its own turn is missing (the city's
                // edge) a lane may turn the other way too, so no lane is stuck going round the edge.
                int own = lane == 1 ? 1 : -1;
                bool ownTurn = Exit(exits, i, j, Turned(dir, own), lane) != null;
                // Every way out starts from one point just inside, so a car following another in from
                // the same lane sees it ahead until their ways part.
                var throat = graph.Add(entry.position + dir * Throat);
                graph.Connect(entry, throat);
                inside.Add(throat);
                for (int e = 0; e < 4; e++)
                {
                    if (exits[i, j, e, lane] is not { } exit || Vector3.Dot(Directions[e], dir) < -0.5f) continue;
                    float turn = Vector3.Dot(Directions[e], Right(dir));
                    bool straight = MathF.Abs(turn) < 0.5f;
                    if (straight || MathF.Sign(turn) == own || !ownTurn) Curve(graph, throat, dir, exit, Directions[e], inside);
                    // Straight on, a car may also move over to the other lane while it crosses.
                    if (straight && exits[i, j, e, 1 - lane] is { } other) Curve(graph, throat, dir, other, Directions[e], inside);
                }
            }
        if (inside.Count > 0) graph.AddJunction(inside);
    }

    /// <summary>The direction after a right (+1) or left (−1) turn from <paramref name="direction"/>.</summary>
    private static Vector3 Turned(Vector3 direction, int side) => Right(direction) * side;

    private static LaneWaypoint? Exit(LaneWaypoint?[,,,] exits, int i, int j, Vector3 direction, int lane)
    {
        for (int e = 0; e < 4; e++)
            if (Vector3.Dot(Directions[e], direction) > 0.5f) return exits[i, j, e, lane];
        return null;
    }

    /// <summary>A curve from a lane's point inside the junction to an exit: a point midway when straight, three along the bend when turning.</summary>
    private static void Curve(LaneGraph graph, LaneWaypoint start, Vector3 inDirection, LaneWaypoint exit, Vector3 outDirection, List<LaneWaypoint> inside)
    {
        var a = start.position;
        var b = exit.position;
        bool straight = Vector3.Dot(inDirection, outDirection) > 0.5f;
        // The bend's control point: where the entry lane, carried on, meets the exit lane.
        var control = a + inDirection * Vector3.Dot(b - a, inDirection);
        int steps = straight ? 2 : 4;
        var previous = start;
        for (int s = 1; s < steps; s++)
        {
            float t = s / (float)steps;
            var at = straight ? Vector3.Lerp(a, b, t) : (1 - t) * (1 - t) * a + 2 * (1 - t) * t * control + t * t * b;
            var point = graph.Add(at);
            graph.Connect(previous, point);
            inside.Add(point);
            previous = point;
        }
        graph.Connect(previous, exit);
    }
}
