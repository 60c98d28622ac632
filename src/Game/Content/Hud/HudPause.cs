/*
 * Builds the layers that lie over the HUD and stores each in the PlayUI, through which the game
 * later shows them. The overlay and the pause panel start inactive, whereas the shop notices start
 * active at scale 0, so each kind has to be revealed in its own way.
 */
using System.Numerics;
using Tovrin.Engine;
using Tovrin.Engine.UI;
using Tovrin.Game.Content.Ui;
using Tovrin.Game.Mission;
using Tovrin.Game.State;

namespace Tovrin.Game.Content.Hud;

/// <summary>The pause panel, the gun shop's two notices and the dark overlay of the transformation.</summary>
public static class HudPause
{
    public static void BuildBlackIn(PlayUI ui, Transform canvas)
    {
        var black = UiKit.Stretched(canvas, "BlackInImage").WithImage(new Vector4(0f, 0f, 0f, 0.78f));
        ui.BlackInImage = black.gameObject;
        // Hidden by its active flag, not by its alpha, which is already at the final 0.78.
        black.gameObject.SetActive(false);
    }

    public static void BuildPausePanel(PlayUI ui, Transform canvas)
    {
        var panel = HudParts.Dim(canvas, "LevelPausePanel", active: false);
        ui.LevelPausePanel = panel.gameObject;
        var card = HudParts.Card(panel.transform, "PauseCard", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(720, 640));
        HudParts.Label(card.transform, "PauseTitle", "pause.title", new Vector2(0.5f, 1f), new Vector2(0, -84), new Vector2(600, 100), 72f).letterSpacing = 8f;
        var at = new Vector2(0.5f, 0.5f);
        // The buttons sit 140 apart, which is this height of 112 plus a gap of 28. A fourth one
        // would need a taller card.
        var size = new Vector2(460, 112);
        // Only resuming has a key; restart and home pass null, so they cannot be set off from the
        // keyboard here.
        HudParts.PillButton(card.transform, "ResumeButton", "pause.resume", at, new Vector2(0, 60), size, HudParts.Green, ui.OnResumeClick, KeyMap.Back);
        HudParts.PillButton(card.transform, "RestartButton", "pause.restart", at, new Vector2(0, -80), size, HudParts.Blue, ui.OnRestartClick, null);
        HudParts.PillButton(card.transform, "HomeButton", "pause.home", at, new Vector2(0, -220), size, Palette.HeroRed, ui.OnHomeClick, null);
    }

    /// <summary>The gun shop's notices at the top centre, at scale 0 until the shop pops one in.</summary>
    public static void BuildNotices(PlayUI ui, Transform canvas)
    {
        ui.NewGunUnlockedMsg = Notice(canvas, "NewGunUnlockedMsg", "guns.unlocked", HudParts.Green);
        ui.NoCashAvailableMsg = Notice(canvas, "NoCashAvailableMsg", "shop.noCash", Palette.HeroRed);
    }

    private static GameObject Notice(Transform canvas, string name, string key, Vector4 rim)
    {
        var box = HudParts.Card(canvas, name, new Vector2(0.5f, 0.5f), new Vector2(0, 260), new Vector2(720, 140), roundness: 0.5f);
        // Card has just added this image, so the lookup cannot come back null. The colour replaces
        // the card's standard rim to tell the two notices apart.
        box.GetComponent<Image>()!.outlineColor = rim;
        HudParts.Label(box.transform, name + "Text", key, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(660, 90), 54f);
        // Scaling the box to zero hides its text too, as the label is its child.
        return HudParts.PoppedOut(box).gameObject;
    }
}
