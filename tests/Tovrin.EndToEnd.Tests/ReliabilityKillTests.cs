using Tovrin.Bench.Reliability;

namespace Tovrin.EndToEnd.Tests;

/// <summary>A few SIGKILLs of the real program while it saves (the bench's <c>kill</c> makes 200).</summary>
public sealed class ReliabilityKillTests
{
    [Fact]
    public void A_program_killed_while_it_saves_leaves_a_store_with_old_or_new_values_and_its_progress()
    {
        var app = Path.Combine(AppContext.BaseDirectory, "Tovrin.App.dll");

        var report = KillRun.Execute(app, seed: 5, kills: 6, new RunReport(), maxDelay: 1.0);

        Assert.True(report.Failures.Count == 0, report.ToString());
    }
}
