using System.Numerics;
using Tovrin.Engine;
using Tovrin.Kits.Vehicle;

namespace Tovrin.Kits.Tests.Vehicle;

public sealed class JunctionTests
{
    /// <summary>Far more than any test runs: a car that gets through did so by its turn, never by giving up.</summary>
    private const float NeverGiveUp = 1000f;

    [Fact]
    public void A_car_at_a_crossing_entry_gets_its_turn_in_a_steady_stream_and_no_two_cars_touch()
    {
        using var yard = new VehicleYard();
        var (eastbound, southbound) = yard.Crossing();
        var stream = new List<AIDriver>();
        AIDriver? crossing = null;
        float closest = float.MaxValue;
        int crossedAt = -1, comesAt = 0, throughBefore = 0;

        for (int frame = 0; frame < 40 * 60 && (crossedAt < 0 || Through(stream) - throughBefore < 3); frame++)
        {
            // A slow car enters the eastbound lane whenever the last one is 9 m on: one is always in the junction.
            if (stream.Count == 0 || stream[^1].transform.position.X > eastbound[0].position.X + 9f)
            {
                var car = yard.Traffic($"Stream{stream.Count}", eastbound[0], cruiseSpeed: 4f);
                car.maxJunctionWait = NeverGiveUp;
                stream.Add(car);
            }
            yard.Yard.Frame();
            foreach (var car in stream)
                if (!car.gameObject.IsDestroyed && car.transform.position.X > 60f) EngineObject.Destroy(car.gameObject);
            // Once the stream runs through the junction, a car comes up to the crossing entry.
            if (crossing == null && stream[0].transform.position.X > 0f)
            {
                crossing = yard.Traffic("Crossing", southbound[3]);
                crossing.maxJunctionWait = NeverGiveUp;
                comesAt = frame;
            }
            if (crossing == null) continue;
            closest = MathF.Min(closest, ClosestPair(stream, crossing));
            if (crossedAt < 0 && crossing.transform.position.Z > 10f)
            {
                crossedAt = frame;
                throughBefore = Through(stream);
            }
        }

        // Alone it takes 6.5 s from where it starts to past the junction; with the stream it also lets
        // through the cars that came up before it, and then no more (without its turn it waits for ever).
        float took = (crossedAt - comesAt) / 60f;
        Assert.True(crossedAt >= 0 && took < 15f, $"the crossing car got through after {took} s");
        // The stream went through before the crossing car and goes on after it: the junction was handed back.
        Assert.True(throughBefore >= 2 && Through(stream) - throughBefore >= 3, $"{throughBefore} stream cars through before the crossing car, {Through(stream) - throughBefore} after");
        Assert.True(closest > 3f, $"two cars came {closest} m apart");
    }

    [Theory]
    [InlineData(7, true)]  // inside the junction, removed
    [InlineData(7, false)] // inside the junction, its object switched off
    [InlineData(6, true)]  // waiting at its entry with its turn ahead of the other car's, removed
    public void A_car_that_vanishes_gives_up_its_passage_and_the_car_waiting_for_it_goes_through(int southPoint, bool destroyed)
    {
        using var yard = new VehicleYard();
        var (eastbound, southbound) = yard.Crossing();
        var blocker = yard.Traffic("Blocker", southbound[southPoint], cruiseSpeed: 0f);
        var car = yard.Traffic("Car", eastbound[0]);
        car.maxJunctionWait = NeverGiveUp;
        var junction = southbound[7].junction!;

        yard.Until(() => car.isWaitingAtJunction && car.speed < 0.05f, 12f, "the car waits for the blocker");
        yard.Seconds(1f);
        Assert.True(car.isWaitingAtJunction);
        if (destroyed) EngineObject.Destroy(blocker.gameObject);
        else blocker.gameObject.SetActive(false);

        yard.Until(() => car.transform.position.X > 20f, 6f, "the car crosses once the blocker is gone");
        Assert.Empty(junction.occupants);
        Assert.Equal(0, junction.reservationCount);
    }

    [Fact]
    public void A_car_placed_on_an_entry_waits_there_for_a_car_inside_from_another_entry()
    {
        using var yard = new VehicleYard();
        var (eastbound, southbound) = yard.Crossing();
        var inside = yard.Traffic("Inside", southbound[7], cruiseSpeed: 0f);
        var placed = yard.Traffic("Placed", eastbound[5]);
        placed.maxJunctionWait = NeverGiveUp;

        yard.Seconds(3f);
        Assert.True(placed.isWaitingAtJunction);
        Assert.InRange(placed.transform.position.X, -10.01f, -9.5f);

        inside.cruiseSpeed = 10f;
        yard.Until(() => placed.transform.position.X > 20f, 8f, "the placed car crosses once the junction is clear");
    }

    private static int Through(List<AIDriver> stream)
    {
        int through = 0;
        foreach (var car in stream)
            if (car.gameObject.IsDestroyed || car.transform.position.X > 10f) through++;
        return through;
    }

    private static float ClosestPair(List<AIDriver> stream, AIDriver crossing)
    {
        float closest = float.MaxValue;
        for (int i = 0; i < stream.Count; i++)
        {
            if (stream[i].gameObject.IsDestroyed) continue;
            var at = stream[i].transform.position;
            closest = MathF.Min(closest, Vector3.Distance(at, crossing.transform.position));
            for (int j = i + 1; j < stream.Count; j++)
                if (!stream[j].gameObject.IsDestroyed) closest = MathF.Min(closest, Vector3.Distance(at, stream[j].transform.position));
        }
        return closest;
    }
}
