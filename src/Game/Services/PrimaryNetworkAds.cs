using Tovrin.Engine;
using Tovrin.Sdks.Ads.Primary;

namespace Tovrin.Game.Services;

/// <summary>
/// Drives the primary ad network: one banner (loaded hidden at start, moved and shown on request),
/// interstitials and the network's shared rewarded video. Each kind is loaded ahead of use and again
/// after every show; a request that finds nothing loaded goes on to the next network of its chain.
/// </summary>
public sealed partial class PrimaryNetworkAds : Behaviour
{
    private static readonly RuntimeLocal<PrimaryNetworkAds> registered = new();

    private BannerView? bannerView;
    private InterstitialAd? interstitial;
    private RewardBasedVideoAd? rewardBasedVideo;
    // Built once and reused for every load: plain requests, without keywords or test devices.
    private readonly AdRequest request_reward = new();
    private readonly AdRequest request_Inter = new();
    private readonly AdRequest request_Banner = new();
    private string rewardedUnitId = "";

    /// <summary>The banner, once the network has been set up.</summary>
    public BannerView? banner => bannerView;

    /// <summary>The registered manager; the first one started wins.</summary>
    public static PrimaryNetworkAds? instance => registered.Value is { IsDestroyed: false } live ? live : null;

    protected override void Start()
    {
        // A later copy removes its object but still finishes its start (and cleans up after itself when it goes).
        if (instance == null) registered.Value = this;
        else Destroy(gameObject);

        if (!AdGates.SetsUpNetworks(nameof(PrimaryNetworkAds))) return;
        var ids = AdIds._instance;
        if (ids == null)
        {
            Debug.LogError("PrimaryNetworkAds: no ad ids are registered; the primary network stays off.");
            return;
        }
        PrimaryNetwork.Initialize(ids.PrimaryNetworkAppId);

        rewardBasedVideo = RewardBasedVideoAd.Instance;
        SubscribeRewarded(rewardBasedVideo);
        rewardedUnitId = ids.PrimaryNetworkRewardedVideoId;

        interstitial = new InterstitialAd(ids.PrimaryNetworkInterstitialId);
        SubscribeInterstitial(interstitial);

        bannerView = new BannerView(ids.PrimaryNetworkBannerId, AdSize.Banner, AdPosition.Bottom);
        SubscribeBanner(bannerView);
        bannerView.LoadAd(request_Banner);
        bannerView.Hide();

        RequestRewardBasedVideo();
        RequestInterstitial();
    }

    protected override void OnDestroy()
    {
        if (rewardBasedVideo != null) UnsubscribeRewarded(rewardBasedVideo);
        if (registered.Value == this) return;
        // A copy's own banner and interstitial go with it; the registered ones stay.
        bannerView?.Destroy();
        interstitial?.Destroy();
    }

    /// <summary>Shows a loaded interstitial, or hands the request to the backup network.</summary>
    public void ShowInterstitial()
    {
        if (interstitial != null && interstitial.IsLoaded())
        {
            interstitial.Show();
            RequestInterstitial();
            return;
        }
        RequestInterstitial();
        AdsLoader.instance?.ShowBackupNetworkInterstitialAd();
        Debug.Log("Interstitial is not ready yet");
    }

    /// <summary>Shows a loaded rewarded video, or hands the request to the video network.</summary>
    public void ShowRewardBasedVideo()
    {
        if (rewardBasedVideo != null && rewardBasedVideo.IsLoaded())
        {
            rewardBasedVideo.Show();
            RequestRewardBasedVideo();
            return;
        }
        RequestRewardBasedVideo();
        AdsLoader.instance?.ShowVideoNetwork_RewardedVideo();
        Debug.Log("Reward based video ad is not ready yet");
    }

    private void RequestRewardBasedVideo() => rewardBasedVideo?.LoadAd(request_reward, rewardedUnitId);

    private void RequestInterstitial()
    {
        if (interstitial == null) return;
        interstitial.Destroy();
        interstitial.LoadAd(request_Inter);
    }
}
