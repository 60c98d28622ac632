/*
 * Opens the real game scene through a GamePlayLaunch and checks what LevelManager has set up at
 * load and after advancing the game clock. Open requests the launch, loads the scene and returns
 * the game time, from which the career test measures its fade and hand-over. Settings are written
 * before Open, because the scene is expected to come up with them applied. One test loads the
 * scene without a request and expects nothing to start.
 */
using Tovrin.Engine;
using Tovrin.Engine.Tests.Core;
using Tovrin.Engine.Rendering;
using Tovrin.Game.Content.Levels;
using Tovrin.Game.Content.Scenes;
using Tovrin.Game.Mission;
using Tovrin.Game.State;
using Tovrin.Game.Tests.Destruction;

namespace Tovrin.Game.Tests.Levels;

/// <summary>The level setup on the real game scene and the fake clock: what a career mission, free mode and the tutorial open, and when.</summary>
public sealed class LevelManagerTests : IDisposable
{
    /// <summary>
    /// The host keeps its data in this folder, so the folder must exist before the constructor runs
    /// and must outlive the host.
    /// </summary>
    private readonly SettingsFolder folder = new();
    private readonly HeadlessHost game;

    public LevelManagerTests() => game = HeadlessHost.Create(Path.GetDirectoryName(folder.SettingsPath)!);

    /// <summary>
    /// Looked up at each use, because the manager exists only once a test has loaded the scene.
    /// </summary>
    private static LevelManager Manager => LevelManager.Instance!;

    [Fact]
    public void Career_level_5_opens_its_group_then_fades_to_the_civilian_at_5_7_and_8_seconds()
    {
        float start = Open(GamePlayLaunch.Career(5));
        var m = Manager;
        Assert.Equal(5, m.Level);
        // Level 5 sits at index 4, and no other group may be active with it.
        for (int i = 0; i < m.Levels.Length; i++) Assert.Equal(i == 4, m.Levels[i].activeSelf);
        Assert.Same(m.Levels[4].GetComponent<LevelsData>(), LevelsData.Instance);
        var pose = m.LevelStartPositions[4].transform;
        Assert.Equal(pose.position, m.ThirdPersonCivilian!.transform.position);
        // The civilian already stands at the start pose but stays hidden while the intro camera
        // flies.
        Assert.False(m.ThirdPersonCivilian.activeSelf);
        var intro = LevelsData.Instance!;
        Assert.True(intro.StartCamera!.activeInHierarchy && intro.CameraPath!.activeInHierarchy);

        // Until gives the game time at which its condition came true, so taking off the start
        // leaves seconds since opening. The 6 s is a time limit, not the expected moment.
        Assert.Equal(5f, game.Until(() => m.BlackIn!.activeSelf, 6f, "the fade to black") - start, 0.02f);
        Assert.False(m.ThirdPersonCivilian.activeSelf);
        Assert.Equal(7f, game.Until(() => m.ThirdPersonCivilian.activeSelf, 3f, "the civilian") - start, 0.02f);
        Assert.True(m.ThirdPersonCamera!.activeSelf && m.PlayerControls!.activeSelf && m.BlackOut!.activeSelf);
        Assert.False(m.BlackIn!.activeSelf);
        Assert.False(intro.StartCamera.activeSelf || intro.CameraPath.activeSelf);
        // Checked again after the hand-over: the civilian must not have drifted or fallen while he
        // waited.
        Assert.Equal(pose.position, m.ThirdPersonCivilian.transform.position);
        Assert.Equal(8f, game.Until(() => !m.BlackOut.activeSelf, 2f, "the fade back") - start, 0.02f);
    }

    [Fact]
    public void The_streets_round_the_missions_start_are_busy_from_the_first_frame()
    {
        Open(GamePlayLaunch.Career(9));
        var traffic = Tovrin.Kits.Vehicle.TrafficSpawner.Instance!;
        Assert.Same(Manager.ThirdPersonCivilian!.transform, traffic.player);
        Assert.Same(Manager.ThirdPersonCamera!.GetComponent<Camera>(), traffic.viewCamera);
        // No time is advanced after opening, so these vehicles and pedestrians must have been
        // placed during the load rather than spawned gradually.
        Assert.InRange(traffic.currentVehicles, 8, traffic.maxVehicles);
        Assert.InRange(traffic.currentPedestrians, 8, traffic.maxPedestrians);
    }

