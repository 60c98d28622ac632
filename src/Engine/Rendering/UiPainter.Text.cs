using System.Numerics;
using Raylib_cs;
using Tovrin.Engine.UI;

namespace Tovrin.Engine.Rendering;

internal sealed partial class UiPainter
{
    private unsafe void DrawText(Text text, UiLayout.Placement placement)
    {
        if (string.IsNullOrEmpty(text.text)) return;
        var font = text.bold ? fonts.Bold : fonts.Regular;
        float size = text.fontSize * placement.Scale.Y * pixelsPerUnit;
        if (size < 1f) return;
        float spacing = text.letterSpacing * pixelsPerUnit;
        var box = ToScreen(placement.Rect);
        var bytes = TextBytes.For(text);
        var fit = bytes.Fit(font, size, spacing, text.shrinkToFit, box.Width);
        fixed (byte* utf8 = bytes.Bytes)
            DrawText(text, font, (sbyte*)utf8, fit, box);
    }

    private unsafe void DrawText(Text text, Font font, sbyte* utf8, TextFit fit, Rectangle box)
    {
        var measured = fit.Measured;
        float size = fit.Size, spacing = fit.Spacing;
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
        Batch(font.Texture.Id, Quads);
        if (text.shadow)
        {
            float offset = MathF.Max(1f, size * 0.05f);
            Raylib.DrawTextEx(font, utf8, new Vector2(x + offset, y + offset), size, spacing, ToColor(text.shadowColor * text.tint));
        }
        Raylib.DrawTextEx(font, utf8, new Vector2(x, y), size, spacing, ToColor(text.drawnColor));
    }

    private static int Horizontal(TextAnchor a) => (int)a % 3;

    private static int Vertical(TextAnchor a) => (int)a / 3;
}
