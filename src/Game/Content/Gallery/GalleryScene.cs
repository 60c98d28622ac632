using System.Numerics;
using Tovrin.Engine;
using Tovrin.Engine.UI;
using Tovrin.Game.Content.Ui;
using Tovrin.Game.Content.Scenes;

namespace Tovrin.Game.Content.Gallery;

/// <summary>
/// A scene to look at the engine's pieces in: the lit street with the camera touring it, a row of
/// figures in every pose and a row of effects on the avenue, and over them the widget and tween
/// panels, made small in the top corners. Each row is built by its own static Build method.
/// </summary>
public sealed class GalleryScene : SceneBuilder
{
    public const string SceneName = "Gallery";

    public override string Name => SceneName;

    public override object? Prepare() => StreetPlan.Make(StreetPlan.DefaultSeed);

    public override IEnumerable<float> Build(object? prepared)
    {
        RunObjects.Create();
        var plan = prepared as StreetPlan ?? StreetPlan.Make(StreetPlan.DefaultSeed);
        foreach (float done in GalleryStreet.BuildInSlices(plan)) yield return 0.9f * done;
        GalleryEffects.Build();
        GalleryRigs.Build(new GameObject("Figures").transform, RigRowPosition);
        StreetTour.Build();
        yield return 0.95f;

        var canvas = UiKit.Canvas("GalleryCanvas");
        Corner(GalleryWidgets.Build(canvas.transform, GalleryPreview.Build()), new Vector2(0f, 1f), new Vector2(1700, 940), 0.42f);
        Corner(GalleryTweens.Build(canvas.transform), new Vector2(1f, 1f), new Vector2(1840, 1000), 0.36f);
        yield return 1f;
    }

    /// <summary>
    /// The showcase laid over the street: the figures, the panels, and the turntable with its camera.
    /// The street benchmarks switch these off to time the street alone against raw drawing.
    /// </summary>
    public static readonly string[] ShowcaseObjects = ["Figures", "GalleryCanvas", "PreviewTurntable", "PreviewCamera"];

    /// <summary>The figures stand across the avenue, a little ahead of where the tour starts.</summary>
    private static readonly Vector3 RigRowPosition = new(0f, 0f, StreetLayout.CrossRoadZ(StreetLayout.Rows - 1) - 32f);

    /// <summary>Shrinks a full-size panel into a corner of the screen, so the street shows between the panels.</summary>
    private static void Corner(GameObject panel, Vector2 corner, Vector2 size, float scale)
    {
        var rect = panel.GetComponent<RectTransform>()!;
        rect.anchorMin = rect.anchorMax = rect.pivot = corner;
        rect.sizeDelta = size;
        rect.anchoredPosition = new Vector2(corner.X < 0.5f ? 24f : -24f, -24f);
        panel.transform.localScale = new Vector3(scale, scale, 1f);
    }
}
