/*
 * Connects the manager to the mediation network's static events and handles what they report.
 * OnEnable calls Subscribe and OnDisable calls Unsubscribe, so the handlers are attached only
 * while the component is enabled. Two handlers do more than log: the banner one sets the flag that
 * showBannerAd reads, and the interstitial one requests the next ad after a close. The show
 * methods do not wait for these events; they ask the network, or read that flag, at the moment of
 * the call.
 */
using Tovrin.Engine;
using Tovrin.Sdks.Ads.Mediation;

namespace Tovrin.Game.Services;

public sealed partial class FilesAdsManager
{
    // Twenty network events, each written to the log; a loaded banner is remembered, a closed
    // interstitial is replaced, and an earned reward pays nothing.

    private void Subscribe()
    {
        // The events belong to the network class, not to this object, so they keep a reference to
        // the manager through its one instance handler until Unsubscribe runs.
        MediationNetwork.BannerAdLoadedEvent += BannerAdLoadedEvent;
        MediationNetwork.BannerAdLoadFailedEvent += BannerAdLoadFailedEvent;
        MediationNetwork.BannerAdClickedEvent += BannerAdClickedEvent;
        MediationNetwork.BannerAdScreenPresentedEvent += BannerAdScreenPresentedEvent;
        MediationNetwork.BannerAdScreenDismissedEvent += BannerAdScreenDismissedEvent;
        MediationNetwork.BannerAdLeftApplicationEvent += BannerAdLeftApplicationEvent;
        MediationNetwork.InterstitialAdReadyEvent += InterstitialAdReadyEvent;
        MediationNetwork.InterstitialAdLoadFailedEvent += InterstitialAdLoadFailedEvent;
        MediationNetwork.InterstitialAdShowSucceededEvent += InterstitialAdShowSucceededEvent;
        MediationNetwork.InterstitialAdShowFailedEvent += InterstitialAdShowFailedEvent;
        MediationNetwork.InterstitialAdClickedEvent += InterstitialAdClickedEvent;
        MediationNetwork.InterstitialAdOpenedEvent += InterstitialAdOpenedEvent;
        MediationNetwork.InterstitialAdClosedEvent += InterstitialAdClosedEvent;
        MediationNetwork.RewardedVideoAdOpenedEvent += RewardedVideoAdOpenedEvent;
        MediationNetwork.RewardedVideoAdClosedEvent += RewardedVideoAdClosedEvent;
        MediationNetwork.RewardedVideoAvailabilityChangedEvent += RewardedVideoAvailabilityChangedEvent;
        MediationNetwork.RewardedVideoAdStartedEvent += RewardedVideoAdStartedEvent;
        MediationNetwork.RewardedVideoAdEndedEvent += RewardedVideoAdEndedEvent;
        MediationNetwork.RewardedVideoAdRewardedEvent += RewardedVideoAdRewardedEvent;
        MediationNetwork.RewardedVideoAdShowFailedEvent += RewardedVideoAdShowFailedEvent;
    }

    /// <summary>
    /// Mirrors Subscribe entry for entry: an event added there needs its removal here, or disabling
    /// and enabling the manager once would leave two copies of that handler and log each event
    /// twice.
    /// </summary>
    private void Unsubscribe()
    {
        MediationNetwork.BannerAdLoadedEvent -= BannerAdLoadedEvent;
        MediationNetwork.BannerAdLoadFailedEvent -= BannerAdLoadFailedEvent;
        MediationNetwork.BannerAdClickedEvent -= BannerAdClickedEvent;
        MediationNetwork.BannerAdScreenPresentedEvent -= BannerAdScreenPresentedEvent;
        MediationNetwork.BannerAdScreenDismissedEvent -= BannerAdScreenDismissedEvent;
        MediationNetwork.BannerAdLeftApplicationEvent -= BannerAdLeftApplicationEvent;
        MediationNetwork.InterstitialAdReadyEvent -= InterstitialAdReadyEvent;
        MediationNetwork.InterstitialAdLoadFailedEvent -= InterstitialAdLoadFailedEvent;
        MediationNetwork.InterstitialAdShowSucceededEvent -= InterstitialAdShowSucceededEvent;
        MediationNetwork.InterstitialAdShowFailedEvent -= InterstitialAdShowFailedEvent;
        MediationNetwork.InterstitialAdClickedEvent -= InterstitialAdClickedEvent;
        MediationNetwork.InterstitialAdOpenedEvent -= InterstitialAdOpenedEvent;
        MediationNetwork.InterstitialAdClosedEvent -= InterstitialAdClosedEvent;
        MediationNetwork.RewardedVideoAdOpenedEvent -= RewardedVideoAdOpenedEvent;
        MediationNetwork.RewardedVideoAdClosedEvent -= RewardedVideoAdClosedEvent;
        MediationNetwork.RewardedVideoAvailabilityChangedEvent -= RewardedVideoAvailabilityChangedEvent;
        MediationNetwork.RewardedVideoAdStartedEvent -= RewardedVideoAdStartedEvent;
        MediationNetwork.RewardedVideoAdEndedEvent -= RewardedVideoAdEndedEvent;
        MediationNetwork.RewardedVideoAdRewardedEvent -= RewardedVideoAdRewardedEvent;
        MediationNetwork.RewardedVideoAdShowFailedEvent -= RewardedVideoAdShowFailedEvent;
    }

