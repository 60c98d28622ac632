using System.Numerics;
using Tovrin.Engine;
using Tovrin.Engine.Navigation;
using Tovrin.Engine.Physics;
using Tovrin.Kits.Combat;

namespace Tovrin.Game.Autopilot;

/// <summary>
/// Finds a rope flight that brings the hero to a place: a spot to throw from (where he stands, or a
/// point of the walk graph) and a point to aim at whose landing — worked out as the rope lands him,
/// onto a roof when a wall is struck just below its edge — is near the place, on its level.
/// </summary>
internal sealed partial class FlightPlanner
{
    /// <summary>The rope reaches 120 m; a little is kept back.</summary>
    public const float Reach = 112f;

    /// <summary>The camera looks up at most 30°.</summary>
    private static readonly float MaxRise = MathF.Tan(28f * Mathx.Deg2Rad);

    /// <summary>Metres above the feet the camera looks from (its orbit point).</summary>
    public const float EyeHeight = 1.55f;

    public const float SprintSpeed = 7f, RoofWalkSpeed = 5f, FlightSpeed = 40f, ThrowSeconds = 1.6f;

    /// <summary>The goal and the roof edges round it, at most.</summary>
    private const int AnchorRoom = 32;

    private readonly List<Vector3> anchors = new();
    private readonly List<Vector3> stands = new();

    /// <summary>
    /// The cheapest flight to <paramref name="goal"/> that lands within <paramref name="near"/> metres
    /// of it; false when none was found, or none cheaper than <paramref name="ceiling"/> (a caller that
    /// only wants a flight beating one it has: the dearer ones are not worked out, and the cheapest
    /// is the same). <paramref name="hero"/>'s own colliders are looked past.
    /// </summary>
    public bool TryPlan(Transform hero, Vector3 goal, float near, out RopeFlight best, float ceiling = float.PositiveInfinity)
    {
        best = default;
        var feet = hero.position;
        FindAnchors(goal, anchors);
        FindStands(feet, goal);
        float bestCost = ceiling;
        foreach (var stand in stands)
        {
            float walk = Vector3.Distance(PilotLegs.Flat(stand), PilotLegs.Flat(feet)) * 1.3f / SprintSpeed;
            if (walk >= bestCost) continue;
            var eye = stand + new Vector3(0f, EyeHeight, 0f);
            // Every flight from here lands near the goal, so it costs at least the flight to the edge of
            // that: a stand that cannot beat the best so far is not tried (with a margin for rounding,
            // so no flight the full check would take is passed over).
            float leastFlight = MathF.Max(0f, Vector3.Distance(eye, goal) - MathF.Sqrt(near * near + 1.5f * 1.5f)) / FlightSpeed;
            if (walk + ThrowSeconds + leastFlight > bestCost + 1e-3f) continue;
            foreach (var aim in anchors)
            {
                if (!Aimable(eye, aim) || !Landing(hero, eye, aim, out var landing)) continue;
                float off = PilotLegs.Flat(landing - goal).Length();
                if (off > near || MathF.Abs(landing.Y - goal.Y) > 1.5f) continue;
                float cost = walk + ThrowSeconds + Vector3.Distance(eye, landing) / FlightSpeed + off / RoofWalkSpeed;
                // The dearer checks last: most throws already land too far off.
                if (cost >= bestCost || !Steady(hero, eye, aim, landing) || (off > 1.5f && !PilotLegs.Clear(landing, goal))) continue;
                bestCost = cost;
                best = new RopeFlight(stand, aim, landing, cost);
            }
        }
        return bestCost < ceiling;
    }

    /// <summary>Within the rope's reach and no steeper than the camera can look up.</summary>
    public static bool Aimable(Vector3 eye, Vector3 aim)
    {
        var line = aim - eye;
        float flat = PilotLegs.Flat(line).Length();
        return line.Length() < Reach && flat > 2f && line.Y < flat * MaxRise;
    }

