using Tovrin.Engine;
using Tovrin.Game.Content.City;
using Tovrin.Game.Content.GamePlay;
using Tovrin.Game.Content.Levels;
using Tovrin.Game.Mission;

namespace Tovrin.Game.Tests.Levels;

/// <summary>
/// The missions as the game scene builds them, on the real city plan, with the player's objects
/// but without the city's meshes and traffic (which the groups do not depend on). Nothing has
/// started a mission, so every group is as the scene leaves it at load.
/// </summary>
public sealed class LevelYard : IDisposable
{
    private readonly GameYard yard;

    public LevelYard()
    {
        yard = new GameYard(("Levels", () =>
        {
            var player = PlayerBuilder.Build(new GameObject("Player").transform, Plan);
            Manager = LevelsBuilder.Build(new GameObject("Levels").transform, Plan, player, new CityObjects());
        }));
        yard.Load("Levels", frames: 1);
    }

    public static CityPlan Plan { get; } = CityPlan.Generate(CityPlan.DefaultSeed);

    public LevelManager Manager { get; private set; } = null!;

    public GameRuntime Runtime => yard.Runtime;

    public void Dispose() => yard.Dispose();
}
