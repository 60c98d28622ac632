/*
 * Runs the real GamePlay scene on a headless host and works the HUD by its keys, by pointer events
 * or by calls on PlayUI. Open requests a launch and loads the scene, and has to come first in each
 * test, since PlayUI.Instance and LevelManager.Instance are read from the loaded scene. The
 * effects are then checked on the bodies, the bars, the car input and the panels. One last test
 * measures the allocations of steady frames.
 */
using Tovrin.Engine;
using Tovrin.Engine.Tests.Core;
using Tovrin.Engine.UI;
using Tovrin.Game.Content.Hud;
using Tovrin.Game.Content.Levels;
using Tovrin.Game.Content.Scenes;
using Tovrin.Game.Mission;
using Tovrin.Game.Tests.Destruction;
using Tovrin.Kits.Character;
using Tovrin.Kits.Vehicle;

namespace Tovrin.Game.Tests.Hud;

/// <summary>The HUD's controls in the real game scene: their keys, what they work, the bars and the steady frame.</summary>
public sealed class HudControlsTests : IDisposable
{
    /// <summary>
    /// Holds the settings file for one test; the constructor starts the host in the directory of
    /// that file.
    /// </summary>
    private readonly SettingsFolder folder = new();
    private readonly HeadlessHost game;

    public HudControlsTests() => game = HeadlessHost.Create(Path.GetDirectoryName(folder.SettingsPath)!);

    /// <summary>
    /// Some keys serve two controls, such as F for attack and shooting or G for getting in and out,
    /// so a key alone does not identify a control.
    /// </summary>
    [Theory]
    [InlineData("JumpButton", Key.Space)]
    [InlineData("SprintButton", Key.LeftShift)]
    [InlineData("ConvertToHeroButton", Key.T)]
    [InlineData("AttackButton", Key.F)]
    [InlineData("ShootingButton", Key.F)]
    [InlineData("RopeButton", Key.Q)]
    [InlineData("EyeFireButton", Key.E)]
    [InlineData("ShopButton", Key.B)]
    [InlineData("GetInCarButton", Key.G)]
    [InlineData("PauseButton", Key.P)]
    [InlineData("MiniMap", Key.M)]
    [InlineData("BigMapCloseButton", Key.M)]
    [InlineData("SteerLeftButton", Key.A)]
    [InlineData("SteerRightButton", Key.D)]
    [InlineData("ThrottleButton", Key.W)]
    [InlineData("BrakeButton", Key.S)]
    [InlineData("GetOutCarButton", Key.G)]
    [InlineData("SkipButton", Key.Enter)]
    [InlineData("ResumeButton", Key.Escape)]
    public void Each_control_carries_its_key_and_shows_it(string control, Key key)
    {
        Open(GamePlayLaunch.Free);
        var target = game.Find(control) ?? throw new InvalidOperationException(control + " is not in the scene.");
        var shortcuts = new List<KeyShortcut>();
        target.GetComponents(shortcuts);
        // Single fails on no shortcut as well as on two, so a control cannot answer to a second
        // key unnoticed.
        Assert.Equal(key, Assert.Single(shortcuts).key);
        // Inactive children are included because some controls are hidden after a free launch, the
        // driving buttons among them.
        var label = target.GetComponentsInChildren<Text>(includeInactive: true).Single(t => t.gameObject.name == KeyLabel.ObjectName + "Text");
        Assert.Equal(KeyNames.Of(key), label.text);
    }

    [Fact]
    public void The_bodies_leave_jump_sprint_and_the_car_door_to_the_buttons_and_steer_by_the_huds_stick()
    {
        Open(GamePlayLaunch.Free);
        var ui = PlayUI.Instance!;
        var levels = LevelManager.Instance!;
        foreach (var body in new[] { levels.ThirdPersonCivilian!, levels.ThirdPersonHeroCombatAndShooter! })
        {
            var input = body.GetComponent<ControllerInput>()!;
            // The HUD buttons carry these keys. A body that also listened for Space would handle
            // the same press a second time.
            Assert.Equal(Key.None, input.jumpKey);
            Assert.Equal(Key.None, input.sprintKey);
            Assert.Same(ui.JoyStick, input.joystick);
        }
        // For the car door, having no key is expressed as null, not as Key.None.
        Assert.Null(levels.ThirdPersonHeroCombatAndShooter!.GetComponent<CarEntry>()!.enterKey);
    }

    [Fact]
    public void Space_jumps_and_shift_sprints_the_body_in_play_through_the_buttons()
    {
        Open(GamePlayLaunch.Free);
        game.Advance(1f);
        var civilian = LevelManager.Instance!.ThirdPersonCivilian!.GetComponent<ThirdPersonController>()!;
        int jumps = 0;
        // Counting the events shows that a key held for 0.1 seconds makes exactly one jump, not
        // one per frame.
        civilian.Jumped += () => jumps++;
        game.Input.Hold(Key.Space, 0.1f);
        Assert.Equal(1, jumps);
        var scripted = game.Input.Scripted;
        // Sprint lasts as long as the key is down, so the key is pressed and released by hand to
        // allow a check in between.
        scripted.Press(Key.LeftShift);
        game.Advance(0.2f);
        Assert.True(civilian.sprint);
        scripted.Release(Key.LeftShift);
        game.Advance(0.2f);
        Assert.False(civilian.sprint);
    }

