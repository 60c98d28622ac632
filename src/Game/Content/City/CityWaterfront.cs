using System.Numerics;
using Tovrin.Engine;
using Tovrin.Engine.Rendering;

namespace Tovrin.Game.Content.City;

/// <summary>
/// The waterfront along the south edge: a paved promenade with lamps, trees and benches behind a
/// railing, the quay wall, the sea, and under its surface a trigger tagged "Water" that whatever
/// falls in enters (a sea bed below stops it sinking for ever).
/// </summary>
internal static class CityWaterfront
{
    public const string WaterTag = "Water";

    /// <summary>The sea's surface lies this far below the road.</summary>
    public const float SurfaceY = -1.1f;

    /// <summary>How far out the sea reaches from the shore; the haze hides its end.</summary>
    public const float SeaDepth = 600f;

    private const float Every = 24f;

    public static void Build(Transform root, Transform colliders, CityPlan plan, CityShapes shapes, CityMaterials materials)
    {
        var props = materials.Props;
        float shore = plan.WaterEdgeZ;
        float width = 2f * (CityPlan.RoadLine(CityPlan.Blocks) + CityPlan.RoadWidth / 2f);
        float walkZ = (shore + CityPlan.RoadLine(0) - CityPlan.RoadWidth / 2f) / 2f;
        // In a piece per block, so each falls in its own chunk.
        var slabSize = new Vector3(width / CityPlan.Blocks, CityPlan.Kerb, CityPlan.PromenadeWidth);
        var paving = CityMeshes.Box(slabSize, new Vector4(0.82f, 0.76f, 0.66f, 1f));
        for (int c = 0; c < CityPlan.Blocks; c++)
        {
            float x = -width / 2f + (c + 0.5f) * slabSize.X;
            CityPieces.Solid(CityPieces.Place(root, "Promenade", paving, props, new Vector3(x, CityPlan.Kerb / 2f, walkZ)), slabSize);
        }
        CityPieces.Place(root, "Quay", CityMeshes.Box(new Vector3(1400f, 3f, 0.6f), new Vector4(0.56f, 0.55f, 0.52f, 1f)), props, new Vector3(0f, -1.5f, shore + 0.3f));

        CityPieces.Place(root, "Sea", Mesh.Plane(1400f, SeaDepth), materials.Water, new Vector3(0f, SurfaceY, shore - SeaDepth / 2f));
        CityPieces.Block(colliders, "SeaBed", new Vector3(0f, -6.5f, shore - SeaDepth / 2f), new Vector3(1400f, 1f, SeaDepth));
        // From just above the surface down to the bed, so a body is in the water as soon as it reaches the surface.
        CityPieces.Block(colliders, "Water", new Vector3(0f, (SurfaceY + 0.3f - 6f) / 2f, shore - SeaDepth / 2f - 0.05f), new Vector3(1400f, 6f + SurfaceY + 0.3f, SeaDepth), trigger: true, tag: WaterTag);

        float half = width / 2f - 2f;
        for (float x = -half; x <= half + 0.01f; x += 2f)
            CityPieces.Place(root, "RailPost", shapes.Post, props, new Vector3(x, CityPlan.Kerb + 0.52f, shore + 0.25f));
        for (float x = -half + 3f; x <= half; x += 6f)
        {
            CityPieces.Place(root, "Rail", shapes.Rail, props, new Vector3(x, CityPlan.Kerb + 1.02f, shore + 0.25f));
            CityPieces.Place(root, "Rail", shapes.Rail, props, new Vector3(x, CityPlan.Kerb + 0.55f, shore + 0.25f));
        }
        for (float x = -half + 4f; x <= half; x += Every)
        {
            CityFurniture.Lamp(root, shapes, materials, new Vector3(x, 0f, shore + 1.2f), Vector3.UnitZ);
            CityFurniture.Bench(root, shapes, props, new Vector3(x + 6f, CityPlan.Kerb, shore + 2.4f), Quaternion.Identity);
            CityFurniture.Tree(root, shapes, props, new Vector3(x + 12f, CityPlan.Kerb, CityPlan.RoadLine(0) - CityPlan.RoadWidth / 2f - 1.6f), round: true);
        }
    }
}
