using System.Numerics;
using Tovrin.Engine;
using Tovrin.Kits.Vehicle;

namespace Tovrin.Game.Actors;

public sealed partial class DestroyActor
{
    private static readonly RuntimeLocal<List<TrafficMember>> scratch = new();
    private bool looked;

    /// <summary>
    /// Traffic the player has left behind goes once no camera sees it: farther from the spawner's
    /// player than <see cref="clearDistance"/> with <see cref="myBody"/> unseen in the last frame
    /// (a body not set counts as unseen). It goes back to the spawner, which sends it out again round
    /// the player; what the spawner does not take is destroyed.
    /// Visibility is found at the end of each frame, so an actor's first frame is never judged: its
    /// body has not been looked for yet and would read as unseen wherever it stood.
    /// </summary>
    protected override void Update()
    {
        if (!looked)
        {
            looked = true;
            return;
        }
        var spawner = TrafficSpawner.Instance;
        if (spawner == null || spawner.player == null) return;
        if (Vector3.DistanceSquared(transform.position, spawner.player.position) <= clearDistance * clearDistance) return;
        if (myBody != null && myBody.isVisible) return;
        var root = myRoot != null ? myRoot : gameObject;
        if (spawner.Recycle(root)) return;
        HandBack(spawner, root);
        Destroy(root);
    }

    /// <summary>
    /// Takes what goes off the spawner's counts: each counted member under the root of a kind this
    /// actor stands for (a passer-by, a car, or both when a car takes its driver with it).
    /// </summary>
    private void HandBack(TrafficSpawner spawner, GameObject root)
    {
        var members = scratch.Value ??= new List<TrafficMember>();
        root.GetComponentsInChildren(members, includeInactive: true);
        for (int i = 0; i < members.Count; i++)
            if (members[i].kind == TrafficKind.Vehicle ? vehicle : human) spawner.Release(members[i].gameObject);
        members.Clear();
    }
}
