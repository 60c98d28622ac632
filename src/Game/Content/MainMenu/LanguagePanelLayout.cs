using System.Numerics;
using Tovrin.Engine;
using Tovrin.Engine.UI;
using Tovrin.Game.Content.Ui;
using Tovrin.Game.Frontend;

namespace Tovrin.Game.Content.MainMenu;

/// <summary>
/// The language card: one button per language in its own name, the chosen one ticked, and done.
/// The chooser itself sits on a small object of its own under the menu root, so switching itself
/// off on later runs hides nothing.
/// </summary>
public static class LanguagePanelLayout
{
    public static void Build(Transform root, Transform canvas, MainView view)
    {
        var panel = MenuParts.Overlay(canvas, "LanguageSelectionPanel");
        view.LanguageSelectionPanel = panel.gameObject;
        var card = MenuParts.CardAt(panel.transform, "LanguageCard", Vector2.Zero, new Vector2(1400, 760));
        MenuParts.Title(card.transform, "language.title", y: -75, fontSize: 66);

        var chooserObject = new GameObject("SetLanguage");
        chooserObject.transform.SetParent(root, false);
        // Off while it is wired: the chooser reads its list and ticks the moment it first wakes.
        chooserObject.SetActive(false);
        var chooser = chooserObject.AddComponent<SetLanguage>();
        var names = chooser.Languages;
        var ticks = new GameObject[names.Length];
        for (int i = 0; i < names.Length; i++)
        {
            int number = i;
            float x = -480 + (i % 4) * 320;
            float y = 110 - (i / 4) * 170;
            var button = MenuParts.Button(card.transform, "Language" + (i + 1), "", new Vector2(0.5f, 0.5f), new Vector2(x, y), new Vector2(290, 130),
                Graphic.Rgb(60, 64, 104), () => chooser.ChangeLanguage(number), MenuKeys.FirstLanguage + i, view.LanguagePanelKeys, fontSize: 40);
            button.transform.GetChild(0).GetComponent<Text>()!.text = names[i];
            ticks[i] = Tick(button.GetComponent<RectTransform>()!);
        }
        chooser.Ticks = ticks;

        MenuParts.Button(card.transform, "LanguageDoneButton", "language.done", new Vector2(0.5f, 0f), new Vector2(0, 100), new Vector2(360, 120),
            MenuParts.Go, view.OnLanguageSelectionCloseClick, MenuKeys.Confirm, view.LanguagePanelKeys, fontSize: 50);
        chooserObject.SetActive(true);
    }

    // The chosen language: a bright rim and a badge on its button's top left corner (the key sits on the right one).
    private static GameObject Tick(RectTransform button)
    {
        var tick = MenuParts.GlowAround(button, "Tick", margin: 8f);
        var badge = UiKit.Element(tick.transform, "TickBadge", new Vector2(0f, 1f), new Vector2(14, -14), new Vector2(36, 36)).WithImage(MenuParts.Go);
        badge.circle = true;
        badge.outlineWidth = 4f;
        badge.outlineColor = Palette.TextLight;
        badge.raycastTarget = false;
        return tick;
    }
}
