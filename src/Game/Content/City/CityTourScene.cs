using Tovrin.Engine;
using Tovrin.Game.Content.Scenes;

namespace Tovrin.Game.Content.City;

/// <summary>
/// The city alone with its traffic, seen from the tour camera: eight seconds on the tallest roof,
/// then round downtown at street level. For looking at the city while the game scene has no player.
/// </summary>
public sealed class CityTourScene : SceneBuilder
{
    public const string SceneName = "CityTour";
    public const float RoofSeconds = 8f;

    public override string Name => SceneName;

    public override IEnumerable<float> Build(object? prepared)
    {
        RunObjects.Create();
        var plan = CityPlan.Generate(CityPlan.DefaultSeed);
        var city = CityBuilder.Build(new GameObject("City").transform, plan);
        yield return 0.9f;
        CityTour.Build(plan, city.Traffic, RoofSeconds);
        yield return 1f;
    }
}
