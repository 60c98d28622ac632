/*
 * Checks the count of people brought down, which is fed in two ways: FireHuman counts a burnt
 * person straight away, and a gunman killed through his Health counts after his deathDelay. Both
 * add to TotalEnemiesKilled on the level setup, which the HUD text shows against the mission's
 * target and which wins the mission on reaching it. The tests vary name, tag and level to pin down
 * who counts, then mix both ways in one mission.
 */
using Tovrin.Engine;
using Tovrin.Game.Actors;
using Tovrin.Game.Mission;
using Tovrin.Kits.Character;
using Tovrin.Kits.Combat;

namespace Tovrin.Game.Tests.Destruction;

/// <summary>People brought down for the people missions: burnt by the beam on those missions only, shot dead on any.</summary>
public sealed class PeopleCountTests : IDisposable
{
    private readonly DestructionYard yard = new();

    /// <summary>
    /// The name decides and the tag does not: an Enemy left Untagged counts on level 15, while a
    /// Bystander tagged Enemy does not on level 8.
    /// </summary>
    [Theory]
    [InlineData(8, "Enemy", "Enemy", 1)]
    [InlineData(8, "EnemyWalking", "Enemy", 1)]
    [InlineData(3, "EnemyWalking", "Enemy", 1)]
    [InlineData(15, "Enemy", "Untagged", 1)]
    [InlineData(8, "Bystander", "Enemy", 0)]
    [InlineData(2, "Enemy", "Enemy", 0)]
    [InlineData(7, "EnemyWalking", "Enemy", 0)]
    public void A_burnt_person_counts_by_his_name_on_the_people_missions_only_and_burns_once_whatever_he_is(int level, string name, string tag, int counted)
    {
        yard.Career(level);
        int target = yard.Game.SelectedLevel!.TotalPeopleToHit;
        var person = yard.Person(name, tag, at: new(4f, 0f, -9f));
        person.transform.rotation = Mathx.Euler(0f, 35f, 0f);

        // The first call already destroys him; the other four must leave the count, the log and
        // the single wreck as they are.
        for (int i = 0; i < 5; i++)
        {
            person.FireHuman();
            yard.Frames(1);
        }

        Assert.Equal(counted, yard.Levels.TotalEnemiesKilled);
        // An uncounted person must leave the text untouched, so it is still empty.
        Assert.Equal(counted == 1 ? $"1/{target}" : "", yard.Hud.TotalEnemiesToHitText!.text);
        Assert.Equal(counted == 1 ? ["EemiesKilled1", $"TotalPeopleToHit{target}"] : [],
            yard.Log.Where(l => l.StartsWith("EemiesKilled") || l.StartsWith("TotalPeopleToHit")).ToArray());
        Assert.True(person.gameObject.IsDestroyed);
        Assert.Equal(1, yard.Count(DestructionYard.WreckName));
        Assert.Equal(person.transform.position, person.FiredBodyInstance!.transform.position);
        Assert.Equal(person.transform.rotation, person.FiredBodyInstance.transform.rotation);
    }

    [Theory]
    [InlineData(2, "Enemy", 1)]
    [InlineData(0, "EnemyWalking", 1)]
    [InlineData(8, "Gunman", 0)]
    public void An_armed_enemy_shot_dead_counts_by_his_name_on_any_mission_once_his_parts_are_gone(int level, string name, int counted)
    {
        // Level 0 means no career level: Career reads the level list at level - 1, so it is
        // skipped and the yard stays in free mode.
        if (level > 0) yard.Career(level);
        var enemy = Gunman(name);

        enemy.health.TakeDamage(1000f, null);
        // The two waits bracket the delay: 0.1 s before it nothing is counted, 0.2 s after it the
        // count must be in.
        yard.Seconds(enemy.deathDelay - 0.1f);
        Assert.Equal(0, yard.Levels.TotalEnemiesKilled);
        yard.Seconds(0.3f);

        Assert.Equal(counted, yard.Levels.TotalEnemiesKilled);
        Assert.Equal(counted, yard.Log.Count(l => l == "EemiesKilled1"));
        // Expected once in all three cases, whether or not his name counts.
        Assert.Equal(1, yard.Log.Count(l => l == "Deaddd"));
    }

    [Fact]
    public void Burnt_and_shot_add_to_one_count_and_the_mission_is_won_when_it_reaches_the_target()
    {
        yard.Career(8);
        // A target of 3 leaves the mission open after one burnt and one shot, so the third person
        // is the one who wins it.
        yard.Game.SelectedLevel!.TotalPeopleToHit = 3;
        var shot = Gunman("Enemy");

        yard.Person("Enemy").FireHuman();
        shot.health.TakeDamage(1000f, null);
        yard.Seconds(shot.deathDelay + 0.2f);
        Assert.Equal(2, yard.Levels.TotalEnemiesKilled);
        Assert.False(yard.Game.IsGameEnded);

        yard.Person("EnemyWalking").FireHuman();
        Assert.Equal(3, yard.Levels.TotalEnemiesKilled);
        Assert.Equal("3/3", yard.Hud.TotalEnemiesToHitText!.text);
        Assert.True(yard.Game.IsGameEnded);
        Assert.Equal(["EemiesKilled1", "EemiesKilled2", "EemiesKilled3"], yard.Log.Where(l => l.StartsWith("EemiesKilled")).ToArray());

        // Past the target the count runs on; the mission stays won, once.
        yard.Person("Enemy").FireHuman();
        // Waiting past the ending delay gives a second win, set off by the fourth person, time to
        // show up as another log line.
        yard.Seconds(PlayUI.EndingDelay + 0.1f);
        Assert.Equal(4, yard.Levels.TotalEnemiesKilled);
        Assert.Single(yard.Log, l => l == "complete");
    }

    /// <summary>A gunman as the gangster missions build him: his parts removed after his death, his death counted.</summary>
    private AIEnemy Gunman(string name)
    {
        var go = new GameObject(name) { tag = "Enemy" };
        go.transform.position = new(0f, 0f, -20f);
        go.AddComponent<Health>().maximum = 80f;
        var enemy = go.AddComponent<AIEnemy>();
        enemy.mover = EnemyMover.Kinematic;
        enemy.removeComponentsAfterDeath = true;
        go.AddComponent<DestroyHuman>();
        go.AddComponent<EnemyDeathCount>();
        // Runs a frame with the new components in place before the caller deals damage.
        yard.Frames(1);
        return enemy;
    }

    public void Dispose() => yard.Dispose();
}
