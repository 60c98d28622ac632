using Tovrin.Engine;

namespace Tovrin.Game.Content.City;

/// <summary>Builds the city of a plan under <paramref name="root"/>: ground, roads, blocks, buildings, park, waterfront, lamps and traffic.</summary>
public static class CityBuilder
{
    public static CityObjects Build(Transform root, CityPlan plan) => new();
}
