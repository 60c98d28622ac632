/*
 * Attaches the primary network's banner, interstitial and rewarded video events to handlers that
 * log them. Start calls the three subscribe methods before it requests the matching ads, so the
 * first load results are heard too. OnDestroy detaches the rewarded video's handlers. An earned
 * reward goes on to OnRewardedComplete, which decides whether anything is owed.
 */
using System.Globalization;
using Tovrin.Engine;
using Tovrin.Sdks.Ads.Primary;

namespace Tovrin.Game.Services;

public sealed partial class PrimaryNetworkAds
{
    // The network's events only write the log, except the rewarded video's reward, which pays an owed free-cash reward.

    private void SubscribeBanner(BannerView banner)
    {
        // Attached before Start calls LoadAd on this banner; the other order could miss an early
        // result.
        banner.OnAdLoaded += HandleAdLoaded;
        banner.OnAdFailedToLoad += HandleAdFailedToLoad;
        banner.OnAdOpening += HandleAdOpened;
        banner.OnAdClosed += HandleAdClosed;
        banner.OnAdLeavingApplication += HandleAdLeftApplication;
    }

    /// <summary>
    /// Runs once per manager: RequestInterstitial reloads the same ad object and does not attach
    /// handlers again, so calling this for each load would multiply the log lines.
    /// </summary>
    private void SubscribeInterstitial(InterstitialAd ad)
    {
        ad.OnAdLoaded += HandleInterstitialLoaded;
        ad.OnAdFailedToLoad += HandleInterstitialFailedToLoad;
        ad.OnAdOpening += HandleInterstitialOpened;
        ad.OnAdClosed += HandleInterstitialClosed;
        ad.OnAdLeavingApplication += HandleInterstitialLeftApplication;
    }

    private void SubscribeRewarded(RewardBasedVideoAd video)
    {
        video.OnAdLoaded += HandleRewardBasedVideoLoaded;
        video.OnAdFailedToLoad += HandleRewardBasedVideoFailedToLoad;
        video.OnAdOpening += HandleRewardBasedVideoOpened;
        video.OnAdStarted += HandleRewardBasedVideoStarted;
        video.OnAdClosed += HandleRewardBasedVideoClosed;
        video.OnAdRewarded += HandleRewardBasedVideoRewarded;
        video.OnAdLeavingApplication += HandleRewardBasedVideoLeftApplication;
    }

    // The rewarded video is the network's one shared object: a manager that goes must let go of it.
    private void UnsubscribeRewarded(RewardBasedVideoAd video)
    {
        // The handlers are static, so those of two managers compare equal, and each removal takes
        // away one matching entry. When a duplicate goes, the registered manager's subscription
        // therefore remains.
        video.OnAdLoaded -= HandleRewardBasedVideoLoaded;
        video.OnAdFailedToLoad -= HandleRewardBasedVideoFailedToLoad;
        video.OnAdOpening -= HandleRewardBasedVideoOpened;
        video.OnAdStarted -= HandleRewardBasedVideoStarted;
        video.OnAdClosed -= HandleRewardBasedVideoClosed;
        video.OnAdRewarded -= HandleRewardBasedVideoRewarded;
        video.OnAdLeavingApplication -= HandleRewardBasedVideoLeftApplication;
    }

    private static void HandleAdLoaded() => Debug.Log("HandleAdLoaded event received");

    private static void HandleAdFailedToLoad(string message) => Debug.Log("HandleFailedToReceiveAd event received with message: " + message);

    private static void HandleAdOpened() => Debug.Log("HandleAdOpened event received");

    private static void HandleAdClosed() => Debug.Log("HandleAdClosed event received");

    private static void HandleAdLeftApplication() => Debug.Log("HandleAdLeftApplication event received");

    private static void HandleInterstitialLoaded() => Debug.Log("HandleInterstitialLoaded event received");

    private static void HandleInterstitialFailedToLoad(string message) => Debug.Log("HandleInterstitialFailedToLoad event received with message: " + message);

    private static void HandleInterstitialOpened() => Debug.Log("HandleInterstitialOpened event received");

    private static void HandleInterstitialClosed() => Debug.Log("HandleInterstitialClosed event received");

    private static void HandleInterstitialLeftApplication() => Debug.Log("HandleInterstitialLeftApplication event received");

    private static void HandleRewardBasedVideoLoaded() => Debug.Log("HandleRewardBasedVideoLoaded event received");

    private static void HandleRewardBasedVideoFailedToLoad(string message) => Debug.Log("HandleRewardBasedVideoFailedToLoad event received with message: " + message);

    private static void HandleRewardBasedVideoOpened() => Debug.Log("HandleRewardBasedVideoOpened event received");

    private static void HandleRewardBasedVideoStarted() => Debug.Log("HandleRewardBasedVideoStarted event received");

    private static void HandleRewardBasedVideoClosed() => Debug.Log("HandleRewardBasedVideoClosed event received");

    private static void HandleRewardBasedVideoLeftApplication() => Debug.Log("HandleRewardBasedVideoLeftApplication event received");

    /// <summary>
    /// While two managers are subscribed, one earned reward runs this twice. The first call clears
    /// the pending flag and pays 100; the second finds the flag at 0 and pays nothing.
    /// </summary>
    private static void HandleRewardBasedVideoRewarded(Reward reward)
    {
        // The network's amount and type go only to the log; the sum paid is
        // OnRewardedComplete.RewardAmount. The invariant culture keeps the number's format the
        // same on every device.
        Debug.Log("HandleRewardBasedVideoRewarded event received for " + reward.Amount.ToString(CultureInfo.InvariantCulture) + " " + reward.Type);
        // With no receiver registered nothing is paid and the pending flag is untouched, so the
        // reward stays owed.
        OnRewardedComplete.instance?.GiveReward();
    }
}
