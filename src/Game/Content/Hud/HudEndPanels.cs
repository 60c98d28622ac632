/*
 * Builds the mission's closing screens and stores their panels and value texts in PlayUI, whose
 * handlers the buttons call. Complete and the two Ending panels go on the HUD's canvas, while
 * TutorialComplete makes a second canvas beside it. The complete and tutorial screens each hold
 * one card with two alternative groups, plain or with the rate prompt; screen and groups start
 * inactive, so showing one takes both the outer panel and the chosen group. Card, Stars,
 * CompleteButtons and RatePrompt supply the pieces they share.
 */
using System.Numerics;
using Tovrin.Engine;
using Tovrin.Engine.UI;
using Tovrin.Game.Content.MainMenu;
using Tovrin.Game.Content.Ui;
using Tovrin.Game.Mission;
using Tovrin.Game.State;

namespace Tovrin.Game.Content.Hud;

/// <summary>
/// The screens that end a mission: complete (plain, or asking for a rating) with the reward, the
/// time taken and the stars; failed; time's up; and the tutorial's end on a canvas of its own.
/// </summary>
public static class HudEndPanels
{
    /// <summary>
    /// Anchor for nearly everything on the cards: offsets count from the card's centre, with
    /// positive y upward.
    /// </summary>
    private static readonly Vector2 Middle = new(0.5f, 0.5f);
    private static readonly Vector2 ButtonSize = new(300, 108);

    public static void Build(PlayUI ui, Transform canvas)
    {
        Complete(ui, canvas);
        ui.LevelFailPanel = Ending(ui, canvas, "LevelFailPanel", "result.failed.title", "result.failed.message", Palette.HeroRed);
        ui.TimesUpPanel = Ending(ui, canvas, "TimesUpPanel", "result.timesUp.title", "result.timesUp.message", Palette.Accent);
        // The canvas must already hang under the HUD object, as HudBuilder arranges before
        // calling; the tutorial's canvas is attached to that same parent, so it does not depend on
        // this canvas being shown.
        TutorialComplete(ui, canvas.parent!);
    }

    private static void Complete(PlayUI ui, Transform canvas)
    {
        var main = HudParts.Dim(canvas, "LevelCompleteMainPanel", active: false);
        ui.LevelCompleteMainPanel = main.gameObject;
        var card = Card(main.transform, "LevelCompleteCard", "result.complete.title", Palette.Coin, 820);
        // Reward and time sit on the card itself, outside both groups, so one pair of texts serves
        // whichever group is shown.
        Line(card, "Reward", "result.complete.reward", 40, out ui.EarningText);
        Line(card, "Time", "result.complete.time", -40, out ui.TotalTimeTakeText);

        var plain = HudParts.Group(card, "LevelCompletePanel", active: false);
        ui.LevelCompletePanel = plain.gameObject;
        StarDisplay(plain.gameObject, Stars(plain.transform));
        CompleteButtons(ui, plain.transform, -300);

        var rate = HudParts.Group(card, "LevelCompleteRateUsPopUp", active: false);
        ui.LevelCompleteRateUsPopUp = rate.gameObject;
        // Each group needs its own stars and its own display, because the display sits on the
        // group's panel and lights the objects it was given.
        StarDisplay(rate.gameObject, Stars(rate.transform));
        RatePrompt(ui, rate.transform, -150);
        // The buttons stand 10 units lower than in the plain group, which puts them 160 below the
        // rate prompt at -150.
        CompleteButtons(ui, rate.transform, -310);
    }

    private static void CompleteButtons(PlayUI ui, Transform panel, float y)
    {
        // The buttons are 300 wide and 330 apart, leaving gaps of 30. Home takes the Back key and
        // next the Play key; restart has no key here, since next is the way onward.
        HudParts.PillButton(panel, "HomeButton", "result.home", Middle, new Vector2(-330, y), ButtonSize, Palette.HeroRed, ui.OnHomeClick, KeyMap.Back);
        HudParts.PillButton(panel, "RestartButton", "result.restart", Middle, new Vector2(0, y), ButtonSize, HudParts.Blue, ui.OnRestartClick, null);
        HudParts.PillButton(panel, "NextButton", "result.next", Middle, new Vector2(330, y), ButtonSize, HudParts.Green, ui.OnNextLevelClick, KeyMap.Play);
    }

    private static void RatePrompt(PlayUI ui, Transform panel, float y)
    {
        HudParts.Label(panel, "RateMessage", "result.rateMessage", Middle, new Vector2(-150, y), new Vector2(500, 70), 32f, Palette.TextSoft);
        HudParts.PillButton(panel, "RateUsButton", "result.rateUs", Middle, new Vector2(280, y), new Vector2(260, 88), Palette.Accent, ui.OnRateUsButtonClicked, null, 34f);
    }

    /// <summary>
    /// The three stars of a won mission over their dim sockets, hidden until the star display lights
    /// them one after another; the returned objects are that display's stars, left to right.
    /// </summary>
    private static GameObject[] Stars(Transform panel)
    {
        var stars = new GameObject[3];
        for (int i = 0; i < stars.Length; i++)
        {
            // For i = 0, 1, 2 this gives x = -170, 0, 170, with the middle star larger (170
            // against 140) and 25 units higher. Half sizes of 70 and 85 add up to 155, less than
            // the 170 step, so neighbours do not touch.
            float x = (i - 1) * 170f;
            float y = i == 1 ? 190f : 165f;
            float size = i == 1 ? 170f : 140f;
            // The socket is created before its star so that the lit star covers it; only the star
            // is switched off, which leaves the socket visible for a star that was not earned.
            HudIcons.Star(panel, "StarSocket" + (i + 1), Middle, new Vector2(x, y), size, lit: false);
            stars[i] = HudIcons.Star(panel, "Star" + (i + 1), Middle, new Vector2(x, y), size, lit: true).gameObject;
            stars[i].SetActive(false);
        }
        return stars;
    }

