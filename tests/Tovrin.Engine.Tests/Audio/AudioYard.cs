namespace Tovrin.Engine.Tests.Audio;

/// <summary>
/// A runtime with a silent audio backend, current on the test's thread, for objects made straight
/// in its (live) scene. Frames advance the fake clock at 60 a second.
/// </summary>
public sealed class AudioYard : IDisposable
{
    public const float FrameSeconds = 1f / 60f;

    private readonly string folder;
    private readonly Runtime.Scope scope;
    private readonly int setUpLines;

    public AudioYard(IAudioBackend? backend = null, bool withAudio = true)
    {
        folder = Path.Combine(Path.GetTempPath(), "tovrin-audio-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        Runtime = new GameRuntime(new RuntimeOptions
        {
            Content = new NoContent(),
            SettingsPath = Path.Combine(folder, "settings.json"),
            PrepareScenesOnWorker = false,
        });
        Backend = backend ?? Silent;
        Audio = new AudioSystem(Backend);
        if (withAudio) Runtime.AddSystem(Audio);
        scope = Tovrin.Engine.Runtime.Enter(Runtime);
        setUpLines = Runtime.Log.Lines.Count;
    }

    public GameRuntime Runtime { get; }

    public IAudioBackend Backend { get; }

    public SilentAudioBackend Silent { get; } = new();

    public AudioSystem Audio { get; }

    public List<SilentVoice> Voices => Silent.ActiveVoices();

    public IReadOnlyList<AudioEvent> Events => Silent.Events;

    /// <summary>The log lines written since the yard was set up.</summary>
    public IReadOnlyList<string> Log => Runtime.Log.Lines.Skip(setUpLines).ToList();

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

    public void Frame() => Runtime.Frame(FrameSeconds);

    /// <summary>Runs whole frames until at least <paramref name="seconds"/> of real time have passed.</summary>
    public void Advance(float seconds)
    {
        int frames = (int)MathF.Ceiling(seconds / FrameSeconds - 1e-3f);
        for (int i = 0; i < frames; i++) Frame();
    }

    public void Dispose()
    {
        scope.Dispose();
        Runtime.Shutdown();
        Directory.Delete(folder, recursive: true);
    }

    private sealed class NoContent : IGameContent
    {
        public string FirstScene => "";

        public void Register(ContentRegistry registry) { }
    }
}
