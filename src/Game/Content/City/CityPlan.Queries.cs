using System.Numerics;

namespace Tovrin.Game.Content.City;

public sealed partial class CityPlan
{
    /// <summary>True inside a building's footprint widened by <paramref name="margin"/>.</summary>
    public bool IsInsideBuilding(Vector3 point, float margin = 0f)
    {
        foreach (var lot in buildings)
            if (lot.Contains(point, margin)) return true;
        return false;
    }

    /// <summary>True on a carriageway (not on a pavement, block or the water).</summary>
    public bool IsOnRoad(Vector3 point)
    {
        float half = RoadWidth / 2f, edge = RoadLine(Blocks) + half;
        if (MathF.Abs(point.X) > edge || MathF.Abs(point.Z) > edge) return false;
        for (int i = 0; i <= Blocks; i++)
            if (MathF.Abs(point.X - RoadLine(i)) <= half || MathF.Abs(point.Z - RoadLine(i)) <= half) return true;
        return false;
    }

    /// <summary>The block (column, row) whose raised ground holds the point, or null on a road, the promenade or outside.</summary>
    public static (int X, int Z)? BlockAt(Vector3 point)
    {
        int column = (int)MathF.Round(point.X / Pitch + (Blocks - 1) / 2f);
        int row = (int)MathF.Round(point.Z / Pitch + (Blocks - 1) / 2f);
        if (column < 0 || column >= Blocks || row < 0 || row >= Blocks) return null;
        var centre = BlockCentre(column, row);
        return MathF.Abs(point.X - centre.X) <= BlockSize / 2f && MathF.Abs(point.Z - centre.Z) <= BlockSize / 2f ? (column, row) : null;
    }

    /// <summary>True on the park's block.</summary>
    public bool IsInPark(Vector3 point) => BlockAt(point) == ParkBlock;

    /// <summary>True on the parking lot (widened by <paramref name="margin"/>).</summary>
    public bool IsInParking(Vector3 point, float margin = 0f) =>
        MathF.Abs(point.X - ParkingCentre.X) <= ParkingSize.X / 2f + margin && MathF.Abs(point.Z - ParkingCentre.Z) <= ParkingSize.Y / 2f + margin;

    /// <summary>True over the water, south of the shore.</summary>
    public bool IsInWater(Vector3 point) => point.Z < WaterEdgeZ;

    /// <summary>The height of the top of what stands at (x, z): a roof box, a parapet or the roof, the raised block (pavement, park, lot), or the road at 0.</summary>
    public float SurfaceHeight(float x, float z)
    {
        var point = new Vector3(x, 0f, z);
        foreach (var lot in buildings)
            if (lot.Contains(point)) return RoofSurface(lot, x, z);
        return BlockAt(point) != null || IsOnPromenade(point) ? Kerb : 0f;
    }

    /// <summary>True on the walk between the southern road and the water.</summary>
    public bool IsOnPromenade(Vector3 point) =>
        point.Z >= WaterEdgeZ && point.Z < RoadLine(0) - RoadWidth / 2f && MathF.Abs(point.X) <= RoadLine(Blocks) + RoadWidth / 2f;
}
