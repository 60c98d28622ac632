/*
 * Turns inflated PNG data into a texture, one interlace pass after another, or a single pass for a
 * plain image. Each row is first restored by Unfilter, then Pixel reads its colours through Sample
 * and To8. Rows must go top to bottom, because a row's filter predicts from the restored bytes of
 * the row above. The size, colour type, palette and transparency must already have been read, and
 * raw is overwritten along the way.
 */
namespace Tovrin.Engine.Rendering;

internal sealed partial class PngHeader
{
    /// <summary>Undoes the row filters of the inflated data in place and writes the pixels into a new texture, bottom row first.</summary>
    public Texture2D? ToTexture(byte[] raw, out string error)
    {
        var texture = new Texture2D(width, height);
        // Filters work on whole bytes, so depths under 8 bits use a distance of 1, while four
        // 16-bit channels use 8.
        int bytesPerPixel = Math.Max(1, Channels * bitDepth / 8);
        var passes = Passes();
        int at = 0;
        for (int p = 0; p < passes.Count; p++)
        {
            var (passWidth, passHeight) = passes[p];
            // An empty pass has no bytes in the data, not even filter bytes, so at stays where it
            // is.
            if (passWidth == 0 || passHeight == 0) continue;
            var (x0, y0, stepX, stepY) = interlace == 0 ? (0, 0, 1, 1) : Adam7[p];
            int rowBytes = RowBytes(passWidth);
            for (int row = 0; row < passHeight; row++)
            {
                int filter = raw[at];
                var line = raw.AsSpan(at + 1, rowBytes);
                // The previous row's pixels end right where this row's filter byte stands. The
                // first row of each pass has nothing above it, as passes are filtered separately.
                var above = row == 0 ? Span<byte>.Empty : raw.AsSpan(at - rowBytes, rowBytes);
                if (!Unfilter(filter, line, above, bytesPerPixel))
                {
                    error = $"a row uses the unknown filter {filter}";
                    return null;
                }
                for (int i = 0; i < passWidth; i++)
                {
                    if (!Pixel(line, i, out var color))
                    {
                        error = "a pixel names a colour the palette lacks";
                        return null;
                    }
                    // The file starts at the top and the texture at the bottom: with height 4,
                    // file row 0 lands on y 3.
                    texture.SetPixel(x0 + i * stepX, height - 1 - (y0 + row * stepY), color);
                }
                at += 1 + rowBytes;
            }
        }
        texture.Apply();
        error = "";
        return texture;
    }

    /// <summary>
    /// Works left to right in place, so left and upLeft are already restored bytes; neighbours
    /// outside the image count as 0. Returns false for a filter number above 4.
    /// </summary>
    private static bool Unfilter(int filter, Span<byte> line, ReadOnlySpan<byte> above, int bpp)
    {
        for (int i = 0; i < line.Length; i++)
        {
            int left = i >= bpp ? line[i - bpp] : 0;
            int up = above.IsEmpty ? 0 : above[i];
            int upLeft = i >= bpp && !above.IsEmpty ? above[i - bpp] : 0;
            int predicted = filter switch
            {
                0 => 0,
                1 => left,
                2 => up,
                3 => (left + up) / 2,
                4 => Paeth(left, up, upLeft),
                _ => -1,
            };
            if (predicted < 0) return false;
            // The sum wraps at 256, as the format requires: 200 + 100 gives 44.
            line[i] = (byte)(line[i] + predicted);
        }
        return true;
    }

    /// <summary>
    /// Picks the neighbour closest to a + b - c, with ties going to a, then b. For 10, 20 and 15
    /// the estimate is 15, so c wins.
    /// </summary>
    private static int Paeth(int a, int b, int c)
    {
        int p = a + b - c;
        int pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }

    private bool Pixel(ReadOnlySpan<byte> line, int x, out System.Numerics.Vector4 color)
    {
        int n = Channels;
        switch (colorType)
        {
            case 3:
                int index = Sample(line, x);
                color = default;
                // The index comes from the file and can exceed the palette, so it is checked
                // before the lookup.
                if (index >= paletteCount) return false;
                color = Rgba(palette[index * 4], palette[index * 4 + 1], palette[index * 4 + 2], palette[index * 4 + 3]);
                return true;
            case 0:
                int gray = Sample(line, x);
                int g8 = To8(gray);
                // The transparent value is compared at the file's own depth; after To8, different
                // 16-bit greys could look equal.
                color = Rgba(g8, g8, g8, transparent != null && transparent[0] == gray ? 0 : 255);
                return true;
            case 2:
                int r = Sample(line, x * n), gr = Sample(line, x * n + 1), b = Sample(line, x * n + 2);
                bool clear = transparent != null && transparent[0] == r && transparent[1] == gr && transparent[2] == b;
                color = Rgba(To8(r), To8(gr), To8(b), clear ? 0 : 255);
                return true;
            case 4:
                int v = To8(Sample(line, x * n));
                color = Rgba(v, v, v, To8(Sample(line, x * n + 1)));
                return true;
            default:
                color = Rgba(To8(Sample(line, x * n)), To8(Sample(line, x * n + 1)), To8(Sample(line, x * n + 2)), To8(Sample(line, x * n + 3)));
                return true;
        }
    }

    /// <summary>Sample number <paramref name="index"/> of a row, at the file's bit depth.</summary>
    private int Sample(ReadOnlySpan<byte> line, int index)
    {
        if (bitDepth == 16) return line[index * 2] << 8 | line[index * 2 + 1];
        if (bitDepth == 8) return line[index];
        int bit = index * bitDepth;
        // Samples are packed from the high bits down: at depth 2, index 5 starts at bit 10, so
        // byte 1 is shifted right by 4 and masked with 3.
        int shift = 8 - bitDepth - (bit & 7);
        return line[bit >> 3] >> shift & ((1 << bitDepth) - 1);
    }

    /// <summary>
    /// Small depths are stretched so that their largest value becomes 255: at depth 2, sample 2
    /// gives 170. 16-bit samples keep only their high byte.
    /// </summary>
    private int To8(int sample) => bitDepth switch
    {
        16 => sample >> 8,
        8 => sample,
        _ => sample * 255 / ((1 << bitDepth) - 1),
    };
}
