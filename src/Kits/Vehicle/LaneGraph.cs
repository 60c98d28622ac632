using System.Numerics;
using Tovrin.Engine;

namespace Tovrin.Kits.Vehicle;

/// <summary>
/// The driving lanes of a place: one-way points with next links, grouped into junctions where
/// lanes cross. The city (or a yard) builds it and hands it to the drivers and the spawner.
/// </summary>
public sealed class LaneGraph
{
    private static readonly RuntimeLocal<LaneGraph> current = new();
    private readonly List<LaneWaypoint> points = new();
    private readonly List<LaneJunction> crossings = new();

    /// <summary>The lanes of the loaded scene; drivers without lanes of their own use these.</summary>
    public static LaneGraph? Current
    {
        get => current.Value;
        set => current.Value = value;
    }

    public IReadOnlyList<LaneWaypoint> waypoints => points;

    public IReadOnlyList<LaneJunction> junctions => crossings;

    public LaneWaypoint Add(Vector3 position)
    {
        var point = new LaneWaypoint(this, points.Count, position);
        points.Add(point);
        return point;
    }

    /// <summary>Lets cars drive from <paramref name="from"/> to <paramref name="to"/> (one way).</summary>
    public void Connect(LaneWaypoint from, LaneWaypoint to)
    {
        ArgumentNullException.ThrowIfNull(from);
        ArgumentNullException.ThrowIfNull(to);
        if (from.graph != this || to.graph != this)
        {
            Debug.LogWarning($"Lanes: {from} and {to} are not both in this graph; not connected.");
            return;
        }
        if (from == to || (to.position - from.position).LengthSquared() < 1e-6f)
        {
            Debug.LogWarning($"Lanes: {from} cannot lead to {to}, they are the same place; not connected.");
            return;
        }
        if (!from.NextList.Contains(to)) from.NextList.Add(to);
    }

    /// <summary>Adds the points in order, each leading to the following one, the last back to the first when <paramref name="loop"/>.</summary>
    public List<LaneWaypoint> AddPath(IReadOnlyList<Vector3> positions, bool loop)
    {
        var path = new List<LaneWaypoint>(positions.Count);
        for (int i = 0; i < positions.Count; i++) path.Add(Add(positions[i]));
        for (int i = 1; i < path.Count; i++) Connect(path[i - 1], path[i]);
        if (loop && path.Count > 2) Connect(path[^1], path[0]);
        return path;
    }

    /// <summary>Marks the points as lying inside one junction; a point already in another junction is left there.</summary>
    public LaneJunction AddJunction(IEnumerable<LaneWaypoint> inside)
    {
        var junction = new LaneJunction(crossings.Count);
        crossings.Add(junction);
        foreach (var point in inside)
        {
            if (point.graph != this) Debug.LogWarning($"Lanes: {point} is not in this graph; left out of junction {junction.index}.");
            else if (point.junction != null) Debug.LogWarning($"Lanes: {point} is already in junction {point.junction.index}.");
            else point.junction = junction;
        }
        return junction;
    }

    /// <summary>The point nearest to <paramref name="position"/> (height counted), or null when there are none.</summary>
    public LaneWaypoint? Nearest(Vector3 position)
    {
        LaneWaypoint? best = null;
        float bestDistance = float.MaxValue;
        for (int i = 0; i < points.Count; i++)
        {
            float d = Vector3.DistanceSquared(points[i].position, position);
            if (d < bestDistance) { bestDistance = d; best = points[i]; }
        }
        return best;
    }

    /// <summary>
    /// The lane segment a car at <paramref name="position"/> facing <paramref name="heading"/> best joins:
    /// the nearest one within <paramref name="maxDistance"/> across the ground, where a lane running against
    /// the heading counts as farther away than it is.
    /// </summary>
    public bool FindSegment(Vector3 position, Vector3 heading, float maxDistance, out LaneWaypoint from, out LaneWaypoint to)
    {
        from = to = null!;
        var flatHeading = Flat(heading);
        bool hasHeading = flatHeading.LengthSquared() > 1e-6f;
        if (hasHeading) flatHeading = Vector3.Normalize(flatHeading);
        float bestScore = float.MaxValue;
        for (int i = 0; i < points.Count; i++)
        {
            var a = points[i];
            var next = a.NextList;
            for (int j = 0; j < next.Count; j++)
            {
                var b = next[j];
                float distance = FlatDistanceToSegment(position, a.position, b.position, out var direction);
                if (distance > maxDistance) continue;
                float score = hasHeading ? distance + (1f - Vector3.Dot(direction, flatHeading)) * maxDistance : distance;
                if (score < bestScore) { bestScore = score; from = a; to = b; }
            }
        }
        return from != null;
    }

    /// <summary>Distance across the ground from <paramref name="p"/> to the segment a-b, with the segment's flat direction.</summary>
    internal static float FlatDistanceToSegment(Vector3 p, Vector3 a, Vector3 b, out Vector3 direction)
    {
        var ab = Flat(b - a);
        float length = ab.Length();
        direction = length > 1e-6f ? ab / length : Vector3.Zero;
        float t = length > 1e-6f ? Math.Clamp(Vector3.Dot(Flat(p - a), direction), 0f, length) : 0f;
        return Flat(p - a - direction * t).Length();
    }

    internal static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);
}
