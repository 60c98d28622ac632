using System.Numerics;
using Tovrin.Engine;
using Tovrin.Engine.Navigation;

namespace Tovrin.Game.Autopilot;

/// <summary>
/// Finds where to stand to see a target: the nearest point of the walk graph from which the line to
/// the target is clear, within a reach and no steeper than the camera looks up.
/// </summary>
internal sealed class Viewpoints
{
    /// <summary>Lines tried per search, nearest points first, so a search stays cheap.</summary>
    private const int MaxTries = 500;

    private readonly List<(float Distance, Vector3 Point)> points = new();

    /// <summary>Makes room for every point of a walk graph of <paramref name="graphNodes"/> points, when its scene opens.</summary>
    public void Reserve(int graphNodes) => points.EnsureCapacity(graphNodes);

    public bool TryFind(PilotEyes eyes, Transform target, Vector3 aim, float reach, out Vector3 stand)
    {
        stand = default;
        var graph = NavGraphs.Current;
        if (graph == null) return false;
        var feet = eyes.Feet;
        points.Clear();
        for (int i = 0; i < graph.NodeCount; i++)
        {
            var p = graph.Position(i);
            float toAim = Vector3.Distance(p, aim);
            if (toAim < reach && toAim > 4f) points.Add((Vector3.Distance(p, feet) + toAim * 0.25f, p));
        }
        points.Sort(static (a, b) => a.Distance.CompareTo(b.Distance));
        int tries = Math.Min(points.Count, MaxTries);
        for (int i = 0; i < tries; i++)
        {
            var eye = points[i].Point + new Vector3(0f, FlightPlanner.EyeHeight, 0f);
            if (!FlightPlanner.Aimable(eye, aim) || !PilotBeam.Sees(eyes, target, eye, aim)) continue;
            stand = points[i].Point;
            return true;
        }
        return false;
    }
}
