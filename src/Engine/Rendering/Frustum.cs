using System.Numerics;

namespace Tovrin.Engine.Rendering;

/// <summary>The six planes of a camera's view volume, each with its normal pointing inside.</summary>
internal readonly struct Frustum
{
    /// <summary>Metres a group's volume keeps from a plane before it counts as wholly on one side: more than rounding ever moves a part's box.</summary>
    private const float Spare = 0.05f;

    private readonly Plane left, right, bottom, top, near, far;

    /// <summary>Planes of a view-projection matrix in System.Numerics' row-vector form, depth 0 to 1.</summary>
    public Frustum(in Matrix4x4 m)
    {
        left = Normalized(m.M14 + m.M11, m.M24 + m.M21, m.M34 + m.M31, m.M44 + m.M41);
        right = Normalized(m.M14 - m.M11, m.M24 - m.M21, m.M34 - m.M31, m.M44 - m.M41);
        bottom = Normalized(m.M14 + m.M12, m.M24 + m.M22, m.M34 + m.M32, m.M44 + m.M42);
        top = Normalized(m.M14 - m.M12, m.M24 - m.M22, m.M34 - m.M32, m.M44 - m.M42);
        near = Normalized(m.M13, m.M23, m.M33, m.M43);
        far = Normalized(m.M14 - m.M13, m.M24 - m.M23, m.M34 - m.M33, m.M44 - m.M43);
    }

    /// <summary>False only when the box lies wholly outside one plane (a few boxes near corners pass though outside).</summary>
    public bool Intersects(in Bounds box) =>
        Inside(left, box) && Inside(right, box) && Inside(bottom, box) && Inside(top, box) && Inside(near, box) && Inside(far, box);

    /// <summary>
    /// How a sphere lies against the view, with a few centimetres to spare either way, so that what it
    /// calls wholly outside or inside every box within the sphere is for <see cref="Intersects"/> too,
    /// rounding included.
    /// </summary>
    public Containment Classify(Vector3 center, float radius)
    {
        float nearest = MathF.Min(MathF.Min(Distance(left, center), Distance(right, center)),
            MathF.Min(MathF.Min(Distance(bottom, center), Distance(top, center)), MathF.Min(Distance(near, center), Distance(far, center))));
        if (nearest + radius < -Spare) return Containment.Outside;
        return nearest - radius > Spare ? Containment.Inside : Containment.Partly;
    }

    /// <summary>How a box lies against the view, with the same few centimetres to spare as a sphere.</summary>
    public Containment Classify(in Bounds box)
    {
        bool across = false;
        if (Beyond(left, box, ref across) || Beyond(right, box, ref across) || Beyond(bottom, box, ref across)
            || Beyond(top, box, ref across) || Beyond(near, box, ref across) || Beyond(far, box, ref across)) return Containment.Outside;
        return across ? Containment.Partly : Containment.Inside;
    }

    /// <summary>Whether the box is wholly outside the plane; notes when it reaches across it.</summary>
    private static bool Beyond(in Plane plane, in Bounds box, ref bool across)
    {
        var n = plane.Normal;
        float reach = MathF.Abs(n.X) * box.extents.X + MathF.Abs(n.Y) * box.extents.Y + MathF.Abs(n.Z) * box.extents.Z;
        float distance = Vector3.Dot(n, box.center) + plane.D;
        if (distance + reach < -Spare) return true;
        across |= !(distance - reach > Spare);
        return false;
    }

    private static float Distance(in Plane plane, Vector3 point) => Vector3.Dot(plane.Normal, point) + plane.D;

    private static bool Inside(in Plane plane, in Bounds box)
    {
        var n = plane.Normal;
        float reach = MathF.Abs(n.X) * box.extents.X + MathF.Abs(n.Y) * box.extents.Y + MathF.Abs(n.Z) * box.extents.Z;
        return Vector3.Dot(n, box.center) + plane.D + reach >= 0f;
    }

    private static Plane Normalized(float a, float b, float c, float d)
    {
        float length = MathF.Sqrt(a * a + b * b + c * c);
        return length < 1e-20f ? new Plane(0, 0, 0, 1) : new Plane(a / length, b / length, c / length, d / length);
    }
}
