using System.Diagnostics;
using Tovrin.Engine;
using Tovrin.Engine.Hosting;
using Tovrin.Game.Autopilot;
using Tovrin.Game.Content;
using Tovrin.Game.Content.City;
using Tovrin.Game.Content.Gallery;
using Tovrin.Game.Content.Levels;
using Tovrin.Game.Content.Scenes;
using Tovrin.Kits.Vehicle;

namespace Tovrin.Bench;

/// <summary>
/// Frame times of a scene in the real window at 1280×720, uncapped unless asked: the median, 95th and 99th
/// percentile, the update, physics and draw shares, draw calls, bytes allocated per frame and the
/// working set. Usage: frame [--scene NAME] [--seconds N] [--fps CAP] [--split] [--cpu] [--pictures DIR] [--street-only] (the gallery's
/// street without the figures and panels laid over it) [--autoplay LEVEL|free|tutorial] [--warmup S]. The game scene
/// (the default) opens in free mode, and the city's camera tours it at street level in place of the
/// gameplay camera, with full traffic; with --autoplay the autopilot plays that mission through the
/// gameplay camera instead, and the frames are taken from the hand-over on. --split also times the
/// draw's parts (world, mini-map, HUD, present) one by one, --cpu the processor time a frame takes. --pictures DIR saves the game scene at
/// fixed frames instead of timing it, for comparing two builds' pictures.
/// </summary>
internal static partial class FrameBenchmark
{
    /// <summary>
    /// Wall seconds before frames count (--warmup N): long enough for a scene's pools (particles, tweens)
    /// to fill; the city's caches (walking routes, queues at junctions) take half a minute to settle.
    /// </summary>
    public static double WarmupSeconds { get; set; } = 5.0;

    public static void Run(string[] args)
    {
        string scene = Option(args, "--scene") ?? GamePlayScene.SceneName;
        double seconds = double.Parse(Option(args, "--seconds") ?? "6", System.Globalization.CultureInfo.InvariantCulture);
        int cap = int.Parse(Option(args, "--fps") ?? "0", System.Globalization.CultureInfo.InvariantCulture);
        WarmupSeconds = double.Parse(Option(args, "--warmup") ?? "5", System.Globalization.CultureInfo.InvariantCulture);
        var split = args.Contains("--split") ? new DrawSplit() : null;
        var cpu = args.Contains("--cpu") ? new CpuMeter() : null;
        AutoplayTarget? pilot = null;
        if (Option(args, "--autoplay") is { } level)
        {
            if (!AutoplayTarget.TryParse(level, out var parsed))
            {
                Console.Error.WriteLine($"frame: --autoplay takes 1..15, tutorial or free, not '{level}'");
                return;
            }
            pilot = parsed;
        }
        if (Option(args, "--pictures") is { } folder)
        {
            Pictures(folder, pilot);
            return;
        }
        if (pilot is { } target)
        {
            Print(MeasureAutoplay(target, seconds, split, cpu));
            split?.Print();
            cpu?.Print();
            return;
        }
        Print(Measure(new TovrinContent(), scene, seconds, cap, args.Contains("--street-only"), autoplay: null, split, cpu));
        split?.Print();
        cpu?.Print();
    }

    /// <summary>Opens the window on <paramref name="scene"/>, lets it settle, and records <paramref name="seconds"/> of frames.</summary>
    public static FrameSamples Measure(string scene, double seconds, int cap, bool streetOnly = false) =>
        Measure(new TovrinContent(), scene, seconds, cap, streetOnly);

    /// <summary>As above, for a scene of some other content (a benchmark's own).</summary>
    public static FrameSamples Measure(IGameContent content, string scene, double seconds, int cap, bool streetOnly = false) =>
        Measure(content, scene, seconds, cap, streetOnly, autoplay: null, split: null, cpu: null);

