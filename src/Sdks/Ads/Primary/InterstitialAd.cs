using Tovrin.Engine;

namespace Tovrin.Sdks.Ads.Primary;

/// <summary>A full-screen page of the primary network, loaded ahead and used up when shown.</summary>
public sealed class InterstitialAd : IAdListener
{
    private readonly AdUnit unit;
    private readonly string unitId;

    public InterstitialAd(string unitId)
    {
        this.unitId = unitId ?? "";
        unit = new AdUnit(AdNetworkId.Primary, AdFormat.Interstitial, "primary interstitial", this);
    }

    public event Action? OnAdLoaded;
    public event Action<string>? OnAdFailedToLoad;
    public event Action? OnAdOpening;
    public event Action? OnAdClosed;

    /// <summary>Never raised: the house pages open nothing outside the game.</summary>
    public event Action? OnAdLeavingApplication { add { } remove { } }

    public void LoadAd(AdRequest request)
    {
        Debug.Log($"{PrimaryNetwork.Log}: loading an interstitial{PrimaryNetwork.ForUnit(unitId)} ({PrimaryNetwork.Describe(request)}).");
        unit.Load();
    }

    public bool IsLoaded() => unit.IsLoaded;

    public void Show()
    {
        if (unit.Show(out var failure) == null) Debug.Log($"{PrimaryNetwork.Log}: interstitial not shown: {failure}.");
    }

    /// <summary>Drops the loaded ad (or the load under way); a new load may follow.</summary>
    public void Destroy() => unit.Clear();

    void IAdListener.Loaded(AdUnit u) => SdkEvents.Raise(OnAdLoaded, "Primary interstitial loaded");

    void IAdListener.FailedToLoad(AdUnit u, string message) => SdkEvents.Raise(OnAdFailedToLoad, message, "Primary interstitial failed to load");

    void IAdListener.Opened(AdUnit u) => SdkEvents.Raise(OnAdOpening, "Primary interstitial opening");

    void IAdListener.Closed(AdUnit u, bool watched) => SdkEvents.Raise(OnAdClosed, "Primary interstitial closed");
}
