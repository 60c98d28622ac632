using Tovrin.Engine;
using Tovrin.Game.Content.Scenes;

namespace Tovrin.Game.Content.Gallery;

/// <summary>
/// A scene to look at the engine's pieces in: the lit street with the camera touring it. Each row
/// of the gallery is built by its own static Build method, so new rows are one line here.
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
        StreetTour.Build();
        yield return 1f;
    }
}
