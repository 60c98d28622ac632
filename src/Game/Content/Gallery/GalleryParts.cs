/*
 * Builds the common widgets of the showcase from UiKit elements: headings, localised labels,
 * buttons and a volume slider. Label is the base that Heading and Button restyle after it returns.
 * Decorative children are taken out of raycasts, so presses land on the object that holds the
 * Button or Slider component. Callers get the component back and attach their own listeners.
 */
using System.Numerics;
using Tovrin.Engine;
using Tovrin.Engine.Localization;
using Tovrin.Engine.UI;
using Tovrin.Game.Content.Ui;

namespace Tovrin.Game.Content.Gallery;

/// <summary>The pieces the widget showcase is made of, in the game's colours.</summary>
internal static class GalleryParts
{
    public static readonly Vector4 Track = Graphic.Rgb(255, 255, 255, 0.14f);
    public static readonly Vector4 Card = Graphic.Rgb(34, 30, 66, 0.96f);

    /// <summary>A section's heading over an accent rule, at the top left of <paramref name="section"/>.</summary>
    public static void Heading(RectTransform section, string key)
    {
        // Spans -6 to -50 below the section's top, which leaves 6 units before the rule at -56.
        var label = Label(section, "Heading", key, new Vector2(0f, 1f), new Vector2(0, -6), new Vector2(600, 44), 32, Palette.TextSoft, TextAnchor.MiddleLeft);
        // Label takes no pivot, so it is set here; the position (0, -6) then places the text's top
        // left corner, in line with the rule below.
        label.rectTransform.pivot = new Vector2(0f, 1f);
        label.bold = true;
        label.letterSpacing = 5f;
        var rule = UiKit.Element(section.transform, "Rule", new Vector2(0f, 1f), new Vector2(0, -56), new Vector2(64, 5), new Vector2(0f, 1f))
            .WithImage(Palette.Accent, 1f);
        rule.raycastTarget = false;
    }

    /// <summary>A text in the current language, kept so when the language changes.</summary>
    public static Text Label(RectTransform parent, string name, string key, Vector2 anchor, Vector2 position, Vector2 size,
        float fontSize, Vector4 color, TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        var rt = UiKit.Element(parent.transform, name, anchor, position, size);
        // The key itself is the first text, and LocalizedText gets the same key to find the words
        // for the current language.
        var text = rt.WithText(key, fontSize, color, alignment);
        text.raycastTarget = false;
        rt.gameObject.AddComponent<LocalizedText>().key = key;
        return text;
    }

    /// <summary>A rounded button with a localised bold label.</summary>
    public static Button Button(RectTransform parent, string name, string key, Vector2 position, Vector2 size, Vector4 color)
    {
        var rt = UiKit.Element(parent.transform, name, new Vector2(0f, 1f), position, size, new Vector2(0f, 1f));
        var back = rt.WithImage(color, 0.5f);
        back.outlineWidth = 3f;
        back.outlineColor = Palette.TextLight with { W = 0.35f };
        // The label is 36 units narrower than the button, 18 free at each side when centred, and
        // shrinks to fit, so a long translation stays inside. A button must therefore be wider
        // than 36.
        var label = Label(rt, name + "Label", key, new Vector2(0.5f, 0.5f), new Vector2(0, 2), size - new Vector2(36, 0), 38, Palette.TextLight);
        label.bold = true;
        label.shrinkToFit = true;
        label.letterSpacing = 3f;
        label.shadow = true;
        label.shadowColor = new Vector4(0, 0, 0, 0.35f);
        return rt.gameObject.AddComponent<Button>();
    }

    /// <summary>A music-level slider from -40 to 0 dB with its value written beside it.</summary>
    public static Slider VolumeSlider(RectTransform parent, Vector2 position, float width)
    {
        var rt = UiKit.Element(parent.transform, "VolumeSlider", new Vector2(0f, 1f), position, new Vector2(width, 56), new Vector2(0f, 1f));
        // A fully transparent image over the whole 56-unit height. The track, fill and handle all
        // ignore raycasts, so this is the part of the slider that a press can hit, beyond the thin
        // track that is seen.
        var hit = rt.WithImage(Vector4.Zero);
        var track = UiKit.Element(rt.transform, "Track", Vector2.Zero, Vector2.Zero, Vector2.Zero).WithImage(Track, 1f);
        track.rectTransform.Stretch(0, 20, 0, 20);
        track.raycastTarget = false;
        // A child of the track, so the fill is laid out within the track's bounds and not the
        // taller press area.
        var fill = UiKit.Element(track.transform, "Fill", Vector2.Zero, Vector2.Zero, Vector2.Zero).WithImage(Palette.Accent, 1f);
        fill.rectTransform.Stretch();
        fill.raycastTarget = false;
        var handle = UiKit.Element(rt.transform, "Handle", new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(52, 52)).WithImage(Palette.TextLight);
        handle.circle = true;
        handle.outlineWidth = 6f;
        handle.outlineColor = Palette.AccentDeep;
        handle.raycastTarget = false;

        // Placed under the parent and not the slider, 30 units past its right end, so the whole
        // control takes width + 30 + 170: a width of 600 needs 800.
        var value = UiKit.Element(parent.transform, "VolumeValue", new Vector2(0f, 1f), position + new Vector2(width + 30, 0), new Vector2(170, 56), new Vector2(0f, 1f))
            .WithText("", 36, Palette.TextLight, TextAnchor.MiddleLeft, bold: true);
        var slider = rt.gameObject.AddComponent<Slider>();
        slider.minValue = -40f;
        slider.maxValue = 0f;
        slider.wholeNumbers = true;
        slider.fillRect = fill.rectTransform;
        slider.handleRect = handle.rectTransform;
        // The listener is attached before the first value is set, so a change raised by that
        // assignment can fill the label, which starts empty. Listeners that a caller adds to the
        // returned slider come too late for it and must read the starting -12 themselves.
        slider.onValueChanged.AddListener(v => value.text = $"{v:0} dB");
        slider.value = -12f;
        return slider;
    }
}
