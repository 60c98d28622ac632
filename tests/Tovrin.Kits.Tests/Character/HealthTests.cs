/*
 * Checks the health component's bookkeeping: damage stops at zero, death is reported once, invalid
 * amounts are refused, and healing differs from restoring. The tests call it directly and run no
 * frames, so a bare runtime without physics or UI is enough. Results are read from the current
 * value, the dead flag, the Damaged and Died events and the yard's log.
 */
using Tovrin.Engine;
using Tovrin.Engine.Tests.Core;
using Tovrin.Kits.Character;

namespace Tovrin.Kits.Tests.Character;

public sealed class HealthTests
{
    /// <summary>
    /// In the first case health goes 100, 70, 40, 10, 0, so the fourth hit still counts as damage
    /// although only 10 of its 30 is taken.
    /// </summary>
    [Theory]
    [InlineData(new float[] { 30, 30, 30, 30 }, 0f, 1, 4)]   // the last hit overshoots: health stops at 0, one death
    [InlineData(new float[] { 100 }, 0f, 1, 1)]
    [InlineData(new float[] { 60, 40, 20, 20 }, 0f, 1, 2)]   // hits after the death are not taken
    [InlineData(new float[] { 10, 0, -5 }, 90f, 0, 1)]       // no damage and negative damage change nothing
    public void Health_reaches_zero_once_and_the_death_is_told_once(float[] hits, float expectedLeft, int expectedDeaths, int expectedDamaged)
    {
        using var yard = new RuntimeYard();
        var health = yard.Spawn<Health>("Dummy", h => h.maximum = 100f);
        var attacker = new GameObject("Attacker");
        int deaths = 0, damaged = 0;
        GameObject? killer = null;
        health.Died += source => { deaths++; killer = source; };
        health.Damaged += (_, _) => damaged++;

        foreach (float hit in hits) health.TakeDamage(hit, attacker);

        Assert.Equal(expectedLeft, health.current);
        Assert.Equal(expectedDeaths, deaths);
        Assert.Equal(expectedDamaged, damaged);
        Assert.Equal(expectedDeaths == 1, health.isDead);
        // Without a death the killer stays null, so the source is compared only in the cases that
        // end in one.
        if (expectedDeaths == 1) Assert.Same(attacker, killer);
    }

    [Fact]
    public void The_damaged_event_reports_what_was_taken_not_what_was_sent()
    {
        using var yard = new RuntimeYard();
        var health = yard.Spawn<Health>("Dummy", h => h.maximum = 50f);
        var taken = new List<float>();
        health.Damaged += (amount, _) => taken.Add(amount);

        health.TakeDamage(20f, null);
        // Only 30 of the 50 is left after the first hit, so this one reports 30 and not 45.
        health.TakeDamage(45f, null);

        Assert.Equal(new[] { 20f, 30f }, taken);
    }

    [Fact]
    public void A_damage_that_is_not_a_number_is_logged_and_ignored()
    {
        using var yard = new RuntimeYard();
        var health = yard.Spawn<Health>("Dummy");

        // Every ordered comparison with NaN is false, so a plain check for amounts at or below
        // zero would let it through. Infinity is positive and would pass such a check too.
        health.TakeDamage(float.NaN, null);
        health.TakeDamage(float.PositiveInfinity, null);

        Assert.Equal(100f, health.current);
        Assert.False(health.isDead);
        // Each refused call leaves its own line naming the object, hence two.
        Assert.Equal(2, yard.Log.Count(line => line.Contains("'Dummy'") && line.Contains("ignored")));
    }

    [Fact]
    public void Healing_stops_at_the_maximum_and_does_not_raise_the_dead_but_a_restore_does()
    {
        using var yard = new RuntimeYard();
        var health = yard.Spawn<Health>("Dummy");
        health.TakeDamage(30f, null);
        // 70 plus 50 would make 120, and the maximum holds it at 100.
        health.Heal(50f);
        Assert.Equal(100f, health.current);

        health.TakeDamage(200f, null);
        health.Heal(50f);
        Assert.Equal(0f, health.current);

        // Restore clears the dead flag and refills to the maximum in one call, which Heal must not
        // do.
        health.Restore();
        Assert.False(health.isDead);
        Assert.Equal(100f, health.current);
    }
}
