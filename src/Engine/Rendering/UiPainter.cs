using System.Numerics;
using Raylib_cs;
using Tovrin.Engine.UI;
using Image = Tovrin.Engine.UI.Image;

namespace Tovrin.Engine.Rendering;

/// <summary>Draws the enabled canvases over the frame, each element after its parent, children in order.</summary>
internal sealed class UiPainter
{
    private readonly FontLibrary fonts;
    private float pixelsPerUnit;
    private float screenHeight;

    public UiPainter(FontLibrary fonts) => this.fonts = fonts;

    public int DrawCalls { get; private set; }

    public void Draw(UiSystem ui)
    {
        DrawCalls = 0;
        screenHeight = Raylib.GetScreenHeight();
        var canvases = ui.Canvases;
        for (int i = 0; i < canvases.Count; i++)
        {
            var canvas = canvases[i];
            if (!canvas.isActiveAndEnabled) continue;
            pixelsPerUnit = canvas.ScaleFactor;
            DrawTree(canvas.transform, UiLayout.Root(canvas), isRoot: true);
        }
    }

    private void DrawTree(Transform node, UiLayout.Placement parent, bool isRoot)
    {
        if (!node.gameObject.activeInHierarchy) return;
        var placement = isRoot ? parent : UiLayout.PlaceChild(parent, node);
        if (placement.Scale.X == 0f || placement.Scale.Y == 0f) return;
        var graphic = node.gameObject.GetComponent<Graphic>();
        if (graphic != null && graphic.enabled && graphic.color.W > 0f)
        {
            if (graphic is Image image) DrawImage(image, placement);
            else if (graphic is Text text) DrawText(text, placement);
        }
        for (int i = 0; i < node.childCount; i++) DrawTree(node.GetChild(i), placement, isRoot: false);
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
        var top = ToColor(image.color);
        DrawCalls++;
        if (image.circle)
        {
            float radius = MathF.Min(r.Width, r.Height) / 2f;
            var center = new Vector2(r.X + r.Width / 2f, r.Y + r.Height / 2f);
            if (image.gradientBottom is { } inner) Raylib.DrawCircleGradient((int)center.X, (int)center.Y, radius, top, ToColor(inner));
            else Raylib.DrawCircleV(center, radius, top);
            if (image.outlineWidth > 0f) Raylib.DrawRing(center, radius - image.outlineWidth * pixelsPerUnit, radius, 0, 360, 48, ToColor(image.outlineColor));
            return;
        }
        if (image.gradientBottom is { } bottom)
        {
            // Raylib's gradient has no rounded form; rounded gradients draw as their mid colour.
            if (image.roundness > 0f) Raylib.DrawRectangleRounded(r, image.roundness, 12, Mix(top, ToColor(bottom)));
            else Raylib.DrawRectangleGradientEx(r, top, ToColor(bottom), ToColor(bottom), top);
        }
        else if (image.roundness > 0f) Raylib.DrawRectangleRounded(r, image.roundness, 12, top);
        else Raylib.DrawRectangleRec(r, top);
        if (image.outlineWidth > 0f)
        {
            float w = MathF.Max(1f, image.outlineWidth * pixelsPerUnit);
            if (image.roundness > 0f) Raylib.DrawRectangleRoundedLinesEx(r, image.roundness, 12, w, ToColor(image.outlineColor));
            else Raylib.DrawRectangleLinesEx(r, w, ToColor(image.outlineColor));
        }
    }

    private unsafe void DrawText(Text text, UiLayout.Placement placement)
    {
        if (string.IsNullOrEmpty(text.text)) return;
        var font = text.bold ? fonts.Bold : fonts.Regular;
        float size = text.fontSize * placement.Scale.Y * pixelsPerUnit;
        if (size < 1f) return;
        float spacing = text.letterSpacing * pixelsPerUnit;
        var box = ToScreen(placement.Rect);
        fixed (byte* utf8 = TextBytes.For(text).Bytes)
            DrawText(text, font, (sbyte*)utf8, size, spacing, box);
    }

    private unsafe void DrawText(Text text, Font font, sbyte* utf8, float size, float spacing, Rectangle box)
    {
        var measured = Raylib.MeasureTextEx(font, utf8, size, spacing);
        float x = Horizontal(text.alignment) switch
        {
            0 => box.X,
            1 => box.X + (box.Width - measured.X) / 2f,
            _ => box.X + box.Width - measured.X,
        };
        float y = Vertical(text.alignment) switch
        {
            0 => box.Y,
            1 => box.Y + (box.Height - measured.Y) / 2f,
            _ => box.Y + box.Height - measured.Y,
        };
        DrawCalls++;
        if (text.shadow)
        {
            float offset = MathF.Max(1f, size * 0.05f);
            Raylib.DrawTextEx(font, utf8, new Vector2(x + offset, y + offset), size, spacing, ToColor(text.shadowColor));
        }
        Raylib.DrawTextEx(font, utf8, new Vector2(x, y), size, spacing, ToColor(text.color));
    }

    private static int Horizontal(TextAnchor a) => (int)a % 3;

    private static int Vertical(TextAnchor a) => (int)a / 3;

    private static Color ToColor(Vector4 c) => new(
        (byte)(Math.Clamp(c.X, 0f, 1f) * 255f),
        (byte)(Math.Clamp(c.Y, 0f, 1f) * 255f),
        (byte)(Math.Clamp(c.Z, 0f, 1f) * 255f),
        (byte)(Math.Clamp(c.W, 0f, 1f) * 255f));

    private static Color Mix(Color a, Color b) => new(
        (byte)((a.R + b.R) / 2), (byte)((a.G + b.G) / 2), (byte)((a.B + b.B) / 2), (byte)((a.A + b.A) / 2));
}
