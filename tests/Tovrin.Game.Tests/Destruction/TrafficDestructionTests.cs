/*
 * Checks when traffic leaves the street and what the spawner's counts say afterwards. Cars and
 * walkers are placed in a `DestructionYard`, stepped by frames or seconds, then compared with the
 * spawner's vehicle, pedestrian and idle counts. Two ways out are covered: an explosion started by
 * `DestroyCar`, which runs after a delay, and a clean-up that needs both distance from the player
 * and being out of view. The clean-up acts on what an earlier frame saw, so its tests step one
 * frame before they expect a removal.
 */
using System.Numerics;
using Tovrin.Engine;
using Tovrin.Engine.Tests.Core;
using Tovrin.Game.Actors;
using Tovrin.Kits.Vehicle;

namespace Tovrin.Game.Tests.Destruction;

/// <summary>Traffic the beam blows up, and traffic cleared away far behind the player where no camera sees it.</summary>
public sealed class TrafficDestructionTests : IDisposable
{
    private readonly DestructionYard yard = new();

    [Fact]
    public void A_beam_resting_on_a_car_blows_it_up_once_half_a_second_later_and_hands_its_slot_back_once()
    {
        yard.Career(2);
        var car = yard.Car(new Vector3(3f, 0f, -20f), yaw: 40f);
        var other = yard.Car(new Vector3(-6f, 0f, -40f));
        yard.Frames(1);
        Assert.Equal(2, yard.Spawner.currentVehicles);
        // Read now because the car object is gone by the time the wreck is compared with it.
        var pose = (car.transform.position, car.transform.rotation);

        // The beam calls it every frame it rests on the car.
        for (int frame = 0; frame < 27; frame++)
        {
            // Calling this again each frame must not restart the countdown; if it did, the car
            // would still be whole when the second loop ends.
            car.DestroyCar();
            yard.Frames(1);
        }
        Assert.False(car.gameObject.IsDestroyed);
        Assert.Equal(0, yard.Count(DestructionYard.WreckName));
        for (int frame = 0; frame < 60; frame++)
        {
            // The car disappears partway through these 60 frames, and the guard keeps the loop
            // from calling into a destroyed object.
            if (!car.IsDestroyed) car.DestroyCar();
            yard.Frames(1);
        }

        Assert.True(DestructionYard.Gone(car.gameObject));
        Assert.Equal(1, yard.Spawner.idleVehicleCount);
        Assert.Equal(1, yard.Count(DestructionYard.WreckName));
        Assert.Equal(pose, (car.explodedBodyInstance!.transform.position, car.explodedBodyInstance.transform.rotation));
        Assert.Equal(1, yard.Spawner.currentVehicles);
        // A second hand-back of the same car is refused, so its slot cannot be freed twice. The
        // other car's release succeeds, which shows that the refusal belongs to the blown-up car
        // and not to the yard.
        Assert.False(yard.Spawner.Release(car.gameObject));
        Assert.True(yard.Spawner.Release(other.gameObject));
        // Not a mission hit, on the car mission either.
        Assert.Equal(0, yard.Levels.TotalCarsHitted);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_car_blown_up_in_the_tutorial_moves_it_to_the_car_step(bool tutorial)
    {
        if (tutorial) yard.Tutorial();
        else yard.Career(2);
        // One call is enough here: the countdown runs on by itself through the wait that follows.
        yard.Car(new Vector3(0f, 0f, -15f)).DestroyCar();
        yard.Seconds(DestroyActor.BlowUpDelay + 0.1f);

        Assert.Equal(tutorial, yard.Levels.TutorialModeCar!.activeSelf);
    }

    /// <summary>
    /// Rows on either side of each condition. Unseen traffic stays at z 100 and goes at z 160, so
    /// the distance limit lies between them; at z -200 the distance would do, but the camera sees
    /// the car. The last row hands back two counts for one actor, because its driver was adopted as
    /// a pedestrian.
    /// </summary>
    public static TheoryData<string, float, bool, bool, bool, int, int> Clearing => new()
    {
        // case, z (the camera looks along −Z from the origin, where the player stands), human, vehicle, removed, cars handed back, people handed back
        { "far behind, unseen", 200f, false, true, true, 1, 0 },
        { "far ahead, in view", -200f, false, true, false, 0, 0 },
        { "near behind, unseen", 100f, false, true, false, 0, 0 },
        { "near ahead, in view", -60f, false, true, false, 0, 0 },
        { "a passer-by far behind", 160f, true, false, true, 0, 1 },
        { "a car and its driver far behind", 300f, true, true, true, 1, 1 },
    };

    [Theory]
    [MemberData(nameof(Clearing))]
    public void Traffic_goes_only_when_it_is_both_far_from_the_player_and_unseen_and_hands_back_what_it_stood_for(string what, float z, bool human, bool vehicle, bool removed, int cars, int people)
    {
        var actor = Traffic(new Vector3(5f, 0f, z), human, vehicle);
        // Taken after the actor is built, so an adopted driver is already in the pedestrian count
        // and the row's numbers are pure differences.
        var before = (yard.Spawner.currentVehicles, yard.Spawner.currentPedestrians);

        // Its first frame shows whether it is seen; the next one judges.
        yard.Frames(1);
        Assert.False(DestructionYard.Gone(actor.myRoot!));
        yard.Frames(1);

        Assert.True(removed == DestructionYard.Gone(actor.myRoot!), what);
        Assert.Equal((before.currentVehicles - cars, before.currentPedestrians - people), (yard.Spawner.currentVehicles, yard.Spawner.currentPedestrians));
    }

    [Fact]
    public void Far_traffic_stays_while_the_spawner_has_no_player_and_goes_the_frame_after_the_camera_turns_away()
    {
        var car = yard.Car(new Vector3(0f, 0f, -250f));
        var player = yard.Spawner.player;
        yard.Spawner.player = null;
        yard.Frames(3);
        Assert.False(car.IsDestroyed);

        // With the player back the car is far enough away, but at z -250 it is still in front of
        // the camera, so it stays.
        yard.Spawner.player = player;
        yard.Frames(3);
        Assert.False(car.IsDestroyed);
        var camera = yard.Spawner.viewCamera!.transform;
        // A half turn makes the camera look along +Z and leaves the car behind it. The next frame
        // still judges by the last sighting, and the one after removes the car.
        camera.rotation = Mathx.Euler(0f, 180f, 0f);
        yard.Frames(1);
        Assert.False(DestructionYard.Gone(car.gameObject));
        yard.Frames(1);
        Assert.True(DestructionYard.Gone(car.gameObject));
        Assert.Equal(0, yard.Spawner.currentVehicles);
    }

    [Fact]
    public void Traffic_that_stays_costs_its_check_and_no_allocation_frame_to_frame()
    {
        for (int i = 0; i < 20; i++)
        {
            // Even cars stand close behind the camera and odd ones far ahead in view, so both
            // reasons for staying are exercised while the allocations are measured.
            yard.Car(new Vector3(i * 4f, 0f, i % 2 == 0 ? 40f : -260f));
            yard.Walker(new Vector3(i * 2f, 0f, -30f - i * 10f));
        }
        // Gets the first sighting and the first judgement over before measuring.
        yard.Frames(2);

        Assert.Equal(0, Allocations.Steady(() => yard.Frames(60)));
        // Full counts prove that nothing was removed during the measurement, so the zero belongs
        // to traffic that stays.
        Assert.Equal((20, 20), (yard.Spawner.currentVehicles, yard.Spawner.currentPedestrians));
    }

    /// <summary>A car, a passer-by, or a car whose driver the spawner counts as a passer-by of his own.</summary>
    private DestroyActor Traffic(Vector3 at, bool human, bool vehicle)
    {
        if (!vehicle) return yard.Walker(at);
        var car = yard.Car(at);
        if (!human) return car;
        var driver = new GameObject("Driver");
        driver.transform.SetParent(car.transform, false);
        // Adopting the driver adds one to the pedestrian count on top of the car's own vehicle
        // count, and removing the car has to give both back.
        yard.Spawner.Adopt(driver, TrafficKind.Pedestrian);
        car.human = true;
        return car;
    }

    public void Dispose() => yard.Dispose();
}
