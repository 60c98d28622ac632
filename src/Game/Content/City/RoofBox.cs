using System.Numerics;

namespace Tovrin.Game.Content.City;

/// <summary>A box standing on a roof (a stair house, a plant room, a water tank): the centre of its footprint on the roof and its size.</summary>
public readonly record struct RoofBox(Vector3 Base, Vector3 Size)
{
    public float Top => Base.Y + Size.Y;

    /// <summary>True over its footprint widened by <paramref name="margin"/>.</summary>
    public bool Covers(float x, float z, float margin = 0f) =>
        MathF.Abs(x - Base.X) < Size.X / 2f + margin && MathF.Abs(z - Base.Z) < Size.Z / 2f + margin;

    /// <summary>Metres across the ground from (x, z) to the nearest point of its footprint; 0 over it.</summary>
    public float DistanceTo(float x, float z)
    {
        float dx = MathF.Max(0f, MathF.Abs(x - Base.X) - Size.X / 2f), dz = MathF.Max(0f, MathF.Abs(z - Base.Z) - Size.Z / 2f);
        return MathF.Sqrt(dx * dx + dz * dz);
    }
}
