using System.Numerics;
using Tovrin.Engine;
using Tovrin.Engine.Physics;

namespace Tovrin.Game.Autopilot;

internal sealed partial class FlightPlanner
{
    /// <summary>Metres between the points where roofs are looked for round a goal.</summary>
    private const float PerchGrid = 6f;

    /// <summary>Perches tried for the first hop, nearest first.</summary>
    private const int PerchTries = 8;

    private readonly List<Vector3> goalAnchors = new();
    private readonly List<(float Distance, Vector3 Roof, float Cost)> perches = new();

    /// <summary>
    /// A roof too high to reach from the street, or a street too far to reach on foot, is reached in
    /// two hops: this finds the first, to a roof (a perch) from which a throw lands him at
    /// <paramref name="goal"/>; its cost is that of both.
    /// </summary>
    public bool TryPlanViaPerch(Transform hero, Vector3 goal, float near, out RopeFlight best)
    {
        best = default;
        FindAnchors(goal, goalAnchors);
        FindPerches(hero, goal, near);
        perches.Sort(static (a, b) => a.Distance.CompareTo(b.Distance));
        float bestCost = float.PositiveInfinity;
        for (int i = 0; i < Math.Min(PerchTries, perches.Count); i++)
        {
            var (_, roof, second) = perches[i];
            // Only a first hop that beats the best pair so far is of use (a little over, for rounding).
            if (!TryPlan(hero, roof, 4f, out var first, bestCost - second + 1e-3f) || first.Cost + second >= bestCost) continue;
            bestCost = first.Cost + second;
            best = first with { Cost = bestCost };
        }
        return bestCost < float.PositiveInfinity;
    }

    /// <summary>Roofs round the goal from which one throw lands him there, with that throw's cost.</summary>
    private void FindPerches(Transform hero, Vector3 goal, float near)
    {
        perches.Clear();
        var feet = hero.position;
        // Below a roof goal, from where the camera looks up at it; any roof for a goal on the ground.
        float highest = goal.Y > 3f ? goal.Y - 2f : 45f;
        for (float x = -Reach; x <= Reach; x += PerchGrid)
            for (float z = -Reach; z <= Reach; z += PerchGrid)
            {
                var above = new Vector3(goal.X + x, goal.Y + 40f, goal.Z + z);
                if (!Physics.Raycast(above, -Vector3.UnitY, 200f, out var top) || top.normal.Y < 0.9f || top.point.Y < 4f || top.point.Y > highest) continue;
                var eye = top.point + new Vector3(0f, EyeHeight, 0f);
                foreach (var aim in goalAnchors)
                {
                    if (!Aimable(eye, aim) || !Landing(hero, eye, aim, out var landing)) continue;
                    float off = PilotLegs.Flat(landing - goal).Length();
                    if (off > near || MathF.Abs(landing.Y - goal.Y) > 1.5f || !Steady(hero, eye, aim, landing)) continue;
                    float cost = ThrowSeconds + Vector3.Distance(eye, landing) / FlightSpeed + off / RoofWalkSpeed;
                    perches.Add((Vector3.Distance(top.point, feet), top.point, cost));
                    break;
                }
            }
    }
}
