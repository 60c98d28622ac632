using System.Numerics;
using Tovrin.Engine;
using Tovrin.Engine.Rendering;

namespace Tovrin.Game.Content.City;

/// <summary>
/// What stands on the pavements: a street lamp every eighteen metres along each block side with
/// its head over the road, trees along the two boulevards through the middle of the city, and a
/// lawn with a tree in each block's inner yard.
/// </summary>
internal static class CityFurniture
{
    /// <summary>Lamps stand this far in from the kerb; trees a little further.</summary>
    public const float LampInset = 0.6f, TreeInset = 1.3f;

    private static readonly float[] LampSpots = [-18f, 0f, 18f];
    private static readonly float[] TreeSpots = [-22.5f, -9f, 9f, 22.5f];

    public static void Build(Transform root, CityPlan plan, CityShapes shapes, CityMaterials materials)
    {
        for (int c = 0; c < CityPlan.Blocks; c++)
            for (int r = 0; r < CityPlan.Blocks; r++)
            {
                var centre = CityPlan.BlockCentre(c, r);
                for (int side = 0; side < 4; side++)
                {
                    // Side 0 faces +Z, then a quarter turn each.
                    var rotation = Mathx.Euler(0f, side * 90f, 0f);
                    var outward = Vector3.Transform(Vector3.UnitZ, rotation);
                    var along = Vector3.Transform(Vector3.UnitX, rotation);
                    foreach (float s in LampSpots)
                        Lamp(root, shapes, materials, centre + outward * (CityPlan.BlockSize / 2f - LampInset) + along * s, outward);
                    if (!OnBoulevard(centre, outward)) continue;
                    foreach (float s in TreeSpots)
                        Tree(root, shapes, materials.Props, centre + outward * (CityPlan.BlockSize / 2f - TreeInset) + along * s + Vector3.UnitY * CityPlan.Kerb, round: false);
                }
                bool special = (c, r) == plan.ParkBlock || (c, r) == plan.ParkingBlock;
                if (!special && !plan.IsInsideBuilding(centre, 4.5f))
                {
                    var lawn = CityPieces.Place(root, "Yard", shapes.Lawn, materials.Props, centre + Vector3.UnitY * (CityPlan.Kerb + 0.01f));
                    lawn.transform.localScale = new Vector3(8f, 1f, 8f);
                    Tree(root, shapes, materials.Props, centre + Vector3.UnitY * CityPlan.Kerb, round: true);
                }
            }
    }

    /// <summary>The boulevards: the road along Z at x = 0 and the road along X at z = 0.</summary>
    private static bool OnBoulevard(Vector3 blockCentre, Vector3 outward)
    {
        var edge = blockCentre + outward * (CityPlan.Pitch / 2f);
        return MathF.Abs(outward.X) > 0.5f ? MathF.Abs(edge.X) < 1f : MathF.Abs(edge.Z) < 1f;
    }

    /// <summary>A lamp standing at <paramref name="foot"/> (on the kerb's height), its arm and head reaching over the road.</summary>
    public static void Lamp(Transform root, CityShapes shapes, CityMaterials materials, Vector3 foot, Vector3 towardsRoad)
    {
        var rotation = Mathx.LookRotation(towardsRoad);
        var ground = foot with { Y = CityPlan.Kerb };
        CityPieces.Place(root, "LampPole", shapes.Pole, materials.Props, ground + Vector3.UnitY * 3f);
        CityPieces.Place(root, "LampArm", shapes.Arm, materials.Props, ground + Vector3.UnitY * 5.95f + towardsRoad * 0.65f, rotation);
        CityPieces.Place(root, "LampHead", shapes.LampHead, materials.Facade, ground + Vector3.UnitY * 5.85f + towardsRoad * 1.3f, rotation);
    }

    public static void Tree(Transform root, CityShapes shapes, Material props, Vector3 foot, bool round)
    {
        CityPieces.Place(root, "Trunk", shapes.Trunk, props, foot + Vector3.UnitY * 1.3f);
        if (round) CityPieces.Place(root, "Crown", shapes.RoundCrown, props, foot + Vector3.UnitY * 4.2f);
        else CityPieces.Place(root, "Crown", shapes.Crown, props, foot + Vector3.UnitY * 4.3f);
    }

    public static void Bench(Transform root, CityShapes shapes, Material props, Vector3 foot, Quaternion facing)
    {
        CityPieces.Place(root, "BenchLegs", shapes.BenchLegs, props, foot + Vector3.UnitY * 0.21f, facing);
        CityPieces.Place(root, "BenchSeat", shapes.BenchSeat, props, foot + Vector3.UnitY * 0.46f, facing);
        CityPieces.Place(root, "BenchBack", shapes.BenchBack, props, foot + Vector3.Transform(new Vector3(0f, 0.75f, 0.24f), facing), facing);
    }
}
