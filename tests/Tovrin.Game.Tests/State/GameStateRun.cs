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
    private readonly GameYard yard;

    public GameStateRun(string settingsPath)
    {
        yard = new GameYard(settingsPath,
            ("A", () => GameManagerObject.Create()),
            ("B", () => CopyFromSceneB = GameManagerObject.Create().GetComponent<GameManager>()),
            ("Empty", () => { }),
            ("ReaderFirst", () =>
            {
                Reader = new GameObject("Reader").AddComponent<InstanceReader>();
                GameManagerObject.Create();
            }));
    }

    public GameRuntime Runtime => yard.Runtime;

    public SettingsStore Store => Runtime.Settings;

    /// <summary>The GameManager that scene "B" built, whatever became of it.</summary>
    public GameManager? CopyFromSceneB { get; private set; }

    public InstanceReader? Reader { get; private set; }

    /// <summary>The recorded game state; fails the test when there is none.</summary>
    public GameManager Manager => GameManager.Instance ?? throw new InvalidOperationException("No GameManager is running.");

    /// <summary>Loads a scene and runs a few frames, so its components have started.</summary>
    public void Load(string scene) => yard.Load(scene, frames: 3);

    /// <summary>Starts the game on scene "A" and returns its game state.</summary>
    public GameManager Start()
    {
        Load("A");
        return Manager;
    }

    public int CountLog(string line) => yard.Log.Count(l => l == line);

    public string[] LogContaining(string fragment) => yard.Log.Where(l => l.Contains(fragment)).ToArray();

    public void Dispose() => yard.Dispose();
}
