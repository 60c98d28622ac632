namespace Tovrin.Engine;

/// <summary>An asynchronous scene load: <see cref="progress"/> runs from 0 to 0.9 while loading, and the load is done at activation.</summary>
public sealed class SceneLoadOperation
{
    internal SceneLoadOperation(string sceneName) => SceneName = sceneName;

    public string SceneName { get; }

    /// <summary>0 to 0.9 while loading; 1 once the scene is active.</summary>
    public float progress { get; internal set; }

    public bool isDone { get; internal set; }

    /// <summary>Why the load did not happen (unknown scene, a builder that failed, another load took its place), or null.</summary>
    public string? error { get; private set; }

    internal void Activated()
    {
        progress = 1f;
        isDone = true;
    }

    /// <summary>Ends the load without a scene, so whoever waits for it stops waiting.</summary>
    internal void Fail(string reason)
    {
        error = reason;
        isDone = true;
    }
}
