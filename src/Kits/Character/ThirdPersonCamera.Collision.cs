using System.Numerics;
using Tovrin.Engine;
using Tovrin.Engine.Physics;

namespace Tovrin.Kits.Character;

public sealed partial class ThirdPersonCamera
{
    /// <summary>The nearest the camera comes to the pivot, however tight the space.</summary>
    private const float Closest = 0.3f;

    /// <summary>
    /// How far the camera may sit from the pivot along <paramref name="back"/>: a ray down the middle and
    /// four at the edge of the camera's sphere, so the near plane does not slip into a wall.
    /// </summary>
    private float ClearDistance(Vector3 back, Quaternion rotation, float wanted)
    {
        var right = Vector3.Transform(Vector3.UnitX, rotation) * collisionRadius;
        var up = Vector3.Transform(Vector3.UnitY, rotation) * collisionRadius;
        float clear = wanted;
        clear = MathF.Min(clear, Probe(pivot, back, wanted));
        clear = MathF.Min(clear, Probe(pivot + right, back, wanted));
        clear = MathF.Min(clear, Probe(pivot - right, back, wanted));
        clear = MathF.Min(clear, Probe(pivot + up, back, wanted));
        clear = MathF.Min(clear, Probe(pivot - up, back, wanted));
        return MathF.Max(Closest, clear);
    }

    /// <summary>The free length along one ray, passing through the followed character's own colliders.</summary>
    private float Probe(Vector3 origin, Vector3 direction, float length)
    {
        float travelled = 0f;
        for (int i = 0; i < 4 && travelled < length; i++)
        {
            if (!Physics.Raycast(origin + direction * travelled, direction, length - travelled, out var hit))
                return length;
            if (!IsTargets(hit.transform))
                return MathF.Max(0f, travelled + hit.distance - collisionRadius);
            travelled += hit.distance + 0.02f;
        }
        return length;
    }

    private bool IsTargets(Transform hit)
    {
        for (var t = hit; t != null; t = t.parent)
            if (t == target) return true;
        return false;
    }
}
