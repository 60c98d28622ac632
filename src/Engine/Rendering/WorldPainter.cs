using System.Numerics;
using Raylib_cs;

namespace Tovrin.Engine.Rendering;

/// <summary>
/// Draws the world as one camera sees it: solid meshes nearest first, instanced groups, shadow
/// blobs, see-through meshes farthest first, lines and particles, all under the scene's light and fog.
/// </summary>
internal sealed class WorldPainter : IDisposable
{
    private static readonly Material Fallback = new(new Vector4(0.8f, 0.8f, 0.8f, 1f)) { name = "Default" };

    private readonly GpuCache cache;
    private readonly LitShader[] shaders = new LitShader[4];
    private readonly DrawQueue queue = new();

    /// <summary>Model matrices of one instanced run in raylib's layout; grows with the largest run, reused after.</summary>
    private Matrix4x4[] transforms = new Matrix4x4[64];
    /// <summary>Each copy's colour in one instanced draw, rounded to bytes as a single draw's colour is.</summary>
    private readonly Vector4[] colors = new Vector4[LitShader.MaxInstances];
    private readonly EffectsPainter effects;

    public WorldPainter(GpuCache cache)
    {
        this.cache = cache;
        for (int i = 0; i < shaders.Length; i++) shaders[i] = new LitShader(instanced: (i & 1) != 0, textured: (i & 2) != 0);
        effects = new EffectsPainter(cache);
    }

    /// <summary>
    /// Vertices of solid meshes sent between two submissions: the nearest meshes (drawn first) go to
    /// the GPU while the farther ones are still being sent, and their depth then hides what lies behind.
    /// </summary>
    private const int SubmitEvery = 8000;

    public int DrawCalls { get; set; }

    public int Vertices { get; set; }

    public void Draw(Camera camera, RenderSystem system, GraphicsQuality quality)
    {
        var eye = camera.transform.position;
        Rlgl.SetClipPlanes(MathF.Max(1e-3f, camera.nearClipPlane), MathF.Max(camera.nearClipPlane + 0.01f, camera.farClipPlane));
        Raylib.BeginMode3D(ToCamera3D(camera));
        foreach (var shader in shaders) shader.SetScene(eye, camera.fog);
        queue.Fill(camera.Seen, camera.SeenMeshes, eye, new FrustumCorners(camera.ViewProjection), Fallback);

        int submitted = Vertices;
        foreach (var item in queue.Solid)
        {
            DrawSingle(item);
            if (Vertices - submitted < SubmitEvery) continue;
            GlDirect.Submit();
            submitted = Vertices;
        }
        foreach (var run in queue.Runs) DrawInstanced(queue.Items(run));

        // Effects are flat quads seen from either side; see-through things write no depth.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthMask();
        if (quality.ShadowBlobs) DrawCalls += effects.DrawBlobs(system.Blobs, camera);
        foreach (var item in queue.Clear) DrawSingle(item);
        DrawCalls += effects.DrawLines(queue.Lines, eye);
        DrawCalls += effects.DrawParticles(system.Emitters, camera);
        GlDirect.Submit();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
        Raylib.EndMode3D();
    }

    private void DrawSingle(in DrawItem item)
    {
        if (!cache.TryGetMesh(item.Mesh, out var native)) return;
        var material = Shader(item.Material, instanced: false).For(item.Material, Albedo(item.Material));
        Raylib.DrawMesh(native, material, Matrix4x4.Transpose(item.Renderer.transform.localToWorldMatrix));
        DrawCalls++;
        Vertices += item.Mesh.vertexCount;
    }

    private unsafe void DrawInstanced(ReadOnlySpan<DrawItem> copies)
    {
        var first = copies[0];
        if (!cache.TryGetMesh(first.Mesh, out var native)) return;
        if (transforms.Length < copies.Length) transforms = new Matrix4x4[copies.Length * 2];
        for (int i = 0; i < copies.Length; i++) transforms[i] = Matrix4x4.Transpose(copies[i].Renderer.transform.localToWorldMatrix);
        var shader = Shader(first.Material, instanced: true);
        var albedo = Albedo(first.Material);
        for (int start = 0; start < copies.Length; start += LitShader.MaxInstances)
        {
            int count = Math.Min(LitShader.MaxInstances, copies.Length - start);
            for (int i = 0; i < count; i++) colors[i] = Colors.ToVector(Colors.ToColor(copies[start + i].Material.color));
            fixed (Vector4* tints = colors)
            fixed (Matrix4x4* matrices = &transforms[start])
                Raylib.DrawMeshInstanced(native, shader.ForInstances(first.Material, albedo, tints, count), matrices, count);
            DrawCalls++;
            Vertices += first.Mesh.vertexCount * count;
        }
    }

    private Raylib_cs.Texture2D Albedo(Material m) => m.mainTexture is { } t ? cache.GetTexture(t) : Colors.WhiteTexture;

    private LitShader Shader(Material m, bool instanced) => shaders[(instanced ? 1 : 0) | (m.mainTexture != null ? 2 : 0)];

    internal static Camera3D ToCamera3D(Camera camera)
    {
        var t = camera.transform;
        var position = t.position;
        var rotation = t.rotation;
        return new Camera3D(
            position,
            position + Vector3.Transform(-Vector3.UnitZ, rotation),
            Vector3.Transform(Vector3.UnitY, rotation),
            camera.orthographic ? 2f * camera.orthographicSize : camera.fieldOfView,
            camera.orthographic ? CameraProjection.Orthographic : CameraProjection.Perspective);
    }

    public void Dispose()
    {
        foreach (var shader in shaders) shader.Dispose();
    }
}
