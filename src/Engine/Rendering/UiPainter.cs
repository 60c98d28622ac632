using System.Numerics;
using Raylib_cs;
using Tovrin.Engine.UI;
using Image = Tovrin.Engine.UI.Image;

namespace Tovrin.Engine.Rendering;

/// <summary>
/// Draws the enabled canvases, each element after its parent, children in order; the children of
/// a <see cref="RectMask"/> are clipped to it with the scissor. Camera canvases are drawn in their
/// camera's turn, the overlay canvases over everything at the end.
/// </summary>
internal sealed partial class UiPainter : IUiVisitor
{
    private readonly FontLibrary fonts;
    private readonly GpuCache cache;
    private readonly List<Canvas> drawnWithCamera = new();
    /// <summary>Elements drawn between two submissions to the GPU.</summary>
    private const int SubmitEvery = 24;

    private int sinceSubmit;
    private float pixelsPerUnit;
    private float screenHeight;

    public UiPainter(FontLibrary fonts, GpuCache cache)
    {
        this.fonts = fonts;
        this.cache = cache;
        if (fonts.ShapesRegion is { } white) Raylib.SetShapesTexture(fonts.Atlas, white);
    }

    public int DrawCalls { get; private set; }

    public void BeginFrame()
    {
        DrawCalls = 0;
        sinceSubmit = 0;
        drawnWithCamera.Clear();
    }

    /// <summary>Draws the canvases of <paramref name="camera"/> into what it drew into, <paramref name="targetHeight"/> pixels tall.</summary>
    public void DrawWithCamera(UiSystem ui, Camera camera, int targetHeight)
    {
        var canvases = ui.Canvases;
        for (int i = 0; i < canvases.Count; i++)
        {
            var canvas = canvases[i];
            if (!canvas.isActiveAndEnabled || canvas.DrawingCamera != camera) continue;
            DrawCanvas(canvas, targetHeight);
            drawnWithCamera.Add(canvas);
        }
    }

    /// <summary>Draws every canvas not already drawn with its camera this frame, over the window.</summary>
    public void Draw(UiSystem ui)
    {
        var canvases = ui.Canvases;
        for (int i = 0; i < canvases.Count; i++)
        {
            var canvas = canvases[i];
            if (canvas.isActiveAndEnabled && !drawnWithCamera.Contains(canvas)) DrawCanvas(canvas, Raylib.GetScreenHeight());
        }
    }

    private void DrawCanvas(Canvas canvas, int targetHeight)
    {
        // A picture smaller than the window (low quality) gets the canvas at its own scale.
        screenHeight = targetHeight;
        pixelsPerUnit = canvas.ScaleFactor * (Screen.height > 0 ? targetHeight / (float)Screen.height : 1f);
        Flushed();
        UiTree.Walk(canvas, this);
    }

    public void Visit(Graphic graphic, in UiLayout.Placement placement, UiRect? clip)
    {
        if (!IsVisible(graphic)) return;
        // Whatever lies wholly outside its mask is not sent to the GPU at all.
        if (clip is { } c && c.Intersect(placement.Rect).Size is { X: <= 0f } or { Y: <= 0f }) return;
        if (graphic is Image image) DrawImage(image, placement);
        else if (graphic is Text text) DrawText(text, placement);
        else if (graphic is RawImage raw) DrawRawImage(raw, placement);
        if (++sinceSubmit < SubmitEvery) return;
        // The elements so far go to the GPU while the rest are laid out, as the world's parts do.
        sinceSubmit = 0;
        GlDirect.Submit();
        Flushed();
    }

    /// <summary>A clear image can still draw its outline (a ring with nothing inside, like an aiming circle).</summary>
    private static bool IsVisible(Graphic graphic) =>
        graphic.drawnColor.W > 0f || graphic is Image { outlineWidth: > 0f } image && (image.outlineColor * image.tint).W > 0f;

    public bool EnterClip(UiRect clip)
    {
        if (clip.Size.X <= 0f || clip.Size.Y <= 0f) return false;
        Scissor(clip);
        return true;
    }

    public void ExitClip(UiRect? outer)
    {
        if (outer is { } rect) Scissor(rect);
        else
        {
            Flushed();
            Raylib.EndScissorMode();
        }
    }

