/*
 * Keeps one rewarded ad loaded for the stand-alone entry. Start initializes the network and
 * schedules the first load; showing needs a loaded ad, and closing it creates and loads the next
 * one. An earned reward goes to the RewardPlayer that PackageManager.Create assigns.
 */
using System.Globalization;
using Tovrin.Engine;
using Tovrin.Sdks.Ads.Primary;

namespace Tovrin.Game.Services;

/// <summary>The stand-alone entry's rewarded ad on the primary network: every earned reward pays through <see cref="RewardPlayer"/>.</summary>
public sealed class RewardedVideoAd : Behaviour
{
    public const string TestDevice = "SIMULATOR";

    public RewardPlayer? rewardPlayer;
    /// <summary>Set by the builder from ads.json.</summary>
    public string adUnitId = "";
    /// <summary>
    /// Read once, in Start, so it must be set before then; adUnitId is read again at each load.
    /// </summary>
    public string appId = "";
    private RewardedAd? rewardedAd;

    protected override void Start()
    {
        PrimaryNetwork.Initialize(appId);
        // The first load waits five seconds; a show request before that finds no ad unless
        // RequestRewardedVideo was called earlier.
        Invoke(CreateAndLoadRewardedAd, 5f);
    }

    protected override void OnDestroy()
    {
        if (rewardedAd != null) Unsubscribe(rewardedAd);
    }

    public void CreateAndLoadRewardedAd()
    {
        // The old ad is detached first, so a late event from it cannot start another load or pay
        // through this object.
        if (rewardedAd != null) Unsubscribe(rewardedAd);
        rewardedAd = new RewardedAd(adUnitId);
        rewardedAd.OnAdLoaded += HandleRewardedAdLoaded;
        rewardedAd.OnAdFailedToLoad += HandleRewardedAdFailedToLoad;
        rewardedAd.OnAdOpening += HandleRewardedAdOpening;
        rewardedAd.OnAdFailedToShow += HandleRewardedAdFailedToShow;
        rewardedAd.OnAdClosed += HandleRewardedAdClosed;
        rewardedAd.OnUserEarnedReward += HandleUserEarnedReward;
        var request = new AdRequest { childDirected = false };
        request.testDevices.Add(TestDevice);
        rewardedAd.LoadAd(request);
    }

    public void ShowRewardedAd()
    {
        // A request with nothing loaded only logs; it starts no load and is not remembered.
        if (rewardedAd != null && rewardedAd.IsLoaded()) rewardedAd.Show();
        else Debug.Log("Rewarded ad is not ready yet");
    }

    private void Unsubscribe(RewardedAd ad)
    {
        ad.OnAdLoaded -= HandleRewardedAdLoaded;
        ad.OnAdFailedToLoad -= HandleRewardedAdFailedToLoad;
        ad.OnAdOpening -= HandleRewardedAdOpening;
        ad.OnAdFailedToShow -= HandleRewardedAdFailedToShow;
        ad.OnAdClosed -= HandleRewardedAdClosed;
        ad.OnUserEarnedReward -= HandleUserEarnedReward;
    }

    private static void HandleRewardedAdLoaded() => Debug.Log("Rewarded based video Ad Loaded.");

    private static void HandleRewardedAdFailedToLoad(string message) => Debug.Log("Rewarded based video Ad Failed to load with Error: " + message);

    private static void HandleRewardedAdOpening() => Debug.Log("Rewarded based video Ad Opened.");

    private static void HandleRewardedAdFailedToShow(string message) => Debug.Log("Rewarded based video Ad failed to show.");

    /// <summary>
    /// Each load uses a new RewardedAd, so the closed one is replaced here and its handlers are
    /// removed.
    /// </summary>
    private void HandleRewardedAdClosed()
    {
        CreateAndLoadRewardedAd();
        Debug.Log("Rewarded based video Ad Closed.");
    }

    private void HandleUserEarnedReward(Reward reward)
    {
        // The payment is the fixed 100 of OnRewardedComplete.RewardAmount, whatever amount the
        // network reports.
        if (rewardPlayer != null) rewardPlayer.GiveReward();
        else Debug.LogError("RewardedVideoAd: no reward receiver is set; the reward is not paid.");
        Debug.Log("HandleRewardedAdRewarded event received for " + reward.Amount.ToString(CultureInfo.InvariantCulture) + " " + reward.Type);
    }
}
