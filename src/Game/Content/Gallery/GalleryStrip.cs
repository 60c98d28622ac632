/*
 * Lays out one card per suit colour in a row wider than its window and lets a ScrollRect slide it.
 * Build makes the viewport, the content and the cards, then joins viewport and content through the
 * scroll component it returns. A tap on a card calls the given callback with the card's zero-based
 * index.
 */
using System.Numerics;
using Tovrin.Engine;
using Tovrin.Engine.UI;
using Tovrin.Game.Content.Ui;

namespace Tovrin.Game.Content.Gallery;

/// <summary>A horizontal scroll strip of hero cards: drag it, swipe it, tap a card.</summary>
internal static class GalleryStrip
{
    /// <summary>
    /// One card is made for each colour, and its place here sets the card's number and price.
    /// Adding a colour widens the content by itself.
    /// </summary>
    private static readonly Vector4[] suits =
    [
        Palette.HeroRed, Graphic.Rgb(40, 120, 220), Graphic.Rgb(40, 170, 110), Graphic.Rgb(150, 70, 200),
        Palette.Accent, Graphic.Rgb(30, 180, 200), Palette.AccentDeep, Graphic.Rgb(200, 200, 220),
    ];

    public const float CardWidth = 190f;
    public const float Gap = 24f;

    public static ScrollRect Build(RectTransform parent, Vector2 position, Vector2 size, Action<int> onCard)
    {
        var viewport = UiKit.Element(parent.transform, "HeroStrip", new Vector2(0f, 1f), position, size, new Vector2(0f, 1f));
        viewport.WithImage(GalleryParts.Track with { W = 0.06f }, 0.12f);
        // One gap goes before each card and one after the last: 8 * (190 + 24) + 24 = 1736 units.
        // A viewport narrower than that has something to scroll.
        var content = UiKit.Element(viewport.transform, "HeroCards", new Vector2(0f, 0.5f), Vector2.Zero,
            new Vector2(suits.Length * (CardWidth + Gap) + Gap, size.Y), new Vector2(0f, 0.5f));
        // Cards keep a gap above and below, so the strip must be taller than 48 units.
        for (int i = 0; i < suits.Length; i++) Card(content, i, size.Y - 2 * Gap, onCard);
        var scroll = viewport.gameObject.AddComponent<ScrollRect>();
        scroll.content = content;
        return scroll;
    }

    /// <summary>
    /// The left edge is a gap plus whole steps of 214: index 2 starts at 24 + 428 = 452. That card
    /// reads HERO 3, costs 1500 and reports 2.
    /// </summary>
    private static void Card(RectTransform content, int index, float height, Action<int> onCard)
    {
        var rt = UiKit.Element(content.transform, $"HeroCard{index + 1}", new Vector2(0f, 0.5f),
            new Vector2(Gap + index * (CardWidth + Gap), 0), new Vector2(CardWidth, height), new Vector2(0f, 0.5f));
        var back = rt.WithImage(GalleryParts.Card, 0.18f);
        back.outlineWidth = 3f;
        back.outlineColor = suits[index] with { W = 0.8f };
        var badge = UiKit.Element(rt.transform, "Badge", new Vector2(0.5f, 1f), new Vector2(0, -80), new Vector2(104, 104)).WithImage(suits[index]);
        badge.circle = true;
        // Darkens the colour to 55 percent towards the bottom and leaves its alpha as it is.
        badge.gradientBottom = suits[index] * new Vector4(0.55f, 0.55f, 0.55f, 1f);
        // The badge and the texts ignore raycasts, so a press anywhere on the card reaches its
        // button.
        badge.raycastTarget = false;
        var letter = UiKit.Element(badge.transform, "Letter", new Vector2(0.5f, 0.5f), new Vector2(0, 3), new Vector2(104, 104))
            .WithText("T", 64, Palette.TextLight, bold: true);
        letter.raycastTarget = false;
        var name = UiKit.Element(rt.transform, "Name", new Vector2(0.5f, 0f), new Vector2(0, 48), new Vector2(CardWidth, 44))
            .WithText($"HERO {index + 1}", 30, Palette.TextLight, bold: true);
        name.raycastTarget = false;
        var price = UiKit.Element(rt.transform, "Price", new Vector2(0.5f, 0f), new Vector2(0, 18), new Vector2(CardWidth, 30))
            .WithText($"{(index + 1) * 500}", 24, Palette.Coin);
        price.raycastTarget = false;
        var button = rt.gameObject.AddComponent<Button>();
        // The index is this call's own parameter, so each card reports its own number. Written
        // inside Build's loop with the loop variable, every card would report 8.
        button.onClick.AddListener(() => onCard(index));
    }
}
