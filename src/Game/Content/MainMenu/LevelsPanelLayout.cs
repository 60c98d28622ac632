using System.Numerics;
using Tovrin.Engine;
using Tovrin.Engine.Localization;
using Tovrin.Engine.UI;
using Tovrin.Game.Content.Ui;
using Tovrin.Game.Frontend;
using Tovrin.Game.State;

namespace Tovrin.Game.Content.MainMenu;

/// <summary>
/// The career screen: a strip of fifteen mission buttons that scrolls sideways, padlocked until
/// reached, the chosen mission's briefing under it, and play.
/// </summary>
public static class LevelsPanelLayout
{
    public const int LevelCount = 15;
    public const float ViewportWidth = 1700f;
    public const float ButtonSize = 280f;
    public const float Spacing = 380f;

    /// <summary>The strip is as long as the scroll positions of the grid need: its ends meet the viewport's at x = ±2150.</summary>
    public const float StripWidth = ViewportWidth + 2 * 2150f;

    /// <summary>
    /// The first mission's centre from the strip's centre. With this spacing every mission of each of
    /// the grid's scroll ranges (4 to 7 at 470, 8 to 10 at -1150, 11 to 14 at -2150) shows whole.
    /// </summary>
    public const float FirstX = -2530f;

    /// <summary>Where the strip rests when it opens: the first four missions whole, the fifth peeping in.</summary>
    public const float StartX = 1880f;

    public static void Build(Transform canvas, MainView view)
    {
        var panel = MenuParts.Screen(canvas, "LevelsPanel");
        view.LevelsPanel = panel.gameObject;
        MenuParts.Title(panel.transform, "levels.title");
        view.CashTextLevelsPanel = MenuParts.CashPill(panel.transform, "CashLevelsPanel", new Vector2(-40, -40));

        var viewport = UiKit.Element(panel.transform, "LevelsScroll", new Vector2(0.5f, 0.5f), new Vector2(0, 120), new Vector2(ViewportWidth, 400))
            .WithImage(Graphic.Rgb(10, 12, 30, 0.72f), 0.1f);
        var grid = UiKit.Element(viewport.transform, "LevelsGrid", new Vector2(0.5f, 0.5f), new Vector2(StartX, 0), new Vector2(StripWidth, 400));
        var scroll = viewport.gameObject.AddComponent<ScrollRect>();
        scroll.content = grid;
        viewport.gameObject.AddComponent<PointerDownRelay>().Pressed = view.OnScrollRectClick;
        view.LevelsGrid = grid.gameObject;

        StripArrow(panel, view, "PreviousLevelButton", "<", -1, MenuKeys.PreviousLevel);
        StripArrow(panel, view, "NextLevelButton", ">", 1, MenuKeys.NextLevel);
        view.Levels = new GameObject[LevelCount];
        view.LevelButtonGlow = new GameObject[LevelCount];
        for (int i = 0; i < LevelCount; i++) LevelButton(grid, view, i);
        Hand(grid, view);

        var brief = MenuParts.CardAt(panel.transform, "MissionCard", new Vector2(-130, -245), new Vector2(1440, 220));
        brief.GetComponent<Image>()!.outlineColor = Palette.TextSoft with { W = 0.4f };
        var text = UiKit.Element(brief.transform, "LevelDescriptionText", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(1360, 190))
            .WithText("", 40, Palette.TextLight, TextAnchor.MiddleLeft, bold: true);
        text.shrinkToFit = true;
        text.raycastTarget = false;
        text.gameObject.AddComponent<LocalizedText>();
        view.LevelDescriptionText = text;

        MenuParts.Button(panel.transform, "LevelPlayButton", "levels.play", new Vector2(1f, 0f), new Vector2(-200, 290), new Vector2(300, 250),
            MenuParts.Go, view.OnLevelSelectionPlayClicked, MenuKeys.Confirm, view.ScreenKeys, fontSize: 64);
        MenuParts.BackButton(panel.transform, () => view.OnBackClicked(2));
    }

