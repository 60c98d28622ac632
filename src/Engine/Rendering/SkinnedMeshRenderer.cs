namespace Tovrin.Engine.Rendering;

/// <summary>
/// A character's body part: drawn like a mesh renderer, but never merged into the static world,
/// since the rig moves it every frame.
/// </summary>
public sealed class SkinnedMeshRenderer : Renderer
{
    private MeshBounds worldBox;

    public Mesh? mesh { get; set; }

    internal override Mesh? DrawnMesh => mesh;

    internal override bool HasSomethingToDraw => mesh is { vertexCount: > 0 };

    public override Bounds bounds => worldBox.World(mesh, transform);
}
