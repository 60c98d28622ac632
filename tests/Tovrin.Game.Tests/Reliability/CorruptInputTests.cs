using Tovrin.Bench.Reliability;

namespace Tovrin.Game.Tests.Reliability;

/// <summary>
/// The game started on a returning player's folder damaged in one way at a time: settings files cut,
/// garbled or hand-edited with values of the wrong type or out of range, a garbled promotion cache,
/// cut icons. Each gets its log line and its fallback, and the readable progress is kept.
/// </summary>
public sealed class CorruptInputTests
{
    public static TheoryData<string> Cases => new(CorruptRun.Cases.Select(c => c.Name));

    [Theory]
    [MemberData(nameof(Cases))]
    public void Bad_input_gets_a_log_line_and_a_safe_fallback_and_keeps_the_readable_progress(string name)
    {
        var report = new RunReport();

        bool held = CorruptRun.Execute(CorruptRun.Cases.Single(c => c.Name == name), report);

        Assert.True(held, report.ToString());
    }
}
