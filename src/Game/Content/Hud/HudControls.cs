/*
 * Builds the on-foot controls under one group that starts switched off, and hands each part to
 * PlayUI, which keeps the references for showing and hiding them. Presses go straight to the
 * object that acts: the PlayerForm for jump and sprint, the hero's melee and shooter components,
 * the rope thrower on the camera, or PlayUI itself. The stick has to exist before the rope button
 * is wired, because the rope thrower receives it too. HudBuilder later reads JoyStick and
 * PlayerControls from PlayUI, so Build must have run by then.
 */
using System.Numerics;
using Tovrin.Engine;
using Tovrin.Engine.UI;
using Tovrin.Game.Content.GamePlay;
using Tovrin.Game.Content.Ui;
using Tovrin.Game.Hero;
using Tovrin.Game.Mission;
using Tovrin.Game.State;
using Tovrin.Kits.Character;
using Tovrin.Kits.Combat;

namespace Tovrin.Game.Content.Hud;

/// <summary>
/// The controls on foot: the stick at the bottom left, the action buttons round the bottom right
/// corner (the big one is the transformation for the civilian and the punch for the hero), the rope
/// gauge over the rope button, the aiming cursor and the get-in button beside a car.
/// </summary>
public static class HudControls
{
    /// <summary>
    /// Anchor for the action buttons: offsets count from the bottom right corner, so a negative x
    /// moves a button left, into the screen.
    /// </summary>
    private static readonly Vector2 BottomRight = new(1f, 0f);

    public static void Build(PlayUI ui, Transform canvas, PlayerObjects player, PlayerForm form)
    {
        var controls = HudParts.Group(canvas, "PlayerControls", active: false);
        ui.PlayerControls = controls.gameObject;
        var root = controls.transform;
        // The drag area comes first so that the stick and buttons, added later, lie on top of it
        // and get their presses before it does.
        DragArea(root, player);
        Cursor(ui, root);
        ui.JoyStick = Stick(root);

        var jump = HudParts.RoundButton(root, "JumpButton", "hud.button.jump", "\u2191", BottomRight, new Vector2(-470, 140), 156f, HudParts.Blue, KeyMap.Jump);
        jump.onClick.AddListener(form.Jump);
        ui.JumpButton = jump.gameObject;
        var sprint = HudParts.RoundButton(root, "SprintButton", "hud.button.sprint", "\u00bb", BottomRight, new Vector2(-440, 350), 146f, HudParts.Green, KeyMap.Sprint);
        // The form keeps this component as its sprint source, where jump is a plain click
        // listener; without the assignment the form would have no link to the button.
        form.sprint = sprint.gameObject.AddComponent<SprintButton>();
        ui.SprintButton = sprint.gameObject;

        // Transform, attack and shoot share one spot, (-210, 210) at size 230, so they are meant
        // to replace one another. Attack and shoot also share a key. Keep the three positions
        // equal when moving one, and have no two of them active together.
        var convert = HudParts.RoundButton(root, "ConvertToHeroButton", "hud.button.transform", "\u2605", BottomRight, new Vector2(-210, 210), 230f, Palette.Accent, KeyMap.Transform);
        convert.onClick.AddListener(ui.OnConvertShapeButtonClick);
        ui.ConvertToHeroButton = convert.gameObject;
        var melee = player.ThirdPersonHeroCombatAndShooter.GetComponent<MeleeAttack>();
        var attack = HudParts.RoundButton(root, "AttackButton", "hud.button.attack", "\u00d7", BottomRight, new Vector2(-210, 210), 230f, Palette.HeroRed, KeyMap.Attack);
        // The melee component is looked up once, while building; if the hero has none, the press
        // does nothing.
        attack.onClick.AddListener(() => melee?.Attack());
        ui.AttackButton = Inactive(attack);

        var rope = HudParts.RoundButton(root, "RopeButton", "hud.button.rope", "\u2192", BottomRight, new Vector2(-250, 470), 156f, HudParts.Teal, KeyMap.Rope);
        var ropeThrower = player.ThirdPersonCamera.GetComponent<Player>();
        // Without a Player component on the camera object the rope button is still built and
        // stored, but a press has no action.
        if (ropeThrower != null)
        {
            rope.onClick.AddListener(ropeThrower.ThrowRope);
            ropeThrower.JoyStick = ui.JoyStick;
        }
        ui.RopeButton = Inactive(rope);
        var eyes = HudParts.RoundButton(root, "EyeFireButton", "hud.button.eyeBeam", "\u2022 \u2022", BottomRight, new Vector2(-86, 420), 136f, Palette.AccentDeep, KeyMap.EyeBeam);
        // HoldRelay also calls Released when the button is disabled during a hold, so hiding the
        // button or the whole group stops the beam even if no pointer release arrives.
        var hold = eyes.gameObject.AddComponent<HoldRelay>();
        hold.Pressed = ui.EnableEyeFire;
        hold.Released = ui.DisableEyeFire;
        ui.EyeFireButton = Inactive(eyes);
        // The gun takes the punch's place once the shop has equipped one; held, it keeps firing at the gun's rate.
        var shoot = HudParts.RoundButton(root, "ShootingButton", "hud.button.shoot", "+", BottomRight, new Vector2(-210, 210), 230f, Palette.HeroRed, KeyMap.Attack);
        // The relay only flips buttonHeld, and ShooterInput acts on it. Since disabling the button
        // counts as a release, the flag does not stay true when the controls vanish mid-hold.
        if (player.ThirdPersonHeroCombatAndShooter.GetComponent<ShooterInput>() is { } trigger)
        {
            var held = shoot.gameObject.AddComponent<HoldRelay>();
            held.Pressed = () => trigger.buttonHeld = true;
            held.Released = () => trigger.buttonHeld = false;
        }
        ui.ShootingButton = Inactive(shoot);
        ui.ReloadButton = Inactive(HudParts.RoundButton(root, "ReloadButton", "hud.button.reload", "R", BottomRight, new Vector2(-640, 430), 110f, HudParts.Violet, null));
        var shop = HudParts.RoundButton(root, "ShopButton", "hud.shop", "$", Vector2.One, new Vector2(-226, -82), 116f, HudParts.Violet, KeyMap.GunShop);
        shop.onClick.AddListener(ui.OnShopClick);
        ui.ShopButton = Inactive(shop);
        RopeGauge(ui, root);
        CarDoor(root, player);
    }

