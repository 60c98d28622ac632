/*
 * Lays a canvas of touch controls over a player and camera that already exist, and wires each
 * control to the component that acts on it. Build looks up ControllerInput, MeleeAttack and
 * FreeClimb on the player, so KitYardPlayer.Build has to run first, and then its Camera method,
 * since the look area is handed to that camera. After that nothing here runs by itself: presses go
 * through the stick, the buttons and their keys, KitYardBars copies health and stamina every
 * frame, and the climb events show or hide a label.
 */
using System.Numerics;
using Tovrin.Engine;
using Tovrin.Engine.UI;
using Tovrin.Game.Content.Ui;
using Tovrin.Game.State;
using Tovrin.Kits.Character;

namespace Tovrin.Game.Content.KitYard;

/// <summary>The yard's controls: the stick, the look area, punch, jump and sprint buttons, and the health and stamina bars.</summary>
public static class KitYardHud
{
    public static void Build(ThirdPersonController player, ThirdPersonCamera camera)
    {
        var canvas = UiKit.Canvas("KitYardHud");
        var input = player.GetComponent<ControllerInput>()!;

        // The right part of the screen turns the camera under a left drag; it is a region, not a target.
        var look = UiKit.Element(canvas.transform, "DragArea", Vector2.Zero, Vector2.Zero, Vector2.Zero);
        // The anchors alone give the region its extent: with a zero sizeDelta it spans 40% to 100%
        // of the width and the full height. On a canvas 2000 units wide it starts at 800. Leaving
        // a size here would push it past its anchors.
        look.anchorMin = new Vector2(0.4f, 0f);
        look.anchorMax = Vector2.One;
        look.sizeDelta = Vector2.Zero;
        camera.dragArea = look;

        input.joystick = Joystick(canvas.transform);

        // The buttons carry the jump and sprint keys, so a hidden button's key is locked with it.
        input.jumpKey = Key.None;
        input.sprintKey = Key.None;
        // The component is captured by the punch listener, so a player without a MeleeAttack would
        // get through Build and fail only at the first punch.
        var melee = player.GetComponent<MeleeAttack>()!;
        var punch = RoundButton(canvas.transform, "PunchButton", "PUNCH", new Vector2(-170f, 190f), 190f, Palette.HeroRed, KeyMap.Attack);
        punch.onClick.AddListener(() => melee.Attack());
        var jump = RoundButton(canvas.transform, "JumpButton", "JUMP", new Vector2(-380f, 130f), 150f, Graphic.Rgb(60, 120, 200), KeyMap.Jump);
        jump.onClick.AddListener(player.Jump);
        var sprint = RoundButton(canvas.transform, "SprintButton", "RUN", new Vector2(-240f, 390f), 140f, Graphic.Rgb(80, 160, 90), KeyMap.Sprint);
        // Sprint is a held state, not a click, so this button gets no listener; SprintButton works
        // on the input that carries sprintHeld.
        sprint.gameObject.AddComponent<SprintButton>().input = input;

        var bars = canvas.gameObject.AddComponent<KitYardBars>();
        bars.player = player;
        bars.health = Bar(canvas.transform, "HealthBar", new Vector2(40f, -50f), Graphic.Rgb(214, 48, 56));
        bars.stamina = Bar(canvas.transform, "StaminaBar", new Vector2(40f, -100f), Graphic.Rgb(246, 190, 40));
        var climbing = UiKit.Element(canvas.transform, "ClimbingLabel", new Vector2(0.5f, 1f), new Vector2(0f, -60f), new Vector2(500f, 60f))
            .WithText("CLIMBING", 40f, Palette.TextLight, bold: true);
        climbing.shadow = true;
        // Hidden from the start, because the events report only changes: without this the label
        // would show until the first climb had ended.
        climbing.gameObject.SetActive(false);
        var climb = player.GetComponent<FreeClimb>()!;
        climb.PlayerEnterClimb += () => climbing.gameObject.SetActive(true);
        climb.PlayerExitClimb += () => climbing.gameObject.SetActive(false);
    }

    /// <summary>
    /// The Joystick component sits on the base and is given the knob as a separate part. A 130 knob
    /// centred in a 300 base leaves 85 units between its edge and the rim at rest.
    /// </summary>
    private static Joystick Joystick(Transform canvas)
    {
        var stickBase = UiKit.Element(canvas, "JoystickBase", Vector2.Zero, new Vector2(270f, 270f), new Vector2(300f, 300f)).WithImage(Palette.TextLight with { W = 0.18f });
        stickBase.circle = true;
        stickBase.outlineWidth = 4f;
        stickBase.outlineColor = Palette.TextLight with { W = 0.5f };
        var knob = UiKit.Element(stickBase.transform, "JoystickKnob", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(130f, 130f)).WithImage(Palette.TextLight with { W = 0.75f });
        knob.circle = true;
        // A press on the knob must reach the base beneath it, where the Joystick component is.
        knob.raycastTarget = false;
        var stick = stickBase.gameObject.AddComponent<Joystick>();
        stick.knob = knob.rectTransform;
        return stick;
    }

    /// <summary>
    /// Positions count from the bottom right corner, so x is negative to move inwards and y
    /// positive to move up. The label scales with the button: size 190 gives text of 38, size 140
    /// gives 28. The caller adds what the button does.
    /// </summary>
    private static Button RoundButton(Transform canvas, string name, string label, Vector2 fromBottomRight, float size, Vector4 color, Key key)
    {
        var rt = UiKit.Element(canvas, name, new Vector2(1f, 0f), fromBottomRight, new Vector2(size, size));
        var back = rt.WithImage(color with { W = 0.85f });
        back.circle = true;
        back.outlineWidth = 3f;
        back.outlineColor = Palette.TextLight with { W = 0.5f };
        var text = UiKit.Element(rt.transform, name + "Label", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(size, 50f))
            .WithText(label, size * 0.2f, Palette.TextLight, bold: true);
        text.raycastTarget = false;
        var button = rt.gameObject.AddComponent<Button>();
        KeyShortcut.Add(rt.gameObject, key);
        return button;
    }

    /// <summary>
    /// Returns the fill and not the frame, because KitYardBars sets fillAmount on what it is given.
    /// The two bars stand 50 units apart and are 30 high, which leaves 20 between them.
    /// </summary>
    private static Image Bar(Transform canvas, string name, Vector2 fromTopLeft, Vector4 color)
    {
        var frame = UiKit.Element(canvas, name, new Vector2(0f, 1f), fromTopLeft, new Vector2(420f, 30f), new Vector2(0f, 0.5f)).WithImage(Palette.PanelDark, 1f);
        frame.raycastTarget = false;
        var fill = UiKit.Element(frame.transform, name + "Fill", Vector2.Zero, Vector2.Zero, Vector2.Zero).WithImage(color, 1f);
        // Replaces the zero size given above with the frame's size less 4 on each side: 412 by 22
        // inside 420 by 30.
        fill.rectTransform.Stretch(4, 4, 4, 4);
        fill.raycastTarget = false;
        return fill;
    }
}
