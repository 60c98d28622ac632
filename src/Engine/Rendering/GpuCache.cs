using Raylib_cs;

namespace Tovrin.Engine.Rendering;

/// <summary>
/// The GPU copies of meshes, textures and render textures: made on first use (on the main
/// thread), made again when the data changed, and freed once their owner is gone or has not been
/// drawn for a while (it is uploaded again if it comes back).
/// </summary>
internal sealed partial class GpuCache : IDisposable
{
    private const int SweepEveryFrames = 120;
    private const int IdleFramesBeforeFree = 1800;

    private readonly List<GpuMesh> meshes = new();
    private readonly List<GpuTexture> textures = new();
    private readonly List<(WeakReference<RenderTexture> Owner, RenderTexture2D Native)> targets = new();
    private readonly HashSet<Mesh> refused = new();
    private int frame;

    public void BeginFrame()
    {
        frame++;
        if (frame % SweepEveryFrames == 0) Sweep();
    }

    /// <summary>The GPU mesh, uploading it first when needed; false for a mesh that cannot be drawn.</summary>
    public bool TryGetMesh(Mesh mesh, out Raylib_cs.Mesh native)
    {
        native = default;
        if (mesh.vertexCount == 0 || mesh.triangles.Length < 3) return false;
        if (mesh.vertexCount > Mesh.MaxVertices)
        {
            if (refused.Add(mesh)) Debug.LogError($"{mesh} has more than {Mesh.MaxVertices} vertices and is not drawn.");
            return false;
        }
        var gpu = mesh.Gpu;
        if (gpu == null)
        {
            gpu = new GpuMesh(mesh, MeshUpload.Upload(mesh), mesh.Version);
            mesh.Gpu = gpu;
            meshes.Add(gpu);
        }
        else if (gpu.Version != mesh.Version)
        {
            Raylib.UnloadMesh(gpu.Native);
            gpu.Native = MeshUpload.Upload(mesh);
            gpu.Version = mesh.Version;
        }
        gpu.LastUsedFrame = frame;
        native = gpu.Native;
        return true;
    }

    public Raylib_cs.Texture2D GetTexture(Texture2D texture)
    {
        var gpu = texture.Gpu;
        if (gpu == null)
        {
            gpu = new GpuTexture(texture, TextureUpload.Upload(texture), texture.Version);
            texture.Gpu = gpu;
            textures.Add(gpu);
        }
        else if (gpu.Version != texture.Version)
        {
            Raylib.UnloadTexture(gpu.Native);
            gpu.Native = TextureUpload.Upload(texture);
            gpu.Version = texture.Version;
        }
        gpu.LastUsedFrame = frame;
        return gpu.Native;
    }

    public RenderTexture2D GetTarget(RenderTexture target)
    {
        if (target.Gpu is { } existing) return existing;
        var native = Raylib.LoadRenderTexture(target.width, target.height);
        Raylib.SetTextureFilter(native.Texture, TextureFilter.Bilinear);
        target.Gpu = native;
        targets.Add((new WeakReference<RenderTexture>(target), native));
        return native;
    }

    public void Dispose()
    {
        foreach (var gpu in meshes) Free(gpu);
        foreach (var gpu in textures) Free(gpu);
        foreach (var (owner, native) in targets)
        {
            if (owner.TryGetTarget(out var target)) target.Gpu = null;
            Raylib.UnloadRenderTexture(native);
        }
        meshes.Clear();
        textures.Clear();
        targets.Clear();
    }
}
