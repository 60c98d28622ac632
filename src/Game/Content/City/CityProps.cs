/*
 * Sets out the knockable props at positions worked out from the city plan: the park first, then
 * the parking lot, then the promenade. Crates, barrels and cones are single meshes, while a bench
 * is a parent object holding several. Both kinds end in the same helper, which adds the tag, one
 * box collider and a rigid body.
 */
using System.Numerics;
using Tovrin.Engine;
using Tovrin.Engine.Physics;
using Tovrin.Engine.Rendering;

namespace Tovrin.Game.Content.City;

/// <summary>
/// The loose props, tagged "Props": benches, crates and barrels in the park, cones along the
/// parking lot, a few crates and barrels on the promenade. Dynamic bodies set down at rest, so they
/// fall asleep at once and cost nothing until something knocks them. A few dozen, for the physics.
/// </summary>
internal static class CityProps
{
    public const string PropsTag = "Props";

    /// <summary>
    /// Made once per build and shared by the props of each kind. Build passes the collider sizes
    /// separately, so a change of mesh size must be made there as well.
    /// </summary>
    private sealed class Shapes
    {
        public readonly Mesh Crate = CityMeshes.Box(new Vector3(0.9f, 0.9f, 0.9f), new Vector4(0.72f, 0.55f, 0.32f, 1f));
        public readonly Mesh Barrel = CityMeshes.Tinted(Mesh.Cylinder(0.32f, 0.9f), new Vector4(0.3f, 0.42f, 0.62f, 1f));
        public readonly Mesh Cone = CityMeshes.Tinted(Mesh.Cone(0.22f, 0.7f), new Vector4(0.98f, 0.45f, 0.1f, 1f));
    }

    public static void Build(Transform root, CityPlan plan, CityShapes city, Material props)
    {
        var shapes = new Shapes();
        var park = CityPlan.BlockCentre(plan.ParkBlock.X, plan.ParkBlock.Z) + Vector3.UnitY * CityPlan.Kerb;
        // Half the path plus 0.8 m, so 2.3 m from its middle: the benches stand on the grass just
        // beside it.
        float path = CityPark.PathWidth / 2f + 0.8f;
        foreach (float s in (ReadOnlySpan<float>)[-16f, -8f, 8f, 16f])
            Bench(root, city, props, park + new Vector3(s, 0f, -path), Quaternion.Identity);
        // These line the path along Z, so they get a quarter turn to set their long side parallel
        // to it.
        foreach (float s in (ReadOnlySpan<float>)[-12f, 12f])
            Bench(root, city, props, park + new Vector3(-path, 0f, s), Mathx.Euler(0f, 90f, 0f));
        // The remainder gives the column and the whole division the row: crate 5 is column 1 of
        // row 1. Spacing of 1 m leaves 10 cm between boxes, so they start without touching.
        for (int i = 0; i < 8; i++)
            Loose(root, "Crate", shapes.Crate, props, park + new Vector3(-14f + (i % 4) * 1.0f, 0.45f, 12f + (i / 4) * 1.0f), new Vector3(0.9f, 0.9f, 0.9f), 25f);
        for (int i = 0; i < 6; i++)
            Loose(root, "Barrel", shapes.Barrel, props, park + new Vector3(14f + (i % 3) * 0.8f, 0.45f, -14f - (i / 3) * 0.8f), new Vector3(0.6f, 0.9f, 0.6f), 35f);

        var lot = plan.ParkingCentre;
        // Pairs 2 m either side of the lot's middle, in the aisle between the bays, with four rows
        // 3 m apart from the south end.
        for (int i = 0; i < 8; i++)
            Loose(root, "Cone", shapes.Cone, props, new Vector3(lot.X - 2f + (i % 2) * 4f, CityPlan.Kerb + 0.35f, lot.Z - plan.ParkingSize.Y / 2f + 3f + (i / 2) * 3f), new Vector3(0.4f, 0.7f, 0.4f), 3f);

        // Four metres in from the shore, on a promenade 12 m wide.
        float quay = plan.WaterEdgeZ + 4f;
        float x = CityPlan.BlockCentre(plan.ParkBlock.X, 0).X;
        for (int i = 0; i < 4; i++)
        {
            Loose(root, "Crate", shapes.Crate, props, new Vector3(x - 20f + i * 1.0f, CityPlan.Kerb + 0.45f, quay), new Vector3(0.9f, 0.9f, 0.9f), 25f);
            Loose(root, "Barrel", shapes.Barrel, props, new Vector3(x + 20f + i * 0.8f, CityPlan.Kerb + 0.45f, quay), new Vector3(0.6f, 0.9f, 0.6f), 35f);
        }
    }

    private static GameObject Loose(Transform root, string name, Mesh mesh, Material material, Vector3 centre, Vector3 size, float mass)
    {
        var go = CityPieces.Place(root, name, mesh, material, centre);
        // The prop can move, so its renderer must not count as static.
        go.GetComponent<MeshRenderer>()!.isStatic = false;
        return Body(go, size, Vector3.Zero, mass);
    }

    /// <summary>A bench that can be knocked over: legs, seat and back on one body.</summary>
    private static void Bench(Transform root, CityShapes city, Material material, Vector3 foot, Quaternion facing)
    {
        var bench = new GameObject("Bench");
        bench.transform.SetParent(root, false);
        bench.transform.localPosition = foot;
        bench.transform.localRotation = facing;
        CityFurniture.Bench(bench.transform, city, material, Vector3.Zero, Quaternion.Identity);
        // Collected only after the furniture call has added the bench's parts, or the list would
        // miss them.
        var renderers = new List<MeshRenderer>();
        bench.GetComponentsInChildren(renderers);
        foreach (var renderer in renderers) renderer.isStatic = false;
        // The origin is at the foot, so the box is raised by about half its height; its underside
        // starts 5 mm above the ground rather than sunk into it.
        Body(bench, new Vector3(1.8f, 0.95f, 0.55f), new Vector3(0f, 0.48f, 0.02f), 40f);
    }

    private static GameObject Body(GameObject go, Vector3 size, Vector3 centre, float mass)
    {
        go.tag = PropsTag;
        CityPieces.Solid(go, size, centre);
        // Not made kinematic, unlike the pedestrians, so that a hit can move it.
        go.AddComponent<Rigidbody>().mass = mass;
        return go;
    }
}
