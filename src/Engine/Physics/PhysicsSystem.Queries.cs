/*
 * Answers ray and sphere queries against the Jitter world's dynamic tree, turning each shape found
 * back into its collider through the body stored in the rigid body's tag. Both queries reject
 * unusable input first, then call Flush so that queued placement changes count. Raycast filters
 * while the tree is searched, whereas OverlapSphere collects candidates by box and tests them
 * afterwards. The mask, probe and proxy list are shared fields, so one query must finish before
 * another begins.
 */
using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Tovrin.Engine.Physics;

public sealed partial class PhysicsSystem
{
    /// <summary>Rays longer than this are cut to it (the city is a few kilometres across).</summary>
    private const float MaxRayDistance = 100_000f;

    private readonly DynamicTree.RayCastFilterPre rayPre;
    private readonly DynamicTree.RayCastFilterPost rayPost;
    private readonly List<IDynamicTreeProxy> queryProxies = new();
    private readonly SphereShape probe = new(1f);
    /// <summary>
    /// Set by Raycast just before the tree search, because RayPre receives only the proxy.
    /// </summary>
    private int rayMask;

    internal bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, int layerMask, out RaycastHit hit)
    {
        hit = default;
        float length = direction.Length();
        // Written as a negated comparison so that NaN fails too; an infinite distance passes and
        // is cut to MaxRayDistance below.
        if (!IsFinite(origin) || !float.IsFinite(length) || length < 1e-9f || !(maxDistance > 0f) || world.IsDisposed) return false;
        Flush();
        // With a unit direction, distances are in world units: direction (0, 0, 5) with
        // maxDistance 10 reaches 10 units, not 50.
        var unit = direction / length;
        rayMask = layerMask;
        if (!world.DynamicTree.RayCast(origin, unit, MathF.Min(maxDistance, MaxRayDistance), rayPre, rayPost,
                out var proxy, out var normal, out float distance)) return false;
        if (proxy is not RigidBodyShape shape || (shape.RigidBody.Tag as PhysicsBody)?.ColliderOf(shape) is not { } collider) return false;
        hit = new RaycastHit(collider, origin + unit * distance, Vector3.Normalize(normal), distance);
        return true;
    }

    /// <summary>
    /// Rejecting a trigger or masked-out layer here lets the ray carry on to whatever lies behind
    /// it.
    /// </summary>
    private bool RayPre(IDynamicTreeProxy proxy) =>
        proxy is RigidBodyShape shape && shape.RigidBody.Tag is PhysicsBody body && body.ColliderOf(shape) is { } collider &&
        !collider.PlacedTrigger && !collider.IsDestroyed && (rayMask & Layers.Mask(collider.gameObject.layer)) != 0;

    /// <summary>A ray that starts inside a collider does not hit it (Jitter reports such a hit with no normal).</summary>
    private static bool RayPost(DynamicTree.RayCastResult result) => result.Normal.LengthSquared() > 0f;

    internal int OverlapSphere(Vector3 centre, float radius, int layerMask, List<Collider> results)
    {
        if (!IsFinite(centre) || !(radius > 0f) || !float.IsFinite(radius) || world.IsDisposed) return 0;
        Flush();
        probe.Radius = radius;
        queryProxies.Clear();
        var extent = new JVector(radius, radius, radius);
        world.DynamicTree.Query(queryProxies, new JBoundingBox((JVector)centre - extent, (JVector)centre + extent));
        for (int i = 0; i < queryProxies.Count; i++)
        {
            if (queryProxies[i] is not RigidBodyShape shape || shape.RigidBody.Tag is not PhysicsBody body) continue;
            var collider = body.ColliderOf(shape);
            if (collider == null || collider.IsDestroyed || (layerMask & Layers.Mask(collider.gameObject.layer)) == 0 || results.Contains(collider)) continue;
            // The box also catches shapes near its corners: with radius 2, a point at offset (1.9,
            // 1.9, 1.9) is inside the box but about 3.3 from the centre.
            if (NarrowPhase.Overlap(probe, shape, JQuaternion.Identity, shape.RigidBody.Orientation, centre, shape.RigidBody.Position))
                results.Add(collider);
        }
        // Emptied again so the list does not hold on to shapes between queries.
        queryProxies.Clear();
        return results.Count;
    }
}
