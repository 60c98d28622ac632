using System.Numerics;
using Tovrin.Engine;
using Tovrin.Kits.Vehicle;

namespace Tovrin.Game.Actors;

public sealed partial class DestroyActor
{
    /// <summary>
    /// Traffic the player has left behind goes once no camera sees it: farther from the spawner's
    /// player than <see cref="clearDistance"/> with <see cref="myBody"/> unseen in the last frame
    /// (a body not set counts as unseen). The spawner then brings new traffic round the player.
    /// </summary>
    protected override void Update()
    {
        var spawner = TrafficSpawner.Instance;
        if (spawner == null || spawner.player == null) return;
        if (Vector3.DistanceSquared(transform.position, spawner.player.position) <= clearDistance * clearDistance) return;
        if (myBody != null && myBody.isVisible) return;
        var root = myRoot != null ? myRoot : gameObject;
        HandBack(spawner, root);
        Destroy(root);
    }

    /// <summary>
    /// Takes what goes off the spawner's counts: each counted member under the root of a kind this
    /// actor stands for (a passer-by, a car, or both when a car takes its driver with it).
    /// </summary>
    private void HandBack(TrafficSpawner spawner, GameObject root)
    {
        foreach (var member in root.GetComponentsInChildren<TrafficMember>(includeInactive: true))
            if (member.kind == TrafficKind.Vehicle ? vehicle : human) spawner.Release(member.gameObject);
    }
}
