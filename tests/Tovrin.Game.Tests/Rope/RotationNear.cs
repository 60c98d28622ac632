using System.Diagnostics.CodeAnalysis;
using System.Numerics;

namespace Tovrin.Game.Tests.Rope;

/// <summary>Rotations equal to within a tolerance (a quaternion and its negation are the same turn).</summary>
public sealed class RotationNear(float tolerance) : IEqualityComparer<Quaternion>
{
    public bool Equals(Quaternion a, Quaternion b) => 1f - MathF.Abs(Quaternion.Dot(a, b)) <= tolerance;

    public int GetHashCode([DisallowNull] Quaternion q) => 0;
}
