using System.Numerics;
using Tovrin.Engine;
using Tovrin.Engine.Rendering;

namespace Tovrin.Game.Content.Scenes;

/// <summary>
/// What the scenes' touring cameras share: the main camera they drive (far clip 150 m, the sky
/// behind) and the point a steady drive round a closed loop of straight legs has reached.
/// </summary>
public static class TouringCamera
{
    public static Camera Create(string name, Vector4 sky)
    {
        var go = new GameObject(name) { tag = Camera.MainCameraTag };
        var camera = go.AddComponent<Camera>();
        camera.farClipPlane = 150f;
        camera.nearClipPlane = 0.3f;
        camera.fieldOfView = 60f;
        camera.backgroundColor = sky;
        return camera;
    }

    /// <summary>The point <paramref name="travelled"/> metres round <paramref name="loop"/> from its first point (any distance, wrapping).</summary>
    public static Vector3 PointOnLoop(ReadOnlySpan<Vector3> loop, float travelled)
    {
        float length = 0f;
        for (int i = 0; i < loop.Length; i++) length += Vector3.Distance(loop[i], loop[(i + 1) % loop.Length]);
        float s = travelled % length;
        if (s < 0f) s += length;
        for (int i = 0; i < loop.Length; i++)
        {
            var a = loop[i];
            var b = loop[(i + 1) % loop.Length];
            float leg = Vector3.Distance(a, b);
            if (s <= leg) return Vector3.Lerp(a, b, s / leg);
            s -= leg;
        }
        return loop[0];
    }
}
