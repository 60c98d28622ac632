using Tovrin.Engine;
using Tovrin.Engine.Rendering;
using Tovrin.Game.Content.City;
using Tovrin.Game.Content.GamePlay;
using Tovrin.Game.Content.Hud;
using Tovrin.Game.Content.Levels;

namespace Tovrin.Game.Content.Scenes;

/// <summary>The city with all fifteen missions prepared inside it, the player, and the tutorial's route.</summary>
public sealed class GamePlayScene : SceneBuilder
{
    public const string SceneName = "GamePlay";

    public override string Name => SceneName;

    public override IEnumerable<float> Build(object? prepared)
    {
        RunObjects.Create();
        // Right after the game state, so a direct launch is written before the level setup reads it.
        if (GamePlayLaunch.Take() is { } launch) new GameObject("Launch").AddComponent<LaunchApplier>().request = launch;
        var plan = CityPlan.Generate(CityPlan.DefaultSeed);
        var city = CityBuilder.Build(new GameObject("City").transform, plan);
        yield return 0.6f;
        var player = PlayerBuilder.Build(new GameObject("Player").transform, plan);
        HeroAbilities.Build(player);
        yield return 0.8f;
        var manager = LevelsBuilder.Build(new GameObject("Levels").transform, plan, player, city);
        HudBuilder.Build(new GameObject("Hud").transform, player, manager);
        if (city.Traffic is { } traffic)
        {
            traffic.viewCamera = player.ThirdPersonCamera.GetComponent<Camera>();
            // After the level setup, whose start places the player the traffic gathers round.
            var start = new GameObject("TrafficStart").AddComponent<TrafficStart>();
            start.spawner = traffic;
            start.player = player.ThirdPersonCivilian.transform;
        }
        yield return 1f;
    }
}
