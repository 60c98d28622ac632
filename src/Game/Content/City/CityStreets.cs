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
        float south = plan.WaterEdgeZ;
        Outskirts(root, shapes, props, south);
        CityPieces.Block(colliders, "Ground", new Vector3(0f, -0.5f, (Land + south) / 2f), new Vector3(2f * Land, 1f, Land - south));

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
                CityPieces.Place(root, "Junction", shapes.JunctionTarmac, props, junction);
                if (i < CityPlan.Blocks) Road(root, shapes, props, junction, CityPlan.Junction(i + 1, j));
                if (j < CityPlan.Blocks) Road(root, shapes, props, junction, CityPlan.Junction(i, j + 1));
            }
    }

    /// <summary>The land reaches this far from the middle of the city each way; the haze hides its end.</summary>
    public const float Land = 728f;

    /// <summary>
    /// The land round the city in tiles a block wide, so each falls in its own chunk and the far clip
    /// drops those out of sight: west, east and north of the city's edge roads, down to the shore.
    /// </summary>
    private static void Outskirts(Transform root, CityShapes shapes, Material props, float south)
    {
        float edge = CityPlan.RoadLine(CityPlan.Blocks) + CityPlan.RoadWidth / 2f;
        Tiles(root, shapes, props, -Land, Land, edge, Land);
        Tiles(root, shapes, props, -Land, -edge, south, edge);
        Tiles(root, shapes, props, edge, Land, south, edge);
    }

    private static void Tiles(Transform root, CityShapes shapes, Material props, float xFrom, float xTo, float zFrom, float zTo)
    {
        for (float x0 = xFrom; x0 < xTo - 0.01f; x0 += CityPlan.Pitch)
            for (float z0 = zFrom; z0 < zTo - 0.01f; z0 += CityPlan.Pitch)
            {
                float x1 = MathF.Min(x0 + CityPlan.Pitch, xTo), z1 = MathF.Min(z0 + CityPlan.Pitch, zTo);
                var tile = CityPieces.Place(root, "Outskirts", shapes.Outskirts, props, new Vector3((x0 + x1) / 2f, 0f, (z0 + z1) / 2f));
                tile.transform.localScale = new Vector3(x1 - x0, 1f, z1 - z0);
            }
    }

    /// <summary>The tarmac and paint of one road between two junctions: centre line, lane dashes, and at each end a zebra and a stop line.</summary>
    private static void Road(Transform root, CityShapes shapes, Material props, Vector3 from, Vector3 to)
    {
        var along = Vector3.Normalize(to - from);
        var right = CityLanes.Right(along);
        var rotation = Mathx.LookRotation(along);
        CityPieces.Place(root, "Road", shapes.RoadTarmac, props, (from + to) / 2f, rotation);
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
