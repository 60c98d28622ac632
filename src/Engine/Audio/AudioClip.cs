namespace Tovrin.Engine;

/// <summary>
/// A sound made in code: mono float samples (−1 to 1) at a sample rate. Clips are immutable
/// data, safe to share between runtimes and threads.
/// </summary>
public sealed class AudioClip
{
    private readonly float[] data;

    /// <summary>Makes a clip from a copy of <paramref name="samples"/>.</summary>
    /// <param name="sampleRate">Samples per second, 1 000 to 192 000.</param>
    public AudioClip(string name, float[] samples, int sampleRate)
    {
        ArgumentNullException.ThrowIfNull(samples);
        ArgumentOutOfRangeException.ThrowIfLessThan(sampleRate, 1000);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(sampleRate, 192000);
        this.name = name ?? "";
        data = (float[])samples.Clone();
        frequency = sampleRate;
    }

    public string name { get; }

    /// <summary>Sample rate in hertz.</summary>
    public int frequency { get; }

    /// <summary>Number of samples (clips are mono, so also the number of frames).</summary>
    public int samples => data.Length;

    /// <summary>Duration in seconds.</summary>
    public float length => (float)data.Length / frequency;

    /// <summary>The samples, read-only.</summary>
    public ReadOnlySpan<float> SampleData => data;

    public override string ToString() => name;
}
