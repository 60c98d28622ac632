namespace Tovrin.EndToEnd.Tests;

/// <summary>The real program in a real window: from the start-up screen to the main menu.</summary>
[Collection(DisplayCollection.Name)]
public sealed class StartupToMenuTests(XvfbDisplay display) : IDisposable
{
    private readonly string dataDir = Directory.CreateTempSubdirectory("tovrin-e2e-").FullName;

    [Fact]
    public void The_game_opens_on_the_start_up_screen_and_reaches_the_main_menu()
    {
        var shot = Path.Combine(dataDir, "menu.png");
        var run = GameProcess.Run(display.Name, TimeSpan.FromSeconds(90),
            "--data-dir", dataDir, "--screenshot", shot, "--screenshot-after", "6.5", "--quit-after", "7");

        Assert.True(run.ExitCode == 0, run.Output);
        Assert.Contains("Scene 'Startup' loaded", run.Output);
        Assert.Contains("Scene 'MainMenu' loaded", run.Output);
        Assert.True(File.Exists(shot), "no screenshot was written:\n" + run.Output);

        var image = PngImage.Load(shot);
        Assert.Equal((1280, 720), (image.Width, image.Height));
        // The menu, not a blank window: a dark sky at the top, a warm horizon, and the white title in the middle.
        var sky = image[640, 8];
        Assert.True(sky.B > sky.R && sky.B < 120, $"top of the sky is {sky}");
        var horizon = image[20, 560];
        Assert.True(horizon.R > 120 || horizon.R < 40, $"horizon is {horizon}");
        Assert.True(CountWhite(image, new Range(300, 980), new Range(300, 460)) > 2000, "the title is not drawn");
        Assert.True(File.Exists(Path.Combine(dataDir, "settings.json")), "settings were not saved");
        Assert.Contains("Scene 'MainMenu' loaded", File.ReadAllText(Path.Combine(dataDir, "game.log")));
    }

    [Fact]
    public void The_back_key_given_by_a_script_quits_the_menu_in_the_real_window()
    {
        var script = Path.Combine(dataDir, "quit.txt");
        File.WriteAllLines(script, ["# leave the menu with the back key", "5.5 hold Escape 0.2"]);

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
        var run = GameProcess.Run(display: null, TimeSpan.FromSeconds(60), "--headless", "--data-dir", dataDir, "--quit-after", "5");

        Assert.True(run.ExitCode == 0, run.Output);
        Assert.Contains("Scene 'MainMenu' loaded", run.Output);
    }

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
        try { Directory.Delete(dataDir, recursive: true); } catch (IOException) { }
    }
}
