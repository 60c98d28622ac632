/*
 * Destroys in two steps: Mark flags a target as destroyed, with a game object's components and
 * descendants, and Remove later retires the components and unlinks the target. Request marks and
 * queues an undelayed target at once, but leaves a delayed one unmarked until RemoveDue finds its
 * time has come. RemoveNow runs both steps together, as SceneSystem needs when it empties a scene.
 */
namespace Tovrin.Engine;

/// <summary>Removes destroyed objects and components at the end of the frame, or after their delay.</summary>
internal sealed class Destroyer
{
    private readonly GameRuntime runtime;
    private readonly List<EngineObject> dueThisFrame = new();
    private readonly List<(EngineObject Target, double Due)> delayed = new();

    public Destroyer(GameRuntime runtime) => this.runtime = runtime;

    public void Request(EngineObject target, float delay)
    {
        if (target is Transform)
        {
            runtime.Log.Write($"The transform of '{target.name}' cannot be destroyed; destroy its game object instead.");
            return;
        }
        if (delay > 0f)
        {
            delayed.Add((target, runtime.Clock.GameTime + delay));
            return;
        }
        Mark(target);
        dueThisFrame.Add(target);
    }

    /// <summary>Marks delayed requests whose time has come, then removes everything marked.</summary>
    public void RemoveDue()
    {
        double now = runtime.Clock.GameTime;
        // Runs backwards so that RemoveAt shifts only entries already visited.
        for (int i = delayed.Count - 1; i >= 0; i--)
        {
            // The small tolerance absorbs rounding: a target due at 2.0 is taken when the clock
            // reads 1.9999995.
            if (now + 1e-6 < delayed[i].Due) continue;
            var target = delayed[i].Target;
            delayed.RemoveAt(i);
            // Another request, or a parent's destruction, got here first during the delay.
            if (target.IsDestroyed) continue;
            Mark(target);
            dueThisFrame.Add(target);
        }
        // Removing can run OnDestroy, which can destroy more; those go in the same pass.
        for (int i = 0; i < dueThisFrame.Count; i++) Remove(dueThisFrame[i]);
        dueThisFrame.Clear();
    }

    /// <summary>Removes an object at once (scene unload).</summary>
    public void RemoveNow(GameObject go)
    {
        Mark(go);
        Remove(go);
    }

    private static void Mark(EngineObject target)
    {
        target.IsDestroyed = true;
        if (target is not GameObject go) return;
        var components = go.Components;
        for (int i = 0; i < components.Count; i++) components[i].IsDestroyed = true;
        var children = go.transform.ChildList;
        for (int i = 0; i < children.Count; i++) Mark(children[i].gameObject);
    }

    private void Remove(EngineObject target)
    {
        switch (target)
        {
            case GameObject go:
                if (go.Removed) return; // already taken with its parent
                RetireTree(go);
                go.transform.DetachFromParentForDestroy();
                break;
            case Component component:
                // The object's own removal has already retired this component.
                if (component.gameObject.Removed) return;
                runtime.Lifecycle.Retire(component);
                component.gameObject.RemoveComponent(component);
                break;
        }
    }

    /// <summary>
    /// Retires children before the object's own components. Removed is set first, so a queued
    /// request for anything in this tree returns early from Remove.
    /// </summary>
    private void RetireTree(GameObject go)
    {
        go.Removed = true;
        var children = go.transform.ChildList;
        for (int i = 0; i < children.Count; i++) RetireTree(children[i].gameObject);
        var components = go.Components;
        for (int i = 0; i < components.Count; i++) runtime.Lifecycle.Retire(components[i]);
    }
}
