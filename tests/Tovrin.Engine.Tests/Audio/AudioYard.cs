using Tovrin.Engine.Tests.Core;

namespace Tovrin.Engine.Tests.Audio;

/// <summary>
/// A runtime with a silent audio backend, current on the test's thread, for objects made straight
/// in its (live) scene. Frames advance the fake clock at 60 a second.
/// </summary>
public sealed class AudioYard : IDisposable
{
    public const float FrameSeconds = RuntimeYard.FrameSeconds;

    private readonly RuntimeYard yard = new();

    public AudioYard(IAudioBackend? backend = null, bool withAudio = true)
    {
        Backend = backend ?? Silent;
        Audio = new AudioSystem(Backend);
        if (withAudio) Runtime.AddSystem(Audio);
    }

    public GameRuntime Runtime => yard.Runtime;

    public IAudioBackend Backend { get; }

    public SilentAudioBackend Silent { get; } = new();

    public AudioSystem Audio { get; }

    public List<SilentVoice> Voices => Silent.ActiveVoices();

    public IReadOnlyList<AudioEvent> Events => Silent.Events;

    /// <summary>The log lines written since the yard was set up.</summary>
    public IReadOnlyList<string> Log => yard.Log;

    /// <summary>A clip of <paramref name="seconds"/> of a quiet tone at 22 050 Hz.</summary>
    public static AudioClip Clip(string name, float seconds)
    {
        var samples = new float[(int)(seconds * 22050)];
        for (int i = 0; i < samples.Length; i++) samples[i] = 0.25f * MathF.Sin(i * 0.05f);
        return new AudioClip(name, samples, 22050);
    }

    /// <summary>An object with a source, configured while the object is inactive, then switched on if asked.</summary>
    public AudioSource Source(string name, AudioClip? clip = null, bool playOnAwake = false, bool active = true,
        bool loop = false, AudioMixerGroup? group = null)
    {
        var go = new GameObject(name);
        go.SetActive(false);
        var source = go.AddComponent<AudioSource>();
        source.clip = clip;
        source.playOnAwake = playOnAwake;
        source.loop = loop;
        source.outputAudioMixerGroup = group;
        go.SetActive(active);
        return source;
    }

    public void Frame() => yard.Frame();

    /// <summary>Runs whole frames until at least <paramref name="seconds"/> of real time have passed.</summary>
    public void Advance(float seconds) => yard.Frames((int)MathF.Ceiling(seconds / FrameSeconds - 1e-3f));

    public void Dispose() => yard.Dispose();
}
