using System.Numerics;
using Tovrin.Engine;
using Tovrin.Engine.Navigation;
using Tovrin.Kits.Vehicle;

namespace Tovrin.Game.Content.City;

/// <summary>
/// The traffic spawner of the city: up to 24 cars (every sixth a patrol car) on the lanes and 40
/// people on the walk graph, kept within its radius of the player. It waits without a player: the
/// scene gives it one (and the view camera) once the player exists.
/// </summary>
public static class CityTraffic
{
    public const int MaxCars = 24, MaxPeople = 40;

    public static TrafficSpawner Build(Transform parent, LaneGraph lanes, WalkGraph walks)
    {
        var spawner = new GameObject("TrafficSpawner").AddComponent<TrafficSpawner>();
        spawner.transform.SetParent(parent, false);
        spawner.lanes = lanes;
        spawner.maxVehicles = MaxCars;
        spawner.maxPedestrians = MaxPeople;
        spawner.vehicleTemplate = CityTemplates.Traffic;
        spawner.pedestrianTemplate = CityTemplates.Pedestrian;
        for (int i = 0; i < walks.NodeCount; i++) spawner.pedestrianPoints.Add(walks.Position(i));
        return spawner;
    }

    /// <summary>
    /// Fills the spawner's ring round <paramref name="around"/> at once, up to its maxima, as a scene
    /// does when it starts (nobody sees these appear): cars on lane points and people on walk nodes,
    /// each kept the spawner's spacing from the others. They are adopted, so the spawner counts them;
    /// its spawn events are not raised for them. Returns what it placed.
    /// </summary>
    public static List<GameObject> Fill(TrafficSpawner spawner, Vector3 around)
    {
        ArgumentNullException.ThrowIfNull(spawner);
        var made = new List<GameObject>();
        if (spawner.lanes is { } lanes && spawner.vehicleTemplate is { } car)
        {
            var spots = new List<LaneWaypoint>();
            foreach (var point in lanes.waypoints)
                if (!point.isJunction && point.next.Count > 0 && InRing(spawner, point.position, around)) spots.Add(point);
            var placed = new List<Vector3>();
            foreach (var spot in Shuffled(spots))
            {
                if (spawner.currentVehicles >= spawner.maxVehicles) break;
                if (Crowded(placed, spot.position, spawner.vehicleSpacing)) continue;
                var go = EngineObject.Instantiate(car, spot.position, Mathx.LookRotation(spot.next[0].position - spot.position));
                go.GetComponent<AIDriver>()?.PlaceOn(spot);
                spawner.Adopt(go, TrafficKind.Vehicle);
                made.Add(go);
                placed.Add(spot.position);
            }
        }
        if (spawner.pedestrianTemplate is { } person)
        {
            var spots = new List<Vector3>();
            foreach (var point in spawner.pedestrianPoints)
                if (InRing(spawner, point, around)) spots.Add(point);
            var placed = new List<Vector3>();
            foreach (var spot in Shuffled(spots))
            {
                if (spawner.currentPedestrians >= spawner.maxPedestrians) break;
                if (Crowded(placed, spot, spawner.pedestrianSpacing)) continue;
                var go = EngineObject.Instantiate(person, spot, Mathx.Euler(0f, GameRandom.Range(0f, 360f), 0f));
                spawner.Adopt(go, TrafficKind.Pedestrian);
                made.Add(go);
                placed.Add(spot);
            }
        }
        return made;
    }

    private static bool InRing(TrafficSpawner spawner, Vector3 point, Vector3 around)
    {
        float d = Vector3.Distance(point, around);
        return d >= spawner.minSpawnDistance * 0.5f && d <= spawner.spawnRadius;
    }

    private static bool Crowded(List<Vector3> placed, Vector3 point, float spacing)
    {
        foreach (var other in placed)
            if (Vector3.DistanceSquared(other, point) < spacing * spacing) return true;
        return false;
    }

    private static List<T> Shuffled<T>(List<T> items)
    {
        for (int i = items.Count - 1; i > 0; i--)
        {
            int j = GameRandom.Range(0, i + 1);
            (items[i], items[j]) = (items[j], items[i]);
        }
        return items;
    }
}
