using System.Numerics;

namespace Tovrin.Engine.Tests.Core;

/// <summary>Comparisons of positions and rotations to within float error.</summary>
public static class Poses
{
    public static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-4f)
    {
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");
    }

    /// <summary>The same rotation: q and −q turn things the same way.</summary>
    public static void SameRotation(Quaternion expected, Quaternion actual, float toleranceDegrees = 0.01f)
    {
        // The angle of the turn from one to the other, read with atan2 so small angles are not lost to rounding.
        var between = Quaternion.Inverse(Quaternion.Normalize(expected)) * Quaternion.Normalize(actual);
        float axis = new Vector3(between.X, between.Y, between.Z).Length();
        float degrees = 2f * MathF.Atan2(axis, MathF.Abs(between.W)) * Mathx.Rad2Deg;
        Assert.True(degrees <= toleranceDegrees, $"rotations differ by {degrees}°: expected {expected}, got {actual}");
    }
}
