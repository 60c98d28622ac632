/*
 * Draws a label inside its placed box. DrawText turns the font size into screen pixels, then asks
 * the label's cached bytes for one fitted run or a block of wrapped lines, and both ways end in
 * DrawRun. It needs the scale and target height that DrawCanvas sets before walking the canvas.
 */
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
        // Counted once per label: its lines and shadow use the same font texture, so they continue
        // this draw.
        Batch(font.Texture.Id, Quads);
        if (text.wrap)
        {
            DrawWrapped(text, font, bytes.Wrap(font, size, spacing, text.shrinkToFit, box.Width, box.Height), box);
            return;
        }
        var fit = bytes.Fit(font, size, spacing, text.shrinkToFit, box.Width);
        float x = AlignX(text.alignment, box, fit.Measured.X);
        float y = AlignY(text.alignment, box, fit.Measured.Y);
        fixed (byte* utf8 = bytes.Bytes)
            DrawRun(text, font, (sbyte*)utf8, new Vector2(x, y), fit.Size, fit.Spacing);
    }

    private unsafe void DrawWrapped(Text text, Font font, TextBlock block, Rectangle box)
    {
        float y = AlignY(text.alignment, box, block.Height);
        fixed (byte* utf8 = block.Bytes)
        {
            for (int i = 0; i < block.Lines.Count; i++)
            {
                var line = block.Lines[i];
                var at = new Vector2(AlignX(text.alignment, box, line.Width), y + i * block.LineStep);
                DrawRun(text, font, (sbyte*)(utf8 + line.ByteStart), at, block.Size, block.Spacing);
            }
        }
    }

    private unsafe void DrawRun(Text text, Font font, sbyte* utf8, Vector2 at, float size, float spacing)
    {
        if (text.shadow)
        {
            // A twentieth of the drawn size but at least one pixel: size 40 gives 2, size 12 gives
            // 1. The shadow goes first so the glyphs cover it.
            float offset = MathF.Max(1f, size * 0.05f);
            Raylib.DrawTextEx(font, utf8, at + new Vector2(offset), size, spacing, ToColor(text.shadowColor * text.tint));
        }
        Raylib.DrawTextEx(font, utf8, at, size, spacing, ToColor(text.drawnColor));
    }

    /// <summary>
    /// The remainder by three picks the column: anchor value 5 gives 2, the right edge.
    /// </summary>
    private static float AlignX(TextAnchor a, Rectangle box, float width) => ((int)a % 3) switch
    {
        0 => box.X,
        1 => box.X + (box.Width - width) / 2f,
        _ => box.X + box.Width - width,
    };

    /// <summary>
    /// The quotient by three picks the row: anchor value 5 gives 1, the vertical middle.
    /// </summary>
    private static float AlignY(TextAnchor a, Rectangle box, float height) => ((int)a / 3) switch
    {
        0 => box.Y,
        1 => box.Y + (box.Height - height) / 2f,
        _ => box.Y + box.Height - height,
    };
}
