using Tovrin.Engine;
using Tovrin.Game.Actors;
using Tovrin.Game.Content.Levels;
using Tovrin.Game.Hero;
using Tovrin.Game.Mission;
using Tovrin.Game.State;
using Tovrin.Game.Tests.Beam;

namespace Tovrin.Game.Tests.Mission;

/// <summary>
/// Every career mission can be won with what its own level group holds: the rings walked in route
/// order, the gang cars or traffic cars pulled, the helicopter pulled, the wanted people burnt — each
/// through the answer the rope or the beam gives it. Catches a level whose actors, flags and catalog
/// targets do not add up to a win.
/// </summary>
public sealed class MissionWinsTests
{
    public static TheoryData<int> Levels()
    {
        var levels = new TheoryData<int>();
        for (int level = 1; level <= 15; level++) levels.Add(level);
        return levels;
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void A_mission_is_won_by_its_own_actors(int level)
    {
        using var scene = new BeamScene(GamePlayLaunch.Career(level), career: true);
        var data = LevelsData.Instance!;
        var game = GameManager.Instance!;
        var hero = scene.Hero.transform;

        if (data.IsCheckPointLevel)
            foreach (var ring in data.CheckPoints)
                if (!game.IsGameEnded) scene.PutHeroAt(ring.transform.position);
        if (data.IsCarsHitLevel)
        {
            var gangCars = data.GetComponentsInChildren<WayPointsMovement>();
            foreach (var car in gangCars) car.MoveToPlayer(hero.position, car.transform.position);
            if (gangCars.Count == 0)
                foreach (var car in EngineObject.FindObjectsOfType<MoveTowardsPlayer>())
                    if (!game.IsGameEnded) car.MoveToPlayer(hero.position, car.transform.position);
        }
        if (data.IsHelicopterHitLevel)
            foreach (var helicopter in data.GetComponentsInChildren<HelicopterMoving>())
                helicopter.MoveTowardsPlayer(hero.position, helicopter.transform.position);
        if (data.IsEnemyHitLevel)
            foreach (var person in data.GetComponentsInChildren<DestroyHuman>())
                if (!game.IsGameEnded) person.FireHuman();
        scene.Game.Advance(2.5f);

        Assert.True(game.IsGameEnded, $"level {level} ended");
        Assert.True(PlayUI.Instance!.LevelCompleteMainPanel!.activeSelf, $"level {level} won");
    }
}
