/*
 * Calls the facade's placement methods and checks which network answers, how the rotation counters
 * move and which switch stops what. The Placements table turns a method name into a call, and
 * Counters reads the matching rotation steps. AdsYard decides the platform, the remote switch and
 * which networks fill. Since the facade outlives scenes, the last test also checks that loading
 * further scenes keeps its counters and leaves no second copy.
 */
using Tovrin.Engine;
using Tovrin.Game.Services;
using Tovrin.Game.State;
using Tovrin.Sdks.Ads;

namespace Tovrin.Game.Tests.Ads;

/// <summary>
/// The placements: each walks its own four networks in its own order from the start of the run, and
/// the two switches in front (the remote "AdsStatus" and the phone) keep ads away where they must.
/// </summary>
public sealed class AdsPlacementTests
{
    /// <summary>
    /// Attribute arguments must be constants, so the theories pass a method name and look up the
    /// call here. Tests that loop over the values need a new placement added here to cover it.
    /// </summary>
    private static readonly Dictionary<string, Action<AdsLoader>> Placements = new()
    {
        [nameof(AdsLoader.MainMenu_Ads)] = a => a.MainMenu_Ads(),
        [nameof(AdsLoader.PauseMenuAds)] = a => a.PauseMenuAds(),
        [nameof(AdsLoader.Pause_RestartAds)] = a => a.Pause_RestartAds(),
        [nameof(AdsLoader.Pause_HomeAds)] = a => a.Pause_HomeAds(),
        [nameof(AdsLoader.GameOver_HomeAds)] = a => a.GameOver_HomeAds(),
        [nameof(AdsLoader.GameOver_NextAds)] = a => a.GameOver_NextAds(),
        [nameof(AdsLoader.GameOver_RestartAds)] = a => a.GameOver_RestartAds(),
    };

    private static int[] Counters(AdsLoader a) =>
        [a.mainMenuCounter, a.pauseCounter, a.pauseRestartCounter, a.pauseHomeCounter, a.GOhomeCounter, a.GONextCounter, a.GOrestartCounter];

    /// <summary>
    /// The fifth name in each row repeats the first, which shows the rotation wrapping after four
    /// steps. The main menu row has the backup network twice in a row and no video network.
    /// </summary>
    [Theory]
    [InlineData(nameof(AdsLoader.MainMenu_Ads), "primary interstitial, backup interstitial, backup interstitial, mediation interstitial, primary interstitial")]
    [InlineData(nameof(AdsLoader.PauseMenuAds), "primary interstitial, backup interstitial, mediation interstitial, video video, primary interstitial")]
    [InlineData(nameof(AdsLoader.Pause_RestartAds), "primary rewarded, backup rewarded, video rewarded, mediation rewarded, primary rewarded")]
    [InlineData(nameof(AdsLoader.Pause_HomeAds), "primary interstitial, mediation interstitial, backup interstitial, video video, primary interstitial")]
    [InlineData(nameof(AdsLoader.GameOver_HomeAds), "primary interstitial, backup interstitial, mediation interstitial, video video, primary interstitial")]
    [InlineData(nameof(AdsLoader.GameOver_NextAds), "primary interstitial, video video, backup interstitial, mediation interstitial, primary interstitial")]
    [InlineData(nameof(AdsLoader.GameOver_RestartAds), "video rewarded, primary rewarded, mediation rewarded, backup rewarded, video rewarded")]
    public void Each_placement_walks_its_networks_in_order_and_starts_over(string placement, string expected)
    {
        using var yard = new AdsYard();
        var shown = new List<string>();
        for (int call = 0; call < 5; call++)
        {
            Placements[placement](yard.Ads);
            yard.Advance(0.1f);
            shown.Add(AdsYard.OnScreen);
            // CloseEarly throws when no ad is up, so a step that shows nothing stops the test
            // here.
            yard.CloseEarly();
            // Gives the network just used time to load again. Without it the main menu's second
            // backup step could find nothing ready and fall through to another network.
            yard.Advance(AdsYard.LoadSeconds + 0.5f);
        }
        Assert.Equal(expected, string.Join(", ", shown));
    }

