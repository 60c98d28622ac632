/*
 * Follows the single GameManager through scene loads, early access, shutdown and destruction.
 * GameStateRun supplies scenes that build the manager object, leave it out or ask for the instance
 * first, and it keeps the log lines that the tests count. Instance and ApplicationIsQuitting are
 * static and so not tied to one run, which is why a test also checks that a new run begins with
 * both reset.
 */
using Tovrin.Engine;
using Tovrin.Game.State;

namespace Tovrin.Game.Tests.State;

public class GameManagerLifecycleTests
{
    [Fact]
    public void A_copy_in_a_later_scene_removes_itself_and_the_first_keeps_its_fields()
    {
        using var folder = new SettingsFolder();
        using var run = new GameStateRun(folder.SettingsPath);
        var first = run.Start();
        first.UpdateCurrencyStatus(750);
        first.IsNextLevelCicked = true;
        first.IsFreeMode = true;
        first.SelectedLevel = first.LevelsDataList[0];

        run.Load("B");

        Assert.Same(first, GameManager.Instance);
        Assert.False(first.IsDestroyed);
        Assert.Equal(750, first.Currency);
        Assert.True(first.IsNextLevelCicked && first.IsFreeMode);
        // Compares references, so a level list rebuilt during the load would fail here even with
        // equal contents.
        Assert.Same(first.LevelsDataList[0], first.SelectedLevel);
        Assert.Single(EngineObject.FindObjectsOfType<GameManager>());

        var copy = run.CopyFromSceneB!;
        Assert.True(copy.IsDestroyed);
        Assert.Empty(copy.LevelsDataList); // its Start never ran
        // The copy gets as far as Awake, which makes two of those lines, but it reaches neither
        // OnEnable nor Start, so their counts stay at one.
        Assert.Equal(1, run.CountLog("GameManager Start"));
        Assert.Equal(1, run.CountLog("GameManager OnEnable"));
        Assert.Equal(2, run.CountLog("GameManager Awake"));
        // Removing a copy is not the application quitting.
        Assert.False(GameManager.ApplicationIsQuitting);
    }

    [Fact]
    public void The_game_state_survives_a_scene_without_one()
    {
        using var folder = new SettingsFolder();
        using var run = new GameStateRun(folder.SettingsPath);
        var first = run.Start();

        run.Load("Empty");

        Assert.Same(first, GameManager.Instance);
        Assert.NotNull(run.Runtime.Find("GameManager"));
    }

    [Fact]
    public void A_component_that_asks_before_the_game_state_wakes_adopts_it_and_it_still_starts()
    {
        using var folder = new SettingsFolder();
        using var run = new GameStateRun(folder.SettingsPath);

        run.Load("ReaderFirst");

        // The reader asks before the manager's own Awake has run, so Instance has to find the
        // object and record it. The manager must then recognise itself as the recorded one and not
        // remove itself as a copy.
        var manager = run.Manager;
        Assert.Same(manager, run.Reader!.Seen);
        Assert.False(manager.IsDestroyed);
        Assert.Equal(15, manager.LevelsDataList.Count);

        // An instance recorded through this early request must outlive its scene too, just like
        // one that was recorded in the usual order.
        run.Load("Empty");
        Assert.Same(manager, GameManager.Instance);
        Assert.False(manager.IsDestroyed);
        Assert.NotNull(run.Runtime.Find("GameManager"));
    }

    [Fact]
    public void Without_any_game_state_object_Instance_is_null()
    {
        using var folder = new SettingsFolder();
        using var run = new GameStateRun(folder.SettingsPath);

        run.Load("Empty");

        Assert.Null(GameManager.Instance);
    }

    [Fact]
    public void Quitting_is_logged_and_flagged_and_the_next_run_starts_clean()
    {
        using var folder = new SettingsFolder();
        // The first run is disposed at the end of this block, so the two runs do not overlap on
        // the static state or the settings file.
        using (var run = new GameStateRun(folder.SettingsPath))
        {
            run.Start();
            Assert.False(GameManager.ApplicationIsQuitting);

            run.Runtime.Shutdown();

            Assert.True(GameManager.ApplicationIsQuitting);
            Assert.Equal(1, run.CountLog("GameManager: application quitting"));
        }

        using var next = new GameStateRun(folder.SettingsPath);
        Assert.False(GameManager.ApplicationIsQuitting);
        Assert.Null(GameManager.Instance);
    }

    [Fact]
    public void Destroying_the_recorded_instance_writes_the_same_line_as_quitting()
    {
        using var folder = new SettingsFolder();
        using var run = new GameStateRun(folder.SettingsPath);
        var manager = run.Start();

        EngineObject.Destroy(manager.gameObject);
        // One frame is run after Destroy, so a removal put off until the end of the frame has
        // taken place before the checks.
        run.Runtime.Frame(1f / 60);

        // Losing the recorded instance sets the flag although the runtime was not shut down,
        // whereas removing a mere copy leaves it false.
        Assert.True(GameManager.ApplicationIsQuitting);
        Assert.Equal(1, run.CountLog("GameManager: application quitting"));
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 2)]
    public void Debug_lines_carry_the_prefix_and_appear_only_when_switched_on(bool show, int expected)
    {
        using var folder = new SettingsFolder();
        using var run = new GameStateRun(folder.SettingsPath);
        var manager = run.Start();
        manager.ShowDebugLogs = show;

        manager.LogDebug("hero 2 selected");
        manager.LogErrorDebug("no gun equipped");

        // Both methods write the same prefix, so two lines match when logging is on. Half of that,
        // one line, is the exact hero message; when logging is off both counts are 0.
        Assert.Equal(expected, run.LogContaining("GameManager >> ").Length);
        Assert.Equal(expected / 2, run.CountLog("GameManager >> hero 2 selected"));
    }
}
