using System.Text.Json;

namespace Tovrin.EndToEnd.Tests;

/// <summary>
/// The ads as a phone sees them, in the real window: started with --platform Android and an ads.json
/// in the data folder, the main menu's free-cash offer plays the primary network's rewarded video and
/// pays 100 only when it is watched to the end, and pausing a mission shows an interstitial. The
/// screenshots stay in a folder to look at.
/// </summary>
[Collection(DisplayCollection.Name)]
public sealed class AdsOnAPhoneTests(XvfbDisplay display) : IDisposable
{
    private static readonly string ShotsDir = Directory.CreateDirectory(Path.Combine(Path.GetTempPath(), "tovrin-ads")).FullName;

    /// <summary>First-run cards, then the free-cash offer accepted; the video runs five seconds from 4.5 s.</summary>
    private static readonly string[] FreeCashOffer =
    [
        "1.5 click LanguageDoneButton",
        "2.5 click AcceptButton",
        "3.5 click FreeCashButton",
        "4.5 click WatchAdYesButton",
    ];

    private readonly string dataDir = Directory.CreateTempSubdirectory("tovrin-e2e-ads-").FullName;

    [Fact]
    public void The_free_cash_video_closed_early_pays_nothing_and_the_offer_stays_owed()
    {
        var run = Run("1-free-cash-video", 6.5f, 7.5f, "--scene", "MainMenu", [.. FreeCashOffer, "6.8 click Close"]);

        var shot = PngImage.Load(Path.Combine(ShotsDir, "1-free-cash-video.png"));
        Assert.True(Count(shot, 0, 1280, 5, 55, IsPrimaryHeader) > 30000, "no full-screen primary-network video over the menu");
        Assert.Contains("HandleRewardBasedVideoOpened event received", run.Output);
        Assert.Contains("HandleRewardBasedVideoClosed event received", run.Output);
        Assert.DoesNotContain("HandleRewardBasedVideoRewarded event received", run.Output);
        var stored = Stored();
        Assert.Equal(0, stored.GetValueOrDefault("FreeCash"));
        Assert.Equal(1, stored.GetValueOrDefault("FreeCashPending"));
    }

    [Fact]
    public void The_free_cash_video_watched_to_the_end_raises_the_menus_cash_by_100()
    {
        var run = Run("2-free-cash-paid", 11.5f, 12f, "--scene", "MainMenu", [.. FreeCashOffer, "10.5 click Close"]);

        Assert.Contains("HandleRewardBasedVideoRewarded event received for 1 coins", run.Output);
        Assert.Contains("Rewarded", run.Output.Split('\n').Select(l => l.Trim()));
        var shot = PngImage.Load(Path.Combine(ShotsDir, "2-free-cash-paid.png"));
        Assert.True(Count(shot, 0, 1280, 5, 55, IsPrimaryHeader) < 2000, "the video is still over the menu");
        var stored = Stored();
        Assert.Equal(100, stored.GetValueOrDefault("FreeCash"));
        Assert.Equal(100, stored.GetValueOrDefault("TotalEarning"));
        Assert.Equal(0, stored.GetValueOrDefault("FreeCashPending"));
    }

    [Fact]
    public void Pausing_a_mission_shows_an_interstitial()
    {
        var run = Run("3-pause-interstitial", 10f, 10.4f, "--level", "5", ["9 click PauseButton"]);

        var shot = PngImage.Load(Path.Combine(ShotsDir, "3-pause-interstitial.png"));
        Assert.True(Count(shot, 0, 1280, 5, 55, IsPrimaryHeader) > 30000, "no full-screen interstitial over the mission");
        Assert.Contains("HandleInterstitialOpened event received", run.Output);
    }

    private GameProcess.Result Run(string name, float shotAt, float quitAt, string option, string value, string[] script)
    {
        File.Copy(ExampleAdsJson(), Path.Combine(dataDir, "ads.json"), overwrite: true);
        var scriptPath = Path.Combine(dataDir, "script.txt");
        File.WriteAllLines(scriptPath, script);
        var shot = Path.Combine(ShotsDir, name + ".png");
        File.Delete(shot);
        var run = GameProcess.Run(display.Name, TimeSpan.FromSeconds(120), "--platform", "Android", "--data-dir", dataDir,
            option, value, "--script", scriptPath, "--screenshot", shot, "--screenshot-after", Seconds(shotAt), "--quit-after", Seconds(quitAt));
        Assert.True(run.ExitCode == 0, run.Output);
        Assert.DoesNotContain("no UI element named", run.Output);
        Assert.True(File.Exists(shot), "no screenshot was written:\n" + run.Output);
        return run;
    }

    /// <summary>The example ads.json of the repository, the one the README tells players to copy.</summary>
    private static string ExampleAdsJson()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "docs", "ads.example.json");
            if (File.Exists(candidate)) return candidate;
        }
        throw new FileNotFoundException("docs/ads.example.json was not found above " + AppContext.BaseDirectory);
    }

    /// <summary>The whole numbers in the settings file.</summary>
    private Dictionary<string, int> Stored()
    {
        using var document = JsonDocument.Parse(File.ReadAllText(Path.Combine(dataDir, "settings.json")));
        var values = new Dictionary<string, int>();
        foreach (var entry in document.RootElement.GetProperty("values").EnumerateObject())
            if (entry.Value.TryGetProperty("int", out var number)) values[entry.Name] = number.GetInt32();
        return values;
    }

    private static string Seconds(float s) => s.ToString(System.Globalization.CultureInfo.InvariantCulture);

    private static int Count(PngImage image, int x0, int x1, int y0, int y1, Func<(byte R, byte G, byte B), bool> test) =>
        image.Count(new Range(x0, x1), new Range(y0, y1), test);

    // The primary network's blue header strip across the top of its full-screen ads.
    private static bool IsPrimaryHeader((byte R, byte G, byte B) p) => p.R is > 20 and < 60 && p.G is > 90 and < 130 && p.B > 200;

    public void Dispose()
    {
        try { Directory.Delete(dataDir, recursive: true); } catch (IOException) { }
    }
}
