namespace Tovrin.Kits.Vehicle;

/// <summary>The two kinds of traffic the spawner counts.</summary>
public enum TrafficKind
{
    Vehicle,
    Pedestrian,
}
