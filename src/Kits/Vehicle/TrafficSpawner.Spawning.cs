/*
 * Tops up cars and pedestrians around the player, at most one of each per frame. Update ages the
 * timers and, about once a second, prunes destroyed objects and refills the two candidate lists
 * that the spawn methods draw from. A drawn spot must still pass the distance, visibility and
 * spacing tests before an object is made, adopted into the live counts and announced by its event.
 */
using System.Numerics;
using Tovrin.Engine;

namespace Tovrin.Kits.Vehicle;

public sealed partial class TrafficSpawner
{
    private const int TriesPerSpawn = 6;
    /// <summary>
    /// Widens the visibility test: with hiddenDistance at 90 and a camera far plane no nearer, a
    /// car spot counts as hidden only beyond 93 from the camera.
    /// </summary>
    private const float CarRadius = 3f;
    private const float PersonRadius = 1f;

    private readonly List<LaneWaypoint> laneSpots = new();
    private readonly List<Vector3> pavementSpots = new();
    private float vehicleTimer;
    private float pedestrianTimer;
    /// <summary>
    /// Counts down from 0, so the first frame with a player gathers spots before any spawn is
    /// tried.
    /// </summary>
    private float refreshTimer;

    protected override void Update()
    {
        float dt = Time.deltaTime;
        vehicleTimer += dt;
        pedestrianTimer += dt;
        refreshTimer -= dt;
        if (player == null) return;
        if (refreshTimer <= 0f)
        {
            refreshTimer = 1f;
            Prune(vehicles);
            Prune(pedestrians);
            GatherSpots();
        }
        if (vehicleTimer >= spawnInterval)
        {
            // Zeroing drops the overshoot: at an interval of 0.25 and frames of 0.1, a spawn is
            // tried every 0.3 seconds. A failed try also waits a full interval.
            vehicleTimer = 0f;
            if (vehicleTemplate != null && currentVehicles < maxVehicles) TrySpawnVehicle();
        }
        if (pedestrianTimer >= spawnInterval)
        {
            pedestrianTimer = 0f;
            if (pedestrianTemplate != null && currentPedestrians < maxPedestrians) TrySpawnPedestrian();
        }
    }

    /// <summary>The lane points and pavement spots in the ring around the player, looked up once a second.</summary>
    private void GatherSpots()
    {
        var centre = player!.position;
        laneSpots.Clear();
        var graph = lanes ?? LaneGraph.Current;
        if (graph != null)
        {
            var points = graph.waypoints;
            // Room for every point at the first look, so walking into a busier part of town never grows the list.
            laneSpots.EnsureCapacity(points.Count);
            // Dead ends are left out because TrySpawnVehicle reads next[0] to find the car's
            // facing.
            for (int i = 0; i < points.Count; i++)
                if (points[i].next.Count > 0 && !points[i].isJunction && InRing(points[i].position, centre)) laneSpots.Add(points[i]);
        }
        pavementSpots.Clear();
        pavementSpots.EnsureCapacity(pedestrianPoints.Count);
        for (int i = 0; i < pedestrianPoints.Count; i++)
            if (InRing(pedestrianPoints[i], centre)) pavementSpots.Add(pedestrianPoints[i]);
    }

    private void TrySpawnVehicle()
    {
        // Draws may repeat a spot, so six failures don't prove that every spot is blocked.
        for (int attempt = 0; attempt < TriesPerSpawn && laneSpots.Count > 0; attempt++)
        {
            var spot = laneSpots[GameRandom.Range(0, laneSpots.Count)];
            var position = spot.position;
            // The ring is tested again because the player may have moved since the spots were
            // gathered.
            if (!InRing(position, player!.position) || IsSeen(position, CarRadius) || CarNear(position)) continue;
            var facing = Mathx.LookRotation(spot.next[0].position - position);
            var car = Make(TrafficKind.Vehicle, vehicleTemplate!, position, facing);
            // Adopted before the event, so handlers already see the car in currentVehicles.
            Adopt(car, TrafficKind.Vehicle);
            if (car.GetComponent<AIDriver>() is { } driver)
            {
                driver.lanes ??= lanes;
                driver.PlaceOn(spot);
            }
            VehicleSpawned?.Invoke(car);
            return;
        }
    }

    private void TrySpawnPedestrian()
    {
        for (int attempt = 0; attempt < TriesPerSpawn && pavementSpots.Count > 0; attempt++)
        {
            var position = pavementSpots[GameRandom.Range(0, pavementSpots.Count)];
            if (!InRing(position, player!.position) || IsSeen(position, PersonRadius) || PersonNear(position)) continue;
            var person = Make(TrafficKind.Pedestrian, pedestrianTemplate!, position, Mathx.Euler(0f, GameRandom.Range(0f, 360f), 0f));
            Adopt(person, TrafficKind.Pedestrian);
            PedestrianSpawned?.Invoke(person);
            return;
        }
    }

    private bool InRing(Vector3 point, Vector3 centre)
    {
        // Both ends count, and height is part of the distance: with the defaults, 35 and 120 pass.
        float d = Vector3.Distance(point, centre);
        return d >= minSpawnDistance && d <= spawnRadius;
    }

    private bool CarNear(Vector3 point)
    {
        var cars = CarController.All;
        for (int i = 0; i < cars.Count; i++)
            if (Vector3.DistanceSquared(cars[i].transform.position, point) < vehicleSpacing * vehicleSpacing) return true;
        // Catches adopted vehicles that CarController.All doesn't list.
        return Near(vehicles, point, vehicleSpacing);
    }

    private bool PersonNear(Vector3 point) => Near(pedestrians, point, pedestrianSpacing);

    /// <summary>
    /// Skips destroyed entries, which can linger until the next Prune. Squared distances avoid a
    /// root: at spacing 10, a gap of 8 blocks (64 &lt; 100) and exactly 10 passes.
    /// </summary>
    private static bool Near(List<GameObject> list, Vector3 point, float spacing)
    {
        for (int i = 0; i < list.Count; i++)
            if (!list[i].IsDestroyed && Vector3.DistanceSquared(list[i].transform.position, point) < spacing * spacing) return true;
        return false;
    }

    private static void Prune(List<GameObject> list) => list.RemoveAll(static go => go.IsDestroyed);
}
