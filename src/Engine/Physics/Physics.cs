using System.Numerics;

namespace Tovrin.Engine.Physics;

/// <summary>Queries against the physics world of the running game, and its gravity.</summary>
public static class Physics
{
    /// <summary>The world's gravity in m/s² (default (0, -9.81, 0)).</summary>
    public static Vector3 gravity
    {
        get => PhysicsSystem.Current?.Gravity ?? PhysicsSystem.DefaultGravity;
        set { if (PhysicsSystem.Current is { } system) system.Gravity = value; }
    }

    /// <summary>
    /// The nearest solid collider along the ray within <paramref name="maxDistance"/> metres.
    /// Triggers, objects on <see cref="Layers.IgnoreRaycast"/> and colliders the ray starts inside are not hit.
    /// </summary>
    public static bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, out RaycastHit hit) =>
        Raycast(origin, direction, maxDistance, Layers.DefaultRaycastLayers, out hit);

    /// <summary>As <see cref="Raycast(Vector3, Vector3, float, out RaycastHit)"/>, hitting only the layers in <paramref name="layerMask"/>.</summary>
    public static bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, int layerMask, out RaycastHit hit)
    {
        hit = default;
        return PhysicsSystem.Current is { } system && system.Raycast(origin, direction, maxDistance, layerMask, out hit);
    }

    public static bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit) =>
        Raycast(origin, direction, float.PositiveInfinity, Layers.DefaultRaycastLayers, out hit);

    public static bool Raycast(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity, int layerMask = Layers.DefaultRaycastLayers) =>
        Raycast(origin, direction, maxDistance, layerMask, out _);

    /// <summary>Whether anything solid lies on the segment from <paramref name="start"/> to <paramref name="end"/>.</summary>
    public static bool Linecast(Vector3 start, Vector3 end, out RaycastHit hit, int layerMask = Layers.DefaultRaycastLayers) =>
        Raycast(start, end - start, Vector3.Distance(start, end), layerMask, out hit);

    /// <summary>
    /// Fills <paramref name="results"/> (cleared first) with every collider, triggers included,
    /// that overlaps the sphere, and returns how many.
    /// </summary>
    public static int OverlapSphere(Vector3 centre, float radius, List<Collider> results) =>
        OverlapSphere(centre, radius, results, Layers.AllLayers);

    public static int OverlapSphere(Vector3 centre, float radius, List<Collider> results, int layerMask)
    {
        ArgumentNullException.ThrowIfNull(results);
        results.Clear();
        return PhysicsSystem.Current?.OverlapSphere(centre, radius, layerMask, results) ?? 0;
    }
}
