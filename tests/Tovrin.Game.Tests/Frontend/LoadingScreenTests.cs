/*
 * Tests LoadingManager first as plain arithmetic, with no scene, and then on screen. The lights
 * are watched in the Startup scene on a headless host, and the road into the city is played from
 * the hero menu by key presses. The last test uses a GameYard whose start scene holds a Loading
 * component and no loading screen. LoadingManager.instance is static, so the tests read it only
 * once the scene or panel that owns it is up, and expect null otherwise.
 */
using Tovrin.Engine;
using Tovrin.Engine.UI;
using Tovrin.Game.Frontend;
using Tovrin.Game.State;

namespace Tovrin.Game.Tests.Frontend;

/// <summary>The loading screen: what its bar and percentage show for a load's progress, its busy lights, and the menu's road into the city.</summary>
public sealed class LoadingScreenTests
{
    [Theory]
    [InlineData(0f, 0f, "0 %")]
    [InlineData(0.3f, 0.3333f, "33 %")]
    [InlineData(0.45f, 0.5f, "50 %")]
    [InlineData(0.9f, 1f, "100 %")]
    [InlineData(0.95f, 1f, "100 %")]
    [InlineData(1f, 1f, "100 %")]
    public void The_bar_is_full_from_a_reported_progress_of_nine_tenths(float progress, float bar, string text)
    {
        // The rows fit progress divided by 0.9 and capped at 1: 0.45 gives 0.5, while 0.95 would
        // give 1.056 and shows as 1.
        float shown = LoadingManager.BarValue(progress);
        Assert.Equal(bar, shown, 3);
        // The percentage is taken from the bar's value, not from the raw progress, so the text and
        // the bar cannot disagree.
        Assert.Equal(text, LoadingManager.PercentOf(shown) + " %");
    }

    /// <summary>
    /// Eighths are exact in binary, so 0.125 times 100 is a true 12.5 and goes down to 12, while
    /// 37.5 goes up to 38. Rounding halves upwards would give 13 and 63 instead.
    /// </summary>
    [Theory]
    [InlineData(0.125f, 12)]
    [InlineData(0.375f, 38)]
    [InlineData(0.625f, 62)]
    [InlineData(0.005f, 0)]
    public void An_exact_half_percent_goes_to_the_even_number(float bar, int percent) =>
        Assert.Equal(percent, LoadingManager.PercentOf(bar));

    [Fact]
    public void The_busy_lights_come_on_one_by_one_and_start_over_every_two_seconds()
    {
        // Declared before the game so that it is disposed after it: the folder must outlive the
        // host that uses it.
        using var dir = new TempFolder();
        using var game = HeadlessHost.Create(dir.Path);
        game.LoadScene("Startup");
        var lights = LoadingManager.instance!.loadingImages;
        float start = Time.time;
        // (seconds after start, lights on): one more every half second from 0.52, all off again at 2.02.
        (float At, int On)[] marks = [(0.3f, 0), (0.6f, 1), (1.1f, 2), (1.6f, 3), (2.0f, 3), (2.1f, 0), (2.6f, 1), (2.9f, 1)];
        foreach (var (at, on) in marks)
        {
            // Advance takes a duration, so each mark is turned into the time still left until it.
            // Measuring from start keeps frame rounding from adding up over the eight marks.
            game.Advance(start + at - Time.time);
            int lit = 0;
            foreach (var light in lights) if (light.gameObject.activeSelf) lit++;
            Assert.True(on == lit, $"{lit} lights on at {at} s, expected {on}");
        }
    }

    [Fact]
    public void Free_mode_from_the_menu_loads_the_city_behind_the_menus_own_loading_panel()
    {
        using var run = new HeroMenuRun().OnHeroPanel();
        run.Game.Input.Hold(KeyMap.Play, 0.05f);
        run.Game.Until(() => run.View.IsModeSelectionOn && run.View.ModeSelectionPanel!.activeInHierarchy, 1f, "the mode panel");
        run.Game.Advance(0.5f);
        run.Game.Input.Hold(Key.Alpha2, 0.05f);
        Assert.True(run.State.IsFreeMode);
        // Choosing the mode alone must not start a load; the second press of Play does that.
        Assert.Null(LoadingManager.instance);

        run.Game.Input.Hold(KeyMap.Play, 0.05f);
        var manager = LoadingManager.instance;
        Assert.NotNull(manager);
        Assert.Same(run.View.LoadingPanel, manager.gameObject);
        // The fallback of -1 makes a missing setting fail, so the 0 must really have been stored.
        Assert.Equal(0, run.Game.Settings.GetInt(SettingsKeys.UpdatedVehicle, -1));

        var percent = manager.loadingText!;
        var seen = new List<string>();
        run.Game.Until(() =>
        {
            // Runs on every check of the condition, keeps a text only when it differs from the
            // last one, and stops reading the label once the city is the active scene.
            if (SceneManager.GetActiveScene().name != "GamePlay" && (seen.Count == 0 || seen[^1] != percent.text)) seen.Add(percent.text);
            return SceneManager.GetActiveScene().name == "GamePlay";
        }, 5f, "the city");
        Assert.Contains(run.Game.Log, line => line == "Scene 'GamePlay' loaded");
        Assert.All(seen, text => Assert.EndsWith(" %", text));
        Assert.Null(LoadingManager.instance);
    }

    [Fact]
    public void A_start_up_scene_without_a_loading_screen_still_opens_the_menu_and_says_why_there_is_no_bar()
    {
        using var yard = new GameYard(("Start", () => new GameObject("Timer").AddComponent<Loading>()), ("MainMenu", () => new GameObject("Menu")));
        yard.Load("Start", 1);
        // With the one frame run by Load this makes 171 frames, or 2.85 seconds; the 20 below
        // bring it to 191, about 3.18 seconds. The menu must open between the two.
        yard.Frames(170);
        Assert.Equal("Start", SceneManager.GetActiveScene().name);

        yard.Frames(20);
        Assert.Equal("MainMenu", SceneManager.GetActiveScene().name);
        Assert.Contains("Loading: no loading screen in this scene, loading the main menu directly", yard.Log);
    }

    private sealed class TempFolder : IDisposable
    {
        public string Path { get; } = Directory.CreateTempSubdirectory("tovrin-loading-").FullName;

        public void Dispose()
        {
            // A file that is still held open must not fail a test that has passed; only
            // IOException is swallowed.
            try { Directory.Delete(Path, recursive: true); } catch (IOException) { }
        }
    }
}
