/*
 * Checks the order in which canvases are drawn, back to front, and that hit testing agrees with
 * it. The helpers build cameras and camera-mode canvases, each canvas with a 400 unit panel around
 * (960, 540), so the panels overlap and the topmost one can be asked for by position.
 */
using Tovrin.Engine.Rendering;
using Tovrin.Engine.UI;

namespace Tovrin.Engine.Tests.UI;

/// <summary>Camera canvases lie under the overlay ones, in their cameras' order, and fall back to the overlay without a camera.</summary>
public sealed class CanvasRenderModeTests : IDisposable
{
    private readonly UiYard ui = new();

    private Camera NewCamera(string name, float depth)
    {
        var camera = new GameObject(name).AddComponent<Camera>();
        camera.depth = depth;
        return camera;
    }

    private Canvas CameraCanvas(string name, int sortingOrder, Camera? camera)
    {
        var canvas = ui.Canvas(name, sortingOrder);
        canvas.renderMode = RenderMode.ScreenSpaceCamera;
        canvas.worldCamera = camera;
        UiYard.Panel(canvas, name + "Panel", new(960, 540), new(400, 400));
        return canvas;
    }

    [Fact]
    public void Camera_canvases_come_first_by_camera_depth_then_the_overlays_by_sorting_order()
    {
        // Sorting orders work against the expected result: by them alone the order would be
        // Overlay (-10), Map (0), Hud (50). Camera depth must put Map before Hud, and the overlay
        // must still come last.
        var near = NewCamera("Near", depth: 5);
        var far = NewCamera("Far", depth: -1);
        var overlay = ui.Canvas("Overlay", sortingOrder: -10);
        CameraCanvas("Hud", sortingOrder: 50, near);
        CameraCanvas("Map", sortingOrder: 0, far);

        var order = UiSystem.Current!.InDrawOrder().Select(c => c.name);

        Assert.Equal(["Map", "Hud", "Overlay"], order);
        UiYard.Panel(overlay, "OverlayPanel", new(960, 540), new(100, 100));
        Assert.Equal("OverlayPanel", EventSystem.ElementAt(new(960, 540))?.name);
        // x = 1100 lies outside the overlay panel (910 to 1010) but inside both camera panels (760
        // to 1160), so the nearer camera's canvas wins.
        Assert.Equal("HudPanel", EventSystem.ElementAt(new(1100, 540))?.name);
    }

    [Theory]
    [InlineData("none")]
    [InlineData("disabled")]
    [InlineData("texture")]
    public void A_camera_canvas_without_a_camera_drawing_the_window_falls_back_to_the_overlay(string camera)
    {
        var view = NewCamera("View", depth: 0);
        if (camera == "disabled") view.enabled = false;
        if (camera == "texture") view.targetTexture = new RenderTexture(64, 64);
        var hud = CameraCanvas("Hud", sortingOrder: 5, camera == "none" ? null : view);
        // As an overlay, Hud sorts after Low because 5 is above 0; still treated as a camera
        // canvas, it would come first.
        ui.Canvas("Low", sortingOrder: 0);

        Assert.Null(hud.DrawingCamera);
        Assert.Equal(["Low", "Hud"], UiSystem.Current!.InDrawOrder().Select(c => c.name));
    }

    public void Dispose() => ui.Dispose();
}
