using Tovrin.Engine;

namespace Tovrin.Game.Content.Audio;

/// <summary>Finishing touches shared by every synthesized sound: levels, edges, pitches.</summary>
internal static class Synth
{
    /// <summary>Effects and music are made at this rate: plenty for game sounds, and quick to make.</summary>
    public const int SampleRate = 22050;

    /// <summary>The highest partial worth making; above it the rate would fold it back as a false tone.</summary>
    public const float HighestPartial = SampleRate * 0.45f;

    /// <summary>Frequency of a MIDI note (69 is A4, 440 Hz).</summary>
    public static float Midi(float note) => 440f * MathF.Pow(2f, (note - 69f) / 12f);

    public static float[] Buffer(float seconds) => new float[(int)MathF.Round(seconds * SampleRate)];

    /// <summary>A one-shot: faded in and out over a few milliseconds so it starts and ends on silence, then levelled.</summary>
    public static AudioClip Effect(string name, float[] samples, float peak)
    {
        FadeEdges(samples, fadeIn: 0.002f, fadeOut: 0.012f);
        Normalize(samples, peak);
        return new AudioClip(name, samples, SampleRate);
    }

    /// <summary>A loop: levelled only, since its end already meets its start.</summary>
    public static AudioClip Loop(string name, float[] samples, float peak)
    {
        Normalize(samples, peak);
        return new AudioClip(name, samples, SampleRate);
    }

    private static void Normalize(float[] samples, float peak)
    {
        float max = 0f;
        foreach (float s in samples) max = Math.Max(max, Math.Abs(s));
        if (max < 1e-9f) return;
        float scale = peak / max;
        for (int i = 0; i < samples.Length; i++) samples[i] *= scale;
    }

    private static void FadeEdges(float[] samples, float fadeIn, float fadeOut)
    {
        int fadeInLength = Math.Min(samples.Length, (int)(fadeIn * SampleRate));
        int fadeOutLength = Math.Min(samples.Length, (int)(fadeOut * SampleRate));
        for (int i = 0; i < fadeInLength; i++) samples[i] *= (float)i / fadeInLength;
        for (int i = 0; i < fadeOutLength; i++) samples[samples.Length - 1 - i] *= (float)i / fadeOutLength;
    }
}
