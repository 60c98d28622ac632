using System.Numerics;

namespace Tovrin.Kits.Vehicle;

/// <summary>
/// A point on a driving lane, with one-way links to the points a car may drive to next. A point
/// that lies inside a junction carries that junction.
/// </summary>
public sealed class LaneWaypoint
{
    private readonly List<LaneWaypoint> nextPoints = new(2);

    internal LaneWaypoint(LaneGraph graph, int index, Vector3 position)
    {
        this.graph = graph;
        this.index = index;
        this.position = position;
    }

    public LaneGraph graph { get; }

    /// <summary>The point's place in its graph's list.</summary>
    public int index { get; }

    public Vector3 position { get; }

    /// <summary>Where a car may go from here; more than one means a turn is chosen.</summary>
    public IReadOnlyList<LaneWaypoint> next => nextPoints;

    /// <summary>The junction this point lies in, or null on open road.</summary>
    public LaneJunction? junction { get; internal set; }

    public bool isJunction => junction != null;

    /// <summary>The drivers whose next point is this one, kept by the drivers themselves.</summary>
    internal List<AIDriver> Approaching { get; } = new(2);

    internal List<LaneWaypoint> NextList => nextPoints;

    public override string ToString() => $"lane point {index} at {position}";
}
