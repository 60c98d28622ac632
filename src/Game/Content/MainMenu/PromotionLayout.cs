using System.Numerics;
using Tovrin.Engine;
using Tovrin.Engine.UI;
using Tovrin.Game.Content.Ui;
using Tovrin.Game.Frontend;
using Tovrin.Game.Services;

namespace Tovrin.Game.Content.MainMenu;

/// <summary>
/// The card for the studio's other apps on the main menu screen, on the right between the free-cash
/// button and the play button: a heading, the app's icon, its title and a play button. The card
/// waits hidden until <see cref="SelfCrossPromotionHandler"/> has an app to show; the handler lives
/// on its own object under the scene root, so its downloads go on while other screens are shown.
/// </summary>
public static class PromotionLayout
{
    public static SelfCrossPromotionHandler Build(Transform root, MainView view)
    {
        var card = MenuParts.CardAt(view.MainMenuPanel!.transform, "PromoWindow", new Vector2(-270, 20), new Vector2(400, 470), new Vector2(1f, 0.5f));
        MenuParts.Label(card.transform, "PromoHeading", "menu.moreGames", new Vector2(0.5f, 1f), new Vector2(0, -44), new Vector2(360, 56), 34, MenuParts.Glow, bold: true)
            .letterSpacing = 4f;

        var icon = UiKit.Element(card.transform, "PromoImage", new Vector2(0.5f, 0.5f), new Vector2(0, 42), new Vector2(210, 210)).WithImage(Palette.TextLight, 0.12f);
        icon.outlineWidth = 3f;
        icon.outlineColor = Palette.TextLight with { W = 0.8f };
        icon.raycastTarget = false;

        var title = UiKit.Element(card.transform, "PromoTitle", new Vector2(0.5f, 0f), new Vector2(0, 136), new Vector2(360, 52))
            .WithText("", 32, Palette.TextLight, bold: true);
        title.shrinkToFit = true;
        title.shadow = true;
        title.raycastTarget = false;

        var play = MenuParts.Button(card.transform, "PromoPlayButton", "menu.play", new Vector2(0.5f, 0f), new Vector2(0, 62), new Vector2(250, 84),
            MenuParts.Go, Nothing, fontSize: 40);
        // The button acts only through the store links the handler adds for the apps it shows.
        play.onClick.RemoveAllListeners();
        card.gameObject.SetActive(false);

        var host = new GameObject("SelfCrossPromotion");
        host.transform.SetParent(root, false);
        var handler = host.AddComponent<SelfCrossPromotionHandler>();
        handler.logOn = true;
        handler.configFileUrl = Settings.GetString(SelfCrossPromotionHandler.DescriptorUrlSetting, SelfCrossPromotionHandler.DefaultDescriptorUrl);
        handler.PromoWindow = card.gameObject;
        handler.PromoImage = icon;
        handler.TitleText = title;
        handler.PlayBtn = play;
        return handler;
    }

    private static void Nothing()
    {
    }
}
