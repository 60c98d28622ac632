using System.Numerics;
using Tovrin.Engine;
using Tovrin.Engine.Tweening;
using Tovrin.Game.Audio;
using Tovrin.Game.Services;
using Tovrin.Game.State;

namespace Tovrin.Game.Mission;

public sealed partial class PlayUI
{
    /// <summary>The name of the first career level's overlay sequence, which its skip button stops.</summary>
    public const string TutorialSequence = "Tutorial";

    /// <summary>Seconds a gun-shop notice takes to pop in, and how long it stays.</summary>
    public const float NoticePopSeconds = 0.5f, NoticeSeconds = 2f;

    /// <summary>Freezes the game under the pause panel; the countdown stops with it.</summary>
    public void OnPauseClick()
    {
        AdsLoader.instance?.HideBanner();
        AdsLoader.instance?.PauseMenuAds();
        Switch(LevelPausePanel, true);
        Click();
        StopTimer();
        Time.timeScale = 0f;
    }

    /// <summary>Back to the mission; in a career mission the countdown goes on from its last whole second.</summary>
    public void OnResumeClick()
    {
        JoyStick?.Recentre();
        AdsLoader.instance?.ShowBanner();
        Switch(LevelPausePanel, false);
        Click();
        if (GameManager.Instance is { IsFreeMode: false, IsTutorialMode: false }) StartCountdown();
        Time.timeScale = 1f;
    }

    /// <summary>The same mission again, in the same mode; the new HUD sets normal speed.</summary>
    public void OnRestartClick()
    {
        AdsLoader.instance?.HideBanner();
        AdsLoader.instance?.Pause_RestartAds();
        Click();
        SoundManager.Instance?.StopSuccess();
        SoundManager.Instance?.StopGamePlayLoop();
        SceneManager.LoadScene(GamePlaySceneName);
    }

    /// <summary>To the menu, which opens the level list on the newly unlocked level.</summary>
    public void OnNextLevelClick()
    {
        AdsLoader.instance?.HideBanner();
        AdsLoader.instance?.PauseMenuAds();
        Click();
        if (GameManager.Instance is { } game) game.IsNextLevelCicked = true;
        SoundManager.Instance?.StopSuccess();
        SceneManager.LoadScene(MainMenuSceneName);
    }

    public void OnHomeClick()
    {
        AdsLoader.instance?.HideBanner();
        Click();
        SoundManager.Instance?.StopSuccess();
        AdsLoader.instance?.Pause_HomeAds();
        SceneManager.LoadScene(MainMenuSceneName);
    }

    /// <summary>Remembers that the player has rated, so no completion asks again, and opens the game's store page.</summary>
    public void OnRateUsButtonClicked()
    {
        Settings.SetInt(SettingsKeys.RateUs, 1);
        Click();
        Device.OpenURL(StoreLinks.StorePage(Device.applicationIdentifier));
    }

    /// <summary>Closes the first level's overlay and starts the mission's countdown.</summary>
    public void OnSkipClick()
    {
        Click();
        Switch(TutorialPanel, false);
        PopUpOnPanel(PlayerControls);
        StopSequence(overlay);
        overlay = null;
        StartCountdown();
        Invoke(ShowBanAds, BannerDelay);
    }

    public void ShowBanAds() => AdsLoader.instance?.ShowBanner_Top();

    /// <summary>Back in the city after the first level's overlay was shown this run: the banner returns shortly.</summary>
    public void ShowBannerOnReturn()
    {
        if (GameManager.Instance is { IsTutorialShown: true }) Invoke(ShowBanAds, BannerDelay);
    }

    /// <summary>Pops a gun-shop notice in; both notices go again a little later.</summary>
    public void PopUpOnOffPanel(GameObject? box)
    {
        if (box == null) return;
        box.transform.KillTweens();
        box.transform.ScaleTo(1f, NoticePopSeconds).SetEase(EaseIn).SetUpdate(true);
        Invoke(HideNotification, NoticeSeconds);
    }

    public void HideNotification()
    {
        HideAtOnce(NewGunUnlockedMsg);
        HideAtOnce(NoCashAvailableMsg);
    }

    private const string GamePlaySceneName = "GamePlay", MainMenuSceneName = "MainMenu";

    private static void HideAtOnce(GameObject? box)
    {
        if (box == null) return;
        box.transform.KillTweens();
        box.transform.localScale = Vector3.Zero;
    }

    private static void Click() => SoundManager.Instance?.PlayButtonClickSound();
}