    private void Scissor(UiRect clip)
    {
        var r = ToScreen(clip);
        int x = (int)MathF.Floor(r.X), y = (int)MathF.Floor(r.Y);
        Flushed();
        Raylib.BeginScissorMode(x, y, (int)MathF.Ceiling(r.X + r.Width) - x, (int)MathF.Ceiling(r.Y + r.Height) - y);
    }

    private Rectangle ToScreen(UiRect rect) => new(
        rect.Min.X * pixelsPerUnit,
        screenHeight - rect.Max.Y * pixelsPerUnit,
        rect.Size.X * pixelsPerUnit,
        rect.Size.Y * pixelsPerUnit);

    private void DrawImage(Image image, UiLayout.Placement placement)
    {
        var rect = placement.Rect;
        if (image.fillAmount < 1f) rect = rect with { Size = new Vector2(rect.Size.X * image.fillAmount, rect.Size.Y) };
        if (rect.Size.X <= 0f || rect.Size.Y <= 0f) return;
        var r = ToScreen(rect);
        if (image.sprite != null)
        {
            DrawSprite(image, r);
            return;
        }
        var top = ToColor(image.drawnColor);
        Batch(ShapesTexture, Quads);
        if (image.circle)
        {
            float radius = MathF.Min(r.Width, r.Height) / 2f;
            var center = new Vector2(r.X + r.Width / 2f, r.Y + r.Height / 2f);
            if (image.gradientBottom is { } inner) DrawCircleGradient((int)center.X, (int)center.Y, radius, top, ToColor(inner * image.tint));
            else if (top.A > 0) Raylib.DrawCircleV(center, radius, top);
            if (image.outlineWidth > 0f) Raylib.DrawRing(center, radius - image.outlineWidth * pixelsPerUnit, radius, 0, 360, RingSegments(radius), ToColor(image.outlineColor * image.tint));
            return;
        }
        if (image.gradientBottom is { } bottom)
        {
            // Raylib's gradient has no rounded form; rounded gradients draw as their mid colour.
            if (image.roundness > 0f) Raylib.DrawRectangleRounded(r, image.roundness, CornerSegments(r, image.roundness), Mix(top, ToColor(bottom * image.tint)));
            else Raylib.DrawRectangleGradientEx(r, top, ToColor(bottom * image.tint), ToColor(bottom * image.tint), top);
        }
        else if (top.A > 0)
        {
            if (image.roundness > 0f) Raylib.DrawRectangleRounded(r, image.roundness, CornerSegments(r, image.roundness), top);
            else Raylib.DrawRectangleRec(r, top);
        }
        DrawOutline(image, r);
    }

    private void DrawOutline(Image image, Rectangle r)
    {
        if (image.outlineWidth <= 0f) return;
        float w = MathF.Max(1f, image.outlineWidth * pixelsPerUnit);
        if (image.roundness > 0f) DrawRoundedOutline(r, image.roundness, w, ToColor(image.outlineColor * image.tint));
        else Raylib.DrawRectangleLinesEx(r, w, ToColor(image.outlineColor * image.tint));
    }

    /// <summary>
    /// Segments per rounded corner by its radius on screen: four keep a small corner round, a dozen a
    /// big one. A fixed dozen everywhere made every small card and bar cost as much as the biggest, and
    /// on a software renderer every triangle counts.
    /// </summary>
    private static int CornerSegments(Rectangle r, float roundness) =>
        Math.Clamp((int)MathF.Ceiling(roundness * MathF.Min(r.Width, r.Height) / 2f / 3f), 4, 12);

    /// <summary>Segments of a whole ring by its radius on screen, on the same measure as the corners.</summary>
    private static int RingSegments(float radius) => Math.Clamp((int)MathF.Ceiling(radius / 2f), 24, 48);

    private static Color ToColor(Vector4 c) => new(
        (byte)(Math.Clamp(c.X, 0f, 1f) * 255f),
        (byte)(Math.Clamp(c.Y, 0f, 1f) * 255f),
        (byte)(Math.Clamp(c.Z, 0f, 1f) * 255f),
        (byte)(Math.Clamp(c.W, 0f, 1f) * 255f));

    private static Color Mix(Color a, Color b) => new(
        (byte)((a.R + b.R) / 2), (byte)((a.G + b.G) / 2), (byte)((a.B + b.B) / 2), (byte)((a.A + b.A) / 2));
}
