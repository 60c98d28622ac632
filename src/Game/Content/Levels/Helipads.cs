using System.Numerics;
using Tovrin.Game.Content.City;

namespace Tovrin.Game.Content.Levels;

/// <summary>Open ground for a helicopter to stand on when no roof will do.</summary>
internal static class Helipads
{
    /// <summary>Half the side of the clear square a helicopter needs, metres.</summary>
    private const float Clearance = 6f;

    /// <summary>Metres a helicopter on a roof keeps from roof boxes and the parapet: its tail and rotor with the people beside it.</summary>
    public const float RoofClearance = 6.5f;

    /// <summary>The open spot of block (<paramref name="column"/>, <paramref name="row"/>) nearest its centre with room for a helicopter, else the crossing at its south-west corner.</summary>
    public static Vector3 Ground(CityPlan plan, int column, int row)
    {
        var centre = CityPlan.BlockCentre(column, row);
        float inner = CityPlan.BlockSize / 2f - CityPlan.PavementWidth - Clearance;
        Vector3? best = null;
        for (float x = -inner; x <= inner; x += 2f)
            for (float z = -inner; z <= inner; z += 2f)
            {
                var spot = centre + new Vector3(x, 0f, z);
                if (plan.IsInsideBuilding(spot, Clearance)) continue;
                if (best == null || Vector3.DistanceSquared(spot, centre) < Vector3.DistanceSquared(best.Value, centre)) best = spot;
            }
        return best ?? CityPlan.Junction(column, row);
    }
}
