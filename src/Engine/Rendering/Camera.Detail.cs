using System.Numerics;

namespace Tovrin.Engine.Rendering;

public sealed partial class Camera
{
    /// <summary>The view detail distances are given for: a perspective camera of this field of view…</summary>
    public const float DetailReferenceFieldOfView = 60f;

    /// <summary>…drawing a picture this many pixels high.</summary>
    public const int DetailReferenceHeight = 720;

    /// <summary>
    /// How far away <paramref name="point"/> looks through this camera, in metres of the reference
    /// view: a thing that many metres from a 60° camera drawing 720 pixels high shows as big. A
    /// zoomed-in camera or a taller picture brings things nearer; a small render texture, or the
    /// window drawn at the low quality's reduced scale, pushes them away. An orthographic camera
    /// shows everything the same size, so every point looks as far as the distance at which its
    /// picture's height would fill the reference view.
    /// </summary>
    public float DetailDistance(Vector3 point) => DetailDistance(point, transform.position, DetailScale());

    internal float DetailDistance(Vector3 point, Vector3 eye, float scale) =>
        orthographic ? scale : Vector3.Distance(point, eye) * scale;

    /// <summary>
    /// Per camera and frame: the factor from metres to reference metres (perspective), or the one
    /// distance everything looks at (orthographic).
    /// </summary>
    internal float DetailScale()
    {
        float referenceTan = MathF.Tan(DetailReferenceFieldOfView * 0.5f * Mathx.Deg2Rad);
        float drawnHeight = targetTexture != null ? pixelHeight : pixelHeight * GraphicsQuality.Current.RenderScale;
        float pixels = DetailReferenceHeight / MathF.Max(1f, drawnHeight);
        if (orthographic) return MathF.Abs(orthographicSize) / referenceTan * pixels;
        float tan = MathF.Tan(Math.Clamp(fieldOfView, 0.1f, 179f) * Mathx.Deg2Rad * 0.5f);
        return tan / referenceTan * pixels;
    }
}
