using System.Numerics;

namespace Tovrin.Game.Content.City;

/// <summary>
/// One building of the city: the centre of its footprint on the ground, its footprint and its roof
/// height, whether a parapet runs round its roof, and which of the plan's roof boxes stand on it.
/// </summary>
public readonly record struct BuildingLot(Vector3 Centre, Vector2 Size, float Height)
{
    public bool Parapet { get; init; }

    /// <summary>Where this roof's boxes start in <see cref="CityPlan.RoofBoxes"/>, and how many there are.</summary>
    public int FirstRoofBox { get; init; }
    public int RoofBoxCount { get; init; }

    public bool Contains(Vector3 point, float margin = 0f) =>
        MathF.Abs(point.X - Centre.X) < Size.X / 2f + margin && MathF.Abs(point.Z - Centre.Z) < Size.Y / 2f + margin;

    public Vector3 RoofCentre => Centre with { Y = Centre.Y + Height };
}
