using System.Numerics;
using Tovrin.Engine;
using Tovrin.Engine.UI;
using Tovrin.Game.Content.Ui;
using Tovrin.Game.Frontend;
using Tovrin.Game.State;

namespace Tovrin.Game.Content.MainMenu;

/// <summary>
/// The hero browser and shop panel with its two popups; fills the hero fields of <see cref="MainView"/>.
/// The panel is open in the middle, where the hero figure stands: statistics on the left, the owned
/// label or the padlock with the price and buy on the right, the arrows beside the figure, play below.
/// </summary>
public static class HeroPanelLayout
{
    public const string PanelName = "HeroSelectionPanel";

    private static readonly Vector4 ArrowColor = Graphic.Rgb(24, 26, 54, 0.92f);
    private static readonly Vector4 StaminaColor = Graphic.Rgb(64, 200, 120);
    private static readonly Vector4 PowerColor = Graphic.Rgb(255, 150, 40);
    private static readonly Vector4 HealthColor = Graphic.Rgb(228, 52, 64);

    public static void Build(Transform canvas, MainView view)
    {
        var panel = MenuParts.Screen(canvas, PanelName);
        view.HeroSelectionPanel = panel.gameObject;
        MenuParts.Title(panel.transform, "heroes.title");
        view.CashTextHeroPanel = MenuParts.CashPill(panel.transform, "CashHeroPanel", new Vector2(-40, -40));
        MenuParts.BackButton(panel.transform, () => view.OnBackClicked(1));

        Statistics(panel, view);
        Arrow(panel, view, "LeftArrow", "<", -300f, view.OnLeftArrowButtonClicked, KeyMap.PreviousHero);
        Arrow(panel, view, "RightArrow", ">", 300f, view.OnRightArrowButtonClicked, KeyMap.NextHero);
        Shop(panel, view);
        view.HeroPlayButton = MenuParts.Button(panel.transform, "HeroPlayButton", "heroes.play", new Vector2(1f, 0f), new Vector2(-250, 110),
            new Vector2(380, 130), MenuParts.Go, view.OnHeroSelectionPlayClicked, KeyMap.Play, view.ScreenKeys, fontSize: 64).gameObject;
        HeroPopups.Build(view);
    }

    private static void Statistics(RectTransform panel, MainView view)
    {
        var card = MenuParts.CardAt(panel.transform, "HeroStats", new Vector2(300, 30), new Vector2(500, 450), new Vector2(0f, 0.5f));
        var name = MenuParts.Label(card.transform, "HeroName", "heroes.name.1", new Vector2(0.5f, 1f), new Vector2(0, -52), new Vector2(440, 64), 50, Palette.Accent, bold: true);
        name.letterSpacing = 5f;
        name.shadow = true;
        name.shrinkToFit = true;
        name.gameObject.AddComponent<HeroNameLabel>();
        view.StaminaFillBar = Bar(card, "Stamina", "heroes.stat.stamina", 70f, StaminaColor);
        view.PowerFillBar = Bar(card, "Power", "heroes.stat.power", -30f, PowerColor);
        view.HealthFillBar = Bar(card, "Health", "heroes.stat.health", -130f, HealthColor);
    }

    /// <summary>A statistic's name over its bar; returns the bar's fill.</summary>
    private static Image Bar(RectTransform card, string name, string key, float y, Vector4 color)
    {
        var label = MenuParts.Label(card.transform, name + "Label", key, new Vector2(0.5f, 0.5f), new Vector2(0, y + 30), new Vector2(420, 40), 30, Palette.TextSoft, TextAnchor.MiddleLeft, bold: true);
        label.letterSpacing = 4f;
        label.shrinkToFit = true;
        var track = UiKit.Element(card.transform, name + "Track", new Vector2(0.5f, 0.5f), new Vector2(0, y - 14), new Vector2(420, 30)).WithImage(Graphic.Rgb(255, 255, 255, 0.16f), 1f);
        track.raycastTarget = false;
        var fill = UiKit.Stretched(track.transform, name + "FillBar").WithImage(color, 1f);
        fill.gradientBottom = color * new Vector4(0.75f, 0.75f, 0.75f, 1f);
        fill.raycastTarget = false;
        return fill;
    }

    private static void Arrow(RectTransform panel, MainView view, string name, string symbol, float x, Action onClick, Key key)
    {
        var arrow = MenuParts.Button(panel.transform, name, "", new Vector2(0.5f, 0.5f), new Vector2(x, -10), new Vector2(130, 130), ArrowColor, onClick, key, view.ScreenKeys, fontSize: 80);
        // The caption is the button's first child; the key cap comes after it.
        arrow.transform.GetChild(0).GetComponent<Text>()!.text = symbol;
    }

    private static void Shop(RectTransform panel, MainView view)
    {
        var owned = UiKit.Element(panel.transform, "OwnedText", new Vector2(1f, 0.5f), new Vector2(-250, 90), new Vector2(320, 90)).WithImage(MenuParts.Go, 1f);
        owned.outlineWidth = 3f;
        owned.outlineColor = Palette.TextLight with { W = 0.5f };
        owned.raycastTarget = false;
        MenuParts.Label(owned.transform, "OwnedLabel", "shop.owned", new Vector2(0.5f, 0.5f), new Vector2(0, 2), new Vector2(280, 70), 40, Palette.TextLight, bold: true)
            .letterSpacing = 6f;
        view.OwnedText = owned.gameObject;

        // The price sits on the padlock's badge, so it shows exactly while the hero is locked.
        var badge = MenuParts.CardAt(panel.transform, "LockImageOnHero", new Vector2(-250, 110), new Vector2(360, 240), new Vector2(1f, 0.5f));
        HeroPadlock.Build(badge, new Vector2(0, 40), MenuParts.Card with { W = 1f });
        var price = UiKit.Element(badge.transform, "HeroPrice", new Vector2(0.5f, 0.5f), new Vector2(0, -70), new Vector2(320, 70));
        var coin = UiKit.Element(price.transform, "Coin", new Vector2(0f, 0.5f), new Vector2(36, 0), new Vector2(48, 48)).WithImage(Palette.Coin);
        coin.circle = true;
        coin.gradientBottom = Palette.AccentDeep;
        coin.raycastTarget = false;
        var text = UiKit.Element(price.transform, "HeroPriceText", new Vector2(0.5f, 0.5f), new Vector2(30, 0), new Vector2(250, 64)).WithText("", 46, Palette.Coin, bold: true);
        text.raycastTarget = false;
        text.shadow = true;
        view.HeroPriceText = text;
        view.LockImageOnHero = badge.gameObject;

        view.BuyButton = MenuParts.Button(panel.transform, "BuyButton", "shop.buy", new Vector2(1f, 0.5f), new Vector2(-250, -110), new Vector2(340, 116),
            Palette.Accent, view.OnBuyButtonYesClicked, KeyMap.Buy, view.ScreenKeys, fontSize: 52).gameObject;
    }
}
