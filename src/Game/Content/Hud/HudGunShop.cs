using System.Globalization;
using System.Numerics;
using Tovrin.Engine;
using Tovrin.Engine.UI;
using Tovrin.Game.Content.GamePlay;
using Tovrin.Game.Content.MainMenu;
using Tovrin.Game.Content.Ui;
using Tovrin.Game.Mission;
using Tovrin.Game.State;

namespace Tovrin.Game.Content.Hud;

/// <summary>
/// The in-mission gun shop over a darkened city: the turning gun in its preview picture between the
/// browsing arrows, its name above and what it is like to shoot below; the three statistics on the
/// right with the owned badge and equip, or the price and buy; the balance at the top right and the
/// way back at the bottom left. Its keys are the only ones that work while it is open.
/// </summary>
public static class HudGunShop
{
    private static readonly Vector4 DamageColor = Graphic.Rgb(228, 52, 64);
    private static readonly Vector4 AccuracyColor = Graphic.Rgb(60, 160, 240);
    private static readonly Vector4 ControlColor = Graphic.Rgb(64, 200, 120);

    private static readonly Vector2 Middle = new(0.5f, 0.5f);

    public static void Build(PlayUI ui, Transform canvas, PlayerObjects player)
    {
        var panel = HudParts.Dim(canvas, "ShopPanel", active: false, alpha: 0.78f);
        panel.gameObject.AddComponent<KeyBlocker>();
        ui.ShopPanel = panel.gameObject;
        MenuParts.Title(panel.transform, "guns.title");
        ui.CashTextShopPanel = MenuParts.CashPill(panel.transform, "CashShopPanel", new Vector2(-40, -40));
        HudParts.PillButton(panel.transform, "ShopBackButton", "shop.back", Vector2.Zero, new Vector2(190, 90), new Vector2(280, 110),
            Palette.HeroRed, ui.OnShopBackClick, KeyMap.Back);

        Preview(ui, panel, player);
        MenuParts.ArrowButton(panel.transform, "LeftArrow", "<", new Vector2(-770, -10), ui.OnLeftArrowButtonClicked, KeyMap.PreviousHero);
        MenuParts.ArrowButton(panel.transform, "RightArrow", ">", new Vector2(310, -10), ui.OnRightArrowButtonClicked, KeyMap.NextHero);
        Statistics(ui, panel);
        Purchase(ui, panel);

        ui.GunsAndCamera = player.GunsAndCamera;
        ui.GunsInstantiatePosition = player.GunsInstantiatePosition;
        ui.PlayerGunHandler = player.PlayerGunHandler;
    }

    /// <summary>The preview camera's picture with the gun's name over it and one line per gun under it (the shop shows the gun's own).</summary>
    private static void Preview(PlayUI ui, RectTransform panel, PlayerObjects player)
    {
        var card = MenuParts.CardAt(panel.transform, "GunPreviewCard", new Vector2(-230, -10), new Vector2(900, 720));
        var type = UiKit.Element(card.transform, "GunTypeText", new Vector2(0.5f, 1f), new Vector2(0, -56), new Vector2(800, 72))
            .WithText("", 54, Palette.Accent, bold: true);
        type.letterSpacing = 4f;
        type.shadow = true;
        type.shrinkToFit = true;
        type.raycastTarget = false;
        ui.GunTypeText = type;

        var picture = UiKit.Element(card.transform, "GunPreview", Middle, new Vector2(0, 6), new Vector2(832, 520));
        picture.gameObject.AddComponent<RawImage>().texture = player.GunPreviewTexture;

        var count = GamePlayTemplates.CatalogKinds.Length;
        ui.GunsInShopPanel = new GameObject[count];
        for (int i = 0; i < count; i++)
        {
            string id = (i + 1).ToString(CultureInfo.InvariantCulture);
            var line = MenuParts.Label(card.transform, "GunEntry" + id, "guns.feel." + id, new Vector2(0.5f, 0f), new Vector2(0, 56),
                new Vector2(840, 60), 32, Palette.TextSoft);
            line.shrinkToFit = true;
            line.gameObject.SetActive(false);
            ui.GunsInShopPanel[i] = line.gameObject;
        }
    }

    private static void Statistics(PlayUI ui, RectTransform panel)
    {
        var card = MenuParts.CardAt(panel.transform, "GunStats", new Vector2(660, 130), new Vector2(500, 400));
        ui.DamageFillBar = MenuParts.StatBar(card, "Damage", "guns.stat.damage", 100f, DamageColor);
        ui.AccuracyFillBar = MenuParts.StatBar(card, "Accuracy", "guns.stat.accuracy", 0f, AccuracyColor);
        ui.ControlFillBar = MenuParts.StatBar(card, "Control", "guns.stat.control", -100f, ControlColor);
    }

    /// <summary>Under the statistics: the owned badge over equip, or the price over buy; the shop shows one pair.</summary>
    private static void Purchase(PlayUI ui, RectTransform panel)
    {
        ui.OwnedText = MenuParts.OwnedBadge(panel.transform, Middle, new Vector2(660, -170));
        var price = UiKit.Element(panel.transform, "PriceObject", Middle, new Vector2(660, -170), new Vector2(360, 90)).WithImage(Palette.PanelDark with { W = 0.9f }, 1f);
        price.outlineWidth = 3f;
        price.outlineColor = Palette.Coin with { W = 0.7f };
        price.raycastTarget = false;
        ui.GunPriceText = MenuParts.PriceTag(price.transform, "GunPrice", Vector2.Zero);
        ui.PriceObject = price.gameObject;
        ui.BuyButton = MenuParts.Button(panel.transform, "BuyButton", "shop.buy", Middle, new Vector2(660, -310), new Vector2(340, 116),
            Palette.Accent, ui.OnBuyButtonYesClicked, KeyMap.Buy, fontSize: 52).gameObject;
        ui.GunEquipButton = MenuParts.Button(panel.transform, "GunEquipButton", "guns.equip", Middle, new Vector2(660, -310), new Vector2(340, 116),
            MenuParts.Go, ui.OnEquipButtonClick, KeyMap.Play, fontSize: 52).gameObject;
        foreach (var part in new[] { ui.OwnedText, ui.PriceObject, ui.BuyButton, ui.GunEquipButton }) part.SetActive(false);
    }
}
