/*
 * Drives simulated ad networks through their full-screen ads on a headless runtime and checks the
 * events they report. A test builds an SdksYard, subscribes to an ad, loads it, steps the fake
 * clock until it is ready and shows it. The open ad is then read from AdSimulation.Showing, which
 * the networks share, and is closed by code, click or key. Waits are counted in frames of a
 * sixtieth of a second, so 1.1 seconds means 66 frames and no real waiting.
 */
using Tovrin.Engine;
using Tovrin.Sdks.Ads;
using Tovrin.Sdks.Ads.Backup;
using Tovrin.Sdks.Ads.Mediation;
using Tovrin.Sdks.Ads.Primary;
using Tovrin.Sdks.Ads.Video;

namespace Tovrin.Sdks.Tests;

public sealed class SdksFullScreenTests
{
    // Each network's rewarded video, loaded and shown; what it reports goes to one list.
    public static TheoryData<string, bool, string[]> RewardedCases => new()
    {
        { "primary", true, ["opening", "started", "rewarded coins 1", "closed"] },
        { "primary", false, ["opening", "started", "closed"] },
        { "video", true, ["Finished"] },
        { "video", false, ["Skipped"] },
        { "backup", true, ["INCENTIVIZED_SHOWN", "REWARDAPPROVEDINFO|1|coins", "INCENTIVIZED_CLOSED"] },
        { "backup", false, ["INCENTIVIZED_SHOWN", "INCENTIVIZED_SKIPPED"] },
        { "mediation", true, ["opened", "started", "ended", "rewarded DefaultRewardedVideo", "closed"] },
        { "mediation", false, ["opened", "started", "closed"] },
    };

    [Theory]
    [MemberData(nameof(RewardedCases))]
    public void A_rewarded_video_pays_only_when_watched_to_the_end(string network, bool watchToEnd, string[] expected)
    {
        using var yard = new SdksYard();
        var heard = new List<string>();
        var show = Prepare(network, heard);
        // Two seconds are 120 frames, enough for each network here to finish loading. Clearing the
        // list afterwards drops what was reported during loading, so only the show is compared.
        yard.Advance(2f);
        heard.Clear();
        Time.timeScale = 0f;   // the pause menu's time scale: the video still runs

        show();
        var screen = AdSimulation.Showing;
        Assert.NotNull(screen);
        Assert.Equal(network, screen.network);
        Assert.Equal(AdScreenKind.Rewarded, screen.kind);
        // 5.2 seconds are 312 frames and reach the end of the video; 2 seconds are 120 frames and
        // stop short of it. The screen may be closed in both cases, so canClose alone does not
        // mean the reward was earned.
        yard.Advance(watchToEnd ? 5.2f : 2f);
        Assert.Equal(watchToEnd, screen.watched);
        Assert.True(screen.canClose);
        screen.Close();

        // Load and availability messages can also arrive after the list was cleared. They are
        // dropped by prefix, which leaves the order of the show's own events to compare.
        Assert.Equal(expected, heard.Where(e => !e.StartsWith("INCENTIVIZED_LOADED") && !e.StartsWith("available")).ToArray());
        Assert.Null(AdSimulation.Showing);
    }

    /// <summary>
    /// Wires the network's events to the list as text, starts loading and returns the action that
    /// shows the ad. The caller must run the clock before calling that action. A name without its
    /// own case is set up as mediation, and the check on screen.network then catches it.
    /// </summary>
    private static Action Prepare(string network, List<string> heard)
    {
        switch (network)
        {
            case "primary":
                var video = RewardBasedVideoAd.Instance;
                video.OnAdOpening += () => heard.Add("opening");
                video.OnAdStarted += () => heard.Add("started");
                video.OnAdRewarded += r => heard.Add($"rewarded {r.Type} {r.Amount}");
                video.OnAdClosed += () => heard.Add("closed");
                video.LoadAd(new AdRequest(), "unit");
                return video.Show;
            case "video":
                VideoNetwork.Initialize("game", testMode: false);
                // The outcome comes through the callback passed to Show, so this network adds a
                // single entry, the name of the result.
                return () => VideoNetwork.Show(VideoNetwork.RewardedPlacement, result => heard.Add(result.ToString()));
            case "backup":
                BackupNetwork.SetSdkKey(new string('k', BackupNetwork.SdkKeyLength));
                BackupNetwork.Initialize();
                // One receiver gets the network's messages as ready-made strings, with the
                // reward's amount and type joined by bars. It is set before loading starts so that
                // no later message is missed.
                BackupNetwork.SetEventReceiver(heard.Add);
                BackupNetwork.LoadIncentivized();
                return BackupNetwork.ShowIncentivized;
            default:
                MediationNetwork.RewardedVideoAdOpenedEvent += () => heard.Add("opened");
                MediationNetwork.RewardedVideoAdStartedEvent += () => heard.Add("started");
                MediationNetwork.RewardedVideoAdEndedEvent += () => heard.Add("ended");
                MediationNetwork.RewardedVideoAdRewardedEvent += placement => heard.Add("rewarded " + placement);
                MediationNetwork.RewardedVideoAdClosedEvent += () => heard.Add("closed");
                // Handlers are attached before Init, so availability changes that follow from it
                // are heard too. The test filters these entries out by their "available" prefix.
                MediationNetwork.RewardedVideoAvailabilityChangedEvent += available => heard.Add("available " + available);
                MediationNetwork.Init("key", MediationAdUnit.Interstitial, MediationAdUnit.RewardedVideo);
                return () => MediationNetwork.ShowRewardedVideo();
        }
    }

