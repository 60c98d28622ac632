using System.Numerics;
using Raylib_cs;
using Tovrin.Engine;
using Tovrin.Engine.Hosting;
using Tovrin.Game.Content.Gallery;
using EngineMaterial = Tovrin.Engine.Rendering.Material;

namespace Tovrin.Bench;

/// <summary>
/// The engine's overhead on the gallery street: the scene in the real window with the runtime (its
/// figures and panels switched off, so both draw the same street), and
/// the same merged chunks drawn along the same tour by raw raylib calls (the same shaders, a
/// distance test and a near-first sort instead of the frustum), in turns so that both see the same
/// machine. Prints the frame figures, baseline.median_ms and ratio.engine_to_baseline.
/// Usage: baseline [--seconds N] (per turn; two turns each).
/// </summary>
internal static partial class BaselineBenchmark
{
    private const double WarmupSeconds = 2.0;

    public static void Run(string[] args)
    {
        double seconds = double.Parse(FrameBenchmark.Option(args, "--seconds") ?? "5", System.Globalization.CultureInfo.InvariantCulture);
        using var scratch = new ScratchFolder();
        var street = RawStreet.Load(scratch.Path);
        var engine = new FrameSamples();
        var baseline = new List<double>(20000);
        for (int turn = 0; turn < 2; turn++)
        {
            engine.Add(FrameBenchmark.Measure(GalleryScene.SceneName, seconds, cap: 0, streetOnly: true));
            baseline.AddRange(DrawRaw(street, seconds));
        }
        FrameBenchmark.Print(engine);
        double engineMedian = Figures.Median(engine.Frames);
        double baselineMedian = Figures.Median(baseline);
        Figures.Print("baseline.median_ms", baselineMedian, "ms");
        Figures.Print("baseline.p99_ms", Figures.Percentile(baseline, 99), "ms");
        Figures.Print("ratio.engine_to_baseline", baselineMedian > 0 ? engineMedian / baselineMedian : 0, "x");
    }

    /// <summary>Opens a window like the game's and draws the street along the tour; returns the frame times after the warm-up.</summary>
    private static List<double> DrawRaw(RawStreet street, double seconds)
    {
        Raylib.SetConfigFlags(WindowedHost.WindowFlags(1));
        Raylib.InitWindow(1280, 720, "Tovrin City baseline");
        Raylib.SetTargetFPS(0);
        var frames = new List<double>(20000);
        using (var scene = new RawScene(street))
        {
            long started = WallClock.Timestamp(), last = started;
            while (!Raylib.WindowShouldClose())
            {
                double elapsed = WallClock.SecondsSince(started);
                if (elapsed > WarmupSeconds + seconds) break;
                var (position, target) = StreetTour.Pose((float)elapsed * 12f, 22f);
                scene.Draw(position, target);
                long now = WallClock.Timestamp();
                if (elapsed >= WarmupSeconds) frames.Add(WallClock.MillisecondsBetween(last, now));
                last = now;
            }
        }
        Raylib.CloseWindow();
        return frames;
    }

    private static Color ToColor(Vector4 c) => new((byte)(c.X * 255), (byte)(c.Y * 255), (byte)(c.Z * 255), (byte)(c.W * 255));

    private static bool IsTextured(EngineMaterial m) => m.mainTexture != null;
}
