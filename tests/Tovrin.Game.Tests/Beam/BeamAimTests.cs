using System.Numerics;
using Tovrin.Engine;
using Tovrin.Engine.Physics;

namespace Tovrin.Game.Tests.Beam;

/// <summary>Where the beam's line and flare end, by what the camera's ray meets, and what it does to a loose prop.</summary>
public sealed class BeamAimTests
{
    [Theory]
    [InlineData("Untagged", 10f, false)]      // a wall: the line runs on to its default end, the flare sits on the wall
    [InlineData("Untagged", 99f, false)]      // still within the 100 m reach
    [InlineData("Untagged", 101f, false)]     // out of reach: both at the default end
    [InlineData("Car", 12f, true)]
    [InlineData("Car", 101f, true)]
    [InlineData("GangsterCar", 12f, true)]
    [InlineData("Props", 12f, true)]          // a prop without a body is burnt where it stands
    [InlineData("Enemy", 12f, true)]
    [InlineData("Helicopter", 12f, true)]
    public void The_line_ends_on_what_burns_and_the_flare_on_whatever_the_ray_meets(string tag, float ahead, bool burns)
    {
        using var yard = new BeamYard();
        yard.Box(tag, ahead);
        yard.Fire();
        yard.Frames(20);

        bool inReach = ahead < 100f;
        var hitPoint = yard.View.position + new Vector3(0f, 0f, -ahead);
        var line = yard.Powers.EyeFireLine!;
        Near(yard.Powers.EyeFireStartPoint!.position, line.GetPosition(0));
        Near(burns && inReach ? hitPoint : yard.DefaultEndPoint, line.GetPosition(1));
        Near(inReach ? hitPoint : yard.DefaultEndPoint, yard.Powers.RedFlare!.position);
        // Logged as the beam lands on a car, not again for every frame it rests there.
        int logged = tag is "Car" or "GangsterCar" && inReach ? 1 : 0;
        Assert.Equal(logged, yard.Log.Count(l => l == "Car"));
    }

    [Fact]
    public void A_beam_that_moves_off_a_car_and_back_logs_it_again()
    {
        using var yard = new BeamYard();
        var car = yard.Box("Car", 12f);
        yard.Fire();
        car.SetActive(false);
        yard.Frames(3);
        car.SetActive(true);
        yard.Frames(3);
        Assert.Equal(2, yard.Log.Count(l => l == "Car"));
    }

    [Fact]
    public void A_prop_in_the_beam_falls_free_and_is_blasted_up_again_every_frame()
    {
        using var yard = new BeamYard();
        var prop = yard.Box("Props", 8f, mass: 200f, size: 2f);
        var body = prop.GetComponent<Rigidbody>()!;
        yard.Fire();
        Assert.False(body.isKinematic);
        Assert.True(body.useGravity);
        for (int frame = 0; frame < 5; frame++)
        {
            float before = body.velocity.Y;
            yard.Frames(1);
            // 200 N·s a frame on 200 kg, less the fall-off over the metre to its centre, less a frame of gravity.
            Assert.InRange(body.velocity.Y - before, 0.6f, 1f);
        }
    }

    [Theory]
    [InlineData("Untagged")]
    [InlineData("Car")]
    [InlineData("Props")]
    public void A_steady_beam_allocates_nothing_frame_to_frame(string tag)
    {
        using var yard = new BeamYard();
        yard.Box(tag, 12f, mass: tag == "Props" ? 50000f : 0f, size: 6f);
        yard.Fire();
        Assert.Equal(0, Tovrin.Engine.Tests.Core.Allocations.Steady(() => yard.Frames(60)));
    }

    private static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 0.02f, $"expected {expected}, was {actual}");
}