    [Fact]
    public void While_the_pause_panel_is_up_the_keys_under_it_do_nothing_and_come_back_on_resume()
    {
        Open(GamePlayLaunch.Free);
        game.Advance(1f);
        var ui = PlayUI.Instance!;
        game.Input.Hold(Key.P, 0.05f);
        Assert.True(ui.LevelPausePanel!.activeSelf);
        // The same key is tried again after the resume. That second press proves that T works at
        // all, so that nothing happening here is the panel's doing.
        game.Input.Hold(Key.T, 0.05f);
        Assert.False(ui.IsConvertedToHero);
        game.Input.Hold(Key.Escape, 0.05f);
        Assert.False(ui.LevelPausePanel.activeSelf);
        game.Input.Hold(Key.T, 0.05f);
        Assert.True(ui.IsConvertedToHero);
    }

    [Fact]
    public void The_health_and_stamina_bars_follow_the_body_in_play()
    {
        Open(GamePlayLaunch.Free);
        game.Advance(0.5f);
        var levels = LevelManager.Instance!;
        var civilian = levels.ThirdPersonCivilian!.GetComponent<ThirdPersonController>()!;
        var hero = levels.ThirdPersonHeroCombatAndShooter!.GetComponent<ThirdPersonController>()!;
        var health = game.Find("HealthBarFill")!.GetComponent<Image>()!;
        var stamina = game.Find("StaminaBarFill")!.GetComponent<Image>()!;
        Assert.Equal(1f, health.fillAmount);

        civilian.TakeDamage(30f, null);
        // The delay of 10 seconds is far longer than the 0.1 advanced below, so the bar still
        // reads the 60 of 100 that are left.
        civilian.DrainStamina(40f, delay: 10f);
        game.Advance(0.1f);
        Assert.Equal(0.7f, health.fillAmount, 3);
        Assert.Equal(0.6f, stamina.fillAmount, 3);

        // The hero takes over: the bars now read his values, not the civilian's.
        hero.transform.position = civilian.transform.position;
        // The bodies are swapped by their active flags alone; the bars have to notice by
        // themselves who is in play.
        hero.gameObject.SetActive(true);
        civilian.gameObject.SetActive(false);
        hero.TakeDamage(75f, null);
        game.Advance(0.1f);
        // 75 taken from a full 100 leaves 0.25, clearly apart from the civilian's 0.7.
        Assert.Equal(0.25f, health.fillAmount, 3);
        Assert.Equal(hero.staminaFraction, stamina.fillAmount, 3);
    }

    [Fact]
    public void Driving_buttons_held_together_add_up_and_let_go_on_release_or_when_hidden()
    {
        Open(GamePlayLaunch.Free);
        var entry = LevelManager.Instance!.ThirdPersonHeroCombatAndShooter!.GetComponent<CarEntry>()!;
        var gas = game.Find("ThrottleButton")!.GetComponent<CarPedal>()!;
        var left = game.Find("SteerLeftButton")!.GetComponent<CarPedal>()!;
        var data = new PointerEventData();
        // The handlers are called directly, so the test decides the exact order of presses and
        // releases, including doubled ones.
        gas.OnPointerDown(data);
        left.OnPointerDown(data);
        gas.OnPointerDown(data);
        // The first number is the throttle and the second the steering, with left as -1. The
        // second press on the gas must not raise it to 2.
        Assert.Equal(new CarInput(1f, -1f), entry.touchInput);
        gas.OnPointerUp(data);
        // One release undoes both presses of the gas and leaves the steering as it was.
        Assert.Equal(new CarInput(0f, -1f), entry.touchInput);
        left.OnPointerUp(data);
        // A release without a press must change nothing; subtracting again would leave the
        // steering at 1.
        left.OnPointerUp(data);
        Assert.Equal(default, entry.touchInput);
    }

    [Fact]
    public void Getting_into_a_car_pops_the_driving_controls_in_over_the_on_foot_ones_and_back()
    {
        Open(GamePlayLaunch.Free);
        game.Advance(1f);
        var ui = PlayUI.Instance!;
        var car = ui.CarControls!.GetComponent<RectTransform>()!;
        var onFoot = ui.PlayerControls!.GetComponent<RectTransform>()!;
        Assert.True(UiLayout.IsShown(onFoot));
        Assert.False(UiLayout.IsShown(car));
        ui.EnableCarControls();
        // Gives the controls time to finish popping in and out before their state is read.
        game.Advance(1f);
        Assert.True(UiLayout.IsShown(car));
        Assert.False(UiLayout.IsShown(onFoot));
        ui.DisableCarControls();
        game.Advance(1f);
        Assert.False(UiLayout.IsShown(car));
        Assert.True(UiLayout.IsShown(onFoot));
    }

    [Theory]
    [InlineData(LaunchMode.Free)]
    [InlineData(LaunchMode.Tutorial)]
    public void The_hud_allocates_nothing_frame_to_frame(LaunchMode mode)
    {
        Open(mode == LaunchMode.Free ? GamePlayLaunch.Free : GamePlayLaunch.Tutorial);
        game.Advance(2f);
        // A hidden HUD would pass the measurement without proving anything, so it must be on
        // screen first.
        Assert.True(PlayUI.Instance!.MainPanel!.activeInHierarchy && PlayUI.Instance.PlayerControls!.activeInHierarchy);
        TrafficClearing.Hold();
        // 200 frames at 60 a second, about 3.3 seconds of play.
        Assert.Equal(0, Allocations.Steady(() => game.Advance(200 / 60f)));
    }

    private void Open(GamePlayLaunch launch)
    {
        // The request comes before the load so that the scene is built for this launch.
        launch.Request();
        game.LoadScene(GamePlayScene.SceneName);
    }

    public void Dispose()
    {
        // The host goes first, because its settings file lies in the folder removed next.
        game.Dispose();
        folder.Dispose();
    }
}
