using System.Collections;
using Tovrin.Engine;
using Tovrin.Engine.Animation;
using Tovrin.Engine.Localization;
using Tovrin.Engine.Tweening;
using Tovrin.Engine.UI;
using Tovrin.Game.Services;
using Tovrin.Game.State;

namespace Tovrin.Game.Frontend;

/// <summary>The shell: panel slides and popup scalings, quitting, the free-cash offer, privacy and the store links.</summary>
public sealed partial class MainView
{
    /// <summary>Where a panel waits out of sight, below the screen.</summary>
    public const float HiddenY = -3000f;

    public const float PopUpSeconds = 0.3f;

    /// <summary>Slides <paramref name="InPanel"/> up into view and <paramref name="OutPanel"/> down out of it, then switches the latter off.</summary>
    public void AdjustPanels(GameObject? InPanel, GameObject? OutPanel)
    {
        if (InPanel != null)
        {
            InPanel.SetActive(true);
            // A panel called back while it was still sinking turns round instead of fighting two moves.
            InPanel.transform.KillTweens();
            InPanel.transform.MoveLocalY(0f, EaseTime, snapping: true).SetEase(EaseIn);
        }
        if (OutPanel == null || OutPanel == InPanel) return;
        OutPanel.transform.KillTweens();
        OutPanel.transform.MoveLocalY(HiddenY, EaseTime, snapping: true).SetEase(EaseOut);
        StartSequence(DisablePanel, (OutPanel, EaseTime));
    }

    /// <summary>Switches the panel off once its slide has ended, unless it has been called back into view since.</summary>
    public IEnumerator DisablePanel((GameObject Panel, float TimeBeforeDisable) request)
    {
        yield return Wait.Seconds(request.TimeBeforeDisable);
        var panel = request.Panel;
        if (panel != null && !panel.IsDestroyed && IsSunk(panel)) panel.SetActive(false);
    }

    private static bool IsSunk(GameObject panel)
    {
        var rect = panel.GetComponent<RectTransform>();
        float y = rect != null ? rect.anchoredPosition.Y : panel.transform.localPosition.Y;
        return y <= HiddenY / 2f;
    }

    /// <summary>Pops a popup up; popups stay active at scale 0 while hidden.</summary>
    public void PopUpOnPanel(GameObject? InPanel)
    {
        if (InPanel == null) return;
        InPanel.transform.KillTweens();
        InPanel.transform.ScaleTo(1.01f, PopUpSeconds).SetEase(EaseIn);
    }

    public void PopUpOffPanel(GameObject? InPanel)
    {
        if (InPanel != null)
        {
            InPanel.transform.KillTweens();
            InPanel.transform.ScaleTo(0f, PopUpSeconds).SetEase(EaseIn);
        }
        Notifications?.SetActive(false);
    }

    /// <summary>Pops a message up and takes it away again two seconds later.</summary>
    public void PopUpOnOffPanel(GameObject? InPanel)
    {
        if (InPanel != null)
        {
            InPanel.transform.KillTweens();
            InPanel.transform.ScaleTo(1f, 0.5f).SetEase(EaseIn);
        }
        Invoke(HideNotification, 2f);
    }

    public void HideNotification()
    {
        NoCashAvailableMsg?.transform.ScaleTo(0f, PopUpSeconds).SetEase(EaseIn);
        NewHeroUnlockedMsg?.transform.ScaleTo(0f, PopUpSeconds).SetEase(EaseIn);
        Notifications?.SetActive(false);
    }

    public void SetMainMenu() => AdjustPanels(MainMenuPanel, DummyPanel);

    public void SetBicycleSelection() => AdjustPanels(HeroSelectionPanel, DummyPanel);

    public void OnMainMenuPlayButtonClicked()
    {
        Click();
        AdjustPanels(HeroSelectionPanel, MainMenuPanel);
        IsHeroSelectionOn = true;
        if (state != null) state.IsPlayButtonClicked = true;
        SetZoom(true);
    }

