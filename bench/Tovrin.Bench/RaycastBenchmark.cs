using System.Numerics;
using Tovrin.Engine;
using Tovrin.Engine.Physics;

namespace Tovrin.Bench;

/// <summary>
/// Time per ray in the benchmark city: beams from street level in random level directions up to
/// 300 m (as the eye beam and the rope aim), and ground checks 2 m down from street level (as
/// characters and cars feel for the ground). Usage: raycast [--rays N].
/// </summary>
internal static class RaycastBenchmark
{
    public static void Run(string[] args)
    {
        int rays = BenchOptions.Int(args, "--rays", 100_000);
        using var city = new BenchCity();
        for (int i = 0; i < 10; i++)
        {
            city.Advance();
            city.Physics.FixedStep(BenchCity.StepSeconds);
        }
        var random = new Random(11);
        var origins = new Vector3[rays];
        var directions = new Vector3[rays];
        for (int i = 0; i < rays; i++)
        {
            // Street level: the lanes between the blocks.
            origins[i] = new Vector3(random.Next(BenchCity.Columns) * BenchCity.Spacing + 12f, 1.5f, random.NextSingle() * BenchCity.Depth);
            float angle = random.NextSingle() * MathF.Tau;
            directions[i] = new Vector3(MathF.Cos(angle), (random.NextSingle() - 0.5f) * 0.4f, MathF.Sin(angle));
        }

        Measure(origins, directions, 300f, 2000);
        double beam = Measure(origins, directions, 300f, rays, out int beamHits);
        var down = new Vector3[rays];
        Array.Fill(down, -Vector3.UnitY);
        double ground = Measure(origins, down, 2f, rays, out int groundHits);
        Figures.Print("raycast.us", (beam + ground) / 2, "us");
        Figures.Print("raycast.beam_us", beam, "us");
        Figures.Print("raycast.ground_us", ground, "us");
        Figures.Print("raycast.beam_hit_share", (double)beamHits / rays, "share");
        Figures.Print("raycast.ground_hit_share", (double)groundHits / rays, "share");
    }

    private static void Measure(Vector3[] origins, Vector3[] directions, float distance, int count) =>
        Measure(origins, directions, distance, count, out _);

    /// <summary>Microseconds per ray over <paramref name="count"/> rays.</summary>
    private static double Measure(Vector3[] origins, Vector3[] directions, float distance, int count, out int hits)
    {
        hits = 0;
        long start = WallClock.Timestamp();
        for (int i = 0; i < count; i++)
            if (Physics.Raycast(origins[i], directions[i], distance, out _)) hits++;
        return WallClock.SecondsSince(start) * 1e6 / count;
    }
}
