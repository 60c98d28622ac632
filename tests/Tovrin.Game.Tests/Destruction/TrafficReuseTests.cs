using System.Numerics;
using Tovrin.Engine;
using Tovrin.Engine.Navigation;
using Tovrin.Engine.Physics;
using Tovrin.Game.Actors;
using Tovrin.Game.Content.Levels;
using Tovrin.Game.Tests.Controls;
using Tovrin.Kits.Vehicle;

namespace Tovrin.Game.Tests.Destruction;

/// <summary>
/// Traffic of the real game scene that the spawner sends out again behaves like new: a car yanked by
/// the rope and handed back drives its lane, counts again on the car mission and blows up again; a
/// passer-by walks again.
/// </summary>
public sealed class TrafficReuseTests : IDisposable
{
    private readonly ControlsScene scene = new(GamePlayLaunch.Career(2));
    private readonly TrafficSpawner spawner;

    public TrafficReuseTests()
    {
        spawner = TrafficSpawner.Instance!;
        scene.Game.Until(() => spawner.currentVehicles == spawner.maxVehicles, 10f, "the streets full");
    }

    [Fact]
    public void A_yanked_car_handed_back_drives_its_lane_again_counts_again_and_blows_up_again()
    {
        var yank = EngineObject.FindObjectsOfType<MoveTowardsPlayer>()[0];
        var car = yank.gameObject;
        Yank(yank);
        Assert.Equal(1, scene.Levels.TotalCarsHitted);
        scene.Game.Advance(0.3f);
        Assert.True(yank.GetComponent<ContactDamage>()!.CanDamage);

        // Handed back mid-flight, before its driver and its tyres were switched on again.
        Assert.True(spawner.Recycle(car));
        scene.Game.Until(() => car.activeInHierarchy, 30f, "the car sent out again");

        var driver = car.GetComponent<AIDriver>()!;
        Assert.Equal(AIDriverState.Driving, driver.state);
        Assert.True(driver.enabled && car.GetComponent<CarController>()!.enabled);
        Assert.True(car.GetComponent<Rigidbody>()!.isKinematic);
        Assert.False(yank.IsHitted || yank.GetComponent<ContactDamage>()!.CanDamage);
        var start = car.transform.position;
        scene.Game.Advance(3f);
        Assert.Equal(AIDriverState.Driving, driver.state);
        Assert.True(Vector3.Distance(start, car.transform.position) > 5f, "the car stood still");
        // The calls the first yank left waiting (driver back on after a second, harm off after two) were dropped.
        Assert.True(driver.enabled);

        Yank(yank);
        Assert.Equal(2, scene.Levels.TotalCarsHitted);

        var actor = car.GetComponent<DestroyActor>()!;
        Assert.False(actor.isDestroyed);
        actor.DestroyCar();
        scene.Game.Advance(DestroyActor.BlowUpDelay + 0.05f);
        Assert.NotNull(actor.explodedBodyInstance);
        Assert.False(car.activeInHierarchy);
        Assert.Equal(1, spawner.idleVehicleCount);
    }

    [Fact]
    public void A_passer_by_handed_back_walks_the_pavements_again()
    {
        var walker = EngineObject.FindObjectsOfType<NavMeshAgent>().First(a => a.GetComponent<DestroyActor>() is { human: true });
        var person = walker.gameObject;

        Assert.True(spawner.Recycle(person));
        scene.Game.Until(() => person.activeInHierarchy, 30f, "the passer-by sent out again");
        var start = person.transform.position;
        scene.Game.Advance(8f);

        Assert.True(walker.enabled && walker.hasPath);
        Assert.True(Vector3.Distance(start, person.transform.position) > 3f, "the passer-by stood still");
        Assert.Equal(spawner.maxPedestrians, spawner.currentPedestrians);
    }

    private void Yank(MoveTowardsPlayer car)
    {
        var hero = scene.Civilian.transform.position;
        car.MoveToPlayer(hero, car.transform.position + Vector3.UnitY);
    }

    public void Dispose() => scene.Dispose();
}
