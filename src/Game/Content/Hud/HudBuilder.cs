using Tovrin.Engine;
using Tovrin.Engine.UI;
using Tovrin.Game.Content.GamePlay;
using Tovrin.Game.Content.Ui;
using Tovrin.Game.Hero;
using Tovrin.Game.Mission;
using Tovrin.Kits.Character;

namespace Tovrin.Game.Content.Hud;

/// <summary>
/// Builds the mission HUD over the city: its canvas with every panel, control and counter, laid out
/// for the 1920×1080 reference, and the <see cref="PlayUI"/> that drives them, wired to the player's
/// objects and to the level setup.
/// </summary>
public static class HudBuilder
{
    /// <summary>The HUD's canvas draws over the world and under the ad overlays.</summary>
    public const int CanvasOrder = 10;

    public static PlayUI Build(Transform root, PlayerObjects player, LevelManager manager)
    {
        var hud = new GameObject("PlayUI");
        hud.transform.SetParent(root, worldPositionStays: false);
        var ui = hud.AddComponent<PlayUI>();
        var canvas = UiKit.Canvas("UICanvas", CanvasOrder);
        canvas.transform.SetParent(hud.transform, false);
        ui.UICanvas = canvas;
        var layer = canvas.transform;
        var form = Forms(hud, player);

        // Drawn in this order: what comes later lies on top.
        var vitals = HudMain.Build(ui, layer, form);
        HudControls.Build(ui, layer, player, form);
        HudCarControls.Build(ui, layer, player);
        HudPause.BuildBlackIn(ui, layer);
        HudBriefing.Build(ui, layer);
        HudMaps.Build(ui, hud, layer, player);
        HudTutorial.BuildStepHints(ui, layer);
        HudTutorial.BuildOverlay(ui, layer, vitals);
        HudGunShop.Build(ui, layer, player);
        HudPause.BuildNotices(ui, layer);
        HudPause.BuildPausePanel(ui, layer);
        HudEndPanels.Build(ui, layer);
        Placeholders(ui, layer);
        PlayerParts(ui, player);
        GateKeys(ui);

        player.Arrow.AddComponent<ArrowFollowTarget>();
        manager.PlayerControls = ui.PlayerControls;
        return ui;
    }

    /// <summary>Both bodies take the HUD's stick; their jump and sprint keys are on the buttons, so the bodies read none.</summary>
    private static PlayerForm Forms(GameObject hud, PlayerObjects player)
    {
        var form = hud.AddComponent<PlayerForm>();
        form.civilian = player.ThirdPersonCivilian.GetComponent<ThirdPersonController>();
        form.hero = player.ThirdPersonHeroCombatAndShooter.GetComponent<ThirdPersonController>();
        return form;
    }

    private static void PlayerParts(PlayUI ui, PlayerObjects player)
    {
        foreach (var body in new[] { player.ThirdPersonCivilian, player.ThirdPersonHeroCombatAndShooter })
        {
            var input = body.GetComponent<ControllerInput>();
            if (input == null) continue;
            input.joystick = ui.JoyStick;
            input.jumpKey = Key.None;
            input.sprintKey = Key.None;
        }
        ui.CivilPlayer = player.ThirdPersonCivilian;
        ui.DummyHero = player.DummyHero;
        ui.DummyHeroSkin = player.DummyPlayerBody;
        ui.HeadPati = player.HeadPati;
        ui.ShapeParticles = player.ShapeParticles;
        ui.TovrinPlayerCamera = player.ThirdPersonCamera;
    }

    /// <summary>Objects the HUD keeps a place for that no part of the game shows: they stay empty and switched off.</summary>
    private static void Placeholders(PlayUI ui, Transform layer)
    {
        ui.LoadingPanel = Empty(layer, "LoadingPanel");
        ui.CrossPromotoion = Empty(layer, "CrossPromotoion");
        ui.Native = Empty(layer, "Native");
        ui.PlayButtonAds = Empty(layer, "PlayButtonAds");
    }

    private static GameObject Empty(Transform layer, string name) => HudParts.Group(layer, name, active: false).gameObject;

    /// <summary>The panels that stop play keep the keys of the controls they cover from working, as they keep the pointer.</summary>
    private static void GateKeys(PlayUI ui)
    {
        ui.LevelPausePanel!.AddComponent<KeyBlocker>();
        ui.TutorialPanel!.AddComponent<KeyBlocker>();
        ui.TutorialCompleteMainPanel!.AddComponent<KeyBlocker>();
    }
}