    /// <summary>
    /// Whether <paramref name="landing"/>, the throw's landing, holds when the eye is a little higher
    /// or lower than planned (the camera follows him with a lag, and he stops near the spot, not on
    /// it): a throw skimming a kerb is not relied on.
    /// </summary>
    private static bool Steady(Transform hero, Vector3 eye, Vector3 aim, Vector3 landing)
    {
        foreach (float shift in (ReadOnlySpan<float>)[-0.25f, 0.25f])
            if (!Landing(hero, eye + new Vector3(0f, shift, 0f), aim, out var other) || Vector3.Distance(other, landing) > 2.5f) return false;
        return true;
    }

    /// <summary>Where a throw from <paramref name="eye"/> at <paramref name="aim"/> sets the hero down, as the rope's landing rules do.</summary>
    public static bool Landing(Transform hero, Vector3 eye, Vector3 aim, out Vector3 landing)
    {
        landing = default;
        var line = aim - eye;
        float length = line.Length();
        if (!CombatRays.Cast(hero, eye, line / length, Reach, out var hit) || IsMover(hit)) return false;
        var n = hit.normal;
        var wall = new Vector3(n.X, 0f, n.Z);
        if (wall.LengthSquared() < 0.25f || MathF.Abs(n.Y) > 0.5f)
        {
            landing = hit.point;
            return true;
        }
        wall = Vector3.Normalize(wall);
        var inland = hit.point - wall * 0.9f;
        if (Physics.Raycast(inland + new Vector3(0f, 2.5f, 0f), -Vector3.UnitY, 3f, out var top) && top.normal.Y >= 0.7f && top.point.Y >= hit.point.Y - 0.1f)
        {
            landing = top.point;
            return true;
        }
        // Against a wall with no roof in reach he drops to the foot of it.
        var beside = hit.point + wall * 0.5f;
        if (!Physics.Raycast(beside, -Vector3.UnitY, 200f, out var ground)) return false;
        landing = ground.point;
        return true;
    }

    private static bool IsMover(RaycastHit hit) => hit.rigidbody != null;

    /// <summary>The goal itself, and on a roof the points just below its edges all round.</summary>
    private static void FindAnchors(Vector3 goal, List<Vector3> anchors)
    {
        anchors.Clear();
        anchors.Add(goal + new Vector3(0f, 0.05f, 0f));
        if (goal.Y < 3f) return;
        for (int k = 0; k < 24; k++)
        {
            float angle = k * MathF.Tau / 24f;
            var dir = new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle));
            if (RoofEdge(goal, dir, out var edge)) anchors.Add(edge + dir * 0.6f + new Vector3(0f, -1.2f, 0f));
        }
    }

    /// <summary>Walks from <paramref name="goal"/> along <paramref name="dir"/> over the roof to its last point before the drop.</summary>
    private static bool RoofEdge(Vector3 goal, Vector3 dir, out Vector3 edge)
    {
        edge = goal;
        for (float d = 0.5f; d < 45f; d += 0.5f)
        {
            var probe = goal + dir * d + new Vector3(0f, 2.5f, 0f);
            if (!Physics.Raycast(probe, -Vector3.UnitY, 5f, out var hit) || hit.point.Y < goal.Y - 1.5f) return d > 1f;
            if (hit.point.Y > goal.Y + 2.4f) return false;
            edge = goal + dir * d;
        }
        return false;
    }

    /// <summary>
    /// Makes room in the planner's lists for a city whose walk graph has <paramref name="graphNodes"/>
    /// points, when its scene opens, so a plan made in the middle of play allocates nothing.
    /// </summary>
    public void Reserve(int graphNodes)
    {
        stands.EnsureCapacity(graphNodes + 1);
        anchors.EnsureCapacity(AnchorRoom);
        goalAnchors.EnsureCapacity(AnchorRoom);
        int perGrid = (int)(2f * Reach / PerchGrid) + 2;
        perches.EnsureCapacity(perGrid * perGrid);
    }

    /// <summary>Where he stands now, and the walk graph's points in the rope's reach of the goal.</summary>
    private void FindStands(Vector3 feet, Vector3 goal)
    {
        stands.Clear();
        stands.Add(feet);
        var graph = NavGraphs.Current;
        if (graph == null) return;
        for (int i = 0; i < graph.NodeCount; i++)
        {
            var p = graph.Position(i);
            float d = PilotLegs.Flat(p - goal).Length();
            if (d > 6f && d < Reach && PilotLegs.Flat(p - feet).Length() < 160f) stands.Add(p);
        }
    }
}
