using Tovrin.Kits.Vehicle;

namespace Tovrin.Game.Content.City;

/// <summary>What the built city hands to the rest of the game scene.</summary>
public sealed class CityObjects
{
    /// <summary>Keeps the traffic around the player; the scene sets its player once the player exists.</summary>
    public TrafficSpawner? Traffic;
}
