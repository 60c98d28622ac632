using Tovrin.Engine;
using Tovrin.Game.Actors;

namespace Tovrin.Game.Tests.Destruction;

/// <summary>
/// For a measurement of something else in the game scene: holds the far-traffic clean-up, so no car
/// or passer-by goes and the spawner, kept full, builds none (building one allocates by nature).
/// </summary>
public static class TrafficClearing
{
    public static void Hold()
    {
        foreach (var actor in EngineObject.FindObjectsOfType<DestroyActor>()) actor.enabled = false;
    }
}
