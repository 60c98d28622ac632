using System.Collections;
using System.Numerics;
using Tovrin.Engine;
using Tovrin.Engine.Animation;
using Tovrin.Engine.Navigation;
using Tovrin.Engine.Physics;
using Tovrin.Kits.Character;

namespace Tovrin.Kits.Combat;

public sealed partial class AIEnemy
{
    /// <summary>Degrees the figure rocks back when hit.</summary>
    private const float FlinchAngle = 14f;

    /// <summary>Seconds the fall to the ground takes.</summary>
    private const float FallSeconds = 0.6f;

    private readonly List<Collider> ownColliders = new();
    private Quaternion bodyRest = Quaternion.Identity;
    private float flinchLeft;

    private Transform Figure => body != null && !body.IsDestroyed ? body : transform;

    private void OnDamaged(float amount, GameObject? source)
    {
        if (isDead) return;
        lastSeen = Time.time;   // he knows where the player is, seen or not
        if (health.current <= 0f) return;   // the killing hit: the fall follows
        flinchLeft = MathF.Max(0f, hitReaction);
        if (state is EnemyState.Idle or EnemyState.Patrol) SetState(EnemyState.Chase);
    }

    /// <summary>While a hit holds him: he stands, lets go of the trigger and rocks back and up again.</summary>
    private bool Flinching(float dt)
    {
        if (flinchLeft <= 0f) return false;
        flinchLeft -= dt;
        StopAttacking();
        Stand(dt);
        float progress = hitReaction > 0f ? 1f - MathF.Max(0f, flinchLeft) / hitReaction : 1f;
        Figure.localRotation = bodyRest * Mathx.Euler(FlinchAngle * MathF.Sin(MathF.PI * progress), 0f, 0f);
        return flinchLeft > 0f;
    }

    private void OnDied(GameObject? source)
    {
        if (isDead) return;
        flinchLeft = 0f;
        SetState(EnemyState.Dead);
        StopAttacking();
        if (shooter != null) shooter.enabled = false;
        if (melee != null) melee.enabled = false;
        if (UsesAgent)
        {
            agent!.ResetPath();
            agent.enabled = false;
        }
        ShowSpeed(0f);
        // The standing shape no longer matches the body on the ground; shots and walkers pass over it.
        gameObject.GetComponents(ownColliders);
        for (int i = 0; i < ownColliders.Count; i++) ownColliders[i].enabled = false;
        Died?.Invoke(this);
        StartSequence(FallAndLie);
    }

    private IEnumerator FallAndLie()
    {
        for (float t = 0f; t < FallSeconds; t += Time.deltaTime)
        {
            float eased = t / FallSeconds;
            Figure.localRotation = bodyRest * Mathx.Euler(90f * eased * eased, 0f, 0f);
            yield return null;
        }
        Figure.localRotation = bodyRest * Mathx.Euler(90f, 0f, 0f);
        // The figure keeps the pose it fell in.
        if (rig != null) rig.animator.enabled = false;
        if (deathDelay > FallSeconds) yield return Wait.Seconds(deathDelay - FallSeconds);
        if (!removeComponentsAfterDeath) yield break;
        RemoveComponents();
        yield return null;   // what was destroyed is removed at the end of the frame
        ComponentsRemoved?.Invoke(this);
        Destroy(this);
    }

    /// <summary>Removes his working parts; the figure (and what it holds) stays where it fell.</summary>
    private void RemoveComponents()
    {
        gameObject.GetComponents(ownColliders);
        for (int i = 0; i < ownColliders.Count; i++) Destroy(ownColliders[i]);
        ownColliders.Clear();
        Destroy(GetComponent<Rigidbody>());
        Destroy(GetComponent<NavMeshAgent>());
        Destroy(GetComponent<MeleeAttack>());
        Destroy(GetComponent<ShooterInput>());
        Destroy(GetComponent<Shooter>());
        Destroy(GetComponent<Health>());
    }
}
