/*
 * Pulls a traffic car in a test yard and checks whom its crash hurts. The pull opens
 * ContactDamage.CanDamage, which is closed again once MoveTowardsPlayer.DamageSeconds have passed;
 * one test crashes inside that time, the other after it. The yard's log shows that a contact took
 * place, so unchanged health is not mistaken for a miss.
 */
using System.Numerics;
using Tovrin.Engine.Physics;
using Tovrin.Game.Actors;
using Tovrin.Game.Content.Actors;

namespace Tovrin.Game.Tests.Pulls;

/// <summary>A thrown car hurts the gangsters it crashes into while its damage window is open, and never the hero.</summary>
public sealed class ContactDamageTests
{
    [Fact]
    public void A_thrown_car_kills_a_gangster_in_its_way_and_leaves_the_hero_unhurt()
    {
        using var yard = new PullYard();
        var car = yard.TrafficCar(Vector3.Zero);
        var hero = yard.Person("Player", PullYard.HeroSpot);
        var gangster = yard.Person("Enemy", new Vector3(7f, 0f, 0f));
        yard.Frames(3);

        yard.Pull(car);
        Assert.True(car.GetComponent<ContactDamage>()!.CanDamage);
        yard.Seconds(1.5f);
        Assert.True(gangster.isDead, $"health {gangster.current}");
        Assert.Contains("CanDamage: True", yard.Log);
        Assert.Equal(hero.maximum, hero.current);
    }

    [Fact]
    public void Two_seconds_after_the_pull_a_crash_only_logs_that_it_may_not_hurt()
    {
        using var yard = new PullYard();
        var car = yard.TrafficCar(Vector3.Zero);
        var hero = yard.Person("Player", PullYard.HeroSpot);
        yard.Frames(3);
        yard.Pull(car);
        yard.Seconds(MoveTowardsPlayer.DamageSeconds + 0.1f);
        Assert.False(car.GetComponent<ContactDamage>()!.CanDamage);
        Assert.DoesNotContain("CanDamage: True", yard.Log);

        // The car lies by the hero; a shove sends it backwards into a gangster.
        var gangster = yard.Person("Enemy", car.transform.position + new Vector3(0f, 0f, 4.5f));
        var body = car.GetComponent<Rigidbody>()!;
        // Wakes the body first, since one that has come to rest may be asleep and skipped by the
        // simulation.
        body.WakeUp();
        body.velocity = new Vector3(0f, 0f, 12f);
        yard.Seconds(1.5f);
        Assert.Contains("CanDamage: False", yard.Log);
        Assert.Equal(gangster.maximum, gangster.current);
        Assert.Equal(hero.maximum, hero.current);
        // The damage amount is still set, so it is the closed window that spared the gangster.
        Assert.Equal(ActorPulls.CrashDamage, car.GetComponent<ContactDamage>()!.damage);
    }
}
