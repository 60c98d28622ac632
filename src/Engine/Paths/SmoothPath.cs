using System.Numerics;

namespace Tovrin.Engine.Paths;

/// <summary>
/// A smooth curve through a list of points (centripetal Catmull-Rom, which neither loops nor
/// overshoots at uneven spacing), measured along its length so that a distance along the curve
/// maps to a point: moving the distance evenly moves evenly along the curve.
/// </summary>
public sealed class SmoothPath
{
    /// <summary>
    /// Metres between samples of the length table at most. Within a sample the motion is taken as
    /// even, so the spacing sets how even it is: about half a percent at this spacing.
    /// </summary>
    private const float SampleSpacing = 0.2f;

    private readonly int samplesPerSpan;

    private readonly Vector3[] points;
    private readonly float[] lengths;
    private readonly bool closed;

    /// <summary>Builds the curve; points that repeat the one before are dropped.</summary>
    public SmoothPath(IReadOnlyList<Vector3> waypoints, bool closed = false)
    {
        ArgumentNullException.ThrowIfNull(waypoints);
        var kept = new List<Vector3>(waypoints.Count);
        foreach (var p in waypoints)
            if (kept.Count == 0 || Vector3.DistanceSquared(kept[^1], p) > 1e-8f) kept.Add(p);
        if (closed && kept.Count > 2 && Vector3.DistanceSquared(kept[0], kept[^1]) <= 1e-8f) kept.RemoveAt(kept.Count - 1);
        points = kept.ToArray();
        this.closed = closed && points.Length > 2;
        samplesPerSpan = SamplesFor(points, this.closed);
        lengths = new float[SpanCount * samplesPerSpan + 1];
        var previous = points.Length > 0 ? points[0] : Vector3.Zero;
        for (int i = 1; i < lengths.Length; i++)
        {
            var p = Evaluate((float)i / samplesPerSpan);
            lengths[i] = lengths[i - 1] + Vector3.Distance(previous, p);
            previous = p;
        }
        Length = lengths[^1];
    }

    /// <summary>The curve's length in metres (0 for fewer than two distinct points).</summary>
    public float Length { get; }

    public int PointCount => points.Length;

    private int SpanCount => points.Length < 2 ? 0 : closed ? points.Length : points.Length - 1;

    /// <summary>The point <paramref name="distance"/> metres along the curve; held at the ends (wrapped when closed).</summary>
    public Vector3 PositionAt(float distance)
    {
        if (points.Length == 0) return Vector3.Zero;
        if (SpanCount == 0 || Length <= 0f) return points[0];
        if (closed)
        {
            distance %= Length;
            if (distance < 0f) distance += Length;
        }
        if (!(distance > 0f)) return points[0];
        if (distance >= Length) return closed ? points[0] : points[^1];
        int low = 0, high = lengths.Length - 1;
        while (high - low > 1)
        {
            int mid = (low + high) >> 1;
            if (lengths[mid] <= distance) low = mid;
            else high = mid;
        }
        float span = lengths[high] - lengths[low];
        float within = span > 0f ? (distance - lengths[low]) / span : 0f;
        return Evaluate((low + within) / samplesPerSpan);
    }

    /// <summary>One count for every span keeps the table's index arithmetic simple; the longest span sets it.</summary>
    private static int SamplesFor(Vector3[] points, bool closed)
    {
        float longest = 0f;
        for (int i = 1; i < points.Length; i++) longest = MathF.Max(longest, Vector3.Distance(points[i - 1], points[i]));
        if (closed) longest = MathF.Max(longest, Vector3.Distance(points[^1], points[0]));
        return Math.Clamp((int)MathF.Ceiling(longest / SampleSpacing), 16, 1024);
    }

    /// <summary>The curve at parameter <paramref name="u"/>: the integer part picks the span, the rest runs through it.</summary>
    private Vector3 Evaluate(float u)
    {
        int span = Math.Clamp((int)u, 0, SpanCount - 1);
        float t = Math.Clamp(u - span, 0f, 1f);
        return CatmullRom(Point(span - 1), Point(span), Point(span + 1), Point(span + 2), t);
    }

    /// <summary>A waypoint by index; past the ends of an open path, the mirror of the neighbour continues the line.</summary>
    private Vector3 Point(int index)
    {
        int n = points.Length;
        if (closed) return points[((index % n) + n) % n];
        if (index < 0) return 2f * points[0] - points[1];
        if (index >= n) return 2f * points[n - 1] - points[n - 2];
        return points[index];
    }

    /// <summary>The centripetal span between <paramref name="p1"/> and <paramref name="p2"/>, by repeated interpolation.</summary>
    private static Vector3 CatmullRom(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, float t)
    {
        float t0 = 0f;
        float t1 = t0 + Knot(p0, p1);
        float t2 = t1 + Knot(p1, p2);
        float t3 = t2 + Knot(p2, p3);
        float k = t1 + (t2 - t1) * t;
        var a1 = Mix(p0, p1, t0, t1, k);
        var a2 = Mix(p1, p2, t1, t2, k);
        var a3 = Mix(p2, p3, t2, t3, k);
        var b1 = Mix(a1, a2, t0, t2, k);
        var b2 = Mix(a2, a3, t1, t3, k);
        return Mix(b1, b2, t1, t2, k);
    }

    private static float Knot(Vector3 a, Vector3 b) => MathF.Max(MathF.Sqrt(Vector3.Distance(a, b)), 1e-4f);

    private static Vector3 Mix(Vector3 a, Vector3 b, float ta, float tb, float k) => a + (b - a) * ((k - ta) / (tb - ta));
}
