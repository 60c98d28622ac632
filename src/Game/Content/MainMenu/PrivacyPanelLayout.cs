/*
 * Builds the privacy card on its own overlay and wires its link and accept buttons to MainView,
 * which receives the overlay as the object to show or hide.
 */
using System.Numerics;
using Tovrin.Engine;
using Tovrin.Engine.UI;
using Tovrin.Game.Content.Ui;
using Tovrin.Game.Frontend;

namespace Tovrin.Game.Content.MainMenu;

/// <summary>The privacy card: a short notice, a link to the full policy, and accept.</summary>
public static class PrivacyPanelLayout
{
    public static void Build(Transform canvas, MainView view)
    {
        var panel = MenuParts.Overlay(canvas, "PrivacyPanel");
        // The overlay is stored rather than the card, so switching this one object takes the card
        // and its buttons along.
        view.PrivacyPanel = panel.gameObject;
        var card = MenuParts.CardAt(panel.transform, "PrivacyCard", Vector2.Zero, new Vector2(1180, 640));
        MenuParts.Title(card.transform, "privacy.title", y: -80, fontSize: 64);
        var message = MenuParts.Label(card.transform, "PrivacyMessage", "privacy.message", new Vector2(0.5f, 0.5f), new Vector2(0, 30), new Vector2(1000, 220), 42, Palette.TextLight);
        message.wrap = true;
        message.shrinkToFit = true;
        // Both buttons register their keys in view.PrivacyPanelKeys, apart from the keys of the
        // screen beneath, so the two sets can be handled separately.
        MenuParts.Button(card.transform, "PrivacyLinkButton", "privacy.link", new Vector2(0.5f, 0f), new Vector2(-230, 110), new Vector2(400, 110),
            MenuParts.Blue, view.OnPrivacyLinkClicked, MenuKeys.ReadPolicy, view.PrivacyPanelKeys, fontSize: 40);
        MenuParts.Button(card.transform, "AcceptButton", "privacy.accept", new Vector2(0.5f, 0f), new Vector2(230, 110), new Vector2(400, 110),
            MenuParts.Go, view.OnAcceptClick, MenuKeys.Confirm, view.PrivacyPanelKeys, fontSize: 48);
    }
}
