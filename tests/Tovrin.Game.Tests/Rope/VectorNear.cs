using System.Diagnostics.CodeAnalysis;
using System.Numerics;

namespace Tovrin.Game.Tests.Rope;

/// <summary>Vectors equal to within a tolerance on each axis.</summary>
public sealed class VectorNear(float tolerance) : IEqualityComparer<Vector3>
{
    public bool Equals(Vector3 a, Vector3 b) =>
        MathF.Abs(a.X - b.X) <= tolerance && MathF.Abs(a.Y - b.Y) <= tolerance && MathF.Abs(a.Z - b.Z) <= tolerance;

    public int GetHashCode([DisallowNull] Vector3 v) => 0;
}
