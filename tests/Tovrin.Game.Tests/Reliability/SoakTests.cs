using Tovrin.Bench.Reliability;

namespace Tovrin.Game.Tests.Reliability;

/// <summary>A short soak: missions back to back on one game (the bench's <c>soak</c> plays 20 minutes and measures the memory).</summary>
public sealed class SoakTests
{
    [Fact]
    public void Missions_back_to_back_log_no_exception_and_each_reload_comes_back_to_its_first_bodies_and_objects()
    {
        var report = SoakRun.Execute(gameSeconds: 90f, levels: [1, 2], new RunReport(), checkMemory: false);

        Assert.True(report.Failures.Count == 0, report.ToString());
        Assert.True(report["soak.missions"] >= 3, report.ToString());
    }
}
