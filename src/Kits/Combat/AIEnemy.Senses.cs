using System.Numerics;
using Tovrin.Engine;
using Tovrin.Kits.Character;

namespace Tovrin.Kits.Combat;

public sealed partial class AIEnemy
{
    /// <summary>Height of his eyes over his feet.</summary>
    private const float EyeHeight = 1.6f;

    /// <summary>Height over the player's feet that he looks and aims at (the chest).</summary>
    private const float ChestHeight = 1.2f;

    private float lastSeen = float.NegativeInfinity;
    private Transform? healthOf;
    private Health? playerHealth;

    /// <summary>Seconds since he last saw the player or was hurt.</summary>
    public float timeSinceSeen => Time.time - lastSeen;

    /// <summary>
    /// Whether the player is in sight now: near enough, inside his field of view and with nothing
    /// solid in between. A dead or missing player is never seen.
    /// </summary>
    public bool SeesPlayer()
    {
        if (!PlayerAlive()) return false;
        var eyes = transform.position + new Vector3(0f, EyeHeight, 0f);
        var chest = PlayerChest();
        var to = chest - eyes;
        float distance = to.Length();
        if (distance > sightRange) return false;
        var flat = new Vector3(to.X, 0f, to.Z);
        if (flat.LengthSquared() > 1e-6f)
        {
            var facing = transform.forward;
            facing.Y = 0f;
            float cos = Vector3.Dot(Vector3.Normalize(flat), Vector3.Normalize(facing));
            if (cos < MathF.Cos(fieldOfView * 0.5f * Mathx.Deg2Rad)) return false;
        }
        if (distance > 1e-3f && CombatRays.Cast(transform, eyes, to / distance, distance, out var hit)
            && !CombatRays.IsPartOf(hit.transform, player!)) return false;
        lastSeen = Time.time;
        return true;
    }

    private Vector3 PlayerChest() => player!.position + new Vector3(0f, ChestHeight, 0f);

    /// <summary>Metres along the ground to the player.</summary>
    private float PlayerDistance()
    {
        var to = player!.position - transform.position;
        return new Vector2(to.X, to.Z).Length();
    }

    private bool PlayerAlive()
    {
        if (player == null || player.IsDestroyed || !player.gameObject.activeInHierarchy) return false;
        if (healthOf != player)
        {
            healthOf = player;
            playerHealth = player.GetComponent<Health>();
        }
        return playerHealth == null || !playerHealth.isDead;
    }

    /// <summary>What he does next: the moves between idling, patrolling, chasing and attacking.</summary>
    private void Think(bool sees)
    {
        switch (state)
        {
            case EnemyState.Idle:
                if (sees) SetState(EnemyState.Chase);
                else if (waypoints.Count > 0 && stateTime >= waypointPause) SetState(EnemyState.Patrol);
                break;
            case EnemyState.Patrol:
                if (sees) SetState(EnemyState.Chase);
                break;
            case EnemyState.Chase:
                if (!PlayerAlive() || timeSinceSeen > giveUpAfter) SetState(EnemyState.Idle);
                else if (InReach(sees, holding: false)) SetState(EnemyState.Attack);
                break;
            case EnemyState.Attack:
                if (!PlayerAlive()) SetState(EnemyState.Idle);
                else if (!InReach(sees || timeSinceSeen < 0.5f, holding: true)) SetState(EnemyState.Chase);
                break;
        }
    }

    /// <summary>
    /// Whether he can fight from where he is: in punching reach, or (armed) in shooting range with
    /// the player in sight. Once <paramref name="holding"/> a fight he keeps it a little further out,
    /// so a player at the edge does not make him start and stop every frame.
    /// </summary>
    private bool InReach(bool inSight, bool holding)
    {
        float distance = PlayerDistance();
        if (isArmed) return inSight && distance <= shootRange * (holding ? 1.15f : 1f);
        return distance <= meleeRange + (holding ? 0.4f : 0f);
    }

    private void Act(bool sees, float dt)
    {
        switch (state)
        {
            case EnemyState.Idle:
                Stand(dt);
                break;
            case EnemyState.Patrol:
                Patrol(dt);
                break;
            case EnemyState.Chase:
                WalkTo(player!.position, runSpeed, isArmed ? 0f : meleeRange * 0.85f, dt);
                break;
            case EnemyState.Attack:
                Fight(sees, dt);
                break;
        }
    }

    private void Patrol(float dt)
    {
        if (waypoints.Count == 0)
        {
            SetState(EnemyState.Idle);
            return;
        }
        nextWaypoint %= waypoints.Count;
        if (!WalkTo(waypoints[nextWaypoint], walkSpeed, 0.15f, dt)) return;
        nextWaypoint = (nextWaypoint + 1) % waypoints.Count;
        SetState(EnemyState.Idle);
    }
}
