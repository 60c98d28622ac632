using Tovrin.Engine;
using Tovrin.Engine.Storage;
using Tovrin.Game.State;

namespace Tovrin.Game.Tests.State;

/// <summary>
/// One run of the game on a settings file, current on the test thread. Scenes: "A" and "B" each build
/// the GameManager object (B keeps a handle on its copy), "Empty" builds nothing, and "ReaderFirst"
/// builds a component that asks for the instance before the GameManager object exists.
/// </summary>
public sealed class GameStateRun : IDisposable
{
    private readonly Runtime.Scope scope;

    public GameStateRun(string settingsPath)
    {
        Runtime = new GameRuntime(new RuntimeOptions
        {
            Content = new TestContent(this),
            SettingsPath = settingsPath,
            PrepareScenesOnWorker = false,
        });
        scope = Engine.Runtime.Enter(Runtime);
    }

    public GameRuntime Runtime { get; }

    public SettingsStore Store => Runtime.Settings;

    /// <summary>The GameManager that scene "B" built, whatever became of it.</summary>
    public GameManager? CopyFromSceneB { get; private set; }

    public InstanceReader? Reader { get; private set; }

    /// <summary>The recorded game state; fails the test when there is none.</summary>
    public GameManager Manager => GameManager.Instance ?? throw new InvalidOperationException("No GameManager is running.");

    /// <summary>Loads a scene and runs a few frames, so its components have started.</summary>
    public void Load(string scene)
    {
        Runtime.LoadSceneNow(scene);
        for (int i = 0; i < 3; i++) Runtime.Frame(1f / 60);
    }

    /// <summary>Starts the game on scene "A" and returns its game state.</summary>
    public GameManager Start()
    {
        Load("A");
        return Manager;
    }

    public int CountLog(string line) => Runtime.Log.Lines.Count(l => l == line);

    public string[] LogContaining(string fragment) => Runtime.Log.Lines.Where(l => l.Contains(fragment)).ToArray();

    public void Dispose()
    {
        Runtime.Dispose();
        scope.Dispose();
    }

    private sealed class TestContent(GameStateRun run) : IGameContent
    {
        public string FirstScene => "A";

        public void Register(ContentRegistry registry)
        {
            registry.AddScene(new ActionScene("A", () => GameManagerObject.Create()));
            registry.AddScene(new ActionScene("B", () =>
                run.CopyFromSceneB = GameManagerObject.Create().GetComponent<GameManager>()));
            registry.AddScene(new ActionScene("Empty", () => { }));
            registry.AddScene(new ActionScene("ReaderFirst", () =>
            {
                run.Reader = new GameObject("Reader").AddComponent<InstanceReader>();
                GameManagerObject.Create();
            }));
        }
    }

    private sealed class ActionScene(string name, Action build) : SceneBuilder
    {
        public override string Name => name;

        public override IEnumerable<float> Build(object? prepared)
        {
            build();
            yield return 1f;
        }
    }
}
