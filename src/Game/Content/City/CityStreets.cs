using System.Numerics;
using Tovrin.Engine;
using Tovrin.Engine.Rendering;

namespace Tovrin.Game.Content.City;

/// <summary>
/// The ground of the city: the tarmac between the blocks and the land round it, the raised blocks
/// with their kerbstones, and the road paint (centre lines, lane dashes, stop lines and zebra
/// crossings at every junction arm), with the colliders everything stands on.
/// </summary>
internal static class CityStreets
{
    public static void Build(Transform root, Transform colliders, CityPlan plan, CityShapes shapes, CityMaterials materials)
    {
        var props = materials.Props;
        float inland = 700f;
        float south = plan.WaterEdgeZ;
        var land = CityPieces.Place(root, "Outskirts", shapes.Outskirts, props, new Vector3(0f, -0.01f, south + 500f));
        land.transform.localScale = new Vector3(1f, 1f, (inland - south) / 1000f);
        CityPieces.Place(root, "Streets", shapes.Streets, props, Vector3.Zero);
        CityPieces.Block(colliders, "Ground", new Vector3(0f, -0.5f, (inland + south) / 2f), new Vector3(1400f, 1f, inland - south));

        for (int c = 0; c < CityPlan.Blocks; c++)
            for (int r = 0; r < CityPlan.Blocks; r++)
            {
                var centre = CityPlan.BlockCentre(c, r);
                var slab = CityPieces.Place(root, "Block", shapes.BlockSlab, props, centre + Vector3.UnitY * (CityPlan.Kerb / 2f));
                CityPieces.Solid(slab, new Vector3(CityPlan.BlockSize, CityPlan.Kerb, CityPlan.BlockSize));
                float edge = CityPlan.BlockSize / 2f - 0.15f;
                for (int side = 0; side < 4; side++)
                {
                    var rotation = Mathx.Euler(0f, side * 90f, 0f);
                    CityPieces.Place(root, "Kerb", shapes.KerbStone, props, centre + Vector3.Transform(new Vector3(0f, CityPlan.Kerb + 0.01f, edge), rotation), rotation);
                }
            }

        for (int i = 0; i <= CityPlan.Blocks; i++)
            for (int j = 0; j <= CityPlan.Blocks; j++)
            {
                var junction = CityPlan.Junction(i, j);
                if (i < CityPlan.Blocks) Road(root, shapes, props, junction, CityPlan.Junction(i + 1, j));
                if (j < CityPlan.Blocks) Road(root, shapes, props, junction, CityPlan.Junction(i, j + 1));
            }
    }

    /// <summary>The paint of one road between two junctions: centre line, lane dashes, and at each end a zebra and a stop line.</summary>
    private static void Road(Transform root, CityShapes shapes, Material props, Vector3 from, Vector3 to)
    {
        var along = Vector3.Normalize(to - from);
        var right = CityLanes.Right(along);
        var rotation = Mathx.LookRotation(along);
        var middle = (from + to) / 2f + Vector3.UnitY * 0.012f;
        CityPieces.Place(root, "CentreLine", shapes.CentreLine, props, middle + right * 0.12f, rotation);
        CityPieces.Place(root, "CentreLine", shapes.CentreLine, props, middle - right * 0.12f, rotation);
        CityPieces.Place(root, "LaneDashes", shapes.LaneDashes, props, middle + right * CityPlan.LaneWidth, rotation);
        CityPieces.Place(root, "LaneDashes", shapes.LaneDashes, props, middle - right * CityPlan.LaneWidth, rotation);
        float half = CityPlan.RoadWidth / 2f;
        var across = rotation * Mathx.Euler(0f, 90f, 0f);
        for (int end = 0; end < 2; end++)
        {
            var junction = end == 0 ? from : to;
            var outward = end == 0 ? along : -along;
            var zebra = junction + outward * (half + CityWalks.Inset) + Vector3.UnitY * 0.012f;
            CityPieces.Place(root, "Zebra", shapes.Zebra, props, zebra, across);
            // Cars arriving at this end keep to their right of the centre line, seen heading into the junction.
            var arriving = CityLanes.Right(-outward) * CityPlan.LaneWidth;
            CityPieces.Place(root, "StopLine", shapes.StopLine, props, junction + outward * (half + CityShapes.MarkingGap) + arriving + Vector3.UnitY * 0.012f, rotation);
        }
    }
}
