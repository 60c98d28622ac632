/*
 * Runs the game on a headless host from start-up to menu and checks timing, surviving objects,
 * stored settings, allocations and memory. Each test creates its host on the same temporary folder
 * field, loads a scene by name and advances the clock until the wanted state appears. The folder
 * stands in for the player's disk: a second host opened on it sees what the first one saved. A
 * host has to be disposed before the folder is deleted or opened by the next one.
 */
using Tovrin.Engine;
using Tovrin.Engine.Tests.Core;
using Tovrin.Game.Audio;
using Tovrin.Game.State;

namespace Tovrin.Game.Tests.Flow;

/// <summary>The game from its first scene to the main menu, on the headless host's clock.</summary>
public sealed class StartupFlowTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class per test, so settings saved by one test cannot
    /// reach another.
    /// </summary>
    private readonly string dataDir = Directory.CreateTempSubdirectory("tovrin-flow-").FullName;

    [Fact]
    public void The_start_up_screen_waits_three_seconds_then_loads_the_menu_behind_its_bar()
    {
        using var game = HeadlessHost.Create(dataDir);
        game.LoadScene("Startup");
        var state = GameManager.Instance!;
        // A mark on the living manager: finding it still set after the load shows that the object
        // itself survived, not a fresh copy.
        state.IsTutorialShown = true;

        var percent = game.Find("LoadingPercent")!.GetComponent<Tovrin.Engine.UI.Text>()!;
        // `Until` gives back the clock time at which the text first changed, and that is the end
        // of the three-second wait.
        float shownAt = game.Until(() => percent.text != "0 %", 5f, "the load's progress");
        Assert.InRange(shownAt, 2.98f, 3.06f);
        // Progress shows while the old scene is still active, so the load runs behind the screen.
        Assert.Equal("Startup", SceneManager.GetActiveScene().name);

        game.Until(() => SceneManager.GetActiveScene().name == "MainMenu", 1f, "the main menu");
        Assert.Null(game.Find("StartupCanvas"));
        Assert.NotNull(game.Find("MainMenuCanvas"));
        // The run-long objects came through the load; the menu's own copies removed themselves.
        Assert.Same(state, GameManager.Instance);
        Assert.True(state.IsTutorialShown);
        Assert.Single(EngineObject.FindObjectsOfType<GameManager>());
        Assert.Single(EngineObject.FindObjectsOfType<SoundManager>());
        Assert.Single(game.Log, line => line == "Scene 'MainMenu' loaded");
    }

    [Fact]
    public void The_menu_plays_its_music_and_shows_the_balance_as_it_changes()
    {
        using var game = HeadlessHost.Create(dataDir);
        game.LoadScene("Startup");
        // Three seconds of waiting plus one for the load bring the menu up.
        game.Advance(4f);
        var sound = SoundManager.Instance!;

        Assert.True(sound.MainBackgroundLoop!.gameObject.activeSelf);
        Assert.False(sound.GamePlayLoop!.gameObject.activeSelf);
        Assert.True(sound.MainBackgroundLoop.isPlaying);

        var label = game.Find("CashMainMenuText")!.GetComponent<Tovrin.Engine.UI.Text>()!;
        Assert.Equal("0", label.text);
        GameManager.Instance!.UpdateCurrencyStatus(1500);
        game.Advance(0.05f);
        Assert.Equal("1500", label.text);
        Assert.False(GameManager.Instance.IsVideoRewardEarned);
    }

    [Fact]
    public void Two_back_key_presses_in_the_menu_quit_and_what_was_set_is_on_disk_for_the_next_run()
    {
        // The block disposes the first host before the second opens the same folder.
        using (var game = HeadlessHost.Create(dataDir))
        {
            game.LoadScene("MainMenu");
            game.Settings.SetInt("RateUs", 1);
            game.Input.Hold(Key.Escape, 0.1f);
            game.Advance(0.5f);
            // A single press must not quit; the second, half a second later, does.
            Assert.DoesNotContain("Quit requested", game.Log);
            game.Input.Hold(Key.Escape, 0.1f);
            Assert.Contains("Quit requested", game.Log);
            // Remembers where the log stood at the quit, so that only later lines are searched for
            // a scene load.
            int lines = game.Log.Count;
            game.Advance(1f);
            Assert.DoesNotContain(game.Log.Skip(lines), line => line.StartsWith("Scene", StringComparison.Ordinal));
        }
        using var next = HeadlessHost.Create(dataDir);
        // The fallback is 0, so a 1 can only have come from what the first run stored.
        Assert.Equal(1, next.Settings.GetInt("RateUs", 0));
    }

    [Fact]
    public void A_steady_frame_of_the_menu_allocates_nothing()
    {
        using var game = HeadlessHost.Create(dataDir);
        game.LoadScene("MainMenu");
        // Lets the scene's start-up work finish, since only the settled menu has to be free of
        // allocations.
        game.Advance(2f);

        Assert.Equal(0, Allocations.Steady(() => game.Advance(1f)));
    }

    [Fact]
    public void The_start_up_screen_is_gone_for_good_once_the_menu_has_replaced_it()
    {
        using var game = HeadlessHost.Create(dataDir);
        var screen = StartUpScreenOnceReplaced(game);

        // The first collection may leave objects waiting for their finalizers; after those have
        // run, the second can free them. Without this a screen nobody holds could still look
        // alive.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();

        Assert.False(screen.IsAlive, "the start-up screen is still held after the menu replaced it");
    }

    /// <summary>
    /// Kept out of line so that temporaries holding the screen end with this method's frame.
    /// Inlined, they could keep it reachable during the collection in the test. For the same reason
    /// only the weak reference is returned.
    /// </summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    private static WeakReference StartUpScreenOnceReplaced(HeadlessHost game)
    {
        game.LoadScene("Startup");
        var screen = new WeakReference(game.Find("StartupCanvas")!.GetComponent<Tovrin.Game.Frontend.LoadingManager>());
        game.Until(() => SceneManager.GetActiveScene().name == "MainMenu", 5f, "the main menu");
        game.Advance(0.5f);
        return screen;
    }

    public void Dispose()
    {
        // A file still in use must not fail a test that has passed; errors other than I/O errors
        // still surface.
        try { Directory.Delete(dataDir, recursive: true); } catch (IOException) { }
    }
}
