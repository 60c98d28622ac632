/*
 * Builds the veil, the two question popups and the press-again message on the menu canvas, and
 * stores each in MainView, which gets the button clicks. Popup makes the card with its title and
 * Message adds the wrapped text, while Build supplies the buttons and their handlers. PressAgain
 * makes a pill that has no buttons. The popups and the pill are returned at scale zero, so
 * whatever shows them has to raise the scale; activating the object is not enough.
 */
using System.Globalization;
using System.Numerics;
using Tovrin.Engine;
using Tovrin.Engine.UI;
using Tovrin.Game.Content.Ui;
using Tovrin.Game.Frontend;

namespace Tovrin.Game.Content.MainMenu;

/// <summary>
/// The menu's popups over a darkening veil: the free-cash offer, the quit question and the
/// press-again message. They stay active at scale 0 while hidden and pop up from there.
/// </summary>
public static class PopupsLayout
{
    /// <summary>What the free-cash video pays, as the offer states it.</summary>
    public const int FreeCashReward = 100;

    public static void Build(Transform canvas, MainView view)
    {
        // The veil goes onto the canvas first, ahead of the popups that are to lie over it.
        view.Notifications = MenuParts.Overlay(canvas, "Notifications").gameObject;

        var ad = Popup(canvas, "WatchAdPopUp", "popup.watchAd.title");
        var offer = Message(ad, "WatchAdMessage", "");
        // The sum is passed in as the argument of the translated sentence, so changing
        // FreeCashReward changes the offer in each language without touching the translations.
        var format = offer.gameObject.AddComponent<LocalizedFormat>();
        format.argument = FreeCashReward.ToString(CultureInfo.InvariantCulture);
        format.key = "popup.watchAd.message";
        MenuParts.Button(ad.transform, "WatchAdNoButton", "popup.watchAd.no", new Vector2(0.5f, 0f), new Vector2(-210, 95), new Vector2(360, 110),
            Palette.HeroRed, view.OnWatchAdNoClicked, MenuKeys.No, fontSize: 40);
        MenuParts.Button(ad.transform, "WatchAdYesButton", "popup.watchAd.yes", new Vector2(0.5f, 0f), new Vector2(210, 95), new Vector2(360, 110),
            MenuParts.Go, view.OnWatchAdYesClicked, MenuKeys.Yes, fontSize: 44);
        view.WatchAdPopUp = ad.gameObject;

        var quit = Popup(canvas, "QuitPopUp", "popup.quit.title");
        Message(quit, "QuitMessage", "popup.quit.message");
        // Both answers go to one handler, told apart by its argument: 0 from the no button, 1 from
        // the yes button.
        MenuParts.Button(quit.transform, "QuitNoButton", "popup.quit.no", new Vector2(0.5f, 0f), new Vector2(-210, 95), new Vector2(360, 110),
            MenuParts.Blue, () => view.OnExitYesNoClick(0), MenuKeys.No, fontSize: 44);
        MenuParts.Button(quit.transform, "QuitYesButton", "popup.quit.yes", new Vector2(0.5f, 0f), new Vector2(210, 95), new Vector2(360, 110),
            Palette.HeroRed, () => view.OnExitYesNoClick(1), MenuKeys.Yes, fontSize: 44);
        view.QuitPopUp = quit.gameObject;

        view.PressAgainMsg = PressAgain(canvas).gameObject;
    }

    private static RectTransform Popup(Transform canvas, string name, string titleKey)
    {
        var card = MenuParts.CardAt(canvas, name, Vector2.Zero, new Vector2(980, 520));
        MenuParts.Title(card.transform, titleKey, y: -75, fontSize: 62);
        card.transform.localScale = Vector3.Zero;
        return card;
    }

    /// <summary>
    /// Wraps first and shrinks as well, so a long translation stays inside a box 120 narrower than
    /// the card. The text is returned so that the caller can add to it, as the cash offer does with
    /// its format.
    /// </summary>
    private static Text Message(RectTransform popup, string name, string key)
    {
        var text = MenuParts.Label(popup.transform, name, key, new Vector2(0.5f, 0.5f), new Vector2(0, 20), new Vector2(860, 170), 42, Palette.TextLight);
        text.wrap = true;
        text.shrinkToFit = true;
        return text;
    }

    private static RectTransform PressAgain(Transform canvas)
    {
        // The with expression works on a copy of the colour, so the shared palette entry keeps its
        // own alpha.
        var pill = UiKit.Element(canvas, "PressAgainMsg", new Vector2(0.5f, 0f), new Vector2(0, 150), new Vector2(900, 110)).WithImage(Palette.PanelDark with { W = 0.92f }, 1f);
        pill.outlineWidth = 4f;
        pill.outlineColor = Palette.Accent;
        pill.raycastTarget = false;
        var text = MenuParts.Label(pill.transform, "PressAgainText", "popup.pressAgain", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(840, 90), 46, Palette.TextLight, bold: true);
        text.shrinkToFit = true;
        pill.transform.localScale = Vector3.Zero;
        return pill.rectTransform;
    }
}
