using System.Numerics;
using Tovrin.Engine;

namespace Tovrin.Kits.Combat;

public sealed partial class AIEnemy
{
    /// <summary>Degrees off the player within which he throws a punch or pulls the trigger.</summary>
    private const float FacingTolerance = 20f;

    /// <summary>The beat between reaching the player and the first punch or burst.</summary>
    private const float FirstAttackDelay = 0.2f;

    private float attackCooldown;
    private float burstClock;

    private void StartAttacking()
    {
        attackCooldown = FirstAttackDelay;
        burstClock = -FirstAttackDelay;
    }

    private void StopAttacking()
    {
        if (shooter == null || shooter.IsDestroyed) return;
        shooter.triggerHeld = false;
        shooter.aimPoint = null;
    }

    /// <summary>Stands facing the player and punches him, or fires bursts at him.</summary>
    private void Fight(bool sees, float dt)
    {
        var to = player!.position - transform.position;
        Stand(dt);
        TurnTowards(to, dt);
        bool facing = FacingWithin(to, FacingTolerance);
        if (isArmed) ShootAt(sees && facing, dt);
        else Punch(facing, dt);
    }

    private void Punch(bool facing, float dt)
    {
        attackCooldown -= dt;
        if (!facing || attackCooldown > 0f || melee == null || melee.IsDestroyed) return;
        if (melee.Attack()) attackCooldown = attackInterval;
    }

    /// <summary>Bursts of <see cref="burstSeconds"/> with pauses between, each shot aimed near the player's chest.</summary>
    private void ShootAt(bool clear, float dt)
    {
        var gunman = shooter!;
        burstClock += dt;
        float cycle = MathF.Max(0.01f, burstSeconds + burstPause);
        float into = burstClock % cycle;
        gunman.aimPoint = AimWithError();
        gunman.triggerHeld = clear && burstClock >= 0f && into < burstSeconds;
    }

    /// <summary>The player's chest, off by up to <see cref="aimError"/> degrees as seen from the gun.</summary>
    private Vector3 AimWithError()
    {
        var chest = PlayerChest();
        float distance = Vector3.Distance(transform.position, chest);
        float miss = distance * MathF.Tan(Math.Clamp(aimError, 0f, 45f) * Mathx.Deg2Rad);
        return chest + GameRandom.InsideUnitSphere() * miss;
    }

    private bool FacingWithin(Vector3 direction, float degrees)
    {
        var flat = new Vector3(direction.X, 0f, direction.Z);
        var facing = transform.forward;
        facing.Y = 0f;
        if (flat.LengthSquared() < 1e-6f || facing.LengthSquared() < 1e-6f) return true;
        return Vector3.Dot(Vector3.Normalize(flat), Vector3.Normalize(facing)) >= MathF.Cos(degrees * Mathx.Deg2Rad);
    }
}
