namespace Tovrin.Engine;

/// <summary>
/// A thing in a scene: a name, a tag, a layer, an activation state, a transform and components.
/// A new object joins the scene being built, or else the active scene.
/// </summary>
public sealed class GameObject : EngineObject
{
    private readonly List<Component> components = new(4);
    private string objectName;
    private bool isActiveSelf = true;

    /// <summary>Creates an active object with a transform at the origin.</summary>
    public GameObject(string name = "GameObject")
    {
        objectName = name ?? "";
        Runtime = Tovrin.Engine.Runtime.Current;
        transform = new Transform();
        transform.Attach(this);
        components.Add(transform);
        activeInHierarchy = true;
        scene = Runtime.Scenes.CreationTarget;
        scene.AddRoot(this);
    }

    internal GameRuntime Runtime { get; }

    public override string name
    {
        get => objectName;
        set => objectName = value ?? "";
    }

    /// <summary>The tag that game code dispatches on ("Player", "Car", ...).</summary>
    public string tag { get; set; } = "Untagged";

    /// <summary>The layer (0 default; <see cref="Layers"/> names the special ones).</summary>
    public int layer { get; set; }

    public Transform transform { get; }

    /// <summary>The scene that owns this object's root.</summary>
    public Scene scene { get; internal set; }

    /// <summary>The object's own activation flag, whatever its parents are.</summary>
    public bool activeSelf => isActiveSelf;

    /// <summary>True when this object and all its parents are active.</summary>
    public bool activeInHierarchy { get; private set; }

    internal IReadOnlyList<Component> Components => components;

    /// <summary>Set once the object has left its scene for good.</summary>
    internal bool Removed { get; set; }

    public bool CompareTag(string value) => tag == value;

    /// <summary>Activates or deactivates the object; its children follow unless they are inactive themselves.</summary>
    public void SetActive(bool value)
    {
        if (isActiveSelf == value || IsDestroyed) return;
        isActiveSelf = value;
        RefreshActiveInHierarchy();
    }

    internal void RefreshActiveInHierarchy()
    {
        var parent = transform.parent;
        bool now = isActiveSelf && (parent == null || parent.gameObject.activeInHierarchy);
        if (now == activeInHierarchy) return;
        activeInHierarchy = now;
        if (now) Runtime.Lifecycle.OnActivated(this);
        else Runtime.Lifecycle.OnDeactivated(this);
        var children = transform.ChildList;
        for (int i = 0; i < children.Count; i++) children[i].gameObject.RefreshActiveInHierarchy();
    }

    /// <summary>Adds a component; it wakes at once when the object is active (after the build when inside one).</summary>
    public T AddComponent<T>() where T : Component, new()
    {
        var component = new T();
        component.Attach(this);
        if (IsDestroyed)
        {
            // A destroyed object takes no new parts: the component never wakes and goes with it.
            component.IsDestroyed = true;
            Runtime.Log.Write($"AddComponent<{typeof(T).Name}> on the destroyed '{objectName}' was ignored.");
            return component;
        }
        components.Add(component);
        Runtime.Lifecycle.OnAdded(component);
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        for (int i = 0; i < components.Count; i++)
            if (components[i] is T found && !components[i].IsDestroyed) return found;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component != null;
    }

    /// <summary>Fills <paramref name="results"/> (cleared first) with every component of type <typeparamref name="T"/> on this object.</summary>
    public void GetComponents<T>(List<T> results) where T : class
    {
        results.Clear();
        AppendComponents(results);
    }

    private void AppendComponents<T>(List<T> results) where T : class
    {
        for (int i = 0; i < components.Count; i++)
            if (components[i] is T found && !components[i].IsDestroyed) results.Add(found);
    }

    /// <summary>This object's component first, then the nearest ancestor's.</summary>
    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = transform; t != null; t = t.parent)
        {
            var found = t.gameObject.GetComponent<T>();
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>Depth first, this object included; inactive objects only when asked.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !activeInHierarchy) return null;
        var own = GetComponent<T>();
        if (own != null) return own;
        var children = transform.ChildList;
        for (int i = 0; i < children.Count; i++)
        {
            var found = children[i].gameObject.GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var results = new List<T>();
        AppendComponentsInChildren(results, includeInactive);
        return results;
    }

    /// <summary>Fills <paramref name="results"/> (cleared first, so a list can be reused each frame), depth first, this object included.</summary>
    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        results.Clear();
        AppendComponentsInChildren(results, includeInactive);
    }

    /// <summary>Adds the tree's components to what <paramref name="results"/> already holds (the runtime gathers several trees).</summary>
    internal void AppendComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !activeInHierarchy) return;
        AppendComponents(results);
        var children = transform.ChildList;
        for (int i = 0; i < children.Count; i++) children[i].gameObject.AppendComponentsInChildren(results, includeInactive);
    }

    internal void RemoveComponent(Component component) => components.Remove(component);

    public override string ToString() => objectName;
}
