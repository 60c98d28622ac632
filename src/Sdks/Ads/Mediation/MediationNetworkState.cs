/*
 * Owns the ad units of the mediation network and turns their callbacks into the game's events.
 * Each callback finds out which unit is calling by reference and raises the matching handlers from
 * Events. The rewarded video runs in a loop: a failed load asks again after a pause, and closing
 * the video starts the next load. The banner is the one unit that is replaced, with a new strip
 * and unit for each NewBanner call.
 */
using System.Numerics;
using Tovrin.Engine;

namespace Tovrin.Sdks.Ads.Mediation;

/// <summary>
/// The mediation network of one run. Its rewarded video keeps itself loaded once the network is
/// initialized for it (and says when it comes and goes); interstitials and the banner load on request.
/// </summary>
internal sealed class MediationNetworkState : IAdListener
{
    /// <summary>Real seconds before an empty rewarded video is asked for again.</summary>
    public const float RetrySeconds = 10f;

    private AdBanner? banner;

    public MediationNetworkState()
    {
        Interstitial = new AdUnit(AdNetworkId.Mediation, AdFormat.Interstitial, "mediation interstitial", this);
        Rewarded = new AdUnit(AdNetworkId.Mediation, AdFormat.Rewarded, "mediation rewarded video", this);
    }

    public MediationEvents Events { get; } = new();

    public AdUnit Interstitial { get; }

    public AdUnit Rewarded { get; }

    public bool Initialized { get; set; }

    /// <summary>The placement named by the rewarded video on the screen.</summary>
    public string Placement { get; set; } = "";

    /// <summary>
    /// Null before the first NewBanner and after DestroyBanner, so callers must test it.
    /// </summary>
    public AdBanner? Banner => banner;

    public AdBanner NewBanner(MediationBannerPosition position)
    {
        // The old strip has to go first, since the field is about to lose the only reference kept
        // here.
        banner?.Destroy();
        // The vertical fraction counts from the bottom edge: 1 is the top of the window and 0 the
        // bottom.
        var anchor = position == MediationBannerPosition.Top ? new Vector2(0.5f, 1f) : new Vector2(0.5f, 0f);
        // A loaded banner waits for DisplayBanner, so loading one ahead of use covers nothing.
        banner = new AdBanner(new AdUnit(AdNetworkId.Mediation, AdFormat.Banner, "mediation banner", this), new Vector2(0f, 110f), anchor);
        return banner;
    }

    /// <summary>
    /// Clearing the field makes a second call do nothing and stops DisplayBanner from reaching a
    /// destroyed strip.
    /// </summary>
    public void DestroyBanner()
    {
        banner?.Destroy();
        banner = null;
    }

    /// <summary>
    /// Asked when a load finishes, so one started before Init can still fill if Init runs before it
    /// is due.
    /// </summary>
    string? IAdListener.Refusal(AdUnit unit) => Initialized ? null : "the network is not initialized";

    void IAdListener.Loaded(AdUnit unit)
    {
        var e = Events;
        if (unit == Interstitial) SdkEvents.Raise(e.InterstitialAdReady, "Mediation interstitial ready");
        else if (unit == Rewarded) SdkEvents.Raise(e.RewardedVideoAvailabilityChanged, true, "Mediation rewarded video available");
        else SdkEvents.Raise(e.BannerAdLoaded, "Mediation banner loaded");
    }

    void IAdListener.FailedToLoad(AdUnit unit, string message)
    {
        var e = Events;
        if (unit == Interstitial) SdkEvents.Raise(e.InterstitialAdLoadFailed, message, "Mediation interstitial failed to load");
        else if (unit == Rewarded)
        {
            Debug.Log($"Mediation network: no rewarded video ({message}); asking again in {RetrySeconds:0} s.");
            // Works from inside the callback because the unit is already Empty; a unit still
            // marked Loading would ignore the call. The pause is added to the network's own delay:
            // with a LoadDelay of 1 the next report is due 11 seconds later. This repeats for as
            // long as loads fail.
            unit.Load(RetrySeconds);
        }
        else SdkEvents.Raise(e.BannerAdLoadFailed, message, "Mediation banner failed to load");
    }

    void IAdListener.Opened(AdUnit unit)
    {
        var e = Events;
        if (unit == Interstitial)
        {
            SdkEvents.Raise(e.InterstitialAdOpened, "Mediation interstitial opened");
            SdkEvents.Raise(e.InterstitialAdShowSucceeded, "Mediation interstitial shown");
            return;
        }
        // Availability is withdrawn first, so handlers that offer the video hear of it before the
        // opened and started events.
        SdkEvents.Raise(e.RewardedVideoAvailabilityChanged, false, "Mediation rewarded video in use");
        SdkEvents.Raise(e.RewardedVideoAdOpened, "Mediation rewarded video opened");
        SdkEvents.Raise(e.RewardedVideoAdStarted, "Mediation rewarded video started");
    }

    /// <summary>
    /// Ended comes before rewarded, and both are raised when the video finishes, not when the
    /// player closes it. Placement still holds the name set by the successful ShowRewardedVideo
    /// call.
    /// </summary>
    void IAdListener.Completed(AdUnit unit)
    {
        SdkEvents.Raise(Events.RewardedVideoAdEnded, "Mediation rewarded video ended");
        SdkEvents.Raise(Events.RewardedVideoAdRewarded, Placement, "Mediation rewarded video rewarded");
    }

    void IAdListener.Closed(AdUnit unit, bool watched)
    {
        if (unit == Interstitial)
        {
            SdkEvents.Raise(Events.InterstitialAdClosed, "Mediation interstitial closed");
            return;
        }
        // Showing used the ad up, so a new load starts here, with the normal delay and no retry
        // pause. It is requested before the event, so handlers of the closed event run with the
        // next load already asked for. Whether the video was watched makes no difference; the
        // reward depends on Completed alone.
        unit.Load();
        SdkEvents.Raise(Events.RewardedVideoAdClosed, "Mediation rewarded video closed");
    }

    /// <summary>
    /// No real page is followed here: presented and dismissed are raised back to back, so handlers
    /// that pause and resume the game on them stay in balance.
    /// </summary>
    void IAdListener.Clicked(AdUnit unit)
    {
        var e = Events;
        SdkEvents.Raise(e.BannerAdClicked, "Mediation banner clicked");
        SdkEvents.Raise(e.BannerAdScreenPresented, "Mediation banner screen presented");
        SdkEvents.Raise(e.BannerAdLeftApplication, "Mediation banner left the application");
        SdkEvents.Raise(e.BannerAdScreenDismissed, "Mediation banner screen dismissed");
    }
}
