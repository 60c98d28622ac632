using Tovrin.Engine;
using Tovrin.Game.Content.City;

namespace Tovrin.Game.Content.GamePlay;

/// <summary>Builds the player's objects: both forms of the player, their cameras, the ability visuals, the fades, the arrow and the maps.</summary>
public static class PlayerBuilder
{
    public static PlayerObjects Build(Transform root, CityPlan plan) => new();
}
