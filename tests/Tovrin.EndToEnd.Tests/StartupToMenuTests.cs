/*
 * Starts the game as a separate process with different command lines and judges it from outside:
 * by exit code, output, screenshot pixels and the files left in its data folder. The runs cover
 * the way to the menu with and without a window, quitting by scripted keys, and the refusals of a
 * bad script, a bad option or a missing display. The exit codes checked are 0 for a normal end, 1
 * for no display and 2 for bad input.
 */
namespace Tovrin.EndToEnd.Tests;

/// <summary>The real program in a real window: from the start-up screen to the main menu.</summary>
[Collection(DisplayCollection.Name)]
public sealed class StartupToMenuTests(XvfbDisplay display) : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so each starts with an empty folder; the
    /// first-run language card depends on that.
    /// </summary>
    private readonly string dataDir = Directory.CreateTempSubdirectory("tovrin-e2e-").FullName;

    [Fact]
    public void The_game_opens_on_the_start_up_screen_and_reaches_the_main_menu()
    {
        var shot = Path.Combine(dataDir, "menu.png");
        // The game quits half a second after the screenshot is due, which leaves time for the file
        // to be written.
        var run = GameProcess.Run(display.Name, TimeSpan.FromSeconds(90),
            "--data-dir", dataDir, "--screenshot", shot, "--screenshot-after", "6.5", "--quit-after", "7");

        Assert.True(run.ExitCode == 0, run.Output);
        Assert.Contains("Scene 'Startup' loaded", run.Output);
        Assert.Contains("Scene 'MainMenu' loaded", run.Output);
        Assert.True(File.Exists(shot), "no screenshot was written:\n" + run.Output);

        var image = PngImage.Load(shot);
        Assert.Equal((1280, 720), (image.Width, image.Height));
        // The menu, not a blank window: the sky over the hero's rooftop at the top, and on a first run the
        // language card over the menu, its language names in white and its green done button.
        var sky = image[640, 8];
        Assert.True(sky.B > sky.R, $"top of the sky is {sky}");
        Assert.True(CountWhite(image, new Range(300, 980), new Range(235, 445)) > 1500, "the language names are not drawn");
        // The region holds 240 * 85 = 20400 pixels, so about a fifth of it must be button green.
        Assert.True(image.Count(new Range(520, 760), new Range(505, 590), p => p.G > 140 && p.R < 120 && p.B < 130) > 4000, "the done button is not drawn");
        Assert.True(File.Exists(Path.Combine(dataDir, "settings.json")), "settings were not saved");
        Assert.Contains("Scene 'MainMenu' loaded", File.ReadAllText(Path.Combine(dataDir, "game.log")));
    }

    [Fact]
    public void Two_back_key_presses_given_by_a_script_quit_the_menu_in_the_real_window()
    {
        var script = Path.Combine(dataDir, "quit.txt");
        File.WriteAllLines(script, ["# leave the menu with the back key, pressed twice", "5.5 hold Escape 0.2", "6.5 hold Escape 0.2"]);

        // The 60-second quit lies well after both presses and inside the 90-second timeout, so it
        // bounds the run if the keys do nothing.
        var run = GameProcess.Run(display.Name, TimeSpan.FromSeconds(90), "--data-dir", dataDir, "--script", script, "--quit-after", "60");

        Assert.True(run.ExitCode == 0, run.Output);
        Assert.Contains("Scene 'MainMenu' loaded", run.Output);
        Assert.Contains("Quit requested", run.Output);
    }

    [Fact]
    public void A_script_with_errors_is_refused_with_the_lines_named()
    {
        var script = Path.Combine(dataDir, "bad.txt");
        File.WriteAllLines(script, ["1 press Escape", "later quit"]);

        var run = GameProcess.Run(display.Name, TimeSpan.FromSeconds(60), "--script", script);

        Assert.Equal(2, run.ExitCode);
        Assert.Contains("line 2:", run.Output);
    }

    [Fact]
    public void Without_a_display_the_game_says_so_and_exits_cleanly()
    {
        var run = GameProcess.Run(display: null, TimeSpan.FromSeconds(60), "--data-dir", dataDir);

        Assert.Equal(1, run.ExitCode);
        Assert.Contains("No display", run.Output);
    }

    [Fact]
    public void The_headless_game_plays_through_to_the_menu_as_fast_as_it_can()
    {
        // With no display given, as in the test before, --headless is what lets this run reach the
        // menu.
        var run = GameProcess.Run(display: null, TimeSpan.FromSeconds(60), "--headless", "--data-dir", dataDir, "--quit-after", "5");

        Assert.True(run.ExitCode == 0, run.Output);
        Assert.Contains("Scene 'MainMenu' loaded", run.Output);
    }

    /// <summary>
    /// One case is an unknown option, the other a known one with a value that is not a number.
    /// </summary>
    [Theory]
    [InlineData("--bogus")]
    [InlineData("--width", "nine")]
    public void A_bad_option_prints_the_usage_and_exits_with_2(params string[] args)
    {
        var run = GameProcess.Run(display.Name, TimeSpan.FromSeconds(60), args);

        Assert.Equal(2, run.ExitCode);
        Assert.Contains("Usage:", run.Output);
    }

    private static int CountWhite(PngImage image, Range xs, Range ys) =>
        image.Count(xs, ys, p => p.R > 230 && p.G > 230 && p.B > 230);

    public void Dispose()
    {
        // A folder that cannot be deleted because of an I/O error is left behind and does not fail
        // the test.
        try { Directory.Delete(dataDir, recursive: true); } catch (IOException) { }
    }
}
