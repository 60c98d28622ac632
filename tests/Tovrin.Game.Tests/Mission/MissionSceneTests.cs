/*
 * Plays the endings and the pause in the real game scene on a HeadlessHost, through player damage,
 * the pause key and button clicks. Open requests a launch and loads the scene; the tests then
 * advance past the intro before acting. Managers and the HUD are reached through static instances,
 * which a scene reload replaces.
 */
using Tovrin.Engine;
using Tovrin.Game.Content.Levels;
using Tovrin.Game.Content.Scenes;
using Tovrin.Game.Mission;
using Tovrin.Game.State;
using Tovrin.Kits.Character;

namespace Tovrin.Game.Tests.Mission;

/// <summary>The mission's endings and the pause menu in the real game scene, driven through its own buttons and keys.</summary>
public sealed class MissionSceneTests : IDisposable
{
    private readonly SettingsFolder folder = new();
    private readonly HeadlessHost game;

    /// <summary>
    /// The host gets the folder of the settings file, so this test's settings stay in a folder of
    /// its own.
    /// </summary>
    public MissionSceneTests() => game = HeadlessHost.Create(Path.GetDirectoryName(folder.SettingsPath)!);

    /// <summary>
    /// Read anew on each use, because a restart replaces the instance; a test that needs the
    /// earlier HUD must keep its own reference.
    /// </summary>
    private static PlayUI Hud => PlayUI.Instance!;

    [Theory]
    [InlineData(LaunchMode.Career, false)]
    [InlineData(LaunchMode.Career, true)]
    [InlineData(LaunchMode.Free, false)]
    [InlineData(LaunchMode.Tutorial, true)]
    public void The_players_health_running_out_fails_the_mission_in_every_mode(LaunchMode mode, bool hero)
    {
        Open(mode == LaunchMode.Career ? GamePlayLaunch.Career(8) : mode == LaunchMode.Free ? GamePlayLaunch.Free : GamePlayLaunch.Tutorial);
        // A career mission has its briefing first, so the player is hurt only after 8.5 seconds;
        // the other modes need just one.
        game.Advance(mode == LaunchMode.Career ? 8.5f : 1f);
        var m = LevelManager.Instance!;
        var player = hero ? m.ThirdPersonHeroCombatAndShooter! : m.ThirdPersonCivilian!;
        // Far more damage than the player's health can take, with null given as its source.
        player.GetComponent<Health>()!.TakeDamage(1000f, null);

        Assert.True(GameManager.Instance!.IsGameEnded);
        Assert.False(Hud.MainPanel!.activeSelf);
        game.Advance(0.5f);
        Assert.Equal(1f, Hud.LevelFailPanel!.transform.localScale.X, 3);
        Assert.Equal(0f, Hud.TimesUpPanel!.transform.localScale.X);
        // Together with the half second before it this makes 1.1 seconds, just past the failure's
        // one-second wait for the freeze.
        game.Advance(0.6f);
        Assert.Equal(0f, Time.timeScale);
    }

    [Fact]
    public void P_pauses_the_mission_and_the_resume_button_goes_on_with_the_clock()
    {
        Open(GamePlayLaunch.Career(2));
        game.Advance(9.5f);
        var hud = Hud;
        game.Input.Hold(KeyMap.Pause, 0.05f);
        Assert.True(hud.LevelPausePanel!.activeInHierarchy);
        Assert.Equal(0f, Time.timeScale);
        // The shown text is compared with itself after three frozen seconds, so the test doesn't
        // depend on the level's time limit.
        string shown = hud.TimeText!.text;
        game.Advance(3f);
        Assert.Equal(shown, hud.TimeText.text);

        game.Input.Click(Child(hud.LevelPausePanel, "ResumeButton"));
        Assert.False(hud.LevelPausePanel.activeSelf);
        Assert.Equal(1f, Time.timeScale);
        // A little over one second guarantees a tick after resuming.
        game.Advance(1.1f);
        Assert.NotEqual(shown, hud.TimeText.text);
    }

    [Fact]
    public void Restart_from_the_failure_panel_replays_the_same_mission_at_normal_speed()
    {
        Open(GamePlayLaunch.Career(8));
        game.Advance(8.5f);
        Hud.LevelFailed();
        game.Advance(1.5f);
        Assert.Equal(0f, Time.timeScale);
        var old = Hud;

        game.Input.Click(Child(old.LevelFailPanel!, "RestartButton"));
        game.Advance(0.1f);
        Assert.NotSame(old, PlayUI.Instance);
        Assert.Equal(GamePlayScene.SceneName, SceneManager.GetActiveScene().name);
        Assert.Equal(1f, Time.timeScale);
        Assert.False(GameManager.Instance!.IsGameEnded);
        var m = LevelManager.Instance!;
        Assert.Equal(8, m.Level);
        float start = Time.time;
        // The fade comes five seconds into the intro, and 0.1 s has passed since the click, so
        // about 4.9 is expected. A replay without its intro would miss the range.
        Assert.InRange(game.Until(() => m.BlackIn!.activeSelf, 6f, "the replayed intro's fade") - start, 4.7f, 5.1f);
    }

    /// <summary>
    /// Searches inactive objects too, returns the first match and throws when there is none, so a
    /// renamed button fails with a clear message rather than a null.
    /// </summary>
    private static GameObject Child(GameObject root, string name)
    {
        foreach (var t in root.GetComponentsInChildren<Transform>(includeInactive: true))
            if (t.gameObject.name == name) return t.gameObject;
        throw new InvalidOperationException($"no {name} under {root.name}");
    }

    private void Open(GamePlayLaunch launch)
    {
        // The request comes before the load, so the scene finds the chosen mode when it is built.
        launch.Request();
        game.LoadScene(GamePlayScene.SceneName);
    }

    public void Dispose()
    {
        // The host is closed before the folder that holds its settings is removed.
        game.Dispose();
        folder.Dispose();
    }
}
