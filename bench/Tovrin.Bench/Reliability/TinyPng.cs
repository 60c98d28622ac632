/*
 * Builds the PNG in memory by laying out a header and unfiltered pixel rows, compressing the rows,
 * then wrapping each part in a length-prefixed, checksummed chunk after the signature.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;

namespace Tovrin.Bench.Reliability;

/// <summary>A small, valid RGBA PNG of one colour: a promotion icon as the cache would hold it.</summary>
internal static class TinyPng
{
    public static byte[] Solid(int size)
    {
        // Bytes 10 to 12 stay zero: deflate compression, standard filtering, no interlacing.
        var header = new byte[13];
        BinaryPrimitives.WriteUInt32BigEndian(header, (uint)size);
        BinaryPrimitives.WriteUInt32BigEndian(header.AsSpan(4), (uint)size);
        (header[8], header[9]) = (8, 6);
        var rows = new MemoryStream();
        for (int y = 0; y < size; y++)
        {
            // Each row starts with its filter type, 0 for none, so size 2 gives 2 * (1 + 2 * 4) =
            // 18 bytes before compression.
            rows.WriteByte(0);
            for (int x = 0; x < size; x++) rows.Write([200, 60, 40, 255]);
        }
        var packed = new MemoryStream();
        // Disposing the stream writes the zlib ending, so this must finish before packed is read.
        using (var deflate = new ZLibStream(packed, CompressionLevel.Optimal, leaveOpen: true)) deflate.Write(rows.ToArray());

        var file = new MemoryStream();
        file.Write([137, 80, 78, 71, 13, 10, 26, 10]);
        Chunk(file, "IHDR", header);
        Chunk(file, "IDAT", packed.ToArray());
        Chunk(file, "IEND", []);
        return file.ToArray();
    }

    private static void Chunk(Stream file, string type, byte[] body)
    {
        // The checksum covers type and body, while the length counts the body alone.
        byte[] typed = [.. Encoding.ASCII.GetBytes(type), .. body];
        var number = new byte[4];
        BinaryPrimitives.WriteUInt32BigEndian(number, (uint)body.Length);
        file.Write(number);
        file.Write(typed);
        BinaryPrimitives.WriteUInt32BigEndian(number, Crc32(typed));
        file.Write(number);
    }

    private static uint Crc32(byte[] bytes)
    {
        uint crc = 0xFFFFFFFF;
        foreach (byte b in bytes)
        {
            crc ^= b;
            for (int k = 0; k < 8; k++) crc = (crc & 1) != 0 ? (crc >> 1) ^ 0xEDB88320 : crc >> 1;
        }
        return ~crc;
    }
}
