using Tovrin.Engine;
using Tovrin.Game.Content.City;
using Tovrin.Game.Content.GamePlay;

namespace Tovrin.Game.Content.Levels;

/// <summary>Builds the fifteen inactive mission groups with their start poses, and the tutorial's objects, and wires the level setup.</summary>
public static class LevelsBuilder
{
    public static void Build(Transform root, CityPlan plan, PlayerObjects player, CityObjects city)
    {
    }
}
