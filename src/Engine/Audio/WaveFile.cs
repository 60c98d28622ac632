using System.Buffers.Binary;

namespace Tovrin.Engine;

/// <summary>
/// Writes a clip as a minimal RIFF WAVE file: 16-bit PCM, mono, a 44-byte header and the samples.
/// Samples are clamped to −1..1 and anything that is not a number is written as silence.
/// </summary>
public static class WaveFile
{
    public const int HeaderSize = 44;

    /// <summary>The size in bytes of the file for <paramref name="clip"/>.</summary>
    public static int SizeOf(AudioClip clip) => HeaderSize + clip.samples * sizeof(short);

    /// <summary>Writes the file into <paramref name="destination"/>, which must hold <see cref="SizeOf"/> bytes.</summary>
    public static void Write(AudioClip clip, Span<byte> destination)
    {
        int dataSize = clip.samples * sizeof(short);
        if (destination.Length < HeaderSize + dataSize)
            throw new ArgumentException("The destination is too small for the clip.", nameof(destination));
        var header = destination[..HeaderSize];
        "RIFF"u8.CopyTo(header);
        BinaryPrimitives.WriteInt32LittleEndian(header[4..], 36 + dataSize);
        "WAVEfmt "u8.CopyTo(header[8..]);
        BinaryPrimitives.WriteInt32LittleEndian(header[16..], 16);               // fmt chunk size
        BinaryPrimitives.WriteInt16LittleEndian(header[20..], 1);                // PCM
        BinaryPrimitives.WriteInt16LittleEndian(header[22..], 1);                // mono
        BinaryPrimitives.WriteInt32LittleEndian(header[24..], clip.frequency);
        BinaryPrimitives.WriteInt32LittleEndian(header[28..], clip.frequency * sizeof(short));
        BinaryPrimitives.WriteInt16LittleEndian(header[32..], sizeof(short));    // block align
        BinaryPrimitives.WriteInt16LittleEndian(header[34..], 16);               // bits per sample
        "data"u8.CopyTo(header[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(header[40..], dataSize);

        var samples = clip.SampleData;
        var body = destination[HeaderSize..];
        for (int i = 0; i < samples.Length; i++)
            BinaryPrimitives.WriteInt16LittleEndian(body[(i * 2)..], ToPcm16(samples[i]));
    }

    /// <summary>The whole file as a new array.</summary>
    public static byte[] ToBytes(AudioClip clip)
    {
        var bytes = new byte[SizeOf(clip)];
        Write(clip, bytes);
        return bytes;
    }

    /// <summary>Writes the file to a stream (for a person to listen to the game's sounds).</summary>
    public static void Write(AudioClip clip, Stream output) => output.Write(ToBytes(clip));

    public static short ToPcm16(float sample)
    {
        if (float.IsNaN(sample)) return 0;
        return (short)MathF.Round(Math.Clamp(sample, -1f, 1f) * short.MaxValue);
    }
}
