/*
 * Feeds the PNG decoder files built in memory by PngWriter and compares the outcome with what went
 * in. Well-formed cases carry a function that gives the expected colour of a pixel, and the theory
 * checks the decoded texture against it pixel by pixel. Damaged cases pair a file with a fragment
 * of the error it must cause. Both tables hold factories under string keys; the theories receive
 * just the key and build the file when they run.
 */
using System.Buffers.Binary;
using System.Numerics;
using Tovrin.Engine.Rendering;

namespace Tovrin.Engine.Tests.Rendering;

/// <summary>The PNG reader against files written with every format and filter, and against damaged and oversized files.</summary>
public sealed class PngDecoderTests
{
    /// <summary>
    /// Expected takes x and y as PngWriter does, with y counted from the top, and returns channels
    /// from 0 to 1.
    /// </summary>
    private sealed record Case(byte[] File, int Width, int Height, Func<int, int, Vector4> Expected);

    /// <summary>A different sample for every pixel and channel, so a row or pass put in the wrong place shows.</summary>
    private static int Sample(int x, int y, int channel, int bitDepth) => (x * 7 + y * 13 + channel * 29) % (1 << bitDepth);

    private static Vector4 Rgba(int r, int g, int b, int a) => new Vector4(r, g, b, a) / 255f;

    /// <summary>
    /// The default 13 by 7 is no multiple of Adam7's 8-pixel grid, so interlaced passes end in
    /// partial blocks. At 1 by 1 the first pass holds the sole pixel and the other six are empty.
    /// </summary>
    private static Case Truecolour(int bits, bool alpha, bool interlaced, int w = 13, int h = 7)
    {
        int channels = alpha ? 4 : 3;
        // A 16-bit sample is expected to arrive as its high byte, because the texture keeps 8 bits
        // per channel.
        int To8(int v) => bits == 16 ? v >> 8 : v;
        var file = PngWriter.Write(w, h, alpha ? 6 : 2, bits, (x, y) => Enumerable.Range(0, channels).Select(c => Sample(x, y, c, bits)).ToArray(), interlaced);
        return new Case(file, w, h, (x, y) => Rgba(To8(Sample(x, y, 0, bits)), To8(Sample(x, y, 1, bits)), To8(Sample(x, y, 2, bits)), alpha ? To8(Sample(x, y, 3, bits)) : 255));
    }

    private static Case Gray(int bits, bool interlaced, int w = 11, int h = 9)
    {
        // Depths below 8 are stretched to the full range, so the largest sample becomes 255. At 2
        // bits the samples 0, 1, 2 and 3 become 0, 85, 170 and 255.
        int To8(int v) => bits == 16 ? v >> 8 : bits == 8 ? v : v * 255 / ((1 << bits) - 1);
        var file = PngWriter.Write(w, h, 0, bits, (x, y) => [Sample(x, y, 0, bits)], interlaced);
        return new Case(file, w, h, (x, y) => { int g = To8(Sample(x, y, 0, bits)); return Rgba(g, g, g, 255); });
    }

