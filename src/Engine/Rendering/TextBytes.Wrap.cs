using System.Text;
using Raylib_cs;
using Tovrin.Engine.UI;

namespace Tovrin.Engine.Rendering;

internal sealed partial class TextBytes
{
    /// <summary>Halvings tried when a wrapped label shrinks to its box's height: the size lands within a thousandth of the largest that fits.</summary>
    private const int ShrinkSteps = 10;

    private readonly TextBlock block = new();
    private TextMeasure? measure;
    private Font measureFont;
    private float measureSize, measureSpacing;
    private byte[] scratch = [0];

    /// <summary>
    /// The label broken into lines that fit <paramref name="boxWidth"/>; when it must shrink to fit,
    /// drawn at the largest size (down from the asked one) whose lines fit <paramref name="boxHeight"/> too.
    /// </summary>
    public unsafe TextBlock Wrap(Font font, float size, float spacing, bool shrinkToFit, float boxWidth, float boxHeight)
    {
        var asked = new TextBlock.Request((nint)font.Glyphs, size, spacing, boxWidth, shrinkToFit ? boxHeight : float.NaN);
        if (block.Asked.Equals(asked)) return block;
        block.Asked = asked;
        measure ??= MeasureRun;
        measureFont = font;
        Layout(1f);
        if (shrinkToFit && block.Height > boxHeight)
        {
            float fits = 0f, fails = 1f;
            for (int i = 0; i < ShrinkSteps; i++)
            {
                float k = (fits + fails) / 2f;
                Layout(k);
                if (block.Height > boxHeight) fails = k; else fits = k;
            }
            // Even a sliver of text that cannot fit is drawn at the smallest size tried, not dropped.
            Layout(fits > 0f ? fits : fails);
        }
        Encode();
        return block;
    }

    private void Layout(float k)
    {
        measureSize = block.Size = block.Asked.Size * k;
        measureSpacing = block.Spacing = block.Asked.Spacing * k;
        block.LineStep = LineStep(measureFont, measureSize, measureSpacing);
        TextWrap.Break(source ?? "", block.Asked.Width, measure!, block.Breaks);
    }

    private void Encode()
    {
        string text = source ?? "";
        int need = Bytes.Length + block.Breaks.Count;
        if (block.Bytes.Length < need) block.Bytes = new byte[need];
        int at = 0;
        block.Lines.Clear();
        for (int i = 0; i < block.Breaks.Count; i++)
        {
            var line = text.AsSpan(block.Breaks[i].Start, block.Breaks[i].Length);
            block.Lines.Add(new TextBlock.Line(at, MeasureRun(line)));
            at += Encoding.UTF8.GetBytes(line, block.Bytes.AsSpan(at));
            block.Bytes[at++] = 0;
        }
    }

    private unsafe float MeasureRun(ReadOnlySpan<char> run)
    {
        int length = Encoding.UTF8.GetByteCount(run);
        if (scratch.Length < length + 1) scratch = new byte[length + 1];
        Encoding.UTF8.GetBytes(run, scratch);
        scratch[length] = 0;
        fixed (byte* utf8 = scratch)
            return Raylib.MeasureTextEx(measureFont, (sbyte*)utf8, measureSize, measureSpacing).X;
    }

    private static unsafe float LineStep(Font font, float size, float spacing)
    {
        fixed (byte* two = "A\nA\0"u8, one = "A\0"u8)
            return Raylib.MeasureTextEx(font, (sbyte*)two, size, spacing).Y - Raylib.MeasureTextEx(font, (sbyte*)one, size, spacing).Y;
    }
}
