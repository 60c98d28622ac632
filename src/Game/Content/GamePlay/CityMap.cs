using System.Numerics;
using Tovrin.Engine.Rendering;
using Tovrin.Game.Content.City;

namespace Tovrin.Game.Content.GamePlay;

/// <summary>
/// The flat map of the city drawn from its plan: land round dark roads under pale blocks with their pavements,
/// buildings a shade darker, the park green, the parking grey-blue and the water south of the shore.
/// </summary>
public static class CityMap
{
    public static readonly Vector4 Land = new(0.56f, 0.64f, 0.50f, 1f);
    public static readonly Vector4 Road = new(0.25f, 0.26f, 0.29f, 1f);
    public static readonly Vector4 Pavement = new(0.74f, 0.73f, 0.70f, 1f);
    public static readonly Vector4 Block = new(0.88f, 0.86f, 0.80f, 1f);
    public static readonly Vector4 Building = new(0.62f, 0.60f, 0.66f, 1f);
    public static readonly Vector4 Park = new(0.42f, 0.72f, 0.36f, 1f);
    public static readonly Vector4 Parking = new(0.52f, 0.60f, 0.72f, 1f);
    public static readonly Vector4 Water = new(0.24f, 0.52f, 0.85f, 1f);
    public static readonly Vector4 Lane = new(0.95f, 0.85f, 0.35f, 1f);

    /// <summary>How far the map reaches past the outer roads, on every side.</summary>
    public const float Margin = 120f;

    public static Mesh Build(CityPlan plan)
    {
        var shapes = new List<(Vector2, Vector2, float, Vector4)>();
        float edge = CityPlan.RoadLine(CityPlan.Blocks) + CityPlan.RoadWidth / 2f;
        float outer = edge + Margin;
        shapes.Add((new Vector2(-outer, -outer), new Vector2(outer, outer), 0f, Land));
        shapes.Add((new Vector2(-edge, -edge), new Vector2(edge, edge), 0.01f, Road));
        shapes.Add((new Vector2(-outer, -outer), new Vector2(outer, plan.WaterEdgeZ), 0.02f, Water));
        for (int i = 0; i <= CityPlan.Blocks; i++)
        {
            // The centre line of every road, thin enough to stay a hint at the mini-map's scale.
            float line = CityPlan.RoadLine(i);
            shapes.Add((new Vector2(line - 0.4f, -edge), new Vector2(line + 0.4f, edge), 0.03f, Lane));
            shapes.Add((new Vector2(-edge, line - 0.4f), new Vector2(edge, line + 0.4f), 0.03f, Lane));
        }
        for (int column = 0; column < CityPlan.Blocks; column++)
            for (int row = 0; row < CityPlan.Blocks; row++)
            {
                var centre = CityPlan.BlockCentre(column, row);
                var half = new Vector2(CityPlan.BlockSize / 2f);
                var middle = new Vector2(centre.X, centre.Z);
                shapes.Add((middle - half, middle + half, 0.04f, Pavement));
                var inner = half - new Vector2(CityPlan.PavementWidth);
                var fill = (column, row) == plan.ParkBlock ? Park : (column, row) == plan.ParkingBlock ? Parking : Block;
                shapes.Add((middle - inner, middle + inner, 0.05f, fill));
            }
        var parking = new Vector2(plan.ParkingCentre.X, plan.ParkingCentre.Z);
        if (plan.ParkingSize != Vector2.Zero) shapes.Add((parking - plan.ParkingSize / 2f, parking + plan.ParkingSize / 2f, 0.06f, Parking));
        foreach (var lot in plan.Buildings)
        {
            var middle = new Vector2(lot.Centre.X, lot.Centre.Z);
            shapes.Add((middle - lot.Size / 2f, middle + lot.Size / 2f, 0.07f, Building));
        }
        // Highest layer first: the depth test then spares the layers it covers, so the map costs about
        // one layer of pixels instead of five.
        var topFirst = shapes.OrderByDescending(shape => shape.Item3).ToList();
        return PlayerMeshes.Rectangles("City map", topFirst);
    }
}
