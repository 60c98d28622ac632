/*
 * Opens the career's strip of fifteen levels with a chosen set of them unlocked, and checks the
 * choice, the light, the scroll position and the padlocks together. Open writes the lock values
 * before the menu scene loads and then clicks through hero and mode selection to the strip. From
 * there the tests use the pointer, the arrow keys or the back key, and compare the game's
 * SelectedLevel with the view's buttons. Some go on until the GamePlay scene is active, to show
 * that the choice survives the load.
 */
using System.Numerics;
using Tovrin.Engine;
using Tovrin.Engine.Tweening;
using Tovrin.Engine.UI;
using Tovrin.Game.State;

namespace Tovrin.Game.Tests.Menu;

/// <summary>The career's level strip: the highest reachable level chosen and scrolled to, padlocks, and play.</summary>
public sealed class MenuLevelGridTests : IDisposable
{
    /// <summary>
    /// Null until a test opens its own run, because the stored locks differ from test to test and
    /// have to exist before the menu starts.
    /// </summary>
    private MenuRun? menu;

    private MenuRun Open(int unlocked, params int[] alsoOpen)
    {
        menu = new MenuRun(s =>
        {
            // Stored level numbers start at 1 and a value of 0 means open, so Open(3, 5) opens
            // levels 1, 2, 3 and 5 and leaves 4 locked.
            for (int level = 1; level <= unlocked; level++) s.SetInt($"Level{level}_isLocked", 0);
            foreach (int level in alsoOpen) s.SetInt($"Level{level}_isLocked", 0);
        });
        menu.ToMainMenu();
        menu.Click("PlayButton");
        menu.Click("HeroPlayButton");
        menu.Click("CareerModeButton");
        menu.Click("ModePlayButton");
        return menu;
    }

    /// <summary>
    /// With n levels open in a row the chosen index is n - 1: six open levels give index 5, and the
    /// strip comes to rest at 470.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 1880f)]
    [InlineData(4, 3, 1880f)]
    [InlineData(6, 5, 470f)]
    [InlineData(9, 8, -1150f)]
    [InlineData(15, 14, -2150f)]
    public void The_highest_reachable_level_is_lit_chosen_described_and_scrolled_into_view(int unlocked, int index, float gridX)
    {
        var m = Open(unlocked);
        m.Game.Advance(1f);

        Assert.True(m.View.IsLevelSelectionOn);
        Assert.Equal(index, m.View.MaxLevelUnlockedIndex);
        Assert.Same(m.State.LevelsDataList[index], m.State.SelectedLevel);
        Assert.Contains($"UnlockedIndex{index}", m.Game.Log);
        for (int i = 0; i < 15; i++) Assert.Equal(i == index, m.View.LevelButtonGlow[i].activeSelf);
        Assert.Equal(m.State.LevelsDataList[index].Description, m.Text("LevelDescriptionText"));
        // The strip stays where it was scrolled to: every position is within its bounds.
        Assert.Equal(new Vector2(gridX, 0), m.Find("LevelsGrid").GetComponent<RectTransform>()!.anchoredPosition);
        var viewport = m.Find("LevelsScroll").GetComponent<RectTransform>()!;
        // The strip is viewed in groups, by index 0 to 3, 4 to 7, 8 to 10 and 11 to 14. Index 5
        // falls in the second, so missions 5 to 8 must be whole in view.
        int first = index <= 3 ? 0 : index <= 7 ? 4 : index <= 10 ? 8 : 11, last = index <= 3 ? 3 : index <= 7 ? 7 : index <= 10 ? 10 : 14;
        for (int i = first; i <= last; i++) Assert.True(Inside(m.View.Levels[i], viewport), $"mission {i + 1} is not whole in view");
        for (int i = 0; i < 15; i++)
        {
            var button = m.View.Levels[i];
            bool open = i < unlocked;
            Assert.Equal(open, button.GetComponent<Button>()!.enabled);
            Assert.Equal(open, button.GetComponent<Image>()!.enabled);
            Assert.Equal(!open, button.transform.Find("Lock")!.gameObject.activeSelf);
        }
    }

