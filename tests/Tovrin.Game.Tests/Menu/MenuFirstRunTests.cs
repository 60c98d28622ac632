/*
 * Follows the menu from an empty data folder through the language and privacy cards, and then
 * across restarts on the same data. Unlike a test that only needs the main menu, these begin with
 * the cards still open, and call ToMainMenu only where the cards are not the subject. Restart ends
 * the run, lets its callback change stored values before the scene loads, and opens the menu
 * again, so what is checked afterwards comes from storage.
 */
using Tovrin.Engine;
using Tovrin.Engine.Localization;
using Tovrin.Game.State;

namespace Tovrin.Game.Tests.Menu;

/// <summary>The first run's path (language, privacy, the menu), the language chooser, and what later runs show.</summary>
public sealed class MenuFirstRunTests : IDisposable
{
    private readonly MenuRun menu = new();

    [Fact]
    public void The_first_run_shows_language_then_privacy_whose_back_key_only_warns_then_the_menu_and_later_runs_skip_both()
    {
        Assert.True(menu.Find("LanguageSelectionPanel").activeSelf);
        Assert.True(menu.View.IsLangaugeSelectionOn);
        Assert.False(menu.Find("PrivacyPanel").activeSelf);

        menu.Click("LanguageDoneButton");
        Assert.False(menu.Find("LanguageSelectionPanel").activeSelf);
        Assert.True(menu.Find("PrivacyPanel").activeSelf);
        // The card is showing but the flag is off: here it followed the language card, and the
        // flag goes on when the privacy button opens it. The back key goes by the flag, which is
        // why the card survives the press below.
        Assert.False(menu.View.IsPrivacyOn);

        // Reached without its button, the privacy card stays under the back key, which starts the press-again message.
        menu.Back();
        Assert.True(menu.Find("PrivacyPanel").activeSelf);
        Assert.True(menu.View.CanQuitGame);
        Assert.True(menu.Shown("PressAgainMsg"));

        menu.Click("AcceptButton");
        Assert.False(menu.Find("PrivacyPanel").activeSelf);
        // The fallback of 0 differs from the expected 1, so a key that was never written fails.
        Assert.Equal(1, Settings.GetInt(SettingsKeys.Privacy, 0));
        Assert.True(menu.Find("MainMenuPanel").activeSelf);

        menu.Restart();
        Assert.False(menu.Find("LanguageSelectionPanel").activeSelf);
        Assert.False(menu.View.IsLangaugeSelectionOn);
        Assert.False(menu.Find("PrivacyPanel").activeSelf);
        Assert.True(menu.Find("MainMenuPanel").activeSelf);
        Assert.Equal(0f, menu.Find("MainMenuPanel").GetComponent<Engine.UI.RectTransform>()!.anchoredPosition.Y);
    }

    [Fact]
    public void A_start_after_the_language_was_closed_but_before_consent_shows_the_privacy_card()
    {
        // Stands for a player who finished with the language card and left before accepting: the
        // language flag is stored and the privacy one is not.
        menu.Restart(s => s.SetInt(SettingsKeys.LanguageSet, 1));

        Assert.False(menu.Find("LanguageSelectionPanel").activeSelf);
        Assert.True(menu.Find("PrivacyPanel").activeSelf);
        Assert.True(menu.Find("MainMenuPanel").activeSelf);
    }

    [Fact]
    public void Privacy_opened_from_its_button_closes_with_the_back_key_and_after_accept_the_first_press_only_clears_its_flag()
    {
        menu.ToMainMenu();
        menu.Click("PrivacyButton");
        Assert.True(menu.View.IsPrivacyOn);
        menu.Back();
        Assert.False(menu.Find("PrivacyPanel").activeSelf);
        Assert.False(menu.View.IsPrivacyOn);
        Assert.False(menu.View.CanQuitGame);

        menu.Click("PrivacyButton");
        menu.Click("AcceptButton");
        // Accepting hides the card but leaves its flag on. The next back press is spent on
        // clearing the flag, and only the one after that arms quitting.
        Assert.True(menu.View.IsPrivacyOn);
        menu.Back();
        Assert.False(menu.View.IsPrivacyOn);
        Assert.False(menu.View.CanQuitGame);
        menu.Back();
        Assert.True(menu.View.CanQuitGame);
    }

    [Fact]
    public void The_chooser_sets_english_on_the_first_run_switches_at_once_and_a_later_run_starts_in_the_recorded_language()
    {
        Assert.Equal("English", Localization.CurrentLanguage);
        Assert.Equal(1, Settings.GetInt(SettingsKeys.IsLanguageSelected, 0));
        // The stored number counts from 0 and the button names from 1, so 3 belongs to Language4,
        // and Language3 below stores 2.
        Assert.Equal(3, Settings.GetInt(SettingsKeys.SelectedLanguage, 0));
        Assert.True(menu.Find("Language4").transform.Find("Tick")!.gameObject.activeSelf);
        Assert.Equal("PLAY", menu.Text("PlayButtonLabel"));

        menu.Click("Language3");
        Assert.Equal("Deutsch", Localization.CurrentLanguage);
        Assert.Equal(Localization.Get("menu.play"), menu.Text("PlayButtonLabel"));
        Assert.NotEqual("PLAY", menu.Text("PlayButtonLabel"));
        Assert.Equal(2, Settings.GetInt(SettingsKeys.SelectedLanguage, 0));
        Assert.True(menu.Find("Language3").transform.Find("Tick")!.gameObject.activeSelf);
        Assert.False(menu.Find("Language4").transform.Find("Tick")!.gameObject.activeSelf);

        // Storage now disagrees with itself: the localization key says English, the menu's own
        // number is still 2. The start must end in Deutsch, so the number wins.
        menu.Restart(s => s.SetString(Localization.SettingsKey, "English"));
        Assert.Equal("Deutsch", Localization.CurrentLanguage);
        Assert.False(menu.Find("SetLanguage").activeSelf);
        Assert.True(menu.Find("Language3").transform.Find("Tick")!.gameObject.activeSelf);
    }

    /// <summary>
    /// One number lies below the first index and one beyond the end of the list.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(8)]
    public void A_stored_language_number_outside_the_list_falls_back_to_english_with_a_line(int stored)
    {
        menu.Restart(s =>
        {
            s.SetInt(SettingsKeys.IsLanguageSelected, 1);
            s.SetInt(SettingsKeys.SelectedLanguage, stored);
        });

        // English is also the first run's language, so it proves little alone; the log line shows
        // that the stored number was read and refused.
        Assert.Equal("English", Localization.CurrentLanguage);
        Assert.Contains(menu.Game.Log, line => line.StartsWith("SetLanguage: the stored language number", StringComparison.Ordinal));
    }

    public void Dispose() => menu.Dispose();
}
