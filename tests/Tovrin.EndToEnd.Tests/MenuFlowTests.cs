/*
 * Replays one click script in eight separate launches, each ended shortly after its own moment, so
 * a later picture repeats the whole path that leads to it. `Shot` wraps `Run` and loads the
 * picture, and the test then counts pixels of a given colour inside fixed rectangles. The launches
 * share one data directory, which `Run` empties beforehand except for the script, so they must run
 * one after another. Pictures go to a separate folder that `Dispose` leaves alone.
 */
namespace Tovrin.EndToEnd.Tests;

/// <summary>
/// The real program from its start through the first-run cards to the menu, the hero, mode and
/// level screens and into a mission behind the loading screen: one screenshot of each screen, kept
/// in a folder to look at, each checked for what only that screen shows.
/// </summary>
[Collection(DisplayCollection.Name)]
public sealed class MenuFlowTests(XvfbDisplay display) : IDisposable
{
    /// <summary>
    /// These times are tied to the moments passed to `Shot`: the mode screen is taken at 12.8,
    /// after the click at 12 and before the one at 13. Move a click and the pictures around it must
    /// move too.
    /// </summary>
    private static readonly string[] Script =
    [
        "# first run: language, privacy, then play through to a career mission",
        "6 click LanguageDoneButton",
        "7 click AcceptButton",
        "8 click PlayButton",
        "11 click HeroPlayButton",
        "12 click CareerModeButton",
        "13 click ModePlayButton",
        "14.5 click LevelPlayButton",
    ];

    private readonly string dataDir = Directory.CreateTempSubdirectory("tovrin-e2e-").FullName;

    /// <summary>Where the screenshots stay for a person to look at.</summary>
    private static readonly string ShotsDir = Directory.CreateDirectory(Path.Combine(Path.GetTempPath(), "tovrin-menu-flow")).FullName;

    [Fact]
    public void From_start_up_through_the_first_run_cards_and_the_menu_screens_into_a_mission()
    {
        var script = Path.Combine(dataDir, "flow.txt");
        // `Run` spares this file by its name when it empties the directory, so the two names must
        // stay the same.
        File.WriteAllLines(script, Script);

        var language = Shot(script, "1-language", 5.5f);
        // The rectangle is 240 by 85, or 20400 pixels, so about a fifth of it has to be green.
        Assert.True(Count(language, 520, 760, 505, 590, IsGreen) > 4000, "no done button on the language card");
        Assert.True(Count(language, 300, 980, 235, 445, IsWhite) > 1500, "no language names on the card");

        var privacy = Shot(script, "2-privacy", 6.7f);
        Assert.True(Count(privacy, 660, 925, 465, 535, IsGreen) > 4000, "no accept button on the privacy card");
        Assert.True(Count(privacy, 355, 620, 465, 535, IsBlue) > 4000, "no policy link on the privacy card");

        var main = Shot(script, "3-main-menu", 7.8f);
        Assert.True(Count(main, 40, 295, 258, 328, IsOrange) > 5000, "no rate button on the main menu");
        Assert.True(Count(main, 935, 1240, 565, 675, IsGreen) > 10000, "no play button on the main menu");
        Assert.True(Count(main, 560, 720, 330, 520, IsSuitRed) > 1500, "no hero behind the main menu");

        var hero = Shot(script, "4-hero", 10.5f);
        Assert.True(Count(hero, 540, 740, 250, 480, IsSuitRed) > 3000, "no hero close up on the hero screen");
        // An upper limit proves absence: the same rectangle had to hold over 5000 orange pixels on
        // the main menu.
        Assert.True(Count(hero, 40, 295, 258, 328, IsOrange) < 500, "the main menu's buttons still show over the hero screen");

        var mode = Shot(script, "5-mode", 12.8f);
        Assert.True(Count(mode, 55, 130, 310, 380, IsBlue) > 1500, "no free-mode card on the mode screen");
        Assert.True(Count(mode, 18, 420, 420, 580, IsGlow) > 1500, "the career card is not lit");

        var levels = Shot(script, "6-levels", 14.2f);
        Assert.True(Count(levels, 105, 310, 180, 380, IsOrange) > 15000, "the first mission's button is not open and lit");
        Assert.True(Count(levels, 420, 530, 200, 340, IsPadlock) > 3000, "the second mission has no padlock");

        var loading = Shot(script, "7-loading", 15.1f);
        var sky = loading[640, 8];
        Assert.True(sky.B > sky.R && sky.B < 120, $"the loading screen's sky is {sky}");
        // A relative test: with 16000 orange pixels on the level screen, the loading screen must
        // have fewer than 4000 there.
        Assert.True(Count(levels, 105, 310, 180, 380, IsOrange) > Count(loading, 105, 310, 180, 380, IsOrange) * 4, "the level screen still shows over the loading screen");

        // Calls `Run` directly because the printed output matters here, not the pixels. The
        // settings file can be read afterwards since the directory is emptied before a launch, not
        // after it.
        var run = Run(script, Path.Combine(ShotsDir, "8-mission.png"), 19.5f);
        Assert.Contains("Scene 'GamePlay' loaded", run.Output);
        Assert.Contains("UnlockedIndex0", run.Output);
        Assert.True(File.Exists(Path.Combine(dataDir, "settings.json")));
        Assert.Contains("\"Privacy\"", File.ReadAllText(Path.Combine(dataDir, "settings.json")));
    }

