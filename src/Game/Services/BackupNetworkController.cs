using System.Globalization;
using Tovrin.Engine;
using Tovrin.Sdks.Ads.Backup;

namespace Tovrin.Game.Services;

/// <summary>
/// Drives the backup ad network: interstitials and incentivized interstitials, each handing the
/// request to the mediation network when nothing is ready. The network reports a completed
/// incentivized video as a text, which pays an owed free-cash reward.
/// </summary>
public sealed class BackupNetworkController : Behaviour
{
    public const string RewardApproved = "REWARDAPPROVEDINFO";
    public const string UserName = "demo_user";

    private static readonly RuntimeLocal<BackupNetworkController> registered = new();

    /// <summary>The registered controller; the first one started wins.</summary>
    public static BackupNetworkController? instance => registered.Value is { IsDestroyed: false } live ? live : null;

    protected override void Start()
    {
        // A later copy removes its object but still finishes its start.
        if (instance == null) registered.Value = this;
        else Destroy(gameObject);

        if (!AdGates.SetsUpNetworks(nameof(BackupNetworkController))) return;
        BackupNetwork.SetSdkKey(AdIds._instance?.BackupNetworkSdkKey ?? "");
        BackupNetwork.Initialize();
        BackupNetwork.SetEventReceiver(ToRegistered);
        BackupNetwork.SetUserName(UserName);
        BackupNetwork.PreloadInterstitial();
        BackupNetwork.LoadIncentivized();
    }

    // The network's texts go to whichever controller is registered, as a message to the object by its name would.
    private static void ToRegistered(string ev) => instance?.onBackupNetworkEventReceived(ev);

    public void ShowInterstitial()
    {
        try
        {
            Debug.Log("Showing interstitial ad");
            if (BackupNetwork.IsInterstitialPreloaded())
            {
                BackupNetwork.ShowInterstitial();
                // The shown ad is used up: the next one loads while it is on the screen.
                BackupNetwork.PreloadInterstitial();
                return;
            }
            BackupNetwork.PreloadInterstitial();
            AdsLoader.instance?.ShowMediationNetworkInterstitial();
        }
        catch (Exception e)
        {
            Debug.LogError("BackupNetworkController: showing an interstitial failed: " + e);
        }
    }

    public void ShowRewardedInterstitial()
    {
        try
        {
            if (BackupNetwork.IsIncentivizedReady())
            {
                BackupNetwork.ShowIncentivized();
                BackupNetwork.LoadIncentivized();
                return;
            }
            BackupNetwork.LoadIncentivized();
            AdsLoader.instance?.ShowMediationNetworkRewarded();
        }
        catch (Exception e)
        {
            Debug.LogError("BackupNetworkController: showing an incentivized interstitial failed: " + e);
        }
    }

    /// <summary>The backup network's banner at the horizontal centre of the bottom edge; nothing in the game shows it.</summary>
    public void ShowBanner() => BackupNetwork.ShowBanner(0.5f, 1f);

    /// <summary>
    /// One event text of the network. Online, a text naming an approved reward pays the owed free-cash
    /// reward and asks for the next incentivized video. Its amount and currency only go to the log: a
    /// text that lacks them still pays, and logs 0 and an empty currency.
    /// </summary>
    public void onBackupNetworkEventReceived(string ev)
    {
        Debug.Log(ev);
        if (!Device.isNetworkReachable) return;
        if (!ev.Contains(RewardApproved, StringComparison.Ordinal)) return;
        var fields = ev.Split('|');
        double amount = fields.Length > 1 && double.TryParse(fields[1], NumberStyles.Float, CultureInfo.InvariantCulture, out var parsed) ? parsed : 0;
        string currency = fields.Length > 2 ? fields[2] : "";
        Debug.Log("Rewarded " + amount.ToString(CultureInfo.InvariantCulture) + " " + currency);
        OnRewardedComplete.instance?.GiveReward();
        BackupNetwork.LoadIncentivized();
    }
}
