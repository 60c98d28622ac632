/*
 * Drives the tutorial through PlayUI in a gameplay scene and checks which controls, hint images
 * and markers are turned on or off. A table maps each step method to the parts it hides and shows,
 * and one theory runs its entries in tutorial, career and free mode, calling Arrange before each
 * trigger so that a change can be seen. The other tests cover what the table cannot: the timing of
 * the typed hints, the steps set off by opening and closing the big map, and the state in which
 * the tutorial begins.
 */
using Tovrin.Engine;
using Tovrin.Game.Content.Levels;
using Tovrin.Game.Mission;
using Tovrin.Game.Tests.Controls;

namespace Tovrin.Game.Tests.Tutorial;

/// <summary>
/// The tutorial's steps in the real scene: each hides and shows its controls once in tutorial mode,
/// ignores a repeated trigger, and does nothing at all in a career mission or free mode.
/// </summary>
public sealed class TutorialChainTests
{
    /// <summary>
    /// Looks a part up when called and not when the table is built, because the table is static
    /// while each test case creates its own scene. Parts come from either the hud or the levels, so
    /// each lambda discards the one it does not need.
    /// </summary>
    private delegate GameObject? Part(PlayUI hud, LevelManager levels);

    /// <summary>
    /// Run triggers the step; Hides holds the parts that must go from active to inactive, and Shows
    /// those that must go the other way.
    /// </summary>
    private sealed record Step(Action<PlayUI> Run, Part[] Hides, Part[] Shows);

    /// <summary>
    /// Most entries form a chain in which a step hides the hint image its predecessor showed:
    /// UseSprintImage is under Shows for sprint and under Hides for jump. EnableArrow hides
    /// nothing, so UseMapImage stays up until the rope step takes it down. When a step changes
    /// which image it shows, the entry after it usually has to change too.
    /// </summary>
    private static readonly Dictionary<string, Step> Steps = new()
    {
        [nameof(PlayUI.EnableSprintButton)] = new(h => h.EnableSprintButton(),
            [(h, _) => h.UseJoystickImage], [(h, _) => h.SprintButton, (h, _) => h.UseSprintImage]),
        [nameof(PlayUI.EnableJumpButton)] = new(h => h.EnableJumpButton(),
            [(h, _) => h.UseSprintImage], [(h, _) => h.JumpButton, (h, _) => h.UseJumpImage]),
        [nameof(PlayUI.EnableConvertButton)] = new(h => h.EnableConvertButton(),
            [(h, _) => h.UseJumpImage], [(h, _) => h.ConvertToHeroButton, (h, _) => h.UseConvertImage]),
        [nameof(PlayUI.EnableAttackButton)] = new(h => h.EnableAttackButton(),
            [(h, _) => h.UseConvertImage, (h, _) => h.ConvertToHeroButton], [(h, _) => h.AttackButton, (h, _) => h.UseAttackImage]),
        [nameof(PlayUI.EnableMapButton)] = new(h => h.EnableMapButton(),
            [(h, _) => h.UseAttackImage], [(h, _) => h.MiniMap, (h, _) => h.MiniMapCamera, (h, _) => h.UseMapImage]),
        [nameof(PlayUI.EnableArrow)] = new(h => h.EnableArrow(),
            [], [(_, l) => l.TutorialMode, (_, l) => l.Arrow]),
        [nameof(PlayUI.EnableRopeButton)] = new(h => h.EnableRopeButton(),
            [(h, _) => h.UseMapImage], [(h, _) => h.CameraTargetCursor, (h, _) => h.RopeBar, (h, _) => h.RopeButton, (h, _) => h.UseRopeImage]),
        [nameof(PlayUI.EnableEyeFireButton)] = new(h => h.EnableEyeFireButton(),
            [(h, _) => h.UseRopeImage], [(h, _) => h.EyeFireButton, (h, _) => h.UseEyeFireImage]),
        [nameof(PlayUI.SetCarPickTutorial)] = new(h => h.SetCarPickTutorial(),
            [(h, _) => h.CameraTargetCursor, (h, _) => h.UseEyeFireImage],
            [(_, l) => l.TutorialModeCar, (_, l) => l.TutorialModeCarPickPoint, (h, _) => h.TutorialDescriptionPanel]),
        [nameof(PlayUI.SetCarParkingTutorial)] = new(h => h.SetCarParkingTutorial(),
            [(h, _) => h.CameraTargetCursor, (_, l) => l.TutorialModeCarPickPoint],
            [(_, l) => l.TutorialModeParkingPoint, (h, _) => h.TutorialDescriptionPanel]),
    };

    public static TheoryData<string, LaunchMode> StepsAndModes()
    {
        // Ten steps in three modes give 30 cases. A row carries the step's name, a plain value
        // that can be shown for each case, and the test looks up the delegates itself.
        var data = new TheoryData<string, LaunchMode>();
        foreach (var step in Steps.Keys)
            foreach (var mode in new[] { LaunchMode.Tutorial, LaunchMode.Career, LaunchMode.Free })
                data.Add(step, mode);
        return data;
    }

