/*
 * Checks gang cars and the helicopter in the test street: destroying one removes it, leaves a
 * single wreck where it was and may advance the mission. Each test picks a career level first, as
 * the level decides whether the vehicle counts, then builds its vehicles and runs a frame before
 * using them. The yard is made anew for each test case, so counts and wrecks start from nothing.
 */
using System.Numerics;
using Tovrin.Engine;
using Tovrin.Engine.Physics;
using Tovrin.Game.Actors;

namespace Tovrin.Game.Tests.Destruction;

/// <summary>The gang cars and the helicopter the beam destroys: gone at once into their wreck, counted on their missions.</summary>
public sealed class MissionVehicleTests : IDisposable
{
    private readonly DestructionYard yard = new();

    [Theory]
    [InlineData(4, 1)]
    [InlineData(14, 1)]
    [InlineData(8, 0)]
    public void A_gang_car_burnt_counts_once_on_the_gang_car_missions_even_after_its_pull_was_counted(int level, int perHit)
    {
        yard.Career(level);
        // With a target of 5 the two counts below stay short of a win, so the mission cannot end
        // halfway through the test.
        yard.Game.SelectedLevel!.TotalCarsToHit = 5;
        var car = GangCar(new Vector3(2f, 0f, -25f), yaw: 20f);
        yard.Frames(1);
        car.MoveToPlayer(Vector3.Zero, car.transform.position + Vector3.UnitY);
        Assert.Equal(perHit, yard.Levels.TotalCarsHitted);
        // Taken before the car is destroyed, to compare with the wreck afterwards.
        var pose = (car.transform.position, car.transform.rotation);

        // The calls go on after the car object is gone, and must neither count again nor leave
        // another wreck.
        for (int frame = 0; frame < 5; frame++)
        {
            car.DestroyCar();
            yard.Frames(1);
        }

        // One count comes from the pull and one from the burning: 2 on levels 4 and 14, 0 on level
        // 8.
        Assert.Equal(2 * perHit, yard.Levels.TotalCarsHitted);
        Assert.True(car.gameObject.IsDestroyed);
        Assert.Equal(1, yard.Count(DestructionYard.WreckName));
        Assert.Equal(pose, (car.explodedBodyInstance!.transform.position, car.explodedBodyInstance.transform.rotation));
    }

    [Fact]
    public void The_last_gang_car_burnt_wins_its_mission()
    {
        yard.Career(4);
        yard.Game.SelectedLevel!.TotalCarsToHit = 2;
        var cars = new[] { GangCar(new Vector3(0f, 0f, -20f)), GangCar(new Vector3(8f, 0f, -30f)) };
        yard.Frames(1);

        cars[0].DestroyCar();
        Assert.False(yard.Game.IsGameEnded);
        cars[1].DestroyCar();
        // No frame runs between the call and this check, so the win has to be set within
        // DestroyCar.
        Assert.True(yard.Game.IsGameEnded);
    }

    [Theory]
    [InlineData(7, true)]
    [InlineData(12, true)]
    [InlineData(4, false)]
    public void The_helicopter_burnt_wins_the_helicopter_missions_at_once_and_burns_once_on_any(int level, bool wins)
    {
        yard.Career(level);
        var heli = new GameObject("Helicopter") { tag = "Helicopter" };
        heli.transform.position = new Vector3(0f, 30f, -60f);
        heli.AddComponent<Rigidbody>().isKinematic = true;
        var flight = heli.AddComponent<HelicopterMoving>();
        flight.FiredBody = DestructionYard.Wreck;
        yard.Frames(1);

        // Both calls fall in the same frame, so burning only once cannot depend on a frame passing
        // in between.
        flight.FireHelicopter();
        flight.FireHelicopter();
        yard.Frames(1);

        Assert.Equal(wins, yard.Game.IsGameEnded);
        Assert.True(heli.IsDestroyed);
        Assert.Equal(1, yard.Count(DestructionYard.WreckName));
        Assert.Equal(new Vector3(0f, 30f, -60f), flight.FiredBodyInstance!.transform.position);
    }

    private static WayPointsMovement GangCar(Vector3 at, float yaw = 0f)
    {
        var car = new GameObject("GangsterCar") { tag = "GangsterCar" };
        car.transform.position = at;
        car.transform.rotation = Mathx.Euler(0f, yaw, 0f);
        car.AddComponent<BoxCollider>().size = new Vector3(1.8f, 1.4f, 4.4f);
        car.AddComponent<Rigidbody>().isKinematic = true;
        var mover = car.AddComponent<WayPointsMovement>();
        mover.explodedBody = DestructionYard.Wreck;
        return mover;
    }

    public void Dispose() => yard.Dispose();
}
