namespace Tovrin.Engine;

/// <summary>
/// A mixer with named groups, each levelled by an exposed float parameter in decibels:
/// 0 dB is full level, −40 dB and below are silent. Every parameter starts at 0 dB.
/// A change reaches the sources of its groups at the end of the frame.
/// </summary>
public sealed class AudioMixer
{
    private readonly Dictionary<string, AudioMixerParameter> parameters = new(StringComparer.Ordinal);

    public AudioMixer(string name) => this.name = name ?? "";

    public string name { get; }

    /// <summary>
    /// Adds a group levelled by the exposed parameter <paramref name="exposedParameter"/>; groups
    /// that name the same parameter share it.
    /// </summary>
    public AudioMixerGroup CreateGroup(string groupName, string exposedParameter)
    {
        ArgumentException.ThrowIfNullOrEmpty(exposedParameter);
        if (!parameters.TryGetValue(exposedParameter, out var level))
        {
            level = new AudioMixerParameter();
            parameters.Add(exposedParameter, level);
        }
        return new AudioMixerGroup(this, groupName ?? "", level);
    }

    /// <summary>
    /// Sets an exposed parameter to <paramref name="value"/> decibels, kept exactly as given.
    /// False (with a log line) for an unknown parameter or a value that is not a number.
    /// </summary>
    public bool SetFloat(string name, float value)
    {
        if (name is null || !parameters.TryGetValue(name, out var level))
        {
            Report($"has no exposed parameter '{name}'");
            return false;
        }
        if (!float.IsFinite(value))
        {
            Report($"ignored {name} = {value}: a level must be a finite number of decibels");
            return false;
        }
        if (value > 0f) Report($"{name} = {value} dB is above 0 dB; it plays at full level");
        level.Set(value);
        return true;
    }

    /// <summary>The current value of an exposed parameter, in decibels; false for an unknown one.</summary>
    public bool GetFloat(string name, out float value)
    {
        if (name is not null && parameters.TryGetValue(name, out var level))
        {
            value = level.Decibels;
            return true;
        }
        value = 0f;
        return false;
    }

    private void Report(string problem) => Runtime.CurrentOrNull?.Log.Write($"AudioMixer '{this.name}' {problem}.");

    public override string ToString() => name;
}
