using Tovrin.Bench.Reliability;

namespace Tovrin.Game.Tests.Reliability;

/// <summary>A short monkey storm over the menu and the game scene (the bench's <c>monkey</c> runs the full one).</summary>
public sealed class MonkeyTests
{
    [Fact]
    public void A_storm_of_random_input_logs_no_exception_and_leaves_menu_and_game_answering()
    {
        var report = MonkeyRun.Execute(seed: 7, events: 2_400, new RunReport());

        Assert.True(report.Failures.Count == 0, report.ToString());
        // The storm must have reached both scenes, or it proved nothing about the one it missed.
        Assert.Contains(report.Lines, line => line.Contains("MainMenu x", StringComparison.Ordinal) && line.Contains("GamePlay x", StringComparison.Ordinal));
    }

    [Fact]
    public void One_seed_gives_one_storm_and_another_seed_another()
    {
        static string Checksum(int seed) =>
            MonkeyRun.Execute(seed, events: 240, new RunReport()).Lines.Single(line => line.StartsWith("event mix:", StringComparison.Ordinal)).Split("input checksum ")[1];

        Assert.Equal(Checksum(3), Checksum(3));
        Assert.NotEqual(Checksum(3), Checksum(4));
    }
}
