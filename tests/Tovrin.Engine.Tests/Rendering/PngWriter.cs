/*
 * Turns sample values into complete PNG files without using the decoder under test. Write builds
 * the header, has Rows lay out and filter the pixels, compresses the result with Deflate and hands
 * the chunks to File, which adds lengths and checksums. Tests that need a broken or odd file call
 * File and Deflate directly. Nothing validates the arguments, so an impossible combination is
 * written as asked.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;

namespace Tovrin.Engine.Tests.Rendering;

/// <summary>
/// Writes PNG files of any colour type and bit depth, interlaced or not, with every row filter in
/// turn, so the decoder's tests can compare what it reads with the samples that went in.
/// </summary>
public static class PngWriter
{
    /// <summary>
    /// The seven interlacing passes as first column, first row and the steps between pixels.
    /// Together they visit each pixel once, and their order is the order of the data in the file.
    /// </summary>
    private static readonly (int X, int Y, int StepX, int StepY)[] Adam7 =
        [(0, 0, 8, 8), (4, 0, 8, 8), (0, 4, 4, 8), (2, 0, 4, 4), (0, 2, 2, 4), (1, 0, 2, 2), (0, 1, 1, 2)];

    public static byte[] Signature => [137, 80, 78, 71, 13, 10, 26, 10];

    /// <summary>An 8-bit RGBA image, the usual icon.</summary>
    public static byte[] Rgba(int width, int height, Func<int, int, (byte R, byte G, byte B, byte A)> pixel) =>
        Write(width, height, 6, 8, (x, y) => { var c = pixel(x, y); return [c.R, c.G, c.B, c.A]; });

    /// <summary>
    /// An image whose pixel (x, y), y counted from the top, has the channel samples <paramref name="samples"/> gives
    /// (at <paramref name="bitDepth"/>; a palette index for colour type 3).
    /// </summary>
    public static byte[] Write(int width, int height, int colorType, int bitDepth, Func<int, int, int[]> samples,
        bool interlaced = false, byte[]? palette = null, byte[]? transparency = null)
    {
        var header = new byte[13];
        BinaryPrimitives.WriteUInt32BigEndian(header, (uint)width);
        BinaryPrimitives.WriteUInt32BigEndian(header.AsSpan(4), (uint)height);
        (header[8], header[9], header[12]) = ((byte)bitDepth, (byte)colorType, (byte)(interlaced ? 1 : 0));
        // The order matters to readers: the header comes first, the palette before its
        // transparency, and both before the pixel data.
        var chunks = new List<(string, byte[])> { ("IHDR", header) };
        if (palette != null) chunks.Add(("PLTE", palette));
        if (transparency != null) chunks.Add(("tRNS", transparency));
        chunks.Add(("IDAT", Deflate(Rows(width, height, colorType, bitDepth, samples, interlaced))));
        chunks.Add(("IEND", []));
        return File([.. chunks]);
    }

    /// <summary>A file of exactly these chunks (with correct checksums), for damaged or unusual files.</summary>
    public static byte[] File(params (string Type, byte[] Body)[] chunks)
    {
        var file = new MemoryStream();
        file.Write(Signature);
        foreach (var (type, body) in chunks)
        {
            // The checksum covers the type and the body but not the length, so the first two are
            // joined and the length is written apart.
            var typeAndBody = Encoding.ASCII.GetBytes(type).Concat(body).ToArray();
            var number = new byte[4];
            BinaryPrimitives.WriteUInt32BigEndian(number, (uint)body.Length);
            file.Write(number);
            file.Write(typeAndBody);
            BinaryPrimitives.WriteUInt32BigEndian(number, Crc32(typeAndBody));
            file.Write(number);
        }
        return file.ToArray();
    }

    public static byte[] Deflate(byte[] raw)
    {
        var packed = new MemoryStream();
        // The stream must be disposed before the result is read, because that writes the last
        // compressed block and the zlib trailer. ToArray still works on the memory stream this
        // closes.
        using (var zlib = new ZLibStream(packed, CompressionLevel.Optimal)) zlib.Write(raw);
        return packed.ToArray();
    }

    private static byte[] Rows(int width, int height, int colorType, int bitDepth, Func<int, int, int[]> samples, bool interlaced)
    {
        int channels = colorType switch { 2 => 3, 4 => 2, 6 => 4, _ => 1 };
        // Filters look back one whole pixel in bytes, or one byte when several pixels share it.
        // RGBA at 16 bits gives 8, and gray at 2 bits gives 0, raised to 1.
        int bpp = Math.Max(1, channels * bitDepth / 8);
        var raw = new MemoryStream();
        var passes = interlaced ? Adam7 : [(0, 0, 1, 1)];
        int rowNumber = 0;
        foreach (var (x0, y0, sx, sy) in passes)
        {
            // Counts the pixels of this pass, rounded up. For a width of 13, the second pass
            // starts at 4 with step 8 and gets (13 - 4 + 7) / 8 = 2 columns, 4 and 12.
            int pw = (width - x0 + sx - 1) / sx, ph = (height - y0 + sy - 1) / sy;
            // An empty pass adds nothing to the data, not even filter bytes.
            if (pw <= 0 || ph <= 0) continue;
            // Row length is rounded up to whole bytes: 11 pixels of 1 bit take 2. The array starts
            // afresh as zeros because filters do not look back into an earlier pass.
            byte[] above = new byte[(pw * channels * bitDepth + 7) / 8];
            for (int j = 0; j < ph; j++)
            {
                var line = Pack(pw, bitDepth, i => samples(x0 + i * sx, y0 + j * sy), above.Length);
                // The count runs on across passes, so short passes also get different filters.
                // Five rows in total are enough to use all five.
                int filter = rowNumber++ % 5;
                raw.WriteByte((byte)filter);
                for (int i = 0; i < line.Length; i++)
                {
                    // Neighbours outside the pass count as zero. They come from the unfiltered
                    // rows, the values a decoder has already restored at this point.
                    int left = i >= bpp ? line[i - bpp] : 0, up = j > 0 ? above[i] : 0, upLeft = i >= bpp && j > 0 ? above[i - bpp] : 0;
                    int predicted = filter switch { 1 => left, 2 => up, 3 => (left + up) / 2, 4 => Paeth(left, up, upLeft), _ => 0 };
                    // The cast wraps modulo 256, which the decoder's addition undoes: 3 - 10 is
                    // stored as 249, and 249 + 10 wraps back to 3.
                    raw.WriteByte((byte)(line[i] - predicted));
                }
                above = line;
            }
        }
        return raw.ToArray();
    }

    /// <summary>
    /// Packs samples from the highest bit of each byte down. At 2 bits, samples 1, 2, 3 are shifted
    /// by 6, 4 and 2 and give 0x6C. Samples must fit the bit depth below 8, since extra bits would
    /// run into the neighbouring pixel; unused bits at the row's end stay zero.
    /// </summary>
    private static byte[] Pack(int pixels, int bitDepth, Func<int, int[]> samples, int length)
    {
        var line = new byte[length];
        int bit = 0;
        for (int i = 0; i < pixels; i++)
            foreach (int s in samples(i))
            {
                if (bitDepth == 16) { line[bit / 8] = (byte)(s >> 8); line[bit / 8 + 1] = (byte)s; }
                else line[bit / 8] |= (byte)(s << (8 - bitDepth - bit % 8));
                bit += bitDepth;
            }
        return line;
    }

    /// <summary>
    /// Picks the neighbour nearest to a + b - c, with ties going to a, then b. For 10, 20 and 15
    /// the estimate is 15, so c wins. The tie order must match the decoder's, or the row is
    /// restored wrongly.
    /// </summary>
    private static int Paeth(int a, int b, int c)
    {
        int p = a + b - c, pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }

    /// <summary>
    /// Computes PNG's CRC-32 bit by bit from the lowest bit, starting from all ones and inverting
    /// at the end. Empty input gives 0.
    /// </summary>
    public static uint Crc32(ReadOnlySpan<byte> bytes)
    {
        uint crc = 0xFFFFFFFFu;
        foreach (byte b in bytes)
        {
            crc ^= b;
            for (int k = 0; k < 8; k++) crc = (crc & 1) != 0 ? 0xEDB88320u ^ (crc >> 1) : crc >> 1;
        }
        return ~crc;
    }
}
