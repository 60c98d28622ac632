using System.Numerics;
using Tovrin.Engine;
using Tovrin.Engine.Rendering;

namespace Tovrin.Game.Content.City;

/// <summary>
/// The buildings of the plan: window-textured walls in a colour of their district (glass and
/// steel downtown, brick and stone further out, painted shops at the edges), flat roofs to land
/// on with a parapet or roof boxes, awnings over some shop fronts, and a "FreeClimb" box collider each.
/// </summary>
internal static class CityBuildings
{
    public const string ClimbTag = "FreeClimb";

    private static readonly Vector4[] Towers =
    [
        new(0.7f, 0.8f, 0.92f, 1f), new(0.62f, 0.72f, 0.78f, 1f), new(0.82f, 0.84f, 0.88f, 1f), new(0.6f, 0.78f, 0.8f, 1f), new(0.9f, 0.86f, 0.78f, 1f),
    ];

    private static readonly Vector4[] Houses =
    [
        new(0.86f, 0.55f, 0.45f, 1f), new(0.95f, 0.87f, 0.7f, 1f), new(0.78f, 0.5f, 0.4f, 1f), new(0.9f, 0.8f, 0.62f, 1f),
        new(0.72f, 0.74f, 0.78f, 1f), new(0.98f, 0.92f, 0.82f, 1f),
    ];

    private static readonly Vector4[] Shops =
    [
        new(1f, 0.85f, 0.62f, 1f), new(0.78f, 0.9f, 0.8f, 1f), new(0.98f, 0.76f, 0.74f, 1f), new(0.78f, 0.86f, 0.98f, 1f),
        new(0.96f, 0.94f, 0.7f, 1f), new(0.88f, 0.8f, 0.95f, 1f),
    ];

    private static readonly Vector4[] Awnings =
    [
        new(0.8f, 0.2f, 0.18f, 1f), new(0.15f, 0.45f, 0.3f, 1f), new(0.2f, 0.35f, 0.7f, 1f), new(0.95f, 0.62f, 0.15f, 1f),
    ];

    public static void Build(Transform root, CityPlan plan, CityMaterials materials)
    {
        var random = new Random(plan.Seed ^ 0x5eed);
        foreach (var lot in plan.Buildings) Building(root, plan, materials, random, lot);
    }

    private static void Building(Transform root, CityPlan plan, CityMaterials materials, Random random, BuildingLot lot)
    {
        float h = lot.Height;
        var palette = h > 40f ? Towers : h > 16f ? Houses : Shops;
        var tint = (palette[random.Next(palette.Length)] * (0.92f + 0.08f * (float)random.NextDouble())) with { W = 1f };
        var size = new Vector3(lot.Size.X, h, lot.Size.Y);
        var bays = new Vector2(random.Next(FacadeTexture.Bays), random.Next(FacadeTexture.Bays));
        var body = CityPieces.Place(root, "Building", CityMeshes.Building(size, tint, bays), materials.Facade, lot.Centre + Vector3.UnitY * (h / 2f));
        body.tag = ClimbTag;
        CityPieces.Solid(body, size);

        var trim = tint * new Vector4(0.62f, 0.62f, 0.64f, 1f);
        if (lot.Parapet) Parapet(root, materials.Props, lot.RoofCentre, lot.Size, trim);
        RoofBoxes(root, materials.Props, plan.RoofBoxesOf(lot), trim);
        if (h <= 4f * CityPlan.Storey)
        {
            ShopFront(root, materials.Props, lot);
            if (random.NextDouble() < 0.6) Awning(root, materials.Props, random, lot);
        }
    }

    /// <summary>A low wall round the roof's edge; the roof inside it stays flat to land on.</summary>
    private static void Parapet(Transform root, Material props, Vector3 roof, Vector2 size, Vector4 tint)
    {
        const float height = CityPlan.ParapetHeight, thick = CityPlan.ParapetThickness;
        var alongX = CityMeshes.Box(new Vector3(size.X, height, thick), tint);
        var alongZ = CityMeshes.Box(new Vector3(thick, height, size.Y - 2f * thick), tint);
        float y = height / 2f;
        CityPieces.Place(root, "Parapet", alongX, props, roof + new Vector3(0f, y, (size.Y - thick) / 2f));
        CityPieces.Place(root, "Parapet", alongX, props, roof + new Vector3(0f, y, -(size.Y - thick) / 2f));
        CityPieces.Place(root, "Parapet", alongZ, props, roof + new Vector3((size.X - thick) / 2f, y, 0f));
        CityPieces.Place(root, "Parapet", alongZ, props, roof + new Vector3(-(size.X - thick) / 2f, y, 0f));
    }

    /// <summary>The plan's stair house or plant room in the building's trim and its tank in grey; solid, so they can be climbed.</summary>
    private static void RoofBoxes(Transform root, Material props, ReadOnlySpan<RoofBox> boxes, Vector4 tint)
    {
        for (int i = 0; i < boxes.Length; i++)
        {
            var box = boxes[i];
            var mesh = CityMeshes.Box(box.Size, i == 0 ? tint : new Vector4(0.7f, 0.72f, 0.74f, 1f));
            var piece = CityPieces.Place(root, "RoofBox", mesh, props, box.Base + Vector3.UnitY * (box.Size.Y / 2f));
            piece.tag = ClimbTag;
            CityPieces.Solid(piece, box.Size);
        }
    }

    /// <summary>The ground floor of a low building is shop windows all round: a band of glass just proud of the wall.</summary>
    private static void ShopFront(Transform root, Material props, BuildingLot lot)
    {
        var size = new Vector3(lot.Size.X + 0.08f, 2.3f, lot.Size.Y + 0.08f);
        CityPieces.Place(root, "ShopFront", CityMeshes.Box(size, ShopGlass), props, lot.Centre + Vector3.UnitY * (0.35f + size.Y / 2f));
    }

    private static readonly Vector4 ShopGlass = new(0.55f, 0.68f, 0.74f, 1f);

    /// <summary>A coloured awning over the shop front on the side nearest the road.</summary>
    private static void Awning(Transform root, Material props, Random random, BuildingLot lot)
    {
        var from = lot.Centre - NearestBlockCentre(lot.Centre);
        bool alongX = MathF.Abs(from.Z) >= MathF.Abs(from.X);
        float sign = alongX ? MathF.Sign(from.Z) : MathF.Sign(from.X);
        if (sign == 0f) return;
        var color = Awnings[random.Next(Awnings.Length)];
        var size = alongX ? new Vector3(lot.Size.X * 0.8f, 0.45f, 1.3f) : new Vector3(1.3f, 0.45f, lot.Size.Y * 0.8f);
        var offset = alongX ? new Vector3(0f, 0f, sign * (lot.Size.Y / 2f + 0.65f)) : new Vector3(sign * (lot.Size.X / 2f + 0.65f), 0f, 0f);
        CityPieces.Place(root, "Awning", CityMeshes.Box(size, color), props, lot.Centre + offset + Vector3.UnitY * 2.9f);
    }

    private static Vector3 NearestBlockCentre(Vector3 point) =>
        CityPlan.BlockAt(point) is { } b ? CityPlan.BlockCentre(b.X, b.Z) : point;
}
