/*
 * Runs the mission countdown on a HUD made by MissionYard, without the real game scene. A test
 * takes a HUD from Career or Mode, starts or resumes the clock, lets seconds pass and reads the
 * text, colour and scale of the display. The clock drops by one per whole second, so the waits
 * mostly end between two ticks, where the expected text is unambiguous. The yard also holds the
 * game state, which outlives a single HUD.
 */
using System.Numerics;
using Tovrin.Engine;
using Tovrin.Game.Mission;

namespace Tovrin.Game.Tests.Mission;

/// <summary>The mission's countdown on the HUD alone: its display, its last seconds, time's up, and pausing and resuming it.</summary>
public sealed class MissionClockTests : IDisposable
{
    private readonly MissionYard yard = new();

    /// <summary>
    /// The rows cover a plain tick, an exact minute and the step below one: 150 − 1 = 149 is 02:29,
    /// 150 − 90 = 60 is 01:00, and 75 − 16 = 59 is 00:59.
    /// </summary>
    [Theory]
    [InlineData(150, 1, "02:29")]
    [InlineData(150, 90, "01:00")]
    [InlineData(75, 16, "00:59")]
    public void The_clock_shows_minutes_and_seconds_left_each_real_second(int seconds, int after, string shown)
    {
        var hud = yard.Career(2, seconds);
        hud.StartTimeLeft();
        Assert.True(hud.TimeImage!.activeSelf && hud.MainPanel!.activeSelf);
        // The extra half second puts the reading midway between two ticks.
        yard.Seconds(after + 0.5f);
        Assert.Equal(shown, hud.TimeText!.text);
        Assert.Equal(Vector4.One, hud.TimeText.color);
    }

    [Fact]
    public void The_last_ten_seconds_are_red_and_shaking_and_00_00_is_times_up_with_nothing_paid()
    {
        var hud = yard.Career(2, seconds: 12);
        hud.StartTimeLeft();
        // From 12 seconds, one tick has passed after 1.5 s, leaving 11, still white; the next wait
        // brings 10, the first red value.
        yard.Seconds(1.5f);
        Assert.Equal("00:11", hud.TimeText!.text);
        Assert.Equal(Vector4.One, hud.TimeText.color);
        yard.Seconds(1f);
        Assert.Equal("00:10", hud.TimeText.text);
        Assert.Equal(new Vector4(1f, 0f, 0f, 1f), hud.TimeText.color);
        var scales = new List<float>();
        // The scale is sampled over 30 frames because a single frame can't show a shake; the
        // largest and smallest must differ by more than 0.02.
        for (int i = 0; i < 30; i++)
        {
            yard.Frames(1);
            scales.Add(hud.TimeText.transform.localScale.X);
        }
        Assert.True(scales.Max() - scales.Min() > 0.02f, "the clock does not shake");

        // With the 2.5 seconds and 30 frames before it, this passes the full 12 seconds, so the
        // clock has run out.
        yard.Seconds(9.5f);
        Assert.Equal("00:00", hud.TimeText.text);
        Assert.True(yard.Game.IsGameEnded);
        Assert.False(hud.MainPanel!.activeSelf);
        Assert.True(hud.TimesUpPanel!.transform.localScale.X > 0.9f);
        Assert.Equal(0f, hud.LevelFailPanel!.transform.localScale.X);
        yard.Seconds(1f);
        Assert.Equal(0f, Time.timeScale);
        Assert.Equal(0, yard.Game.Currency);
        // The list counts from zero: entry 2 is the level after level 2, and it must stay locked
        // when time runs out.
        Assert.True(yard.Game.LevelsDataList[2].IsLocked);
    }

