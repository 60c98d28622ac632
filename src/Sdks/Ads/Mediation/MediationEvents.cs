/*
 * Stores the subscribed handlers as one delegate field per event, null until something subscribes.
 * The event accessors of MediationNetwork add and remove handlers here, and MediationNetwork and
 * MediationNetworkState read the fields when they raise an event.
 */
namespace Tovrin.Sdks.Ads.Mediation;

/// <summary>The game's handlers of the mediation network's twenty events, for one run.</summary>
internal sealed class MediationEvents
{
    public Action? BannerAdLoaded;
    public Action<string>? BannerAdLoadFailed;
    public Action? BannerAdClicked;
    public Action? BannerAdScreenPresented;
    public Action? BannerAdScreenDismissed;
    public Action? BannerAdLeftApplication;
    public Action? InterstitialAdReady;
    public Action<string>? InterstitialAdLoadFailed;
    public Action? InterstitialAdShowSucceeded;
    public Action<string>? InterstitialAdShowFailed;
    public Action? InterstitialAdClicked;
    public Action? InterstitialAdOpened;
    public Action? InterstitialAdClosed;
    public Action? RewardedVideoAdOpened;
    public Action? RewardedVideoAdClosed;
    /// <summary>
    /// Gets true when a load fills and false when the video opens.
    /// </summary>
    public Action<bool>? RewardedVideoAvailabilityChanged;
    public Action? RewardedVideoAdStarted;
    public Action? RewardedVideoAdEnded;
    /// <summary>
    /// The text is the placement name, while the failure events carry a reason.
    /// </summary>
    public Action<string>? RewardedVideoAdRewarded;
    public Action<string>? RewardedVideoAdShowFailed;
}
