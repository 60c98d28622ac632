using Tovrin.Engine;

namespace Tovrin.Sdks.Ads.Primary;

/// <summary>
/// The primary network's one shared rewarded video. Watched to the end it raises
/// <see cref="OnAdRewarded"/>, then <see cref="OnAdClosed"/> when the player closes it; closed early
/// it only closes.
/// </summary>
public sealed class RewardBasedVideoAd : IAdListener
{
    private static readonly RuntimeLocal<RewardBasedVideoAd> instance = new();
    private readonly AdUnit unit;

    private RewardBasedVideoAd() => unit = new AdUnit(AdNetworkId.Primary, AdFormat.Rewarded, "primary rewarded video", this);

    /// <summary>The run's shared rewarded video.</summary>
    public static RewardBasedVideoAd Instance => instance.Value ??= new RewardBasedVideoAd();

    public event Action? OnAdLoaded;
    public event Action<string>? OnAdFailedToLoad;
    public event Action? OnAdOpening;
    public event Action? OnAdStarted;
    public event Action? OnAdClosed;
    public event Action<Reward>? OnAdRewarded;

    /// <summary>Never raised: the house videos open nothing outside the game.</summary>
    public event Action? OnAdLeavingApplication { add { } remove { } }

    public void LoadAd(AdRequest request, string unitId)
    {
        Debug.Log($"{PrimaryNetwork.Log}: loading a rewarded video{PrimaryNetwork.ForUnit(unitId)} ({PrimaryNetwork.Describe(request)}).");
        unit.Load();
    }

    public bool IsLoaded() => unit.IsLoaded;

    public void Show()
    {
        if (unit.Show(out var failure) == null) Debug.Log($"{PrimaryNetwork.Log}: rewarded video not shown: {failure}.");
    }

    void IAdListener.Loaded(AdUnit u) => SdkEvents.Raise(OnAdLoaded, "Primary rewarded video loaded");

    void IAdListener.FailedToLoad(AdUnit u, string message) => SdkEvents.Raise(OnAdFailedToLoad, message, "Primary rewarded video failed to load");

    void IAdListener.Opened(AdUnit u)
    {
        SdkEvents.Raise(OnAdOpening, "Primary rewarded video opening");
        SdkEvents.Raise(OnAdStarted, "Primary rewarded video started");
    }

    void IAdListener.Completed(AdUnit u) =>
        SdkEvents.Raise(OnAdRewarded, new Reward(u.Settings.rewardType, u.Settings.rewardAmount), "Primary rewarded video rewarded");

    void IAdListener.Closed(AdUnit u, bool watched) => SdkEvents.Raise(OnAdClosed, "Primary rewarded video closed");
}
