using System.Numerics;
using Tovrin.Engine;
using Tovrin.Engine.Physics;
using Tovrin.Kits.Vehicle;

namespace Tovrin.Game.Actors;

/// <summary>
/// A gang car: it drives its fixed route until the rope yanks it or the beam destroys it, and counts
/// on the gang-car missions either way. On the route it is a kinematic body moved along the points
/// (or a capsule mover, when the scene gives it a <see cref="CharacterController"/>).
/// </summary>
public sealed partial class WayPointsMovement : Behaviour
{
    /// <summary>The route, in order.</summary>
    public Transform[] waypoint = [];
    public float patrolSpeed = 3f;
    public bool loop = true;
    public float dampingLook = 6f;
    /// <summary>Seconds it waits at each point of the route.</summary>
    public float pauseDuration;
    public float curTime;
    public int currentWaypoint;
    public CharacterController? character;
    public Vector3 TargetPosition;
    /// <summary>Pulled once: the route is over for good.</summary>
    public bool IsHitted;
    /// <summary>Destroyed by the beam.</summary>
    public bool isDestroyed;
    /// <summary>The wreck left where it burns.</summary>
    public Template? explodedBody;
    public WheelSpin[] Tires = [];
    public GameObject? explodedBodyInstance;

    private Rigidbody? body;
    private ContactDamage? contactDamage;

    protected override void Start()
    {
        character = GetComponent<CharacterController>();
        body = GetComponent<Rigidbody>();
        contactDamage = GetComponent<ContactDamage>();
    }

    /// <summary>Stops every wheel of the car turning.</summary>
    public void StopTires() => RopePull.StopWheels(Tires);
}
