/*
 * Wraps one AdUnit as a rewarded ad: calls go down to the unit, and the unit reports back through
 * IAdListener, whose methods are turned into public events. The usual order is LoadAd, OnAdLoaded,
 * Show, OnAdOpening, then the reward if the ad was watched, then OnAdClosed.
 */
using Tovrin.Engine;

namespace Tovrin.Sdks.Ads.Primary;

/// <summary>
/// A rewarded ad of the primary network for one unit, loaded ahead and used up when shown. Watched to
/// the end it raises <see cref="OnUserEarnedReward"/>, then <see cref="OnAdClosed"/> when closed.
/// </summary>
public sealed class RewardedAd : IAdListener
{
    private readonly AdUnit unit;
    private readonly string unitId;

    public RewardedAd(string unitId)
    {
        // A null id is stored as empty, which the load log then notes as missing. The id is not
        // handed to the unit.
        this.unitId = unitId ?? "";
        unit = new AdUnit(AdNetworkId.Primary, AdFormat.Rewarded, "primary rewarded ad", this);
    }

    public event Action? OnAdLoaded;
    public event Action<string>? OnAdFailedToLoad;
    public event Action? OnAdOpening;
    public event Action<string>? OnAdFailedToShow;
    public event Action? OnAdClosed;
    public event Action<Reward>? OnUserEarnedReward;

    /// <summary>
    /// The request only goes into the log line; the unit loads without it. The outcome arrives as
    /// OnAdLoaded or OnAdFailedToLoad.
    /// </summary>
    public void LoadAd(AdRequest request)
    {
        Debug.Log($"{PrimaryNetwork.Log}: loading a rewarded ad{PrimaryNetwork.ForUnit(unitId)} ({PrimaryNetwork.Describe(request)}).");
        unit.Load();
    }

    public bool IsLoaded() => unit.IsLoaded;

    public void Show()
    {
        // A null result means nothing was shown, and failure holds the reason passed to
        // subscribers. On success this method raises nothing itself; OnAdOpening comes from
        // Opened.
        if (unit.Show(out var failure) == null) SdkEvents.Raise(OnAdFailedToShow, failure, "Primary rewarded ad failed to show");
    }

    void IAdListener.Loaded(AdUnit u) => SdkEvents.Raise(OnAdLoaded, "Primary rewarded ad loaded");

    void IAdListener.FailedToLoad(AdUnit u, string message) => SdkEvents.Raise(OnAdFailedToLoad, message, "Primary rewarded ad failed to load");

    void IAdListener.Opened(AdUnit u) => SdkEvents.Raise(OnAdOpening, "Primary rewarded ad opening");

    /// <summary>
    /// Type and amount are read from the unit's settings when the ad completes, not when it was
    /// loaded.
    /// </summary>
    void IAdListener.Completed(AdUnit u) =>
        SdkEvents.Raise(OnUserEarnedReward, new Reward(u.Settings.rewardType, u.Settings.rewardAmount), "Primary rewarded ad earned");

    /// <summary>
    /// The watched flag is not passed on, so OnAdClosed looks the same after an early close; only
    /// OnUserEarnedReward tells that a reward is due.
    /// </summary>
    void IAdListener.Closed(AdUnit u, bool watched) => SdkEvents.Raise(OnAdClosed, "Primary rewarded ad closed");
}
