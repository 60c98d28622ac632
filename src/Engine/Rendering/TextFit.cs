using System.Numerics;

namespace Tovrin.Engine.Rendering;

/// <summary>A label's text fitted to its box: the size and spacing it is drawn at and the extent it then covers.</summary>
internal readonly record struct TextFit(TextFit.Request Asked, float Size, float Spacing, Vector2 Measured)
{
    /// <summary>What the fit was made for: the font (by its glyphs), the asked size and spacing, and the box width when it shrinks (NaN when not).</summary>
    public readonly record struct Request(nint Font, float Size, float Spacing, float ShrinkWidth)
    {
        // NaN never equals itself, so the width is compared by its bits: a label that does not shrink keeps its fit.
        public bool Equals(Request other) => Font == other.Font && Size == other.Size && Spacing == other.Spacing
            && BitConverter.SingleToInt32Bits(ShrinkWidth) == BitConverter.SingleToInt32Bits(other.ShrinkWidth);

        public override int GetHashCode() => HashCode.Combine(Font, Size, Spacing, ShrinkWidth);
    }
}
