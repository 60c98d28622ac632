namespace Tovrin.Engine;

/// <summary>
/// A channel of an <see cref="AudioMixer"/> whose level is one of the mixer's exposed parameters.
/// Sources routed to the group play at its current gain.
/// </summary>
public sealed class AudioMixerGroup
{
    private readonly AudioMixerParameter level;

    internal AudioMixerGroup(AudioMixer mixer, string name, AudioMixerParameter level)
    {
        audioMixer = mixer;
        this.name = name;
        this.level = level;
    }

    /// <summary>The mixer that owns the group and its level parameter.</summary>
    public AudioMixer audioMixer { get; }

    public string name { get; }

    /// <summary>Linear gain of the level: 1 at 0 dB, 0 at −40 dB and below.</summary>
    public float gain => level.Gain;

    public override string ToString() => $"{audioMixer.name}/{name}";
}
