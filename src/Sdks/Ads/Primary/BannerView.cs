namespace Tovrin.Sdks.Ads.Primary;

/// <summary>
/// A banner of the primary network: a strip at one of seven places of the window. Loading shows it
/// once it fills, unless it was hidden; <see cref="Show"/> and <see cref="Hide"/> switch it.
/// </summary>
public sealed class BannerView : IAdListener
{
    private readonly AdBanner banner;
    private readonly string unitId;

    public BannerView(string unitId, AdSize size, AdPosition position)
    {
        this.unitId = unitId ?? "";
        banner = new AdBanner(new AdUnit(AdNetworkId.Primary, AdFormat.Banner, "primary banner", this),
            PrimaryNetwork.SizeOf(size), PrimaryNetwork.AnchorOf(position)) { Shown = true };
        Position = position;
        Size = size;
    }

    public event Action? OnAdLoaded;
    public event Action<string>? OnAdFailedToLoad;
    public event Action? OnAdOpening;
    public event Action? OnAdClosed;
    public event Action? OnAdLeavingApplication;

    public AdPosition Position { get; private set; }

    public AdSize Size { get; }

    /// <summary>True while the strip is on the screen (loaded, shown, not destroyed).</summary>
    public bool isVisible => banner.Visible;

    public bool isDestroyed => banner.Destroyed;

    public void LoadAd(AdRequest request)
    {
        if (banner.Destroyed) return;
        Tovrin.Engine.Debug.Log($"{PrimaryNetwork.Log}: loading a banner{PrimaryNetwork.ForUnit(unitId)} ({PrimaryNetwork.Describe(request)}).");
        banner.Unit.Load();
    }

    public void Show()
    {
        if (!banner.Destroyed) banner.Shown = true;
    }

    public void Hide()
    {
        if (!banner.Destroyed) banner.Shown = false;
    }

    public void Destroy() => banner.Destroy();

    public void SetPosition(AdPosition position)
    {
        if (banner.Destroyed) return;
        Position = position;
        banner.Anchor = PrimaryNetwork.AnchorOf(position);
    }

    void IAdListener.Loaded(AdUnit unit) => SdkEvents.Raise(OnAdLoaded, "Primary banner loaded");

    void IAdListener.FailedToLoad(AdUnit unit, string message) => SdkEvents.Raise(OnAdFailedToLoad, message, "Primary banner failed to load");

    void IAdListener.Clicked(AdUnit unit)
    {
        SdkEvents.Raise(OnAdOpening, "Primary banner opening");
        SdkEvents.Raise(OnAdLeavingApplication, "Primary banner leaving the application");
        SdkEvents.Raise(OnAdClosed, "Primary banner closed");
    }
}