    [Fact]
    public void A_locked_level_cannot_be_pressed_an_open_one_moves_the_light_and_play_loads_the_city()
    {
        var m = Open(6);
        var chosen = m.State.SelectedLevel;
        // Six levels are open, so index 6 is the first locked one. The click must change neither
        // the selection nor the light.
        m.Game.Input.Click(m.View.Levels[6]);
        Assert.Same(chosen, m.State.SelectedLevel);
        Assert.True(m.View.LevelButtonGlow[5].activeSelf);

        // Level 3 lies left of the view at this scroll: the strip is brought back to its start.
        m.Find("LevelsGrid").GetComponent<RectTransform>()!.anchoredPosition = new Vector2(2150f, 0);
        m.Game.Advance(0.1f);
        m.Game.Input.Click(m.View.Levels[2]);
        Assert.Same(m.State.LevelsDataList[2], m.State.SelectedLevel);
        Assert.True(m.View.LevelButtonGlow[2].activeSelf);
        Assert.False(m.View.LevelButtonGlow[5].activeSelf);
        Assert.Equal(m.State.LevelsDataList[2].Description, m.Text("LevelDescriptionText"));

        m.Click("LevelPlayButton");
        // Career mode has no flag of its own here; it is the case where neither of the other two
        // is on.
        Assert.False(m.State.IsFreeMode || m.State.IsTutorialMode);
        m.Game.Until(() => SceneManager.GetActiveScene().name == "GamePlay", 10f, "the city");
        Assert.Same(m.State.LevelsDataList[2], m.State.SelectedLevel);
    }

    [Fact]
    public void The_arrow_keys_walk_the_open_levels_to_either_end_and_scroll_the_chosen_one_into_view()
    {
        var m = Open(12);
        var grid = m.Find("LevelsGrid").GetComponent<RectTransform>()!;
        var view = m.Find("LevelsScroll").GetComponent<RectTransform>()!;
        // Twelve open levels start the choice at index 11, and a short hold moves it one step, so
        // eleven presses reach index 0 and the strip's left end at 2150.
        for (int i = 0; i < 11; i++) m.Game.Input.Hold(Key.Left, 0.05f);
        Assert.Same(m.State.LevelsDataList[0], m.State.SelectedLevel);
        Assert.True(m.View.LevelButtonGlow[0].activeSelf);
        Assert.Equal(2150f, grid.anchoredPosition.X);
        // One press more at the end: the choice stays on the first level and does not wrap round.
        m.Game.Input.Hold(Key.Left, 0.05f);
        Assert.Same(m.State.LevelsDataList[0], m.State.SelectedLevel);

        m.Game.Input.Hold(Key.Right, 0.05f);
        m.Game.Input.Hold(Key.Right, 0.05f);
        Assert.Same(m.State.LevelsDataList[2], m.State.SelectedLevel);
        Assert.Equal(m.State.LevelsDataList[2].Description, m.Text("LevelDescriptionText"));
        Assert.True(Inside(m.View.Levels[2], view));

        // Twenty presses are more than the nine steps left, so the walk must stop at index 11, the
        // last open level, and not run on into the locked ones.
        for (int i = 0; i < 20; i++) m.Game.Input.Hold(Key.Right, 0.05f);
        Assert.Same(m.State.LevelsDataList[11], m.State.SelectedLevel);
        Assert.True(Inside(m.View.Levels[11], view));
    }

    [Fact]
    public void An_arrow_steps_over_a_locked_level_to_an_open_one_beyond_it()
    {
        // A level stored open out of order is open in the catalog and on the strip; the arrow reaches it as the pointer does.
        var m = Open(3, 5);
        // Level 5 is open but level 4 is not, so the starting choice is the end of the unbroken
        // run, index 2, and not the highest open level.
        Assert.Same(m.State.LevelsDataList[2], m.State.SelectedLevel);

        m.Game.Input.Hold(Key.Right, 0.05f);
        Assert.Same(m.State.LevelsDataList[4], m.State.SelectedLevel);
        // Nothing open lies beyond index 4, so the choice stays. The step back then skips the
        // locked index 3 again.
        m.Game.Input.Hold(Key.Right, 0.05f);
        Assert.Same(m.State.LevelsDataList[4], m.State.SelectedLevel);
        m.Game.Input.Hold(Key.Left, 0.05f);
        Assert.Same(m.State.LevelsDataList[2], m.State.SelectedLevel);
    }

