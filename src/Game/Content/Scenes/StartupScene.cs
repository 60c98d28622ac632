using System.Numerics;
using Tovrin.Engine;
using Tovrin.Engine.UI;
using Tovrin.Game.Content.Ui;
using Tovrin.Game.Frontend;

namespace Tovrin.Game.Content.Scenes;

/// <summary>The scene the game opens with: the run-long objects and the start-up loading screen.</summary>
public sealed class StartupScene : SceneBuilder
{
    public const string SceneName = "Startup";

    public override string Name => SceneName;

    public override IEnumerable<float> Build(object? prepared)
    {
        RunObjects.Create();
        var canvas = SkylineScreen.Create("StartupCanvas", seed: 7, titleOffset: new Vector2(0, 90));

        var screen = canvas.gameObject.AddComponent<StartupLoadingScreen>();
        var group = UiKit.Element(canvas.transform, "LoadingGroup", new Vector2(0.5f, 0f), new Vector2(0, 120), new Vector2(980, 110));
        var frame = UiKit.Element(group.transform, "BarFrame", new Vector2(0.5f, 0f), new Vector2(0, 20), new Vector2(940, 34)).WithImage(Palette.PanelDark, 1f);
        frame.outlineWidth = 2f;
        frame.outlineColor = Palette.TextSoft with { W = 0.5f };
        var fill = UiKit.Element(frame.transform, "BarFill", Vector2.Zero, Vector2.Zero, Vector2.Zero).WithImage(Palette.Accent, 1f);
        fill.rectTransform.Stretch(5, 5, 5, 5);
        fill.fillAmount = 0f;
        var percent = UiKit.Element(group.transform, "Percent", new Vector2(1f, 1f), new Vector2(-20, -26), new Vector2(300, 50), new Vector2(1f, 0.5f))
            .WithText("0 %", 36, Palette.TextLight, TextAnchor.MiddleRight, bold: true);
        percent.shadow = true;
        var label = UiKit.Element(group.transform, "LoadingLabel", new Vector2(0f, 1f), new Vector2(20, -26), new Vector2(400, 50), new Vector2(0f, 0.5f))
            .WithText("Loading", 36, Palette.TextLight, TextAnchor.MiddleLeft);
        label.shadow = true;

        var dots = new Image[4];
        var row = UiKit.Element(canvas.transform, "Busy", new Vector2(0.5f, 0f), new Vector2(0, 60), new Vector2(160, 24));
        for (int i = 0; i < dots.Length; i++)
        {
            dots[i] = UiKit.Element(row.transform, $"BusyDot{i + 1}", new Vector2(0f, 0.5f), new Vector2(20 + i * 40, 0), new Vector2(20, 20)).WithImage(Palette.Accent);
            dots[i].circle = true;
        }

        screen.Bar = fill;
        screen.Percent = percent;
        screen.BarGroup = group.gameObject;
        screen.BusyDots = dots;
        yield return 1f;
    }
}
