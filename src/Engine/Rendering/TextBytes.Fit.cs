using Raylib_cs;

namespace Tovrin.Engine.Rendering;

internal sealed partial class TextBytes
{
    /// <summary>What a label was last fitted with and to; a default value means not fitted yet.</summary>
    private TextFit fit;

    /// <summary>
    /// The size, spacing and measured extent the text is drawn at: as asked, or, when it must shrink to
    /// fit and is wider than <paramref name="boxWidth"/>, scaled down to the box's width.
    /// </summary>
    public unsafe TextFit Fit(Font font, float size, float spacing, bool shrinkToFit, float boxWidth)
    {
        var asked = new TextFit.Request((nint)font.Glyphs, size, spacing, shrinkToFit ? boxWidth : float.NaN);
        if (fit.Asked.Equals(asked)) return fit;
        fixed (byte* utf8 = Bytes)
        {
            var measured = Raylib.MeasureTextEx(font, (sbyte*)utf8, size, spacing);
            if (shrinkToFit && measured.X > boxWidth && measured.X > 0f)
            {
                // A longer translation is drawn smaller rather than spilling out of its box.
                float k = boxWidth / measured.X;
                size *= k;
                spacing *= k;
                measured = Raylib.MeasureTextEx(font, (sbyte*)utf8, size, spacing);
            }
            fit = new TextFit(asked, size, spacing, measured);
        }
        return fit;
    }
}
