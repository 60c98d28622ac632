using Tovrin.Engine;

namespace Tovrin.Game.Tests;

/// <summary>
/// A runtime built from the fixture's own scenes (the first one is the game's first scene) on a
/// settings file, current on the test's thread until disposed. Frames advance the fake clock at 60 a second.
/// </summary>
public sealed class GameYard : IDisposable
{
    public const float FrameSeconds = 1f / 60f;

    private readonly SettingsFolder? ownFolder;
    private readonly Runtime.Scope scope;
    private int mark;

    /// <summary>A yard on a settings folder of its own, removed with the yard.</summary>
    public GameYard(params (string Name, Action Build)[] scenes)
        : this(settingsPath: null, scenes)
    {
    }

    /// <param name="settingsPath">A file that outlives the yard, so a second yard on it is the game's next start; null for a folder of the yard's own.</param>
    /// <param name="scenes">The game's scenes, each built by its action; the first one opens the game.</param>
    public GameYard(string? settingsPath, params (string Name, Action Build)[] scenes)
    {
        if (settingsPath == null)
        {
            ownFolder = new SettingsFolder();
            settingsPath = ownFolder.SettingsPath;
        }
        Runtime = new GameRuntime(new RuntimeOptions
        {
            Content = new YardContent(scenes),
            SettingsPath = settingsPath,
            PrepareScenesOnWorker = false,
        });
        scope = Engine.Runtime.Enter(Runtime);
        MarkLog();
    }

    public GameRuntime Runtime { get; }

    /// <summary>The log lines written since the last <see cref="MarkLog"/> (or since the yard was set up).</summary>
    public IReadOnlyList<string> Log => Runtime.Log.Lines.Skip(mark).ToList();

    public void MarkLog() => mark = Runtime.Log.Lines.Count;

    public void Frame() => Runtime.Frame(FrameSeconds);

    public void Frames(int count)
    {
        for (int i = 0; i < count; i++) Frame();
    }

    /// <summary>Loads a scene at once and runs <paramref name="frames"/> frames, so its components have started.</summary>
    public void Load(string scene, int frames)
    {
        Runtime.LoadSceneNow(scene);
        Frames(frames);
    }

    /// <summary>Ends the run while it is still current, as a host does; its settings are written before the folder goes.</summary>
    public void Dispose()
    {
        Runtime.Shutdown();
        scope.Dispose();
        ownFolder?.Dispose();
    }

    private sealed class YardContent((string Name, Action Build)[] scenes) : IGameContent
    {
        public string FirstScene => scenes[0].Name;

        public void Register(ContentRegistry registry)
        {
            foreach (var (name, build) in scenes) registry.AddScene(new ActionScene(name, build));
        }
    }

    private sealed class ActionScene(string name, Action build) : SceneBuilder
    {
        public override string Name => name;

        public override IEnumerable<float> Build(object? prepared)
        {
            build();
            yield break;
        }
    }
}
