using System.Numerics;
using Raylib_cs;
using Tovrin.Engine.UI;

namespace Tovrin.Engine.Rendering;

/// <summary>
/// Draws a runtime's frame into the window: the cameras in depth order (into their render
/// textures or the window), the post pass when the world is drawn scaled or blurred, then the UI on top.
/// </summary>
public sealed class RaylibRenderer : IDisposable
{
    private readonly FontLibrary fonts = new();
    private readonly UiPainter ui;
    private readonly GpuCache cache = new();
    private readonly WorldPainter world;
    private readonly PostPass post = new();

    public RaylibRenderer()
    {
        ui = new UiPainter(fonts, cache);
        world = new WorldPainter(cache);
    }

    /// <summary>Colour behind everything where no camera clears the window.</summary>
    public Color ClearColor { get; set; } = new(14, 20, 38, 255);

    /// <summary>Times the frame's parts when set (benchmarks only); see <see cref="IDrawProbe"/>.</summary>
    public IDrawProbe? Probe { get; set; }

    public void Draw(GameRuntime runtime)
    {
        using var _ = Runtime.Enter(runtime);
        long start = WallClock.Timestamp();
        Probe?.Started();
        cache.BeginFrame();
        world.DrawCalls = 0;
        world.Vertices = 0;
        ui.BeginFrame();
        Raylib.BeginDrawing();
        var system = runtime.GetSystem<RenderSystem>();
        if (system != null) cache.Prepare(system.SceneGeneration, system.Renderers);
        var uiSystem = runtime.GetSystem<UiSystem>();
        if (system != null) DrawCameras(system, uiSystem);
        else GlDirect.Clear(ClearColor);
        if (uiSystem != null) ui.Draw(uiSystem);
        Finished(DrawPart.OverlayUi);
        Raylib.EndDrawing();
        Probe?.Finished(DrawPart.Present);
        runtime.Timings.DrawMs = WallClock.SecondsSince(start) * 1000.0;
        runtime.Timings.DrawCalls = world.DrawCalls + ui.DrawCalls;
        runtime.Timings.Vertices = world.Vertices;
    }

    private void DrawCameras(RenderSystem system, UiSystem? uiSystem)
    {
        var quality = GraphicsQuality.Current;
        var blur = system.MainCamera?.GetComponent<RadialBlur>();
        if (blur is not { isActiveAndEnabled: true, strength: > 0f }) blur = null;
        var cameras = system.Cameras;
        bool anyWindowCamera = FirstWindowCamera(cameras, out bool firstClears);
        // The world goes through a picture first when it is drawn smaller than the window or blurred.
        bool scaled = anyWindowCamera && (quality.RenderScale < 0.999f || blur != null);
        RenderTexture2D? windowTarget = scaled ? post.Target(Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), quality.RenderScale) : null;
        if (!firstClears) ClearWindow(windowTarget);
        Finished(DrawPart.Prepare);
        for (int i = 0; i < cameras.Count; i++)
        {
            var camera = cameras[i];
            if (!camera.isActiveAndEnabled) continue;
            RenderTexture2D? target = camera.targetTexture is { } texture ? cache.GetTarget(texture) : windowTarget;
            if (target is { } t) Raylib.BeginTextureMode(t);
            Clear(camera);
            world.Draw(camera, system, quality);
            Finished(camera.targetTexture == null ? DrawPart.WindowWorld : DrawPart.TextureWorld);
            // Camera canvases come right after their camera, so later cameras draw over them.
            if (uiSystem != null && camera.targetTexture == null)
            {
                ui.DrawWithCamera(uiSystem, camera, target is { } picture ? picture.Texture.Height : Raylib.GetScreenHeight());
                Finished(DrawPart.CameraUi);
            }
            if (target != null) Raylib.EndTextureMode();
        }
        if (!scaled) return;
        post.Present(blur);
        world.DrawCalls++;
        Finished(DrawPart.PostPass);
    }

    private void Finished(DrawPart part)
    {
        if (Probe == null) return;
        Rlgl.DrawRenderBatchActive();
        Probe.Finished(part);
    }

    private static bool FirstWindowCamera(IReadOnlyList<Camera> cameras, out bool clears)
    {
        for (int i = 0; i < cameras.Count; i++)
            if (cameras[i].isActiveAndEnabled && cameras[i].targetTexture == null)
            {
                clears = cameras[i].clearFlags == CameraClearFlags.SolidColor;
                return true;
            }
        clears = false;
        return false;
    }

    private void ClearWindow(RenderTexture2D? target)
    {
        if (target is not { } t)
        {
            GlDirect.Clear(ClearColor);
            return;
        }
        Raylib.BeginTextureMode(t);
        GlDirect.Clear(ClearColor);
        Raylib.EndTextureMode();
    }

    private static void Clear(Camera camera)
    {
        switch (camera.clearFlags)
        {
            case CameraClearFlags.SolidColor:
                GlDirect.Clear(Colors.ToColor(camera.backgroundColor with { W = 1f }));
                break;
            case CameraClearFlags.Depth:
                // Clearing with the colour channels masked leaves the picture and wipes the depth.
                Rlgl.DrawRenderBatchActive();
                Rlgl.ColorMask(false, false, false, false);
                GlDirect.Clear(Color.Black);
                Rlgl.ColorMask(true, true, true, true);
                break;
        }
    }

    public void Dispose()
    {
        post.Dispose();
        world.Dispose();
        cache.Dispose();
        fonts.Dispose();
    }
}
