/*
 * Builds the mode selection screen once and leaves its live parts in MainView: the panel, the cash
 * text, a glow for each card and the play button. Build lays out the screen and calls Card for
 * each mode; Card returns the glow around the card, not the card itself, so that glow is what the
 * view holds for a mode. Clicks run handlers on the view, and the card and play shortcuts are
 * gathered in view.ScreenKeys, so the view and that collection must exist before Build runs.
 */
using System.Numerics;
using Tovrin.Engine;
using Tovrin.Engine.UI;
using Tovrin.Game.Content.Ui;
using Tovrin.Game.Frontend;

namespace Tovrin.Game.Content.MainMenu;

/// <summary>The mode screen: three cards (tutorial, free, career) along the bottom, each with its line, and play once one is chosen.</summary>
public static class ModePanelLayout
{
    public static void Build(Transform canvas, MainView view)
    {
        var panel = MenuParts.Screen(canvas, "ModeSelectionPanel");
        view.ModeSelectionPanel = panel.gameObject;
        MenuParts.Title(panel.transform, "modes.title");
        view.CashTextModePanel = MenuParts.CashPill(panel.transform, "CashModePanel", new Vector2(-40, -40));

        // The cards sit 230 apart (250, 20, -210) and are 200 high, which leaves 30 between them.
        // The badge digits are plain text, so they and the keys counted up from MenuKeys.FirstMode
        // have to be kept in step by hand.
        view.TutorialModeGlow = Card(panel, view, "TutorialModeButton", "modes.tutorial", "modes.tutorialInfo", 250, Graphic.Rgb(40, 170, 110), "1", view.OnTutorialModeButtonClicked, MenuKeys.FirstMode);
        view.FreeModeGlow = Card(panel, view, "FreeModeButton", "modes.free", "modes.freeInfo", 20, MenuParts.Blue, "2", view.OnFreeModeButtonClicked, MenuKeys.FirstMode + 1);
        view.CareerModeGlow = Card(panel, view, "CareerModeButton", "modes.career", "modes.careerInfo", -210, Palette.HeroRed, "3", view.OnCareerModeButtonClicked, MenuKeys.FirstMode + 2);

        view.PlayButtonOnModeSelection = MenuParts.Button(panel.transform, "ModePlayButton", "modes.play", new Vector2(1f, 0f), new Vector2(-250, 110),
            new Vector2(380, 130), MenuParts.Go, view.OnModeSelectionPlayButtonClicked, MenuKeys.Confirm, view.ScreenKeys, fontSize: 64);
        // Nothing is chosen when the screen opens: play waits for a mode.
        view.PlayButtonOnModeSelection.interactable = false;
        MenuParts.BackButton(panel.transform, () => view.OnBackClicked(4));
    }

    private static GameObject Card(RectTransform panel, MainView view, string name, string titleKey, string infoKey, float y,
        Vector4 color, string badgeText, Action onClick, Key key)
    {
        // A column down the left side, leaving the middle to the hero.
        var card = MenuParts.CardAt(panel.transform, name, new Vector2(330, y), new Vector2(560, 200), new Vector2(0f, 0.5f));
        // The null-forgiving operator relies on CardAt having put an Image on the card; without
        // one this line throws.
        card.GetComponent<Image>()!.outlineColor = color;
        var badge = UiKit.Element(card.transform, "Badge", new Vector2(0f, 0.5f), new Vector2(90, 0), new Vector2(120, 120)).WithImage(color);
        badge.circle = true;
        // Multiplies component by component: a channel of 0.5 ends at 0.3 at the bottom, while the
        // alpha is kept.
        badge.gradientBottom = color * new Vector4(0.6f, 0.6f, 0.6f, 1f);
        badge.outlineWidth = 6f;
        badge.outlineColor = Palette.TextLight;
        badge.raycastTarget = false;
        UiKit.Element(badge.transform, "BadgeText", new Vector2(0.5f, 0.5f), new Vector2(0, 3), new Vector2(120, 120))
            .WithText(badgeText, 66, Palette.TextLight, bold: true).raycastTarget = false;
        var title = MenuParts.Label(card.transform, "ModeName", titleKey, new Vector2(0f, 0.5f), new Vector2(360, 36), new Vector2(360, 64), 46, Palette.TextLight, TextAnchor.MiddleLeft, bold: true);
        title.shrinkToFit = true;
        title.letterSpacing = 4f;
        var info = MenuParts.Label(card.transform, "ModeInfo", infoKey, new Vector2(0f, 0.5f), new Vector2(360, -34), new Vector2(360, 80), 28, Palette.TextSoft, TextAnchor.MiddleLeft);
        info.wrap = true;
        info.shrinkToFit = true;
        var button = card.gameObject.AddComponent<Button>();
        button.onClick.AddListener(onClick);
        view.ScreenKeys.Add(KeyShortcut.Add(card.gameObject, key));
        // The glow takes its name from the card, so "FreeModeButton" gives "FreeModeGlow"; a name
        // without "Button" would leave both objects with the same name.
        return MenuParts.GlowAround(card, name.Replace("Button", "Glow", StringComparison.Ordinal), roundness: 0.12f);
    }
}
