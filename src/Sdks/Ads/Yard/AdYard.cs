/*
 * Starts four ad networks and turns button numbers into calls on them. Start subscribes Heard to
 * the networks' events and asks for the first ads; later the private Show helper asks for a
 * replacement whenever it runs. Action returns delegates that read banner and interstitial only
 * when they run, so it may be called before Start, but those delegates must run after it. Numbers
 * outside 0 to 8 toggle the pause.
 */
using Tovrin.Engine;
using Tovrin.Engine.UI;
using Tovrin.Sdks.Ads.Backup;
using Tovrin.Sdks.Ads.Mediation;
using Tovrin.Sdks.Ads.Primary;
using Tovrin.Sdks.Ads.Video;

namespace Tovrin.Sdks.Ads.Yard;

/// <summary>The ad yard's workings: it starts the four networks from ads.json, keeps them loaded and lists what they report.</summary>
internal sealed partial class AdYard : Behaviour
{
    private readonly AdRequest request = new();
    private BannerView banner = null!;
    private InterstitialAd interstitial = null!;
    /// <summary>
    /// The position the next banner press will apply, not the current one. The banner is built with
    /// it too, so the first press sets Top again and the second one moves the banner.
    /// </summary>
    private AdPosition position = AdPosition.Top;

    /// <summary>
    /// Heard writes here, so it has to be set before the first network event or button press.
    /// </summary>
    public Text Events { get; set; } = null!;

    protected override void Start()
    {
        var config = AdsConfig.Load(AdsConfig.DefaultPath);
        AdSimulation.Configure(config);

        PrimaryNetwork.Initialize(config.PrimaryNetworkAppId);
        banner = new BannerView(config.PrimaryNetworkBannerId, AdSize.Banner, position);
        // Handlers go on before LoadAd, so an answer that comes quickly is still listed.
        banner.OnAdLoaded += () => Heard("primary banner loaded");
        banner.OnAdFailedToLoad += m => Heard("primary banner failed: " + m);
        banner.LoadAd(request);
        interstitial = new InterstitialAd(config.PrimaryNetworkInterstitialId);
        interstitial.OnAdLoaded += () => Heard("primary interstitial loaded");
        interstitial.OnAdFailedToLoad += m => Heard("primary interstitial failed: " + m);
        interstitial.OnAdClosed += () => Heard("primary interstitial closed");
        interstitial.LoadAd(request);
        var video = RewardBasedVideoAd.Instance;
        video.OnAdLoaded += () => Heard("primary rewarded loaded");
        video.OnAdFailedToLoad += m => Heard("primary rewarded failed: " + m);
        video.OnAdRewarded += r => Heard($"primary rewarded: {r.Amount} {r.Type}");
        video.OnAdClosed += () => Heard("primary rewarded closed");
        video.LoadAd(request, config.PrimaryNetworkRewardedVideoId);

        // No load call follows: a video placement loads again by itself after a close or a failed
        // load, and results reach Heard through the callback given to VideoNetwork.Show.
        VideoNetwork.Initialize(config.VideoNetworkGameId, testMode: false);

        BackupNetwork.SetSdkKey(config.BackupNetworkSdkKey);
        BackupNetwork.Initialize();
        // Set before the two preloads, so that their events reach the list.
        BackupNetwork.SetEventReceiver(e => Heard("backup: " + e));
        BackupNetwork.PreloadInterstitial();
        BackupNetwork.LoadIncentivized();

        MediationNetwork.InterstitialAdReadyEvent += () => Heard("mediation interstitial ready");
        MediationNetwork.InterstitialAdClosedEvent += () => Heard("mediation interstitial closed");
        MediationNetwork.RewardedVideoAvailabilityChangedEvent += a => Heard("mediation rewarded available: " + a);
        MediationNetwork.RewardedVideoAdRewardedEvent += p => Heard("mediation rewarded: " + p);
        MediationNetwork.Init(config.MediationNetworkAppKey, MediationAdUnit.Interstitial, MediationAdUnit.RewardedVideo);
        MediationNetwork.LoadInterstitial();
    }

    /// <summary>What the yard's button number <paramref name="index"/> does.</summary>
    public Action Action(int index) => index switch
    {
        0 => NextBannerPosition,
        1 => () => Show(interstitial.IsLoaded(), interstitial.Show, () => interstitial.LoadAd(request)),
        2 => () => Show(RewardBasedVideoAd.Instance.IsLoaded(), RewardBasedVideoAd.Instance.Show, () => RewardBasedVideoAd.Instance.LoadAd(request, "")),
        3 => () => VideoNetwork.Show(VideoNetwork.VideoPlacement, r => Heard("video network video: " + r)),
        4 => () => VideoNetwork.Show(VideoNetwork.RewardedPlacement, r => Heard("video network rewarded: " + r)),
        5 => () => Show(BackupNetwork.IsInterstitialPreloaded(), BackupNetwork.ShowInterstitial, BackupNetwork.PreloadInterstitial),
        6 => () => Show(BackupNetwork.IsIncentivizedReady(), BackupNetwork.ShowIncentivized, BackupNetwork.LoadIncentivized),
        7 => () => Show(MediationNetwork.IsInterstitialReady(), MediationNetwork.ShowInterstitial, MediationNetwork.LoadInterstitial),
        8 => () => MediationNetwork.ShowRewardedVideo(),
        _ => TogglePause,
    };

    private void NextBannerPosition()
    {
        banner.SetPosition(position);
        banner.Show();
        Heard("banner at " + position);
        // Advances after use and wraps at seven values: 5 becomes 6, then 6 becomes (6 + 1) % 7 =
        // 0.
        position = (AdPosition)(((int)position + 1) % 7);
    }

    // Shows a ready ad and asks for the next one at once, as the game's managers do.
    private void Show(bool ready, Action show, Action loadNext)
    {
        if (!ready) Heard("nothing ready yet");
        else show();
        // Runs on both branches, so a press with nothing ready also asks for an ad again.
        loadNext();
    }

    private void TogglePause()
    {
        // A positive scale becomes 0 and anything else becomes 1, so a scale of 0.5 comes back as
        // 1 after two presses.
        Time.timeScale = Time.timeScale > 0f ? 0f : 1f;
        Heard(Time.timeScale > 0f ? "game running" : "game paused (time scale 0)");
    }
}
