using System.Numerics;
using Tovrin.Engine;
using Tovrin.Engine.UI;
using Tovrin.Game.Content.Ui;
using Tovrin.Game.Frontend;

namespace Tovrin.Game.Content.MainMenu;

/// <summary>
/// The loading screen's parts at the bottom of a screen: a "Loading" caption and the percentage over
/// a bar, and a row of three lights that come on one by one; the <see cref="LoadingManager"/> on
/// <paramref name="host"/> drives them. The start-up scene and the menu's loading panel share it.
/// </summary>
public static class LoadingScreen
{
    /// <summary>
    /// Lights in the busy row. The row starts over every two seconds and lights one every half second
    /// from 0.52 s, so a fourth would come on at the very instant the row is cleared and never be seen.
    /// </summary>
    public const int BusyImages = 3;

    public static LoadingManager Build(GameObject host, Transform parent)
    {
        // A dark card under the caption, the bar and the lights keeps them readable over any backdrop.
        var card = UiKit.Element(parent, "LoadingCard", new Vector2(0.5f, 0f), new Vector2(0, 130), new Vector2(1080, 200)).WithImage(Palette.PanelDark with { W = 0.88f }, 0.3f);
        card.outlineWidth = 2f;
        card.outlineColor = Palette.Accent with { W = 0.35f };
        card.raycastTarget = false;
        var group = UiKit.Element(parent, "LoadingGroup", new Vector2(0.5f, 0f), new Vector2(0, 160), new Vector2(1000, 110));
        var label = MenuParts.Label(group.transform, "LoadingLabel", "loading.title", new Vector2(0f, 1f), new Vector2(220, -26), new Vector2(400, 50), 36, Palette.TextLight, TextAnchor.MiddleLeft, bold: true);
        label.shadow = true;
        var percent = UiKit.Element(group.transform, "LoadingPercent", new Vector2(1f, 1f), new Vector2(-170, -26), new Vector2(300, 50))
            .WithText("0 %", 36, Palette.TextLight, TextAnchor.MiddleRight, bold: true);
        percent.shadow = true;
        percent.raycastTarget = false;

        var manager = host.AddComponent<LoadingManager>();
        manager.loadingBar = Bar(group);
        manager.loadingText = percent;
        manager.loadingImages = Lights(parent);
        return manager;
    }

    private static Slider Bar(RectTransform group)
    {
        var frame = UiKit.Element(group.transform, "LoadingBar", new Vector2(0.5f, 0f), new Vector2(0, 22), new Vector2(960, 36)).WithImage(Palette.NearBuildings, 1f);
        frame.outlineWidth = 2f;
        frame.outlineColor = Palette.TextSoft with { W = 0.5f };
        frame.raycastTarget = false;
        var area = UiKit.Stretched(frame.transform, "FillArea", margin: 6f);
        var fill = UiKit.Stretched(area.transform, "Fill").WithImage(Palette.Accent, 1f);
        fill.gradientBottom = Palette.AccentDeep;
        fill.raycastTarget = false;
        var bar = frame.gameObject.AddComponent<Slider>();
        bar.interactable = false;
        bar.minValue = 0f;
        bar.maxValue = 1f;
        bar.fillRect = fill.rectTransform;
        bar.SetValueWithoutNotify(0f);
        return bar;
    }

    /// <summary>Four lights over dim sockets, so the row keeps its place while the lights are off.</summary>
    private static Image[] Lights(Transform parent)
    {
        var row = UiKit.Element(parent, "LoadingImages", new Vector2(0.5f, 0f), new Vector2(0, 68), new Vector2(BusyImages * 48, 28));
        var lights = new Image[BusyImages];
        for (int i = 0; i < BusyImages; i++)
        {
            var socket = UiKit.Element(row.transform, $"Socket{i + 1}", new Vector2(0f, 0.5f), new Vector2(24 + i * 48, 0), new Vector2(22, 22))
                .WithImage(Palette.TextSoft with { W = 0.25f });
            socket.circle = true;
            socket.raycastTarget = false;
            lights[i] = UiKit.Element(socket.transform, $"LoadingImage{i + 1}", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(26, 26)).WithImage(Palette.Accent);
            lights[i].circle = true;
            lights[i].gradientBottom = Palette.AccentDeep;
            lights[i].raycastTarget = false;
            lights[i].gameObject.SetActive(false);
        }
        return lights;
    }
}
