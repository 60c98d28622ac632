/*
 * Sizes, places and colours one building per call, for the lots that LayBlock hands over. The
 * shared Random is drawn from in a fixed order, so a seed repeats the same street; adding,
 * removing or moving a draw changes the buildings that follow.
 */
using System.Numerics;
using Tovrin.Game.Content.City;

namespace Tovrin.Game.Content.Gallery;

public static partial class StreetLayout
{
    private static readonly Vector4[] Tints =
    [
        new(1f, 0.95f, 0.86f, 1f), new(1f, 0.83f, 0.72f, 1f), new(0.8f, 0.93f, 0.85f, 1f), new(0.78f, 0.87f, 0.97f, 1f),
        new(0.87f, 0.82f, 0.95f, 1f), new(0.94f, 0.87f, 0.7f, 1f), new(0.97f, 0.8f, 0.82f, 1f), new(0.86f, 0.87f, 0.89f, 1f),
    ];

    /// <summary>
    /// A building on a 16 m lot: taller towards the avenue and the middle rows, a few towers,
    /// its height a whole number of storeys so the top windows are whole.
    /// </summary>
    private static void LayBuilding(StreetPlan plan, Random random, Vector3 lot)
    {
        float width = 16f - Range(random, 1.5f, 5f);
        float depth = 16f - Range(random, 1.5f, 5f);
        // Falls from 1 on the avenue's centre line to 0 at 8 × 60 = 480 m; a lot at 120 m gets
        // 0.75, which is squared below.
        float nearAvenue = 1f - MathF.Min(1f, MathF.Abs(lot.X) / (ColumnsPerSide * Pitch));
        float nearMiddle = 1f - MathF.Min(1f, MathF.Abs(lot.Z) / (Rows * Pitch / 2f));
        float height = (9f + 40f * nearAvenue * nearAvenue + 14f * nearMiddle) * Range(random, 0.55f, 1.35f);
        if (random.NextDouble() < 0.05) height *= 1.8f;
        height = MathF.Max(2f, MathF.Ceiling(height / StreetShapes.BayMetres)) * StreetShapes.BayMetres;
        var size = new Vector3(width, height, depth);
        // Shifts the building only within the lot's spare room: 12 m wide leaves at most 2 m
        // either way. Half the height lifts its base onto the kerb.
        var offset = new Vector3(Range(random, -1f, 1f) * (16f - width) / 2f, Kerb + height / 2f, Range(random, -1f, 1f) * (16f - depth) / 2f);
        var bays = new Vector2(random.Next(FacadeTexture.Bays), random.Next(FacadeTexture.Bays));
        var mesh = CityMeshes.Building(size, Tints[random.Next(Tints.Length)], bays);
        plan.Pieces.Add(new StreetPiece("Building", mesh, plan.Materials.Facade, lot + offset, Quaternion.Identity));
        plan.BuildingCount++;
    }

    private static float Range(Random random, float min, float max) => min + (float)random.NextDouble() * (max - min);
}
