using Tovrin.Engine;
using Tovrin.Game.Audio;
using Tovrin.Game.Content.Audio;

namespace Tovrin.Game.Tests.Audio;

/// <summary>
/// A runtime with a silent audio backend and a few scenes that carry the sound manager's rig,
/// current on the test's thread. Frames advance the fake clock at 60 a second.
/// </summary>
public sealed class SoundYard : IDisposable
{
    public const float FrameSeconds = 1f / 60f;

    private readonly string folder;
    private readonly Runtime.Scope scope;
    private int linesBefore;

    public SoundYard()
    {
        folder = Path.Combine(Path.GetTempPath(), "tovrin-sound-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        Runtime = new GameRuntime(new RuntimeOptions
        {
            Content = new Scenes(),
            SettingsPath = Path.Combine(folder, "settings.json"),
            PrepareScenesOnWorker = false,
        });
        Runtime.AddSystem(new AudioSystem(Silent));
        scope = Tovrin.Engine.Runtime.Enter(Runtime);
        linesBefore = Runtime.Log.Lines.Count;
    }

    /// <summary>"Menu" and "Game" each carry a rig; "Bare" carries nothing; "AskFirst" has an object asking for the manager before the rig wakes.</summary>
    public GameRuntime Runtime { get; }

    public SilentAudioBackend Silent { get; } = new();

    public SoundManager Manager => SoundManager.Instance ?? throw new InvalidOperationException("No sound manager.");

    public List<SilentVoice> Voices => Silent.ActiveVoices();

    public IReadOnlyList<AudioEvent> Events => Silent.Events;

    /// <summary>The log lines written since the last scene load (or since the yard was set up).</summary>
    public IReadOnlyList<string> Log => Runtime.Log.Lines.Skip(linesBefore).ToList();

    public double GameTime => Runtime.Clock.GameTime;

    /// <summary>Loads a scene and runs its first frame (so the sound manager has started).</summary>
    public void Load(string scene)
    {
        Runtime.LoadSceneNow(scene);
        Frame();
        linesBefore = Runtime.Log.Lines.Count;
    }

    public void Frame() => Runtime.Frame(FrameSeconds);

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

    private sealed class Scenes : IGameContent
    {
        public string FirstScene => "Menu";

        public void Register(ContentRegistry registry)
        {
            registry.AddScene(new SceneOf("Menu", () => SoundRig.Create()));
            registry.AddScene(new SceneOf("Game", () =>
            {
                _ = new GameObject("Level");
                SoundRig.Create();
            }));
            registry.AddScene(new SceneOf("Bare", () => { }));
            registry.AddScene(new SceneOf("AskFirst", () =>
            {
                new GameObject("Asker").AddComponent<SoundAsker>();
                SoundRig.Create();
            }));
        }
    }

    private sealed class SceneOf(string name, Action build) : SceneBuilder
    {
        public override string Name => name;

        public override IEnumerable<float> Build(object? prepared)
        {
            build();
            yield break;
        }
    }
}
