namespace Tovrin.Engine;

/// <summary>A set of root objects loaded together under one name.</summary>
public sealed class Scene
{
    private readonly List<GameObject> roots = new();

    internal Scene(string name, bool live)
    {
        this.name = name;
        IsLive = live;
    }

    public string name { get; }

    /// <summary>Live scenes run their objects' callbacks; a scene still being built does not.</summary>
    internal bool IsLive { get; set; }

    internal List<GameObject> RootList => roots;

    /// <summary>Objects marked to be kept across loads while this scene was still being built.</summary>
    internal List<GameObject> KeptOnLoad { get; } = new();

    public IReadOnlyList<GameObject> GetRootGameObjects() => roots;

    internal void AddRoot(GameObject go) => roots.Add(go);

    internal void RemoveRoot(GameObject go) => roots.Remove(go);

    internal int IndexOfRoot(GameObject go) => roots.IndexOf(go);

    public override string ToString() => name;
}
