namespace Tovrin.Engine;

/// <summary>
/// Runs the component lifecycle: Awake and OnEnable when an object becomes active, Start before the
/// first step, the per-callback lists, OnDisable when it stops being active. Objects of a scene
/// still being built, or of a template being instantiated, wake together once the build is done.
/// </summary>
internal sealed class Lifecycle
{
    private readonly GameRuntime runtime;
    private readonly List<Component> pendingAwake = new();
    private readonly List<Component> pendingStart = new();
    private int deferDepth;

    public Lifecycle(GameRuntime runtime) => this.runtime = runtime;

    public CallbackList Updates { get; } = new();
    public CallbackList FixedUpdates { get; } = new();
    public CallbackList LateUpdates { get; } = new();

    /// <summary>Holds back Awake until the returned scope ends, so a builder can set fields first.</summary>
    public DeferScope DeferAwake()
    {
        deferDepth++;
        return new DeferScope(this, pendingAwake.Count);
    }

    public readonly struct DeferScope : IDisposable
    {
        private readonly Lifecycle owner;
        private readonly int firstPending;

        internal DeferScope(Lifecycle owner, int firstPending)
        {
            this.owner = owner;
            this.firstPending = firstPending;
        }

        public void Dispose() => owner.EndDefer(firstPending);
    }

    /// <summary>
    /// Wakes what the outermost scope gathered. An Awake that instantiates opens a scope of its own,
    /// which wakes its objects before Instantiate returns and takes them off the list again.
    /// </summary>
    private void EndDefer(int firstPending)
    {
        if (--deferDepth > 0) return;
        for (int i = firstPending; i < pendingAwake.Count; i++) Wake(pendingAwake[i]);
        pendingAwake.RemoveRange(firstPending, pendingAwake.Count - firstPending);
    }

    public void OnAdded(Component component)
    {
        var go = component.gameObject;
        if (!go.scene.IsLive || !go.activeInHierarchy) return;
        WakeOrDefer(component);
    }

    public void OnActivated(GameObject go)
    {
        if (!go.scene.IsLive) return;
        var components = go.Components;
        for (int i = 0; i < components.Count; i++) WakeOrDefer(components[i]);
    }

    public void OnDeactivated(GameObject go)
    {
        runtime.Sequences.StopAllOn(go);
        var components = go.Components;
        for (int i = 0; i < components.Count; i++) Disable(components[i]);
    }

    public void OnEnabledChanged(Behaviour behaviour)
    {
        if (!behaviour.gameObject.activeInHierarchy || !behaviour.gameObject.scene.IsLive) return;
        if (behaviour.enabled) WakeOrDefer(behaviour);
        else Disable(behaviour);
    }

    /// <summary>Wakes every active object of a scene that has just become live, in creation order.</summary>
    public void WakeScene(Scene scene)
    {
        using (DeferAwake())
        {
            var roots = scene.RootList;
            for (int i = 0; i < roots.Count; i++) CollectActive(roots[i]);
        }
    }

    private void CollectActive(GameObject go)
    {
        if (!go.activeInHierarchy) return;
        var components = go.Components;
        for (int i = 0; i < components.Count; i++) pendingAwake.Add(components[i]);
        var children = go.transform.ChildList;
        for (int i = 0; i < children.Count; i++) CollectActive(children[i].gameObject);
    }

    /// <summary>Wakes the component now, or with the rest of the build when it has not woken yet.</summary>
    private void WakeOrDefer(Component component)
    {
        if (deferDepth > 0 && !component.Awoken) pendingAwake.Add(component);
        else Wake(component);
    }

    private void Wake(Component component)
    {
        var go = component.gameObject;
        if (component.IsDestroyed || !go.activeInHierarchy) return;
        if (!component.Awoken)
        {
            component.Awoken = true;
            runtime.Guard(component, static c => c.Awake());
            if (component.IsDestroyed || !go.activeInHierarchy) return;
        }
        if (component.EnabledCalled || !component.EnabledSelf) return;
        component.EnabledCalled = true;
        AddToLists(component);
        runtime.Guard(component, static c => c.OnEnable());
        if (!component.Started && !component.PendingStart)
        {
            component.PendingStart = true;
            pendingStart.Add(component);
        }
    }

    private void Disable(Component component)
    {
        if (!component.EnabledCalled) return;
        component.EnabledCalled = false;
        RemoveFromLists(component);
        runtime.Guard(component, static c => c.OnDisable());
    }

    /// <summary>Calls Start on every component that became enabled since the last call.</summary>
    public void RunPendingStarts()
    {
        for (int i = 0; i < pendingStart.Count; i++)
        {
            var component = pendingStart[i];
            component.PendingStart = false;
            if (component.Started || component.IsDestroyed || !component.EnabledCalled) continue;
            component.Started = true;
            runtime.Guard(component, static c => c.Start());
        }
        pendingStart.Clear();
    }

    /// <summary>Runs OnDisable and OnDestroy of a component that is being removed.</summary>
    public void Retire(Component component)
    {
        if (component.Retired) return;
        component.Retired = true;
        Disable(component);
        if (component.Awoken) runtime.Guard(component, static c => c.OnDestroy());
        runtime.DelayedCalls.Cancel(component, null);
        runtime.Sequences.StopAll(component);
    }

    public void CompactLists()
    {
        Updates.Compact();
        FixedUpdates.Compact();
        LateUpdates.Compact();
    }

    private void AddToLists(Component component)
    {
        var mask = component.Callbacks;
        if ((mask & CallbackMask.Update) != 0) Updates.Add(component);
        if ((mask & CallbackMask.FixedUpdate) != 0) FixedUpdates.Add(component);
        if ((mask & CallbackMask.LateUpdate) != 0) LateUpdates.Add(component);
    }

    private void RemoveFromLists(Component component)
    {
        var mask = component.Callbacks;
        if ((mask & CallbackMask.Update) != 0) Updates.Remove(component);
        if ((mask & CallbackMask.FixedUpdate) != 0) FixedUpdates.Remove(component);
        if ((mask & CallbackMask.LateUpdate) != 0) LateUpdates.Remove(component);
    }
}
