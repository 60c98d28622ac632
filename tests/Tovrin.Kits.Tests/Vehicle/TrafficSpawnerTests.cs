/*
 * Runs a traffic spawner in a simulated town and checks its population limits, where new traffic
 * appears, and how its counts follow removals. Each test opens its own yard, has Town lay out
 * lanes, player, camera and templates, then advances frames so the spawner can work. The spawner's
 * own counters are compared with what Live finds in the running scene, so the two tallies check
 * each other. The yard must exist before Town is called, because Town adds lanes to it and creates
 * game objects, and it is disposed when the test ends.
 */
using System.Numerics;
using Tovrin.Engine;
using Tovrin.Engine.Rendering;
using Tovrin.Kits.Vehicle;

namespace Tovrin.Kits.Tests.Vehicle;

public sealed class TrafficSpawnerTests
{
    [Fact]
    public void The_spawner_fills_up_to_its_maxima_and_never_past_them_with_counts_equal_to_the_live_traffic()
    {
        using var yard = new VehicleYard();
        var spawner = Town(yard, out _);

        // 60 × 15 is 900 frames, 15 seconds at the yard's 60 frames a second. The ranges are
        // checked after every frame, so a count that overshoots and is later corrected still
        // fails.
        for (int frame = 0; frame < 60 * 15; frame++)
        {
            yard.Yard.Frame();
            Assert.InRange(spawner.currentVehicles, 0, spawner.maxVehicles);
            Assert.InRange(spawner.currentPedestrians, 0, spawner.maxPedestrians);
        }
        Assert.Equal(spawner.maxVehicles, spawner.currentVehicles);
        Assert.Equal(spawner.maxPedestrians, spawner.currentPedestrians);
        // The counters alone could agree with the maxima and still be wrong, so they are also held
        // against the members found in the scene.
        Assert.Equal(spawner.currentVehicles, Live(TrafficKind.Vehicle).Count);
        Assert.Equal(spawner.currentPedestrians, Live(TrafficKind.Pedestrian).Count);
        Assert.Same(spawner, TrafficSpawner.Instance);
    }

    [Fact]
    public void Traffic_appears_only_where_the_camera_cannot_see_it()
    {
        using var yard = new VehicleYard();
        var spawner = Town(yard, out var camera, cars: 20, people: 30);
        var appeared = new List<Vector3>();
        // The handlers store the position at the moment of spawning, since a car may have driven
        // elsewhere by the time the places are examined.
        spawner.VehicleSpawned += car => appeared.Add(car.transform.position);
        spawner.PedestrianSpawned += person => appeared.Add(person.transform.position);

        yard.Seconds(20f);

        // One event per place in the population: with the defaults given here that is 20 + 30 =
        // 50. A vehicle or person removed and replaced during the 20 seconds would raise the
        // number and fail.
        Assert.Equal(spawner.maxVehicles + spawner.maxPedestrians, appeared.Count);
        foreach (var place in appeared)
        {
            var onScreen = camera.WorldToScreenPoint(place);
            // A positive Z means the point lies in front of the camera; X and Y must then fall
            // within the pixel bounds. Nothing in the test moves the camera, so this later
            // projection also holds for the moment of spawning.
            bool inPicture = onScreen.Z > 0f && onScreen.X >= 0f && onScreen.X <= camera.pixelWidth && onScreen.Y >= 0f && onScreen.Y <= camera.pixelHeight;
            // A place inside the picture is still allowed when it is farther from the camera than
            // hiddenDistance.
            bool hidden = Vector3.Distance(place, camera.transform.position) > spawner.hiddenDistance;
            Assert.True(!inPicture || hidden, $"appeared in view at {place}");
            float fromPlayer = Vector3.Distance(place, spawner.player!.position);
            Assert.InRange(fromPlayer, spawner.minSpawnDistance, spawner.spawnRadius);
        }
    }

