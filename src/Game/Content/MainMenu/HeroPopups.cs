using System.Numerics;
using Tovrin.Engine;
using Tovrin.Engine.UI;
using Tovrin.Game.Content.Ui;
using Tovrin.Game.Frontend;
using Tovrin.Game.State;

namespace Tovrin.Game.Content.MainMenu;

/// <summary>
/// The hero shop's two popups, each waiting at scale 0 until the shop scales it up. They have a
/// canvas of their own over the menu's, so they show above the veil the menu lays under popups.
/// </summary>
public static class HeroPopups
{
    public const string CanvasName = "HeroPopupsCanvas";

    public static void Build(MainView view)
    {
        var canvas = UiKit.Canvas(CanvasName, sortingOrder: 1).transform;
        var noCash = Card(canvas, "NoCashAvailableMsg", new Vector2(980, 520), Palette.HeroRed);
        MenuParts.Title(noCash.transform, "popup.noCash.title", y: -75, fontSize: 62);
        var message = MenuParts.Label(noCash.transform, "NoCashMessage", "popup.noCash.message", new Vector2(0.5f, 0.5f), new Vector2(0, 20), new Vector2(860, 170), 38, Palette.TextLight);
        message.wrap = true;
        message.shrinkToFit = true;
        MenuParts.Button(noCash.transform, "NoCashOkButton", "popup.noCash.ok", new Vector2(0.5f, 0f), new Vector2(0, 95), new Vector2(360, 110),
            MenuParts.Blue, view.OnNoCashPopUpNoClicked, KeyMap.Play, fontSize: 44);
        view.NoCashAvailableMsg = noCash.gameObject;

        var unlocked = Card(canvas, "NewHeroUnlockedMsg", new Vector2(980, 260), MenuParts.Go);
        MenuParts.Title(unlocked.transform, "heroes.unlocked", y: -130, fontSize: 66);
        view.NewHeroUnlockedMsg = unlocked.gameObject;
    }

    private static RectTransform Card(Transform canvas, string name, Vector2 size, Vector4 stripe)
    {
        var card = MenuParts.CardAt(canvas, name, Vector2.Zero, size);
        var band = UiKit.Element(card.transform, "Stripe", new Vector2(0.5f, 1f), new Vector2(0, -14), new Vector2(size.X - 60, 10)).WithImage(stripe, 1f);
        band.raycastTarget = false;
        card.transform.localScale = Vector3.Zero;
        return card;
    }
}
