using System.Numerics;
using Tovrin.Engine;
using Tovrin.Engine.Physics;
using Tovrin.Kits.Vehicle;

namespace Tovrin.Kits.Tests.Vehicle;

public sealed class WheelSpinTests
{
    [Theory]
    [InlineData(0.1f, 0f, -1, 0)]    // straight ahead: the tyre's top rolls forward, no steering
    [InlineData(0.1f, -0.6f, -1, 1)] // ahead, nose turning right: front wheels to the right
    [InlineData(0.1f, 0.6f, -1, -1)] // ahead, nose turning left
    [InlineData(-0.1f, -0.6f, 1, -1)] // reversing while the nose swings right: the wheels are turned left
    public void Wheels_roll_the_way_the_car_moves_and_the_front_ones_steer_into_its_turn(float metresPerFrame, float yawPerFrame, int topMoves, int steerSign)
    {
        using var yard = new VehicleYard();
        var car = yard.Car("Car", Vector3.Zero);
        car.GetComponent<Rigidbody>()!.isKinematic = true;
        var front = car.transform.Find("WheelFrontLeft")!.GetComponent<WheelSpin>()!;
        var rear = car.transform.Find("WheelRearLeft")!.GetComponent<WheelSpin>()!;
        yard.Yard.Frame();

        car.transform.position += car.transform.forward * metresPerFrame;
        yard.Yard.Frame();
        var top = Vector3.Transform(new Vector3(0f, front.radius, 0f), rear.transform.localRotation);
        // Forward is −Z: a tyre rolling ahead carries its top point towards −Z.
        Assert.Equal(topMoves, Math.Sign(top.Z));

        for (int i = 0; i < 30; i++)
        {
            car.transform.Rotate(new Vector3(0f, yawPerFrame, 0f));
            car.transform.position += car.transform.forward * metresPerFrame;
            yard.Yard.Frame();
        }
        Assert.Equal(steerSign, MathF.Abs(front.steerAngle) < 1f ? 0 : Math.Sign(front.steerAngle));
        Assert.Equal(0f, rear.steerAngle);
    }
}
