namespace Tovrin.EndToEnd.Tests;

/// <summary>
/// The autopilot in the real program: in the window it wins a checkpoint mission, a gang-car mission
/// and a wanted-people mission through the player's controls, and the picture taken as each ends
/// shows the mission-complete card; headless it prints the result and tells it by its exit code.
/// </summary>
[Collection(DisplayCollection.Name)]
public sealed class AutopilotTests(XvfbDisplay display) : IDisposable
{
    private readonly string workDir = Directory.CreateTempSubdirectory("tovrin-e2e-autoplay-").FullName;

    /// <summary>Where the pictures of the wins stay for a person to look at.</summary>
    private static readonly string ShotsDir = Directory.CreateDirectory(Path.Combine(Path.GetTempPath(), "tovrin-autoplay")).FullName;

    /// <summary>The card's "MISSION COMPLETE" title, in gold, across the top of the middle of the window.</summary>
    private static readonly (Range X, Range Y) Title = (380..900, 110..165);

    [Fact]
    public async Task Three_kinds_of_mission_are_won_in_the_window_and_pictured_on_the_win()
    {
        // Each window plays in real time, so the three play side by side.
        var runs = new[] { 1, 14, 8 }.Select(level => Task.Run(() => PlayInWindow(level))).ToArray();
        foreach (var (level, run, shot) in await Task.WhenAll(runs))
        {
            Assert.True(run.ExitCode == 0, $"level {level}:\n{run.Output}");
            Assert.Contains($"Autoplay: won level {level} in ", run.Output);
            Assert.True(File.Exists(shot), $"level {level}: no picture of the win:\n{run.Output}");
            var image = PngImage.Load(shot);
            Assert.Equal((1280, 720), (image.Width, image.Height));
            int gold = image.Count(Title.X, Title.Y, IsTitleGold);
            Assert.True(gold > 1500, $"level {level}: no mission-complete title in {shot} ({gold} gold pixels)");
        }
    }

    [Theory]
    [InlineData(0, "5")]
    [InlineData(0, "tutorial")]
    [InlineData(1, "13", "--quit-after", "12")]
    public void Headless_the_result_is_printed_and_the_exit_code_tells_it(int code, params string[] args)
    {
        var dataDir = Directory.CreateDirectory(Path.Combine(workDir, "headless-" + string.Join("-", args))).FullName;
        var run = GameProcess.Run(display: null, TimeSpan.FromSeconds(120), ["--headless", "--data-dir", dataDir, "--autoplay", .. args]);

        Assert.True(run.ExitCode == code, run.Output);
        Assert.Contains("Autoplay result: ", run.Output);
        Assert.Contains(code == 0 ? " Won after " : " Lost after ", run.Output);
    }

    [Theory]
    [InlineData("--autoplay")]
    [InlineData("--autoplay", "0")]
    [InlineData("--autoplay", "16")]
    [InlineData("--autoplay", "everything")]
    [InlineData("--autoplay", "3", "--level", "3")]
    [InlineData("--mode", "free", "--autoplay", "free")]
    public void An_autoplay_that_cannot_be_played_prints_the_usage_and_exits_with_2(params string[] args)
    {
        var run = GameProcess.Run(display: null, TimeSpan.FromSeconds(60), args);

        Assert.Equal(2, run.ExitCode);
        Assert.Contains("Usage:", run.Output);
    }

    private (int Level, GameProcess.Result Run, string Shot) PlayInWindow(int level)
    {
        var dataDir = Directory.CreateDirectory(Path.Combine(workDir, "level" + level)).FullName;
        var shot = Path.Combine(ShotsDir, $"level{level}-won.png");
        File.Delete(shot);
        var run = GameProcess.Run(display.Name, TimeSpan.FromSeconds(240),
            "--autoplay", level.ToString(System.Globalization.CultureInfo.InvariantCulture), "--no-focus-pause",
            "--data-dir", dataDir, "--screenshot", shot, "--quit-after", "180");
        return (level, run, shot);
    }

    private static bool IsTitleGold((byte R, byte G, byte B) p) => p.R > 200 && p.G > 150 && p.G < 230 && p.B < 100;

    public void Dispose()
    {
        try { Directory.Delete(workDir, recursive: true); } catch (IOException) { }
    }
}
