using System.Numerics;
using Tovrin.Engine;
using Tovrin.Engine.Animation;
using Tovrin.Engine.Rendering;

namespace Tovrin.Bench;

/// <summary>
/// The cost of posing a crowd: 100 figures walking, running and changing pose now and then, with
/// no drawing. Reports the median and 99th-percentile frame time, the time per figure and the
/// bytes allocated per frame.
/// </summary>
internal static class RigBenchmark
{
    private const int Rigs = 100;
    private const int WarmupFrames = 300;
    private const int MeasuredFrames = 2000;

    public static void Run(string[] args)
    {
        using var bench = new HeadlessBench("RigCrowd", Crowd);
        var (samples, allocated) = bench.TimeFrames(WarmupFrames, MeasuredFrames);
        double median = Figures.Median(samples);
        Figures.Print("rigs.frame_median_us", median, "us");
        Figures.Print("rigs.frame_p99_us", Figures.Percentile(samples, 99), "us");
        Figures.Print("rigs.per_rig_us", median / Rigs, "us");
        Figures.Print("rigs.alloc_bytes", allocated, "bytes");
    }

    private static void Crowd()
    {
        var suit = new Material(new Vector4(0.8f, 0.2f, 0.2f, 1f));
        for (int i = 0; i < Rigs; i++)
        {
            var figure = HumanoidRig.Build($"Figure{i}", suit, HumanoidLook.Hero(new Vector4(0.1f, 0.2f, 0.6f, 1f)));
            figure.transform.position = new Vector3(i % 10 * 2f, 0f, i / 10 * 2f);
            var rig = figure.GetComponent<HumanoidRig>()!;
            rig.MapParameter("Act", (HumanoidPose)(3 + i % 8));
            figure.AddComponent<Pedestrian>().rig = rig;
        }
    }

    /// <summary>Changes speed every frame and acts for a second out of every four, as a street crowd would.</summary>
    private sealed class Pedestrian : Behaviour
    {
        public HumanoidRig rig = null!;
        private float clock;

        protected override void Update()
        {
            clock += Time.deltaTime;
            rig.moveSpeed = 3.5f + 3f * MathF.Sin(clock * 0.7f + rig.transform.position.X);
            rig.animator.SetBool("Act", clock % 4f < 1f);
        }
    }
}
