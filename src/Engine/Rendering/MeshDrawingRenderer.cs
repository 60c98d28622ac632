namespace Tovrin.Engine.Rendering;

/// <summary>
/// A renderer that draws one mesh at its object's pose, keeping the mesh's world box until the pose
/// or the mesh changes; a new mesh takes the renderer out of its culling group.
/// </summary>
public abstract class MeshDrawingRenderer : Renderer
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
