using Tovrin.Engine;

namespace Tovrin.Game.Content.City;

/// <summary>
/// The city's templates by name: the traffic car ("TrafficCar"), the patrol car ("PatrolCar") and
/// the pedestrian ("Pedestrian") that the traffic spawner makes. Each built object picks its look
/// at random; the cars are tagged "Car" and driven by an AI driver on the city's lanes.
/// </summary>
public static class CityTemplates
{
    public const string TrafficCarName = "TrafficCar";
    public const string PatrolCarName = "PatrolCar";
    public const string PedestrianName = "Pedestrian";

    /// <summary>One car in this many that the spawner makes is a patrol car.</summary>
    public const int PatrolEvery = 6;

    public static readonly Template TrafficCar = new(TrafficCarName, CityCars.Traffic);
    public static readonly Template PatrolCar = new(PatrolCarName, CityCars.Patrol);
    public static readonly Template Pedestrian = new(PedestrianName, CityPeople.Pedestrian);

    /// <summary>What the spawner makes on the lanes: traffic cars, every <see cref="PatrolEvery"/>th a patrol car.</summary>
    internal static readonly Template Traffic = new("CityTraffic", CityCars.Next);

    public static void Register(ContentRegistry registry)
    {
        ArgumentNullException.ThrowIfNull(registry);
        registry.AddTemplate(TrafficCar);
        registry.AddTemplate(PatrolCar);
        registry.AddTemplate(Pedestrian);
    }
}
