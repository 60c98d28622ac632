/*
 * Checks what leaves a gun and what it does on arrival: rate of fire, spread, damage, push and the
 * shooter's pose. A gunman's aim is set through his camera, which stands 3 m behind him, while the
 * pellets are judged from the gun's muzzle. Shots are asked for with Fire or a held trigger, and
 * the Fired and Hit events gather the results as frames run. A short run first lets the scene
 * settle.
 */
using System.Numerics;
using Tovrin.Engine;
using Tovrin.Engine.Animation;
using Tovrin.Engine.Physics;
using Tovrin.Kits.Character;
using Tovrin.Kits.Combat;

namespace Tovrin.Kits.Tests.Combat;

public sealed class GunTests
{
    [Theory]
    [InlineData(GunKind.Rifle, 4f)]
    [InlineData(GunKind.Shotgun, 3f)]
    [InlineData(GunKind.Sniper, 4f)]
    public void A_held_trigger_fires_at_the_guns_rate_and_tapping_faster_does_not_beat_it(GunKind kind, float seconds)
    {
        using var yard = new CombatYard();
        yard.Floor();
        var shooter = yard.Gunman(Vector3.Zero, kind);
        int shots = 0;
        shooter.Fired += _ => shots++;
        yard.Run(0.2f);
        float rate = shooter.gun!.fireRate;

        shooter.triggerHeld = true;
        yard.Run(seconds);
        shooter.triggerHeld = false;
        // The first shot leaves at the press, then one each interval.
        int expected = 1 + (int)MathF.Floor(seconds * rate - 0.05f);
        // At 2 shots a second over 4 s this expects 1 + floor(7.95) = 8. The 0.05 leaves out a
        // shot due right at the end, and the extra one allowed here accepts it if it comes.
        Assert.True(shots >= expected && shots <= expected + 1, $"{shots} shots vs {expected}");

        // Waits out the last interval, so the first tap is not refused because of the held burst.
        yard.Run(1f);
        shots = 0;
        for (int i = 0; i < seconds * 60f; i++)
        {
            shooter.Fire();
            yard.Frame();
        }
        // Taps wait out the interval from the frame they land in, so they may come a little slower, never faster.
        Assert.True(shots >= expected * 0.9f - 1f && shots <= expected, $"{shots} shots from taps, {expected} held");
    }

    [Theory]
    [InlineData(GunKind.Shotgun, 9, 7f)]
    [InlineData(GunKind.Sniper, 1, 0f)]
    [InlineData(GunKind.Rifle, 1, 1.5f)]
    public void A_shot_sends_the_guns_pellets_within_its_spread(GunKind kind, int pellets, float spread)
    {
        using var yard = new CombatYard();
        yard.Floor();
        yard.Wall(new Vector3(0f, 2f, -12f), new Vector3(20f, 4f, 0.5f));
        var shooter = yard.Gunman(Vector3.Zero, kind);
        var hits = new List<ShotHit>();
        shooter.Hit += hits.Add;
        yard.Run(0.2f);
        // This point lies on the wall's near face: −12 plus half of its 0.5 m thickness.
        var aimed = new Vector3(0f, 1.4f, -11.75f);
        CombatYard.AimAt(shooter, aimed);

        Assert.True(shooter.Fire());
        yard.Frame();

        Assert.Equal(pellets, hits.Count);
        var muzzle = shooter.gun!.muzzlePoint.position;
        var aim = Vector3.Normalize(aimed - muzzle);
        float widest = 0f;
        foreach (var hit in hits)
        {
            Assert.Equal("Wall", hit.target.name);
            // Rounding can push the dot product of two unit vectors slightly past 1, where Acos
            // gives NaN; the clamp prevents that.
            float off = MathF.Acos(Math.Clamp(Vector3.Dot(Vector3.Normalize(hit.point - muzzle), aim), -1f, 1f)) * Mathx.Rad2Deg;
            Assert.True(off <= spread + 0.05f, $"a pellet {off:0.00}° off the aim, spread {spread}°");
            widest = MathF.Max(widest, off);
        }
        // Several pellets on one line would also pass the upper limit, so the shotgun must send at
        // least one more than 2.1° off, 0.3 of its 7°.
        if (pellets > 1) Assert.True(widest > spread * 0.3f, $"the pellets stayed within {widest:0.00}° of {spread}°");
        if (spread == 0f) Assert.True(Vector3.Distance(hits[0].point, aimed) < 0.01f, $"landed at {hits[0].point}");
    }

