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
        MenuParts.ArrowButton(panel.transform, "LeftArrow", "<", new Vector2(-300, -10), view.OnLeftArrowButtonClicked, KeyMap.PreviousHero, view.ScreenKeys);
        MenuParts.ArrowButton(panel.transform, "RightArrow", ">", new Vector2(300, -10), view.OnRightArrowButtonClicked, KeyMap.NextHero, view.ScreenKeys);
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
        view.StaminaFillBar = MenuParts.StatBar(card, "Stamina", "heroes.stat.stamina", 70f, StaminaColor);
        view.PowerFillBar = MenuParts.StatBar(card, "Power", "heroes.stat.power", -30f, PowerColor);
        view.HealthFillBar = MenuParts.StatBar(card, "Health", "heroes.stat.health", -130f, HealthColor);
    }

    private static void Shop(RectTransform panel, MainView view)
    {
        view.OwnedText = MenuParts.OwnedBadge(panel.transform, new Vector2(1f, 0.5f), new Vector2(-250, 90));

        // The price sits on the padlock's badge, so it shows exactly while the hero is locked.
        var badge = MenuParts.CardAt(panel.transform, "LockImageOnHero", new Vector2(-250, 110), new Vector2(360, 240), new Vector2(1f, 0.5f));
        HeroPadlock.Build(badge, new Vector2(0, 40), MenuParts.Card with { W = 1f });
        view.HeroPriceText = MenuParts.PriceTag(badge.transform, "HeroPrice", new Vector2(0, -70));
        view.LockImageOnHero = badge.gameObject;

        view.BuyButton = MenuParts.Button(panel.transform, "BuyButton", "shop.buy", new Vector2(1f, 0.5f), new Vector2(-250, -110), new Vector2(340, 116),
            Palette.Accent, view.OnBuyButtonYesClicked, KeyMap.Buy, view.ScreenKeys, fontSize: 52).gameObject;
    }
}
