/*
 * Builds the widget panel under a given parent and returns its object; what happens later comes
 * from the listeners and components attached here. Build places five sections at fixed offsets
 * from the panel's top left corner, three on the left and two on the right. Section makes each
 * frame with its heading, and a filler method or GalleryStrip then adds the widgets below it. The
 * offsets are plain numbers fitted to a panel of 1700 by 940, so a section that grows needs its
 * neighbours moved by hand.
 */
using System.Numerics;
using Tovrin.Engine;
using Tovrin.Engine.Localization;
using Tovrin.Engine.Rendering;
using Tovrin.Engine.UI;
using Tovrin.Game.Content.Ui;
using Tovrin.Game.State;

namespace Tovrin.Game.Content.Gallery;

/// <summary>
/// A panel that shows every UI widget of the game at work: buttons (one locked, one with its key),
/// a slider with its value, a scroll strip of cards, a camera picture slot, a toast and the
/// language switch.
/// </summary>
public static class GalleryWidgets
{
    public const string PanelName = "WidgetGallery";

    private static readonly Vector4 Blue = Graphic.Rgb(44, 118, 226);

    /// <param name="preview">The camera picture the raw image slot shows; an empty slot when none.</param>
    public static GameObject Build(Transform parent, RenderTexture? preview = null)
    {
        var panel = UiKit.Element(parent, PanelName, new Vector2(0.5f, 0.5f), new Vector2(0, -10), new Vector2(1700, 940));
        // The with expression changes the alpha of a copy, so the shared Palette colour keeps its
        // own.
        var back = panel.WithImage(Palette.PanelDark with { W = 0.86f }, 0.06f);
        back.outlineWidth = 3f;
        back.outlineColor = Palette.Accent with { W = 0.45f };
        var title = GalleryParts.Label(panel, "GalleryTitle", "gallery.title", new Vector2(0.5f, 1f), new Vector2(0, -70), new Vector2(1200, 90), 68, Palette.TextLight);
        title.bold = true;
        title.letterSpacing = 12f;
        title.shadow = true;

        Buttons(Section(panel, "ButtonsSection", new Vector2(80, -160), "gallery.buttons"));
        Volume(Section(panel, "VolumeSection", new Vector2(80, -420), "gallery.volume"));
        ToastAndLanguage(Section(panel, "ToastSection", new Vector2(80, -620), "gallery.toast"));
        var cards = Section(panel, "CardsSection", new Vector2(900, -160), "gallery.cards");
        // The strip starts 84 below the section's top and is 300 high, so it ends 544 below the
        // panel's top, 36 short of the preview section at 580. The callback adds one to the index:
        // index 0 shows HERO 1.
        GalleryStrip.Build(cards, new Vector2(0, -84), new Vector2(720, 300), i => Toast.Show($"HERO {i + 1}"));
        PreviewSlot(Section(panel, "PreviewSection", new Vector2(900, -580), "gallery.preview"), preview);
        return panel.gameObject;
    }

    /// <summary>
    /// Anchor and pivot are both the top left corner, so topLeft runs from the panel's corner to
    /// the section's, with negative y going down. At 720 wide, the columns fill 80 to 800 and 900
    /// to 1620.
    /// </summary>
    private static RectTransform Section(RectTransform panel, string name, Vector2 topLeft, string headingKey)
    {
        var section = UiKit.Element(panel.transform, name, new Vector2(0f, 1f), topLeft, new Vector2(720, 240), new Vector2(0f, 1f));
        GalleryParts.Heading(section, headingKey);
        return section;
    }

