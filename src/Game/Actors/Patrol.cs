using System.Numerics;
using Tovrin.Engine;
using Tovrin.Engine.Navigation;
using Tovrin.Engine.Physics;
using Tovrin.Kits.Vehicle;

namespace Tovrin.Game.Actors;

/// <summary>A car patrolling its points on the road graph; the rope can yank it, and on the car missions it counts.</summary>
public sealed partial class Patrol : Behaviour
{
    public Transform[] points = [];
    public WheelSpin[] Tires = [];
    public int destPoint;
    public int HitToPlayerCount;
    public NavMeshAgent? agent;
    public bool CanMoveToPlayer;
    public bool CanGetHit = true;
    public Vector3 TargetPosition;

    private Rigidbody? body;
    private ContactDamage? contactDamage;

    protected override void Start()
    {
        agent = GetComponent<NavMeshAgent>();
        body = GetComponent<Rigidbody>();
        contactDamage = GetComponent<ContactDamage>();
        if (agent != null) agent.autoBraking = false;
        GotoNextPoint();
    }

    /// <summary>Sends the car to its next point, round the list.</summary>
    public void GotoNextPoint() => PatrolRoute.GoToNext(agent, points, ref destPoint);

    protected override void FixedUpdate()
    {
        if (!CanMoveToPlayer && PatrolRoute.Arrived(agent)) GotoNextPoint();
    }

    /// <summary>The first touch of the hero after a pull closes the damage window a second later.</summary>
    protected override void OnCollisionEnter(Collision collision)
    {
        if (!CanMoveToPlayer || HitToPlayerCount != 0 || !collision.gameObject.CompareTag("Player")) return;
        HitToPlayerCount = 1;
        Invoke(DisableDamage, 1f);
    }

    /// <summary>Stops every wheel of the car turning.</summary>
    public void StopTires() => RopePull.StopWheels(Tires);
}
