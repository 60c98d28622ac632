namespace Tovrin.Engine.Rendering;

/// <summary>The world box of a mesh at a transform's pose.</summary>
internal static class MeshBounds
{
    public static Bounds World(Mesh? mesh, Transform transform)
    {
        var matrix = transform.localToWorldMatrix;
        return mesh == null ? new Bounds(matrix.Translation, default) : mesh.bounds.Transformed(matrix);
    }
}
