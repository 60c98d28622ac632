/*
 * Builds the main menu's objects under the canvas once and hands the view what it needs later: the
 * panel itself, the cash text and the shortcuts. The panel comes from `MenuParts.Screen` switched
 * off and parked at `MainView.HiddenY`, so nothing shows until the menu slides it in. Clicks go
 * straight to the view's handlers, and the buttons add their keys to `view.ScreenKeys`, the list
 * that lets the menu silence this screen while a card covers it.
 */
using System.Numerics;
using Tovrin.Engine;
using Tovrin.Engine.UI;
using Tovrin.Game.Content.Ui;
using Tovrin.Game.Frontend;

namespace Tovrin.Game.Content.MainMenu;

/// <summary>
/// The main menu screen: the game's name at the top left, the balance with its free-cash button at
/// the top right, a column of smaller buttons on the left and the big play button at the bottom
/// right, leaving the middle to the hero.
/// </summary>
public static class MainMenuPanelLayout
{
    public static void Build(Transform canvas, MainView view)
    {
        var panel = MenuParts.Screen(canvas, "MainMenuPanel");
        view.MainMenuPanel = panel.gameObject;
        Name(panel);
        view.CashTextMainMenu = MenuParts.CashPill(panel.transform, "CashMainMenu", new Vector2(-40, -40));
        var free = MenuParts.Button(panel.transform, "FreeCashButton", "menu.freeCash", new Vector2(1f, 1f), new Vector2(-40, -160),
            new Vector2(360, 90), MenuParts.Go, view.OnFreeCashClicked, MenuKeys.FreeCash, view.ScreenKeys, fontSize: 36);
        // `MenuParts.Button` takes no pivot, so it is set afterwards. With the top right corner as
        // pivot, the button shares the cash pill's right edge at -40; the pill ends at -40 - 96 =
        // -136, which leaves a gap of 24.
        free.GetComponent<RectTransform>()!.pivot = new Vector2(1f, 1f);

        // Array order is the order on screen, top to bottom. Exit needs a lambda because
        // `OnBackClicked` takes a number.
        var side = new (string Name, string Key, Vector4 Color, Action Click, Key Shortcut)[]
        {
            ("SettingsButton", "menu.settings", MenuParts.Blue, view.OnSettingsButtonClicked, MenuKeys.Settings),
            ("RateUsButton", "menu.rateUs", Palette.Accent, view.OnRateUsButtonClicked, MenuKeys.RateUs),
            ("MoreGamesButton", "menu.moreGames", Palette.AccentDeep, view.OnMoreFunButtonClicked, MenuKeys.MoreGames),
            ("PrivacyButton", "menu.privacy", Graphic.Rgb(120, 90, 200), view.OnPrivacyPolicyButtonClicked, MenuKeys.Privacy),
            ("ExitButton", "menu.exit", Palette.HeroRed, () => view.OnBackClicked(0), MenuKeys.Exit),
        };
        for (int i = 0; i < side.Length; i++)
        {
            var (name, key, color, click, shortcut) = side[i];
            // Rows step down by 130 for a height of 104, leaving 26 between them: five entries run
            // from y = 230 to -290.
            MenuParts.Button(panel.transform, name, key, new Vector2(0f, 0.5f), new Vector2(250, 230 - i * 130), new Vector2(380, 104),
                color, click, shortcut, view.ScreenKeys, fontSize: 38);
        }

        var play = MenuParts.Button(panel.transform, "PlayButton", "menu.play", new Vector2(1f, 0f), new Vector2(-290, 150), new Vector2(460, 170),
            MenuParts.Go, view.OnMainMenuPlayButtonClicked, MenuKeys.Confirm, view.ScreenKeys, fontSize: 84);
        // Replaces the width of 4 that `MenuParts.Button` has just set, so it must follow that
        // call.
        play.GetComponent<Image>()!.outlineWidth = 6f;
    }

    private static void Name(RectTransform panel)
    {
        var emblem = UiKit.Element(panel.transform, "Emblem", new Vector2(0f, 1f), new Vector2(110, -100), new Vector2(120, 120)).WithImage(Palette.HeroRed);
        emblem.circle = true;
        emblem.gradientBottom = Graphic.Rgb(150, 16, 30);
        emblem.outlineWidth = 7f;
        emblem.outlineColor = Palette.TextLight;
        emblem.raycastTarget = false;
        UiKit.Element(emblem.transform, "EmblemLetter", new Vector2(0.5f, 0.5f), new Vector2(0, 3), new Vector2(120, 120))
            .WithText("T", 80, Palette.TextLight, bold: true).raycastTarget = false;
        // The pivot on the left edge makes 190 the point where the title starts. It is plain text
        // without a `LocalizedText`, so it stays the same in every language.
        var name = UiKit.Element(panel.transform, "GameName", new Vector2(0f, 1f), new Vector2(190, -100), new Vector2(800, 110), new Vector2(0f, 0.5f))
            .WithText(TitleBlock.GameTitle, 86, Palette.TextLight, TextAnchor.MiddleLeft, bold: true);
        name.letterSpacing = 8f;
        name.shadow = true;
        name.shadowColor = new Vector4(0.05f, 0.02f, 0.12f, 0.7f);
        name.raycastTarget = false;
    }
}
