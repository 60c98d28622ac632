/*
 * Launches the game with no display and judges it by exit code and printed text: accepted options
 * must load the city and exit with 0, refused ones must print the usage and exit with 2.
 */
namespace Tovrin.EndToEnd.Tests;

/// <summary>The options that open the city directly on a mission, in free mode or in the tutorial.</summary>
public sealed class LevelOptionsTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each case, so every case starts with an empty data
    /// directory.
    /// </summary>
    private readonly string dataDir = Directory.CreateTempSubdirectory("tovrin-e2e-levels-").FullName;

    [Theory]
    [InlineData("Career mode, level 5", "--level", "5")]
    [InlineData("Free mode", "--mode", "free")]
    [InlineData("Tutorial mode", "--mode", "tutorial")]
    public void The_city_opens_in_the_mode_asked_for(string expected, params string[] options)
    {
        var run = GameProcess.Run(display: null, TimeSpan.FromSeconds(90), ["--headless", "--data-dir", dataDir, "--quit-after", "1", .. options]);

        Assert.True(run.ExitCode == 0, run.Output);
        Assert.Contains("Scene 'GamePlay' loaded", run.Output);
        Assert.Contains("Launch: game scene opened in " + expected, run.Output);
    }

    /// <summary>
    /// `--mode free` opens the city above, yet is refused here together with `--level 2`.
    /// </summary>
    [Theory]
    [InlineData("--level", "0")]
    [InlineData("--level", "16")]
    [InlineData("--level", "five")]
    [InlineData("--mode", "career")]
    [InlineData("--mode", "free", "--level", "2")]
    [InlineData("--scene", "MainMenu", "--level", "3")]
    public void A_level_or_mode_that_cannot_be_opened_prints_the_usage_and_exits_with_2(params string[] args)
    {
        // Nothing here asks the game to quit, so one that accepted the options and kept running
        // would end in the 60-second timeout.
        var run = GameProcess.Run(display: null, TimeSpan.FromSeconds(60), args);

        Assert.Equal(2, run.ExitCode);
        Assert.Contains("Usage:", run.Output);
    }

    public void Dispose()
    {
        try { Directory.Delete(dataDir, recursive: true); } catch (IOException) { }
    }
}
