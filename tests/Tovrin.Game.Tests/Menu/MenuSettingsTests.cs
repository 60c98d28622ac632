/*
 * Works the settings card through its sliders and buttons, and tells apart what takes effect at
 * once, what closing undoes and what lasts into the next run. Results are read where they count:
 * sound from the mixer, quality from Device, and stored values from Settings or from a menu
 * restarted on the same data. Sound levels are heard live but kept only by save, the view distance
 * is stored as it moves, and quality waits for save. The constructor first clears the first-run
 * cards, so the settings button can be reached.
 */
using Tovrin.Engine;
using Tovrin.Game.Audio;
using Tovrin.Game.State;

namespace Tovrin.Game.Tests.Menu;

/// <summary>The settings card: live sound sliders, what close and save keep, view distance and graphics quality.</summary>
public sealed class MenuSettingsTests : IDisposable
{
    private readonly MenuRun menu = new();

    public MenuSettingsTests() => menu.ToMainMenu();

    [Fact]
    public void The_first_run_shows_full_sound_a_150_m_view_and_medium_quality_applied_and_lit()
    {
        menu.Click("SettingsButton");

        Assert.Equal((0f, 0f, 150f), (menu.View.BgMusicVolume!.value, menu.View.SoundVolume!.value, menu.View.CameraFarView!.value));
        // The sound sliders work in decibels, so full sound is 0 at the top of the range and -40
        // is the quietest setting.
        Assert.Equal((-40f, 0f), (menu.View.BgMusicVolume.minValue, menu.View.BgMusicVolume.maxValue));
        Assert.Equal((50f, 400f), (menu.View.CameraFarView.minValue, menu.View.CameraFarView.maxValue));
        Assert.Equal(1, Device.qualityLevel);
        Assert.Equal([false, true, false], Glows());
        Assert.Equal("0 dB", menu.Text("MusicRowValue"));
        Assert.Equal("150 m", menu.Text("ViewDistanceRowValue"));
    }

    [Fact]
    public void Sliders_are_heard_at_once_close_puts_the_stored_levels_back_and_save_keeps_them_across_a_restart()
    {
        menu.Click("SettingsButton");
        menu.View.BgMusicVolume!.value = -20f;
        menu.View.SoundVolume!.value = -40f;
        Assert.Equal((-20f, -40f), Levels());
        menu.Click("CloseButton");
        Assert.Equal((0f, 0f), Levels());
        menu.Click("SettingsButton");
        // Closing has to reset the slider as well as the mixer, or the card would show -20 while 0
        // is heard.
        Assert.Equal(0f, menu.View.BgMusicVolume.value);

        menu.View.BgMusicVolume.value = -12f;
        menu.View.SoundVolume.value = -30f;
        menu.View.CameraFarView!.value = 320f;
        menu.Click("SaveButton");
        Assert.False(menu.Find("SettingsPanel").activeSelf);
        Assert.Equal((-12f, -30f), Levels());

        menu.Restart();
        Assert.Equal((-12f, -30f), Levels());
        Assert.Equal(320f, GameManager.Instance!.GetCameraFar());
        menu.Click("SettingsButton");
        Assert.Equal((-12f, -30f, 320f), (menu.View.BgMusicVolume.value, menu.View.SoundVolume.value, menu.View.CameraFarView.value));
    }

    [Fact]
    public void The_view_distance_is_stored_as_it_moves_even_when_the_card_is_closed_unsaved()
    {
        menu.Click("SettingsButton");
        menu.View.CameraFarView!.value = 90f;
        menu.Click("CloseButton");

        menu.Restart();
        // The fallback of 0 lies outside the slider's range of 50 to 400, so it cannot be taken
        // for a stored distance.
        Assert.Equal(90f, Settings.GetFloat(SettingsKeys.CameraFar, 0f));
    }

    [Fact]
    public void Save_applies_the_first_lit_quality_at_once_and_every_later_start_applies_it_again()
    {
        menu.Click("SettingsButton");
        menu.Click("LowGraphicsButton");
        // The click only moves the light; the device stays on medium until save.
        Assert.Equal(1, Device.qualityLevel);
        menu.Click("CloseButton");
        // Reopened with medium stored, the low light the player left is still on: both are lit, and the first one wins.
        menu.Click("SettingsButton");
        Assert.Equal([true, true, false], Glows());
        menu.Click("SaveButton");
        Assert.Equal(0, Device.qualityLevel);
        Assert.Equal(0, Settings.GetInt(SettingsKeys.Quality, 1));

        menu.Restart();
        Assert.Equal(0, Device.qualityLevel);
        menu.Click("SettingsButton");
        // Save takes the first light in the order low, medium, high. Ending at 2 therefore also
        // shows that this click put out the low light.
        menu.Click("HighGraphicsButton");
        menu.Click("SaveButton");
        Assert.Equal(2, Device.qualityLevel);
    }

    /// <summary>
    /// The valid numbers are 0 to 2, and these two lie just outside on either side.
    /// </summary>
    [Theory]
    [InlineData(3)]
    [InlineData(-1)]
    public void A_stored_quality_outside_the_three_lights_nothing_and_leaves_the_quality(int stored)
    {
        menu.Restart(s => s.SetInt(SettingsKeys.Quality, stored));

        Assert.Equal(1, Device.qualityLevel);
        Assert.Equal([false, false, false], Glows());
        Assert.Contains(menu.Game.Log, line => line.Contains($"stored graphics quality {stored}", StringComparison.Ordinal));
    }

    [Fact]
    public void The_language_card_opened_from_the_settings_only_hides_when_done()
    {
        menu.Click("SettingsButton");
        menu.Click("LanguageButton");
        Assert.True(menu.View.IsLangaugeSelectionOn);
        // On the first run this same button leads on to the privacy card. Opened from the
        // settings, it must return to them instead.
        menu.Click("LanguageDoneButton");

        Assert.False(menu.Find("LanguageSelectionPanel").activeSelf);
        Assert.True(menu.Find("SettingsPanel").activeSelf);
        Assert.False(menu.Find("PrivacyPanel").activeSelf);
    }

    /// <summary>
    /// Ordered low, medium, high, the same order as quality numbers 0, 1 and 2.
    /// </summary>
    private bool[] Glows() =>
        [menu.View.LowGraphicsGlow!.activeSelf, menu.View.MediumGraphicsGlow!.activeSelf, menu.View.HighGraphicsGlow!.activeSelf];

    /// <summary>
    /// Reads both levels from the mixer, so the tests see what is heard and not where the sliders
    /// stand.
    /// </summary>
    private static (float Music, float Game) Levels()
    {
        var manager = SoundManager.Instance!;
        Assert.True(manager.MusicVolume!.audioMixer.GetFloat("musicVolume", out float music));
        Assert.True(manager.GameSound!.audioMixer.GetFloat("gameSound", out float game));
        return (music, game);
    }

    public void Dispose() => menu.Dispose();
}
