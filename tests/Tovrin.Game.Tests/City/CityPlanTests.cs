using System.Numerics;
using Tovrin.Game.Content.City;

namespace Tovrin.Game.Tests.City;

/// <summary>The city's layout as pure data: the same from the same seed, and nothing standing where it must not.</summary>
public sealed class CityPlanTests
{
    private static readonly CityPlan Plan = CityPlan.Generate(CityPlan.DefaultSeed);

    [Fact]
    public void The_same_seed_gives_the_same_city_and_another_seed_another()
    {
        var again = CityPlan.Generate(CityPlan.DefaultSeed);
        Assert.Equal(Plan.Buildings, again.Buildings);
        Assert.Equal((Plan.ParkBlock, Plan.ParkingBlock, Plan.ParkingCentre, Plan.ParkingSize), (again.ParkBlock, again.ParkingBlock, again.ParkingCentre, again.ParkingSize));
        Assert.NotEqual(Plan.Buildings, CityPlan.Generate(CityPlan.DefaultSeed + 1).Buildings);
    }

    [Fact]
    public void Buildings_stand_inside_their_blocks_off_the_roads_the_park_and_the_parking_lot_and_never_overlap()
    {
        var buildings = Plan.Buildings;
        Assert.InRange(buildings.Count, 300, 600);
        for (int i = 0; i < buildings.Count; i++)
        {
            var lot = buildings[i];
            Assert.True(lot.Size.X > 6f && lot.Size.Y > 6f && lot.Height >= 2f * CityPlan.Storey, $"building {i}: {lot}");
            foreach (var corner in Corners(lot))
            {
                Assert.False(Plan.IsOnRoad(corner), $"building {i} reaches a road at {corner}");
                Assert.False(Plan.IsInPark(corner), $"building {i} stands in the park at {corner}");
                Assert.False(Plan.IsInParking(corner), $"building {i} stands on the parking lot at {corner}");
                Assert.False(Plan.IsInWater(corner), $"building {i} stands in the water at {corner}");
                // Off the pavement too: at least a pavement's width from the road.
                var block = CityPlan.BlockAt(corner);
                Assert.NotNull(block);
                var centre = CityPlan.BlockCentre(block.Value.X, block.Value.Z);
                Assert.InRange(MathF.Max(MathF.Abs(corner.X - centre.X), MathF.Abs(corner.Z - centre.Z)), 0f, CityPlan.LotHalf + 1e-3f);
            }
            for (int j = i + 1; j < buildings.Count; j++)
            {
                var other = buildings[j];
                bool apart = MathF.Abs(lot.Centre.X - other.Centre.X) >= (lot.Size.X + other.Size.X) / 2f
                    || MathF.Abs(lot.Centre.Z - other.Centre.Z) >= (lot.Size.Y + other.Size.Y) / 2f;
                Assert.True(apart, $"buildings {i} and {j} overlap");
            }
        }
    }

    [Fact]
    public void Downtown_is_taller_than_the_edges_and_heights_vary()
    {
        float Mean(Func<BuildingLot, bool> where) => Plan.Buildings.Where(where).Average(b => b.Height);
        float middle = Mean(b => MathF.Abs(b.Centre.X) < 80f && MathF.Abs(b.Centre.Z) < 80f);
        float edge = Mean(b => MathF.Max(MathF.Abs(b.Centre.X), MathF.Abs(b.Centre.Z)) > 220f);
        Assert.True(middle > 2.5f * edge, $"downtown {middle} m, edges {edge} m");
        Assert.True(Plan.Buildings.Select(b => b.Height).Distinct().Count() >= 15);
    }

    [Fact]
    public void The_park_and_the_parking_lot_lie_side_by_side_by_the_water()
    {
        Assert.Equal(Plan.ParkBlock.Z, Plan.ParkingBlock.Z);
        Assert.Equal(1, Math.Abs(Plan.ParkBlock.X - Plan.ParkingBlock.X));
        Assert.Equal(0, Plan.ParkBlock.Z);
        Assert.Equal(Plan.ParkingBlock, CityPlan.BlockAt(Plan.ParkingCentre));
        Assert.True(Plan.ParkingSize.X >= 20f && Plan.ParkingSize.Y >= 20f);
        Assert.True(Plan.WaterEdgeZ < CityPlan.RoadLine(0) - CityPlan.RoadWidth / 2f);
    }

    [Theory]
    [InlineData(0f, 0f, true)]
    [InlineData(36f, 5f, true)]
    [InlineData(-288f, 100f, true)]
    [InlineData(10f, 10f, false)]
    [InlineData(400f, 0f, false)]
    public void Roads_are_the_grid_lines_sixteen_metres_wide(float x, float z, bool onRoad)
    {
        Assert.Equal(onRoad, Plan.IsOnRoad(new Vector3(x, 0f, z)));
    }

    [Fact]
    public void The_surface_is_the_roof_on_a_building_the_kerb_on_a_block_and_zero_on_the_road()
    {
        var lot = Plan.Buildings[17];
        Assert.Equal(lot.Centre.Y + lot.Height, Plan.SurfaceHeight(lot.Centre.X, lot.Centre.Z));
        Assert.Equal(0f, Plan.SurfaceHeight(CityPlan.RoadLine(3), 0f));
        var park = CityPlan.BlockCentre(Plan.ParkBlock.X, Plan.ParkBlock.Z);
        Assert.Equal(CityPlan.Kerb, Plan.SurfaceHeight(park.X, park.Z));
        Assert.True(Plan.IsInsideBuilding(lot.Centre) && !Plan.IsInsideBuilding(park));
    }

    private static IEnumerable<Vector3> Corners(BuildingLot lot)
    {
        for (int sx = -1; sx <= 1; sx += 2)
            for (int sz = -1; sz <= 1; sz += 2)
                yield return lot.Centre + new Vector3(sx * lot.Size.X / 2f * 0.999f, 0f, sz * lot.Size.Y / 2f * 0.999f);
    }
}
