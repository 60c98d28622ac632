using System.Numerics;

namespace Tovrin.Game.Content.City;

public sealed partial class CityPlan
{
    /// <summary>Half the width of a block inside its pavements: where buildings may stand.</summary>
    public const float LotHalf = BlockSize / 2f - PavementWidth;

    /// <summary>The park sits by the water (row 0) a little west of the middle; the parking lot on the block east of it.</summary>
    private void Lay(Random random)
    {
        ParkBlock = (2 + random.Next(2), 0);
        ParkingBlock = (ParkBlock.X + 1, ParkBlock.Z);
        var parkingBlock = BlockCentre(ParkingBlock.X, ParkingBlock.Z);
        // The lot takes the west half of its block, next to the park; shops stand on the east half.
        ParkingSize = new Vector2(LotHalf, 2f * LotHalf);
        ParkingCentre = new Vector3(parkingBlock.X - LotHalf / 2f, Kerb, parkingBlock.Z);
        LayBays();
        for (int row = 0; row < Blocks; row++)
            for (int column = 0; column < Blocks; column++)
            {
                if ((column, row) == ParkBlock) continue;
                var centre = BlockCentre(column, row);
                if ((column, row) == ParkingBlock) LayStrip(random, centre with { X = centre.X + LotHalf / 2f }, LotHalf / 2f, LotHalf, 1, 3, Downtown(column, row) * 0.4f);
                else LayBlock(random, centre, Downtown(column, row));
            }
    }

    /// <summary>1 in the middle of the city, falling to 0 at its edges: how tall its buildings get.</summary>
    private static float Downtown(int column, int row)
    {
        float dx = (column - 3.8f) / 4f, dz = (row - 4.3f) / 4f;
        return MathF.Max(0f, 1f - MathF.Sqrt(dx * dx + dz * dz));
    }

    /// <summary>
    /// A block: downtown a few wide towers on a two-by-two grid, further out rows of narrower
    /// buildings round a yard; the cuts between lots fall at random so no two blocks match.
    /// </summary>
    private void LayBlock(Random random, Vector3 centre, float downtown)
    {
        int cells = downtown > 0.45f ? 2 : 3;
        LayStrip(random, centre, LotHalf, LotHalf, cells, cells, downtown);
    }

    /// <summary>Buildings on a grid of cells over a rectangle (half sizes), the middle cell of three by three left as a yard.</summary>
    private void LayStrip(Random random, Vector3 centre, float halfX, float halfZ, int cellsX, int cellsZ, float downtown)
    {
        var cutsX = Cuts(random, cellsX, halfX);
        var cutsZ = Cuts(random, cellsZ, halfZ);
        for (int a = 0; a < cellsX; a++)
            for (int b = 0; b < cellsZ; b++)
            {
                if (cellsX == 3 && cellsZ == 3 && a == 1 && b == 1) continue;
                float x0 = cutsX[a], x1 = cutsX[a + 1], z0 = cutsZ[b], z1 = cutsZ[b + 1];
                float inset = Range(random, 0.4f, 1.6f);
                var size = new Vector2(x1 - x0 - inset * 2f, z1 - z0 - inset * 2f);
                var lotCentre = new Vector3(centre.X + (x0 + x1) / 2f, Kerb, centre.Z + (z0 + z1) / 2f);
                buildings.Add(new BuildingLot(lotCentre, size, Height(random, downtown)));
            }
    }

    /// <summary>Cut positions from −half to half into <paramref name="cells"/> pieces of varied width.</summary>
    private static float[] Cuts(Random random, int cells, float half)
    {
        var cuts = new float[cells + 1];
        cuts[0] = -half;
        cuts[cells] = half;
        float step = 2f * half / cells;
        for (int i = 1; i < cells; i++) cuts[i] = -half + i * step + Range(random, -0.22f, 0.22f) * step;
        return cuts;
    }

    /// <summary>Whole storeys: two to four at the edges, towers of up to thirty downtown.</summary>
    private static float Height(Random random, float downtown)
    {
        float storeys = 2f + 2f * (float)random.NextDouble() + downtown * downtown * Range(random, 8f, 24f);
        if (random.NextDouble() < 0.06 + 0.1 * downtown) storeys *= 1.5f;
        return MathF.Round(MathF.Min(storeys, 30f)) * Storey;
    }

    private static float Range(Random random, float min, float max) => min + (float)random.NextDouble() * (max - min);
}