    // Beside the strip's ends: choose the open level before or after the chosen one.
    private static void StripArrow(RectTransform panel, MainView view, string name, string symbol, int step, Key key)
    {
        var arrow = MenuParts.Button(panel.transform, name, "", new Vector2(0.5f, 0.5f), new Vector2(step * 905, 120), new Vector2(90, 160),
            Graphic.Rgb(60, 64, 104), () => view.OnLevelArrowClicked(step), key, view.ScreenKeys, fontSize: 64);
        arrow.transform.GetChild(0).GetComponent<Text>()!.text = symbol;
    }

    private static void LevelButton(RectTransform grid, MainView view, int index)
    {
        float x = FirstX + index * Spacing;
        var rt = UiKit.Element(grid.transform, $"Level{index + 1}", new Vector2(0.5f, 0.5f), new Vector2(x, 0), new Vector2(ButtonSize, ButtonSize));
        // The face is the button's own image: it is switched off with the button while the level is locked.
        var face = rt.WithImage(Palette.Accent, 0.22f);
        face.gradientBottom = Palette.AccentDeep;
        face.enabled = false;
        var frame = UiKit.Stretched(rt.transform, "Frame").WithImage(Graphic.Rgb(255, 255, 255, 0.07f), 0.22f);
        frame.outlineWidth = 4f;
        frame.outlineColor = Palette.TextLight with { W = 0.6f };
        frame.raycastTarget = false;
        string number = (index + 1).ToString("00", System.Globalization.CultureInfo.InvariantCulture);
        var big = UiKit.Element(rt.transform, "Number", new Vector2(0.5f, 0.5f), new Vector2(0, 0), new Vector2(280, 180))
            .WithText(number, 140, Palette.TextLight, bold: true);
        big.shadow = true;
        big.raycastTarget = false;
        Padlock(rt);
        var button = rt.gameObject.AddComponent<Button>();
        button.enabled = false;
        int level = index + 1;
        button.onClick.AddListener(() => view.OnLevelButtonClick(level));
        view.Levels[index] = rt.gameObject;
        view.LevelButtonGlow[index] = MenuParts.GlowAround(rt, "Glow", roundness: 0.22f, margin: 16f);
    }

    // A padlock drawn from a ring (the shackle) over a rounded body, on a dark veil over the number.
    private static void Padlock(RectTransform button)
    {
        var veil = UiKit.Stretched(button.transform, "Lock").WithImage(Graphic.Rgb(30, 34, 64, 0.9f), 0.22f);
        veil.raycastTarget = false;
        var shackle = UiKit.Element(veil.transform, "Shackle", new Vector2(0.5f, 0.5f), new Vector2(0, 40), new Vector2(96, 110)).WithImage(Graphic.Rgb(255, 255, 255, 0.01f), 1f);
        shackle.outlineWidth = 16f;
        shackle.outlineColor = Graphic.Rgb(210, 214, 230);
        shackle.raycastTarget = false;
        var body = UiKit.Element(veil.transform, "Body", new Vector2(0.5f, 0.5f), new Vector2(0, -24), new Vector2(140, 110)).WithImage(Graphic.Rgb(230, 234, 246), 0.25f);
        body.gradientBottom = Graphic.Rgb(160, 166, 190);
        body.raycastTarget = false;
        var hole = UiKit.Element(body.transform, "Keyhole", new Vector2(0.5f, 0.5f), new Vector2(0, 8), new Vector2(30, 30)).WithImage(Palette.NearBuildings);
        hole.circle = true;
        hole.raycastTarget = false;
    }

    // The first-visit hint: a bobbing pointer over the first mission.
    private static void Hand(RectTransform grid, MainView view)
    {
        var first = view.Levels[0].GetComponent<RectTransform>()!;
        var hand = UiKit.Element(grid.transform, "HandPng", new Vector2(0.5f, 0.5f), first.anchoredPosition + new Vector2(110, -120), new Vector2(120, 120));
        var ring = hand.WithImage(Palette.TextLight with { W = 0.25f });
        ring.circle = true;
        ring.outlineWidth = 8f;
        ring.outlineColor = Palette.TextLight;
        ring.raycastTarget = false;
        var tip = UiKit.Element(hand.transform, "Tip", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(44, 44)).WithImage(Palette.TextLight);
        tip.circle = true;
        tip.raycastTarget = false;
        hand.gameObject.AddComponent<HintBob>();
        hand.gameObject.SetActive(false);
        view.HandPng = hand.gameObject;
    }
}
