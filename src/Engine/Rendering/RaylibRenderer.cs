using Raylib_cs;
using Tovrin.Engine.UI;

namespace Tovrin.Engine.Rendering;

/// <summary>Draws a runtime's frame into the window: the background, then the UI on top.</summary>
public sealed class RaylibRenderer : IDisposable
{
    private readonly FontLibrary fonts = new();
    private readonly UiPainter ui;

    public RaylibRenderer() => ui = new UiPainter(fonts);

    /// <summary>Colour behind everything, until the scene's cameras draw the world.</summary>
    public Color ClearColor { get; set; } = new(14, 20, 38, 255);

    public void Draw(GameRuntime runtime)
    {
        long start = WallClock.Timestamp();
        Raylib.BeginDrawing();
        Raylib.ClearBackground(ClearColor);
        var system = runtime.GetSystem<UiSystem>();
        if (system != null) ui.Draw(system);
        Raylib.EndDrawing();
        runtime.Timings.DrawMs = WallClock.SecondsSince(start) * 1000.0;
        runtime.Timings.DrawCalls = ui.DrawCalls;
    }

    public void Dispose() => fonts.Dispose();
}
