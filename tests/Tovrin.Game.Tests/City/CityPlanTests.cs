/*
 * Checks CityPlan.Generate by reading the finished plan, with no scene or physics running. The
 * tests share one plan from the default seed and look at it in two ways: some walk the lists of
 * buildings and roof boxes and measure sizes and gaps, others put points to queries such as
 * IsOnRoad, SurfaceHeight and RoofClearSpot and compare the answers with those lists. Footprints
 * are measured as rectangles square to the X and Z axes, so a footprint's Size.Y is its depth
 * along Z, and height is held apart.
 */
using System.Numerics;
using Tovrin.Game.Content.City;

namespace Tovrin.Game.Tests.City;

/// <summary>The city's layout as pure data: the same from the same seed, and nothing standing where it must not.</summary>
public sealed class CityPlanTests
{
    /// <summary>
    /// Generated once for the class, since xunit builds a new instance for each test; the tests
    /// only read it.
    /// </summary>
    private static readonly CityPlan Plan = CityPlan.Generate(CityPlan.DefaultSeed);

    [Fact]
    public void The_same_seed_gives_the_same_city_and_another_seed_another()
    {
        var again = CityPlan.Generate(CityPlan.DefaultSeed);
        // The lists are compared item by item and in order, so a generator that makes the same
        // buildings in another order fails too.
        Assert.Equal(Plan.Buildings, again.Buildings);
        Assert.Equal(Plan.RoofBoxes, again.RoofBoxes);
        Assert.Equal((Plan.ParkBlock, Plan.ParkingBlock, Plan.ParkingCentre, Plan.ParkingSize), (again.ParkBlock, again.ParkingBlock, again.ParkingCentre, again.ParkingSize));
        Assert.NotEqual(Plan.Buildings, CityPlan.Generate(CityPlan.DefaultSeed + 1).Buildings);
    }

