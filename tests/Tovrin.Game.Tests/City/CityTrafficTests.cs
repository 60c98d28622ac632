using System.Numerics;
using Tovrin.Engine;
using Tovrin.Game.Content.City;
using Tovrin.Kits.Vehicle;

namespace Tovrin.Game.Tests.City;

/// <summary>The city's traffic run headless round the touring camera: it fills up, keeps apart, and is tagged for the game's rules.</summary>
public sealed class CityTrafficTests : IDisposable
{
    private readonly string dataDir = Directory.CreateTempSubdirectory("tovrin-city-").FullName;

    [Fact]
    public void The_spawner_fills_the_streets_round_the_player_with_cars_and_people_that_never_overlap()
    {
        using var game = HeadlessHost.Create(dataDir);
        game.LoadScene(CityTourScene.SceneName);
        var spawner = TrafficSpawner.Instance!;
        Assert.NotNull(spawner.player);
        var spawnedCars = new List<GameObject>();
        var spawnedPeople = new List<GameObject>();
        var appearedAt = new Dictionary<GameObject, (Vector3 Where, int Second)>();
        int second = 0;
        float closestAtSpawn = float.MaxValue, closestPersonAtSpawn = float.MaxValue;
        spawner.VehicleSpawned += car =>
        {
            // A car sent out again is on the list from its last trip; itself and what waits switched off do not count.
            foreach (var other in spawnedCars)
                if (other != car && other.activeInHierarchy) closestAtSpawn = MathF.Min(closestAtSpawn, Vector3.Distance(other.transform.position, car.transform.position));
            spawnedCars.Add(car);
        };
        spawner.PedestrianSpawned += person =>
        {
            foreach (var other in spawnedPeople)
                if (other != person && other.activeInHierarchy) closestPersonAtSpawn = MathF.Min(closestPersonAtSpawn, Vector3.Distance(other.transform.position, person.transform.position));
            spawnedPeople.Add(person);
            appearedAt[person] = (person.transform.position, second);
        };

        float closestCars = float.MaxValue;
        int mostCars = 0, mostPeople = 0;
        // Counted over the last half of the run, once the streets have filled: a single moment can catch
        // the spawner a few people short while it makes up for those the tour has just left behind.
        float carsCounted = 0f, peopleCounted = 0f, samples = 0f;
        for (second = 0; second < 60; second++)
        {
            game.Advance(1f);
            var cars = Cars();
            closestCars = MathF.Min(closestCars, ClosestPair(cars));
            mostCars = Math.Max(mostCars, spawner.currentVehicles);
            mostPeople = Math.Max(mostPeople, spawner.currentPedestrians);
            if (second < 30) continue;
            carsCounted += spawner.currentVehicles;
            peopleCounted += spawner.currentPedestrians;
            samples++;
        }
        // What the tour leaves far behind and no longer sees clears itself away; the spawner makes up the numbers.
        Assert.True(spawnedCars.Count > 10 && spawnedPeople.Count > 10, $"{spawnedCars.Count} cars and {spawnedPeople.Count} people spawned");
        // The streets stay full, never fuller, while the tour leaves traffic behind and the spawner makes more.
        Assert.Equal((CityTraffic.MaxCars, CityTraffic.MaxPeople), (mostCars, mostPeople));
        Assert.InRange(carsCounted / samples, CityTraffic.MaxCars - 4, CityTraffic.MaxCars);
        Assert.InRange(peopleCounted / samples, CityTraffic.MaxPeople - 6, CityTraffic.MaxPeople);
        Assert.True(closestAtSpawn >= spawner.vehicleSpacing, $"a car appeared {closestAtSpawn} m from another");
        Assert.True(closestPersonAtSpawn >= spawner.pedestrianSpacing, $"a person appeared {closestPersonAtSpawn} m from another");
        // Driving, cars keep their distance and wait at junctions: none ever drives into another.
        Assert.True(closestCars > 2.5f, $"two cars came {closestCars} m apart");

        Assert.All(Cars(), car => Assert.Equal("Car", car.tag));
        var patrol = Assert.Single(spawnedCars.Where(car => car.name == CityTemplates.PatrolCarName && car.activeInHierarchy).Take(1));
        var lights = patrol.GetComponent<PatrolLights>()!;
        var seen = new HashSet<(bool Red, bool Blue)>();
        for (int frame = 0; frame < 60; frame++)
        {
            game.Advance(1f / 60f);
            seen.Add((lights.red!.enabled, lights.blue!.enabled));
        }
        Assert.Equal(new HashSet<(bool, bool)> { (true, false), (false, true) }, seen);
        Assert.All(Cars(), car => Assert.Equal(AIDriverState.Driving, car.GetComponent<AIDriver>()!.state));
        // People stroll the walk graph: most of those that appeared 20 s or more ago stand well away from where they appeared.
        var alive = spawnedPeople.Distinct().Where(p => p.activeInHierarchy && appearedAt[p].Second <= 40).ToList();
        int moved = alive.Count(p => Vector3.Distance(p.transform.position, appearedAt[p].Where) > 3f);
        Assert.True(moved > alive.Count * 3 / 4, $"{moved} of {alive.Count} people walked away");
    }

    private static List<GameObject> Cars() => EngineObject.FindObjectsOfType<AIDriver>().Select(d => d.gameObject).Where(g => !g.IsDestroyed).ToList();

    private static float ClosestPair(List<GameObject> objects)
    {
        float closest = float.MaxValue;
        for (int i = 0; i < objects.Count; i++)
            for (int j = i + 1; j < objects.Count; j++)
                if (!objects[i].IsDestroyed && !objects[j].IsDestroyed)
                    closest = MathF.Min(closest, Vector3.Distance(objects[i].transform.position, objects[j].transform.position));
        return closest;
    }

    public void Dispose() => Directory.Delete(dataDir, recursive: true);
}
