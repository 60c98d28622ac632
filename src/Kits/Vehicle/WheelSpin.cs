using System.Numerics;
using Tovrin.Engine;

namespace Tovrin.Kits.Vehicle;

/// <summary>
/// Turns one wheel with the speed of the car it belongs to, worked out from how the car moved
/// (so it serves lane traffic, route cars and driven cars alike); a front wheel also steers, by
/// the driver's lock when the car has one and otherwise by how fast the car turns.
/// </summary>
public sealed class WheelSpin : Behaviour, ITrafficReuse
{
    /// <summary>The car whose motion turns the wheel; null takes the root of the wheel's object.</summary>
    public Transform? car;
    public float radius = 0.36f;
    public bool steers;
    public float maxSteerAngle = 30f;
    /// <summary>Front to rear axle, for the steering angle read from the car's turning.</summary>
    public float wheelBase = 2.6f;

    private CarController? controller;
    private Vector3 lastPosition;
    private Vector3 lastForward;
    private float spin;
    private float steer;

    /// <summary>Degrees the wheel has rolled (0 to 360).</summary>
    public float spinAngle => spin;

    /// <summary>Degrees the wheel is turned to the right.</summary>
    public float steerAngle => steer;

    protected override void Start()
    {
        car ??= transform.root;
        controller = car.GetComponent<CarController>();
        lastPosition = car.position;
        lastForward = car.forward;
    }

    /// <summary>The car stands somewhere new: the wheel starts from there, straight, as it did when it was built.</summary>
    public void ResetForReuse()
    {
        car ??= transform.root;
        lastPosition = car.position;
        lastForward = car.forward;
        steer = 0f;
        enabled = true;
    }

    protected override void Update()
    {
        float dt = Time.deltaTime;
        if (dt <= 0f || car == null) return;
        var position = car.position;
        var forward = car.forward;
        float along = Vector3.Dot(position - lastPosition, forward);
        // A jump of more than a car's length in one frame is a placement, not driving.
        if (MathF.Abs(along) < 5f) spin = Mathx.Wrap360(spin - along / radius * Mathx.Rad2Deg);
        if (steers) steer = Mathx.MoveTowards(steer, WantedSteer(along / dt, forward, dt), 180f * dt);
        lastPosition = position;
        lastForward = forward;
        // Steering turns about the car's up (right is a negative turn), rolling about the axle.
        transform.localRotation = Mathx.Euler(spin, -steer, 0f);
    }

    private float WantedSteer(float speed, Vector3 forward, float dt)
    {
        if (controller != null && controller.hasDriver) return controller.steerAngle;
        if (MathF.Abs(speed) < 0.5f) return steer;
        var before = LaneGraph.Flat(lastForward);
        var now = LaneGraph.Flat(forward);
        if (before.LengthSquared() < 1e-6f || now.LengthSquared() < 1e-6f) return 0f;
        float yawRate = MathF.Atan2(Vector3.Cross(Vector3.Normalize(before), Vector3.Normalize(now)).Y,
            Vector3.Dot(Vector3.Normalize(before), Vector3.Normalize(now))) / dt;
        float angle = -MathF.Atan(yawRate * wheelBase / speed) * Mathx.Rad2Deg;
        return Math.Clamp(angle, -maxSteerAngle, maxSteerAngle);
    }
}