    [Fact]
    public void Buildings_stand_inside_their_blocks_off_the_roads_the_park_and_the_parking_lot_and_never_overlap()
    {
        var buildings = Plan.Buildings;
        // The count also keeps the loops below from passing on an empty plan.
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
                // The larger of the two offsets is the distance in a square block: a corner 20 m
                // off in X and 12 m in Z counts as 20. The small slack is for float rounding.
                Assert.InRange(MathF.Max(MathF.Abs(corner.X - centre.X), MathF.Abs(corner.Z - centre.Z)), 0f, CityPlan.LotHalf + 1e-3f);
            }
            for (int j = i + 1; j < buildings.Count; j++)
            {
                var other = buildings[j];
                // Two such rectangles are clear of each other when, along at least one axis, their
                // centres are half the summed sizes apart. Widths of 10 and 14 m need 12 m;
                // exactly 12, walls touching, still passes.
                bool apart = MathF.Abs(lot.Centre.X - other.Centre.X) >= (lot.Size.X + other.Size.X) / 2f
                    || MathF.Abs(lot.Centre.Z - other.Centre.Z) >= (lot.Size.Y + other.Size.Y) / 2f;
                Assert.True(apart, $"buildings {i} and {j} overlap");
            }
        }
    }

    [Fact]
    public void Downtown_is_taller_than_the_edges_and_heights_vary()
    {
        // Average throws on an empty sequence, so a plan with no building in one of the two zones
        // fails here as well.
        float Mean(Func<BuildingLot, bool> where) => Plan.Buildings.Where(where).Average(b => b.Height);
        // Downtown is a square 160 m across and the edges begin outside one 440 m across;
        // buildings between the two count for neither mean.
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

    /// <summary>
    /// Sixteen metres is eight to each side of a line, so 5 m off is still road while (10, 10) is
    /// clear of both lines through the origin. The last row shows that a road ends instead of
    /// following its line for ever.
    /// </summary>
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
        // Building 17 serves only while the middle of its roof is bare: SurfaceHeight answers with
        // the top of a roof box where one stands, so a change to the generator may call for
        // another index.
        var lot = Plan.Buildings[17];
        Assert.Equal(lot.Centre.Y + lot.Height, Plan.SurfaceHeight(lot.Centre.X, lot.Centre.Z));
        Assert.Equal(0f, Plan.SurfaceHeight(CityPlan.RoadLine(3), 0f));
        var park = CityPlan.BlockCentre(Plan.ParkBlock.X, Plan.ParkBlock.Z);
        Assert.Equal(CityPlan.Kerb, Plan.SurfaceHeight(park.X, park.Z));
        Assert.True(Plan.IsInsideBuilding(lot.Centre) && !Plan.IsInsideBuilding(park));
    }

    [Fact]
    public void Roof_boxes_stand_on_the_taller_roofs_inside_their_parapet_and_apart_from_each_other()
    {
        // Roof boxes sit in one flat list and each building owns a run of it, in building order.
        // Counts of 0, 2 and 1 give first indices 0, 0 and 2, and the total of 3 must match the
        // list's length at the end.
        int next = 0;
        foreach (var lot in Plan.Buildings)
        {
            Assert.Equal(next, lot.FirstRoofBox);
            next += lot.RoofBoxCount;
            Assert.InRange(lot.RoofBoxCount, lot.Height > CityPlan.BareRoofHeight ? 1 : 0, lot.Height > CityPlan.BareRoofHeight ? 2 : 0);
            var boxes = Plan.RoofBoxesOf(lot).ToArray();
            for (int i = 0; i < boxes.Length; i++)
            {
                var box = boxes[i];
                Assert.Equal(lot.RoofCentre.Y, box.Base.Y);
                Assert.True(box.Size.Y > 2f && box.Size.X > 0.5f && box.Size.Z > 0.5f, $"{lot}: {box}");
                // Base is the middle of the box's underside, so the offset from the roof's centre
                // plus half the box's size is its farthest reach, which must stop at the parapet's
                // inner face.
                Assert.True(MathF.Abs(box.Base.X - lot.Centre.X) + box.Size.X / 2f <= lot.Size.X / 2f - CityPlan.ParapetThickness
                    && MathF.Abs(box.Base.Z - lot.Centre.Z) + box.Size.Z / 2f <= lot.Size.Y / 2f - CityPlan.ParapetThickness, $"{box} leaves the roof of {lot}");
                for (int j = i + 1; j < boxes.Length; j++)
                    Assert.True(MathF.Abs(box.Base.X - boxes[j].Base.X) >= (box.Size.X + boxes[j].Size.X) / 2f
                        || MathF.Abs(box.Base.Z - boxes[j].Base.Z) >= (box.Size.Z + boxes[j].Size.Z) / 2f, $"{box} and {boxes[j]} overlap on {lot}");
            }
        }
        Assert.Equal(Plan.RoofBoxes.Count, next);
        // These two make sure the plan really holds the rarer cases, a roof with two boxes and a
        // tall one without a parapet.
        Assert.Contains(Plan.Buildings, lot => lot.RoofBoxCount == 2);
        Assert.Contains(Plan.Buildings, lot => lot.Height >= 20f && !lot.Parapet);
        Assert.All(Plan.Buildings, lot => Assert.True(lot.Parapet || lot.Height >= 20f, "low roofs all have a parapet"));
    }

    [Fact]
    public void The_surface_on_a_roof_is_the_top_of_a_roof_box_or_the_parapet_where_they_stand()
    {
        var lot = Plan.Buildings.First(b => b.RoofBoxCount > 0 && b.Parapet);
        var box = Plan.RoofBoxesOf(lot)[0];
        float roof = lot.RoofCentre.Y;
        Assert.Equal(box.Top, Plan.SurfaceHeight(box.Base.X, box.Base.Z));
        // A tenth of a metre in from the wall lies on the parapet; the same spot on a roof without
        // one, below, reads plain roof height.
        Assert.Equal(roof + CityPlan.ParapetHeight, Plan.SurfaceHeight(lot.Centre.X + lot.Size.X / 2f - 0.1f, lot.Centre.Z));
        var bare = Plan.Buildings.First(b => b.RoofBoxCount > 0 && !b.Parapet);
        Assert.Equal(bare.RoofCentre.Y, Plan.SurfaceHeight(bare.Centre.X + bare.Size.X / 2f - 0.1f, bare.Centre.Z));
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(2.5f)]
    [InlineData(6.5f)]
    public void A_clear_spot_on_a_roof_keeps_its_radius_from_every_roof_box_and_the_parapet(float radius)
    {
        // Counts the roofs that offer a spot, since a method that answered null for crowded roofs
        // only would otherwise pass untested.
        int found = 0;
        foreach (var lot in Plan.Buildings)
        {
            if (Plan.RoofClearSpot(lot, radius) is not { } spot)
            {
                // Only a roof too small or too crowded has none; a bare roof wide enough always has its middle.
                Assert.False(lot.RoofBoxCount == 0 && MathF.Min(lot.Size.X, lot.Size.Y) / 2f - CityPlan.ParapetThickness >= radius, $"{lot} has room for {radius} m");
                continue;
            }
            found++;
            Assert.Equal(lot.RoofCentre.Y, spot.Y);
            // Room to the parapet is half the roof, less the spot's offset, less the parapet's
            // thickness. On a 20 m side, a spot 3 m off centre has 7 m less that thickness.
            Assert.True(lot.Size.X / 2f - MathF.Abs(spot.X - lot.Centre.X) - CityPlan.ParapetThickness >= radius - 1e-3f
                && lot.Size.Y / 2f - MathF.Abs(spot.Z - lot.Centre.Z) - CityPlan.ParapetThickness >= radius - 1e-3f, $"{spot} is near the edge of {lot}");
            foreach (var box in Plan.RoofBoxesOf(lot))
                Assert.True(box.DistanceTo(spot.X, spot.Z) >= radius, $"{spot} is {box.DistanceTo(spot.X, spot.Z)} m from {box}");
        }
        Assert.True(found >= 10, $"only {found} roofs have a clear spot of {radius} m");
    }

    private static IEnumerable<Vector3> Corners(BuildingLot lot)
    {
        // Steps of two give -1 and 1, hence four corners. They are drawn in by a thousandth, 9.99
        // m for a 20 m side, so that a corner exactly on a boundary is not counted as across it.
        for (int sx = -1; sx <= 1; sx += 2)
            for (int sz = -1; sz <= 1; sz += 2)
                yield return lot.Centre + new Vector3(sx * lot.Size.X / 2f * 0.999f, 0f, sz * lot.Size.Y / 2f * 0.999f);
    }
}
