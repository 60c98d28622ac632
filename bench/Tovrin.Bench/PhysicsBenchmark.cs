using Tovrin.Engine;

namespace Tovrin.Bench;

/// <summary>
/// One fixed step of the benchmark city (see <see cref="BenchCity"/>): median and 99th percentile
/// of the step time. Usage: physics [--steps N] [--threads N] (0 threads steps on the calling thread).
/// </summary>
internal static class PhysicsBenchmark
{
    private const int WarmupSteps = 200;

    public static void Run(string[] args)
    {
        int steps = BenchOptions.Int(args, "--steps", 3000);
        using var city = new BenchCity();
        BenchOptions.ApplyThreads(city.Physics, args);
        for (int i = 0; i < WarmupSteps; i++)
        {
            city.Advance();
            city.Physics.FixedStep(BenchCity.StepSeconds);
        }

        var samples = new List<double>(steps);
        for (int i = 0; i < steps; i++)
        {
            city.Advance();
            long start = WallClock.Timestamp();
            city.Physics.FixedStep(BenchCity.StepSeconds);
            samples.Add(WallClock.MillisecondsBetween(start, WallClock.Timestamp()));
        }
        Figures.Print("physics.step_median_ms", Figures.Median(samples), "ms");
        Figures.Print("physics.step_p99_ms", Figures.Percentile(samples, 99), "ms");
        Figures.Print("physics.bodies", city.Physics.BodyCount, "bodies");
    }
}
