using System.Numerics;
using Tovrin.Engine;
using Tovrin.Engine.Physics;

namespace Tovrin.Kits.Combat;

/// <summary>Rays that look past the caster's own colliders: his capsule, his body parts, what he holds.</summary>
public static class CombatRays
{
    /// <summary>How many of the caster's own colliders a ray may pass through before it gives up.</summary>
    private const int MaxOwnColliders = 4;

    /// <summary>The nearest solid thing along the ray that is not <paramref name="self"/> or under it.</summary>
    public static bool Cast(Transform self, Vector3 origin, Vector3 direction, float range, out RaycastHit hit)
    {
        float left = range;
        for (int i = 0; i < MaxOwnColliders; i++)
        {
            if (!Physics.Raycast(origin, direction, left, out hit)) return false;
            if (!IsPartOf(hit.transform, self)) return true;
            // A ray that starts inside a collider passes through it, so starting just past the hit skips it.
            float step = hit.distance + 0.01f;
            origin += direction * step;
            left -= step;
            if (left <= 0f) return false;
        }
        hit = default;
        return false;
    }

    /// <summary>Whether <paramref name="part"/> is <paramref name="whole"/> or one of its descendants.</summary>
    public static bool IsPartOf(Transform part, Transform whole)
    {
        for (var t = part; t != null; t = t.parent)
            if (t == whole) return true;
        return false;
    }
}
