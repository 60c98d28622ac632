using Tovrin.Engine;
using Tovrin.Engine.Hosting;

namespace Tovrin.Bench;

/// <summary>
/// A runtime without a window for the benchmarks that time frames of a scene of their own: a fresh
/// settings folder, the scene built at once, frames at 60 a second of game time.
/// </summary>
internal sealed class HeadlessBench : IDisposable
{
    private const float FrameSeconds = 1f / 60f;

    private readonly ScratchFolder scratch = new();
    private readonly Runtime.Scope scope;

    /// <param name="build">Builds the scene's objects; null for an empty scene.</param>
    public HeadlessBench(string sceneName, Action? build = null)
    {
        Runtime = new GameRuntime(new RuntimeOptions
        {
            Content = new OneScene(sceneName, build),
            SettingsPath = AppPaths.Under(scratch.Path).SettingsFile,
            PrepareScenesOnWorker = false,
        });
        scope = Engine.Runtime.Enter(Runtime);
        Runtime.LoadSceneNow(sceneName);
    }

    public GameRuntime Runtime { get; }

    /// <summary>Runs <paramref name="warmup"/> frames, then times <paramref name="measured"/> more one by one.</summary>
    /// <returns>Each measured frame's time in microseconds, and the bytes the measured frames allocated per frame.</returns>
    public (List<double> Micros, double AllocatedPerFrame) TimeFrames(int warmup, int measured)
    {
        for (int i = 0; i < warmup; i++) Runtime.Frame(FrameSeconds);
        var samples = new List<double>(measured);
        // The samples list is sized up front, so what is allocated below is allocated by the frames.
        long allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < measured; i++)
        {
            long start = WallClock.Timestamp();
            Runtime.Frame(FrameSeconds);
            samples.Add(WallClock.SecondsSince(start) * 1_000_000.0);
        }
        long allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
        return (samples, (double)allocated / measured);
    }

    public void Dispose()
    {
        scope.Dispose();
        Runtime.Dispose();
        scratch.Dispose();
    }

    private sealed class OneScene(string name, Action? build) : IGameContent
    {
        public string FirstScene => name;

        public void Register(ContentRegistry registry) => registry.AddScene(new Builder(name, build));
    }

    private sealed class Builder(string name, Action? build) : SceneBuilder
    {
        public override string Name => name;

        public override IEnumerable<float> Build(object? prepared)
        {
            build?.Invoke();
            yield return 1f;
        }
    }
}
