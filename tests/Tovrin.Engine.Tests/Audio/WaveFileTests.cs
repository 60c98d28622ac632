/*
 * Checks the bytes that WaveFile makes from a clip: the 44-byte header field by field, the scaling
 * of samples to 16 bits, and that writing to a stream gives the same bytes as ToBytes. The Samples
 * helper decodes what follows the header.
 */
using System.Buffers.Binary;
using System.Text;

namespace Tovrin.Engine.Tests.Audio;

public sealed class WaveFileTests
{
    [Fact]
    public void A_clip_becomes_a_mono_16_bit_pcm_wave_file()
    {
        var clip = new AudioClip("Tones", [0f, 0.5f, -0.5f, 1f, -1f], 22050);

        byte[] file = WaveFile.ToBytes(clip);

        Assert.Equal(44 + 10, file.Length);
        Assert.Equal("RIFF", Encoding.ASCII.GetString(file, 0, 4));
        // The RIFF size leaves out its own first 8 bytes: 54 - 8 = 46.
        Assert.Equal(file.Length - 8, BinaryPrimitives.ReadInt32LittleEndian(file.AsSpan(4)));
        Assert.Equal("WAVEfmt ", Encoding.ASCII.GetString(file, 8, 8));
        Assert.Equal(16, BinaryPrimitives.ReadInt32LittleEndian(file.AsSpan(16)));
        Assert.Equal(1, BinaryPrimitives.ReadInt16LittleEndian(file.AsSpan(20)));
        Assert.Equal(1, BinaryPrimitives.ReadInt16LittleEndian(file.AsSpan(22)));
        Assert.Equal(22050, BinaryPrimitives.ReadInt32LittleEndian(file.AsSpan(24)));
        // Bytes per second: 22050 samples * 1 channel * 2 bytes = 44100.
        Assert.Equal(44100, BinaryPrimitives.ReadInt32LittleEndian(file.AsSpan(28)));
        Assert.Equal(2, BinaryPrimitives.ReadInt16LittleEndian(file.AsSpan(32)));
        Assert.Equal(16, BinaryPrimitives.ReadInt16LittleEndian(file.AsSpan(34)));
        Assert.Equal("data", Encoding.ASCII.GetString(file, 36, 4));
        Assert.Equal(10, BinaryPrimitives.ReadInt32LittleEndian(file.AsSpan(40)));
        // Samples are scaled by 32767, so -1 becomes -32767 and not -32768. Half is 16383.5 and
        // rounds to 16384.
        Assert.Equal([0, 16384, -16384, 32767, -32767], Samples(file));
    }

    [Fact]
    public void Samples_out_of_range_are_clamped_and_non_numbers_are_silence()
    {
        // Infinities are clamped like other values out of range; only NaN becomes 0.
        var clip = new AudioClip("Wild", [2f, -3f, float.NaN, float.PositiveInfinity, float.NegativeInfinity], 8000);

        Assert.Equal([32767, -32767, 0, 32767, -32767], Samples(WaveFile.ToBytes(clip)));
    }

    [Fact]
    public void The_stream_writer_writes_the_same_file()
    {
        var clip = AudioYard.Clip("Tone", 0.1f);
        using var stream = new MemoryStream();

        WaveFile.Write(clip, stream);

        Assert.Equal(WaveFile.ToBytes(clip), stream.ToArray());
    }

    private static short[] Samples(byte[] file)
    {
        // Each sample takes 2 bytes after the header, so a 54-byte file holds 5.
        var samples = new short[(file.Length - 44) / 2];
        for (int i = 0; i < samples.Length; i++) samples[i] = BinaryPrimitives.ReadInt16LittleEndian(file.AsSpan(44 + 2 * i));
        return samples;
    }
}
