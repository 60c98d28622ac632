using System.Numerics;
using Tovrin.Engine;
using Tovrin.Kits.Vehicle;

namespace Tovrin.Game.Content.City;

public sealed partial class CityTour
{
    /// <summary>
    /// While the tour is the spawner's player it stands in for the game's clean-up: traffic left
    /// this far behind is removed once a second, so the spawner keeps the streets round the camera full.
    /// </summary>
    public float recycleDistance = 150f;

    private readonly List<GameObject> traffic = new();
    private TrafficSpawner? recycled;
    private float recycleTimer;

    private void Recycle(TrafficSpawner spawner, List<GameObject> placed)
    {
        recycled = spawner;
        spawner.VehicleSpawned += Track;
        spawner.PedestrianSpawned += Track;
        traffic.AddRange(placed);
    }

    private void Track(GameObject spawned) => traffic.Add(spawned);

    private void RemoveFarTraffic()
    {
        recycleTimer -= Time.deltaTime;
        if (recycled == null || recycleTimer > 0f) return;
        recycleTimer = 1f;
        var here = transform.position;
        for (int i = traffic.Count - 1; i >= 0; i--)
        {
            var go = traffic[i];
            if (!go.IsDestroyed && Vector3.DistanceSquared(go.transform.position, here) <= recycleDistance * recycleDistance) continue;
            if (!go.IsDestroyed) Destroy(go);
            traffic.RemoveAt(i);
        }
    }

    protected override void OnDestroy()
    {
        if (recycled == null) return;
        recycled.VehicleSpawned -= Track;
        recycled.PedestrianSpawned -= Track;
    }
}
