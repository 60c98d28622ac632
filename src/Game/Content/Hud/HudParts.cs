using System.Numerics;
using Tovrin.Engine;
using Tovrin.Engine.Localization;
using Tovrin.Engine.UI;
using Tovrin.Game.Content.MainMenu;
using Tovrin.Game.Content.Ui;

namespace Tovrin.Game.Content.Hud;

/// <summary>
/// The pieces the HUD is made of, in the menus' look: glassy dark cards with a warm rim, round
/// action buttons with a caption and their key, bars, and groups that only hold other elements.
/// </summary>
public static class HudParts
{
    public static readonly Vector4 Glass = Palette.PanelDark;
    public static readonly Vector4 Rim = Palette.Accent with { W = 0.55f };
    public static readonly Vector4 Green = MenuParts.Go;
    public static readonly Vector4 Blue = MenuParts.Blue;
    public static readonly Vector4 Violet = Graphic.Rgb(134, 84, 214);
    public static readonly Vector4 Teal = Graphic.Rgb(30, 168, 176);

    /// <summary>An element over the whole of its parent that draws nothing: a group of controls or panels.</summary>
    public static RectTransform Group(Transform parent, string name, bool active = true)
    {
        var rt = UiKit.Stretched(parent, name);
        rt.gameObject.SetActive(active);
        return rt;
    }

    /// <summary>A full-screen dimmed layer that takes the pointer, so nothing under it is pressed.</summary>
    public static RectTransform Dim(Transform parent, string name, bool active = true, float alpha = 0.6f)
    {
        var rt = UiKit.Stretched(parent, name);
        rt.WithImage(MenuParts.Dim with { W = alpha });
        rt.gameObject.SetActive(active);
        return rt;
    }

    /// <summary>A dark rounded card with the warm rim; it does not take the pointer.</summary>
    public static RectTransform Card(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size,
        Vector2? pivot = null, float roundness = 0.25f)
    {
        var rt = UiKit.Element(parent, name, anchor, position, size, pivot);
        var back = rt.WithImage(Glass, roundness);
        back.outlineWidth = 3f;
        back.outlineColor = Rim;
        back.raycastTarget = false;
        return rt;
    }

    /// <summary>A text in the current language that follows language changes, with a soft shadow for the busy city behind it.</summary>
    public static Text Label(Transform parent, string name, string key, Vector2 anchor, Vector2 position, Vector2 size,
        float fontSize, Vector4? color = null, TextAnchor alignment = TextAnchor.MiddleCenter, bool bold = true)
    {
        var text = MenuParts.Label(parent, name, key, anchor, position, size, fontSize, color ?? Palette.TextLight, alignment, bold);
        text.shadow = true;
        text.shrinkToFit = true;
        return text;
    }

    /// <summary>A text the game writes itself (numbers, the typed briefing): never translated.</summary>
    public static Text Readout(Transform parent, string name, string text, Vector2 anchor, Vector2 position, Vector2 size,
        float fontSize, TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        var label = UiKit.Element(parent, name, anchor, position, size).WithText(text, fontSize, Palette.TextLight, alignment, bold: true);
        label.raycastTarget = false;
        label.shadow = true;
        label.shrinkToFit = true;
        return label;
    }

    /// <summary>
    /// A round action button: a bright disc with a symbol and a caption under it, its key on the
    /// corner. The key works it exactly while it is shown.
    /// </summary>
    public static Button RoundButton(Transform parent, string name, string captionKey, string symbol, Vector2 anchor,
        Vector2 position, float size, Vector4 color, Key? key)
    {
        var rt = UiKit.Element(parent, name, anchor, position, new Vector2(size, size));
        var disc = rt.WithImage(color with { W = 0.92f });
        disc.circle = true;
        disc.gradientBottom = color * new Vector4(0.7f, 0.7f, 0.7f, 0.92f);
        disc.outlineWidth = 5f;
        disc.outlineColor = Palette.TextLight with { W = 0.7f };
        if (symbol.Length > 0)
        {
            var mark = Readout(rt.transform, name + "Symbol", symbol, new Vector2(0.5f, 0.5f), new Vector2(0, size * 0.1f), new Vector2(size * 0.7f, size * 0.45f), size * 0.34f);
            mark.shrinkToFit = false;
        }
        var caption = Label(rt.transform, name + "Label", captionKey, new Vector2(0.5f, 0.5f),
            new Vector2(0, symbol.Length > 0 ? -size * 0.22f : 0f), new Vector2(size * 0.86f, size * 0.2f), size * 0.15f);
        caption.letterSpacing = 1.5f;
        var button = rt.gameObject.AddComponent<Button>();
        if (key is { } k) KeyShortcut.Add(rt.gameObject, k);
        return button;
    }

    /// <summary>A wide rounded button with a caption in the menus' look; <paramref name="key"/> works it while it is shown.</summary>
    public static Button PillButton(Transform parent, string name, string captionKey, Vector2 anchor, Vector2 position,
        Vector2 size, Vector4 color, Action? onClick, Key? key, float fontSize = 40f) =>
        MenuParts.Button(parent, name, captionKey, anchor, position, size, color, onClick ?? Nothing, key, fontSize: fontSize);

    /// <summary>A rounded bar on a dark track; the returned fill is what the game fills, 0 to 1, from the left.</summary>
    public static Image Bar(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Vector4 color,
        Vector2? pivot = null)
    {
        var track = UiKit.Element(parent, name, anchor, position, size, pivot).WithImage(Palette.PanelDark with { W = 0.9f }, 1f);
        track.outlineWidth = 2f;
        track.outlineColor = Palette.TextLight with { W = 0.35f };
        track.raycastTarget = false;
        var fill = UiKit.Stretched(track.transform, name + "Fill", 5f).WithImage(color, 1f);
        fill.gradientBottom = color * new Vector4(0.72f, 0.72f, 0.72f, 1f);
        fill.raycastTarget = false;
        return fill;
    }

    /// <summary>Scale 0: the element is there and active, hidden until the HUD pops it in.</summary>
    public static T PoppedOut<T>(T element) where T : Component
    {
        element.transform.localScale = Vector3.Zero;
        return element;
    }

    private static void Nothing() { }
}
