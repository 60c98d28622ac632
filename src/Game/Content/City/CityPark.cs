/*
 * Lays the park out under the given root in one pass: flat ground pieces first, then hedges, then
 * trees. Positions are offsets from the centre of the plan's park block, with heights counted up
 * from the kerb. The trees draw from a random stream seeded by the plan, so one seed gives one
 * park.
 */
using System.Numerics;
using Tovrin.Engine;

namespace Tovrin.Game.Content.City;

/// <summary>
/// The park: a lawn inside the block's pavement, two sandy paths crossing at a round plaza, a
/// pond in one quarter, hedges along the lawn's edge and trees scattered over the other quarters.
/// </summary>
internal static class CityPark
{
    /// <summary>
    /// CityProps reads this too, so a wider path also pushes its benches outwards.
    /// </summary>
    public const float PathWidth = 3f;

    /// <summary>The pond's centre, from the park's centre, and its radius.</summary>
    public static readonly Vector3 PondOffset = new(12f, 0f, 12f);
    public const float PondRadius = 6f;

    public static void Build(Transform root, CityPlan plan, CityShapes shapes, CityMaterials materials)
    {
        var props = materials.Props;
        var centre = CityPlan.BlockCentre(plan.ParkBlock.X, plan.ParkBlock.Z);
        float lawn = 2f * CityPlan.LotHalf;
        var top = Vector3.UnitY * (CityPlan.Kerb + 0.01f);
        CityPieces.Place(root, "Lawn", shapes.Lawn, props, centre + top).transform.localScale = new Vector3(lawn, 1f, lawn);
        // One centimetre above the lawn, since planes at the same height would flicker through
        // each other.
        var path = Vector3.UnitY * (CityPlan.Kerb + 0.02f);
        CityPieces.Place(root, "Path", shapes.Path, props, centre + path).transform.localScale = new Vector3(lawn, 1f, PathWidth);
        CityPieces.Place(root, "Path", shapes.Path, props, centre + path).transform.localScale = new Vector3(PathWidth, 1f, lawn);
        CityPieces.Place(root, "Plaza", CityMeshes.Tinted(Tovrin.Engine.Rendering.Mesh.Cylinder(5f, 0.04f), CityShapes.Sand), props, centre + Vector3.UnitY * (CityPlan.Kerb + 0.02f));
        CityPieces.Place(root, "Pond", CityMeshes.Tinted(Tovrin.Engine.Rendering.Mesh.Cylinder(PondRadius, 0.05f), new Vector4(0.3f, 0.55f, 0.7f, 1f)), props, centre + PondOffset + Vector3.UnitY * (CityPlan.Kerb + 0.02f));

        float edge = CityPlan.LotHalf - 0.6f;
        for (float s = -edge + 2f; s <= edge - 2f; s += 2.2f)
        {
            // Positions run from −21.4 in steps of 2.2; −1.6, 0.6 and 2.8 are skipped, leaving a
            // gap where the path along Z meets the edge.
            if (MathF.Abs(s) < PathWidth) continue;
            CityPieces.Place(root, "Hedge", shapes.Hedge, props, centre + new Vector3(s, CityPlan.Kerb + 0.45f, edge));
            CityPieces.Place(root, "Hedge", shapes.Hedge, props, centre + new Vector3(s, CityPlan.Kerb + 0.45f, -edge));
        }

        var random = new Random(plan.Seed ^ 0x9a4c);
        int planted = 0;
        // Rejected spots use up a try, so the cap ends the loop even if fewer than 22 trees fit.
        for (int tries = 0; tries < 200 && planted < 22; tries++)
        {
            var at = new Vector3(Range(random, -edge + 2f, edge - 2f), 0f, Range(random, -edge + 3f, edge - 3f));
            // Staying 4.5 m off both axes also clears the plaza: the nearest corner is about 6.4 m
            // out, beyond its 5 m radius.
            if (MathF.Abs(at.X) < PathWidth + 1.5f || MathF.Abs(at.Z) < PathWidth + 1.5f) continue;
            if (Vector3.Distance(at, PondOffset) < PondRadius + 2.5f) continue;
            CityFurniture.Tree(root, shapes, props, centre + at + Vector3.UnitY * CityPlan.Kerb, round: planted % 3 != 0);
            planted++;
        }
    }

    private static float Range(Random random, float min, float max) => min + (float)random.NextDouble() * (max - min);
}
