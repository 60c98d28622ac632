/*
 * Holds one banner view and one interstitial of the primary network, both created on first need
 * rather than at start. Start has to initialize the network with the app id before any ad is
 * requested. After that, callers ask for loading and showing, and the network's events report
 * back: the banner's events keep isBannerAdLoaded current, and closing an interstitial requests
 * the next. Readiness of the interstitial is asked of the ad object itself, so no flag is kept for
 * it.
 */
using Tovrin.Engine;
using Tovrin.Sdks.Ads.Primary;

namespace Tovrin.Game.Services;

/// <summary>The stand-alone entry's banner and interstitial on the primary network, with the ids of <see cref="PackageManager"/>.</summary>
public sealed class BannerInterstitialAds : Behaviour
{
    /// <summary>
    /// Written by the banner's events: true on a load, false on a failed load or when the ad opens.
    /// While it is false, initializeBanner builds a new view even if one exists.
    /// </summary>
    public bool isBannerAdLoaded;
    private BannerView? bannerView;
    private InterstitialAd? interstitial;

    private static PackageManager? Ids => PackageManager.instance;

    protected override void Start()
    {
        var ids = Ids;
        if (ids == null)
        {
            Debug.LogError("BannerInterstitialAds: no PackageManager is registered; the primary network stays off.");
            return;
        }
        PrimaryNetwork.Initialize(ids.PRIMARY_NETWORK_ANDROID_APP_ID);
    }

    /// <summary>
    /// Detaches the handlers so that the ad objects no longer call into this component; destroying
    /// the ads themselves is left to DestroyAds.
    /// </summary>
    protected override void OnDestroy()
    {
        if (bannerView != null) UnsubscribeBanner(bannerView);
        if (interstitial != null) UnsubscribeInterstitial(interstitial);
    }

    public void initializeBanner()
    {
        if (bannerView != null && isBannerAdLoaded) return;
        bannerView = new BannerView(Ids?.PRIMARY_NETWORK_ANDROID_BANNER_ID ?? "", AdSize.Banner, AdPosition.Bottom);
        bannerView.OnAdLoaded += BannerLoaded;
        bannerView.OnAdFailedToLoad += BannerFailedToLoad;
        bannerView.OnAdOpening += BannerOpening;
        bannerView.OnAdClosed += Ignore;
        bannerView.OnAdLeavingApplication += Ignore;
        bannerView.LoadAd(new AdRequest());
        // Loading and showing are separate steps: the view stays hidden until showBanner places it
        // and shows it.
        bannerView.Hide();
    }

    public void initializeInterstitial()
    {
        if (interstitial != null && interstitial.IsLoaded()) return;
        interstitial = new InterstitialAd(Ids?.PRIMARY_NETWORK_ANDROID_INTERSTITIAL_ID ?? "");
        interstitial.OnAdLoaded += Ignore;
        interstitial.OnAdFailedToLoad += Ignore;
        interstitial.OnAdOpening += Ignore;
        interstitial.OnAdClosed += InterstitialClosed;
        interstitial.OnAdLeavingApplication += Ignore;
        interstitial.LoadAd(new AdRequest());
    }

    public void showBanner(AdPosition position)
    {
        if (bannerView == null) return;
        bannerView.SetPosition(position);
        bannerView.Show();
    }

    public void hideBanner() => bannerView?.Hide();

    public bool isBannerLoaded() => bannerView != null && isBannerAdLoaded;

    /// <summary>
    /// An existing view is reused and keeps its handlers and position; only the first call goes
    /// through initializeBanner, which also sends the request.
    /// </summary>
    public void loadBanner()
    {
        if (bannerView != null) bannerView.LoadAd(new AdRequest());
        else initializeBanner();
    }

    /// <summary>
    /// Asking has a side effect: with no interstitial yet, the call creates and requests one and
    /// answers false, so a later call can find it loaded.
    /// </summary>
    public bool isInterstitialLoaded()
    {
        if (interstitial != null) return interstitial.IsLoaded();
        initializeInterstitial();
        return false;
    }

    /// <summary>Shows a loaded interstitial; without one it only asks for one (nothing is shown).</summary>
    public void showInterstitial()
    {
        if (interstitial == null) initializeInterstitial();
        else if (interstitial.IsLoaded()) interstitial.Show();
        else interstitial.LoadAd(new AdRequest());
    }

    public void loadInterstitial()
    {
        if (interstitial == null) initializeInterstitial();
        else if (!interstitial.IsLoaded()) interstitial.LoadAd(new AdRequest());
    }

    public void DestroyAds()
    {
        bannerView?.Destroy();
        interstitial?.Destroy();
    }

    private void BannerLoaded() => isBannerAdLoaded = true;

    private void BannerFailedToLoad(string message) => isBannerAdLoaded = false;

    private void BannerOpening() => isBannerAdLoaded = false;

    /// <summary>
    /// Requests the next ad on the same object, so its event handlers stay attached.
    /// </summary>
    private void InterstitialClosed() => interstitial?.LoadAd(new AdRequest());

    /// <summary>
    /// Two overloads because the failure events pass a message and the others pass nothing; the
    /// event's delegate type picks the match. Being named methods, they can be removed again with
    /// -=.
    /// </summary>
    private static void Ignore() { }

    private static void Ignore(string message) { }

    private void UnsubscribeBanner(BannerView banner)
    {
        banner.OnAdLoaded -= BannerLoaded;
        banner.OnAdFailedToLoad -= BannerFailedToLoad;
        banner.OnAdOpening -= BannerOpening;
        banner.OnAdClosed -= Ignore;
        banner.OnAdLeavingApplication -= Ignore;
    }

    private void UnsubscribeInterstitial(InterstitialAd ad)
    {
        ad.OnAdLoaded -= Ignore;
        ad.OnAdFailedToLoad -= Ignore;
        ad.OnAdOpening -= Ignore;
        ad.OnAdClosed -= InterstitialClosed;
        ad.OnAdLeavingApplication -= Ignore;
    }
}
