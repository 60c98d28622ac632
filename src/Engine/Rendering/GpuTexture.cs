namespace Tovrin.Engine.Rendering;

/// <summary>A texture on the GPU, with the version of the pixels it holds and when it was last used.</summary>
internal sealed class GpuTexture(Texture2D owner, Raylib_cs.Texture2D native, int version)
{
    public WeakReference<Texture2D> Owner { get; } = new(owner);
    public Raylib_cs.Texture2D Native { get; set; } = native;
    public int Version { get; set; } = version;
    public int LastUsedFrame { get; set; }

    /// <summary>The scene generation it was last drawn or prepared in.</summary>
    public int Generation { get; set; }
}