    /// <summary>
    /// Switches a finished button off and returns its object, so that the caller can store it in
    /// PlayUI in the same statement. A HoldRelay on it stays quiet here, because nothing is held
    /// yet.
    /// </summary>
    private static GameObject Inactive(Button button)
    {
        button.gameObject.SetActive(false);
        return button.gameObject;
    }

    /// <summary>A left drag over the right of the screen turns the camera; hidden with the controls, it takes no drags.</summary>
    private static void DragArea(Transform root, PlayerObjects player)
    {
        var area = UiKit.Stretched(root, "DragArea");
        // Moves the left edge to 35% of the width, which is 672 of the 1920 reference units, and
        // leaves the strip to its left, where the stick stands, free of camera drags.
        area.anchorMin = new Vector2(0.35f, 0f);
        var camera = player.ThirdPersonCamera.GetComponent<ThirdPersonCamera>();
        if (camera != null) camera.dragArea = area;
        if (player.ThirdPersonHeroCombatAndShooter.GetComponent<TovrinPlayer>() is { } powers) powers.DragCamera = area.gameObject;
    }

    private static void Cursor(PlayUI ui, Transform root)
    {
        // The fill has alpha 0, so the circle shows as an outline with the dot inside. Neither
        // part takes the pointer, or the middle of the screen would swallow camera drags.
        var cursor = UiKit.Element(root, "CameraTargetCursor", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(64, 64)).WithImage(Palette.TextLight with { W = 0f });
        cursor.circle = true;
        cursor.outlineWidth = 4f;
        cursor.outlineColor = Palette.TextLight with { W = 0.85f };
        cursor.raycastTarget = false;
        var dot = UiKit.Element(cursor.transform, "Dot", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(12, 12)).WithImage(Palette.HeroRed);
        dot.circle = true;
        dot.raycastTarget = false;
        ui.CameraTargetCursor = cursor.gameObject;
        cursor.gameObject.SetActive(false);
    }

    private static Joystick Stick(Transform root)
    {
        var ring = UiKit.Element(root, "Joystick", Vector2.Zero, new Vector2(270, 270), new Vector2(320, 320)).WithImage(Palette.PanelDark with { W = 0.45f });
        ring.circle = true;
        ring.outlineWidth = 5f;
        ring.outlineColor = Palette.TextLight with { W = 0.55f };
        var knob = UiKit.Element(ring.transform, "JoystickKnob", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(140, 140)).WithImage(Palette.TextLight with { W = 0.85f });
        knob.circle = true;
        knob.gradientBottom = Graphic.Rgb(200, 206, 226, 0.85f);
        knob.outlineWidth = 4f;
        knob.outlineColor = Palette.Accent;
        // The knob lets the pointer through to the ring beneath, which carries the Joystick
        // component.
        knob.raycastTarget = false;
        var stick = ring.gameObject.AddComponent<Joystick>();
        stick.knob = knob.rectTransform;
        return stick;
    }

    /// <summary>The rope gauge over the rope button: a throw costs a fifth, and it fills again slowly.</summary>
    private static void RopeGauge(PlayUI ui, Transform root)
    {
        // The gauge has the rope button's x of -250 and sits 118 units higher (588 against 470),
        // so move the two together. It is a separate object with its own PlayUI reference, and has
        // to be shown and hidden on its own.
        var bar = HudParts.Card(root, "RopeBar", BottomRight, new Vector2(-250, 588), new Vector2(300, 62), roundness: 1f);
        HudParts.Label(bar.transform, "RopeBarLabel", "hud.rope", new Vector2(0f, 0.5f), new Vector2(50, 0), new Vector2(80, 30), 22f);
        ui.RopeFillBar = HudParts.Bar(bar.transform, "RopeFillBar", new Vector2(0f, 0.5f), new Vector2(96, 0), new Vector2(186, 26), HudParts.Teal, new Vector2(0f, 0.5f));
        ui.RopeBar = bar.gameObject;
        bar.gameObject.SetActive(false);
    }

    /// <summary>The get-in button, shown while the hero stands at a car's door; it carries the car key, so the kit reads none.</summary>
    private static void CarDoor(Transform root, PlayerObjects player)
    {
        var slot = UiKit.Element(root, "GetInCarSlot", BottomRight, new Vector2(-560, 560), new Vector2(250, 100));
        var entry = player.HeroCarEntry;
        entry.enterKey = null;
        var button = HudParts.PillButton(slot.transform, "GetInCarButton", "hud.button.getIn", new Vector2(0.5f, 0.5f), Vector2.Zero,
            new Vector2(250, 100), HudParts.Green, () => entry.Toggle(), KeyMap.EnterCar, 38f);
        // The prompt sits on the slot, which stays active, and not on the button it switches: a
        // component on the button would stop updating once it had hidden it, and could never show
        // it again.
        var prompt = slot.gameObject.AddComponent<CarDoorPrompt>();
        prompt.entry = entry;
        prompt.button = button.gameObject;
        button.gameObject.SetActive(false);
    }
}
