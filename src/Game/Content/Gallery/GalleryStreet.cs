using System.Numerics;
using Tovrin.Engine;
using Tovrin.Engine.Rendering;

namespace Tovrin.Game.Content.Gallery;

/// <summary>
/// Builds the gallery's street from its plan under one root object, merges it into a few meshes
/// per material and chunk, and sets the afternoon light and the haze that hides the far clip.
/// The pieces are made in slices, so a loading screen keeps drawing while the street goes up.
/// </summary>
public static class GalleryStreet
{
    /// <summary>Chunks of two blocks by two: a view down the street sees a handful of them.</summary>
    public const float ChunkSize = 2f * StreetLayout.Pitch;

    public static readonly Vector4 Sky = new(0.62f, 0.78f, 0.95f, 1f);

    private const int PiecesPerSlice = 1000;

    /// <summary>Builds the whole street at once under a root object "Street" and returns the root.</summary>
    public static Transform Build(StreetPlan plan)
    {
        var root = new GameObject("Street").transform;
        foreach (float _ in Fill(root, plan)) { }
        return root;
    }

    /// <summary>Builds the street under a root object "Street" in slices; yields the share done after each.</summary>
    public static IEnumerable<float> BuildInSlices(StreetPlan plan)
    {
        var root = new GameObject("Street").transform;
        foreach (float done in Fill(root, plan)) yield return done;
    }

    private static IEnumerable<float> Fill(Transform root, StreetPlan plan)
    {
        Light();
        for (int i = 0; i < plan.Pieces.Count; i++)
        {
            if (i > 0 && i % PiecesPerSlice == 0) yield return 0.8f * i / plan.Pieces.Count;
            var piece = plan.Pieces[i];
            var go = new GameObject(piece.Name);
            go.transform.SetParent(root, worldPositionStays: false);
            go.transform.localPosition = piece.Position;
            go.transform.localRotation = piece.Rotation;
            var renderer = go.AddComponent<MeshRenderer>();
            renderer.mesh = piece.Mesh;
            renderer.material = piece.Material;
        }
        yield return 0.8f;
        StaticGeometry.Merge(root, ChunkSize);
        yield return 1f;
    }

    private static void Light()
    {
        RenderSettings.SetLight(new Vector3(-0.45f, -0.8f, -0.35f), new Vector4(0.7f, 0.66f, 0.58f, 1f), new Vector4(0.52f, 0.56f, 0.64f, 1f));
        RenderSettings.SetFog(Sky, 0.0105f);
    }
}
