using System.Numerics;
using Tovrin.Engine;
using Tovrin.Engine.Animation;
using Tovrin.Engine.Navigation;
using Tovrin.Kits.Character;

namespace Tovrin.Kits.Combat;

/// <summary>
/// An enemy on foot. He stands or walks his round of points until he sees the player (within his
/// sight range and field of view, with nothing in between) or is hurt; then he runs after the
/// player and, in reach, punches him (<see cref="MeleeAttack"/>) or, when he carries a gun
/// (<see cref="Shooter"/>), shoots at him from range with an aim error. Hits make him flinch; when
/// his <see cref="Health"/> runs out he falls over and stays down. With
/// <see cref="removeComponentsAfterDeath"/> on, his working parts are removed a moment later and
/// <see cref="ComponentsRemoved"/> is told once they are gone.
/// </summary>
public sealed partial class AIEnemy : Behaviour
{
    /// <summary>The player he looks for and fights.</summary>
    public Transform? player;

    /// <summary>How his body moves: a capsule (armed enemies) or a cheaper kinematic body.</summary>
    public EnemyMover mover = EnemyMover.Capsule;

    /// <summary>His round, in world positions, walked in order and again from the first.</summary>
    public List<Vector3> waypoints = new();

    /// <summary>Seconds he stands at each point of his round (and at first, before he sets off).</summary>
    public float waypointPause = 1.5f;

    /// <summary>When set (or found on his object), his walking goes through the walk graph's agent instead of straight lines.</summary>
    public NavMeshAgent? agent;

    public float walkSpeed = 1.6f;
    public float runSpeed = 3.8f;

    /// <summary>Degrees a second he turns.</summary>
    public float turnSpeed = 360f;

    /// <summary>How far he sees, in metres.</summary>
    public float sightRange = 14f;

    /// <summary>The whole angle of his view in degrees, centred on his facing.</summary>
    public float fieldOfView = 120f;

    /// <summary>Seconds without seeing the player before he gives up the chase.</summary>
    public float giveUpAfter = 5f;

    /// <summary>The distance from which he punches.</summary>
    public float meleeRange = 1.3f;

    /// <summary>Seconds from one punch to the next.</summary>
    public float attackInterval = 1.2f;

    /// <summary>The distance from which he shoots when he has a gun.</summary>
    public float shootRange = 15f;

    /// <summary>Degrees by which his shots may miss the middle of the player.</summary>
    public float aimError = 3f;

    /// <summary>Seconds he keeps the trigger down, then seconds he waits before the next burst.</summary>
    public float burstSeconds = 1f, burstPause = 0.9f;

    /// <summary>Seconds a hit stops him (he flinches and neither moves nor attacks).</summary>
    public float hitReaction = 0.35f;

    /// <summary>Seconds from his death to the removal of his components.</summary>
    public float deathDelay = 1.5f;

    /// <summary>Remove his colliders, body, weapons, walking and health after his death, then tell <see cref="ComponentsRemoved"/>.</summary>
    public bool removeComponentsAfterDeath;

    /// <summary>The figure that flinches and falls; his <see cref="HumanoidRig"/> when unset.</summary>
    public Transform? body;

    /// <summary>When his health runs out, before he has fallen.</summary>
    public event Action<AIEnemy>? Died;

    /// <summary>After his components were removed following his death; only with <see cref="removeComponentsAfterDeath"/> on.</summary>
    public event Action<AIEnemy>? ComponentsRemoved;

    /// <summary>Each change of what he does: the new state.</summary>
    public event Action<EnemyState>? StateChanged;

    private Health? ownHealth;
    private HumanoidRig? rig;
    private MeleeAttack? melee;
    private Shooter? shooter;
    private float stateTime;
    private int nextWaypoint;

    public EnemyState state { get; private set; }

    /// <summary>His hit points (the <see cref="Health"/> on his object, added when the builder gave none).</summary>
    public Health health => ownHealth ??= GetComponent<Health>() ?? gameObject.AddComponent<Health>();

    public bool isDead => state == EnemyState.Dead;

    /// <summary>Whether he fights with a gun: a shooter with a gun in hand.</summary>
    public bool isArmed => shooter != null && !shooter.IsDestroyed && shooter.gun != null;

    protected override void Awake()
    {
        rig = GetComponentInChildren<HumanoidRig>(includeInactive: true);
        body ??= rig?.transform;
        bodyRest = Figure.localRotation;
        agent ??= GetComponent<NavMeshAgent>();
        shooter = GetComponent<Shooter>();
        melee = GetComponent<MeleeAttack>();
        // Armed or not, he punches what comes too close (and when his gun is gone).
        melee ??= gameObject.AddComponent<MeleeAttack>();
        PrepareBody();
        health.Damaged += OnDamaged;
        health.Died += OnDied;
    }

    protected override void Update()
    {
        float dt = Time.deltaTime;
        if (state == EnemyState.Dead || dt <= 0f) return;
        stateTime += dt;
        if (Flinching(dt)) return;
        bool sees = SeesPlayer();
        Think(sees);
        Act(sees, dt);
    }

    private void SetState(EnemyState next)
    {
        if (state == next) return;
        if (state == EnemyState.Attack) StopAttacking();
        if (next == EnemyState.Attack) StartAttacking();
        state = next;
        stateTime = 0f;
        StateChanged?.Invoke(next);
    }
}
