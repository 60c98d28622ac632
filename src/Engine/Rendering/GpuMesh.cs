namespace Tovrin.Engine.Rendering;

/// <summary>A mesh's buffers on the GPU, with the version of the data they hold and when they were last used.</summary>
internal sealed class GpuMesh(Mesh owner, Raylib_cs.Mesh native, int version)
{
    public WeakReference<Mesh> Owner { get; } = new(owner);
    public Raylib_cs.Mesh Native { get; set; } = native;
    public int Version { get; set; } = version;
    public int LastUsedFrame { get; set; }

    /// <summary>The scene generation it was last drawn or prepared in.</summary>
    public int Generation { get; set; }
}
