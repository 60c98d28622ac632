using Tovrin.Engine.Storage;

namespace Tovrin.Engine;

/// <summary>
/// One running game: its objects, clock, input, settings, scenes and systems, and the frame loop
/// that drives them. Hosts create one, make it current on their thread and call <see cref="Frame"/>.
/// </summary>
public sealed partial class GameRuntime : IDisposable
{
    private readonly List<IRuntimeSystem> systems = new();
    private bool shutDown;

    public GameRuntime(RuntimeOptions options)
    {
        Log = options.Log;
        Clock = new GameClock();
        Random = new System.Random(options.Seed);
        Input = new InputSystem(options.InputSource);
        ScreenWidth = options.ScreenWidth;
        ScreenHeight = options.ScreenHeight;
        Settings = new SettingsStore(options.SettingsPath, Log.Write);
        DataPath = Path.GetFullPath(options.DataPath ?? Path.GetDirectoryName(Path.GetFullPath(options.SettingsPath))!);
        Lifecycle = new Lifecycle(this);
        DelayedCalls = new DelayedCalls(this);
        Sequences = new Sequences(this);
        Destroyer = new Destroyer(this);
        Scenes = new SceneSystem(this)
        {
            PrepareOnWorker = options.PrepareScenesOnWorker,
            BuildBudgetSeconds = options.SceneBuildBudgetSeconds,
        };
        Content = new ContentRegistry();
        using (Runtime.Enter(this)) options.Content.Register(Content);
        FirstScene = options.Content.FirstScene;
    }

    public GameClock Clock { get; }
    public GameLog Log { get; }
    public SettingsStore Settings { get; }

    /// <summary>The folder where the game keeps its own data files (see <see cref="Application.persistentDataPath"/>).</summary>
    public string DataPath { get; }
    public InputSystem Input { get; }
    public ContentRegistry Content { get; }
    public RuntimeLocals Locals { get; } = new();
    public DeviceState Device { get; } = new();
    public System.Random Random { get; }
    public string FirstScene { get; }

    /// <summary>The window's size in pixels (the headless host keeps the default).</summary>
    public int ScreenWidth { get; set; }
    public int ScreenHeight { get; set; }

    /// <summary>Set by <see cref="Application.Quit"/>; the host ends its loop.</summary>
    public bool QuitRequested { get; internal set; }

    /// <summary>Time the last frame spent in each phase, for the benchmarks.</summary>
    public FrameTimings Timings { get; } = new();

    internal Lifecycle Lifecycle { get; }
    internal DelayedCalls DelayedCalls { get; }
    internal Sequences Sequences { get; }
    internal SceneSystem Scenes { get; }
    internal Destroyer Destroyer { get; }

    public Scene ActiveScene => Scenes.Active;

    public void AddSystem(IRuntimeSystem system) => systems.Add(system);

    /// <summary>Takes a system out of the frame, between frames (a bot whose run is over); false when it was not there.</summary>
    public bool RemoveSystem(IRuntimeSystem system) => systems.Remove(system);

    public T? GetSystem<T>() where T : class
    {
        foreach (var system in systems)
            if (system is T found) return found;
        return null;
    }

    /// <summary>Loads a scene at once (not at the end of a frame).</summary>
    public void LoadSceneNow(string name)
    {
        using (Runtime.Enter(this)) Scenes.LoadNow(name);
    }

    /// <summary>Opens the run on <paramref name="requested"/>, or on the game's first scene when none was asked for or the one asked for does not exist.</summary>
    public void LoadOpeningScene(string? requested)
    {
        if (requested != null && Content.FindScene(requested) == null)
        {
            Log.Write($"Scene '{requested}' is not in the build; opening '{FirstScene}'. Scenes: {string.Join(", ", Content.SceneNames)}.");
            requested = null;
        }
        LoadSceneNow(requested ?? FirstScene);
    }

    /// <summary>The first object of that name in the loaded scenes, active or inactive.</summary>
    public GameObject? Find(string name) => Scenes.FindByName(name);

    /// <summary>The application's focus changed (or it was sent to the background).</summary>
    public void SetApplicationPaused(bool paused)
    {
        using (Runtime.Enter(this)) ForEachComponent(c => c.OnApplicationPause(paused));
    }

    /// <summary>Ends the run: every component hears of it, and unsaved settings are written.</summary>
    public void Shutdown()
    {
        if (shutDown) return;
        shutDown = true;
        using (Runtime.Enter(this))
        {
            ForEachComponent(static c => c.OnApplicationQuit());
            Settings.FlushIfDirty();
            foreach (var system in systems) Guard(system.Shutdown);
        }
    }

    public void Dispose() => Shutdown();

    internal void OnSceneActivated(Scene scene)
    {
        foreach (var system in systems)
        {
            try
            {
                system.SceneActivated(scene);
            }
            catch (Exception e)
            {
                ReportException(e, null);
            }
        }
    }

    private void ForEachComponent(Action<Component> action)
    {
        var all = new List<Component>();
        foreach (var root in Scenes.Persistent.RootList) root.AppendComponentsInChildren(all, includeInactive: true);
        foreach (var root in Scenes.Active.RootList) root.AppendComponentsInChildren(all, includeInactive: true);
        foreach (var component in all)
            if (component.Awoken && !component.IsDestroyed) Guard(component, action);
    }
}
