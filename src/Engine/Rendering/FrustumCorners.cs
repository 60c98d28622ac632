using System.Numerics;

namespace Tovrin.Engine.Rendering;

/// <summary>
/// The box round the eight corners of a camera's view volume, for the test the planes cannot make:
/// a box beside a corner of the volume lies inside every plane's half-space and still outside the
/// volume. When the corners' box and a renderer's box do not overlap on some axis, all eight corners
/// lie beyond one face of the renderer's box and the camera cannot see into it.
/// </summary>
internal readonly struct FrustumCorners
{
    private readonly Vector3 min, max;

    /// <summary>False for the default value and for a degenerate camera, whose planes alone decide.</summary>
    private readonly bool known;

    /// <summary>The corners of the volume of a view-projection matrix in row-vector form, depth 0 to 1.</summary>
    public FrustumCorners(in Matrix4x4 viewProjection)
    {
        if (!Matrix4x4.Invert(viewProjection, out var inverse)) return;
        var low = new Vector3(float.PositiveInfinity);
        var high = new Vector3(float.NegativeInfinity);
        for (int i = 0; i < 8; i++)
        {
            var clip = new Vector4((i & 1) == 0 ? -1f : 1f, (i & 2) == 0 ? -1f : 1f, (i & 4) == 0 ? 0f : 1f, 1f);
            var world = Vector4.Transform(clip, inverse);
            if (!(MathF.Abs(world.W) > 1e-12f)) return;
            var corner = new Vector3(world.X, world.Y, world.Z) / world.W;
            low = Vector3.Min(low, corner);
            high = Vector3.Max(high, corner);
        }
        min = low;
        max = high;
        known = true;
    }

    /// <summary>True when the whole view volume lies beyond one of the box's faces.</summary>
    public bool Separated(in Bounds box)
    {
        if (!known) return false;
        var boxMin = box.min;
        var boxMax = box.max;
        return max.X < boxMin.X || min.X > boxMax.X
            || max.Y < boxMin.Y || min.Y > boxMax.Y
            || max.Z < boxMin.Z || min.Z > boxMax.Z;
    }
}
