using System.Numerics;

namespace Tovrin.Engine.Rendering;

/// <summary>Draws a mesh with a material at its object's pose.</summary>
public sealed class MeshRenderer : MeshDrawingRenderer
{
    /// <summary>Static geometry that the merge folds into a larger mesh (cleared for things that move).</summary>
    public bool isStatic { get; set; } = true;

    /// <summary>
    /// A new child object of <paramref name="parent"/> drawing <paramref name="mesh"/>: a part of a
    /// model that moves with it (a car's bumper, a figure's prop), so never merged as static geometry.
    /// </summary>
    public static MeshRenderer CreatePart(Transform parent, string name, Mesh mesh, Material material, Vector3 localPosition,
        Quaternion? localRotation = null, Vector3? localScale = null)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, worldPositionStays: false);
        go.transform.localPosition = localPosition;
        if (localRotation is { } rotation) go.transform.localRotation = rotation;
        if (localScale is { } scale) go.transform.localScale = scale;
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.mesh = mesh;
        renderer.material = material;
        renderer.isStatic = false;
        return renderer;
    }
}