    private static FrameSamples Measure(IGameContent content, string scene, double seconds, int cap, bool streetOnly, AutoplayTarget? autoplay, DrawSplit? split, CpuMeter? cpu)
    {
        using var scratch = new ScratchFolder();
        var samples = new FrameSamples();
        long started = 0, last = 0, allocatedAtStart = 0, allocatedAtEnd = 0;
        WindowedHost.Run(content, new WindowedHostOptions
        {
            Paths = AppPaths.Under(scratch.Path),
            Environment = HostEnvironment.Read(),
            Scene = scene,
            TargetFps = cap,
            QualityLevel = 1,
            PauseWhenUnfocused = false,
            DrawProbe = split,
            QuitAfterSeconds = (autoplay == null ? WarmupSeconds : AutoplayWarmupSeconds) + seconds,
            OnStart = runtime =>
            {
                if (autoplay is { } target) samples.Pilot = StartPilot(runtime, target);
                else if (scene == GamePlayScene.SceneName) GamePlayLaunch.Free.Request();
            },
            AfterFrame = runtime =>
            {
                long now = WallClock.Timestamp();
                if (started == 0)
                {
                    started = now;
                    samples.Renderer = GlInfo.Renderer();
                    if (streetOnly) HideShowcase(runtime);
                    if (scene == GamePlayScene.SceneName && autoplay == null) TourTheCity(runtime);
                }
                if (samples.Frames.Count == 0 && (WallClock.SecondsSince(started) < WarmupSeconds || !PilotPlaying(samples.Pilot)))
                {
                    last = now;
                    allocatedAtStart = GC.GetAllocatedBytesForCurrentThread();
                    return;
                }
                // A mission the pilot has finished is over: its end panels are not play.
                if (samples.Pilot is { IsFinished: true }) return;
                samples.Frames.Add(WallClock.MillisecondsBetween(last, now));
                last = now;
                samples.Update.Add(runtime.Timings.UpdateMs);
                samples.Physics.Add(runtime.Timings.PhysicsMs);
                samples.Draw.Add(runtime.Timings.DrawMs);
                samples.Calls.Add(runtime.Timings.DrawCalls);
                samples.Vertices.Add(runtime.Timings.Vertices);
                split?.Keep();
                cpu?.Frame();
                // Read at the last measured frame, so closing the window and the runtime does not count.
                allocatedAtEnd = GC.GetAllocatedBytesForCurrentThread();
            },
        });
        samples.AllocatedBytes = allocatedAtEnd - allocatedAtStart;
        return samples;
    }

    /// <summary>
    /// The city's touring camera takes the place of the gameplay camera (the mini-map still draws):
    /// it drives a street-level loop through downtown and the traffic spawner fills the streets round it.
    /// </summary>
    private static void TourTheCity(GameRuntime runtime)
    {
        runtime.Find("ThirdPersonCamera")?.SetActive(false);
        if (TrafficSpawner.Instance is not { } traffic) return;
        traffic.player = null;
        CityTour.Build(CityPlan.Generate(CityPlan.DefaultSeed), traffic);
    }

    private static void HideShowcase(GameRuntime runtime)
    {
        foreach (var name in GalleryScene.ShowcaseObjects) runtime.Find(name)?.SetActive(false);
    }

    public static void Print(FrameSamples samples)
    {
        var frames = samples.Frames;
        Figures.Print("frame.median_ms", Figures.Median(frames), "ms");
        Figures.Print("frame.p95_ms", Figures.Percentile(frames, 95), "ms");
        Figures.Print("frame.p99_ms", Figures.Percentile(frames, 99), "ms");
        Figures.Print("frame.update_ms", Figures.Median(samples.Update), "ms");
        Figures.Print("frame.physics_ms", Figures.Median(samples.Physics), "ms");
        Figures.Print("frame.draw_ms", Figures.Median(samples.Draw), "ms");
        Figures.Print("frame.draw_calls", Figures.Median(samples.Calls), "calls");
        Figures.Print("frame.vertices", Figures.Median(samples.Vertices), "vertices");
        Figures.Print("frame.alloc_bytes", frames.Count == 0 ? 0 : (double)samples.AllocatedBytes / frames.Count, "bytes");
        Figures.Print("frame.working_set_mb", Process.GetCurrentProcess().WorkingSet64 / (1024.0 * 1024.0), "MB");
    }

    public static string? Option(string[] args, string name)
    {
        int at = Array.IndexOf(args, name);
        return at >= 0 && at + 1 < args.Length ? args[at + 1] : null;
    }
}
