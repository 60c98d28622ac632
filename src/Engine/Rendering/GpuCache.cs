using Raylib_cs;

namespace Tovrin.Engine.Rendering;

/// <summary>
/// The GPU copies of meshes, textures and render textures: made on first use (on the main
/// thread) or when a scene becomes active, made again when the data changed, and freed once
/// their owner is gone or once a new scene has not used them for a couple of seconds.
/// </summary>
internal sealed partial class GpuCache : IDisposable
{
    private const int SweepEveryFrames = 120;

    private readonly List<GpuMesh> meshes = new();
    private readonly List<GpuTexture> textures = new();
    private readonly List<(WeakReference<RenderTexture> Owner, RenderTexture2D Native)> targets = new();
    private readonly HashSet<Mesh> refused = new();
    private int frame;
    private int generation;

    public void BeginFrame()
    {
        frame++;
        if (frame % SweepEveryFrames == 0) Sweep();
    }

    /// <summary>
    /// A new scene is active: uploads everything its renderers draw now or farther away, so a chunk coming into
    /// view later does not stall its frame, and lets what only the old scene used go at the next sweep.
    /// </summary>
    public void Prepare(int sceneGeneration, IReadOnlyList<Renderer> renderers)
    {
        if (sceneGeneration == generation) return;
        generation = sceneGeneration;
        for (int i = 0; i < renderers.Count; i++)
        {
            var renderer = renderers[i];
            if (renderer.DrawnMesh is { } mesh) TryGetMesh(mesh, out _);
            if (renderer.detail is { } detail)
                foreach (var level in detail.levels)
                    if (level.mesh is { } coarse) TryGetMesh(coarse, out _);
            if (renderer.material?.mainTexture is { } texture) GetTexture(texture);
        }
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
        gpu.Generation = generation;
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
        gpu.Generation = generation;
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
