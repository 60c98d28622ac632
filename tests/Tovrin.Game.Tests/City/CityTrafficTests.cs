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
        var appearedAt = new Dictionary<GameObject, Vector3>();
        float closestAtSpawn = float.MaxValue, closestPersonAtSpawn = float.MaxValue;
        spawner.VehicleSpawned += car =>
        {
            foreach (var other in spawnedCars)
                if (!other.IsDestroyed) closestAtSpawn = MathF.Min(closestAtSpawn, Vector3.Distance(other.transform.position, car.transform.position));
            spawnedCars.Add(car);
        };
        spawner.PedestrianSpawned += person =>
        {
            foreach (var other in spawnedPeople)
                if (!other.IsDestroyed) closestPersonAtSpawn = MathF.Min(closestPersonAtSpawn, Vector3.Distance(other.transform.position, person.transform.position));
            spawnedPeople.Add(person);
            appearedAt[person] = person.transform.position;
        };

        float closestCars = float.MaxValue;
        int removed = 0;
        for (int second = 0; second < 60; second++)
        {
            game.Advance(1f);
            var cars = Cars();
            closestCars = MathF.Min(closestCars, ClosestPair(cars));
            // The game's clean-up removes what the touring player has left far behind; the spawner makes up the numbers.
            foreach (var member in EngineObject.FindObjectsOfType<TrafficMember>())
                if (Vector3.Distance(member.transform.position, spawner.player!.position) > 150f)
                {
                    EngineObject.Destroy(member.gameObject);
                    removed++;
                }
        }
        Assert.True(removed > 10 && spawnedCars.Count > 5 && spawnedPeople.Count > 5, $"{removed} removed, {spawnedCars.Count} cars and {spawnedPeople.Count} people spawned");
        game.Advance(5f);
        Assert.Equal(CityTraffic.MaxCars, spawner.currentVehicles);
        Assert.Equal(CityTraffic.MaxPeople, spawner.currentPedestrians);
        Assert.True(closestAtSpawn >= spawner.vehicleSpacing, $"a car appeared {closestAtSpawn} m from another");
        Assert.True(closestPersonAtSpawn >= spawner.pedestrianSpacing, $"a person appeared {closestPersonAtSpawn} m from another");
        // Driving, cars keep their distance and wait at junctions: none ever drives into another.
        Assert.True(closestCars > 2.5f, $"two cars came {closestCars} m apart");

        Assert.All(Cars(), car => Assert.Equal("Car", car.tag));
        Assert.Contains(spawnedCars, car => car.name == CityTemplates.PatrolCarName);
        Assert.All(Cars(), car => Assert.Equal(AIDriverState.Driving, car.GetComponent<AIDriver>()!.state));
        // People stroll the walk graph: after a minute most stand well away from where they appeared.
        var alive = spawnedPeople.Where(p => !p.IsDestroyed).ToList();
        int moved = alive.Count(p => Vector3.Distance(p.transform.position, appearedAt[p]) > 3f);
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
