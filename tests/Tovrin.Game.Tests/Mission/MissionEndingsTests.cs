/*
 * Ends missions on a HUD from MissionYard and checks what follows: payment, unlocking, stars,
 * panels, the rating prompt and the freeze. A win pays at once, opens its panel a second later and
 * freezes the game about two seconds after that; a failure freezes after one second. The tests
 * therefore call an ending and then read the state on either side of those moments. Balance and
 * locks are checked in the game state and in the stored settings.
 */
using System.Numerics;
using Tovrin.Engine;
using Tovrin.Game.Mission;
using Tovrin.Game.State;

namespace Tovrin.Game.Tests.Mission;

/// <summary>How a mission ends, on the HUD alone: the reward and the unlock of a win, its stars and panel, the failures, and only one ending per mission.</summary>
public sealed class MissionEndingsTests : IDisposable
{
    private readonly MissionYard yard = new();

    /// <summary>
    /// Level 4 pays 500 and opens Level5; level 15 pays 1000 and has nothing to unlock, hence the
    /// null.
    /// </summary>
    [Theory]
    [InlineData(4, 500, "Level5")]
    [InlineData(15, 1000, null)]
    public void A_win_pays_at_once_then_opens_its_panel_unlocks_the_next_level_and_freezes(int level, int reward, string? unlocked)
    {
        var hud = yard.Career(level);
        hud.StartTimeLeft();
        // The half second shows that the time taken is cut to whole seconds: 37.5 reads as 37 Sec.
        yard.Seconds(37.5f);
        hud.LevelComplete();

        Assert.Equal(reward, yard.Game.Currency);
        // The fallback of −1 matches no reward, so a value that was never stored fails the check.
        Assert.Equal(reward, yard.SettingsInt(SettingsKeys.FreeCash, -1));
        Assert.Equal($"{reward} xp", hud.EarningText!.text);
        Assert.Equal("37 Sec", hud.TotalTimeTakeText!.text);
        Assert.True(yard.Game.IsGameEnded);
        Assert.False(hud.MainPanel!.activeSelf);
        Assert.False(hud.LevelCompleteMainPanel!.activeSelf, "the panel waits a second");

        yard.Seconds(1f);
        // The inequality demands exactly one of the two panels; which one depends on the level and
        // is tested separately.
        Assert.True(hud.LevelCompleteMainPanel.activeSelf && hud.LevelCompletePanel!.activeSelf != hud.LevelCompleteRateUsPopUp!.activeSelf);
        Assert.Equal(Vector3.Zero, hud.PlayerControls!.transform.localScale);
        Assert.Equal(Vector3.Zero, hud.CarControls!.transform.localScale);
        // Despite its name, the list holds the levels that are not locked. Level1 is open from the
        // start, so a win adds at most one name.
        var locked = yard.Game.LevelsDataList.Where(l => !l.IsLocked).Select(l => l.Name).ToList();
        Assert.Equal(unlocked == null ? ["Level1"] : ["Level1", unlocked], locked);
        // The fallback 1 means locked, so the unlock has to be written to the settings to pass.
        if (unlocked != null) Assert.Equal(0, yard.SettingsInt(SettingsKeys.LockKey(unlocked), 1));

        Assert.Equal(1f, Time.timeScale);
        // Brings the time since the win to 3.05 seconds, just past the freeze. The balance is read
        // again afterwards to show that the win isn't paid twice.
        yard.Seconds(2.05f);
        Assert.Equal(0f, Time.timeScale);
        Assert.Equal(reward, yard.Game.Currency);
    }

    /// <summary>
    /// The rows sit on both sides of the limits: 30 seconds or more give three stars, 20 to 29 give
    /// two, and anything less gives one, even at zero.
    /// </summary>
    [Theory]
    //          left at the panel, stars
    [InlineData(45, 3)]
    [InlineData(30, 3)]
    [InlineData(29, 2)]
    [InlineData(20, 2)]
    [InlineData(19, 1)]
    [InlineData(10, 1)]
    [InlineData(9, 1)]
    [InlineData(1, 1)]
    [InlineData(0, 1)]
    public void The_stars_go_by_the_seconds_left_and_light_one_by_one_before_the_game_freezes(int secondsLeft, int stars)
    {
        // One second is added because the clock ticks once before the panel opens: the win comes
        // at 0.5 s and the panel at 1.5 s. A limit of 31 thus leaves 30 there.
        var hud = yard.Career(2, seconds: secondsLeft + 1);
        var shown = StarsOn(hud.LevelCompletePanel!);
        hud.StartTimeLeft();
        yard.Seconds(0.5f);
        hud.LevelComplete();
        yard.Seconds(1f);

        Assert.Equal(secondsLeft, hud.SecondsLeft);
        Assert.Equal(stars, hud.EarnedStars);
        Assert.False(hud.TimesUpPanel!.transform.localScale.X > 0f, "a clock reaching 00:00 after the win is no time's up");
        yard.Seconds(2.5f);
        Assert.Equal(stars, shown.Count(star => star.activeSelf));
        Assert.Same(hud.LevelCompletePanel!.GetComponent<starFxController>(), starFxController.myStarFxController);
    }