    /// <summary>The completion panel's star display: it lights the earned stars half a second apart once the panel shows.</summary>
    private static void StarDisplay(GameObject panel, GameObject[] stars)
    {
        var display = panel.AddComponent<starFxController>();
        display.starFX = stars;
        display.delay = 0.5f;
    }

    /// <summary>Failed and time's up: popped in from scale 0 by the ending, with restart and home.</summary>
    private static GameObject Ending(PlayUI ui, Transform canvas, string name, string titleKey, string messageKey, Vector4 accent)
    {
        var panel = HudParts.PoppedOut(HudParts.Dim(canvas, name));
        var card = Card(panel.transform, name + "Card", titleKey, accent, 560);
        HudParts.Label(card, name + "Message", messageKey, Middle, new Vector2(0, 30), new Vector2(800, 80), 38f, Palette.TextSoft, bold: false);
        HudParts.PillButton(card, "HomeButton", "result.home", Middle, new Vector2(-180, -160), ButtonSize, Palette.HeroRed, ui.OnHomeClick, KeyMap.Back);
        // With no next mission to offer, restart takes the Play key that belongs to next on the
        // complete screen.
        HudParts.PillButton(card, "RestartButton", "result.restart", Middle, new Vector2(180, -160), ButtonSize, HudParts.Green, ui.OnRestartClick, KeyMap.Play);
        return panel.gameObject;
    }

    /// <summary>The tutorial's end, over everything on its own canvas: a card with home and restart, or with the rate prompt.</summary>
    private static void TutorialComplete(PlayUI ui, Transform hud)
    {
        // One above the HUD's order, 11 against 10, so the tutorial's end draws over every HUD
        // panel.
        var canvas = UiKit.Canvas("TutorialCompleteCanvas", sortingOrder: HudBuilder.CanvasOrder + 1);
        canvas.transform.SetParent(hud, false);
        ui.TutorialCompleteCanvas = canvas;
        var main = HudParts.Dim(canvas.transform, "TutorialCompleteMainPanel", active: false);
        ui.TutorialCompleteMainPanel = main.gameObject;
        var card = Card(main.transform, "TutorialCompleteCard", "result.tutorial.title", HudParts.Green, 620);
        HudParts.Label(card, "TutorialCompleteMessage", "result.tutorial.message", Middle, new Vector2(0, 90), new Vector2(840, 80), 38f, Palette.TextSoft, bold: false);

        var plain = HudParts.Group(card, "TutorialCompletePanel", active: false);
        ui.TutorialCompletePanel = plain.gameObject;
        HudParts.PillButton(plain.transform, "HomeButton", "result.home", Middle, new Vector2(-180, -180), ButtonSize, Palette.HeroRed, ui.OnHomeClick, KeyMap.Back);
        HudParts.PillButton(plain.transform, "RestartButton", "result.restart", Middle, new Vector2(180, -180), ButtonSize, HudParts.Blue, ui.OnRestartClick, null);

        var rate = HudParts.Group(card, "RateUsOnTutorialPanel", active: false);
        ui.RateUsOnTutorialPanel = rate.gameObject;
        // The prompt fits between the shared message at 90 and the buttons at -180, so home and
        // restart keep the same places in both groups.
        RatePrompt(ui, rate.transform, -30);
        HudParts.PillButton(rate.transform, "HomeButton", "result.home", Middle, new Vector2(-180, -180), ButtonSize, Palette.HeroRed, ui.OnHomeClick, KeyMap.Back);
        HudParts.PillButton(rate.transform, "RestartButton", "result.restart", Middle, new Vector2(180, -180), ButtonSize, HudParts.Blue, ui.OnRestartClick, null);
    }

    /// <summary>
    /// Makes the framed card and its title for all these screens, and returns the transform the
    /// caller fills. The card from MenuParts must carry an Image, whose outline takes the accent
    /// colour. The title hangs from the top edge, 76 units down, so it keeps its distance whatever
    /// the height: 334 above the centre on the 820 card, 204 on the 560 one.
    /// </summary>
    private static Transform Card(Transform panel, string name, string titleKey, Vector4 accent, float height)
    {
        var card = MenuParts.CardAt(panel, name, Vector2.Zero, new Vector2(1040, height));
        card.GetComponent<Image>()!.outlineColor = accent;
        var title = HudParts.Label(card.transform, name + "Title", titleKey, new Vector2(0.5f, 1f), new Vector2(0, -76), new Vector2(960, 100), 70f, accent);
        title.letterSpacing = 6f;
        return card.transform;
    }

    /// <summary>A caption and the value the ending writes (the reward, the time), side by side.</summary>
    private static void Line(Transform card, string name, string captionKey, float y, out Text? value)
    {
        // The caption is aligned right and the value left, so they meet near the middle however
        // long the text is. Measured from their centres, the caption ends at -170 + 150 = -20 and
        // the value begins at 170 - 160 = 10.
        HudParts.Label(card, name + "Caption", captionKey, Middle, new Vector2(-170, y), new Vector2(300, 64), 38f, Palette.TextSoft, TextAnchor.MiddleRight);
        value = HudParts.Readout(card, name + "Text", "", Middle, new Vector2(170, y), new Vector2(320, 70), 54f, TextAnchor.MiddleLeft);
        value.color = Palette.Coin;
    }
}
