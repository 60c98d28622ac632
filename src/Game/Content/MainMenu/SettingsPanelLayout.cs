/*
 * Builds the settings card and hands its sliders, quality glows and cash text to MainView. Row
 * makes a labelled slider with a readout, and Quality makes a button with a glow around it. No
 * setting is read or stored here: the sliders get a range but no starting value, and the buttons
 * only call handlers on the view. Shortcuts go into view.SettingsPanelKeys, which has to exist
 * before Build runs.
 */
using System.Globalization;
using System.Numerics;
using Tovrin.Engine;
using Tovrin.Engine.UI;
using Tovrin.Game.Content.Ui;
using Tovrin.Game.Frontend;

namespace Tovrin.Game.Content.MainMenu;

/// <summary>The settings card over the current screen: music, sound and view distance, graphics quality, language, save and close.</summary>
public static class SettingsPanelLayout
{
    public static void Build(Transform canvas, MainView view)
    {
        var panel = MenuParts.Overlay(canvas, "SettingsPanel");
        view.SettingsPanel = panel.gameObject;
        var card = MenuParts.CardAt(panel.transform, "SettingsCard", new Vector2(0, -10), new Vector2(1280, 900));
        MenuParts.Title(card.transform, "settings.title", y: -70, fontSize: 68);
        view.CashTextSettingsPanel = MenuParts.CashPill(card.transform, "CashSettingsPanel", new Vector2(-30, -24));

        // The ranges come from MainView's constants, so the sliders cannot drift from the limits
        // defined there. The last argument only turns the value into text.
        view.BgMusicVolume = Row(card, "MusicRow", "settings.music", -200, MainView.QuietestLevel, MainView.FullLevel, Decibels);
        view.SoundVolume = Row(card, "SoundRow", "settings.sound", -320, MainView.QuietestLevel, MainView.FullLevel, Decibels);
        view.CameraFarView = Row(card, "ViewDistanceRow", "settings.viewDistance", -440, MainView.NearestView, MainView.FarthestView, Metres);

        RowLabel(card, "GraphicsLabel", "settings.graphics", -580);
        view.LowGraphicsGlow = Quality(card, view, "LowGraphicsButton", "settings.low", 0, view.OnLowGraphicsButtonClick, MenuKeys.LowQuality);
        view.MediumGraphicsGlow = Quality(card, view, "MediumGraphicsButton", "settings.medium", 1, view.OnMediumGraphicsButtonClick, MenuKeys.MediumQuality);
        view.HighGraphicsGlow = Quality(card, view, "HighGraphicsButton", "settings.high", 2, view.OnHighGraphicsButtonClick, MenuKeys.HighQuality);

        MenuParts.Button(card.transform, "LanguageButton", "settings.language", new Vector2(0f, 0f), new Vector2(250, 100), new Vector2(400, 110),
            MenuParts.Blue, view.OnSettingsPanelChangeLanguageClick, MenuKeys.Language, view.SettingsPanelKeys, fontSize: 40);
        // Close is given no shortcut and no key list, unlike its neighbours; the KeyLabel below
        // only adds the Back key's label to it.
        var close = MenuParts.Button(card.transform, "CloseButton", "settings.close", new Vector2(1f, 0f), new Vector2(-520, 100), new Vector2(300, 110),
            Palette.HeroRed, view.OnSettingsButtonCloseClick, fontSize: 40);
        KeyLabel.Add(close.GetComponent<RectTransform>()!, MenuKeys.Back);
        MenuParts.Button(card.transform, "SaveButton", "settings.save", new Vector2(1f, 0f), new Vector2(-190, 100), new Vector2(300, 110),
            MenuParts.Go, view.OnSaveSettingsButtonClick, MenuKeys.Confirm, view.SettingsPanelKeys, fontSize: 44);
    }

    /// <summary>
    /// Rounds to a whole number, so -12 reads "-12 dB"; the invariant culture keeps the sign and
    /// digits the same in every language.
    /// </summary>
    private static string Decibels(float v) => v.ToString("0", CultureInfo.InvariantCulture) + " dB";

