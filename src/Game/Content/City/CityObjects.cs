using Tovrin.Engine.Navigation;
using Tovrin.Kits.Vehicle;

namespace Tovrin.Game.Content.City;

/// <summary>What the built city hands to the rest of the game scene.</summary>
public sealed class CityObjects
{
    /// <summary>Keeps the traffic around the player; the scene sets its player once the player exists.</summary>
    public TrafficSpawner? Traffic;

    /// <summary>The driving lanes (also <see cref="LaneGraph.Current"/>).</summary>
    public LaneGraph? Lanes;

    /// <summary>The pavements, crossings, park paths and promenade (also <see cref="NavGraphs.Current"/>).</summary>
    public WalkGraph? Walks;
}
