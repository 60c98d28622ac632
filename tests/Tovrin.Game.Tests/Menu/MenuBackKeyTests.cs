/*
 * Presses the back key in the real menu scene and checks which panels, popups and view flags are
 * left afterwards. The constructor takes a fresh run past the first-run cards, so a test begins on
 * the main menu and opens what it needs from there. The large theory builds a stack of screens
 * through Open, presses once and compares the whole visible state, while the other tests control
 * the time between presses to catch slides and the quit message half way. Quitting is observed
 * through the host's log, and sound through the mixer.
 */
using Tovrin.Game.Audio;
using Tovrin.Game.State;

namespace Tovrin.Game.Tests.Menu;

/// <summary>The back key over every screen and what can be open over it, and quitting by two presses.</summary>
public sealed class MenuBackKeyTests : IDisposable
{
    private readonly MenuRun menu = new();

    /// <summary>
    /// The run's data folder is new, so the language and privacy cards are up and must be closed
    /// before the main menu's buttons can be used.
    /// </summary>
    public MenuBackKeyTests() => menu.ToMainMenu();

    /// <param name="open">The screens and cards opened, in order, by their buttons.</param>
    /// <param name="screen">The screen showing after one back press.</param>
    /// <param name="over">What is still open over it ("" for nothing).</param>
    [Theory]
    [InlineData("", "MainMenuPanel", "PressAgainMsg")]
    [InlineData("ExitButton", "MainMenuPanel", "")]
    [InlineData("FreeCashButton", "MainMenuPanel", "")]
    [InlineData("SettingsButton", "MainMenuPanel", "")]
    [InlineData("SettingsButton LanguageButton", "MainMenuPanel", "SettingsPanel")]
    [InlineData("PrivacyButton", "MainMenuPanel", "")]
    [InlineData("PlayButton", "MainMenuPanel", "")]
    [InlineData("PlayButton Settings", "HeroSelectionPanel", "")]
    [InlineData("PlayButton FreeCash", "HeroSelectionPanel", "")]
    [InlineData("PlayButton NoCash", "HeroSelectionPanel", "")]
    [InlineData("PlayButton NoCash Settings", "HeroSelectionPanel", "NoCashAvailableMsg")]
    [InlineData("PlayButton HeroPlayButton", "HeroSelectionPanel", "")]
    [InlineData("PlayButton HeroPlayButton CareerModeButton ModePlayButton", "ModeSelectionPanel", "")]
    [InlineData("PlayButton HeroPlayButton CareerModeButton ModePlayButton FreeCash", "LevelsPanel", "")]
    [InlineData("PlayButton HeroPlayButton CareerModeButton ModePlayButton Settings", "LevelsPanel", "")]
    public void One_back_press_closes_what_is_on_top_and_nothing_more(string open, string screen, string over)
    {
        // Steps run from left to right, each on the screen the one before it opened. An empty
        // string gives no steps at all, which is the bare main menu case.
        foreach (var step in open.Split(' ', StringSplitOptions.RemoveEmptyEntries)) Open(step);

        menu.Back();

        Assert.DoesNotContain("Quit requested", menu.Game.Log);
        Assert.True(menu.Find(screen).activeSelf, $"{screen} is not showing");
        string[] panels = ["MainMenuPanel", "HeroSelectionPanel", "ModeSelectionPanel", "LevelsPanel"];
        foreach (var other in panels)
            if (other != screen) Assert.False(menu.Find(other).activeSelf, $"{other} is still showing");
        string[] tops = ["SettingsPanel", "LanguageSelectionPanel", "PrivacyPanel", "QuitPopUp", "WatchAdPopUp", "NoCashAvailableMsg", "PressAgainMsg", "Notifications"];
        foreach (var top in tops)
        {
            // Panels are judged by being active, popups by Shown, which also wants a scale above
            // 0.5. A popup that is active but shrunk away therefore counts as closed.
            bool showing = top is "SettingsPanel" or "LanguageSelectionPanel" or "PrivacyPanel" or "Notifications"
                ? menu.Find(top).activeSelf
                : menu.Shown(top);
            // The no-cash popup keeps its veil while it shows.
            bool expected = top == over || (top == "Notifications" && over == "NoCashAvailableMsg");
            Assert.True(showing == expected, $"{top} is {(showing ? "" : "not ")}showing");
        }
        var view = menu.View;
        // The view's flags are checked beside the objects, since a flag left on after its panel
        // closed would mislead the next back press.
        Assert.Equal(screen == "HeroSelectionPanel", view.IsHeroSelectionOn);
        Assert.Equal(screen == "LevelsPanel", view.IsLevelSelectionOn);
        Assert.False(view.IsQuitOn || view.IsWatchAdOn || view.IsPrivacyOn);
        Assert.Equal(over == "NoCashAvailableMsg", view.IsNoCashPopUpOn);
        Assert.Equal(over == "SettingsPanel", view.IsSettingsOn);
    }