    private static string Metres(float v) => v.ToString("0", CultureInfo.InvariantCulture) + " m";

    private static void RowLabel(RectTransform card, string name, string key, float y)
    {
        var label = MenuParts.Label(card.transform, name, key, new Vector2(0f, 1f), new Vector2(70, y), new Vector2(360, 70), 40, Palette.TextLight, TextAnchor.MiddleLeft, bold: true);
        // With the pivot on the left edge, x = 70 is where the label begins, so labels line up
        // whatever their width.
        label.rectTransform.pivot = new Vector2(0f, 0.5f);
        label.shrinkToFit = true;
    }

    /// <summary>
    /// Lays a row out from left to right: the label spans 70 to 430, the slider 450 to 1020 and the
    /// value 1070 to 1250, inside a card 1280 wide. The gap of 50 after the slider is wider than
    /// half the 60 handle.
    /// </summary>
    private static Slider Row(RectTransform card, string name, string key, float y, float min, float max, Func<float, string> shown)
    {
        RowLabel(card, name + "Label", key, y);
        var rt = UiKit.Element(card.transform, name + "Slider", new Vector2(0f, 1f), new Vector2(450, y), new Vector2(570, 64), new Vector2(0f, 0.5f));
        // An invisible image over the whole 570 by 64 area takes the pointer for the slider; the
        // track, fill and handle are switched off as targets, so a press anywhere on the row
        // reaches this object.
        rt.WithImage(Vector4.Zero);
        var track = UiKit.Stretched(rt.transform, "Track").WithImage(Graphic.Rgb(255, 255, 255, 0.16f), 1f);
        track.rectTransform.Stretch(0, 20, 0, 20);
        track.raycastTarget = false;
        var fill = UiKit.Stretched(track.transform, "Fill").WithImage(Palette.Accent, 1f);
        fill.gradientBottom = Palette.AccentDeep;
        fill.raycastTarget = false;
        var handle = UiKit.Element(rt.transform, "Handle", new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(60, 60)).WithImage(Palette.TextLight);
        handle.circle = true;
        handle.outlineWidth = 7f;
        handle.outlineColor = Palette.AccentDeep;
        handle.raycastTarget = false;
        var value = UiKit.Element(card.transform, name + "Value", new Vector2(0f, 1f), new Vector2(1070, y), new Vector2(180, 64), new Vector2(0f, 0.5f))
            .WithText("", 40, Palette.TextLight, TextAnchor.MiddleLeft, bold: true);
        value.raycastTarget = false;

        var slider = rt.gameObject.AddComponent<Slider>();
        slider.minValue = min;
        slider.maxValue = max;
        // Whole steps match the readout, which shows no decimals.
        slider.wholeNumbers = true;
        slider.fillRect = fill.rectTransform;
        slider.handleRect = handle.rectTransform;
        // The value text starts empty and is filled at the readout's first update: its last shown
        // value starts as NaN, which equals nothing, so even a slider at 0 gets written.
        rt.gameObject.AddComponent<SliderReadout>().Bind(slider, value, shown);
        return slider;
    }

    private static GameObject Quality(RectTransform card, MainView view, string name, string key, int index, Action onClick, Key shortcut)
    {
        // The index sets the column: 0, 1 and 2 give x = 570, 840 and 1110, and buttons 240 wide
        // leave 30 between them. The y of -580 repeats that of the graphics label, so move both
        // together.
        var button = MenuParts.Button(card.transform, name, key, new Vector2(0f, 1f), new Vector2(570 + index * 270, -580), new Vector2(240, 96),
            Graphic.Rgb(70, 74, 110), onClick, shortcut, view.SettingsPanelKeys, fontSize: 36);
        return MenuParts.GlowAround(button.GetComponent<RectTransform>()!, name.Replace("Button", "Glow", StringComparison.Ordinal), margin: 10f);
    }
}
