namespace Tovrin.Engine;

/// <summary>An asynchronous scene load: <see cref="progress"/> runs from 0 to 0.9 while loading, and the load is done at activation.</summary>
public sealed class SceneLoadOperation
{
    internal SceneLoadOperation(string sceneName) => SceneName = sceneName;

    public string SceneName { get; }

    /// <summary>0 to 0.9 while loading; 1 once the scene is active.</summary>
    public float progress { get; internal set; }

    public bool isDone { get; internal set; }

    /// <summary>Why the load did not happen (unknown scene, a builder that failed), or null.</summary>
    public string? error { get; internal set; }
}
