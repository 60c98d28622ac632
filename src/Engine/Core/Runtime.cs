namespace Tovrin.Engine;

/// <summary>
/// The runtime the calling thread is driving. Each host makes its runtime current on the thread
/// that runs its frames, so two hosts (two tests) never see each other's objects or clocks.
/// </summary>
public static class Runtime
{
    [ThreadStatic] private static GameRuntime? current;

    /// <summary>The runtime of this thread; throws when no host has entered one.</summary>
    public static GameRuntime Current =>
        current ?? throw new InvalidOperationException("No game runtime is running on this thread.");

    /// <summary>The runtime of this thread, or null.</summary>
    public static GameRuntime? CurrentOrNull => current;

    /// <summary>Makes <paramref name="runtime"/> current until the returned scope is disposed.</summary>
    public static Scope Enter(GameRuntime runtime)
    {
        var previous = current;
        current = runtime;
        return new Scope(previous);
    }

    /// <summary>Restores the runtime that was current before <see cref="Enter"/>.</summary>
    public readonly struct Scope : IDisposable
    {
        private readonly GameRuntime? previous;
        internal Scope(GameRuntime? previous) => this.previous = previous;
        public void Dispose() => current = previous;
    }
}
