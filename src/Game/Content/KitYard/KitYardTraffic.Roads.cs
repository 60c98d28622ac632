using System.Numerics;
using Tovrin.Engine;
using Tovrin.Engine.Rendering;
using Tovrin.Kits.Vehicle;

namespace Tovrin.Game.Content.KitYard;

public static partial class KitYardTraffic
{
    /// <summary>The middle of the ring and of the figure of eight, in the root's space.</summary>
    private static readonly Vector3 Centre = new(0f, 0f, -70f);
    private const float RingHalfX = 62f;
    private const float RingHalfZ = 42f;
    private const float RingCorner = 16f;
    private const float RingHalfWidth = 4.5f;
    private const float RingLaneOffset = 2.2f;
    private const float EightHalfX = 34f;
    private const float EightHalfZ = 15f;

    /// <summary>
    /// Points round the ring at <paramref name="offset"/> metres outside its centre line, anticlockwise
    /// seen from above (up the east side first): the outer lane's way when traffic keeps right.
    /// </summary>
    private static List<Vector3> RingLoop(float offset)
    {
        float hx = RingHalfX + offset, hz = RingHalfZ + offset, r = RingCorner + offset;
        var points = new List<Vector3>();
        // Corner centres with the angle each arc starts at (north is −Z).
        (float X, float Z, float From)[] corners = [(hx - r, -(hz - r), 0f), (-(hx - r), -(hz - r), 90f), (-(hx - r), hz - r, 180f), (hx - r, hz - r, 270f)];
        for (int c = 0; c < corners.Length; c++)
        {
            var (cx, cz, from) = corners[c];
            for (int step = 0; step < 6; step++)
            {
                float a = (from + step * 15f) * Mathx.Deg2Rad;
                points.Add(Centre + new Vector3(cx + r * MathF.Cos(a), 0f, cz - r * MathF.Sin(a)));
            }
            var next = corners[(c + 1) % corners.Length];
            float end = (next.From) * Mathx.Deg2Rad;
            var arcEnd = new Vector3(cx + r * MathF.Cos(end), 0f, cz - r * MathF.Sin(end));
            var nextStart = new Vector3(next.X + r * MathF.Cos(end), 0f, next.Z - r * MathF.Sin(end));
            int pieces = Math.Max(1, (int)MathF.Round(Vector3.Distance(arcEnd, nextStart) / 8f));
            for (int i = 0; i < pieces; i++) points.Add(Centre + Vector3.Lerp(arcEnd, nextStart, i / (float)pieces));
        }
        return points;
    }

    /// <summary>A figure of eight that crosses itself in the middle, at a wide angle.</summary>
    private static List<Vector3> FigureEight()
    {
        const int count = 72;
        var points = new List<Vector3>(count);
        for (int i = 0; i < count; i++)
        {
            // Half a step off, so no point sits exactly on the crossing.
            float t = (i + 0.5f) * MathF.Tau / count;
            points.Add(Centre + new Vector3(EightHalfX * MathF.Sin(t), 0f, EightHalfZ * MathF.Sin(2f * t)));
        }
        return points;
    }

    private static List<Vector3> Reversed(List<Vector3> points)
    {
        points.Reverse();
        return points;
    }

    private static List<Vector3> Offset(List<Vector3> points, Vector3 by)
    {
        for (int i = 0; i < points.Count; i++) points[i] += by;
        return points;
    }

    /// <summary>Tarmac under the lanes, pavements either side of the ring and its dashed centre line, merged.</summary>
    private static void BuildRoads(Transform root, params (List<LaneWaypoint> Lane, float Width)[] laneLoops)
    {
        var roads = new GameObject("Roads").transform;
        roads.SetParent(root, false);
        var tarmac = new Material(new Vector4(0.25f, 0.26f, 0.28f, 1f)) { name = "Tarmac" };
        var paving = new Material(new Vector4(0.66f, 0.65f, 0.62f, 1f)) { name = "Paving" };
        var paint = new Material(new Vector4(0.93f, 0.93f, 0.9f, 1f)) { name = "RoadPaint" };
        var slab = Mesh.Box(Vector3.One);
        var origin = root.position;
        foreach (var (lane, width) in laneLoops)
        {
            var points = new List<Vector3>(lane.Count);
            foreach (var point in lane) points.Add(point.position);
            Loop(roads, slab, tarmac, points, width, 0.02f, every: 1, overlap: 0.6f);
        }
        foreach (float side in new[] { RingHalfWidth + 1.5f, -(RingHalfWidth + 1.5f) })
            Loop(roads, slab, paving, Offset(RingLoop(side), origin), 3f, 0.12f, every: 1, overlap: 0.6f);
        Loop(roads, slab, paint, Offset(RingLoop(0f), origin), 0.16f, 0.03f, every: 2, overlap: 0f);
        StaticGeometry.Merge(roads, 64f);
    }

    private static void Loop(Transform parent, Mesh slab, Material material, List<Vector3> points, float width, float height, int every, float overlap)
    {
        for (int i = 0; i < points.Count; i += every) Strip(parent, slab, material, points[i], points[(i + 1) % points.Count], width, height, overlap);
    }

    private static void Strip(Transform parent, Mesh slab, Material material, Vector3 a, Vector3 b, float width, float height, float overlap)
    {
        var along = b - a;
        float length = along.Length();
        if (length < 1e-3f) return;
        var piece = new GameObject("Strip");
        piece.transform.SetParent(parent, false);
        piece.transform.position = (a + b) * 0.5f + Vector3.UnitY * (height * 0.5f);
        piece.transform.rotation = Mathx.LookRotation(along);
        piece.transform.localScale = new Vector3(width, height, length + overlap);
        var renderer = piece.AddComponent<MeshRenderer>();
        renderer.mesh = slab;
        renderer.material = material;
    }
}
