using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;

namespace Tovrin.Engine.Physics;

public sealed partial class PhysicsSystem
{
    private readonly List<IDynamicTreeProxy> proxies = new();
    private readonly List<Collider> overlapping = new();

    /// <summary>
    /// Finds, for each trigger, the colliders overlapping it now (an exact overlap test on what the
    /// tree offers), and queues an entry for each new one and an exit for each that left. A pair
    /// counts only when one side moves (a rigid body or a controller), so static scenery never
    /// enters a static zone, but a car's trigger does see a static zone it drives into. Two
    /// triggers are one pair, kept by one of them, so each object hears of it once. A collider
    /// that left the world leaves its triggers without an exit.
    /// </summary>
    private void FindTriggerChanges()
    {
        for (int i = 0; i < moving.Count; i++) FindTriggerChanges(moving[i]);
        for (int i = 0; i < statics.Count; i++) FindTriggerChanges(statics[i]);
    }

    private void FindTriggerChanges(PhysicsBody body)
    {
        if (!body.HasTriggers || !body.IsValid) return;
        var members = body.Members;
        for (int m = 0; m < members.Count; m++)
        {
            var trigger = members[m];
            if (trigger.PlacedTrigger && trigger.Shape != null) FindOverlaps(body, trigger);
        }
    }

    private void FindOverlaps(PhysicsBody body, Collider trigger)
    {
        var shape = trigger.Shape!;
        overlapping.Clear();
        proxies.Clear();
        world.DynamicTree.Query(proxies, shape.WorldBoundingBox);
        for (int i = 0; i < proxies.Count; i++)
        {
            if (proxies[i] is not RigidBodyShape other || other.RigidBody == body.Jitter) continue;
            if (other.RigidBody.Tag is not PhysicsBody otherBody) continue;
            if (body.IsStaticCollider && otherBody.IsStaticCollider) continue;
            var collider = otherBody.ColliderOf(other);
            if (collider == null || collider.IsDestroyed || overlapping.Contains(collider)) continue;
            if (collider.PlacedTrigger && !KeepsTriggerPair(body, otherBody)) continue;
            if (!NarrowPhase.Overlap(shape, other, body.Jitter.Orientation, other.RigidBody.Orientation,
                    body.Jitter.Position, other.RigidBody.Position)) continue;
            overlapping.Add(collider);
        }

        var inside = trigger.Inside ??= new();
        for (int i = inside.Count - 1; i >= 0; i--)
        {
            var was = inside[i];
            if (overlapping.Contains(was)) continue;
            inside.RemoveAt(i);
            if (was.InWorld && !was.IsDestroyed) Queue(PhysicsEventKind.TriggerExit, trigger, was);
        }
        for (int i = 0; i < overlapping.Count; i++)
        {
            if (inside.Contains(overlapping[i])) continue;
            inside.Add(overlapping[i]);
            Queue(PhysicsEventKind.TriggerEnter, trigger, overlapping[i]);
        }
    }

    /// <summary>Of two overlapping triggers, the one that keeps the pair: the moving one beside a static one, else the older body's.</summary>
    private static bool KeepsTriggerPair(PhysicsBody mine, PhysicsBody theirs) =>
        theirs.IsStaticCollider || (!mine.IsStaticCollider && mine.Jitter.RigidBodyId < theirs.Jitter.RigidBodyId);
}
