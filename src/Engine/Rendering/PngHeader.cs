/*
 * Gathers what the chunks before the pixel data say and works out from it how many bytes the
 * inflated rows take. Each reading method returns an empty string on success and otherwise a
 * message to show. The header must be read first, because the transparency chunk is interpreted by
 * its colour type, and the palette before its transparency, because reading the palette sets its
 * alphas to opaque. Check belongs after the last chunk.
 */
using System.Buffers.Binary;
using System.Numerics;

namespace Tovrin.Engine.Rendering;

/// <summary>What a PNG file's header, palette and transparency chunks say, and how its rows turn into pixels.</summary>
internal sealed partial class PngHeader
{
    /// <summary>
    /// First pixel and spacing of each interlace pass, in the order the passes follow each other in
    /// the data.
    /// </summary>
    private static readonly (int X, int Y, int StepX, int StepY)[] Adam7 =
        [(0, 0, 8, 8), (4, 0, 8, 8), (0, 4, 4, 8), (2, 0, 4, 4), (0, 2, 2, 4), (1, 0, 2, 2), (0, 1, 1, 2)];

    /// <summary>
    /// Four bytes per entry, red, green, blue, alpha; entries past paletteCount stay zero.
    /// </summary>
    private readonly byte[] palette = new byte[256 * 4];
    private bool seen;
    private int width, height, bitDepth, colorType, interlace;
    private int paletteCount;
    private ushort[]? transparent;

    private int Channels => colorType switch { 2 => 3, 4 => 2, 6 => 4, _ => 1 };

    public string ReadHeader(ReadOnlySpan<byte> body)
    {
        if (seen) return "the file has two headers";
        if (body.Length != 13) return "the header has the wrong length";
        seen = true;
        // Held as long so that a side above int.MaxValue stays positive and fails the limit, and
        // the product cannot overflow.
        long w = BinaryPrimitives.ReadUInt32BigEndian(body), h = BinaryPrimitives.ReadUInt32BigEndian(body[4..]);
        if (w < 1 || h < 1 || w > PngDecoder.MaxSide || h > PngDecoder.MaxSide || w * h > PngDecoder.MaxPixels)
            return $"the image is {w}×{h} pixels, more than the {PngDecoder.MaxSide} a side and {PngDecoder.MaxPixels} in all that are read";
        (width, height, bitDepth, colorType, interlace) = ((int)w, (int)h, body[8], body[9], body[12]);
        if (body[10] != 0 || body[11] != 0 || interlace > 1) return "the header names an unknown compression, filter or interlace method";
        bool depthFits = colorType switch
        {
            0 => bitDepth is 1 or 2 or 4 or 8 or 16,
            3 => bitDepth is 1 or 2 or 4 or 8,
            2 or 4 or 6 => bitDepth is 8 or 16,
            _ => false,
        };
        return depthFits ? "" : $"colour type {colorType} with {bitDepth} bits is not a PNG format";
    }

    public string ReadPalette(ReadOnlySpan<byte> body)
    {
        if (body.Length % 3 != 0 || body.Length > 256 * 3) return "the palette has the wrong length";
        paletteCount = body.Length / 3;
        for (int i = 0; i < paletteCount; i++)
        {
            body.Slice(i * 3, 3).CopyTo(palette.AsSpan(i * 4));
            palette[i * 4 + 3] = 255;
        }
        return "";
    }

    public string ReadTransparency(ReadOnlySpan<byte> body)
    {
        if (colorType == 3)
        {
            if (body.Length > paletteCount) return "the palette's transparency is longer than the palette";
            // A shorter chunk is allowed: the entries it does not reach keep alpha 255.
            for (int i = 0; i < body.Length; i++) palette[i * 4 + 3] = body[i];
            return "";
        }
        int samples = colorType == 0 ? 1 : colorType == 2 ? 3 : 0;
        if (samples == 0) return "";
        if (body.Length != samples * 2) return "the transparent colour has the wrong length";
        transparent = new ushort[samples];
        for (int i = 0; i < samples; i++) transparent[i] = BinaryPrimitives.ReadUInt16BigEndian(body[(i * 2)..]);
        return "";
    }

    /// <summary>What only the whole file can tell: a header was there, and a palette image has its palette.</summary>
    public string Check()
    {
        if (!seen) return "the header chunk is missing";
        return colorType == 3 && paletteCount == 0 ? "a palette image without its palette" : "";
    }

    /// <summary>The length of the inflated data: each row of each pass, with its filter byte.</summary>
    public long RawSize()
    {
        long size = 0;
        // A pass without pixels has no filter bytes either: a 1×1 interlaced grey image at 8 bits
        // takes 1 × (1 + 1) = 2 bytes, from the first pass only.
        foreach (var (w, h) in Passes())
            if (w > 0 && h > 0) size += h * (1L + RowBytes(w));
        return size;
    }

    /// <summary>
    /// Rounds up to whole bytes, since each row starts on a new one: 10 pixels of 1 bit give (10 +
    /// 7) / 8 = 2.
    /// </summary>
    private int RowBytes(int pixels) => (int)((pixels * (long)Channels * bitDepth + 7) / 8);

    /// <summary>
    /// Interlaced sizes round up, so a partial step still counts: at width 5 the third pass has (5
    /// + 3) / 4 = 2 columns. Empty passes stay listed, keeping indexes in step with Adam7.
    /// </summary>
    private List<(int Width, int Height)> Passes()
    {
        var passes = new List<(int, int)>(7);
        if (interlace == 0) passes.Add((width, height));
        else
            foreach (var (x, y, sx, sy) in Adam7)
                passes.Add((Math.Max(0, (width - x + sx - 1) / sx), Math.Max(0, (height - y + sy - 1) / sy)));
        return passes;
    }

    private static Vector4 Rgba(int r, int g, int b, int a) => new Vector4(r, g, b, a) / 255f;
}
