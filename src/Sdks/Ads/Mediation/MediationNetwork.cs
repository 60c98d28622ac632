/*
 * Gives the game static calls for the mediation network and keeps the state behind them, created
 * at first use. Loads and shows go to the ad units of MediationNetworkState, which hears their
 * outcomes and raises the events. Only a show that cannot open is reported from here, because the
 * unit returns the reason directly. Loads requested before Init are accepted but refused if the
 * network is still not initialized when they finish.
 */
using Tovrin.Engine;

namespace Tovrin.Sdks.Ads.Mediation;

/// <summary>
/// The mediation network's client: interstitials, a rewarded video that keeps itself loaded once the
/// network is initialized for it, and a banner that spans the window. Outcomes arrive as events.
/// </summary>
public static partial class MediationNetwork
{
    public const string DefaultPlacement = "DefaultRewardedVideo";

    private static readonly RuntimeLocal<MediationNetworkState> state = new();

    private static MediationNetworkState State => state.Value ??= new MediationNetworkState();

    public static bool isInitialized => State.Initialized;

    /// <summary>
    /// Only the first call counts: a later one asking for RewardedVideo does not start that video.
    /// The other kinds are merely logged, and their ads load on request.
    /// </summary>
    public static void Init(string appKey, params MediationAdUnit[] units)
    {
        var s = State;
        if (s.Initialized)
        {
            Debug.Log("Mediation network: already initialized.");
            return;
        }
        s.Initialized = true;
        Debug.Log($"Mediation network: initialized{(string.IsNullOrEmpty(appKey) ? " without an application key" : "")} for {string.Join(", ", units ?? [])}.");
        if (units != null && Array.IndexOf(units, MediationAdUnit.RewardedVideo) >= 0) s.Rewarded.Load();
    }

    public static void LoadBanner(MediationBannerSize size, MediationBannerPosition position) => State.NewBanner(position).Unit.Load();

    /// <summary>
    /// Without a banner this does nothing and is not remembered, so LoadBanner has to come first.
    /// HideBanner keeps the ad, and a later call here shows it again.
    /// </summary>
    public static void DisplayBanner()
    {
        if (State.Banner is { } banner) banner.Shown = true;
    }

    public static void HideBanner()
    {
        if (State.Banner is { } banner) banner.Shown = false;
    }

    public static void DestroyBanner() => State.DestroyBanner();

    /// <summary>True while the banner is on the screen.</summary>
    public static bool isBannerVisible => State.Banner is { Visible: true };

    public static void LoadInterstitial() => State.Interstitial.Load();

    public static bool IsInterstitialReady() => State.Interstitial.IsLoaded;

    /// <summary>
    /// Success raises nothing here; the opened and shown events come from the state's Opened
    /// callback.
    /// </summary>
    public static void ShowInterstitial()
    {
        if (State.Interstitial.Show(out var failure) == null)
            SdkEvents.Raise(Events.InterstitialAdShowFailed, failure, "Mediation interstitial failed to show");
    }

    public static bool IsRewardedVideoAvailable() => State.Rewarded.IsLoaded;

    public static void ShowRewardedVideo(string placement = DefaultPlacement)
    {
        var s = State;
        string previous = s.Placement;
        // Set before the show because the reward event reads it later. If the show fails the old
        // name is put back: with "Shop" on the screen, a failed call for "Menu" still lets the
        // running video report "Shop".
        s.Placement = string.IsNullOrEmpty(placement) ? DefaultPlacement : placement;
        if (s.Rewarded.Show(out var failure) != null) return;
        s.Placement = previous;
        SdkEvents.Raise(Events.RewardedVideoAdShowFailed, failure, "Mediation rewarded video failed to show");
    }

    public static void OnApplicationPause(bool paused) =>
        Debug.Log(paused ? "Mediation network: the application went to the background." : "Mediation network: the application is back.");
}
