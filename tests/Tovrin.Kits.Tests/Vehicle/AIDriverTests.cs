/*
 * Checks how a traffic car moves along a lane, yields to cars and junctions, and hands itself over
 * to physics and back. The tests place cars on lane points of a VehicleYard, run simulated time,
 * and read speed, position and driver state. A cruise speed of zero makes a traffic car a standing
 * obstacle, and raising it later clears the way. Switching the driver's enabled flag moves the car
 * between lane driving, with a kinematic body, and free physics.
 */
using System.Numerics;
using Tovrin.Engine;
using Tovrin.Engine.Physics;
using Tovrin.Kits.Vehicle;

namespace Tovrin.Kits.Tests.Vehicle;

public sealed class AIDriverTests
{
    [Fact]
    public void A_car_follows_its_lane_stops_behind_a_stopped_car_and_moves_on_when_it_goes()
    {
        using var yard = new VehicleYard();
        var lane = yard.Lane(Vector3.Zero, -Vector3.UnitZ, 30);
        var lead = yard.Traffic("Lead", lane[5], cruiseSpeed: 0f);
        var follower = yard.Traffic("Follower", lane[0]);

        yard.Seconds(1.5f);
        Assert.True(follower.speed > 3f, $"speed {follower.speed}");
        Assert.InRange(follower.transform.position.X, -0.01f, 0.01f);
        Assert.True(Vector3.Dot(follower.transform.forward, -Vector3.UnitZ) > 0.99f);

        yard.Seconds(10f);
        float gap = Vector3.Distance(follower.transform.position, lead.transform.position);
        // The gap is measured between the cars' positions. It may shrink to 60% of followDistance
        // and may be at most 1 m longer, which leaves room for how the follower brakes.
        Assert.InRange(gap, follower.followDistance * 0.6f, follower.followDistance + 1f);
        Assert.True(follower.speed < 0.05f, $"speed {follower.speed}");

        lead.cruiseSpeed = 10f;
        yard.Seconds(8f);
        Assert.True(follower.transform.position.Z < -80f, $"follower at {follower.transform.position}");
        Assert.True(Vector3.Distance(follower.transform.position, lead.transform.position) >= follower.followDistance * 0.6f);
    }

    [Fact]
    public void A_car_stops_for_a_parked_car_in_its_lane_and_pushes_on_once_its_patience_is_spent()
    {
        using var yard = new VehicleYard();
        var lane = yard.Lane(Vector3.Zero, -Vector3.UnitZ, 30);
        // This one has no cruise speed to raise later, so the follower can get on only by running
        // out of patience.
        var parked = yard.Car("Parked", new Vector3(0f, 0f, -60f));
        var driver = yard.Traffic("Car", lane[0]);
        driver.obstaclePatience = 3f;

        yard.Until(() => driver.speed < 0.05f && driver.transform.position.Z < -40f, 12f, "the car stops behind the parked one");
        float gap = Vector3.Distance(driver.transform.position, parked.transform.position);
        // Positions one car length apart mean two cars of this length touch, so the bounds ask for
        // 0.5 to 3 m of clear road between them.
        Assert.InRange(gap, CarFactory.Length + 0.5f, CarFactory.Length + 3f);
        // Two seconds are short of the 3 s of patience, so the car must still be standing.
        yard.Seconds(2f);
        Assert.True(driver.speed < 0.05f);

        // Z below -58 is within 2 m of the parked car's starting position, which is less than the
        // gap checked above, so the car has driven on into it.
        yard.Until(() => driver.transform.position.Z < -58f, 6f, "the car pushes on");
    }

    [Fact]
    public void A_traffic_car_whose_driver_is_switched_off_takes_a_throw_in_the_same_frame()
    {
        using var yard = new VehicleYard();
        var lane = yard.Lane(Vector3.Zero, -Vector3.UnitZ, 30);
        var driver = yard.Traffic("Car", lane[0]);
        var body = driver.GetComponent<Rigidbody>()!;
        yard.Seconds(2f);
        var start = driver.transform.position;
        var hero = start + new Vector3(30f, 0f, 0f);

        // What a pull does: stop the driver, blow the car up at the hit point, throw it at the hero.
        driver.enabled = false;
        // No frame runs between switching the driver off and these impulses, so the body must take
        // forces at once. The blast sits 1 m to the -X side and pushes towards the hero, and the
        // throw adds 30 m * 500 = 15000 along +X.
        body.AddExplosionForce(20000f, start + new Vector3(-1f, 0.5f, 0f), 100f, 10f, ForceMode.Impulse);
        body.AddForce((hero - start) * 500f, ForceMode.Impulse);
        yard.Seconds(0.5f);

        var moved = driver.transform.position - start;
        Assert.True(moved.X > 3f, $"moved {moved}");
        Assert.True(moved.Y > 0.5f, $"moved {moved}");
    }

