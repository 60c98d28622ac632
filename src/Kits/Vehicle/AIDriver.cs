using System.Numerics;
using Tovrin.Engine;
using Tovrin.Engine.Physics;

namespace Tovrin.Kits.Vehicle;

/// <summary>
/// Drives a traffic car along lane waypoints as a kinematic body (no wheel physics): it keeps its
/// distance to the car ahead, slows for corners, takes its turn at a junction in the order cars
/// arrived (see <see cref="LaneJunction"/>), and stops for a vehicle or person in its way. Disabled, it hands the car to physics
/// with the speed it had; enabled again, it waits for the car to come to rest and rejoins the
/// nearest lane, unless the car lies on its side or roof or far from every lane: then it is a wreck
/// that stays where it lies (<see cref="AIDriverState.Stranded"/>).
/// </summary>
public sealed partial class AIDriver : Behaviour
{
    /// <summary>How many lane points ahead the driver has chosen its way through.</summary>
    public const int RouteLength = 6;

    /// <summary>The lanes to drive; null uses <see cref="LaneGraph.Current"/>.</summary>
    public LaneGraph? lanes;
    public float cruiseSpeed = 10f;
    public float acceleration = 3.5f;
    public float braking = 7f;
    /// <summary>Centre-to-centre distance kept to the car ahead when both stand.</summary>
    public float followDistance = 7.5f;
    public float cornerSpeed = 5f;
    /// <summary>Degrees per second the car turns at most.</summary>
    public float turnRate = 160f;
    /// <summary>How far ahead along the lane the car points its nose.</summary>
    public float lookAhead = 3.5f;
    /// <summary>Seconds a car stands at a junction behind cars that stand too before it goes anyway: a last resort, so a locked grid still moves.</summary>
    public float maxJunctionWait = 8f;
    /// <summary>How far from a lane a car that came to rest may be and still rejoin it.</summary>
    public float rejoinDistance = 8f;
    /// <summary>Seconds a car waits behind something that is not traffic before it pushes on.</summary>
    public float obstaclePatience = 4f;
    /// <summary>Bumper to bumper, for the look ahead from the front of the car.</summary>
    public float carLength = 4.4f;

    private readonly LaneWaypoint[] route = new LaneWaypoint[RouteLength];
    private int routeCount;
    private Vector3 segmentStart;
    private float segmentLength;
    private float travelled;
    private LaneWaypoint? pendingStart;
    private Rigidbody? body;
    private CarController? car;
    private float settledFor;

    public AIDriverState state { get; private set; }

    /// <summary>Metres per second along the lane.</summary>
    public float speed { get; private set; }

    public bool isWaitingAtJunction { get; private set; }

    /// <summary>The lane point the car drives to now, or null.</summary>
    public LaneWaypoint? target => routeCount > 0 ? route[0] : null;

    /// <summary>The lane point the car left last (null when it joined a lane between points).</summary>
    public LaneWaypoint? previous { get; private set; }

    /// <summary>Metres left to <see cref="target"/>.</summary>
    public float remaining => routeCount > 0 ? segmentLength - travelled : 0f;

    /// <summary>Starts the car at <paramref name="start"/>, facing the way its lane leads; applied when the driver is on.</summary>
    public void PlaceOn(LaneWaypoint start)
    {
        ArgumentNullException.ThrowIfNull(start);
        pendingStart = start;
        if (isActiveAndEnabled) StartPending();
    }

    protected override void Awake()
    {
        body = GetComponent<Rigidbody>();
        car = GetComponent<CarController>();
    }

    protected override void OnEnable()
    {
        settledFor = 0f;
        state = AIDriverState.Settling;
        if (pendingStart != null) StartPending();
    }

    protected override void OnDisable()
    {
        LeaveLane();
        state = AIDriverState.Off;
        if (body != null && !gameObject.IsDestroyed)
        {
            body.isKinematic = false;
            body.velocity = transform.forward * speed;
        }
        speed = 0f;
    }

    protected override void FixedUpdate()
    {
        if (state == AIDriverState.Driving) Drive(Time.deltaTime);
        else if (state == AIDriverState.Settling) Settle(Time.deltaTime);
    }
}
