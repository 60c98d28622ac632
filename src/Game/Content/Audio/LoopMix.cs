namespace Tovrin.Game.Content.Audio;

/// <summary>
/// A mix that wraps around: whatever sounds past the end (a release, an echo) comes in again at
/// the start, so the finished loop joins end to start without a seam.
/// </summary>
internal sealed class LoopMix
{
    public LoopMix(double seconds, int sampleRate)
    {
        SampleRate = sampleRate;
        Samples = new float[(int)Math.Round(seconds * sampleRate)];
    }

    public float[] Samples { get; }

    public int SampleRate { get; }

    public int Length => Samples.Length;

    /// <summary>The sample index of a time, wrapped into the loop.</summary>
    private int IndexOf(double seconds)
    {
        int index = (int)Math.Round(seconds * SampleRate) % Length;
        return index < 0 ? index + Length : index;
    }

    /// <summary>Mixes <paramref name="note"/> in at <paramref name="seconds"/>, scaled by <paramref name="level"/>, wrapping past the end.</summary>
    public void Play(double seconds, float[] note, float level)
    {
        int at = IndexOf(seconds);
        for (int done = 0; done < note.Length;)
        {
            int run = Math.Min(note.Length - done, Length - at);
            for (int i = 0; i < run; i++) Samples[at + i] += note[done + i] * level;
            done += run;
            at = 0;
        }
    }

    /// <summary>Adds decaying repeats of the whole mix: a cheap echo that wraps like everything else.</summary>
    public void Echo(double delaySeconds, float feedback, int repeats)
    {
        var dry = (float[])Samples.Clone();
        int delay = (int)Math.Round(delaySeconds * SampleRate);
        float gain = 1f;
        for (int r = 1; r <= repeats; r++)
        {
            gain *= feedback;
            int shift = (int)((long)delay * r % Length);
            for (int i = 0; i < Length; i++)
            {
                int j = i + shift;
                if (j >= Length) j -= Length;
                Samples[j] += dry[i] * gain;
            }
        }
    }
}
