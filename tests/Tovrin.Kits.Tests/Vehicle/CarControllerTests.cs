/*
 * Checks how a car answers the throttle, steering, brake and reverse keys when a player sits in
 * it. DriverIn puts the player into a car facing -Z, then the tests hold scripted keys over
 * simulated time and read the speed and heading. Keys stay down until released, so the steps build
 * on the speed reached before.
 */
using System.Numerics;
using Tovrin.Engine;
using Tovrin.Kits.Vehicle;

namespace Tovrin.Kits.Tests.Vehicle;

public sealed class CarControllerTests
{
    [Theory]
    [InlineData(Key.None, 0)]
    [InlineData(Key.D, 1)]
    [InlineData(Key.A, -1)]
    public void A_driven_car_speeds_up_with_the_throttle_and_turns_the_way_it_is_steered(Key steer, int turn)
    {
        using var yard = new VehicleYard();
        var (car, entry) = DriverIn(yard);
        var start = car.transform.position;
        var input = yard.Yard.Runtime.Input.Scripted;

        input.Press(Key.W);
        yard.Seconds(2.5f);
        Assert.True(car.forwardSpeed > 12f, $"speed {car.forwardSpeed}");
        Assert.True(car.isGrounded);
        var travelled = car.transform.position - start;
        Assert.True(Vector3.Dot(travelled, -Vector3.UnitZ) > 12f, $"travelled {travelled}");
        Assert.InRange(travelled.X, -0.2f, 0.2f);

        if (steer != Key.None) input.Press(steer);
        yard.Seconds(1f);
        var heading = car.transform.forward;
        // The car starts out facing -Z, so +X is its right. The sign of turn gives the expected
        // side, and 0.3 is the sine of about 17 degrees.
        float headingRight = Vector3.Dot(heading, Vector3.UnitX);
        if (turn == 0) Assert.InRange(headingRight, -0.02f, 0.02f);
        else Assert.True(turn * headingRight > 0.3f, $"heading {heading}");
        Assert.True(car.transform.up.Y > 0.95f, "the car stays on its wheels");
        Assert.True(entry.isDriving);
    }

    [Fact]
    public void A_car_keeps_to_its_top_speed_brakes_against_its_roll_then_reverses_and_stops_without_a_driver()
    {
        using var yard = new VehicleYard();
        var (car, entry) = DriverIn(yard);
        var input = yard.Yard.Runtime.Input.Scripted;

        input.Press(Key.W);
        yard.Seconds(12f);
        Assert.InRange(car.forwardSpeed, car.topSpeed - 2f, car.topSpeed + 0.1f);

        input.Release(Key.W);
        input.Press(Key.S);
        yard.Seconds(1f);
        // In one second of S the car must lose at least 80% of what braking gives in that time,
        // and must not yet roll backwards.
        Assert.InRange(car.forwardSpeed, 0f, car.topSpeed - car.braking * 0.8f);
        yard.Seconds(3f);
        // With S still held for three more seconds, the same key has gone over from braking to
        // reversing, limited by reverseSpeed.
        Assert.InRange(car.forwardSpeed, -car.reverseSpeed - 0.1f, -1f);

        input.Release(Key.S);
        Assert.True(entry.Leave());
        // S is up and the player is out, so the car has to come to a stop by itself.
        yard.Seconds(3f);
        Assert.InRange(car.forwardSpeed, -0.1f, 0.1f);
    }

    /// <summary>A parked car with the player got into it, by the on-screen button.</summary>
    private static (CarController Car, CarEntry Entry) DriverIn(VehicleYard yard)
    {
        var car = yard.Car("Car", Vector3.Zero).GetComponent<CarController>()!;
        var player = new GameObject("Player");
        player.transform.position = new Vector3(-1.5f, 0f, 0f);
        var entry = player.AddComponent<CarEntry>();
        yard.Seconds(1f);
        Assert.True(entry.Toggle());
        return (car, entry);
    }
}