    /// <summary>
    /// Compares left and right edges only, since the strip scrolls sideways, and allows one unit
    /// for rounding. An element without a screen rectangle throws here.
    /// </summary>
    private static bool Inside(GameObject button, RectTransform viewport)
    {
        var b = UiLayout.ScreenRect(button.GetComponent<RectTransform>()!)!.Value;
        var v = UiLayout.ScreenRect(viewport)!.Value;
        return b.Min.X >= v.Min.X - 1f && b.Max.X <= v.Max.X + 1f;
    }

    [Fact]
    public void Opening_the_strip_again_and_again_keeps_one_shake_on_the_lit_button()
    {
        var m = Open(2);
        for (int i = 0; i < 3; i++)
        {
            m.Back();
            m.Click("ModePlayButton");
        }
        m.Game.Advance(2.3f);

        var button = m.View.Levels[1].transform;
        Assert.InRange(button.localScale.X, 0.85f, 1.15f);
        // The strip was opened four times, once by Open and three times in the loop. A shake added
        // at each opening would be counted here as four, and overlapping shakes could leave the
        // button at a wrong size.
        Assert.Equal(1, button.KillTweens(complete: true));
        Assert.True(System.Numerics.Vector3.Distance(System.Numerics.Vector3.One, button.localScale) < 1e-3f, $"the button rests at {button.localScale}");
    }

    [Fact]
    public void Behind_the_loading_screen_the_back_key_and_the_screens_keys_do_nothing()
    {
        var m = Open(1);
        // Clicked through the input directly, because the run's own Click waits 0.6 seconds and
        // would use up most of the time behind the loading panel. The two key holds below take
        // only 0.1.
        m.Game.Input.Click(m.Find("LevelPlayButton"));
        Assert.True(m.Find("LoadingPanel").activeSelf);

        m.Game.Input.Hold(KeyMap.Back, 0.05f);
        m.Game.Input.Hold(Key.Enter, 0.05f);

        Assert.True(m.View.IsLevelSelectionOn);
        Assert.True(m.Find("LevelsPanel").activeSelf);
        Assert.False(m.Find("ModeSelectionPanel").activeSelf);
        Assert.False(m.View.CanQuitGame);
        m.Game.Until(() => SceneManager.GetActiveScene().name == "GamePlay", 10f, "the city");
    }

    [Theory]
    [InlineData("TutorialModeButton", true, false)]
    [InlineData("FreeModeButton", false, true)]
    public void Tutorial_and_free_mode_load_the_city_from_the_mode_screen_without_the_level_strip(string mode, bool tutorial, bool free)
    {
        menu = new MenuRun();
        menu.ToMainMenu();
        menu.Click("PlayButton");
        menu.Click("HeroPlayButton");
        // Play stays disabled until a mode has been picked on this screen.
        Assert.False(menu.View.PlayButtonOnModeSelection!.interactable);
        menu.Click(mode);
        Assert.True(menu.View.PlayButtonOnModeSelection.interactable);
        Assert.Equal((tutorial, free), (menu.State.IsTutorialMode, menu.State.IsFreeMode));

        menu.Game.Input.Click(menu.Find("ModePlayButton"));
        // Taken straight after the click with no settling wait, so the difference below measures
        // the time spent behind the loading panel.
        float pressed = Time.time;
        menu.Game.Until(() => SceneManager.GetActiveScene().name == "GamePlay", 10f, "the city");
        // The strip was never opened on this path, so no level has been chosen.
        Assert.Null(menu.State.SelectedLevel);
        Assert.True(Time.time - pressed >= 0.75f, "the load did not wait behind the loading panel");
    }

    public void Dispose() => menu?.Dispose();
}
