/*
 * Runs the destruction rules inside the full game scene, so the actors come from the mission and
 * city setup instead of being made by the test. One test kills a gangster by damage and burns the
 * other, following their shared count to the win panel. The other blows up a traffic car and
 * follows the spawner's count down by one and back up to full.
 */
using Tovrin.Engine;
using Tovrin.Game.Actors;
using Tovrin.Game.Content.GamePlay;
using Tovrin.Game.Content.Levels;
using Tovrin.Game.Tests.Controls;
using Tovrin.Kits.Combat;
using Tovrin.Kits.Vehicle;

namespace Tovrin.Game.Tests.Destruction;

/// <summary>The destruction rules in the real game scene, with the actors as the missions and the city build them.</summary>
public sealed class DestructionSceneTests
{
    [Fact]
    public void On_the_gangster_mission_one_shot_dead_and_one_burnt_advance_the_people_counter_and_win_it()
    {
        using var scene = new ControlsScene(GamePlayLaunch.Career(8));
        scene.Game.Advance(7f);
        var gangsters = EngineObject.FindObjectsOfType<EnemyDeathCount>().Select(c => c.GetComponent<AIEnemy>()!).ToList();
        Assert.Equal(2, gangsters.Count);

        gangsters[0].health.TakeDamage(1000f, null);
        // A shot enemy is counted only after his deathDelay, so the wait allows for that plus half
        // a second of slack.
        scene.Game.Until(() => scene.Levels.TotalEnemiesKilled == 1, gangsters[0].deathDelay + 0.5f, "the shot gangster counted");
        Assert.Equal("1/2", scene.Hud.TotalEnemiesToHitText!.text);
        Assert.False(scene.Game.Find("LevelCompleteMainPanel")!.activeSelf);

        var burnt = gangsters[1].GetComponent<DestroyHuman>()!;
        burnt.FireHuman();
        // Burning counts within the call itself, so no time passes before this check; the win
        // panel comes later, hence the wait of up to 2 s below.
        Assert.Equal(2, scene.Levels.TotalEnemiesKilled);
        Assert.Equal("2/2", scene.Hud.TotalEnemiesToHitText.text);
        Assert.Equal(GamePlayTemplates.BurntPerson, burnt.FiredBodyInstance!.name);
        scene.Game.Until(() => scene.Game.Find("LevelCompleteMainPanel")!.activeSelf, 2f, "the mission won");
    }

    [Fact]
    public void A_traffic_car_blown_up_in_the_city_leaves_a_burning_car_and_the_spawner_fills_its_place()
    {
        using var scene = new ControlsScene(GamePlayLaunch.Free);
        scene.Game.Advance(1f);
        var spawner = TrafficSpawner.Instance!;
        int full = spawner.currentVehicles;
        Assert.Equal(spawner.maxVehicles, full);
        var car = EngineObject.FindObjectsOfType<DestroyActor>().First(a => a.vehicle);
        Assert.Equal("Body", car.myBody!.name);

        car.DestroyCar();
        // The car blows up BlowUpDelay after the call, and 0.05 s more puts the checks just past
        // that and before the spawner has made up the loss.
        scene.Game.Advance(DestroyActor.BlowUpDelay + 0.05f);

        Assert.False(car.gameObject.activeInHierarchy);
        Assert.Equal(GamePlayTemplates.BurningCar, car.explodedBodyInstance!.name);
        Assert.Equal(full - 1, spawner.currentVehicles);
        scene.Game.Until(() => spawner.currentVehicles == full, 20f, "the spawner making up the car");
        // The spawner sent the very car out again, whole: not set off, on its lane, a target for the beam once more.
        Assert.True(car.gameObject.activeInHierarchy);
        Assert.False(car.isDestroyed);
        Assert.Null(car.explodedBodyInstance);
    }
}
