/*
 * Turns a PNG file into rows of RGBA bytes, top row first, so that tests can read or count pixels
 * by colour. Load walks the chunks, takes the size and channel count from IHDR, joins the IDAT
 * data and inflates it. Unfilter then undoes each row's filter, with Paeth as one of the
 * predictors, and widens RGB to RGBA. The indexer reads the finished array, and Count goes through
 * the indexer.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Tovrin.EndToEnd.Tests;

/// <summary>Reads the 8-bit RGB and RGBA PNG files the game's screenshots are, for pixel checks.</summary>
public sealed class PngImage
{
    private readonly byte[] rgba;

    private PngImage(int width, int height, byte[] rgba)
    {
        Width = width;
        Height = height;
        this.rgba = rgba;
    }

    public int Width { get; }
    public int Height { get; }

    public (byte R, byte G, byte B) this[int x, int y]
    {
        get
        {
            // Four bytes a pixel with no row padding: at width 1280, pixel (640, 8) starts at (8 *
            // 1280 + 640) * 4 = 43520.
            int i = (y * Width + x) * 4;
            return (rgba[i], rgba[i + 1], rgba[i + 2]);
        }
    }

    /// <summary>How many pixels of the region (columns <paramref name="xs"/>, rows <paramref name="ys"/> from the top) pass the test.</summary>
    public int Count(Range xs, Range ys, Func<(byte R, byte G, byte B), bool> test)
    {
        int count = 0;
        // Only the Value of each range end is read, so both ends must count from the start; the
        // upper end is left out.
        for (int y = ys.Start.Value; y < ys.End.Value; y++)
            for (int x = xs.Start.Value; x < xs.End.Value; x++)
                if (test(this[x, y])) count++;
        return count;
    }

    public static PngImage Load(string path)
    {
        var bytes = File.ReadAllBytes(path);
        int width = 0, height = 0, channels = 0;
        using var idat = new MemoryStream();
        for (int at = 8; at < bytes.Length;)
        {
            int length = BinaryPrimitives.ReadInt32BigEndian(bytes.AsSpan(at));
            var type = System.Text.Encoding.ASCII.GetString(bytes, at + 4, 4);
            var data = bytes.AsSpan(at + 8, length);
            if (type == "IHDR")
            {
                width = BinaryPrimitives.ReadInt32BigEndian(data);
                height = BinaryPrimitives.ReadInt32BigEndian(data[4..]);
                if (data[8] != 8) throw new NotSupportedException("Only 8-bit PNG files are read.");
                channels = data[9] switch { 2 => 3, 6 => 4, _ => throw new NotSupportedException($"PNG colour type {data[9]}") };
            }
            else if (type == "IDAT") idat.Write(data);
            // The 12 bytes are the length, type and CRC fields around the data: an IHDR at 8 with
            // 13 data bytes puts the next chunk at 33.
            at += 12 + length;
        }
        // The IDAT chunks are pieces of one zlib stream, so they are inflated only once joined,
        // and from the beginning, as writing left the position at the end.
        idat.Position = 0;
        using var inflated = new MemoryStream();
        using (var z = new ZLibStream(idat, CompressionMode.Decompress)) z.CopyTo(inflated);
        return new PngImage(width, height, Unfilter(inflated.ToArray(), width, height, channels));
    }

    private static byte[] Unfilter(byte[] raw, int width, int height, int channels)
    {
        int stride = width * channels;
        var rows = new byte[height * stride];
        for (int y = 0; y < height; y++)
        {
            // Each inflated row has one filter byte before its pixels, hence stride + 1.
            int filter = raw[y * (stride + 1)];
            for (int x = 0; x < stride; x++)
            {
                int value = raw[y * (stride + 1) + 1 + x];
                // Neighbours come from bytes already restored, one whole pixel back or one row up,
                // and count as 0 outside the image.
                int a = x >= channels ? rows[y * stride + x - channels] : 0;
                int b = y > 0 ? rows[(y - 1) * stride + x] : 0;
                int c = x >= channels && y > 0 ? rows[(y - 1) * stride + x - channels] : 0;
                value += filter switch
                {
                    1 => a,
                    2 => b,
                    3 => (a + b) / 2,
                    4 => Paeth(a, b, c),
                    _ => 0,
                };
                // The sum wraps at 256: 200 + 100 is stored as 44.
                rows[y * stride + x] = (byte)value;
            }
        }
        var rgba = new byte[width * height * 4];
        for (int p = 0; p < width * height; p++)
        {
            rgba[p * 4] = rows[p * channels];
            rgba[p * 4 + 1] = rows[p * channels + 1];
            rgba[p * 4 + 2] = rows[p * channels + 2];
            rgba[p * 4 + 3] = channels == 4 ? rows[p * channels + 3] : (byte)255;
        }
        return rgba;
    }

    private static int Paeth(int a, int b, int c)
    {
        int p = a + b - c;
        int pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        // Picks the neighbour nearest to p, ties going to a, then b: for 10, 20, 12, p is 18 and
        // the distances 8, 2, 6 give 20.
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }
}
