using Tovrin.Engine;
using Tovrin.Engine.Tests.Core;
using Tovrin.Game.Content.City;
using Tovrin.Game.Content.Levels;
using Tovrin.Game.Tests.Controls;
using Tovrin.Kits.Vehicle;

namespace Tovrin.Game.Tests.City;

/// <summary>
/// The game scene in free play with full traffic, toured round downtown: the traffic left behind is
/// cleared and the streets refilled all the time from the spawner's kept cars and people (their
/// bodies and shapes kept by the physics while they wait), so once the game has settled nothing is
/// built and nothing allocated.
/// </summary>
public sealed class SteadyPlayAllocationTests
{
    [Fact]
    public void Touring_the_city_through_full_traffic_builds_nothing_and_allocates_nothing_frame_to_frame()
    {
        using var scene = new ControlsScene(GamePlayLaunch.Free);
        scene.Game.Find("ThirdPersonCamera")?.SetActive(false);
        var spawner = TrafficSpawner.Instance!;
        spawner.player = null;
        CityTour.Build(CityPlan.Generate(CityPlan.DefaultSeed), spawner);
        int sentOut = 0;
        spawner.VehicleSpawned += _ => sentOut++;
        spawner.PedestrianSpawned += _ => sentOut++;
        // Long enough for the tour to leave its first traffic behind and for every path to have run.
        scene.Game.Advance(40f);
        int warmedUp = sentOut;
        int built = Built();

        long allocated = Allocations.Steady(() => scene.Game.Advance(10f));

        int measured = sentOut - warmedUp;
        Assert.True(measured > 10, $"only {measured} cars and people sent out while measured");
        Assert.Equal(built, Built());
        Assert.Equal(0, allocated);
    }

    /// <summary>Every car and person the scene holds, switched on or kept.</summary>
    private static int Built() =>
        EngineObject.FindObjectsOfType<Transform>().Count(t => t.parent == null && (t.name == CityTemplates.PedestrianName || t.GetComponent<AIDriver>() != null))
        + TrafficSpawner.Instance!.idleVehicleCount + TrafficSpawner.Instance.idlePedestrianCount;
}
