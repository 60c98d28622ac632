/*
 * Measures the flight of pulled actors and what follows it. Each test notes the launch position,
 * pulls, and hands over to Flight, which steps the yard until the actor is down and returns its
 * highest Y and its landing point. The traffic car test then waits for the AIDriver to return to
 * Driving and checks that it follows the lane through the hero's position instead of the one it
 * left.
 */
using System.Numerics;
using Tovrin.Engine;
using Tovrin.Engine.Physics;
using Tovrin.Kits.Vehicle;

namespace Tovrin.Game.Tests.Pulls;

/// <summary>How far and how high a yank throws each actor, and what the traffic car's driver does once it lies still.</summary>
public sealed class ThrowTests
{
    [Theory]
    [InlineData(10f)]
    [InlineData(25f)]
    [InlineData(45f)]
    public void A_pulled_traffic_car_is_thrown_to_the_hero_and_its_driver_takes_it_on_along_the_lane_there(float distance)
    {
        using var yard = new PullYard();
        var lanes = new LaneGraph();
        LaneGraph.Current = lanes;
        var start = lanes.AddPath(Line(0f), loop: false);
        // The second lane passes through the spot where the hero will stand, so the X the car
        // settles on tells which lane its driver took.
        lanes.AddPath(Line(distance), loop: false);
        var car = yard.TrafficCar(Vector3.Zero);
        var driver = car.GetComponent<AIDriver>()!;
        driver.PlaceOn(start[0]);
        yard.Seconds(2f);
        Assert.Equal(AIDriverState.Driving, driver.state);

        var launch = car.transform.position;
        var hero = launch + new Vector3(distance, 0f, 0f);
        car.GetComponent<Actors.MoveTowardsPlayer>()!.MoveToPlayer(hero, launch + new Vector3(1f, 1f, 0f));
        var (peak, landing) = Flight(yard, car);
        Assert.InRange(peak, 0.5f, 1.5f);
        // The car may fall short by up to 30 % but not overshoot: for 25 m it must land 17.5 to 25
        // m away.
        Assert.InRange(landing.X - launch.X, 0.7f * distance, distance);

        yard.Until(() => driver.state == AIDriverState.Driving, 6f, "the driver takes the car back");
        var rejoined = car.transform.position;
        Assert.InRange(rejoined.X, distance - 5f, distance + 5f);
        Assert.True(car.GetComponent<Rigidbody>()!.isKinematic);
        yard.Seconds(4f);
        Assert.InRange(car.transform.position.X, distance - 0.1f, distance + 0.1f);
        Assert.True(rejoined.Z - car.transform.position.Z > 10f, "it drives on down the hero's lane");
    }

    [Theory]
    //          gang car or helicopter, start height
    [InlineData(true, 0f)]
    [InlineData(false, 30f)]
    public void A_pulled_gang_car_flies_a_high_arc_and_the_helicopter_falls_spinning_and_both_come_down_by_the_hero(bool gangCar, float height)
    {
        using var yard = new PullYard();
        var actor = gangCar
            ? yard.GangCar([Vector3.Zero, new Vector3(0f, 0f, -40f)])
            : yard.Helicopter(new Vector3(0f, height, 0f));
        yard.Frames(3);
        var launch = actor.transform.position;
        yard.Pull(actor);
        // Taken after the pull, so only turning during the flight counts as spin.
        var turned = actor.transform.rotation;

        var (peak, landing) = Flight(yard, actor);
        if (gangCar) Assert.True(peak > 3f, $"peak {peak}");
        // Projects the throw onto the level direction to the hero. That direction has no Y, so the
        // helicopter's 30 m drop adds nothing; the accepted range is 10.5 to 16 m.
        float along = Vector3.Dot(landing - launch, Vector3.Normalize((PullYard.HeroSpot - launch) with { Y = 0f }));
        Assert.InRange(along, 0.7f * PullYard.HeroSpot.X, PullYard.HeroSpot.X + 1f);
        // The dot product of two rotations is the cosine of half the angle between them, so below
        // 0.9 means more than about 52 degrees. The absolute value is needed because q and −q are
        // the same rotation.
        if (!gangCar) Assert.True(MathF.Abs(Quaternion.Dot(turned, actor.transform.rotation)) < 0.9f, "it spun on its way down");
    }

    /// <summary>Runs until the thrown actor is back on the ground: its highest point and where it came down.</summary>
    private static (float Peak, Vector3 Landing) Flight(PullYard yard, GameObject actor)
    {
        float peak = actor.transform.position.Y;
        var body = actor.GetComponent<Rigidbody>()!;
        for (int frame = 0; frame < 600; frame++)
        {
            yard.Frames(1);
            peak = MathF.Max(peak, actor.transform.position.Y);
            // A car just leaving the ground is also low and not falling, so the first eleven
            // frames cannot count as a landing.
            if (frame > 10 && body.velocity.Y > -0.5f && actor.transform.position.Y < 0.3f) return (peak, actor.transform.position);
        }
        Assert.Fail($"still flying at {actor.transform.position}");
        return default;
    }

    /// <summary>A one-way lane down −Z at <paramref name="x"/>, a point every 10 m.</summary>
    private static List<Vector3> Line(float x)
    {
        var points = new List<Vector3>();
        // Runs from Z = 40 down to Z = −290, leaving road behind the origin as well as ahead of
        // it.
        for (int i = -4; i < 30; i++) points.Add(new Vector3(x, 0f, -10f * i));
        return points;
    }
}
