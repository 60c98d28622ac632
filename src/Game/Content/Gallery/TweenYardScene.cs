using Tovrin.Engine;
using Tovrin.Game.Content.Scenes;
using Tovrin.Game.Content.Ui;

namespace Tovrin.Game.Content.Gallery;

/// <summary>A yard for looking at the tweens: the gallery panel over the dusk sky (open it with --scene TweenYard).</summary>
public sealed class TweenYardScene : SceneBuilder
{
    public const string SceneName = "TweenYard";

    public override string Name => SceneName;

    public override IEnumerable<float> Build(object? prepared)
    {
        RunObjects.Create();
        var canvas = UiKit.Canvas("TweenYardCanvas");
        var sky = UiKit.Stretched(canvas.transform, "Sky").WithImage(Palette.SkyTop);
        sky.gradientBottom = Palette.SkyBottom;
        GalleryTweens.Build(canvas.transform);
        yield return 1f;
    }
}
