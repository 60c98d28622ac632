using Tovrin.Engine;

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
        using var bench = new HeadlessBench("EmptyFrame", () =>
        {
            for (int i = 0; i < Objects; i++)
            {
                var go = new GameObject($"Object{i}");
                if (i % (Objects / WithUpdate) == 0) go.AddComponent<Spinner>();
            }
        });
        var (samples, allocated) = bench.TimeFrames(WarmupFrames, MeasuredFrames);
        Figures.Print("empty_frame.median_us", Figures.Median(samples), "us");
        Figures.Print("empty_frame.p99_us", Figures.Percentile(samples, 99), "us");
        Figures.Print("empty_frame.alloc_bytes", allocated, "bytes");
    }

    /// <summary>A component with the smallest useful Update: it turns its object a little.</summary>
    private sealed class Spinner : Behaviour
    {
        private float angle;

        protected override void Update() => angle += Time.deltaTime;
    }
}
