using Tovrin.Engine;
using Tovrin.Engine.Hosting;

namespace Tovrin.Bench;

/// <summary>
/// A street crowd's drawing cost: 40 figures in six everyday looks walking a loop on plain ground,
/// all in front of a fixed camera, in the real window at 1280×720. Reports the median and
/// 99th-percentile frame time, the update and draw shares, draw calls and bytes allocated per frame.
/// Usage: crowd [--seconds N] [--spread] [--screenshot PATH] (a picture of the crowd instead of the
/// figures); --spread lays the crowd along a street from 10 to 120 m away, as the city shows it.
/// </summary>
internal static class CrowdBenchmark
{
    public static void Run(string[] args)
    {
        var content = new CrowdContent(args.Contains("--spread"));
        if (FrameBenchmark.Option(args, "--screenshot") is { } shot)
        {
            Screenshot(content, shot);
            return;
        }
        double seconds = double.Parse(FrameBenchmark.Option(args, "--seconds") ?? "6", System.Globalization.CultureInfo.InvariantCulture);
        var samples = FrameBenchmark.Measure(content, CrowdScene.SceneName, seconds, cap: 0);
        var frames = samples.Frames;
        Figures.Print("crowd.median_ms", Figures.Median(frames), "ms");
        Figures.Print("crowd.p99_ms", Figures.Percentile(frames, 99), "ms");
        Figures.Print("crowd.update_ms", Figures.Median(samples.Update), "ms");
        Figures.Print("crowd.draw_ms", Figures.Median(samples.Draw), "ms");
        Figures.Print("crowd.draw_calls", Figures.Median(samples.Calls), "calls");
        Figures.Print("crowd.vertices", Figures.Median(samples.Vertices), "vertices");
        Figures.Print("crowd.alloc_bytes", frames.Count == 0 ? 0 : (double)samples.AllocatedBytes / frames.Count, "bytes");
    }

    private static void Screenshot(CrowdContent content, string path)
    {
        using var scratch = new ScratchFolder();
        WindowedHost.Run(content, new WindowedHostOptions
        {
            Paths = AppPaths.Under(scratch.Path),
            Environment = HostEnvironment.Read(),
            Scene = CrowdScene.SceneName,
            ScreenshotPath = path,
            ScreenshotAfterSeconds = 2,
            QuitAfterSeconds = 3,
        });
    }

    private sealed class CrowdContent(bool spread) : IGameContent
    {
        public string FirstScene => CrowdScene.SceneName;
        public void Register(ContentRegistry registry) => registry.AddScene(new CrowdScene(spread));
    }
}
