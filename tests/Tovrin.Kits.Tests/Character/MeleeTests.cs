/*
 * Checks the punch against dummies and a loose crate: when it lands, whom it reaches and how it
 * pushes. Attack only starts a punch, and the damage comes once the wind-up has run, so the tests
 * advance frames by the component's own timings around each call. The hero faces −Z, which makes
 * negative z the side in front of him.
 */
using System.Numerics;
using Tovrin.Engine;
using Tovrin.Engine.Physics;
using Tovrin.Kits.Character;

namespace Tovrin.Kits.Tests.Character;

public sealed class MeleeTests
{
    /// <summary>
    /// The collider's centre is raised by 1 so that the given position is where the dummy's feet
    /// are.
    /// </summary>
    private static Health Dummy(CharacterYard yard, string name, Vector3 feet) =>
        yard.Yard.Spawn(name, go =>
        {
            go.transform.position = feet;
            go.AddComponent<CapsuleCollider>().center = new Vector3(0f, 1f, 0f);
            go.AddComponent<Health>().maximum = 100f;
        }).GetComponent<Health>()!;

    [Fact]
    public void A_punch_lands_after_its_wind_up_on_the_dummy_in_front_and_not_on_the_one_behind()
    {
        using var yard = new CharacterYard();
        yard.Floor();
        var hero = yard.Hero(Vector3.Zero, go => go.AddComponent<MeleeAttack>());
        var melee = hero.GetComponent<MeleeAttack>()!;
        var front = Dummy(yard, "Front", new Vector3(0f, 0f, -1.1f));
        var behind = Dummy(yard, "Behind", new Vector3(0f, 0f, 1.1f));
        var hits = new List<GameObject>();
        melee.Hit += hits.Add;
        yard.Run(0.2f);

        Assert.True(melee.Attack());
        Assert.False(melee.Attack());   // one punch at a time
        // Stops 0.05 s short of the blow. The 0.1 s run after it crosses that moment, which pins
        // the hit to the end of the wind-up.
        yard.Run(melee.windUp - 0.05f);
        Assert.Equal(100f, front.current);

        yard.Run(0.1f);
        Assert.Equal(100f - melee.damage, front.current);
        Assert.Equal(100f, behind.current);
        Assert.Equal(new[] { front.gameObject }, hits);

        // The follow-through has to run out first, because Attack is refused while a punch is
        // still going on.
        yard.Run(melee.followThrough + 0.1f);
        Assert.False(melee.isAttacking);
        hero.transform.rotation = Mathx.Euler(0f, 180f, 0f);   // turned round, the other one is in front
        Assert.True(melee.Attack());
        yard.Run(melee.windUp + 0.1f);
        Assert.Equal(100f - melee.damage, behind.current);
        // Still a single punch's damage, so the second blow did not reach the dummy now behind
        // him.
        Assert.Equal(100f - melee.damage, front.current);
    }

    [Fact]
    public void A_punched_crate_is_knocked_away_from_him()
    {
        using var yard = new CharacterYard();
        yard.Floor();
        var hero = yard.Hero(Vector3.Zero, go => go.AddComponent<MeleeAttack>());
        var crate = yard.Yard.Spawn("Crate", go =>
        {
            // Half the crate's height of 0.8, so it starts out resting on the floor.
            go.transform.position = new Vector3(0f, 0.4f, -1.1f);
            go.AddComponent<BoxCollider>().size = new Vector3(0.8f, 0.8f, 0.8f);
            go.AddComponent<Rigidbody>().mass = 10f;
        });
        // Lets the crate settle, so that the movement measured below comes from the punch.
        yard.Run(0.5f);
        var before = crate.transform.position;

        hero.GetComponent<MeleeAttack>()!.Attack();
        yard.Run(1f);

        // Away from him is towards −Z, so z must fall by more than half a unit.
        Assert.True(crate.transform.position.Z < before.Z - 0.5f, $"crate from {before} to {crate.transform.position}");
    }
}
