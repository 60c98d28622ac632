using Tovrin.Engine;
using Tovrin.Engine.Navigation;
using Tovrin.Kits.Vehicle;

namespace Tovrin.Game.Content.City;

/// <summary>
/// The traffic spawner of the city: up to 24 cars (every sixth a patrol car) on the lanes and 40
/// people on the walk graph, kept within its radius of the player. It waits without a player: the
/// scene gives it one (and the view camera) once the player exists.
/// </summary>
internal static class CityTraffic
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
}
