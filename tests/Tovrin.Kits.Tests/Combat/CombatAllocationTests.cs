/*
 * Checks that a busy fight allocates nothing per frame once it is under way. A held shotgun, a
 * guard shooting the player and a patrolling walker run side by side, first to warm up and then
 * under measurement.
 */
using System.Numerics;
using Tovrin.Engine.Tests.Core;
using Tovrin.Kits.Combat;

namespace Tovrin.Kits.Tests.Combat;

public sealed class CombatAllocationTests
{
    [Fact]
    public void Steady_frames_of_a_firing_gun_a_shooting_guard_and_a_patrol_allocate_nothing()
    {
        using var yard = new CombatYard();
        yard.Floor();
        var shooter = yard.Gunman(new Vector3(6f, 0f, 0f), GunKind.Shotgun);
        var target = yard.Target("Target", new Vector3(6f, 0f, -6f));
        // The large health pools here and on the player keep both alive, so the shooting does not
        // stop partway through.
        target.maximum = 1e5f;
        var player = yard.Player(new Vector3(0f, 0f, -10f));
        player.maxHealth = 1e5f;
        player.health.Restore();
        var guard = yard.Enemy("Enemy", Vector3.Zero, e =>
        {
            CombatYard.Arm(e.gameObject, GunKind.Rifle);
            e.gameObject.AddComponent<Shooter>();
        });
        guard.player = player.transform;
        var walker = yard.Enemy("EnemyWalking", new Vector3(-6f, 0f, 0f), e =>
        {
            e.mover = EnemyMover.Kinematic;
            // With no pause at his points the walker keeps moving during the measured frames.
            e.waypointPause = 0f;
            e.waypoints.AddRange(new[] { new Vector3(-6f, 0f, 4f), new Vector3(-10f, 0f, 4f) });
        });
        CombatYard.AimAt(shooter, new Vector3(6f, 1.2f, -6f));
        shooter.triggerHeld = true;
        yard.Run(3f);
        Assert.Equal(EnemyState.Attack, guard.state);

        long allocated = Allocations.Steady(() => yard.Run(2f));

        Assert.Equal(0, allocated);
        Assert.True(target.current < target.maximum);
        Assert.True(player.currentHealth < player.maxHealth);
        Assert.NotEqual(EnemyState.Chase, walker.state);
    }
}
