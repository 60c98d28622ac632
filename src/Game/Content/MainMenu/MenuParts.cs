using System.Numerics;
using Tovrin.Engine;
using Tovrin.Engine.Localization;
using Tovrin.Engine.UI;
using Tovrin.Game.Content.Ui;
using Tovrin.Game.Frontend;

namespace Tovrin.Game.Content.MainMenu;

/// <summary>The pieces the menu's panels are made of: screens, cards, titles, bold buttons, the cash pill.</summary>
public static class MenuParts
{
    public static readonly Vector4 Go = Graphic.Rgb(58, 186, 92);
    public static readonly Vector4 Blue = Graphic.Rgb(44, 118, 226);
    public static readonly Vector4 Card = Graphic.Rgb(18, 20, 44, 0.9f);
    public static readonly Vector4 Dim = Graphic.Rgb(4, 6, 16, 0.6f);
    public static readonly Vector4 Glow = Graphic.Rgb(255, 236, 120);

    /// <summary>A full-screen screen that waits below the screen, switched off, until the menu slides it in.</summary>
    public static RectTransform Screen(Transform canvas, string name)
    {
        var rt = UiKit.Stretched(canvas, name);
        rt.anchoredPosition = new Vector2(0, MainView.HiddenY);
        rt.gameObject.SetActive(false);
        return rt;
    }

    /// <summary>A full-screen overlay that darkens what is under it and takes the pointer, so nothing under it is pressed.</summary>
    public static RectTransform Overlay(Transform canvas, string name, bool active = false)
    {
        var rt = UiKit.Stretched(canvas, name);
        rt.WithImage(Dim);
        rt.gameObject.SetActive(active);
        return rt;
    }

    /// <summary>A rounded card with a soft accent rim.</summary>
    public static RectTransform CardAt(Transform parent, string name, Vector2 position, Vector2 size, Vector2? anchor = null)
    {
        var rt = UiKit.Element(parent, name, anchor ?? new Vector2(0.5f, 0.5f), position, size);
        var back = rt.WithImage(Card, 0.12f);
        back.outlineWidth = 4f;
        back.outlineColor = Palette.Accent with { W = 0.6f };
        return rt;
    }

    /// <summary>A text in the current language that follows language changes.</summary>
    public static Text Label(Transform parent, string name, string key, Vector2 anchor, Vector2 position, Vector2 size,
        float fontSize, Vector4 color, TextAnchor alignment = TextAnchor.MiddleCenter, bool bold = false)
    {
        var text = UiKit.Element(parent, name, anchor, position, size).WithText(key, fontSize, color, alignment, bold);
        text.raycastTarget = false;
        text.gameObject.AddComponent<LocalizedText>().key = key;
        return text;
    }

    /// <summary>A shop statistic: its name over its bar, 420 wide, centred on <paramref name="y"/>; returns the bar's fill (0 to 1).</summary>
    public static Image StatBar(RectTransform card, string name, string key, float y, Vector4 color)
    {
        var label = Label(card.transform, name + "Label", key, new Vector2(0.5f, 0.5f), new Vector2(0, y + 30), new Vector2(420, 40), 30, Palette.TextSoft, TextAnchor.MiddleLeft, bold: true);
        label.letterSpacing = 4f;
        label.shrinkToFit = true;
        var track = UiKit.Element(card.transform, name + "Track", new Vector2(0.5f, 0.5f), new Vector2(0, y - 14), new Vector2(420, 30)).WithImage(Graphic.Rgb(255, 255, 255, 0.16f), 1f);
        track.raycastTarget = false;
        var fill = UiKit.Stretched(track.transform, name + "FillBar").WithImage(color, 1f);
        fill.gradientBottom = color * new Vector4(0.75f, 0.75f, 0.75f, 1f);
        fill.raycastTarget = false;
        return fill;
    }

    /// <summary>The green "owned" badge of a shop, shown for what the player already has.</summary>
    public static GameObject OwnedBadge(Transform parent, Vector2 anchor, Vector2 position)
    {
        var owned = UiKit.Element(parent, "OwnedText", anchor, position, new Vector2(320, 90)).WithImage(Go, 1f);
        owned.outlineWidth = 3f;
        owned.outlineColor = Palette.TextLight with { W = 0.5f };
        owned.raycastTarget = false;
        Label(owned.transform, "OwnedLabel", "shop.owned", new Vector2(0.5f, 0.5f), new Vector2(0, 2), new Vector2(280, 70), 40, Palette.TextLight, bold: true)
            .letterSpacing = 6f;
        return owned.gameObject;
    }

    /// <summary>A shop's price: a coin and the amount, on a strip named <paramref name="name"/> (its text is that name and "Text"); returns the amount.</summary>
    public static Text PriceTag(Transform parent, string name, Vector2 position)
    {
        var price = UiKit.Element(parent, name, new Vector2(0.5f, 0.5f), position, new Vector2(320, 70));
        var coin = UiKit.Element(price.transform, "Coin", new Vector2(0f, 0.5f), new Vector2(36, 0), new Vector2(48, 48)).WithImage(Palette.Coin);
        coin.circle = true;
        coin.gradientBottom = Palette.AccentDeep;
        coin.raycastTarget = false;
        var text = UiKit.Element(price.transform, name + "Text", new Vector2(0.5f, 0.5f), new Vector2(30, 0), new Vector2(250, 64)).WithText("", 46, Palette.Coin, bold: true);
        text.raycastTarget = false;
        text.shadow = true;
        return text;
    }