    [Fact]
    public void An_interstitial_shows_its_close_button_after_a_moment_and_closing_it_raises_closed()
    {
        using var yard = new SdksYard();
        var counter = yard.GameButton();
        var ad = new InterstitialAd("unit");
        var heard = new List<string>();
        ad.OnAdOpening += () => heard.Add("opening");
        ad.OnAdClosed += () => heard.Add("closed");
        ad.LoadAd(new AdRequest());
        yard.Advance(1.1f);

        ad.Show();
        var screen = AdSimulation.Showing!;
        Assert.Equal(AdScreenKind.Interstitial, screen.kind);
        // A single frame is still inside the close delay. Find returns inactive objects as well,
        // so the button is tested with activeInHierarchy and not for null.
        yard.Frame();
        Assert.False(screen.canClose);
        Assert.False(yard.Runtime.Find("Close")!.activeInHierarchy);

        // The press lands on the ad, not on the game's button under it.
        yard.Input.Click(yard.Runtime.Find("Tagline")!);
        Assert.Equal(0, counter());

        // The wait is read from the simulation's settings, so the test follows a changed delay.
        // The frames already run since Show count towards it.
        yard.Advance(AdSimulation.Primary.closeDelaySeconds);
        Assert.True(screen.canClose);
        yard.Input.Click(yard.Runtime.Find("Close")!);

        Assert.Equal(["opening", "closed"], heard);
        Assert.Null(AdSimulation.Showing);
        // The closed screen is only deactivated and can still be found. The click that follows
        // proves it no longer covers the game's button: the count goes from 0 to 1.
        Assert.False(yard.Runtime.Find("AdScreen")!.activeSelf);
        yard.Input.Click(yard.Runtime.Find("GameButton")!);
        Assert.Equal(1, counter());
    }

    [Fact]
    public void The_back_key_closes_the_ad_once_it_may_close_and_the_game_under_it_never_sees_the_key()
    {
        using var yard = new SdksYard();
        var probe = new GameObject("Menu").AddComponent<SdksBackKeyProbe>();
        var ad = new InterstitialAd("unit");
        int closed = 0;
        ad.OnAdClosed += () => closed++;
        ad.LoadAd(new AdRequest());
        yard.Advance(1.1f);
        ad.Show();

        yard.Input.Hold(Key.Escape, 0.2f);   // too early: the close button is not up yet
        Assert.NotNull(AdSimulation.Showing);
        yard.Advance(1.5f);
        yard.Input.Hold(Key.Escape, 0.5f);   // held for a while after the ad has gone

        Assert.Equal(1, closed);
        Assert.Null(AdSimulation.Showing);
        // The ad closes early in the half-second hold, while the key is still down. The rest of
        // that same press must stay hidden from the game, which gets the key back only with a new
        // press.
        Assert.Equal(0, probe.presses);
        yard.Input.Hold(Key.Escape, 0.1f);   // with no ad up, the game has its key back
        Assert.Equal(1, probe.presses);
    }

    [Fact]
    public void A_second_ad_does_not_open_over_the_first_and_the_first_survives_a_scene_load()
    {
        using var yard = new SdksYard();
        var interstitial = new InterstitialAd("unit");
        var rewarded = new RewardedAd("unit");
        string? refused = null;
        rewarded.OnAdFailedToShow += reason => refused = reason;
        interstitial.LoadAd(new AdRequest());
        rewarded.LoadAd(new AdRequest());
        yard.Advance(1.1f);

        interstitial.Show();
        // The refused Show reports its reason through OnAdFailedToShow before returning, and the
        // rewarded ad stays loaded, so a refusal does not use it up.
        rewarded.Show();
        Assert.Equal("a primary ad is already on the screen", refused);
        Assert.True(rewarded.IsLoaded());

        // The screen must outlive the scene it was opened in. The two seconds after the load also
        // take it past its close delay, so the click on Close can work.
        yard.Runtime.LoadSceneNow("Second");
        yard.Advance(2f);
        Assert.NotNull(AdSimulation.Showing);
        Assert.True(yard.Runtime.Find("AdScreen")!.activeInHierarchy);
        yard.Input.Click(yard.Runtime.Find("Close")!);
        Assert.Null(AdSimulation.Showing);
    }

    [Theory]
    [InlineData(true, "Finished")]
    [InlineData(false, "Skipped")]
    public void The_video_networks_plain_video_ends_finished_or_skipped_and_loads_the_next(bool watchToEnd, string result)
    {
        using var yard = new SdksYard();
        string? heard = null;
        Assert.False(VideoNetwork.IsReady());
        // Before Initialize there is nothing to show, and the callback gets Failed during the call
        // itself, with no frame run.
        VideoNetwork.Show(null, r => heard = r.ToString());
        Assert.Equal("Failed", heard);

        VideoNetwork.Initialize("game", testMode: true);
        yard.Advance(1.6f);
        Assert.True(VideoNetwork.isInitialized);
        Assert.True(VideoNetwork.IsReady(VideoNetwork.VideoPlacement));
        VideoNetwork.Show(VideoNetwork.VideoPlacement, r => heard = r.ToString());
        Assert.True(VideoNetwork.isShowing);
        Assert.Equal(AdScreenKind.Video, AdSimulation.Showing!.kind);
        Assert.True(AdSimulation.Showing.test);
        yard.Advance(watchToEnd ? 5.2f : 2f);
        AdSimulation.Showing!.Close();

        Assert.Equal(result, heard);
        Assert.False(VideoNetwork.isShowing);
        // The test asks for no new load: 66 frames after closing, the network has the next video
        // ready by itself.
        yard.Advance(1.1f);
        Assert.True(VideoNetwork.IsReady());
    }
}