    /// <summary>The on-screen back and exit buttons: 0 exit, 1 hero panel, 2 level panel, 4 mode panel.</summary>
    public void OnBackClicked(int b)
    {
        Click();
        switch (b)
        {
            case 0:
                OnExitClick();
                Debug.Log("Quit");
                break;
            case 1:
                AdjustPanels(MainMenuPanel, HeroSelectionPanel);
                IsHeroSelectionOn = false;
                SetZoom(false);
                break;
            case 2:
                AdjustPanels(ModeSelectionPanel, LevelsPanel);
                IsModeSelectionOn = true;
                IsLevelSelectionOn = false;
                break;
            case 4:
                AdjustPanels(HeroSelectionPanel, ModeSelectionPanel);
                IsHeroSelectionOn = true;
                IsModeSelectionOn = false;
                SetHeroDefaults();
                break;
        }
    }

    private void SetZoom(bool zoomIn) => MainCamera?.GetComponent<Animator>()?.SetBool("ZoomIn", zoomIn);

    public IEnumerator PressBackWait()
    {
        PopUpOnPanel(PressAgainMsg);
        yield return Wait.Seconds(PressAgainSeconds);
        // The message shrinks away on its own: a popup opened meanwhile keeps its veil.
        PressAgainMsg?.transform.ScaleTo(0f, PopUpSeconds).SetEase(EaseIn);
        CanQuitGame = false;
    }

    public void OnExitClick()
    {
        Notifications?.SetActive(true);
        PopUpOnPanel(QuitPopUp);
        IsQuitOn = true;
    }

    public void OnExitYesNoClick(int i)
    {
        Click();
        if (i == 1) Application.Quit();
        else if (i == 0)
        {
            PopUpOffPanel(QuitPopUp);
            IsQuitOn = false;
        }
    }

    public void OnFreeCashClicked()
    {
        Click();
        PopUpOnPanel(WatchAdPopUp);
        Notifications?.SetActive(true);
        IsWatchAdOn = true;
    }

    public void OnWatchAdYesClicked()
    {
        Click();
        IsWatchAdOn = false;
        PopUpOffPanel(WatchAdPopUp);
        WatchVideo();
    }

    public void OnWatchAdNoClicked()
    {
        Click();
        PopUpOffPanel(WatchAdPopUp);
        IsWatchAdOn = false;
    }

    public void WatchVideo()
    {
        if (Device.isNetworkReachable)
        {
            var ads = AdsLoader.instance;
            if (ads != null) ads.FreeCash();
            else Debug.Log("MainView: there is no ad facade to ask for the free-cash video.");
        }
        else Toast.Show(Localization.Get("toast.noInternet"));
    }

    public void OnRateUsButtonClicked()
    {
        Click();
        Device.OpenURL(StoreLinks.StorePage(Device.applicationIdentifier));
    }

    public void OnMoreFunButtonClicked()
    {
        Click();
        Device.OpenURL(StoreLinks.DeveloperPage);
    }

    public void OnPrivacyPolicyButtonClicked()
    {
        Click();
        IsPrivacyOn = true;
        PrivacyPanel?.SetActive(true);
    }

    public void OnPrivacyLinkClicked() => Device.OpenURL(StoreLinks.PrivacyPolicy);

    public void OnAcceptClick()
    {
        Click();
        Settings.SetInt(SettingsKeys.Privacy, 1);
        PrivacyPanel?.SetActive(false);
    }

    public void OnLanguageSelectionCloseClick()
    {
        LanguageSelectionPanel?.SetActive(false);
        IsLangaugeSelectionOn = false;
        // Closed once, the panel is skipped at later starts.
        Settings.SetInt(SettingsKeys.LanguageSet, 1);
        if (Settings.GetInt(SettingsKeys.Privacy, 0) == 0)
        {
            PrivacyPanel?.SetActive(true);
            return;
        }
        if (!IsSettingsOn) AdjustPanels(MainMenuPanel, DummyPanel);
    }
}