    /// <summary>A screen's title at its top centre, bold with a shadow.</summary>
    public static Text Title(Transform parent, string key, float y = -80f, float fontSize = 76f)
    {
        var title = Label(parent, "Title", key, new Vector2(0.5f, 1f), new Vector2(0, y), new Vector2(1200, 100), fontSize, Palette.TextLight, bold: true);
        title.letterSpacing = 8f;
        title.shadow = true;
        title.shrinkToFit = true;
        return title;
    }

    /// <summary>A bold rounded button with a localised caption; <paramref name="key"/> adds a key that presses it, shown on its corner.</summary>
    public static Button Button(Transform parent, string name, string textKey, Vector2 anchor, Vector2 position, Vector2 size,
        Vector4 color, Action onClick, Key? key = null, List<KeyShortcut>? layer = null, float fontSize = 44f)
    {
        var rt = UiKit.Element(parent, name, anchor, position, size);
        var back = rt.WithImage(color, 0.45f);
        back.gradientBottom = color * new Vector4(0.78f, 0.78f, 0.78f, 1f);
        back.outlineWidth = 4f;
        back.outlineColor = Palette.TextLight with { W = 0.55f };
        // An empty key makes a caption the caller writes itself (names that are never translated).
        var caption = textKey.Length > 0
            ? Label(rt.transform, name + "Label", textKey, new Vector2(0.5f, 0.5f), new Vector2(0, 2), size - new Vector2(40, 16), fontSize, Palette.TextLight, bold: true)
            : UiKit.Element(rt.transform, name + "Label", new Vector2(0.5f, 0.5f), new Vector2(0, 2), size - new Vector2(40, 16)).WithText("", fontSize, Palette.TextLight, bold: true);
        caption.raycastTarget = false;
        caption.shrinkToFit = true;
        caption.letterSpacing = 3f;
        caption.shadow = true;
        caption.shadowColor = new Vector4(0, 0, 0, 0.4f);
        var button = rt.gameObject.AddComponent<Button>();
        button.onClick.AddListener(onClick);
        if (key is { } k)
        {
            var shortcut = KeyShortcut.Add(rt.gameObject, k);
            layer?.Add(shortcut);
        }
        return button;
    }

    private static readonly Vector4 ArrowColor = Graphic.Rgb(24, 26, 54, 0.92f);

    /// <summary>A shop's browsing arrow: a dark square button with a big symbol, worked by <paramref name="key"/> too.</summary>
    public static Button ArrowButton(Transform parent, string name, string symbol, Vector2 position, Action onClick, Key key, List<KeyShortcut>? layer = null)
    {
        var arrow = Button(parent, name, "", new Vector2(0.5f, 0.5f), position, new Vector2(130, 130), ArrowColor, onClick, key, layer, fontSize: 80);
        // The caption is the button's first child; the key cap comes after it.
        arrow.transform.GetChild(0).GetComponent<Text>()!.text = symbol;
        return arrow;
    }

    /// <summary>The back button of a screen at its bottom left; the back key works it through the menu, so it only shows the key.</summary>
    public static Button BackButton(Transform parent, Action onClick)
    {
        var back = Button(parent, "BackButton", "menu.back", new Vector2(0f, 0f), new Vector2(190, 90), new Vector2(280, 110), Palette.HeroRed, onClick);
        KeyLabel.Add(back.GetComponent<RectTransform>()!, MenuKeys.Back);
        return back;
    }

    /// <summary>The player's balance in a pill at the top right: a coin and the number.</summary>
    public static Text CashPill(Transform parent, string name, Vector2 position)
    {
        var pill = UiKit.Element(parent, name, new Vector2(1f, 1f), position, new Vector2(360, 96), new Vector2(1f, 1f))
            .WithImage(Palette.PanelDark with { W = 0.85f }, 1f);
        pill.outlineWidth = 3f;
        pill.outlineColor = Palette.Coin with { W = 0.85f };
        pill.raycastTarget = false;
        var coin = UiKit.Element(pill.transform, "Coin", new Vector2(0f, 0.5f), new Vector2(52, 0), new Vector2(64, 64)).WithImage(Palette.Coin);
        coin.circle = true;
        coin.gradientBottom = Palette.AccentDeep;
        coin.outlineWidth = 4f;
        coin.outlineColor = Graphic.Rgb(255, 240, 170);
        coin.raycastTarget = false;
        var unit = UiKit.Element(coin.transform, "Unit", new Vector2(0.5f, 0.5f), new Vector2(0, 2), new Vector2(64, 64)).WithText("xp", 26, Graphic.Rgb(120, 60, 10), bold: true);
        unit.raycastTarget = false;
        var amount = UiKit.Element(pill.transform, name + "Text", new Vector2(1f, 0.5f), new Vector2(-36, 0), new Vector2(240, 76), new Vector2(1f, 0.5f))
            .WithText("0", 52, Palette.TextLight, TextAnchor.MiddleRight, bold: true);
        amount.shrinkToFit = true;
        amount.raycastTarget = false;
        return amount;
    }

    /// <summary>A bright rim around a button that shows it is the chosen one; starts hidden.</summary>
    public static GameObject GlowAround(RectTransform target, string name, float roundness = 0.45f, float margin = 14f)
    {
        var glow = UiKit.Stretched(target.transform, name, -margin).WithImage(Glow with { W = 0.12f }, roundness);
        glow.outlineWidth = 8f;
        glow.outlineColor = Glow;
        glow.raycastTarget = false;
        glow.gameObject.SetActive(false);
        return glow.gameObject;
    }
}
