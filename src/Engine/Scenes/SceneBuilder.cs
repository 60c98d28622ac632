namespace Tovrin.Engine;

/// <summary>
/// Builds one scene by name. <see cref="Prepare"/> does the heavy, pure work (layouts, mesh data)
/// and may run on a worker thread; <see cref="Build"/> creates the objects on the main thread and
/// yields its progress (0 to 1) between slices so a loading screen keeps drawing.
/// </summary>
public abstract class SceneBuilder
{
    public abstract string Name { get; }

    /// <summary>Pure work with no runtime access. Runs on a worker thread for an asynchronous load.</summary>
    public virtual object? Prepare() => null;

    /// <summary>Creates the scene's objects; yield the fraction done between slices.</summary>
    public abstract IEnumerable<float> Build(object? prepared);
}
