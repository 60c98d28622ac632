/*
 * Fills a StreetPlan with pieces and creates no scene objects. StreetPlan.Make calls Lay, which
 * puts down the ground, then walks rows, sides and columns block by block, and paints the roads
 * last. One StreetShapes serves the whole run, so apart from the buildings, pieces of a kind share
 * one mesh. Only the buildings use the Random, so the order of the block loops decides which lot
 * gets which draws. The position helpers are public because StreetTour steers its camera by the
 * same roads.
 */
using System.Numerics;
using Tovrin.Engine;

namespace Tovrin.Game.Content.Gallery;

/// <summary>
/// Where the street's pieces go: an avenue along Z with eight columns of blocks on each side and
/// sixteen rows of them, two-lane roads between; each block a raised pavement with eight
/// buildings round a small lawn, lamps at its corners.
/// </summary>
public static partial class StreetLayout
{
    public const float Block = 48f;
    public const float Road = 12f;
    public const float Avenue = 20f;
    /// <summary>
    /// One block and the road beside it, 60 m; blocks, roads and paint repeat at this step.
    /// </summary>
    public const float Pitch = Block + Road;
    public const float Kerb = 0.15f;
    public const int ColumnsPerSide = 8;
    public const int Rows = 16;

    /// <summary>Z of the first cross road; the others follow every <see cref="Pitch"/> metres.</summary>
    public const float FirstCrossRoad = -Rows * Pitch / 2f;

    /// <summary>The centre of block <paramref name="column"/> (0 next to the avenue) on one side (+1 right, −1 left) in row <paramref name="row"/>.</summary>
    public static Vector3 BlockCentre(int side, int column, int row) =>
        new(side * (Avenue / 2f + column * Pitch + Block / 2f), 0f, FirstCrossRoad + row * Pitch + Pitch / 2f);

    /// <summary>X of the road between column <paramref name="column"/> and the next on a side.</summary>
    public static float RoadX(int side, int column) => side * (Avenue / 2f + column * Pitch + Block + Road / 2f);

    /// <summary>
    /// Takes 0 to Rows inclusive, one more than there are rows, since a road closes each end: index
    /// 0 gives -480 and 16 gives 480. The range is not checked.
    /// </summary>
    public static float CrossRoadZ(int index) => FirstCrossRoad + index * Pitch;

    internal static void Lay(StreetPlan plan, Random random)
    {
        var shapes = new StreetShapes();
        plan.Pieces.Add(new StreetPiece("Ground", shapes.Ground, plan.Materials.Props, Vector3.Zero, Quaternion.Identity));
        for (int row = 0; row < Rows; row++)
            for (int side = -1; side <= 1; side += 2)
                for (int column = 0; column < ColumnsPerSide; column++)
                {
                    var centre = BlockCentre(side, column, row);
                    LayBlock(plan, shapes, random, centre);
                    if (column == 0) LayAvenueTrees(plan, shapes, centre, side);
                }
        LayRoadPaint(plan, shapes);
    }

    /// <summary>
    /// Divides the block into nine lots of 16 m, which add up to Block, and leaves the middle one
    /// to the lawn. The lot size is written out here and in LayBuilding, so a change to Block must
    /// reach both.
    /// </summary>
    private static void LayBlock(StreetPlan plan, StreetShapes shapes, Random random, Vector3 centre)
    {
        var props = plan.Materials.Props;
        plan.Pieces.Add(new StreetPiece("Pavement", shapes.Pavement, props, centre + new Vector3(0, Kerb / 2f, 0), Quaternion.Identity));
        // The extra centimetre keeps the lawn from lying in the same plane as the pavement's top
        // and flickering through it.
        plan.Pieces.Add(new StreetPiece("Lawn", shapes.Lawn, props, centre + new Vector3(0, Kerb + 0.01f, 0), Quaternion.Identity));
        LayTree(plan, shapes, centre + new Vector3(-3f, Kerb, 2.5f));
        LayTree(plan, shapes, centre + new Vector3(3.5f, Kerb, -2f));
        for (int a = -1; a <= 1; a++)
            for (int b = -1; b <= 1; b++)
                if (a != 0 || b != 0) LayBuilding(plan, random, centre + new Vector3(a * 16f, 0, b * 16f));
        float corner = Block / 2f - 1f;
        for (int cx = -1; cx <= 1; cx += 2)
            for (int cz = -1; cz <= 1; cz += 2)
                LayLamp(plan, shapes, centre + new Vector3(cx * corner, Kerb, cz * corner));
    }

    private static void LayAvenueTrees(StreetPlan plan, StreetShapes shapes, Vector3 centre, int side)
    {
        // Works out to 2.5 m in from the avenue's kerb: for column 0 on the right, 34 - 21.5 =
        // 12.5, where the avenue ends at 10. Multiplying by side mirrors this on the left.
        float x = centre.X - side * (Block / 2f - 2.5f);
        for (int i = -1; i <= 1; i++) LayTree(plan, shapes, new Vector3(x, Kerb, centre.Z + i * 13f));
    }

    private static void LayTree(StreetPlan plan, StreetShapes shapes, Vector3 foot)
    {
        var props = plan.Materials.Props;
        // The trunk is 2.4 m high and placed by its centre, so half of that stands it on its foot.
        plan.Pieces.Add(new StreetPiece("Trunk", shapes.Trunk, props, foot + new Vector3(0, 1.2f, 0), Quaternion.Identity));
        plan.Pieces.Add(new StreetPiece("Crown", shapes.Crown, props, foot + new Vector3(0, 4.2f, 0), Quaternion.Identity));
    }

    private static void LayLamp(StreetPlan plan, StreetShapes shapes, Vector3 foot)
    {
        plan.Pieces.Add(new StreetPiece("LampPole", shapes.Pole, plan.Materials.Props, foot + new Vector3(0, 2.8f, 0), Quaternion.Identity));
        // The head is 0.22 m high, so centred at 5.7 its underside is at 5.59, just inside the top
        // of the 5.6 m pole.
        plan.Pieces.Add(new StreetPiece("LampHead", shapes.LampHead, plan.Materials.Glow, foot + new Vector3(0, 5.7f, 0), Quaternion.Identity));
    }

    private static void LayRoadPaint(StreetPlan plan, StreetShapes shapes)
    {
        var props = plan.Materials.Props;
        var across = Mathx.Euler(0, 90, 0);
        for (int row = 0; row < Rows; row++)
        {
            float z = BlockCentre(1, 0, row).Z;
            plan.Pieces.Add(new StreetPiece("AvenuePaint", shapes.Dashes, props, new Vector3(0, 0.02f, z), Quaternion.Identity));
            // RoadX names the road after a column, so the last column is left out: seven painted
            // roads a side.
            for (int side = -1; side <= 1; side += 2)
                for (int column = 0; column < ColumnsPerSide - 1; column++)
                    plan.Pieces.Add(new StreetPiece("RoadPaint", shapes.Dashes, props, new Vector3(RoadX(side, column), 0.02f, z), Quaternion.Identity));
        }
        // Runs to Rows inclusive to paint both end roads. The dash row is turned a quarter to run
        // along X and centred on each column; being one Pitch long, the first covers x from 4 to
        // 64, leaving the middle of the avenue free of cross paint.
        for (int road = 0; road <= Rows; road++)
            for (int side = -1; side <= 1; side += 2)
                for (int column = 0; column < ColumnsPerSide; column++)
                    plan.Pieces.Add(new StreetPiece("CrossPaint", shapes.Dashes, props, new Vector3(BlockCentre(side, column, 0).X, 0.02f, CrossRoadZ(road)), across));
    }
}
