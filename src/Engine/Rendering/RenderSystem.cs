namespace Tovrin.Engine.Rendering;

/// <summary>
/// Keeps the enabled cameras, renderers, particle emitters and shadow blobs, moves the particles
/// on game time, and at the end of every frame works out what each camera sees by frustum tests.
/// Runs in every host; the window's renderer then draws what it found.
/// </summary>
public sealed partial class RenderSystem : IRuntimeSystem
{
    private readonly List<Camera> cameras = new();
    private readonly List<Renderer> renderers = new();
    private readonly List<CullVolume?> groups = new();
    private readonly List<ParticleEmitter> emitters = new();
    private readonly List<ShadowBlob> blobs = new();
    private uint seeds = 0x2545F491u;

    /// <summary>The rendering of the current runtime, when its host added it.</summary>
    public static RenderSystem? Current => Runtime.CurrentOrNull?.GetSystem<RenderSystem>();

    /// <summary>The enabled cameras, lowest depth first (as of the last frame's end).</summary>
    public IReadOnlyList<Camera> Cameras => cameras;

    internal IReadOnlyList<Renderer> Renderers => renderers;
    internal IReadOnlyList<ParticleEmitter> Emitters => emitters;
    internal IReadOnlyList<ShadowBlob> Blobs => blobs;

    /// <summary>See <see cref="Camera.main"/>.</summary>
    public Camera? MainCamera
    {
        get
        {
            Camera? tagged = null, window = null;
            for (int i = 0; i < cameras.Count; i++)
            {
                var c = cameras[i];
                if (c.IsDestroyed) continue;
                if (c.CompareTag(Camera.MainCameraTag) && (tagged == null || c.depth < tagged.depth)) tagged = c;
                if (c.targetTexture == null && (window == null || c.depth < window.depth)) window = c;
            }
            return tagged ?? window;
        }
    }

    /// <summary>Counts scene activations, so the window's renderer knows when the world it holds on the GPU has changed.</summary>
    internal int SceneGeneration { get; private set; }

    public void SceneActivated(Scene scene) => SceneGeneration++;

    public void EndFrame()
    {
        float dt = Time.deltaTime;
        int quality = Device.qualityLevel;
        for (int i = 0; i < emitters.Count; i++) emitters[i].Step(dt, quality);
        Cull();
    }

    internal uint NextSeed()
    {
        seeds = seeds * 1664525u + 1013904223u;
        return seeds;
    }

    internal void Add(Camera camera) => AddOnce(cameras, camera);
    internal void Remove(Camera camera) => cameras.Remove(camera);

    internal void Add(Renderer renderer)
    {
        if (renderer.Listed) return;
        renderer.Listed = true;
        renderers.Add(renderer);
        groups.Add(renderer.cullVolume);
    }

    internal void Remove(Renderer renderer)
    {
        if (!renderer.Listed) return;
        renderer.Listed = false;
        int index = IndexOf(renderer);
        if (index < 0) return;
        renderers.RemoveAt(index);
        groups.RemoveAt(index);
    }

    /// <summary>The renderer joined or left a group while listed.</summary>
    internal void Regroup(Renderer renderer)
    {
        int index = renderer.Listed ? IndexOf(renderer) : -1;
        if (index >= 0) groups[index] = renderer.cullVolume;
    }

    /// <summary>
    /// Where the renderer is listed, from the end: a renderer switched off and on again (pooled traffic)
    /// was listed last. By reference, since the list's own search calls Equals on every entry.
    /// </summary>
    private int IndexOf(Renderer renderer)
    {
        for (int i = renderers.Count - 1; i >= 0; i--)
            if (ReferenceEquals(renderers[i], renderer)) return i;
        return -1;
    }

    internal void Add(ParticleEmitter emitter) => AddOnce(emitters, emitter);
    internal void Remove(ParticleEmitter emitter) => emitters.Remove(emitter);
    internal void Add(ShadowBlob blob) => AddOnce(blobs, blob);
    internal void Remove(ShadowBlob blob) => blobs.Remove(blob);

    private static void AddOnce<T>(List<T> list, T item)
    {
        if (!list.Contains(item)) list.Add(item);
    }
}