    [Theory]
    [MemberData(nameof(StepsAndModes))]
    public void A_step_fires_once_and_only_in_tutorial_mode(string name, LaunchMode mode)
    {
        using var scene = new ControlsScene(ControlsScene.Launch(mode));
        var step = Steps[name];
        var (hud, levels) = (scene.Hud, scene.Levels);

        Arrange(step, hud, levels);
        step.Run(hud);
        bool fires = mode == LaunchMode.Tutorial;
        // In tutorial mode fires is true, so hidden parts must read false and shown parts true. In
        // the other modes the values set by Arrange must still stand.
        foreach (var part in step.Hides) Assert.Equal(!fires, part(hud, levels)!.activeSelf);
        foreach (var part in step.Shows) Assert.Equal(fires, part(hud, levels)!.activeSelf);

        // The trigger again: a step that fired stays spent.
        Arrange(step, hud, levels);
        // The parts have just been set back by hand, so only the step's own record of having run
        // can hold back a second change.
        step.Run(hud);
        foreach (var part in step.Hides) Assert.True(part(hud, levels)!.activeSelf, $"{name} hid again");
        foreach (var part in step.Shows) Assert.False(part(hud, levels)!.activeSelf, $"{name} showed again");
    }

    [Fact]
    public void A_car_hint_is_typed_on_game_time_and_a_second_one_replaces_it_with_its_full_seven_seconds()
    {
        using var scene = new ControlsScene(GamePlayLaunch.Tutorial);
        var hud = scene.Hud;
        hud.CarPickTutorialDescription = "Take the blue car.";
        hud.CarParkingTutorialDescription = "Park it in the green bay.";
        hud.SetCarPickTutorial();
        Assert.True(hud.TutorialDescriptionPanel!.activeSelf);
        scene.Game.Advance(0.2f);
        var typed = hud.TutorialDescriptionText!.text;
        // After 0.2 s the typing must be under way but not finished: 3 to 6 of the hint's 18
        // characters, and they must be its beginning.
        Assert.InRange(typed.Length, 3, 6);
        Assert.StartsWith(typed, hud.CarPickTutorialDescription);

        // The first hint starts at 0 s and the second at 3.2 s, while the first is still showing.
        // A timer left over from the first would close the panel at 7 s. The second hint's seven
        // seconds end at 10.2 s, so the panel must be up at 9.7 s and gone at 10.3 s.
        scene.Game.Advance(3f);
        hud.SetCarParkingTutorial();
        scene.Game.Advance(2f);
        Assert.Equal(hud.CarParkingTutorialDescription, hud.TutorialDescriptionText.text);
        scene.Game.Advance(4.5f);   // 7 s after the first hint, 6.5 s after the second
        Assert.True(hud.TutorialDescriptionPanel.activeSelf, "the second hint keeps its full time");
        Assert.False(hud.CameraTargetCursor!.activeSelf);
        scene.Game.Advance(0.6f);
        Assert.False(hud.TutorialDescriptionPanel.activeSelf);
        Assert.True(hud.CameraTargetCursor.activeSelf, "the cursor is back with the hint gone");
    }

    [Fact]
    public void Opening_the_big_map_leads_to_the_checkpoint_and_closing_it_brings_the_rope()
    {
        using var scene = new ControlsScene(GamePlayLaunch.Tutorial);
        var (hud, maps) = (scene.Hud, scene.Hud.MapUi!);
        // Opening the map must show the parts listed for EnableArrow, and closing it those listed
        // for EnableRopeButton, without the test calling either step.
        maps.ShowBigMap(true);
        Assert.True(scene.Levels.TutorialMode!.activeSelf && scene.Levels.Arrow!.activeSelf, "the arrow leads to the checkpoint");
        // The rope button has to be down at this point, or finding it active after the map closes
        // would prove nothing.
        Assert.False(hud.TutorialPanelForTutorialMode!.activeSelf || hud.MainPanel!.activeSelf || hud.RopeButton!.activeSelf);
        // The player controls are checked by scale and not by activeSelf: size zero takes them off
        // the screen while the map is open, and closing it must restore full size or the player
        // would have no visible controls.
        Assert.Equal(System.Numerics.Vector3.Zero, hud.PlayerControls!.transform.localScale);

        maps.ShowBigMap(false);
        Assert.True(hud.RopeButton.activeSelf && hud.RopeBar!.activeSelf && hud.CameraTargetCursor!.activeSelf, "the rope comes with the map closed");
        Assert.True(hud.TutorialPanelForTutorialMode.activeSelf && hud.MainPanel.activeSelf);
        Assert.Equal(System.Numerics.Vector3.One, hud.PlayerControls.transform.localScale);
    }

    [Fact]
    public void The_tutorial_opens_with_the_stick_alone_and_its_other_buttons_hidden()
    {
        using var scene = new ControlsScene(GamePlayLaunch.Tutorial);
        var hud = scene.Hud;
        // No step has been triggered yet, so this is the state the launch itself sets up. The
        // sprint, jump, convert and map steps later show these parts.
        Assert.False(hud.JumpButton!.activeSelf || hud.SprintButton!.activeSelf || hud.ConvertToHeroButton!.activeSelf || hud.MiniMap!.activeSelf || hud.MiniMapCamera!.activeSelf);
        Assert.True(hud.TutorialPanelForTutorialMode!.activeSelf && hud.PlayerControls!.activeSelf && hud.MainPanel!.activeSelf);
    }

    /// <summary>What a step hides is up and what it shows is down, so both directions are seen.</summary>
    private static void Arrange(Step step, PlayUI hud, LevelManager levels)
    {
        foreach (var part in step.Shows) part(hud, levels)!.SetActive(false);
        foreach (var part in step.Hides) part(hud, levels)!.SetActive(true);
    }
}
