using System.Numerics;
using Tovrin.Engine;
using Tovrin.Engine.Rendering;

namespace Tovrin.Kits.Vehicle;

public sealed partial class TrafficSpawner
{
    /// <summary>Half the width of the view assumed when there is no camera: a wide cone along the player's facing.</summary>
    private const float NoCameraHalfAngle = 60f;

    /// <summary>
    /// Whether a ball of <paramref name="radius"/> at <paramref name="point"/> could be seen: inside
    /// the camera's view volume and nearer than <see cref="hiddenDistance"/>. Without a camera the
    /// view is a cone ahead of the player's eyes.
    /// </summary>
    public bool IsSeen(Vector3 point, float radius)
    {
        var camera = viewCamera != null && viewCamera.isActiveAndEnabled ? viewCamera : Camera.main;
        if (camera != null)
        {
            float far = MathF.Min(hiddenDistance, camera.farClipPlane);
            float tanV = MathF.Tan(camera.fieldOfView * 0.5f * Mathx.Deg2Rad);
            if (camera.orthographic)
                return InBox(camera.transform, point, radius, far, MathF.Abs(camera.orthographicSize) * camera.aspect, MathF.Abs(camera.orthographicSize));
            return InCone(camera.transform.position, camera.transform.rotation, point, radius, far, tanV * camera.aspect, tanV);
        }
        if (player == null) return false;
        float tan = MathF.Tan(NoCameraHalfAngle * Mathx.Deg2Rad);
        return InCone(player.position + Vector3.UnitY * 1.7f, player.rotation, point, radius, hiddenDistance, tan, tan);
    }

    private static bool InCone(Vector3 eye, Quaternion rotation, Vector3 point, float radius, float far, float tanH, float tanV)
    {
        var offset = point - eye;
        if (offset.Length() - radius > far) return false;
        var local = Vector3.Transform(offset, Quaternion.Inverse(rotation));
        float depth = -local.Z;
        if (depth < -radius) return false;
        // The ball touches the view when it reaches past a side plane by less than its radius.
        return MathF.Abs(local.X) <= depth * tanH + radius * MathF.Sqrt(1f + tanH * tanH)
            && MathF.Abs(local.Y) <= depth * tanV + radius * MathF.Sqrt(1f + tanV * tanV);
    }

    private static bool InBox(Transform eye, Vector3 point, float radius, float far, float halfWidth, float halfHeight)
    {
        var local = Vector3.Transform(point - eye.position, Quaternion.Inverse(eye.rotation));
        float depth = -local.Z;
        return depth >= -radius && depth - radius <= far
            && MathF.Abs(local.X) <= halfWidth + radius && MathF.Abs(local.Y) <= halfHeight + radius;
    }
}