    /// <summary>
    /// Levels 6 and 15 divide by three and level 1 is the special case; 7 is neither, and a stored
    /// rating of 1 silences the prompt on level 6.
    /// </summary>
    [Theory]
    [InlineData(1, 0, true)]
    [InlineData(6, 0, true)]
    [InlineData(15, 0, true)]
    [InlineData(7, 0, false)]
    [InlineData(6, 1, false)]
    public void The_rate_prompt_shows_on_the_first_level_and_every_third_until_the_player_has_rated(int level, int rated, bool prompt)
    {
        var hud = yard.Career(level);
        yard.Runtime.Settings.SetInt(SettingsKeys.RateUs, rated);
        hud.LevelComplete();
        yard.Seconds(1.1f);
        Assert.Equal(prompt, hud.LevelCompleteRateUsPopUp!.activeSelf);
        Assert.Equal(!prompt, hud.LevelCompletePanel!.activeSelf);
    }

    /// <summary>
    /// The pairs try an ending against another, in both orders for some, and a win against itself.
    /// </summary>
    [Theory]
    [InlineData("fail", "complete")]
    [InlineData("complete", "fail")]
    [InlineData("complete", "complete")]
    [InlineData("fail", "timesup")]
    [InlineData("timesup", "fail")]
    [InlineData("fail", "tutorial")]
    public void Only_the_first_ending_of_a_mission_counts(string first, string second)
    {
        var hud = yard.Career(3);
        End(hud, first);
        // Half a second is shorter than the wait before a win's panel or a failure's freeze, so
        // the second ending arrives while the first is still under way.
        yard.Seconds(0.5f);
        End(hud, second);
        yard.Seconds(3f);

        // Level 3 pays 300; a win counted twice would show 600 here and two log lines below.
        Assert.Equal(first == "complete" ? 300 : 0, yard.Game.Currency);
        Assert.Equal(first == "complete", hud.LevelCompleteMainPanel!.activeSelf);
        Assert.Equal(first == "fail" ? 1f : 0f, hud.LevelFailPanel!.transform.localScale.X, 3);
        Assert.Equal(first == "timesup" ? 1f : 0f, hud.TimesUpPanel!.transform.localScale.X, 3);
        Assert.False(hud.TutorialCompleteMainPanel!.activeSelf);
        Assert.Equal(0f, Time.timeScale);
        Assert.Equal(first == "complete" ? 1 : 0, yard.Log.Count(line => line == "complete"));
    }

    [Fact]
    public void A_failure_pays_and_unlocks_nothing_and_freezes_the_game_a_second_later()
    {
        var hud = yard.Career(4);
        hud.StartTimeLeft();
        hud.LevelFailed();
        Assert.False(hud.MainPanel!.activeSelf);
        // The readings at 0.9 and 1.1 seconds enclose the freeze, and the panel must have reached
        // full size before it.
        yard.Seconds(0.9f);
        Assert.Equal(1f, Time.timeScale);
        Assert.Equal(1f, hud.LevelFailPanel!.transform.localScale.X, 3);
        yard.Seconds(0.2f);
        Assert.Equal(0f, Time.timeScale);
        Assert.Equal(0, yard.Game.Currency);
        // Entry 4 is Level5, as the list counts from zero.
        Assert.True(yard.Game.LevelsDataList[4].IsLocked);
        Assert.Equal(1, yard.SettingsInt(SettingsKeys.LockKey("Level5"), 1));
    }

    [Theory]
    [InlineData(0, "RateUsOnTutorialPanel")]
    [InlineData(1, "TutorialCompletePanel")]
    public void The_tutorial_ends_in_slow_motion_under_its_panel(int rated, string panel)
    {
        var hud = yard.Mode(free: false);
        yard.Runtime.Settings.SetInt(SettingsKeys.RateUs, rated);
        hud.SetTutorialComplete();
        Assert.True(hud.TutorialCompleteMainPanel!.activeSelf);
        Assert.Equal(panel == "TutorialCompletePanel", hud.TutorialCompletePanel!.activeSelf);
        Assert.Equal(panel == "RateUsOnTutorialPanel", hud.RateUsOnTutorialPanel!.activeSelf);
        // The tutorial slows the game to half speed rather than stopping it.
        Assert.Equal(0.5f, Time.timeScale);
        Assert.True(yard.Game.IsGameEnded);
        Assert.Equal(0, yard.Game.Currency);
    }

    /// <summary>
    /// Maps the words in the test rows to the HUD's calls; any other word would end nothing.
    /// </summary>
    private static void End(PlayUI hud, string how)
    {
        switch (how)
        {
            case "complete": hud.LevelComplete(); break;
            case "fail": hud.LevelFailed(); break;
            case "timesup": hud.TimesUp(); break;
            case "tutorial": hud.SetTutorialComplete(); break;
        }
    }

    /// <summary>Three star effects under a star display on <paramref name="panel"/>, as the completion screen carries them.</summary>
    private static GameObject[] StarsOn(GameObject panel)
    {
        var stars = new GameObject[3];
        for (int i = 0; i < stars.Length; i++)
        {
            stars[i] = new GameObject("Star" + (i + 1));
            stars[i].transform.SetParent(panel.transform, false);
        }
        // The controller gets its stars before the win opens the panel, since the completion
        // lights them through it.
        panel.AddComponent<starFxController>().starFX = stars;
        return stars;
    }

    public void Dispose() => yard.Dispose();
}
