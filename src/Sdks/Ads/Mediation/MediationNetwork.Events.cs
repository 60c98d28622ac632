/*
 * Offers the mediation network's events as static members whose accessors pass each handler on to
 * the MediationEvents object of the current state. Nothing is stored here, and subscribing creates
 * the state when there is none yet. Handlers can therefore be added before Init, which keeps the
 * same state and so keeps them.
 */
namespace Tovrin.Sdks.Ads.Mediation;

// The twenty events. Each run keeps its own handlers, so one test's subscriptions never reach the next.
public static partial class MediationNetwork
{
    /// <summary>
    /// Looked up at each use, so a handler is added to or removed from whichever run is current at
    /// that moment.
    /// </summary>
    private static MediationEvents Events => State.Events;

    /// <summary>
    /// Tells that the ad has loaded, not that it can be seen; the strip waits for DisplayBanner.
    /// </summary>
    public static event Action? BannerAdLoadedEvent
    {
        add => Events.BannerAdLoaded += value;
        remove => Events.BannerAdLoaded -= value;
    }

    /// <summary>
    /// The text is the refusal, such as "the network is not initialized", or "No fill" when the
    /// roll fails.
    /// </summary>
    public static event Action<string>? BannerAdLoadFailedEvent
    {
        add => Events.BannerAdLoadFailed += value;
        remove => Events.BannerAdLoadFailed -= value;
    }

    /// <summary>
    /// One click raises four events in turn: clicked, screen presented, left application, screen
    /// dismissed.
    /// </summary>
    public static event Action? BannerAdClickedEvent
    {
        add => Events.BannerAdClicked += value;
        remove => Events.BannerAdClicked -= value;
    }

    public static event Action? BannerAdScreenPresentedEvent
    {
        add => Events.BannerAdScreenPresented += value;
        remove => Events.BannerAdScreenPresented -= value;
    }

    public static event Action? BannerAdScreenDismissedEvent
    {
        add => Events.BannerAdScreenDismissed += value;
        remove => Events.BannerAdScreenDismissed -= value;
    }

    public static event Action? BannerAdLeftApplicationEvent
    {
        add => Events.BannerAdLeftApplication += value;
        remove => Events.BannerAdLeftApplication -= value;
    }

    /// <summary>
    /// Raised again when LoadInterstitial is called with an ad already loaded, since the unit then
    /// reports its ad a second time.
    /// </summary>
    public static event Action? InterstitialAdReadyEvent
    {
        add => Events.InterstitialAdReady += value;
        remove => Events.InterstitialAdReady -= value;
    }

    public static event Action<string>? InterstitialAdLoadFailedEvent
    {
        add => Events.InterstitialAdLoadFailed += value;
        remove => Events.InterstitialAdLoadFailed -= value;
    }

    /// <summary>
    /// Follows InterstitialAdOpenedEvent directly, in the same callback.
    /// </summary>
    public static event Action? InterstitialAdShowSucceededEvent
    {
        add => Events.InterstitialAdShowSucceeded += value;
        remove => Events.InterstitialAdShowSucceeded -= value;
    }

    /// <summary>
    /// Raised by ShowInterstitial itself, with a reason such as "no ad is loaded".
    /// </summary>
    public static event Action<string>? InterstitialAdShowFailedEvent
    {
        add => Events.InterstitialAdShowFailed += value;
        remove => Events.InterstitialAdShowFailed -= value;
    }

    public static event Action? InterstitialAdClickedEvent
    {
        add => Events.InterstitialAdClicked += value;
        remove => Events.InterstitialAdClicked -= value;
    }

    public static event Action? InterstitialAdOpenedEvent
    {
        add => Events.InterstitialAdOpened += value;
        remove => Events.InterstitialAdOpened -= value;
    }

    public static event Action? InterstitialAdClosedEvent
    {
        add => Events.InterstitialAdClosed += value;
        remove => Events.InterstitialAdClosed -= value;
    }

    /// <summary>
    /// Comes after the availability event with false and before the started event.
    /// </summary>
    public static event Action? RewardedVideoAdOpenedEvent
    {
        add => Events.RewardedVideoAdOpened += value;
        remove => Events.RewardedVideoAdOpened -= value;
    }

    /// <summary>
    /// Raised for a video closed early as well as one watched to its end; the next load has been
    /// requested by then.
    /// </summary>
    public static event Action? RewardedVideoAdClosedEvent
    {
        add => Events.RewardedVideoAdClosed += value;
        remove => Events.RewardedVideoAdClosed -= value;
    }

    /// <summary>
    /// A failed load raises nothing here, so handlers hear only of a video that has loaded or has
    /// just been opened.
    /// </summary>
    public static event Action<bool>? RewardedVideoAvailabilityChangedEvent
    {
        add => Events.RewardedVideoAvailabilityChanged += value;
        remove => Events.RewardedVideoAvailabilityChanged -= value;
    }

    public static event Action? RewardedVideoAdStartedEvent
    {
        add => Events.RewardedVideoAdStarted += value;
        remove => Events.RewardedVideoAdStarted -= value;
    }

    public static event Action? RewardedVideoAdEndedEvent
    {
        add => Events.RewardedVideoAdEnded += value;
        remove => Events.RewardedVideoAdEnded -= value;
    }

    /// <summary>
    /// Carries the placement passed to ShowRewardedVideo, not an amount or a reward type.
    /// </summary>
    public static event Action<string>? RewardedVideoAdRewardedEvent
    {
        add => Events.RewardedVideoAdRewarded += value;
        remove => Events.RewardedVideoAdRewarded -= value;
    }

    /// <summary>
    /// Covers failed shows only. A rewarded video that fails to load is logged and requested again
    /// without an event.
    /// </summary>
    public static event Action<string>? RewardedVideoAdShowFailedEvent
    {
        add => Events.RewardedVideoAdShowFailed += value;
        remove => Events.RewardedVideoAdShowFailed -= value;
    }
}
