namespace Tovrin.EndToEnd.Tests;

/// <summary>
/// A career mission in the real window: the typed briefing over the intro flight, the HUD once the
/// player has control, the pause panel opened by a click on the pause button, and the failure panel
/// after the gangsters of level 8 have shot the hero down. Each picture is a run of its own, kept in
/// a folder to look at and checked for what only that moment shows.
/// </summary>
[Collection(DisplayCollection.Name)]
public sealed class MissionPlayTests(XvfbDisplay display) : IDisposable
{
    private static readonly string[] PauseScript =
    [
        "# once the player has control, pause with a click on the pause button",
        "10 click PauseButton",
    ];

    private static readonly string[] FailScript =
    [
        "# turn into the hero, then run at the gangsters down the street and let them shoot",
        "9 press T",
        "9.1 release T",
        "12.6 press W",
        "12.6 press LeftShift",
        "18.6 release W",
        "18.6 release LeftShift",
    ];

    private readonly string workDir = Directory.CreateTempSubdirectory("tovrin-e2e-mission-").FullName;

    /// <summary>Where the screenshots stay for a person to look at.</summary>
    private static readonly string ShotsDir = Directory.CreateDirectory(Path.Combine(Path.GetTempPath(), "tovrin-mission")).FullName;

    [Fact]
    public async Task A_career_mission_briefs_shows_its_HUD_pauses_and_ends_on_the_failure_panel()
    {
        // The failure takes half a minute of play and freezes the game under its panel, so it runs
        // beside the three short runs and is pictured once it is sure to have come.
        var failure = Task.Run(() => Run("4-failed", 40f, FailScript));

        var (briefing, briefRun) = Run("1-briefing", 4.5f);
        Assert.True(Count(briefing, 450, 850, 160, 225, IsWhite) > 400, "no briefing typed on the intro");
        Assert.True(Count(briefing, 250, 1030, 110, 265, IsPanel) > 40000, "no briefing panel");
        Assert.True(Count(briefing, 700, 830, 25, 80, IsWhite) < 50, "the clock shows during the intro");
        Assert.Contains("Launch: game scene opened in Career mode, level 8", briefRun.Output);

        var (play, _) = Run("2-playing", 12f);
        Assert.True(Count(play, 710, 820, 30, 75, IsWhite) > 400, "no countdown on the HUD");
        Assert.True(Count(play, 540, 610, 40, 75, IsWhite) > 150, "no target counter on the HUD");
        Assert.True(Count(play, 450, 850, 160, 225, IsWhite) < 50, "the briefing is still up");

        var (paused, _) = Run("3-paused", 13.5f, PauseScript);
        Assert.True(Count(paused, 530, 750, 180, 225, IsWhite) > 800, "no pause title");
        Assert.True(Count(paused, 490, 790, 285, 355, IsGreen) > 10000, "no resume button on the pause panel");
        Assert.True(Count(paused, 490, 790, 470, 540, IsRed) > 10000, "no home button on the pause panel");

        var (failed, _) = await failure;
        Assert.True(Count(failed, 430, 850, 200, 245, IsRed) > 1500, "no failure title");
        Assert.True(Count(failed, 660, 860, 430, 500, IsGreen) > 8000, "no restart button on the failure panel");
        Assert.True(Count(failed, 540, 610, 40, 75, IsWhite) < 50, "the HUD's counter still shows over the failure");
    }

    private (PngImage Image, GameProcess.Result Run) Run(string name, float at, string[]? script = null)
    {
        var dataDir = Directory.CreateDirectory(Path.Combine(workDir, name)).FullName;
        var shot = Path.Combine(ShotsDir, name + ".png");
        File.Delete(shot);
        // Two windows run at once here: neither may hold still when the other has the focus.
        string[] args = ["--no-focus-pause", "--level", "8", "--data-dir", dataDir, "--screenshot", shot, "--screenshot-after", Seconds(at), "--quit-after", Seconds(at + 0.3f)];
        if (script != null)
        {
            var path = Path.Combine(workDir, name + ".txt");
            File.WriteAllLines(path, script);
            args = [.. args, "--script", path];
        }
        var run = GameProcess.Run(display.Name, TimeSpan.FromSeconds(90), args);
        Assert.True(run.ExitCode == 0, run.Output);
        Assert.DoesNotContain("no UI element named", run.Output);
        Assert.True(File.Exists(shot), "no screenshot was written:\n" + run.Output);
        var image = PngImage.Load(shot);
        Assert.Equal((1280, 720), (image.Width, image.Height));
        return (image, run);
    }

    private static string Seconds(float s) => s.ToString(System.Globalization.CultureInfo.InvariantCulture);

    private static int Count(PngImage image, int x0, int x1, int y0, int y1, Func<(byte R, byte G, byte B), bool> test) =>
        image.Count(new Range(x0, x1), new Range(y0, y1), test);

    private static bool IsWhite((byte R, byte G, byte B) p) => p.R > 220 && p.G > 220 && p.B > 220;

    private static bool IsRed((byte R, byte G, byte B) p) => p.R > 170 && p.G < 70 && p.B < 80;

    private static bool IsGreen((byte R, byte G, byte B) p) => p.G > 140 && p.R < 110 && p.B < 120;

    /// <summary>The HUD's dark blue-grey panels.</summary>
    private static bool IsPanel((byte R, byte G, byte B) p) => p.R < 70 && p.G < 80 && p.B is > 40 and < 110 && p.B > p.R;

    public void Dispose()
    {
        try { Directory.Delete(workDir, recursive: true); } catch (IOException) { }
    }
}