    [Fact]
    public void Removed_traffic_leaves_the_counts_at_once_and_counts_once_when_the_game_also_releases_it()
    {
        using var yard = new VehicleYard();
        var spawner = Town(yard, out _);
        yard.Seconds(15f);
        var cars = Live(TrafficKind.Vehicle);
        var people = Live(TrafficKind.Pedestrian);

        // The game takes one car off the count as it destroys it; the removal itself must not count again.
        Assert.True(spawner.Release(cars[0].gameObject));
        // No frame runs between these calls and the count checks below, so the spawner has no
        // chance to refill and the counts must drop at once. Cars 0 and 1 give maxVehicles - 2,
        // although car 0 is both released and destroyed.
        EngineObject.Destroy(cars[0].gameObject);
        EngineObject.Destroy(cars[1].gameObject);
        EngineObject.Destroy(people[0].gameObject);
        Assert.False(spawner.Release(cars[0].gameObject));
        Assert.Equal(spawner.maxVehicles - 2, spawner.currentVehicles);
        Assert.Equal(spawner.maxPedestrians - 1, spawner.currentPedestrians);

        // Without templates no replacement can be built, so the next 2 seconds only let pending
        // removals finish. A second deduction for the released car would show up here as
        // maxVehicles - 3.
        spawner.vehicleTemplate = null;
        spawner.pedestrianTemplate = null;
        yard.Seconds(2f);
        Assert.Equal(spawner.maxVehicles - 2, spawner.currentVehicles);
        Assert.Equal(spawner.maxPedestrians - 1, spawner.currentPedestrians);
        Assert.Equal(spawner.currentVehicles, Live(TrafficKind.Vehicle).Count);
        Assert.Equal(spawner.currentPedestrians, Live(TrafficKind.Pedestrian).Count);
    }

    /// <summary>
    /// Eight east-west lanes 40 m apart with points every 10 m, pavement spots on a 10 m grid, the
    /// player at the origin under a camera looking east, and a spawner (5 cars and 7 people unless told).
    /// </summary>
    internal static TrafficSpawner Town(VehicleYard yard, out Camera camera, int cars = 5, int people = 7)
    {
        // Rows 0 to 7 give z = -140, -100 and so on to 140. The 31 points of each lane run from x
        // = -150 to 150.
        for (int row = 0; row < 8; row++)
            yard.Lane(new Vector3(-150f, 0f, -140f + row * 40f), Vector3.UnitX, 31);
        var player = new GameObject("Player").transform;
        var eye = new GameObject("Camera") { tag = Camera.MainCameraTag };
        eye.transform.position = new Vector3(0f, 2f, 0f);
        eye.transform.rotation = Mathx.LookRotation(Vector3.UnitX);
        camera = eye.AddComponent<Camera>();

        var spawner = new GameObject("Traffic").AddComponent<TrafficSpawner>();
        spawner.player = player;
        spawner.lanes = yard.Lanes;
        spawner.maxVehicles = cars;
        spawner.maxPedestrians = people;
        spawner.spawnInterval = 0.1f;
        // 31 × 31 gives 961 spots. The extra 5 m puts their z at -145, -135 and so on to 155, so
        // the nearest spots are 5 m to either side of a lane and not on it.
        for (int x = -150; x <= 150; x += 10)
            for (int z = -150; z <= 150; z += 10)
                spawner.pedestrianPoints.Add(new Vector3(x, 0f, z + 5f));
        spawner.vehicleTemplate = new Template("TrafficCar", () =>
        {
            var car = CarFactory.Build("TrafficCar", new Material(Vector4.One));
            car.AddComponent<AIDriver>();
            return car;
        });
        spawner.pedestrianTemplate = new Template("Person", () => new GameObject("Person"));
        return spawner;
    }

    /// <summary>
    /// Objects already marked destroyed are filtered out, so the list can be compared with the
    /// counts straight after a Destroy.
    /// </summary>
    private static List<TrafficMember> Live(TrafficKind kind) =>
        EngineObject.FindObjectsOfType<TrafficMember>().Where(m => m.kind == kind && !m.gameObject.IsDestroyed).ToList();
}