    [Fact]
    public void Damage_lands_on_the_aimed_target_not_on_one_behind_it_nor_behind_a_wall()
    {
        using var yard = new CombatYard();
        yard.Floor();
        var shooter = yard.Gunman(Vector3.Zero, GunKind.Sniper);
        // The line from the camera to the target passes over his own position about 1.5 m up, so
        // his own body must not take the shot.
        var own = shooter.GetComponent<Health>()!;
        var front = yard.Target("Front", new Vector3(0f, 0f, -8f));
        var behind = yard.Target("Behind", new Vector3(0f, 0f, -12f));
        var hidden = yard.Target("Hidden", new Vector3(-6f, 0f, -8f));
        // Placed to cut the line to the hidden target both from the camera and from the gun.
        yard.Wall(new Vector3(-4.5f, 1.5f, -6f), new Vector3(1f, 3f, 1f));
        var hits = new List<ShotHit>();
        shooter.Hit += hits.Add;
        yard.Run(0.2f);
        float damage = shooter.gun!.damage;

        CombatYard.AimAt(shooter, new Vector3(0f, 1.2f, -8f));
        Assert.True(shooter.Fire());
        yard.Frame();
        Assert.Equal(100f - damage, front.current);
        Assert.Equal(100f, behind.current);
        Assert.Equal(front.gameObject, Assert.Single(hits).target);
        Assert.Equal(damage, hits[0].damage);

        // A shot inside the interval would be refused, and the list is cleared so that Single sees
        // the second shot alone.
        yard.Run(shooter.gun.interval + 0.1f);
        hits.Clear();
        CombatYard.AimAt(shooter, new Vector3(-6f, 1.2f, -8f));
        Assert.True(shooter.Fire());
        yard.Frame();
        Assert.Equal(100f, hidden.current);
        Assert.Equal("Wall", Assert.Single(hits).target.name);
        // The wall has no health, so the hit is still reported but with no damage.
        Assert.Equal(0f, hits[0].damage);
        Assert.Equal(100f, own.current);
    }

    [Fact]
    public void A_shot_crate_is_pushed_along_the_shot()
    {
        using var yard = new CombatYard();
        yard.Floor();
        var shooter = yard.Gunman(Vector3.Zero, GunKind.Sniper);
        var crate = yard.Characters.Yard.Spawn("Crate", go =>
        {
            // Half its height of 0.8 m, so it starts resting on the floor. Its near face is at z =
            // −5.6, where the shot is aimed.
            go.transform.position = new Vector3(0f, 0.4f, -6f);
            go.AddComponent<BoxCollider>().size = new Vector3(0.8f, 0.8f, 0.8f);
            go.AddComponent<Rigidbody>().mass = 5f;
        });
        yard.Run(0.5f);
        var before = crate.transform.position;

        CombatYard.AimAt(shooter, new Vector3(0f, 0.5f, -5.6f));
        Assert.True(shooter.Fire());
        yard.Run(0.5f);

        Assert.True(crate.transform.position.Z < before.Z - 0.3f, $"crate from {before} to {crate.transform.position}");
    }

    [Fact]
    public void The_figure_shows_the_shooting_pose_while_firing_and_the_dead_do_not_shoot()
    {
        using var yard = new CombatYard();
        yard.Floor();
        var shooter = yard.Gunman(Vector3.Zero, GunKind.Rifle);
        var animator = shooter.GetComponent<Animator>()!;
        int shots = 0;
        shooter.Fired += _ => shots++;
        yard.Run(0.2f);

        shooter.triggerHeld = true;
        yard.Run(0.5f);
        Assert.True(animator.GetBool(CombatParameters.Shoot));
        shooter.triggerHeld = false;
        // The pose stays a moment after the last shot, which left up to one interval before the release.
        yard.Run(shooter.poseHold - shooter.gun!.interval - 0.05f);
        Assert.True(animator.GetBool(CombatParameters.Shoot));
        // Together the two waits come to 0.05 s more than the hold time after the release, so the
        // pose must have ended even if the last shot left at that very moment.
        yard.Run(shooter.gun.interval + 0.1f);
        Assert.False(animator.GetBool(CombatParameters.Shoot));

        // Once he is dead both ways of shooting are tried: the held trigger over a second, then a
        // direct Fire, which must return false.
        shooter.GetComponent<Health>()!.TakeDamage(1000f, null);
        shots = 0;
        shooter.triggerHeld = true;
        yard.Run(1f);
        Assert.False(shooter.Fire());
        Assert.Equal(0, shots);
    }
}