    private static readonly Dictionary<string, Func<Case>> Cases = new()
    {
        ["rgba 8"] = () => Truecolour(8, alpha: true, interlaced: false),
        ["rgba 8 interlaced"] = () => Truecolour(8, alpha: true, interlaced: true),
        ["rgb 8 interlaced, one pixel"] = () => Truecolour(8, alpha: false, interlaced: true, 1, 1),
        ["rgba 16"] = () => Truecolour(16, alpha: true, interlaced: false),
        ["gray 1 interlaced"] = () => Gray(1, interlaced: true),
        ["gray 2"] = () => Gray(2, interlaced: false),
        ["gray 4"] = () => Gray(4, interlaced: false),
        ["gray 16 interlaced"] = () => Gray(16, interlaced: true),
        ["gray with alpha 8"] = () => new Case(PngWriter.Write(5, 4, 4, 8, (x, y) => [x * 40, y * 60]), 5, 4, (x, y) => Rgba(x * 40, x * 40, x * 40, y * 60)),
        ["rgb 16 with a transparent colour"] = () =>
        {
            // For truecolour, the tRNS chunk names one transparent colour as three big-endian
            // 16-bit samples, here 0, 1000 and 2000.
            var trns = new byte[6];
            for (int c = 0; c < 3; c++) BinaryPrimitives.WriteUInt16BigEndian(trns.AsSpan(c * 2), (ushort)(c * 1000));
            // Pixel (1, 2) alone has the transparent colour; the others have 5 as their blue
            // sample and so cannot match it.
            var file = PngWriter.Write(4, 3, 2, 16, (x, y) => x == 1 && y == 2 ? [0, 1000, 2000] : [x * 9000, y * 9000, 5], transparency: trns);
            // The high bytes of 1000 and 2000 are 3 and 7. The matching pixel keeps its colour and
            // loses its alpha, and the blue sample 5 shrinks to 0.
            return new Case(file, 4, 3, (x, y) => x == 1 && y == 2 ? Rgba(0, 3, 7, 0) : Rgba(x * 9000 >> 8, y * 9000 >> 8, 0, 255));
        },
        ["palette 2 with partial transparency"] = () =>
        {
            byte[] palette = [255, 0, 0, 0, 255, 0, 0, 0, 255, 9, 9, 9];
            // Transparency lists alpha for the first two palette entries. Entries beyond the list
            // are opaque, hence the two 255s in the expected alpha.
            var file = PngWriter.Write(7, 5, 3, 2, (x, y) => [(x + y) % 4], palette: palette, transparency: [128, 0]);
            byte[] alpha = [128, 0, 255, 255];
            return new Case(file, 7, 5, (x, y) => { int i = (x + y) % 4; return Rgba(palette[i * 3], palette[i * 3 + 1], palette[i * 3 + 2], alpha[i]); });
        },
    };

    public static TheoryData<string> Formats => new(Cases.Keys);

    [Theory]
    [MemberData(nameof(Formats))]
    public void Every_pixel_of_every_format_arrives_where_it_was_written_bottom_row_first(string format)
    {
        var c = Cases[format]();
        // The error text doubles as the assertion message, so a refused file reports the decoder's
        // reason.
        Assert.True(PngDecoder.TryDecode(c.File, out var texture, out var error), error);
        Assert.Equal((c.Width, c.Height), (texture.width, texture.height));
        for (int y = 0; y < c.Height; y++)
            for (int x = 0; x < c.Width; x++)
            {
                var expected = c.Expected(x, y);
                // The file runs from the top row down and the texture from the bottom up, so y is
                // flipped: in an image 7 high, file row 0 is texture row 6.
                var actual = texture.GetPixel(x, c.Height - 1 - y);
                // One 8-bit level is about 0.0039, so a channel that is off by a single level
                // already fails.
                Assert.True(Vector4.Distance(expected, actual) < 0.002f, $"{format}: pixel ({x}, {y}) is {actual}, not {expected}");
            }
    }

    /// <summary>
    /// Builds an IHDR body by itself, so a file can claim a size or format that its pixel data does
    /// not match. Bytes 10 to 12 stay zero, which means the standard compression and filter methods
    /// and no interlacing.
    /// </summary>
    private static byte[] Header(int w, int h, int colorType = 6, int bits = 8)
    {
        var header = new byte[13];
        BinaryPrimitives.WriteUInt32BigEndian(header, (uint)w);
        BinaryPrimitives.WriteUInt32BigEndian(header.AsSpan(4), (uint)h);
        (header[8], header[9]) = ((byte)bits, (byte)colorType);
        return header;
    }