    [Fact]
    public void A_placement_step_outside_the_rotation_shows_nothing_and_stays()
    {
        using var yard = new AdsYard();
        // The rotation has four steps, so 7 matches none of them. The counter has to stay at 7 and
        // not wrap round to a valid step.
        yard.Ads.pauseCounter = 7;
        yard.Ads.PauseMenuAds();
        yard.Advance(0.1f);
        Assert.Equal("nothing", AdsYard.OnScreen);
        Assert.Equal(7, yard.Ads.pauseCounter);
    }

    [Fact]
    public void With_the_remote_switch_off_no_placement_shows_or_moves_and_the_free_cash_offer_does_nothing_but_banners_still_work()
    {
        using var yard = new AdsYard(remoteAdsStatus: false);
        foreach (var placement in Placements.Values) placement(yard.Ads);
        yard.Ads.FreeCash();
        yard.Advance(0.1f);

        Assert.Equal("nothing", AdsYard.OnScreen);
        // The remote switch is checked before the rotation moves, so all counters stay at 0.
        // FreeCash likewise stops before it records a debt or writes its setting.
        Assert.All(Counters(yard.Ads), c => Assert.Equal(0, c));
        Assert.Equal(0, yard.Pending);
        Assert.False(Settings.HasKey(SettingsKeys.IsFreeCash));

        yard.Ads.ShowBanner_Top();
        Assert.True(PrimaryNetworkAds.instance!.banner!.isVisible);
    }

    [Fact]
    public void On_a_desktop_placements_still_advance_but_nothing_reaches_a_network()
    {
        using var yard = new AdsYard(platform: "Linux");
        foreach (var placement in Placements.Values) placement(yard.Ads);
        yard.Ads.FreeCash();
        yard.Ads.ShowBanner_Top();
        yard.Advance(AdsYard.LoadSeconds + 0.5f);

        Assert.Equal("nothing", AdsYard.OnScreen);
        // Here the counters do move: the phone check comes after the step, unlike the remote
        // switch, which stops a placement before it.
        Assert.All(Counters(yard.Ads), c => Assert.Equal(1, c));
        Assert.Null(PrimaryNetworkAds.instance!.banner);
        string[] clients = ["Primary network", "Video network", "Backup network", "Mediation network"];
        // Searches the whole runtime log and not yard.Log, so lines written while the yard was
        // starting count as well.
        Assert.DoesNotContain(yard.Runtime.Log.Lines, line => clients.Any(c => line.StartsWith(c, StringComparison.Ordinal)));
    }

    [Theory]
    [InlineData(nameof(AdsLoader.Pause_RestartAds))]
    [InlineData(nameof(AdsLoader.GameOver_RestartAds))]
    public void A_restart_placement_marks_its_video_as_not_the_free_cash_offer_even_when_nothing_can_show(string placement)
    {
        using var yard = new AdsYard(filled: "");
        // Starts from the opposite answer, so the placement has to overwrite it. As no network
        // fills, this also shows that the mark does not depend on an ad being shown.
        Settings.SetString(SettingsKeys.IsFreeCash, AdsLoader.FreeCashYes);
        Placements[placement](yard.Ads);
        yard.Advance(0.1f);
        Assert.Equal(AdsLoader.FreeCashNo, Settings.GetString(SettingsKeys.IsFreeCash));
        Assert.Equal("nothing", AdsYard.OnScreen);
    }

    [Fact]
    public void The_scenes_after_the_first_keep_the_first_facade_and_managers_and_leave_no_copies()
    {
        using var yard = new AdsYard();
        var ads = yard.Ads;
        var primary = PrimaryNetworkAds.instance;
        var receiver = OnRewardedComplete.instance;
        // Moves the counter to 1, so the surviving facade can be told by its state as well as by
        // reference; a new one would start at 0.
        yard.Ads.PauseMenuAds();
        yard.CloseEarly();

        // Each load builds the run-long objects again and then runs a few frames, in which the
        // surplus copies have to go.
        yard.LoadOtherScene();
        yard.LoadOtherScene();

        Assert.Same(ads, AdsLoader.instance);
        Assert.Same(primary, PrimaryNetworkAds.instance);
        Assert.Same(receiver, OnRewardedComplete.instance);
        Assert.Equal(1, ads.pauseCounter);
        Assert.Single(EngineObject.FindObjectsOfType<AdsLoader>());
        Assert.Single(EngineObject.FindObjectsOfType<PrimaryNetworkAds>());
        Assert.Single(EngineObject.FindObjectsOfType<UAnalytical>());
    }
}
