namespace Tovrin.Engine.Rendering;

/// <summary>
/// The world box of a mesh at a transform's pose, kept until the pose, the mesh or the mesh's own
/// box changes: most of the world stands still between frames, and the culling pass asks every
/// renderer for its box every frame. Held by value in the renderer that asks.
/// </summary>
internal struct MeshBounds
{
    private Bounds world, local;
    private Mesh? mesh;
    private int version;
    private bool known;

    public Bounds World(Mesh? of, Transform transform)
    {
        if (of == null)
        {
            known = false;
            return new Bounds(transform.localToWorldMatrix.Translation, default);
        }
        var box = of.bounds;
        int now = transform.WorldVersion;
        if (known && now == version && ReferenceEquals(of, mesh) && box.center == local.center && box.extents == local.extents) return world;
        world = box.Transformed(transform.localToWorldMatrix);
        local = box;
        mesh = of;
        version = now;
        known = true;
        return world;
    }
}
