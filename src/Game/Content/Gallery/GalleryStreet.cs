using System.Numerics;
using Tovrin.Engine;
using Tovrin.Engine.Rendering;

namespace Tovrin.Game.Content.Gallery;

/// <summary>
/// Builds the gallery's street from its plan under one root object, merges it into a few meshes
/// per material and chunk, and sets the afternoon light and the haze that hides the far clip.
/// </summary>
public static class GalleryStreet
{
    /// <summary>Chunks of two blocks by two: a view down the street sees a handful of them.</summary>
    public const float ChunkSize = 2f * StreetLayout.Pitch;

    public static readonly Vector4 Sky = new(0.62f, 0.78f, 0.95f, 1f);

    public static Transform Build(StreetPlan plan)
    {
        Light();
        var root = new GameObject("Street").transform;
        foreach (var piece in plan.Pieces)
        {
            var go = new GameObject(piece.Name);
            go.transform.SetParent(root, worldPositionStays: false);
            go.transform.localPosition = piece.Position;
            go.transform.localRotation = piece.Rotation;
            var renderer = go.AddComponent<MeshRenderer>();
            renderer.mesh = piece.Mesh;
            renderer.material = piece.Material;
        }
        StaticGeometry.Merge(root, ChunkSize);
        return root;
    }

    private static void Light()
    {
        RenderSettings.lightDirection = new Vector3(-0.45f, -0.8f, -0.35f);
        RenderSettings.lightColor = new Vector4(0.78f, 0.72f, 0.62f, 1f);
        RenderSettings.ambientLight = new Vector4(0.42f, 0.46f, 0.54f, 1f);
        RenderSettings.fog = true;
        RenderSettings.fogColor = Sky;
        RenderSettings.fogDensity = 0.0105f;
    }
}