    private static void Buttons(RectTransform section)
    {
        var clicks = UiKit.Element(section.transform, "ClickCount", new Vector2(0f, 1f), new Vector2(0, -210), new Vector2(700, 40), new Vector2(0f, 1f))
            .WithText("× 0", 30, Palette.TextSoft, TextAnchor.MiddleLeft);
        clicks.raycastTarget = false;
        // Both listeners below capture this one variable, so a click on Play and then one on Jump
        // show × 2. Each Build starts a new count at zero.
        int count = 0;
        var play = GalleryParts.Button(section, "PlayButton", "gallery.play", new Vector2(0, -84), new Vector2(220, 100), Palette.Accent);
        play.onClick.AddListener(() => clicks.text = $"× {++count}");
        var locked = GalleryParts.Button(section, "LockedButton", "gallery.locked", new Vector2(244, -84), new Vector2(220, 100), Palette.HeroRed);
        // The locked button also has no listener, so unlocking it alone would not make it count.
        locked.interactable = false;
        var jump = GalleryParts.Button(section, "JumpButton", "gallery.jump", new Vector2(488, -84), new Vector2(220, 100), Blue);
        KeyShortcut.Add(jump.gameObject, KeyMap.Jump);
        jump.onClick.AddListener(() => clicks.text = $"× {++count}");
    }

    private static void Volume(RectTransform section) => GalleryParts.VolumeSlider(section, new Vector2(0, -96), 500);

    private static void ToastAndLanguage(RectTransform section)
    {
        var toast = GalleryParts.Button(section, "ToastButton", "gallery.toast", new Vector2(0, -84), new Vector2(300, 100), Palette.AccentDeep);
        // The text is looked up inside the listener, at the click, so it follows a language change
        // made after the panel was built.
        toast.onClick.AddListener(() => Toast.Show(Localization.Get("gallery.toastText")));
        var language = GalleryParts.Button(section, "LanguageButton", "gallery.language", new Vector2(330, -84), new Vector2(380, 100), Blue);
        // Relies on GalleryParts.Button making the caption its first child; if that child had no
        // RectTransform, the next line would throw. The caption moves up 16 to leave the bottom
        // edge to the language name.
        var caption = language.transform.GetChild(0).GetComponent<RectTransform>()!;
        caption.anchoredPosition = new Vector2(0, 16);
        var name = UiKit.Element(language.transform, "LanguageName", new Vector2(0.5f, 0f), new Vector2(0, 24), new Vector2(380, 34))
            .WithText("", 26, Palette.TextSoft);
        name.raycastTarget = false;
        name.gameObject.AddComponent<CurrentLanguageLabel>();
        language.onClick.AddListener(CurrentLanguageLabel.NextLanguage);
        var note = GalleryParts.Label(section, "ToastNote", "gallery.toastNote", new Vector2(0f, 1f), new Vector2(0, -194), new Vector2(710, 60), 23, Palette.TextSoft, TextAnchor.UpperLeft);
        // With the pivot at the top left, the position names the note's top left corner: 194 down,
        // 10 below the buttons, which end at 84 + 100.
        note.rectTransform.pivot = new Vector2(0f, 1f);
        note.wrap = true;
        note.shrinkToFit = true;
    }

    private static void PreviewSlot(RectTransform section, RenderTexture? preview)
    {
        var frame = UiKit.Element(section.transform, "PreviewFrame", new Vector2(0f, 1f), new Vector2(0, -84), new Vector2(456, 264), new Vector2(0f, 1f))
            .WithImage(Palette.NearBuildings, 0.08f);
        frame.outlineWidth = 3f;
        frame.outlineColor = Palette.TextSoft with { W = 0.4f };
        var empty = UiKit.Element(frame.transform, "PreviewEmpty", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(420, 60))
            .WithText("—", 40, Palette.TextSoft);
        empty.raycastTarget = false;
        // Created after the dash, so the picture is the later sibling and lies over it. The margin
        // of 6 on all sides leaves 444 by 252 of the frame for it.
        var picture = UiKit.Stretched(frame.transform, "PreviewPicture", margin: 6f).gameObject.AddComponent<RawImage>();
        picture.texture = preview;
        picture.raycastTarget = false;
    }
}
