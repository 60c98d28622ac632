using System.Globalization;
using Tovrin.Engine;
using Tovrin.Engine.UI;
using Tovrin.Game.Audio;
using Tovrin.Game.Services;
using Tovrin.Game.State;

namespace Tovrin.Game.Mission;

public sealed partial class PlayUI
{
    /// <summary>Seconds between an ending and its panel settling (the game freezes with the failure panels then).</summary>
    public const float EndingDelay = 1f;

    /// <summary>Seconds the completion screen plays (the stars) before the game freezes.</summary>
    public const float CompletionFreezeDelay = 2f;

    /// <summary>The mission is won: the reward is paid at once, the completion screen follows a second later.</summary>
    public void LevelComplete()
    {
        var game = GameManager.Instance;
        if (game == null || game.IsGameEnded) return;
        AdsLoader.instance?.HideBanner();
        Debug.Log("complete");
        HideTheControls();
        var level = game.SelectedLevel;
        if (level != null)
        {
            if (EarningText != null) EarningText.text = level.MaxReward.ToString(CultureInfo.InvariantCulture) + " xp";
            game.UpdateCurrencyStatus(level.MaxReward);
            if (TotalTimeTakeText != null) TotalTimeTakeText.text = (level.TimeSeconds - LevelTime).ToString(CultureInfo.InvariantCulture) + " Sec";
        }
        else Debug.Log("PlayUI: a mission was won with no level selected; nothing to pay");
        game.IsGameEnded = true;
        Invoke(SetLevelComplete, EndingDelay);
    }

    /// <summary>The completion screen: stars, the panel with or without the rate prompt, and the saved progress.</summary>
    public void SetLevelComplete()
    {
        if (UICanvas != null) UICanvas.renderMode = RenderMode.ScreenSpaceCamera;
        StopTimer();
        EarnedStars = StarsFor(LevelTime);
        var level = SelectedLevel;
        bool askForRating = Settings.GetInt(SettingsKeys.RateUs, 0) == 0 && level != null && (level.Id == 1 || level.Id % 3 == 0);
        Switch(askForRating ? LevelCompleteRateUsPopUp : LevelCompletePanel, true);
        Switch(LevelCompleteMainPanel, true);
        SaveGameStatus();
        Invoke(SetTimeScale, CompletionFreezeDelay);
    }

    /// <summary>Freezes the game behind the completion screen.</summary>
    public void SetTimeScale() => Time.timeScale = 0f;

    /// <summary>Stars for the seconds left when the mission was won: 30 or more three, 20 or more two, any other win one.</summary>
    public static int StarsFor(int secondsLeft) => secondsLeft >= 30 ? 3 : secondsLeft >= 20 ? 2 : 1;

    /// <summary>Unlocks the next level, in the store and in the catalog the menu shows; the last level unlocks nothing.</summary>
    private static void SaveGameStatus()
    {
        var game = GameManager.Instance;
        var level = game?.SelectedLevel;
        if (game != null && level != null && level.Id >= 0 && level.Id < game.LevelsDataList.Count)
        {
            var next = game.LevelsDataList[level.Id];
            Settings.SetInt(SettingsKeys.LockKey(next.Name), 0);
            next.IsLocked = false;
        }
        Settings.Save();
    }

    /// <summary>The mission is lost; the failure panel comes up and the game freezes a second later.</summary>
    public void LevelFailed()
    {
        if (!EndWithPanel(LevelFailPanel)) return;
        Invoke(SetLevelFail, EndingDelay);
    }

    public void SetLevelFail() => FreezeUnder(LevelFailPanel);

    /// <summary>The countdown ran out: as a failure, without the scream.</summary>
    public void TimesUp()
    {
        if (!EndWithPanel(TimesUpPanel, scream: false)) return;
        Invoke(SetTimesUp, EndingDelay);
    }

    public void SetTimesUp() => FreezeUnder(TimesUpPanel);

    /// <summary>The tutorial's car is parked: its panel, with the rate prompt until the player has rated, over a slowed game.</summary>
    public void SetTutorialComplete()
    {
        var game = GameManager.Instance;
        // One ending per mission: a tutorial already failed does not also complete.
        if (game is { IsGameEnded: true }) return;
        Switch(TutorialCompleteMainPanel, true);
        Switch(Settings.GetInt(SettingsKeys.RateUs, 0) == 1 ? TutorialCompletePanel : RateUsOnTutorialPanel, true);
        if (game != null) game.IsGameEnded = true;
        Time.timeScale = 0.5f;
    }

    /// <summary>The common start of a failure and of the time's up; false when the mission has already ended.</summary>
    private bool EndWithPanel(GameObject? panel, bool scream = true)
    {
        var game = GameManager.Instance;
        if (game == null || game.IsGameEnded) return false;
        AdsLoader.instance?.HideBanner();
        if (scream) SoundManager.Instance?.PlayScreamSound();
        HideTheControls();
        PopUpOnPanel(panel);
        game.IsGameEnded = true;
        return true;
    }

    private void FreezeUnder(GameObject? panel)
    {
        PopUpOnPanel(panel);
        Time.timeScale = 0f;
    }

    private void HideTheControls()
    {
        Switch(MainPanel, false);
        PopUpOffPanel(PlayerControls);
        PopUpOffPanel(CarControls);
    }
}
