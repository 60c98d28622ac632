using Tovrin.Engine;

namespace Tovrin.Game.Services;

public sealed partial class AdsLoader
{
    // One show per network and ad kind. The placements call them, and so do the network managers
    // when their network has nothing ready, so every step of a fallback chain passes the phone gate.

    /// <summary>The primary network's interstitial; falls back along the interstitial chain.</summary>
    public void ShowPrimaryNetwork_Interstitial()
    {
        if (AdGates.OnPhone) Registered(PrimaryNetworkAds.instance)?.ShowInterstitial();
    }

    /// <summary>The primary network's rewarded video; falls back along the rewarded chain.</summary>
    public void ShowPrimaryNetwork_Rewarded()
    {
        if (AdGates.OnPhone) Registered(PrimaryNetworkAds.instance)?.ShowRewardBasedVideo();
    }

    /// <summary>The video network's non-rewarded "video" placement: the end of the interstitial chain.</summary>
    public void ShowVideoNetwork_VideoAd()
    {
        if (AdGates.OnPhone) VideoNetworkAds.ShowAd(VideoNetworkAds.VideoPlacement);
    }

    public void ShowVideoNetwork_RewardedVideo()
    {
        if (AdGates.OnPhone) VideoNetworkAds.ShowAd(VideoNetworkAds.RewardedPlacement);
    }

    public void ShowBackupNetworkInterstitialAd()
    {
        if (AdGates.OnPhone) Registered(BackupNetworkController.instance)?.ShowInterstitial();
    }

    /// <summary>The backup network's incentivized interstitial.</summary>
    public void ShowBackupNetworkRewarded()
    {
        if (AdGates.OnPhone) Registered(BackupNetworkController.instance)?.ShowRewardedInterstitial();
    }

    /// <summary>The backup network's banner at the bottom centre; nothing in the game shows it.</summary>
    public void ShowBackupNetworkBannerAd()
    {
        if (!AdGates.OnPhone) return;
        try
        {
            Registered(BackupNetworkController.instance)?.ShowBanner();
        }
        catch (Exception e)
        {
            Debug.LogError($"AdsLoader: {nameof(ShowBackupNetworkBannerAd)} failed: {e}");
        }
    }

    public void ShowMediationNetworkInterstitial()
    {
        if (AdGates.OnPhone) Registered(FilesAdsManager.instance)?.showInterstitialAd();
    }

    /// <summary>The mediation network's rewarded video: the end of the rewarded chain.</summary>
    public void ShowMediationNetworkRewarded()
    {
        if (AdGates.OnPhone) Registered(FilesAdsManager.instance)?.showRewardedVideoAd();
    }

    /// <summary>The manager, or null with a log line when none is registered (the request is dropped).</summary>
    private static T? Registered<T>(T? manager) where T : Component
    {
        if (manager == null) Debug.LogError($"AdsLoader: no {typeof(T).Name} is registered; the ad request is dropped.");
        return manager;
    }
}
