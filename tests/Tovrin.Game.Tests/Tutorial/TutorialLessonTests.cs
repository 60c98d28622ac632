using System.Numerics;
using Tovrin.Engine;
using Tovrin.Game.Actors;
using Tovrin.Game.Content.Levels;
using Tovrin.Game.Tests.Controls;
using Tovrin.Kits.Vehicle;

namespace Tovrin.Game.Tests.Tutorial;

/// <summary>
/// The tutorial's last three stages in the real scene, each started by the actor that ends the one
/// before: the hero reaching the tutorial's ring brings the eye beam, a traffic car blown up brings the
/// car to take, sitting in it brings the parking bay, and the car driven into the bay ends the lesson.
/// </summary>
public sealed class TutorialLessonTests
{
    [Fact]
    public void The_ring_a_blown_up_car_the_tutorial_car_and_the_bay_lead_the_lesson_to_its_end()
    {
        using var scene = new ControlsScene(GamePlayLaunch.Tutorial);
        scene.Transform();
        var hud = scene.Hud;
        var levels = scene.Levels;

        levels.SetTutorialModeCheckPoint();
        var ring = levels.TutorialModeCheckPoint!;
        scene.Hero.transform.position = ring.transform.position;
        scene.Game.Advance(0.3f);
        Assert.True(ring.IsDestroyed, "the ring is taken away");
        Assert.True(hud.EyeFireButton!.activeSelf, "the eye beam comes");
        Assert.False(levels.Arrow!.activeSelf);

        var traffic = FirstTrafficCar();
        traffic.DestroyCar();
        scene.Game.Advance(0.6f);
        var car = levels.TutorialModeCar!;
        Assert.True(car.activeSelf && levels.TutorialModeCarPickPoint!.activeSelf, "the car to take waits by the kerb");

        scene.Hero.transform.position = car.transform.position + new Vector3(0f, 0f, 3f);
        scene.Game.Advance(0.1f);
        Assert.True(scene.Hero.GetComponent<CarEntry>()!.TryEnter(car.GetComponent<CarController>()));
        scene.Game.Advance(0.5f);
        var bay = levels.TutorialModeParkingPoint!;
        Assert.True(bay.activeSelf, "the bay shows once he sits in the car");
        Assert.False(hud.TutorialCompleteMainPanel!.activeSelf);

        car.transform.position = bay.transform.position + new Vector3(0f, 0.5f, 0f);
        scene.Game.Advance(0.5f);
        Assert.True(hud.TutorialCompleteMainPanel.activeSelf, "the lesson is over");
    }

    private static DestroyActor FirstTrafficCar()
    {
        foreach (var actor in EngineObject.FindObjectsOfType<DestroyActor>())
            if (actor.vehicle) return actor;
        throw new InvalidOperationException("no traffic car in the tutorial's streets");
    }
}
