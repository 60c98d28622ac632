using System.Numerics;
using Tovrin.Engine;
using Tovrin.Engine.UI;
using Tovrin.Game.Content.Ui;
using Tovrin.Game.Frontend;

namespace Tovrin.Game.Content.Scenes;

/// <summary>The main menu: the skyline, the game's name and the player's currency, with the menu music.</summary>
public sealed class MainMenuScene : SceneBuilder
{
    public const string SceneName = "MainMenu";

    public override string Name => SceneName;

    public override IEnumerable<float> Build(object? prepared)
    {
        RunObjects.Create();
        var canvas = SkylineScreen.Create("MainMenuCanvas", seed: 11, titleOffset: new Vector2(0, 120));
        yield return 0.5f;

        var pill = UiKit.Element(canvas.transform, "CurrencyPanel", new Vector2(1f, 1f), new Vector2(-40, -40), new Vector2(340, 90), new Vector2(1f, 1f))
            .WithImage(Palette.PanelDark, 1f);
        pill.outlineWidth = 3f;
        pill.outlineColor = Palette.Coin with { W = 0.8f };
        var coin = UiKit.Element(pill.transform, "Coin", new Vector2(0f, 0.5f), new Vector2(50, 0), new Vector2(58, 58)).WithImage(Palette.Coin);
        coin.circle = true;
        coin.gradientBottom = Palette.AccentDeep;
        var currency = UiKit.Element(pill.transform, "CurrencyText", new Vector2(1f, 0.5f), new Vector2(-34, 0), new Vector2(230, 70), new Vector2(1f, 0.5f))
            .WithText("0", 48, Palette.TextLight, TextAnchor.MiddleRight, bold: true);

        var hint = UiKit.Element(canvas.transform, "Hint", new Vector2(0.5f, 0f), new Vector2(0, 60), new Vector2(260, 60)).WithImage(Palette.PanelDark with { W = 0.95f }, 1f);
        UiKit.Element(hint.transform, "HintText", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(260, 60))
            .WithText("Esc  Quit", 30, Palette.TextSoft);

        var preview = canvas.gameObject.AddComponent<MainMenuPreview>();
        preview.CurrencyText = currency;
        yield return 1f;
    }
}
