namespace Tovrin.Engine.Rendering;

/// <summary>
/// A character's body part: drawn like a mesh renderer, but never merged into the static world,
/// since the rig moves it every frame.
/// </summary>
public sealed class SkinnedMeshRenderer : Renderer
{
    private MeshBounds worldBox;
    private Mesh? drawn;

    public Mesh? mesh
    {
        get => drawn;
        set
        {
            if (!ReferenceEquals(value, drawn)) LeaveGroup();
            drawn = value;
        }
    }

    internal override Mesh? DrawnMesh => drawn;

    internal override bool HasSomethingToDraw => drawn is { vertexCount: > 0 };

    public override Bounds bounds => worldBox.World(drawn, transform);
}
