using Tovrin.Engine;
using Tovrin.Sdks.Ads.Video;

namespace Tovrin.Game.Services;

public sealed partial class VideoNetworkAds
{
    /// <summary>The current show request: the placement kind and the caller's actions.</summary>
    private sealed class ShowRequest
    {
        public bool isNative;
        public Action? handleFinished, handleSkipped, handleFailed, onContinue;
    }

    private static readonly RuntimeLocal<ShowRequest> current = new();
    private static readonly Action<ShowResult> showResultHandler = HandleShowResult;

    private static ShowRequest Current => current.Value ??= new ShowRequest();

    /// <summary>True while the last facade request was for the non-rewarded "video" placement.</summary>
    public static bool isNative
    {
        get => Current.isNative;
        set => Current.isNative = value;
    }

    /// <summary>
    /// The facade's show: "video" shows when ready and otherwise ends the interstitial chain quietly;
    /// any other placement that is not ready hands the request to the backup network's rewarded ad.
    /// </summary>
    public static void ShowAd(string zoneID)
    {
        try
        {
            if (zoneID == VideoPlacement)
            {
                isNative = true;
                if (IsReady(zoneID)) ShowAd(zoneID, null, null, null, null);
                return;
            }
            isNative = false;
            if (IsReady(zoneID)) ShowAd(zoneID, null, null, null, null);
            else AdsLoader.instance?.ShowBackupNetworkRewarded();
        }
        catch (Exception e)
        {
            Debug.LogError("VideoNetworkAds: showing '" + zoneID + "' failed: " + e);
        }
    }

    /// <summary>Shows the default placement.</summary>
    public static void ShowAd() => ShowAd("", null, null, null, null);

    public static void ShowAd(string zoneID, Action? handleFinished) => ShowAd(zoneID, handleFinished, null, null, null);

    public static void ShowAd(string zoneID, Action? handleFinished, Action? handleSkipped) => ShowAd(zoneID, handleFinished, handleSkipped, null, null);

    public static void ShowAd(string zoneID, Action? handleFinished, Action? handleSkipped, Action? handleFailed) =>
        ShowAd(zoneID, handleFinished, handleSkipped, handleFailed, null);

    /// <summary>Shows a placement (empty: the default) with the caller's actions, which replace those of any earlier request.</summary>
    public static void ShowAd(string zoneID, Action? handleFinished, Action? handleSkipped, Action? handleFailed, Action? onContinue)
    {
        var placement = Placement(zoneID);
        var request = Current;
        request.handleFinished = handleFinished;
        request.handleSkipped = handleSkipped;
        request.handleFailed = handleFailed;
        request.onContinue = onContinue;
        if (VideoNetwork.IsReady(placement))
        {
            Debug.Log("Showing ad now...");
            VideoNetwork.Show(placement, showResultHandler);
        }
        else Debug.LogWarning($"Unable to show ad. The ad placement zone {placement ?? "default"} is not ready.");
    }

    /// <summary>A show's end: a finished rewarded placement pays an owed free-cash reward; a finished "video" pays nothing.</summary>
    public static void HandleShowResult(ShowResult result)
    {
        var request = Current;
        switch (result)
        {
            case ShowResult.Finished:
                Debug.Log("The ad was successfully shown.");
                request.handleFinished?.Invoke();
                if (request.isNative) request.isNative = false;
                else OnRewardedComplete.instance?.GiveReward();
                break;
            case ShowResult.Skipped:
                Debug.LogWarning("The ad was skipped before reaching the end.");
                request.handleSkipped?.Invoke();
                break;
            case ShowResult.Failed:
                Debug.LogError("The ad failed to be shown.");
                request.handleFailed?.Invoke();
                break;
        }
        request.onContinue?.Invoke();
    }
}