    // Each screen is a run of its own from a fresh start, stopped at its moment.
    private PngImage Shot(string script, string name, float at)
    {
        var path = Path.Combine(ShotsDir, name + ".png");
        Run(script, path, at);
        var image = PngImage.Load(path);
        // The rectangles and sample points are absolute pixels, so they hold at this window size
        // alone.
        Assert.Equal((1280, 720), (image.Width, image.Height));
        return image;
    }

    private GameProcess.Result Run(string script, string shot, float at)
    {
        // Saved settings from the launch before would otherwise carry over, and the script counts
        // on the first-run cards showing again.
        foreach (var entry in Directory.EnumerateFileSystemEntries(dataDir))
            if (!entry.EndsWith("flow.txt", StringComparison.Ordinal)) DeleteEntry(entry);
        // The folder outlives the test, so an old picture could satisfy the existence check below.
        // Deleting a missing file does not throw.
        File.Delete(shot);
        // Quitting comes 0.4 after the picture: 5.5 gives 5.9.
        var run = GameProcess.Run(display.Name, TimeSpan.FromSeconds(120), "--data-dir", dataDir, "--script", script,
            "--screenshot", shot, "--screenshot-after", Seconds(at), "--quit-after", Seconds(at + 0.4f));
        Assert.True(run.ExitCode == 0, run.Output);
        Assert.DoesNotContain("no UI element named", run.Output);
        Assert.True(File.Exists(shot), "no screenshot was written:\n" + run.Output);
        return run;
    }

    private static void DeleteEntry(string entry)
    {
        if (Directory.Exists(entry)) Directory.Delete(entry, recursive: true);
        else File.Delete(entry);
    }

    /// <summary>
    /// Keeps the decimal point whatever the machine's culture; a German one would write 5,5.
    /// </summary>
    private static string Seconds(float s) => s.ToString(System.Globalization.CultureInfo.InvariantCulture);

    private static int Count(PngImage image, int x0, int x1, int y0, int y1, Func<(byte R, byte G, byte B), bool> test) =>
        image.Count(new Range(x0, x1), new Range(y0, y1), test);

    private static bool IsGreen((byte R, byte G, byte B) p) => p.G > 140 && p.R < 120 && p.B < 130;

    /// <summary>
    /// Blue must lead green by more than 40: (40, 110, 160) passes, (40, 130, 160) does not.
    /// </summary>
    private static bool IsBlue((byte R, byte G, byte B) p) => p.B > 120 && p.R < 80 && p.B > p.G + 40;

    private static bool IsOrange((byte R, byte G, byte B) p) => p.R > 220 && p.G is > 110 and < 195 && p.B < 100;

    private static bool IsSuitRed((byte R, byte G, byte B) p) => p.R > 150 && p.G < 70 && p.B < 80;

    /// <summary>
    /// Green above 200 keeps this apart from `IsOrange`, which stops below 195.
    /// </summary>
    private static bool IsGlow((byte R, byte G, byte B) p) => p.R > 230 && p.G > 200 && p.B < 170;

    private static bool IsWhite((byte R, byte G, byte B) p) => p.R > 230 && p.G > 230 && p.B > 230;

    /// <summary>
    /// The cap on red shuts out pure white.
    /// </summary>
    private static bool IsPadlock((byte R, byte G, byte B) p) => p.R is > 180 and < 240 && p.G > 180 && p.B > 200;

    public void Dispose()
    {
        // A directory that cannot be removed because of an I/O error does not fail the test; other
        // exceptions still surface.
        try { Directory.Delete(dataDir, recursive: true); } catch (IOException) { }
    }
}
