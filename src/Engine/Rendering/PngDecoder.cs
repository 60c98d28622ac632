using System.Buffers.Binary;
using System.Diagnostics.CodeAnalysis;
using System.IO.Compression;

namespace Tovrin.Engine.Rendering;

/// <summary>
/// Reads a PNG file into a <see cref="Texture2D"/>, in managed code with every length checked, so bytes
/// from the network can be decoded safely. Every standard colour type and bit depth is read, interlaced
/// or not, with palette and single-colour transparency. Images larger than <see cref="MaxSide"/> on a
/// side or <see cref="MaxPixels"/> in all are refused before any pixel memory is taken.
/// </summary>
public static class PngDecoder
{
    public const int MaxSide = 4096;
    public const long MaxPixels = 2048L * 2048L;

    private static ReadOnlySpan<byte> Signature => [137, 80, 78, 71, 13, 10, 26, 10];

    /// <summary>Decodes <paramref name="data"/>; on failure <paramref name="error"/> says why and no texture is made.</summary>
    public static bool TryDecode(ReadOnlySpan<byte> data, [NotNullWhen(true)] out Texture2D? texture, out string error)
    {
        texture = null;
        try
        {
            error = ReadChunks(data, out var header, out var compressed);
            if (error.Length == 0) error = header.Check();
            if (error.Length > 0) return false;
            var raw = Inflate(compressed, header.RawSize(), out error);
            if (raw == null) return false;
            texture = header.ToTexture(raw, out error);
            return texture != null;
        }
        catch (InvalidDataException e)
        {
            error = "the image data is damaged: " + e.Message;
            return false;
        }
    }

    private static string ReadChunks(ReadOnlySpan<byte> data, out PngHeader header, out MemoryStream compressed)
    {
        header = new PngHeader();
        compressed = new MemoryStream();
        if (data.Length < Signature.Length || !data[..Signature.Length].SequenceEqual(Signature)) return "not a PNG file";
        int at = Signature.Length;
        bool first = true;
        while (true)
        {
            if (data.Length - at < 12) return "the file ends before its last chunk";
            uint length = BinaryPrimitives.ReadUInt32BigEndian(data[at..]);
            if (length > (uint)(data.Length - at - 12)) return "a chunk runs past the end of the file";
            var typeAndBody = data.Slice(at + 4, 4 + (int)length);
            uint crc = BinaryPrimitives.ReadUInt32BigEndian(data[(at + 8 + (int)length)..]);
            if (Crc32(typeAndBody) != crc) return "a chunk fails its checksum";
            var type = typeAndBody[..4];
            var body = typeAndBody[4..];
            at += 12 + (int)length;
            if (first && !type.SequenceEqual("IHDR"u8)) return "the header chunk is missing";
            first = false;
            string problem = "";
            if (type.SequenceEqual("IHDR"u8)) problem = header.ReadHeader(body);
            else if (type.SequenceEqual("PLTE"u8)) problem = header.ReadPalette(body);
            else if (type.SequenceEqual("tRNS"u8)) problem = header.ReadTransparency(body);
            else if (type.SequenceEqual("IDAT"u8)) compressed.Write(body);
            else if (type.SequenceEqual("IEND"u8)) return compressed.Length > 0 ? "" : "the image has no pixel data";
            // A chunk whose first letter is upper case is one a reader must understand to show the image.
            else if (char.IsAsciiLetterUpper((char)type[0])) problem = $"an unknown critical chunk '{System.Text.Encoding.ASCII.GetString(type)}'";
            if (problem.Length > 0) return problem;
        }
    }

    private static byte[]? Inflate(MemoryStream compressed, long rawSize, out string error)
    {
        compressed.Position = 0;
        var raw = new byte[rawSize];
        using var inflater = new ZLibStream(compressed, CompressionMode.Decompress);
        int filled = 0;
        while (filled < raw.Length)
        {
            int read = inflater.Read(raw, filled, raw.Length - filled);
            if (read == 0)
            {
                error = "the image data is cut short";
                return null;
            }
            filled += read;
        }
        error = "";
        return raw;
    }

    private static uint Crc32(ReadOnlySpan<byte> bytes)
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
