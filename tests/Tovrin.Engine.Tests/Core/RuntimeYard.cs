using Tovrin.Engine.Hosting;

namespace Tovrin.Engine.Tests.Core;

/// <summary>
/// A runtime built from options with the yard's own scenes, a fresh settings folder and a journal,
/// current on the test's thread until disposed. Frames advance the fake clock at 60 a second.
/// </summary>
public sealed class RuntimeYard : IDisposable
{
    public const float FrameSeconds = 1f / 60f;

    private readonly string folder;
    private readonly Runtime.Scope scope;
    private readonly int setUpLines;

    public RuntimeYard(params YardScene[] scenes)
        : this(prepareOnWorker: false, scenes)
    {
    }

    public RuntimeYard(bool prepareOnWorker, params YardScene[] scenes)
    {
        folder = Path.Combine(Path.GetTempPath(), "tovrin-core-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        SettingsPath = Path.Combine(folder, "settings.json");
        Runtime = new GameRuntime(new RuntimeOptions
        {
            Content = new YardContent(scenes),
            SettingsPath = SettingsPath,
            PrepareScenesOnWorker = prepareOnWorker,
        });
        scope = Tovrin.Engine.Runtime.Enter(Runtime);
        Journal.Install(Journal);
        setUpLines = Runtime.Log.Lines.Count;
    }

    /// <summary>
    /// A yard whose runtime has the systems every host installs (UI, silent audio, physics), for
    /// tests of things that need them, such as bodies, colliders and rays.
    /// </summary>
    public static RuntimeYard WithStandardSystems(params YardScene[] scenes)
    {
        var yard = new RuntimeYard(scenes);
        StandardSystems.Install(yard.Runtime, new SilentAudioBackend());
        return yard;
    }

    public GameRuntime Runtime { get; }

    /// <summary>The runtime's settings file.</summary>
    public string SettingsPath { get; }

    public Journal Journal { get; } = new();

    /// <summary>The log lines written since the yard was set up.</summary>
    public IReadOnlyList<string> Log => Runtime.Log.Lines.Skip(setUpLines).ToList();

    public void Frame() => Runtime.Frame(FrameSeconds);

    public void Frames(int count)
    {
        for (int i = 0; i < count; i++) Frame();
    }

    /// <summary>Builds an object the way a template does: components wake once <paramref name="build"/> is done.</summary>
    public GameObject Spawn(string name, Action<GameObject> build) =>
        EngineObject.Instantiate(new Template(name, () =>
        {
            var go = new GameObject(name);
            build(go);
            return go;
        }));

    /// <summary>An object with one component, configured before it wakes.</summary>
    public T Spawn<T>(string name, Action<T>? configure = null) where T : Component, new()
    {
        T? component = null;
        Spawn(name, go =>
        {
            component = go.AddComponent<T>();
            configure?.Invoke(component);
        });
        return component!;
    }

    public void LoadNow(string scene) => Runtime.LoadSceneNow(scene);

    public void Dispose()
    {
        scope.Dispose();
        Runtime.Shutdown();
        Directory.Delete(folder, recursive: true);
    }

    private sealed class YardContent(YardScene[] scenes) : IGameContent
    {
        public string FirstScene => scenes.Length > 0 ? scenes[0].Name : "";

        public void Register(ContentRegistry registry)
        {
            foreach (var scene in scenes) registry.AddScene(scene);
        }
    }
}