    private const string Callback = "FilesAdsManager --> Callback: ";
    /// <summary>
    /// Prefix of five banner callbacks; BannerAdLoadedEvent uses the other one, so a log search for
    /// a single prefix misses part of the banner's history.
    /// </summary>
    private const string BannerCallback = "OrvexAdsManager --> Callback: ";

    /// <summary>
    /// An instance method, unlike the other handlers, because it sets the manager's own flag. It
    /// does not display the banner: a showBannerAd call made before this event only starts a load,
    /// and a later call finds the flag set and displays it. destroyBannerAd clears the flag again.
    /// </summary>
    private void BannerAdLoadedEvent()
    {
        Debug.Log(Callback + "BannerAdLoadedEvent()");
        _isBannerAvailable = true;
    }

    /// <summary>
    /// Leaves _isBannerAvailable as it was; if no banner has loaded yet, the next showBannerAd call
    /// requests one again.
    /// </summary>
    private static void BannerAdLoadFailedEvent(string error) => Debug.Log(BannerCallback + "BannerAdLoadFailedEvent() error: " + error);

    private static void BannerAdClickedEvent() => Debug.Log(BannerCallback + "BannerAdClickedEvent()");

    private static void BannerAdScreenPresentedEvent() => Debug.Log(BannerCallback + "BannerAdScreenPresentedEvent()");

    private static void BannerAdScreenDismissedEvent() => Debug.Log(BannerCallback + "BannerAdScreenDismissedEvent()");

    private static void BannerAdLeftApplicationEvent() => Debug.Log(BannerCallback + "BannerAdLeftApplicationEvent()");

    private static void InterstitialAdReadyEvent() => Debug.Log(Callback + "InterstitialAdReadyEvent()");

    /// <summary>
    /// Starts no new load. The next showInterstitialAd call that finds nothing ready requests one
    /// and passes that request on to the video network.
    /// </summary>
    private static void InterstitialAdLoadFailedEvent(string error) => Debug.Log(Callback + "InterstitialAdLoadFailedEvent()");

    private static void InterstitialAdShowSucceededEvent() => Debug.Log(Callback + "InterstitialAdShowSucceededEvent()");

    private static void InterstitialAdShowFailedEvent(string error) => Debug.Log(Callback + "InterstitialAdShowFailedEvent() error: " + error);

    private static void InterstitialAdClickedEvent() => Debug.Log(Callback + "InterstitialAdClickedEvent()");

    private static void InterstitialAdOpenedEvent() => Debug.Log(Callback + "InterstitialAdOpenedEvent()");

    /// <summary>
    /// showInterstitialAd returns straight after showing, without requesting a replacement, so the
    /// next ad is loaded here. Without this call the following request would find nothing ready and
    /// fall through to the video network.
    /// </summary>
    private static void InterstitialAdClosedEvent()
    {
        Debug.Log(Callback + "InterstitialAdClosedEvent()");
        MediationNetwork.LoadInterstitial();
    }

    private static void RewardedVideoAdOpenedEvent() => Debug.Log(Callback + "RewardedVideoAdOpenedEvent()");

    private static void RewardedVideoAdClosedEvent() => Debug.Log(Callback + "RewardedVideoAdClosedEvent()");

    /// <summary>
    /// The value is only logged, for example as "available:True"; showRewardedVideoAd asks the
    /// network again instead of relying on a stored state.
    /// </summary>
    private static void RewardedVideoAvailabilityChangedEvent(bool available) =>
        Debug.Log(Callback + "RewardedVideoAvailabilityChangedEvent() available:" + (available ? "True" : "False"));

    private static void RewardedVideoAdStartedEvent() => Debug.Log(Callback + "RewardedVideoAdStartedEvent()");

    private static void RewardedVideoAdEndedEvent() => Debug.Log(Callback + "RewardedVideoAdEndedEvent()");

    /// <summary>
    /// Does not call OnRewardedComplete.GiveReward, so a pending free-cash flag keeps its value and
    /// the reward stays owed after this video.
    /// </summary>
    private static void RewardedVideoAdRewardedEvent(string placement) => Debug.Log(Callback + "RewardedVideoAdRewardedEvent() placement: " + placement);

    private static void RewardedVideoAdShowFailedEvent(string error) => Debug.Log(Callback + "RewardedVideoAdShowFailedEvent() error: " + error);
}
