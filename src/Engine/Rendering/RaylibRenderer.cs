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
        ui = new UiPainter(fonts);
        world = new WorldPainter(cache);
    }

    /// <summary>Colour behind everything where no camera clears the window.</summary>
    public Color ClearColor { get; set; } = new(14, 20, 38, 255);

    public void Draw(GameRuntime runtime)
    {
        using var _ = Runtime.Enter(runtime);
        long start = WallClock.Timestamp();
        cache.BeginFrame();
        world.DrawCalls = 0;
        ui.BeginFrame();
        Raylib.BeginDrawing();
        var system = runtime.GetSystem<RenderSystem>();
        var uiSystem = runtime.GetSystem<UiSystem>();
        if (system != null) DrawCameras(system, uiSystem);
        else Raylib.ClearBackground(ClearColor);
        if (uiSystem != null) ui.Draw(uiSystem);
        Raylib.EndDrawing();
        runtime.Timings.DrawMs = WallClock.SecondsSince(start) * 1000.0;
        runtime.Timings.DrawCalls = world.DrawCalls + ui.DrawCalls;
    }

    private void DrawCameras(RenderSystem system, UiSystem? uiSystem)
    {
        var quality = GraphicsQuality.Current;
        var main = system.MainCamera;
        var blur = main?.GetComponent<RadialBlur>();
        if (blur is { isActiveAndEnabled: false } || blur?.strength <= 0f) blur = null;
        bool scaled = quality.RenderScale < 0.999f || blur != null;
        var windowTarget = scaled ? post.Target(Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), quality.RenderScale) : (RenderTexture2D?)null;

        var cameras = system.Cameras;
        if (!scaled && !FirstWindowCameraClears(cameras)) Raylib.ClearBackground(ClearColor);
        bool windowDrawn = false;
        for (int i = 0; i < cameras.Count; i++)
        {
            var camera = cameras[i];
            if (!camera.isActiveAndEnabled) continue;
            RenderTexture2D? target = camera.targetTexture is { } texture ? cache.GetTarget(texture) : windowTarget;
            if (target is { } t) Raylib.BeginTextureMode(t);
            if (camera.targetTexture == null && !windowDrawn && scaled && camera.clearFlags != CameraClearFlags.SolidColor)
                Raylib.ClearBackground(ClearColor);
            Clear(camera);
            world.Draw(camera, system, quality);
            // Camera canvases come right after their camera, so later cameras draw over them.
            if (uiSystem != null && camera.targetTexture == null)
                ui.DrawWithCamera(uiSystem, camera, target is { } picture ? picture.Texture.Height : Raylib.GetScreenHeight());
            if (target != null) Raylib.EndTextureMode();
            if (camera.targetTexture == null) windowDrawn = true;
        }
        if (!scaled) return;
        if (!windowDrawn)
        {
            Raylib.ClearBackground(ClearColor);
            return;
        }
        post.Present(blur);
        world.DrawCalls++;
    }

    private static bool FirstWindowCameraClears(IReadOnlyList<Camera> cameras)
    {
        for (int i = 0; i < cameras.Count; i++)
            if (cameras[i].isActiveAndEnabled && cameras[i].targetTexture == null)
                return cameras[i].clearFlags == CameraClearFlags.SolidColor;
        return false;
    }

    private static void Clear(Camera camera)
    {
        switch (camera.clearFlags)
        {
            case CameraClearFlags.SolidColor:
                Raylib.ClearBackground(Colors.ToColor(camera.backgroundColor with { W = 1f }));
                break;
            case CameraClearFlags.Depth:
                // Clearing with the colour channels masked leaves the picture and wipes the depth.
                Rlgl.DrawRenderBatchActive();
                Rlgl.ColorMask(false, false, false, false);
                Raylib.ClearBackground(Color.Black);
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