    // The settings and the offer open from the main menu's buttons there, and by their operations over
    // the other screens; the no-cash popup is what buying the second hero with no cash shows.
    private void Open(string step)
    {
        if (step == "FreeCash") menu.View.OnFreeCashClicked();
        else if (step == "NoCash")
        {
            menu.State.SelectedHero = menu.State.HerosDataList[1];
            menu.View.OnBuyButtonYesClicked();
        }
        else if (step == "Settings") menu.View.OnSettingsButtonClicked();
        else
        {
            // Click already waits for the screen to settle, so this branch returns early; the
            // direct calls above have no wait of their own and share the one below.
            menu.Click(step);
            return;
        }
        menu.Game.Advance(MenuRun.Settle);
    }

    [Fact]
    public void A_screen_called_back_while_it_is_still_sinking_turns_round_and_stays()
    {
        menu.Click("PlayButton");
        // Only 0.1 seconds pass after the press, less than the usual 0.6, so the hero screen is
        // still on its way down when play is called again.
        menu.Back(settle: 0.1f);
        menu.View.OnMainMenuPlayButtonClicked();
        menu.Game.Advance(1f);

        var hero = menu.Find("HeroSelectionPanel");
        Assert.True(hero.activeSelf);
        // Zero is the screen's resting place. A sinking slide left running would have moved it off
        // or switched it off within the second just waited.
        Assert.Equal(0f, hero.GetComponent<Engine.UI.RectTransform>()!.anchoredPosition.Y);
        Assert.False(menu.Find("MainMenuPanel").activeSelf);
        Assert.True(menu.View.IsHeroSelectionOn);
    }

    [Fact]
    public void The_back_key_over_the_settings_puts_the_stored_sound_levels_back()
    {
        menu.Click("SettingsButton");
        // Moving the slider reaches the mixer without a save. The stored level is still the first
        // run's 0, which is what the back key has to bring back.
        menu.View.BgMusicVolume!.value = -25f;
        Assert.Equal(-25f, MusicLevel());

        menu.Back();

        Assert.Equal(0f, MusicLevel());
        Assert.False(menu.Find("SettingsPanel").activeSelf);
    }

    [Fact]
    public void Two_presses_within_three_seconds_quit_and_a_press_after_the_message_went_only_shows_it_again()
    {
        menu.Back(settle: 0.5f);
        Assert.True(menu.Shown("PressAgainMsg"));
        // With the 0.5 seconds already waited this makes at least 3.2 since the press, past the
        // three-second life of the message, so the chance to quit has lapsed too.
        menu.Game.Advance(2.7f);
        Assert.False(menu.Shown("PressAgainMsg"));
        Assert.False(menu.View.CanQuitGame);

        // This time the next press comes about 2.5 seconds later, still inside the three seconds,
        // and it quits instead of starting the message again.
        menu.Back(settle: 2.5f);
        Assert.True(menu.View.CanQuitGame);
        Assert.DoesNotContain("Quit requested", menu.Game.Log);
        menu.Back(settle: 0f);
        Assert.Contains("Quittttting", menu.Game.Log);
        Assert.Contains("Quit requested", menu.Game.Log);
    }

    [Fact]
    public void The_press_again_message_going_away_leaves_the_veil_of_a_popup_opened_meanwhile()
    {
        menu.Back(settle: 0.5f);
        menu.Click("ExitButton");
        // The message runs out during this wait, while the quit popup is open. Both use the
        // Notifications veil, so the message's ending must not switch it off under the popup.
        menu.Game.Advance(3f);

        Assert.False(menu.Shown("PressAgainMsg"));
        Assert.True(menu.Shown("QuitPopUp"));
        Assert.True(menu.Find("Notifications").activeSelf);
        Assert.False(menu.View.CanQuitGame);
    }

    [Fact]
    public void Yes_on_the_quit_popup_quits_and_no_closes_it()
    {
        menu.Click("ExitButton");
        Assert.True(menu.Shown("QuitPopUp"));
        Assert.True(menu.Find("Notifications").activeSelf);
        menu.Click("QuitNoButton");
        Assert.False(menu.Shown("QuitPopUp"));
        Assert.False(menu.Find("Notifications").activeSelf);
        Assert.DoesNotContain("Quit requested", menu.Game.Log);

        menu.Click("ExitButton");
        menu.Click("QuitYesButton");
        Assert.Contains("Quit requested", menu.Game.Log);
    }

    private static float MusicLevel()
    {
        var manager = SoundManager.Instance!;
        // The level is read from the mixer and not from the slider, so it is what is heard.
        // GetFloat returns false for a parameter the mixer does not expose, which fails the test
        // here.
        Assert.True(manager.MusicVolume!.audioMixer.GetFloat("musicVolume", out float level));
        return level;
    }

    public void Dispose() => menu.Dispose();
}
