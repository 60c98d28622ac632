using Tovrin.Engine;
using Tovrin.Engine.Hosting;

namespace Tovrin.Bench;

/// <summary>
/// The runtime's own cost per frame: 1,000 objects, of which 100 have an Update that does almost
/// nothing. Reports the median and 99th-percentile frame time and the bytes allocated per frame.
/// </summary>
internal static class EmptyFrameBenchmark
{
    private const int Objects = 1000;
    private const int WithUpdate = 100;
    private const int WarmupFrames = 600;
    private const int MeasuredFrames = 3000;

    public static void Run(string[] args)
    {
        using var scratch = new ScratchFolder();
        using var runtime = new GameRuntime(new RuntimeOptions
        {
            Content = new BenchContent(),
            SettingsPath = AppPaths.Under(scratch.Path).SettingsFile,
            PrepareScenesOnWorker = false,
        });
        using var current = Runtime.Enter(runtime);
        runtime.LoadSceneNow(BenchContent.SceneName);
        for (int i = 0; i < WarmupFrames; i++) runtime.Frame(1f / 60f);

        var samples = new List<double>(MeasuredFrames);
        long allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < MeasuredFrames; i++)
        {
            long start = WallClock.Timestamp();
            runtime.Frame(1f / 60f);
            samples.Add(WallClock.SecondsSince(start) * 1_000_000.0);
        }
        long allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
        // The samples list was sized up front, so what was allocated was allocated by the frames.
        Figures.Print("empty_frame.median_us", Figures.Median(samples), "us");
        Figures.Print("empty_frame.p99_us", Figures.Percentile(samples, 99), "us");
        Figures.Print("empty_frame.alloc_bytes", (double)allocated / MeasuredFrames, "bytes");
    }

    private sealed class BenchContent : IGameContent
    {
        public const string SceneName = "EmptyFrame";
        public string FirstScene => SceneName;
        public void Register(ContentRegistry registry) => registry.AddScene(new BenchScene());
    }

    private sealed class BenchScene : SceneBuilder
    {
        public override string Name => BenchContent.SceneName;

        public override IEnumerable<float> Build(object? prepared)
        {
            for (int i = 0; i < Objects; i++)
            {
                var go = new GameObject($"Object{i}");
                if (i % (Objects / WithUpdate) == 0) go.AddComponent<Spinner>();
            }
            yield return 1f;
        }
    }

    /// <summary>A component with the smallest useful Update: it turns its object a little.</summary>
    private sealed class Spinner : Behaviour
    {
        private float angle;

        protected override void Update() => angle += Time.deltaTime;
    }
}
