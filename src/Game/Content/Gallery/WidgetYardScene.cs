using System.Numerics;
using Tovrin.Engine;
using Tovrin.Game.Content.Scenes;
using Tovrin.Game.Content.Ui;

namespace Tovrin.Game.Content.Gallery;

/// <summary>A scene to look at the UI widgets: the widget showcase over the dusk skyline (<c>--scene WidgetYard</c>).</summary>
public sealed class WidgetYardScene : SceneBuilder
{
    public const string SceneName = "WidgetYard";

    public override string Name => SceneName;

    public override IEnumerable<float> Build(object? prepared)
    {
        RunObjects.Create();
        var canvas = UiKit.Canvas("WidgetYardCanvas");
        CityBackdrop.Create(canvas.transform, seed: 23);
        yield return 0.5f;
        GalleryWidgets.Build(canvas.transform, GalleryPreview.Build());
        yield return 1f;
    }
}
