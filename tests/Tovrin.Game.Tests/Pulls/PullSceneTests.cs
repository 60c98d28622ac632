/*
 * Starts career level 2 in the full game scene and wins it by calling MoveToPlayer on the two
 * traffic cars nearest the hero. After the first call the game runs on for two seconds, then the
 * landing, the count and the hero's health are checked. The second call is checked with no frame
 * between, so the win and the driver's loss of control must both come from the call itself.
 */
using System.Numerics;
using Tovrin.Engine;
using Tovrin.Engine.Physics;
using Tovrin.Game.Actors;
using Tovrin.Game.Content.Levels;
using Tovrin.Game.State;
using Tovrin.Game.Tests.Controls;
using Tovrin.Kits.Character;
using Tovrin.Kits.Vehicle;

namespace Tovrin.Game.Tests.Pulls;

/// <summary>The car mission in the real game scene: two of the city's traffic cars yanked at the hero win it.</summary>
public sealed class PullSceneTests
{
    [Fact]
    public void On_the_car_mission_two_yanked_traffic_cars_land_by_the_hero_and_win_it()
    {
        using var scene = new ControlsScene(ControlsScene.Launch(LaunchMode.Career, 2));
        scene.Game.Advance(7f);
        scene.Transform();
        var hero = scene.Hero.transform;
        var cars = new List<MoveTowardsPlayer>(EngineObject.FindObjectsOfType<MoveTowardsPlayer>());
        cars.Sort((a, b) => Distance(a, hero).CompareTo(Distance(b, hero)));
        Assert.True(cars.Count >= 2, $"{cars.Count} traffic cars in the city");
        // The list is sorted nearest first, so testing the second car covers the first as well.
        Assert.True(Distance(cars[1], hero) < 60f, "two cars within the rope's easy reach");

        var first = cars[0];
        float before = Distance(first, hero);
        first.MoveToPlayer(hero.position, first.transform.position + Vector3.UnitY);
        scene.Game.Advance(2f);
        Assert.Equal("1/2", scene.Hud.TotalCarsToHitText!.text);
        Assert.False(GameManagerEnded());
        // The bound is half the starting distance but at least 8 m: from 40 m the car must end
        // within 20 m, from 10 m within 8 m.
        Assert.True(Distance(first, hero) < MathF.Max(8f, before * 0.5f), $"landed {Distance(first, hero)} m from the hero, from {before} m");
        var controller = scene.Hero.GetComponent<ThirdPersonController>()!;
        Assert.Equal(controller.maxHealth, controller.currentHealth);

        var second = cars[1];
        second.MoveToPlayer(hero.position, second.transform.position + Vector3.UnitY);
        Assert.Equal("2/2", scene.Hud.TotalCarsToHitText.text);
        Assert.True(GameManagerEnded());
        Assert.NotEqual(AIDriverState.Driving, second.GetComponent<AIDriver>()!.state);
        Assert.False(second.GetComponent<Rigidbody>()!.isKinematic);
    }

    private static bool GameManagerEnded() => GameManager.Instance!.IsGameEnded;

    private static float Distance(Component car, Transform hero) => Vector3.Distance(car.transform.position, hero.position);
}
