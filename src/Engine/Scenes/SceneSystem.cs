namespace Tovrin.Engine;

/// <summary>
/// The loaded scenes (the active one and the one that keeps objects across loads), the scene being
/// built, and the loads requested this frame.
/// </summary>
internal sealed class SceneSystem
{
    private readonly GameRuntime runtime;
    private Scene? building;
    private string? requested;
    private AsyncSceneLoad? asyncLoad;

    public SceneSystem(GameRuntime runtime)
    {
        this.runtime = runtime;
        Active = new Scene("", live: true);
        Persistent = new Scene("DontDestroyOnLoad", live: true);
    }

    public Scene Active { get; private set; }

    public Scene Persistent { get; }

    /// <summary>Where a new object goes: the scene being built, else the active one.</summary>
    public Scene CreationTarget => building ?? Active;

    /// <summary>Whether an asynchronous load's worker may run its preparation off the main thread.</summary>
    public bool PrepareOnWorker { get; set; } = true;

    /// <summary>How long a frame may spend building an asynchronously loaded scene; 0 means one slice a frame.</summary>
    public double BuildBudgetSeconds { get; set; }

    public void RequestLoad(string name)
    {
        if (runtime.Content.FindScene(name) == null)
        {
            LogNotInBuild(name);
            return;
        }
        requested = name;
    }

    public SceneLoadOperation RequestLoadAsync(string name)
    {
        var operation = new SceneLoadOperation(name);
        var builder = runtime.Content.FindScene(name);
        if (builder == null)
        {
            LogNotInBuild(name);
            operation.Fail("not in the build");
            return operation;
        }
        if (asyncLoad != null) asyncLoad.Abandon("another load was requested");
        asyncLoad = new AsyncSceneLoad(runtime, builder, operation, PrepareOnWorker);
        return operation;
    }

    /// <summary>Loads a scene at once (the headless host's LoadScene, the end-of-frame request).</summary>
    public void LoadNow(string name)
    {
        var builder = runtime.Content.FindScene(name);
        if (builder == null)
        {
            LogNotInBuild(name);
            return;
        }
        var scene = new Scene(name, live: false);
        try
        {
            using (BeginBuilding(scene))
            {
                foreach (var _ in builder.Build(builder.Prepare())) { }
            }
        }
        catch (Exception e)
        {
            // A broken scene must not take the running one down with it.
            ReportFailedLoad(name, e);
            Discard(scene);
            return;
        }
        Activate(scene);
    }

    /// <summary>Logs why a scene could not be built.</summary>
    internal void ReportFailedLoad(string name, Exception e)
    {
        runtime.ReportException(e, null);
        runtime.Log.Write($"Scene '{name}' failed to load: {e.Message}");
    }

    /// <summary>Removes the objects of a scene that never went live; none of them has woken.</summary>
    internal void Discard(Scene scene)
    {
        var roots = scene.RootList;
        while (roots.Count > 0) runtime.Destroyer.RemoveNow(roots[^1]);
        scene.KeptOnLoad.Clear();
    }

    /// <summary>Runs at the end of the frame: a slice of the asynchronous load, then any requested switch.</summary>
    public void ProcessLoads()
    {
        if (requested != null)
        {
            var name = requested;
            requested = null;
            asyncLoad?.Abandon("a scene was loaded directly");
            asyncLoad = null;
            LoadNow(name);
            return;
        }
        if (asyncLoad == null) return;
        var load = asyncLoad;
        var ready = load.Advance(BuildBudgetSeconds);
        if (!load.IsFinished) return;
        asyncLoad = null;
        if (ready == null) return;
        Activate(ready);
        load.Operation.Activated();
    }

    internal BuildScope BeginBuilding(Scene scene)
    {
        var previous = building;
        building = scene;
        return new BuildScope(this, previous);
    }

    internal readonly struct BuildScope : IDisposable
    {
        private readonly SceneSystem owner;
        private readonly Scene? previous;
        public BuildScope(SceneSystem owner, Scene? previous) { this.owner = owner; this.previous = previous; }
        public void Dispose() => owner.building = previous;
    }

    private void Activate(Scene scene)
    {
        var old = Active;
        var roots = old.RootList;
        while (roots.Count > 0) runtime.Destroyer.RemoveNow(roots[^1]);
        Active = scene;
        runtime.Clock.TimeScale = 1f;
        runtime.Log.Write($"Scene '{scene.name}' loaded");
        scene.IsLive = true;
        using (runtime.Lifecycle.DeferAwake())
        {
            runtime.Lifecycle.WakeScene(scene);
            // Objects its build marked to keep move now, and wake together with the rest of the scene.
            var kept = scene.KeptOnLoad;
            for (int i = 0; i < kept.Count; i++) MoveToPersistent(kept[i].transform.root.gameObject);
            kept.Clear();
        }
        runtime.OnSceneActivated(scene);
    }

    public void MoveToPersistent(GameObject root)
    {
        if (root.scene == Persistent || root.IsDestroyed) return;
        // A scene still being built keeps the object until it goes live, so an abandoned load keeps nothing.
        if (!root.scene.IsLive)
        {
            root.scene.KeptOnLoad.Add(root);
            return;
        }
        root.scene.RemoveRoot(root);
        Persistent.AddRoot(root);
        root.transform.SetSceneRecursive(Persistent);
    }

    public T? FindFirst<T>() where T : Component
    {
        return FindIn<T>(Persistent.RootList) ?? FindIn<T>(Active.RootList);
    }

    private static T? FindIn<T>(List<GameObject> roots) where T : Component
    {
        for (int i = 0; i < roots.Count; i++)
            if (FindEnabled<T>(roots[i]) is { } found) return found;
        return null;
    }

    /// <summary>Depth first: a disabled one does not hide an enabled one further down the same tree.</summary>
    private static T? FindEnabled<T>(GameObject go) where T : Component
    {
        if (!go.activeInHierarchy) return null;
        var components = go.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is T found && !found.IsDestroyed && IsEnabled(found)) return found;
        var children = go.transform.ChildList;
        for (int i = 0; i < children.Count; i++)
            if (FindEnabled<T>(children[i].gameObject) is { } found) return found;
        return null;
    }

    public void FindAll<T>(List<T> results) where T : Component
    {
        int start = results.Count;
        foreach (var root in Persistent.RootList) root.AppendComponentsInChildren(results);
        foreach (var root in Active.RootList) root.AppendComponentsInChildren(results);
        for (int i = results.Count - 1; i >= start; i--)
            if (!IsEnabled(results[i])) results.RemoveAt(i);
    }

    private static bool IsEnabled(Component c) => c is not Behaviour b || b.enabled;

    /// <summary>The first object of that name in the loaded scenes, active or not.</summary>
    public GameObject? FindByName(string name)
    {
        foreach (var root in Persistent.RootList)
            if (FindByName(root, name) is { } found) return found;
        foreach (var root in Active.RootList)
            if (FindByName(root, name) is { } found) return found;
        return null;
    }

    private static GameObject? FindByName(GameObject go, string name)
    {
        if (go.name == name) return go;
        var children = go.transform.ChildList;
        for (int i = 0; i < children.Count; i++)
            if (FindByName(children[i].gameObject, name) is { } found) return found;
        return null;
    }

    private void LogNotInBuild(string name) =>
        runtime.Log.Write($"Scene '{name}' couldn't be loaded because it is not in the build.");
}
