/*
 * Follows cars and people through being spawned, handed back with Recycle, kept idle and sent out
 * again. The constructor swaps in templates that count their builds and fills the town, so the
 * tests start at the spawner's limits. Recycling then leaves a gap the spawner has to close, and
 * the build counters show whether it reused something or built anew. Probe sits on cars and people
 * alike and records the state in which it was reset.
 */
using System.Numerics;
using Tovrin.Engine;
using Tovrin.Engine.Physics;
using Tovrin.Engine.Rendering;
using Tovrin.Kits.Vehicle;

namespace Tovrin.Kits.Tests.Vehicle;

/// <summary>Traffic the game hands back waits switched off and is what the spawner sends out next, reset, instead of a new build.</summary>
public sealed class TrafficReuseTests : IDisposable
{
    private readonly VehicleYard yard = new();
    private readonly TrafficSpawner spawner;
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so these counts start from
    /// zero and cover one town only.
    /// </summary>
    private int carsBuilt, peopleBuilt;

    public TrafficReuseTests()
    {
        spawner = TrafficSpawnerTests.Town(yard, out _);
        spawner.vehicleTemplate = new Template("TrafficCar", () =>
        {
            carsBuilt++;
            var car = CarFactory.Build("TrafficCar", new Material(Vector4.One));
            car.AddComponent<AIDriver>();
            // People carry a Probe too, so the tests pick out a person as a Probe without an
            // AIDriver beside it.
            car.AddComponent<Probe>();
            return car;
        });
        spawner.pedestrianTemplate = new Template("Person", () =>
        {
            peopleBuilt++;
            var person = new GameObject("Person");
            person.AddComponent<Probe>();
            return person;
        });
        yard.Until(() => spawner.currentVehicles == spawner.maxVehicles && spawner.currentPedestrians == spawner.maxPedestrians, 20f, "the town full");
    }

    [Fact]
    public void A_car_thrown_off_its_lane_and_handed_back_comes_out_again_reset_and_drives_its_lane()
    {
        var car = Live<AIDriver>()[0];
        var person = Live<Probe>().First(p => p.GetComponent<AIDriver>() == null);
        // The rope's yank: the driver off, the car a tumbling body.
        car.enabled = false;
        var body = car.GetComponent<Rigidbody>()!;
        body.angularVelocity = new Vector3(3f, 0f, 1f);
        yard.Seconds(0.3f);
        var probe = car.GetComponent<Probe>()!;
        // Stands for state left over from the car's last outing, which only ResetForReuse clears.
        probe.dirty = true;

        Assert.True(spawner.Recycle(car.gameObject));
        Assert.True(spawner.Recycle(person.gameObject));
        // The car is already waiting, and taking it a second time would count it out twice and
        // could send one object out as two.
        Assert.False(spawner.Recycle(car.gameObject));
        Assert.False(car.gameObject.activeSelf);
        Assert.Equal((spawner.maxVehicles - 1, spawner.maxPedestrians - 1), (spawner.currentVehicles, spawner.currentPedestrians));
        Assert.Equal((1, 1), (spawner.idleVehicleCount, spawner.idlePedestrianCount));

        yard.Until(() => car.gameObject.activeSelf && person.gameObject.activeSelf, 5f, "the kept car and person sent out again");
        // The totals still equal the limits that the first filling reached, so both gaps were
        // closed without a build.
        Assert.Equal((spawner.maxVehicles, spawner.maxPedestrians), (carsBuilt, peopleBuilt));
        Assert.Equal((spawner.maxVehicles, spawner.maxPedestrians), (spawner.currentVehicles, spawner.currentPedestrians));
        Assert.Equal((0, 0), (spawner.idleVehicleCount, spawner.idlePedestrianCount));
        // Each reset once, while still switched off, where it reappears.
        Assert.Equal((1, false, false), (probe.resets, probe.dirty, probe.activeAtReset));
        // The car must be put in its new place before ResetForReuse runs, so that a component can
        // rely on its position there.
        Assert.Equal(car.transform.position, probe.placeAtReset);
        Assert.True(car.enabled);
        Assert.Equal(AIDriverState.Driving, car.state);
        // The car was handed back as a free, spinning body, so both the kinematic flag and the
        // spin have to be put right.
        Assert.True(body.isKinematic);
        Assert.Equal(Vector3.Zero, body.angularVelocity);
        var start = car.transform.position;
        yard.Seconds(3f);
        Assert.Equal(AIDriverState.Driving, car.state);
        // The lanes run east; the car stays on its lane as it drives.
        Assert.True(car.transform.position.X - start.X > 5f, $"drove from {start} to {car.transform.position}");
        Assert.Equal(start.Z, car.transform.position.Z, 0.01f);
    }

    public static TheoryData<string> Refused => new() { "not traffic", "released", "destroyed", "carrying counted traffic" };

    [Theory]
    [MemberData(nameof(Refused))]
    public void What_the_spawner_does_not_count_as_a_whole_is_refused_and_left_as_it_was(string what)
    {
        var car = Live<AIDriver>()[0].gameObject;
        // Only the first case uses an object the spawner did not send out. The others spoil a car
        // that it did.
        var target = what == "not traffic" ? new GameObject("Crate") : car;
        switch (what)
        {
            case "released":
                spawner.Release(car);
                break;
            case "destroyed":
                EngineObject.Destroy(car);
                break;
            case "carrying counted traffic":
                // The rider is itself counted traffic, so putting the car away would switch off a
                // person who still counts as out in the town.
                var rider = Live<Probe>().First(p => p.GetComponent<AIDriver>() == null).gameObject;
                rider.transform.SetParent(car.transform, true);
                break;
        }
        // Read after the case is set up, because releasing or destroying the car may change the
        // count by itself. Only a change made by Recycle must fail the test.
        int counted = spawner.currentVehicles;

        Assert.False(spawner.Recycle(target));
        Assert.True(target.activeSelf);
        Assert.Equal((counted, 0), (spawner.currentVehicles, spawner.idleVehicleCount));
    }

    [Fact]
    public void A_kept_car_destroyed_while_it_waits_is_passed_over_for_a_new_one()
    {
        var car = Live<AIDriver>()[0].gameObject;
        Assert.True(spawner.Recycle(car));
        EngineObject.Destroy(car);

        yard.Until(() => spawner.currentVehicles == spawner.maxVehicles, 5f, "the car made up");

        // The first filling built maxVehicles cars and the destroyed one needed a single
        // replacement. With a limit of 5, for example, that makes 6 builds.
        Assert.Equal(spawner.maxVehicles + 1, carsBuilt);
        // The destroyed car must also be dropped from the idle ones, not merely skipped.
        Assert.Equal(0, spawner.idleVehicleCount);
    }

    private static List<T> Live<T>() where T : Component => EngineObject.FindObjectsOfType<T>();

    /// <summary>
    /// xUnit calls this after each test case, which takes the whole yard down with its spawner and
    /// traffic.
    /// </summary>
    public void Dispose() => yard.Dispose();

    /// <summary>Stands for a game's component with state of its own: records how the spawner reset it.</summary>
    private sealed class Probe : Behaviour, ITrafficReuse
    {
        public bool dirty, activeAtReset;
        public int resets;
        public Vector3 placeAtReset;

        public void ResetForReuse()
        {
            resets++;
            dirty = false;
            // Active state and place are noted at the moment of the reset, since both can change
            // once the car is switched on and drives away.
            activeAtReset = gameObject.activeInHierarchy;
            placeAtReset = transform.position;
        }
    }
}