    /// <summary>
    /// PngWriter.File gives its chunks valid checksums, so these files get past that check and fail
    /// for the reason named. Two cases alter finished files. Dropping 20 bytes removes the 12-byte
    /// IEND chunk and the last 8 of IDAT, which then runs past the end. Byte 50 lies inside the
    /// IDAT body, which starts at 41 after the signature, the header chunk and IDAT's own length
    /// and type. In the missing rows case, three rows of two bytes need 6 bytes and get 4.
    /// </summary>
    private static readonly Dictionary<string, (Func<byte[]> File, string Error)> Damaged = new()
    {
        ["not a PNG"] = (() => "GIF89a, or anything else"u8.ToArray(), "not a PNG file"),
        ["cut off"] = (() => Truecolour(8, true, false).File[..^20], "a chunk runs past the end of the file"),
        ["a changed byte"] = (() => { var f = Truecolour(8, true, false).File; f[50] ^= 0x40; return f; }, "a chunk fails its checksum"),
        ["too wide"] = (() => PngWriter.File(("IHDR", Header(100_000, 4)), ("IEND", [])), "100000×4 pixels"),
        ["too many pixels"] = (() => PngWriter.File(("IHDR", Header(4096, 4096)), ("IEND", [])), "4096×4096 pixels"),
        ["no pixel data"] = (() => PngWriter.File(("IHDR", Header(2, 2)), ("IEND", [])), "no pixel data"),
        ["no header first"] = (() => PngWriter.File(("IDAT", PngWriter.Deflate(new byte[9])), ("IEND", [])), "the header chunk is missing"),
        ["an impossible depth"] = (() => PngWriter.File(("IHDR", Header(2, 2, 2, 4)), ("IEND", [])), "is not a PNG format"),
        ["a palette image without a palette"] = (() => PngWriter.File(("IHDR", Header(1, 1, 3, 8)), ("IDAT", PngWriter.Deflate([0, 0])), ("IEND", [])), "without its palette"),
        ["a colour missing from the palette"] = (() => PngWriter.Write(2, 1, 3, 8, (x, y) => [x * 3], palette: [1, 2, 3]), "the palette lacks"),
        ["an unknown row filter"] = (() => PngWriter.File(("IHDR", Header(1, 1, 0, 8)), ("IDAT", PngWriter.Deflate([7, 0])), ("IEND", [])), "unknown filter 7"),
        ["rows missing"] = (() => PngWriter.File(("IHDR", Header(1, 3, 0, 8)), ("IDAT", PngWriter.Deflate([0, 1, 0, 2])), ("IEND", [])), "cut short"),
        ["damaged compression"] = (() => PngWriter.File(("IHDR", Header(1, 1, 0, 8)), ("IDAT", [0x78, 0x9C, 0xFF, 0xFF, 0xFF, 0x00]), ("IEND", [])), "damaged"),
        ["an unknown critical chunk"] = (() => PngWriter.File(("IHDR", Header(1, 1, 0, 8)), ("ZZZZ", []), ("IDAT", PngWriter.Deflate([0, 0])), ("IEND", [])), "critical chunk 'ZZZZ'"),
    };

    public static TheoryData<string> DamagedFiles => new(Damaged.Keys);

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void A_damaged_or_oversized_file_is_refused_with_its_reason_and_no_texture(string damage)
    {
        var (file, reason) = Damaged[damage];
        Assert.False(PngDecoder.TryDecode(file(), out var texture, out var error));
        Assert.Null(texture);
        // Only a fragment has to match, so the rest of the message may be reworded without
        // touching the table.
        Assert.Contains(reason, error);
    }

    [Fact]
    public void Chunks_the_reader_need_not_understand_are_passed_over()
    {
        // A lower-case first letter marks a chunk as ancillary, so tEXt may be skipped, whereas
        // ZZZZ in the damaged table is critical and must be refused. The pixel data is a filter
        // byte of 0 and one gray sample of 77.
        var file = PngWriter.File(("IHDR", Header(1, 1, 0, 8)), ("tEXt", "Title\0Icon"u8.ToArray()), ("IDAT", PngWriter.Deflate([0, 77])), ("IEND", []));
        Assert.True(PngDecoder.TryDecode(file, out var texture, out var error), error);
        Assert.Equal(Rgba(77, 77, 77, 255), texture.GetPixel(0, 0));
    }
}
