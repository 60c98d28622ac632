using Tovrin.Engine;
using Tovrin.Game.Audio;

namespace Tovrin.Game.Frontend;

/// <summary>The back key: it closes what is open over the current screen first, then leaves the screen, and on the main menu asks twice before quitting.</summary>
public sealed partial class MainView
{
    /// <summary>How long a first back press on the main menu waits for the second one that quits.</summary>
    public const float PressAgainSeconds = 3f;

    private void OnBackKey()
    {
        Click();
        if (IsLevelSelectionOn)
        {
            if (!CloseOverScreen())
            {
                OnBackClicked(2);
                IsLevelSelectionOn = false;
            }
        }
        else if (IsHeroSelectionOn)
        {
            if (CloseOverScreen()) return;
            if (IsNoCashPopUpOn)
            {
                PopUpOffPanel(NoCashAvailableMsg);
                IsNoCashPopUpOn = false;
            }
            else
            {
                OnBackClicked(1);
                IsHeroSelectionOn = false;
            }
        }
        else if (IsModeSelectionOn)
        {
            if (!CloseOverScreen())
            {
                OnBackClicked(4);
                IsModeSelectionOn = false;
            }
        }
        else if (IsPrivacyOn)
        {
            PrivacyPanel?.SetActive(false);
            IsPrivacyOn = false;
        }
        else if (IsSettingsOn) SettingsBack();
        else if (IsWatchAdOn) OnWatchAdNoClicked();
        else if (IsQuitOn)
        {
            PopUpOffPanel(QuitPopUp);
            IsQuitOn = false;
        }
        else if (CanQuitGame)
        {
            Debug.Log("Quittttting");
            Application.Quit();
        }
        else
        {
            CanQuitGame = true;
            StartSequence(PressBackWait);
        }
    }

    /// <summary>The settings or the free-cash offer open over a selection screen close before the screen is left.</summary>
    private bool CloseOverScreen()
    {
        if (IsSettingsOn) SettingsBack();
        else if (IsWatchAdOn) OnWatchAdNoClicked();
        else return false;
        return true;
    }

    /// <summary>Over the settings the language panel closes first; otherwise the settings close and the stored sound levels come back.</summary>
    private void SettingsBack()
    {
        if (IsLangaugeSelectionOn)
        {
            LanguageSelectionPanel?.SetActive(false);
            IsLangaugeSelectionOn = false;
            return;
        }
        OnSettingsButtonCloseClick();
        SoundManager.Instance?.SetPreviuosValues();
    }
}
