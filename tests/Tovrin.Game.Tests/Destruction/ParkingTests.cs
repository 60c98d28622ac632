/*
 * Moves a car step by step into a trigger box and checks whether the tutorial is completed, for
 * three game modes and for a box with another tag. The test calls no parking method itself: the
 * overlap has to be noticed as the frames run.
 */
using System.Numerics;
using Tovrin.Engine;
using Tovrin.Engine.Physics;
using Tovrin.Game.Actors;

namespace Tovrin.Game.Tests.Destruction;

/// <summary>The tutorial's car driven into a bay: the bay's trigger alone is enough, and it ends the lesson in any mode.</summary>
public sealed class ParkingTests : IDisposable
{
    private readonly DestructionYard yard = new();

    [Theory]
    [InlineData("tutorial", "Parking", true)]
    [InlineData("free", "Parking", true)]
    [InlineData("career", "Parking", true)]
    [InlineData("tutorial", "CheckPoint", false)]
    public void Driving_the_car_into_a_parking_bay_completes_the_tutorial_whatever_the_mode(string mode, string bayTag, bool completes)
    {
        // The free case needs no branch, because the yard is built in free mode.
        if (mode == "tutorial") yard.Tutorial();
        else if (mode == "career") yard.Career(4);
        var bay = new GameObject("Bay") { tag = bayTag };
        bay.transform.position = new Vector3(0f, 1f, -30f);
        var zone = bay.AddComponent<BoxCollider>();
        zone.isTrigger = true;
        zone.size = new Vector3(3f, 2f, 5f);

        var car = new GameObject("PlayerCar");
        car.transform.position = new Vector3(0f, 0.8f, -10f);
        car.AddComponent<BoxCollider>().size = new Vector3(1.8f, 1f, 4.4f);
        car.AddComponent<Rigidbody>().isKinematic = true;
        car.AddComponent<PlayerCar>();
        yard.Frames(3);
        Assert.False(yard.Hud.TutorialCompleteMainPanel!.activeSelf);

        // Ninety steps of 0.25 take the car from z = -10 to -32.5. The bay spans -27.5 to -32.5
        // and the car reaches 2.2 ahead of its centre, so they first meet near z = -25.3.
        for (int frame = 0; frame < 90; frame++)
        {
            car.transform.position += new Vector3(0f, 0f, -0.25f);
            yard.Frames(1);
        }

        Assert.Equal(completes, yard.Hud.TutorialCompleteMainPanel.activeSelf);
        Assert.Equal(completes, yard.Game.IsGameEnded);
    }

    public void Dispose() => yard.Dispose();
}