    [Fact]
    public void The_first_career_visit_of_level_1_shows_the_overlay_instead_and_its_skip_starts_the_clock()
    {
        var hud = yard.Career(1, seconds: 30);
        // On this first visit the call marks the tutorial as shown and leaves the clock stopped
        // and its text empty.
        hud.StartTimeLeft();
        Assert.True(yard.Game.IsTutorialShown);
        yard.Seconds(2.5f);
        Assert.False(hud.IsSequenceRunning(nameof(PlayUI.TimeLeft)));
        Assert.Equal("", hud.TimeText!.text);

        // The test opens the panel itself, so that the skip has something to close.
        hud.TutorialPanel!.SetActive(true);
        hud.OnSkipClick();
        Assert.False(hud.TutorialPanel.activeSelf);
        Assert.True(hud.IsInvoking(nameof(PlayUI.ShowBanAds)));
        yard.Seconds(1.5f);
        Assert.Equal("00:29", hud.TimeText.text);

        // The next visit in the same run counts at once.
        var again = yard.Career(1, seconds: 30);
        // A new HUD on the same game state: the tutorial already counts as shown, so the clock
        // starts without a skip.
        again.StartTimeLeft();
        yard.Seconds(1.5f);
        Assert.Equal("00:29", again.TimeText!.text);
    }

    [Fact]
    public void Pause_stops_the_clock_and_the_game_and_resume_goes_on_from_the_last_whole_second()
    {
        var hud = yard.Career(5, seconds: 60);
        hud.StartTimeLeft();
        yard.Seconds(3.5f);
        hud.OnPauseClick();
        Assert.True(hud.LevelPausePanel!.activeSelf);
        Assert.Equal(0f, Time.timeScale);
        // Five seconds pass while the game is frozen, and the clock must still show 60 − 3 = 57.
        yard.Seconds(5f);
        Assert.Equal("00:57", hud.TimeText!.text);

        hud.OnResumeClick();
        Assert.False(hud.LevelPausePanel.activeSelf);
        Assert.Equal(1f, Time.timeScale);
        // The half second spent before the pause isn't credited: after 0.5 s the clock still shows
        // 57, and a full second after resuming it shows 56.
        yard.Seconds(0.5f);
        Assert.Equal("00:57", hud.TimeText.text);
        yard.Seconds(0.6f);
        Assert.Equal("00:56", hud.TimeText.text);

        // Pausing and resuming twice in a row still counts one second a second.
        hud.OnPauseClick();
        hud.OnResumeClick();
        // The second resume comes without a pause between. If it started a second countdown beside
        // the first, 2.1 seconds would take four from 56 and show 00:52 instead of 00:54.
        hud.OnResumeClick();
        yard.Seconds(2.1f);
        Assert.Equal("00:54", hud.TimeText.text);
    }

    [Fact]
    public void Resuming_in_free_mode_starts_no_clock()
    {
        var hud = yard.Mode(free: true);
        hud.OnPauseClick();
        Assert.Equal(0f, Time.timeScale);
        hud.OnResumeClick();
        Assert.Equal(1f, Time.timeScale);
        yard.Seconds(2f);
        Assert.False(hud.IsSequenceRunning(nameof(PlayUI.TimeLeft)));
        Assert.Equal("", hud.TimeText!.text);
        Assert.False(yard.Game.IsGameEnded, "a free ride never runs out of time");
    }

    [Fact]
    public void A_gun_shop_notice_pops_in_and_both_go_two_seconds_later()
    {
        var hud = yard.Career(5);
        hud.PopUpOnOffPanel(hud.NoCashAvailableMsg);
        yard.Seconds(1f);
        Assert.Equal(1f, hud.NoCashAvailableMsg!.transform.localScale.X, 3);
        // This notice is made visible by hand, to show that the timer of the other one hides both.
        hud.NewGunUnlockedMsg!.transform.localScale = Vector3.One;
        yard.Seconds(1.05f);
        Assert.Equal(Vector3.Zero, hud.NoCashAvailableMsg.transform.localScale);
        Assert.Equal(Vector3.Zero, hud.NewGunUnlockedMsg.transform.localScale);
    }

    public void Dispose() => yard.Dispose();
}
