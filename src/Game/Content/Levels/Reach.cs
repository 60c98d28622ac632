using System.Numerics;
using Tovrin.Game.Content.City;

namespace Tovrin.Game.Content.Levels;

/// <summary>Where the missions may put things the hero must get to: on open ground, or on a roof his rope reaches from the street.</summary>
public static class Reach
{
    /// <summary>The longest rope throw that pulls the hero up to an anchor, metres.</summary>
    public const float RopeReach = 60f;

    /// <summary>The nearest open ground (a street, see <see cref="IsStreet"/>) from <paramref name="point"/>, in metres; infinity when none is within the rope's reach.</summary>
    public static float ToGround(CityPlan plan, Vector3 point)
    {
        float best = float.PositiveInfinity;
        for (int k = 0; k < 16; k++)
        {
            float angle = k * MathF.Tau / 16f;
            var step = new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle));
            for (float d = 0f; d <= RopeReach; d += 1f)
            {
                var ground = new Vector3(point.X, 0f, point.Z) + step * d;
                if (!IsStreet(plan, ground)) continue;
                best = MathF.Min(best, Vector3.Distance(ground, point));
                break;
            }
        }
        return best;
    }

    /// <summary>
    /// Open ground a person on foot gets to: a road, a pavement, the promenade, the park or the
    /// parking lot, never a building nor the yard enclosed between a block's buildings.
    /// </summary>
    public static bool IsStreet(CityPlan plan, Vector3 point)
    {
        if (plan.IsInsideBuilding(point, 0.5f) || plan.IsInWater(point)) return false;
        if (CityPlan.BlockAt(point) is not { } block || block == plan.ParkBlock || plan.IsInParking(point)) return true;
        var centre = CityPlan.BlockCentre(block.X, block.Z);
        return MathF.Max(MathF.Abs(point.X - centre.X), MathF.Abs(point.Z - centre.Z)) >= CityPlan.LotHalf;
    }

    /// <summary>Metres a checkpoint's ring keeps from roof boxes and the parapet: its radius with room to land beside it.</summary>
    public const float RingClearance = 2.5f;

    /// <summary>
    /// A clear spot (see <see cref="CityPlan.RoofClearSpot"/>) on the roof of the tallest building of block
    /// (<paramref name="column"/>, <paramref name="row"/>), no higher than <paramref name="maxHeight"/>,
    /// with <paramref name="clearance"/> metres of room round it, that the rope still reaches from the street with room to spare; null when none does.
    /// </summary>
    public static Vector3? Roof(CityPlan plan, int column, int row, float maxHeight = float.PositiveInfinity, float clearance = RingClearance)
    {
        var block = CityPlan.BlockCentre(column, row);
        Vector3? best = null;
        foreach (var lot in plan.Buildings)
        {
            if (MathF.Abs(lot.Centre.X - block.X) > CityPlan.BlockSize / 2f || MathF.Abs(lot.Centre.Z - block.Z) > CityPlan.BlockSize / 2f) continue;
            if (lot.Height < 6f || lot.Height > maxHeight || (best != null && lot.RoofCentre.Y <= best.Value.Y)) continue;
            if (plan.RoofClearSpot(lot, clearance) is not { } spot) continue;
            if (ToGround(plan, spot + new Vector3(0f, CheckPointRing.Height, 0f)) > RopeReach - 6f) continue;
            best = spot;
        }
        return best;
    }
}
