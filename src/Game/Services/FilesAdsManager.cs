using Tovrin.Engine;
using Tovrin.Engine.UI;
using Tovrin.Game.State;
using Tovrin.Sdks.Ads.Mediation;

namespace Tovrin.Game.Services;

/// <summary>
/// Drives the mediation ad network: interstitials (handing over to the video network's "video"
/// placement when none is ready) and rewarded videos, the end of the rewarded chain. Its rewarded
/// videos never pay: when none is available the free-cash offer tells the player so.
/// </summary>
public sealed partial class FilesAdsManager : Behaviour
{
    public const string NoVideoToast = "Sorry! No Video Available.";

    private static readonly RuntimeLocal<FilesAdsManager> registered = new();

    /// <summary>True once the network has reported a loaded banner, until the banner is destroyed.</summary>
    private bool _isBannerAvailable;

    /// <summary>The registered manager; the first one created wins, a later copy removes itself and does nothing.</summary>
    public static FilesAdsManager? instance => registered.Value is { IsDestroyed: false } live ? live : null;

    protected override void Awake()
    {
        if (instance == null) registered.Value = this;
        else Destroy(gameObject);
    }

    protected override void OnEnable() => Subscribe();

    protected override void OnDisable() => Unsubscribe();

    protected override void Start()
    {
        if (!AdGates.SetsUpNetworks(nameof(FilesAdsManager))) return;
        MediationNetwork.Init(AdIds._instance?.MediationNetworkAppKey ?? "", MediationAdUnit.Interstitial, MediationAdUnit.RewardedVideo);
        LoadBanner();
        MediationNetwork.LoadInterstitial();
    }

    protected override void OnApplicationPause(bool paused) => MediationNetwork.OnApplicationPause(paused);

    public void showInterstitialAd()
    {
        if (MediationNetwork.IsInterstitialReady())
        {
            MediationNetwork.ShowInterstitial();
            return;
        }
        MediationNetwork.LoadInterstitial();
        AdsLoader.instance?.ShowVideoNetwork_VideoAd();
    }

    /// <summary>Shows an available rewarded video; with none, the free-cash offer says there is no video.</summary>
    public void showRewardedVideoAd()
    {
        if (MediationNetwork.IsRewardedVideoAvailable())
        {
            MediationNetwork.ShowRewardedVideo();
            return;
        }
        Debug.Log("FilesAdsManager --> showRewardedVideoAdOrvex() no rewarded available");
        if (Settings.GetString(SettingsKeys.IsFreeCash, "") == AdsLoader.FreeCashYes) Toast.Show(NoVideoToast);
    }

    /// <summary>The mediation network's banner; nothing in the game shows it.</summary>
    public void showBannerAd()
    {
        if (_isBannerAvailable) MediationNetwork.DisplayBanner();
        else LoadBanner();
    }

    public void hideBannerAd() => MediationNetwork.HideBanner();

    public void destroyBannerAd()
    {
        MediationNetwork.DestroyBanner();
        _isBannerAvailable = false;
    }

    private static void LoadBanner() => MediationNetwork.LoadBanner(MediationBannerSize.SmartAdaptive, MediationBannerPosition.Bottom);
}
