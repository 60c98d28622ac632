using Tovrin.Engine.UI;

namespace Tovrin.Engine.Rendering;

/// <summary>
/// A wrapped label as drawn: its lines as zero-terminated UTF-8 runs in one buffer, each with its
/// width, and the size, spacing and line step they are drawn at. Made again only when what it was
/// made for changes.
/// </summary>
internal sealed class TextBlock
{
    /// <summary>What the block was made for: the font (by its glyphs), the asked size and spacing, the box width, and the box height when it shrinks (NaN when not).</summary>
    public readonly record struct Request(nint Font, float Size, float Spacing, float Width, float ShrinkHeight);

    /// <summary>One drawn line: where its bytes start and how wide it is in pixels.</summary>
    public readonly record struct Line(int ByteStart, float Width);

    public Request Asked;

    public float Size, Spacing;

    /// <summary>From the top of one line to the top of the next, as raylib steps at a '\n'.</summary>
    public float LineStep;

    public float Height => Breaks.Count == 0 ? 0f : Size + (Breaks.Count - 1) * LineStep;

    public readonly List<Line> Lines = new();

    /// <summary>The text broken into lines, as raw character ranges, before they are encoded.</summary>
    public readonly List<TextLine> Breaks = new();

    public byte[] Bytes = [0];
}
