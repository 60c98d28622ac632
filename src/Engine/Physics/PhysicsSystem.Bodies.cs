using Jitter2.Dynamics;

namespace Tovrin.Engine.Physics;

public sealed partial class PhysicsSystem
{
    private readonly List<PhysicsBody> moving = new();
    private readonly List<PhysicsBody> statics = new();
    private readonly TransformWatch staticMoves = new();
    private int staticMovesFollowed = -1;
    private readonly List<Rigidbody> changedRigidbodies = new();
    private readonly List<Collider> changedColliders = new();
    private readonly List<PhysicsBody> changedBodies = new();
    // Room for a vehicle's colliders, so placing a body in the middle of play grows nothing.
    private readonly List<Collider> subtree = new(64);

    internal void ColliderChanged(Collider collider)
    {
        if (collider.QueuedForPlacement) return;
        collider.QueuedForPlacement = true;
        changedColliders.Add(collider);
    }

    internal void RigidbodyChanged(Rigidbody body)
    {
        if (body.QueuedForPlacement) return;
        body.QueuedForPlacement = true;
        changedRigidbodies.Add(body);
    }

    internal void BodyChanged(PhysicsBody body)
    {
        if (body.NeedsRebuild) return;
        body.NeedsRebuild = true;
        changedBodies.Add(body);
    }

    /// <summary>
    /// Applies the placement changes queued since the last call: rigid bodies join or leave, colliders
    /// move into the body they now belong to, and changed bodies get their shapes rebuilt. Runs before
    /// each step and each query, never inside Jitter's step.
    /// </summary>
    internal void Flush()
    {
        if (stepping || world.IsDisposed || changedRigidbodies.Count + changedColliders.Count + changedBodies.Count == 0) return;
        for (int i = 0; i < changedRigidbodies.Count; i++) PlaceRigidbody(changedRigidbodies[i]);
        changedRigidbodies.Clear();
        // Placing a rigid body can queue colliders, so the count is read each time round.
        for (int i = 0; i < changedColliders.Count; i++) PlaceCollider(changedColliders[i]);
        changedColliders.Clear();
        for (int i = 0; i < changedBodies.Count; i++)
        {
            var body = changedBodies[i];
            body.NeedsRebuild = false;
            if (!body.IsValid) continue;
            try
            {
                body.Rebuild();
            }
            catch (Exception e)
            {
                // One body that cannot be built must not hold up the others, nor fail every later step.
                Runtime.CurrentOrNull?.ReportException(e, (Component?)body.Owner ?? body.Single);
            }
        }
        changedBodies.Clear();
    }

    private void PlaceRigidbody(Rigidbody rb)
    {
        rb.QueuedForPlacement = false;
        bool wanted = rb.EnabledCalled && !rb.IsDestroyed;
        if (wanted == (rb.Body != null))
        {
            if (!wanted && rb.IsDestroyed && rb.Parked is { } kept)
            {
                rb.Parked = null;
                if (kept.IsValid) world.Remove(kept.Jitter);
            }
            return;
        }
        if (wanted)
        {
            rb.Body = Add(rb.Parked ?? new PhysicsBody(this, world.CreateRigidBody(), rb, null));
            rb.Parked = null;
            rb.Body.SetVelocity(rb.StoredVelocity);
            rb.Body.SetAngularVelocity(rb.StoredAngularVelocity);
            BodyChanged(rb.Body);
            rb.gameObject.GetComponentsInChildren(subtree);
            for (int i = 0; i < subtree.Count; i++)
                if (subtree[i].Wanted) ColliderChanged(subtree[i]);
            subtree.Clear();
            return;
        }
        var leaving = rb.Body!;
        rb.Body = null;
        for (int i = 0; i < leaving.Members.Count; i++) ColliderChanged(leaving.Members[i]);
        if (rb.IsDestroyed)
        {
            Remove(leaving);
            return;
        }
        // Switched off, not destroyed: its colliders leave it as they are placed, and it waits, empty, to be taken back.
        Unlist(leaving);
        rb.Parked = leaving;
        BodyChanged(leaving);
    }

    private void PlaceCollider(Collider collider)
    {
        collider.QueuedForPlacement = false;
        PhysicsBody? target = null;
        if (collider.Wanted && !collider.IsDestroyed)
        {
            if (collider is CharacterController) target = collider.Body ?? Add(new PhysicsBody(this, world.CreateRigidBody(), null, collider));
            else if (collider.GetComponentInParent<Rigidbody>() is { Body: { } owned }) target = owned;
            else target = collider.Body is { Owner: null } own ? own : Add(new PhysicsBody(this, world.CreateRigidBody(), null, collider));
        }
        // A rigid body beside a controller is kinematic only while the controller is switched on.
        if (collider is CharacterController && collider.GetComponent<Rigidbody>() is { Body: { } partner }) BodyChanged(partner);
        var current = collider.Body;
        if (current != null && current != target)
        {
            current.Members.Remove(collider);
            collider.Body = null;
            collider.Shape = null;
            collider.Inside?.Clear();
            if (current.Owner == null) Remove(current);
            else BodyChanged(current);
        }
        if (target == null) return;
        if (collider.Body != target)
        {
            target.Members.Add(collider);
            collider.Body = target;
        }
        BodyChanged(target);
    }

    private PhysicsBody Add(PhysicsBody body)
    {
        var list = body.IsStaticCollider ? statics : moving;
        if (body.IsStaticCollider)
        {
            body.Frame.Watch = staticMoves;
            staticMoves.Touch();
        }
        body.ListIndex = list.Count;
        list.Add(body);
        return body;
    }

    private void Remove(PhysicsBody body)
    {
        Unlist(body);
        for (int i = 0; i < body.Members.Count; i++)
        {
            body.Members[i].Body = null;
            body.Members[i].Shape = null;
            body.Members[i].Inside?.Clear();
        }
        body.Members.Clear();
        if (body.IsValid) world.Remove(body.Jitter);
    }

    private void Unlist(PhysicsBody body)
    {
        var list = body.IsStaticCollider ? statics : moving;
        int index = body.ListIndex;
        if (index >= 0 && index < list.Count && list[index] == body)
        {
            var last = list[^1];
            list[index] = last;
            last.ListIndex = index;
            list.RemoveAt(list.Count - 1);
        }
        body.ListIndex = -1;
    }
}
