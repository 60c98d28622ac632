namespace Tovrin.Engine.Rendering;

/// <summary>Draws a mesh with a material at its object's pose.</summary>
public sealed class MeshRenderer : Renderer
{
    public Mesh? mesh { get; set; }

    /// <summary>Static geometry that the merge folds into a larger mesh (cleared for things that move).</summary>
    public bool isStatic { get; set; } = true;

    internal override Mesh? DrawnMesh => mesh;

    internal override bool HasSomethingToDraw => mesh is { vertexCount: > 0 };

    public override Bounds bounds => MeshBounds.World(mesh, transform);
}
