using System.Numerics;

namespace Tovrin.Engine.Rendering;

public sealed partial class Camera
{
    /// <summary>World to camera space (System.Numerics row vectors).</summary>
    public Matrix4x4 worldToCameraMatrix
    {
        get
        {
            var pose = Matrix4x4.CreateFromQuaternion(transform.rotation) * Matrix4x4.CreateTranslation(transform.position);
            Matrix4x4.Invert(pose, out var view);
            return view;
        }
    }

    /// <summary>Camera space to clip space, depth 0 at the near plane and 1 at the far one.</summary>
    public Matrix4x4 projectionMatrix
    {
        get
        {
            float near = MathF.Max(1e-4f, nearClipPlane);
            float far = MathF.Max(near * 1.001f, farClipPlane);
            if (orthographic)
            {
                float height = 2f * orthographicSize;
                return Matrix4x4.CreateOrthographic(height * aspect, height, near, far);
            }
            float fov = Math.Clamp(fieldOfView, 0.1f, 179f) * Mathx.Deg2Rad;
            return Matrix4x4.CreatePerspectiveFieldOfView(fov, aspect, near, far);
        }
    }

    internal Matrix4x4 ViewProjection => worldToCameraMatrix * projectionMatrix;

    /// <summary>
    /// Where a world point shows: x and y in pixels of what the camera draws into (origin bottom
    /// left), z its distance in front of the camera in world units (negative behind it).
    /// </summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var clip = Vector4.Transform(new Vector4(world, 1f), ViewProjection);
        float w = MathF.Abs(clip.W) < 1e-12f ? 1e-12f : clip.W;
        float depthInFront = Vector3.Dot(world - transform.position, transform.forward);
        return new Vector3(
            (clip.X / w + 1f) * 0.5f * pixelWidth,
            (clip.Y / w + 1f) * 0.5f * pixelHeight,
            depthInFront);
    }

    /// <summary>
    /// The ray through a pixel (origin bottom left): it starts on the near plane and its direction
    /// is of unit length.
    /// </summary>
    public (Vector3 origin, Vector3 direction) ScreenPointToRay(Vector2 pixel)
    {
        float x = pixel.X / pixelWidth * 2f - 1f;
        float y = pixel.Y / pixelHeight * 2f - 1f;
        var rotation = transform.rotation;
        var right = Vector3.Transform(Vector3.UnitX, rotation);
        var up = Vector3.Transform(Vector3.UnitY, rotation);
        var forward = Vector3.Transform(-Vector3.UnitZ, rotation);
        var position = transform.position;
        if (orthographic)
        {
            var offset = right * (x * orthographicSize * aspect) + up * (y * orthographicSize);
            return (position + offset + forward * nearClipPlane, forward);
        }
        float tan = MathF.Tan(Math.Clamp(fieldOfView, 0.1f, 179f) * Mathx.Deg2Rad * 0.5f);
        var direction = Vector3.Normalize(forward + right * (x * tan * aspect) + up * (y * tan));
        return (position + direction * (nearClipPlane / Vector3.Dot(direction, forward)), direction);
    }
}