    [Theory]
    [InlineData(LaunchMode.Free)]
    [InlineData(LaunchMode.Tutorial)]
    public void Free_and_tutorial_mode_open_no_group_and_hand_over_at_once(LaunchMode mode)
    {
        Open(mode == LaunchMode.Free ? GamePlayLaunch.Free : GamePlayLaunch.Tutorial);
        // Six seconds go past the 5 s at which a career mission fades to black, so a fade started
        // by mistake would show.
        game.Advance(6f);
        var m = Manager;
        Assert.Equal(0, m.Level);
        Assert.All(m.Levels, group => Assert.False(group.activeSelf));
        Assert.Null(LevelsData.Instance);
        Assert.True(m.ThirdPersonCivilian!.activeSelf && m.ThirdPersonCamera!.activeSelf);
        Assert.False(m.BlackIn!.activeSelf);
        Assert.False(m.TutorialMode!.activeSelf || m.TutorialModeCar!.activeSelf || m.TutorialModeParkingPoint!.activeSelf);
        Assert.Equal("PlayerCar", m.TutorialModeCar.name);
        Assert.Equal("Parking", m.TutorialModeParkingPoint.tag);
    }

    [Theory]
    [InlineData(null, 150f)]
    [InlineData(320f, 320f)]
    public void Both_gameplay_cameras_see_as_far_as_the_stored_view_distance(float? stored, float expected)
    {
        // A null case stores nothing and so checks the default of 150; a stored value has to be in
        // place before the scene loads.
        if (stored is { } far) game.Settings.SetFloat(SettingsKeys.CameraFar, far);
        Open(GamePlayLaunch.Career(2));
        // Inactive objects are included because a gameplay camera can still be switched off at
        // this point.
        Assert.Equal(expected, Manager.ThirdPersonCamera!.GetComponentInChildren<Camera>(includeInactive: true)!.farClipPlane);
        Assert.Equal(expected, Manager.CarCamera!.GetComponentInChildren<Camera>(includeInactive: true)!.farClipPlane);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    public void The_selected_heros_material_dresses_the_hero_and_the_dummy(int hero)
    {
        // This key holds the index of the chosen hero, which picks the entry in PlayerMaterials.
        game.Settings.SetInt(SettingsKeys.UpdatedVehicle, hero);
        Open(GamePlayLaunch.Free);
        var m = Manager;
        Assert.Equal(hero, m.SelectedHero);
        // Both bodies must share the very material from the list, not an equal copy.
        Assert.Same(m.PlayerMaterials[hero], m.PlayerBody!.material);
        Assert.Same(m.PlayerMaterials[hero], m.DummyPlayerBody!.material);
    }

    [Theory]
    [InlineData(3)]
    [InlineData(6)]
    [InlineData(7)]
    [InlineData(8)]
    [InlineData(10)]
    public void A_missions_intro_and_its_actors_allocate_nothing_frame_to_frame(int level)
    {
        Open(GamePlayLaunch.Career(level));
        // The first second lets start-up work pass before the intro is measured. The 8 s further
        // on go beyond the hand-over, which ends 8 s after opening, so the second measurement
        // covers play.
        game.Advance(1f);
        TrafficClearing.Hold();
        Assert.Equal(0, Allocations.Steady(() => game.Advance(0.5f)));
        game.Advance(8f);
        Assert.Equal(0, Allocations.Steady(() => game.Advance(1f)));
    }

    [Fact]
    public void The_scene_opened_without_a_mission_starts_nothing_and_says_how_to_open_one()
    {
        // Loads the scene directly instead of through Open, so no launch is requested.
        game.LoadScene(GamePlayScene.SceneName);
        game.Advance(6f);
        var m = Manager;
        Assert.Equal(0, m.Level);
        Assert.All(m.Levels, group => Assert.False(group.activeSelf));
        Assert.False(m.ThirdPersonCivilian!.activeSelf || m.BlackIn!.activeSelf);
        Assert.Contains(game.Log, line => line.Contains("no level selected") && line.Contains("--level N"));
    }

    /// <summary>Opens the game scene as the command line's options do; returns the game time it started at.</summary>
    private float Open(GamePlayLaunch launch)
    {
        // The request comes first because the scene finds out what to open while it loads.
        launch.Request();
        game.LoadScene(GamePlayScene.SceneName);
        return Time.time;
    }

    public void Dispose()
    {
        // The host goes before the folder it keeps its data in.
        game.Dispose();
        folder.Dispose();
    }
}
