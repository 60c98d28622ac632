using Tovrin.Engine;
using Tovrin.Game.Content.Scenes;

namespace Tovrin.Game.Content.City;

/// <summary>
/// The city alone with its traffic, seen from the tour camera: eight seconds on a downtown roof,
/// then along the waterfront and round downtown at street level. For looking at the city while the game scene has no player.
/// </summary>
public sealed class CityTourScene : SceneBuilder
{
    public const string SceneName = "CityTour";
    public const float RoofSeconds = 8f;

    /// <summary>Metres along the tour loop a little before it turns west along the southern road.</summary>
    private const float WaterfrontTurn = 6f * CityPlan.Pitch + 3f * CityPlan.Pitch + 2f * CityPlan.Pitch + CityPlan.Pitch + 4f * CityPlan.Pitch - 30f;

    public override string Name => SceneName;

    public override IEnumerable<float> Build(object? prepared)
    {
        RunObjects.Create();
        var plan = CityPlan.Generate(CityPlan.DefaultSeed);
        var city = CityBuilder.Build(new GameObject("City").transform, plan);
        yield return 0.9f;
        // The street part starts on the turn onto the waterfront, past the parking lot and the park.
        CityTour.Build(plan, city.Traffic, RoofSeconds, WaterfrontTurn);
        yield return 1f;
    }
}
