using Tovrin.Engine;
using Tovrin.Game.State;

namespace Tovrin.Game.Services;

public sealed partial class AdsLoader
{
    /// <summary>"IsFreeCash" while the rewarded video asked for last is the free-cash offer's.</summary>
    public const string FreeCashYes = "Yes";
    public const string FreeCashNo = "No";

    // Each placement's four steps, in the order it walks them before starting over.
    private static readonly Action<AdsLoader>[] MainMenuSteps =
        [a => a.ShowPrimaryNetwork_Interstitial(), a => a.ShowBackupNetworkInterstitialAd(), a => a.ShowBackupNetworkInterstitialAd(), a => a.ShowMediationNetworkInterstitial()];
    private static readonly Action<AdsLoader>[] PauseSteps =
        [a => a.ShowPrimaryNetwork_Interstitial(), a => a.ShowBackupNetworkInterstitialAd(), a => a.ShowMediationNetworkInterstitial(), a => a.ShowVideoNetwork_VideoAd()];
    private static readonly Action<AdsLoader>[] PauseRestartSteps =
        [a => a.ShowPrimaryNetwork_Rewarded(), a => a.ShowBackupNetworkRewarded(), a => a.ShowVideoNetwork_RewardedVideo(), a => a.ShowMediationNetworkRewarded()];
    private static readonly Action<AdsLoader>[] PauseHomeSteps =
        [a => a.ShowPrimaryNetwork_Interstitial(), a => a.ShowMediationNetworkInterstitial(), a => a.ShowBackupNetworkInterstitialAd(), a => a.ShowVideoNetwork_VideoAd()];
    private static readonly Action<AdsLoader>[] GameOverHomeSteps =
        [a => a.ShowPrimaryNetwork_Interstitial(), a => a.ShowBackupNetworkInterstitialAd(), a => a.ShowMediationNetworkInterstitial(), a => a.ShowVideoNetwork_VideoAd()];
    private static readonly Action<AdsLoader>[] GameOverNextSteps =
        [a => a.ShowPrimaryNetwork_Interstitial(), a => a.ShowVideoNetwork_VideoAd(), a => a.ShowBackupNetworkInterstitialAd(), a => a.ShowMediationNetworkInterstitial()];
    private static readonly Action<AdsLoader>[] GameOverRestartSteps =
        [a => a.ShowVideoNetwork_RewardedVideo(), a => a.ShowPrimaryNetwork_Rewarded(), a => a.ShowMediationNetworkRewarded(), a => a.ShowBackupNetworkRewarded()];

    /// <summary>The main menu's play placement.</summary>
    public void MainMenu_Ads() => Rotate(nameof(MainMenu_Ads), ref mainMenuCounter, MainMenuSteps, restart: false);

    /// <summary>The pause button's placement (also the pause menu's next-level button).</summary>
    public void PauseMenuAds() => Rotate(nameof(PauseMenuAds), ref pauseCounter, PauseSteps, restart: false);

    /// <summary>The pause menu's restart button: a rewarded video that pays only an owed free-cash reward.</summary>
    public void Pause_RestartAds() => Rotate(nameof(Pause_RestartAds), ref pauseRestartCounter, PauseRestartSteps, restart: true);

    /// <summary>The pause menu's home button.</summary>
    public void Pause_HomeAds() => Rotate(nameof(Pause_HomeAds), ref pauseHomeCounter, PauseHomeSteps, restart: false);

    public void GameOver_HomeAds() => Rotate(nameof(GameOver_HomeAds), ref GOhomeCounter, GameOverHomeSteps, restart: false);

    public void GameOver_NextAds() => Rotate(nameof(GameOver_NextAds), ref GONextCounter, GameOverNextSteps, restart: false);

    public void GameOver_RestartAds() => Rotate(nameof(GameOver_RestartAds), ref GOrestartCounter, GameOverRestartSteps, restart: true);

    /// <summary>
    /// The main menu's free-cash offer: marks 100 as owed and asks for a rewarded video, which walks
    /// the rewarded fallback chain. The reward is paid when a network reports the video watched to the end.
    /// </summary>
    public void FreeCash()
    {
        try
        {
            if (!AdGates.AdsSwitchedOn) return;
            Settings.SetString(SettingsKeys.IsFreeCash, FreeCashYes);
            Settings.SetInt(SettingsKeys.FreeCashPending, OnRewardedComplete.Pending);
            ShowPrimaryNetwork_Rewarded();
        }
        catch (Exception e)
        {
            Debug.LogError($"AdsLoader: {nameof(FreeCash)} failed: {e}");
        }
    }

    /// <summary>
    /// One turn of a placement: with the remote switch on, shows the network of the current step and
    /// moves to the next (after the last, back to the first). A step that throws is logged and stays.
    /// </summary>
    private void Rotate(string placement, ref int counter, Action<AdsLoader>[] steps, bool restart)
    {
        try
        {
            if (!AdGates.AdsSwitchedOn) return;
            // A restart's rewarded video is not the free-cash offer's, so "no video" is not announced for it.
            if (restart) Settings.SetString(SettingsKeys.IsFreeCash, FreeCashNo);
            int step = counter;
            if (step < 0 || step >= steps.Length) return;
            steps[step](this);
            counter = step == steps.Length - 1 ? 0 : step + 1;
        }
        catch (Exception e)
        {
            Debug.LogError($"AdsLoader: {placement} failed: {e}");
        }
    }
}