    [Theory]
    [InlineData(0f, AIDriverState.Driving)]   // switched off and on: rolls to a stop, then drives on
    [InlineData(3f, AIDriverState.Driving)]   // knocked a few metres aside: rejoins its lane
    [InlineData(25f, AIDriverState.Stranded)] // thrown far from every lane: stays where it lands
    public void A_switched_off_driver_leaves_the_car_to_physics_and_switched_on_again_drives_on_from_where_it_came_to_rest(float shove, AIDriverState after)
    {
        using var yard = new VehicleYard();
        var lane = yard.Lane(Vector3.Zero, -Vector3.UnitZ, 30);
        var driver = yard.Traffic("Car", lane[0]);
        var body = driver.GetComponent<Rigidbody>()!;
        yard.Seconds(3f);
        Assert.True(body.isKinematic);

        driver.enabled = false;
        Assert.False(body.isKinematic);
        Assert.Equal(AIDriverState.Off, driver.state);
        // The shove is sideways with 30% of it upwards: 3 gives (3, 0.9, 0) and 25 gives (25, 7.5,
        // 0). It is added to the speed the car already has from driving.
        if (shove > 0f) body.velocity += new Vector3(shove, shove * 0.3f, 0f);
        yard.Seconds(1f);
        driver.enabled = true;
        yard.Until(() => body.velocity.Length() < 0.1f, 6f, "the car comes to rest under physics");
        var rest = driver.transform.position;
        // Switching the driver on does not take the car back straight away: it stays with physics
        // in Settling until it has come to rest, and only then is Driving or Stranded chosen.
        Assert.Equal(AIDriverState.Settling, driver.state);

        yard.Seconds(3f);
        Assert.Equal(after, driver.state);
        // The lane runs along -Z, so this is the distance gained down the lane since the car came
        // to rest, with sideways movement left out.
        float onward = Vector3.Dot(driver.transform.position - rest, -Vector3.UnitZ);
        if (after == AIDriverState.Driving)
        {
            Assert.True(body.isKinematic);
            Assert.True(onward > 5f, $"moved {onward} m on");
        }
        else Assert.InRange(onward, -0.5f, 0.5f);
    }

    [Fact]
    public void A_car_that_comes_to_rest_on_its_side_beside_its_lane_stays_there()
    {
        using var yard = new VehicleYard();
        var lane = yard.Lane(Vector3.Zero, -Vector3.UnitZ, 30);
        var driver = yard.Traffic("Car", lane[0]);
        var body = driver.GetComponent<Rigidbody>()!;
        yard.Seconds(2f);

        driver.enabled = false;
        // A quarter turn about Z, the axis the lane runs along, lays the car on its side. It is
        // moved only 2 m off the lane and lifted 1 m so that it drops from above the ground.
        driver.transform.rotation = Mathx.Euler(0f, 0f, 90f) * driver.transform.rotation;
        driver.transform.position += new Vector3(2f, 1f, 0f);
        driver.enabled = true;
        yard.Seconds(4f);
        Assert.Equal(AIDriverState.Stranded, driver.state);
        // A stranded car keeps its free body, so it can still be pushed about by physics.
        Assert.False(body.isKinematic);
        var lying = driver.transform.position;
        yard.Seconds(3f);
        Assert.True(Vector3.Distance(lying, driver.transform.position) < 0.2f, "it stays a wreck");
    }

    [Theory]
    [InlineData(true, -10f, true)]    // a car from the crossing lane is inside: wait at the entry
    [InlineData(false, -17.5f, false)] // a car from the same entry is inside: just follow it
    public void A_car_waits_at_a_junction_only_for_a_car_from_another_entry(bool fromCrossLane, float stopX, bool waits)
    {
        using var yard = new VehicleYard();
        var (eastbound, southbound) = yard.Crossing();
        var blocker = yard.Traffic("Blocker", fromCrossLane ? southbound[6] : eastbound[5], cruiseSpeed: 0f);
        var car = yard.Traffic("Car", eastbound[0]);

        yard.Seconds(12f);
        Assert.InRange(car.transform.position.X, stopX - 1.5f, stopX + 0.01f);
        Assert.True(car.speed < 0.05f, $"speed {car.speed}");
        // Both cases end with the car standing, so this flag tells a wait at the entry from plain
        // following.
        Assert.Equal(waits, car.isWaitingAtJunction);

        blocker.cruiseSpeed = 10f;
        yard.Until(() => car.transform.position.X > 20f, 10f, "the car crosses once the junction is clear");
    }

    [Fact]
    public void A_car_that_has_waited_its_longest_at_a_junction_goes_in_anyway()
    {
        using var yard = new VehicleYard();
        var (eastbound, southbound) = yard.Crossing();
        yard.Traffic("Blocker", southbound[6], cruiseSpeed: 0f);
        var car = yard.Traffic("Car", eastbound[0]);
        car.maxJunctionWait = 3f;

        yard.Until(() => car.isWaitingAtJunction && car.speed < 0.05f, 12f, "the car waits");
        // The car stands for 2.5 s, still under its 3 s limit. The blocker does not move in this
        // test, so getting past X = 20 afterwards can come only from the limit.
        yard.Seconds(2.5f);
        Assert.True(car.isWaitingAtJunction);
        yard.Until(() => car.transform.position.X > 20f, 8f, "the car gives up waiting");
    }
}
