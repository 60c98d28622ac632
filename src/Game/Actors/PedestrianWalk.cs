using System.Numerics;
using Tovrin.Engine;
using Tovrin.Engine.Animation;
using Tovrin.Engine.Navigation;
using Tovrin.Engine.Physics;

namespace Tovrin.Game.Actors;

/// <summary>A person walking his points on the walk graph; the rope can yank him off his feet.</summary>
public sealed partial class PedestrianWalk : Behaviour
{
    public Transform[] points = [];
    public int destPoint;
    public NavMeshAgent? agent;
    public bool CanMoveToPlayer;
    public Vector3 TargetPosition;

    private Rigidbody? body;
    private Animator? animator;

    protected override void Start()
    {
        agent = GetComponent<NavMeshAgent>();
        body = GetComponent<Rigidbody>();
        animator = GetComponentInChildren<Animator>();
        if (agent != null) agent.autoBraking = false;
        GotoNextPoint();
    }

    /// <summary>Sends the walker to his next point, round the list.</summary>
    public void GotoNextPoint() => PatrolRoute.GoToNext(agent, points, ref destPoint);

    protected override void FixedUpdate()
    {
        if (!CanMoveToPlayer && PatrolRoute.Arrived(agent)) GotoNextPoint();
    }
}
