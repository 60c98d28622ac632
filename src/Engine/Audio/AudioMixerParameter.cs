namespace Tovrin.Engine;

/// <summary>One exposed level of a mixer, in decibels, with its linear gain worked out once per change.</summary>
internal sealed class AudioMixerParameter
{
    public float Decibels { get; private set; }

    public float Gain { get; private set; } = 1f;

    public void Set(float decibels)
    {
        Decibels = decibels;
        // 0 dB is full level; anything louder would clip, so it plays at full level.
        Gain = Mathx.DecibelsToGain(Math.Min(decibels, 0f));
    }
}
