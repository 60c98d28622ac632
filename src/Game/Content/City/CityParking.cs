using System.Numerics;
using Tovrin.Engine;

namespace Tovrin.Game.Content.City;

/// <summary>
/// The parking lot beside the park: dark asphalt with two rows of painted bays and a "P" sign at its
/// corner. The lot itself ends nothing: the tutorial's own bay on it carries the "Parking" trigger,
/// switched on only at the tutorial's parking stage.
/// </summary>
internal static class CityParking
{
    public static void Build(Transform root, CityPlan plan, CityShapes shapes, CityMaterials materials)
    {
        var props = materials.Props;
        var centre = plan.ParkingCentre;
        var size = plan.ParkingSize;
        var asphalt = CityMeshes.Tinted(Tovrin.Engine.Rendering.Mesh.Plane(size.X, size.Y), new Vector4(0.25f, 0.26f, 0.28f, 1f));
        CityPieces.Place(root, "ParkingLot", asphalt, props, centre + Vector3.UnitY * 0.01f);
        var lines = CityMeshes.DashRow(size.Y - 2f + CityPlan.BayWidth, 0.12f, CityPlan.BayWidth, CityPlan.BayDepth, CityShapes.Paint);
        for (int side = -1; side <= 1; side += 2)
        {
            float x = centre.X + side * (size.X / 2f - CityPlan.BayDepth / 2f - 0.5f);
            CityPieces.Place(root, "BayLines", lines, props, new Vector3(x, centre.Y + 0.02f, centre.Z));
        }
        var corner = centre + new Vector3(-size.X / 2f + 0.8f, 0f, size.Y / 2f - 0.8f);
        CityPieces.Place(root, "SignPole", CityMeshes.Box(new Vector3(0.1f, 2.6f, 0.1f), CityShapes.Steel), props, corner + Vector3.UnitY * 1.3f);
        CityPieces.Place(root, "SignP", CityMeshes.Box(new Vector3(0.9f, 0.9f, 0.08f), new Vector4(0.15f, 0.35f, 0.8f, 1f)), props, corner + Vector3.UnitY * 2.9f);
        CityPieces.Place(root, "SignLetter", CityMeshes.Box(new Vector3(0.4f, 0.6f, 0.1f), CityShapes.Paint), props, corner + Vector3.UnitY * 2.9f);
    }
}
