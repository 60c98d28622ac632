using Tovrin.Engine;
using Tovrin.Sdks.Ads;
using Tovrin.Sdks.Ads.Primary;

namespace Tovrin.Game.Services;

/// <summary>
/// A stand-alone entry to the primary network for scene bindings: a banner, interstitials and a
/// rewarded video that pays on every earned reward. Nothing in the game calls it; its ids come from
/// ads.json like every other ad id.
/// </summary>
public sealed class PackageManager : Behaviour
{
    public const string ObjectName = "PackageManager";

    public string PRIMARY_NETWORK_ANDROID_APP_ID = "";
    public string PRIMARY_NETWORK_ANDROID_BANNER_ID = "";
    public string PRIMARY_NETWORK_ANDROID_INTERSTITIAL_ID = "";
    public string PRIMARY_NETWORK_ANDROID_REWARDED_VIDEO_ID = "";
    public BannerInterstitialAds? ads;
    public RewardedVideoAd? rewardedAds;

    private static readonly RuntimeLocal<PackageManager> registered = new();

    /// <summary>The first manager created; a later one stays, unregistered.</summary>
    public static PackageManager? instance => registered.Value;

    /// <summary>A root object with the manager, its banner and interstitial driver and its rewarded video, ids from <paramref name="config"/>.</summary>
    public static GameObject Create(AdsConfig config)
    {
        var go = new GameObject(ObjectName);
        var manager = go.AddComponent<PackageManager>();
        manager.PRIMARY_NETWORK_ANDROID_APP_ID = config.PackageAppId;
        manager.PRIMARY_NETWORK_ANDROID_BANNER_ID = config.PackageBannerId;
        manager.PRIMARY_NETWORK_ANDROID_INTERSTITIAL_ID = config.PackageInterstitialId;
        manager.PRIMARY_NETWORK_ANDROID_REWARDED_VIDEO_ID = config.PackageRewardedVideoId;
        manager.ads = go.AddComponent<BannerInterstitialAds>();
        manager.rewardedAds = go.AddComponent<RewardedVideoAd>();
        manager.rewardedAds.rewardPlayer = go.AddComponent<RewardPlayer>();
        manager.rewardedAds.appId = config.RewardedAdAppId;
        manager.rewardedAds.adUnitId = config.RewardedAdUnitId;
        return go;
    }

    protected override void Awake()
    {
        registered.Value ??= this;
        DontDestroyOnLoad(gameObject);
    }

    public void ShowBannerAd_Bottom() => ads?.showBanner(AdPosition.Bottom);

    public void ShowBannerAd_Top() => ads?.showBanner(AdPosition.Top);

    public void HideBannerAd() => ads?.hideBanner();

    public void ShowInterstitial() => ads?.showInterstitial();

    public void ShowRewardedVideo() => rewardedAds?.ShowRewardedAd();

    public void RequestRewardedVideo() => rewardedAds?.CreateAndLoadRewardedAd();
}
