/*
 * Builds two sets of hint bubbles, both placed by HudHints.PointAt from the rectangle of the
 * control they explain. Step hints are switched by their active flag inside an inactive group,
 * while overlay hints stay active at scale 0 under a panel that is itself at scale 0. Each target
 * is read from the PlayUI during the build, so the controls, the main panel and the mini-map must
 * exist first; Of throws if one is missing.
 */
using System.Numerics;
using Tovrin.Engine;
using Tovrin.Engine.Localization;
using Tovrin.Engine.UI;
using Tovrin.Game.Content.Ui;
using Tovrin.Game.Mission;
using Tovrin.Game.State;

namespace Tovrin.Game.Content.Hud;

/// <summary>
/// The two tutorials' layers: the tutorial mode's hint bubbles, each asking for one control in
/// turn, and the first career mission's overlay, which points out nine parts of the HUD at once
/// until it is skipped.
/// </summary>
public static class HudTutorial
{
    private static readonly Vector2 Bubble = new(420, 118);

    /// <summary>The tutorial mode's hints; only the first (move) shows when the mode starts, each step shows the next.</summary>
    public static void BuildStepHints(PlayUI ui, Transform canvas)
    {
        var group = HudParts.Group(canvas, "TutorialPanelForTutorialMode", active: false);
        var root = group.transform;
        ui.TutorialPanelForTutorialMode = group.gameObject;
        // This hint is active from the start but stays unseen until the group is activated. The
        // shift moves the bubble 60 to the right, and PointAt moves the arrow 60 back so that it
        // still points at the joystick.
        ui.UseJoystickImage = Hint(root, "UseJoystickImage", "tutorial.step.move", Of(ui.JoyStick), HudHints.Below, shift: 60f, shown: true);
        ui.UseSprintImage = Hint(root, "UseSprintImage", "tutorial.step.sprint", Of(ui.SprintButton), HudHints.Right);
        ui.UseJumpImage = Hint(root, "UseJumpImage", "tutorial.step.jump", Of(ui.JumpButton), HudHints.Right);
        ui.UseConvertImage = Hint(root, "UseConvertImage", "tutorial.step.transform", Of(ui.ConvertToHeroButton), HudHints.Below, shift: -120f);
        ui.UseAttackImage = Hint(root, "UseAttackImage", "tutorial.step.attack", Of(ui.AttackButton), HudHints.Below, shift: -120f);
        // For a sideways hint the shift is vertical, and the arrow can slide only 118 / 2 - 32 =
        // 27 along the bubble. With -60 the arrow therefore ends 33 below the map's centre, still
        // well within the map.
        ui.UseMapImage = Hint(root, "UseMapImage", "tutorial.step.map", Of(ui.MiniMap), HudHints.Right, -60f);
        ui.UseRopeImage = Hint(root, "UseRopeImage", "tutorial.step.rope", Of(ui.RopeButton), HudHints.Right, 50f);
        // Near the limit for this bubble: the arrow can slide 420 / 2 - 32 = 178, so at 170 it
        // still lines up with the control's centre.
        ui.UseEyeFireImage = Hint(root, "UseEyeFireImage", "tutorial.step.eyeBeam", Of(ui.EyeFireButton), HudHints.Below, shift: -170f);
        // These two are read once as plain strings, in the language current at build time.
        ui.CarPickTutorialDescription = Localization.Get("tutorial.carPick");
        ui.CarParkingTutorialDescription = Localization.Get("tutorial.carPark");
    }

    /// <summary>The first career mission's overlay: popped in over a dimmed HUD, its hints popped in one by one, and a skip button.</summary>
    public static void BuildOverlay(PlayUI ui, Transform canvas, RectTransform vitals)
    {
        var panel = HudParts.PoppedOut(HudParts.Dim(canvas, "TutorialPanel", alpha: 0.45f));
        var root = panel.transform;
        ui.TutorialPanel = panel.gameObject;
        ui.TutorialJump = Overlay(root, "TutorialJump", "tutorial.overlay.jump", Of(ui.JumpButton), HudHints.Right);
        ui.TutorialConvertHero = Overlay(root, "TutorialConvertHero", "tutorial.overlay.transform", Of(ui.ConvertToHeroButton), HudHints.Below, -120f);
        ui.TutorialSprint = Overlay(root, "TutorialSprint", "tutorial.overlay.sprint", Of(ui.SprintButton), HudHints.Right);
        ui.TutorialJoyStick = Overlay(root, "TutorialJoyStick", "tutorial.overlay.joystick", Of(ui.JoyStick), HudHints.Below, 60f);
        ui.TutorialMissionTime = Overlay(root, "TutorialMissionTime", "tutorial.overlay.missionTime", Of(ui.TimeImage), HudHints.Above);
        ui.TutorialMap = Overlay(root, "TutorialMap", "tutorial.overlay.map", Of(ui.MiniMap), HudHints.Right, -60f);
        // Stamina and health both point at the one vitals card, so their shifts keep the bubbles
        // apart: 360 wide, they span 120 to 480 and -270 to 90 from the card's centre. The arrow
        // here is held at 148 of the 300, so it meets the card 152 right of its centre.
        ui.TutorialStamina = Overlay(root, "TutorialStamina", "tutorial.overlay.stamina", vitals, HudHints.Above, 300f);
        ui.TutorialHealth = Overlay(root, "TutorialHealth", "tutorial.overlay.health", vitals, HudHints.Above, -90f);
        ui.TutorialPause = Overlay(root, "TutorialPause", "tutorial.overlay.pause", Of(ui.PauseButton), HudHints.Right);
        // Not popped out by itself, so it appears together with the panel and does not wait for
        // the hints.
        HudParts.PillButton(root, "SkipButton", "tutorial.skip", new Vector2(0.5f, 0f), new Vector2(-300, 100), new Vector2(320, 104),
            Palette.HeroRed, ui.OnSkipClick, KeyMap.Play, 42f);
    }

    private static GameObject Hint(Transform root, string name, string key, RectTransform target, Vector2 toward, float shift = 0f, bool shown = false)
    {
        var hint = HudHints.PointAt(root, name, key, target, toward, Bubble, shift);
        hint.gameObject.SetActive(shown);
        return hint.gameObject;
    }

    /// <summary>
    /// The smaller bubble leaves room for nine hints at once, but also lets the arrow slide less:
    /// 148 along the width and 16 along the height.
    /// </summary>
    private static GameObject Overlay(Transform root, string name, string key, RectTransform target, Vector2 toward, float shift = 0f) =>
        HudParts.PoppedOut(HudHints.PointAt(root, name, key, target, toward, new Vector2(360, 96), shift)).gameObject;

    /// <summary>
    /// Lets callers pass either a component or a game object; a null component goes on as null and
    /// ends in the exception below.
    /// </summary>
    private static RectTransform Of(Component? control) => Of(control?.gameObject);

    /// <summary>
    /// Fails during the build, both for a missing control and for one without a RectTransform,
    /// instead of leaving a hint that points nowhere.
    /// </summary>
    private static RectTransform Of(GameObject? control) =>
        control?.GetComponent<RectTransform>() ?? throw new InvalidOperationException("A tutorial hint points at a control the HUD has not built.");
}
