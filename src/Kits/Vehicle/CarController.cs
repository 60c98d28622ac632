using System.Numerics;
using Tovrin.Engine;
using Tovrin.Engine.Physics;

namespace Tovrin.Kits.Vehicle;

/// <summary>
/// Arcade driving on a dynamic rigid body: throttle up to a top speed, brake and reverse, steering
/// whose lock narrows with speed, and tyres that kill the sideways slide. The driver (the player's
/// <see cref="CarEntry"/>) writes <see cref="input"/>; a car without a driver rolls to a stop.
/// A kinematic body (lane traffic) is left alone: its AI driver moves it.
/// </summary>
public sealed partial class CarController : Behaviour, ITrafficReuse
{
    public CarInput input;
    /// <summary>Metres per second.</summary>
    public float topSpeed = 22f;
    public float reverseSpeed = 7f;
    public float acceleration = 8f;
    public float braking = 14f;
    /// <summary>Slowing in m/s² while the driver is off the pedals.</summary>
    public float rollingResistance = 2f;
    /// <summary>Slowing in m/s² of a car nobody drives.</summary>
    public float parkedBraking = 5f;
    public float maxSteerAngle = 30f;
    /// <summary>The lock left at top speed, so the car stays steady when fast.</summary>
    public float highSpeedSteerAngle = 7f;
    /// <summary>How fast the wheels follow the steering input (full lock per second).</summary>
    public float steerSpeed = 4f;
    public float wheelBase = 2.6f;
    /// <summary>How fast the sideways slide dies, per second.</summary>
    public float grip = 10f;
    /// <summary>Where the driver sits, and the two door points beside the car, in the car's space.</summary>
    public Vector3 seat = new(-0.4f, 0.35f, -0.1f);
    public Vector3 leftDoor = new(-1.3f, 0f, -0.2f);
    public Vector3 rightDoor = new(1.3f, 0f, -0.2f);

    /// <summary>The most speed a step of contact with the ground may take and still count as the balls' sliding rather than a knock.</summary>
    private const float MaxGroundLossPerStep = 0.25f;

    private Rigidbody? body;
    private float steering;
    private float setAlong;
    private bool setLastStep;

    /// <summary>Who drives the car now (set by the entry handling), or null.</summary>
    public object? driver { get; internal set; }

    public bool hasDriver => driver != null;

    /// <summary>Metres per second along the car's nose (negative when reversing).</summary>
    public float forwardSpeed { get; private set; }

    /// <summary>The front wheels' angle now, degrees (positive to the right).</summary>
    public float steerAngle { get; private set; }

    /// <summary>Whether the car stands on its wheels on something.</summary>
    public bool isGrounded { get; private set; }

    protected override void Awake() => body = GetComponent<Rigidbody>();

    /// <summary>A car the traffic sends out again: its tyres back on (the rope switches them off) and nothing left of its last trip.</summary>
    public void ResetForReuse()
    {
        input = default;
        steering = steerAngle = forwardSpeed = setAlong = 0f;
        setLastStep = false;
        isGrounded = false;
        CancelInvoke();
        enabled = true;
    }

    protected override void OnEnable() => All.Add(this);

    protected override void OnDisable() => All.Remove(this);

    protected override void FixedUpdate()
    {
        if (body == null || body.isKinematic)
        {
            setLastStep = false;
            return;
        }
        float dt = Time.deltaTime;
        var up = transform.up;
        var forward = transform.forward;
        var right = transform.right;
        var wish = hasDriver ? input.Clamped() : default;
        steering = Mathx.MoveTowards(steering, wish.steer, steerSpeed * dt);

        var velocity = body.velocity;
        float along = Vector3.Dot(velocity, forward);
        forwardSpeed = along;
        isGrounded = up.Y > 0.5f && Physics.Raycast(transform.position + up * 0.4f, -up, 0.9f);
        float steerLock = Mathx.Lerp(maxSteerAngle, highSpeedSteerAngle, MathF.Abs(along) / topSpeed);
        steerAngle = steering * steerLock;
        if (!isGrounded)
        {
            setLastStep = false;
            return;
        }

        along = Drive(UndoGroundDrag(along), wish.throttle, dt);
        float sideways = Vector3.Dot(velocity, right) * MathF.Exp(-grip * dt);
        float vertical = Vector3.Dot(velocity, up);
        body.velocity = forward * along + right * sideways + up * vertical;
        forwardSpeed = along;
        setAlong = along;
        setLastStep = true;

        // A bicycle model: the yaw rate that rolling at this speed with this lock gives; right is a negative turn about up.
        float yawRate = -along * MathF.Tan(steerAngle * Mathx.Deg2Rad) / wheelBase;
        var spin = body.angularVelocity;
        body.angularVelocity = spin + up * (yawRate - Vector3.Dot(spin, up));
    }

    /// <summary>
    /// The car stands on balls that slide on the ground, and the ground's friction on them is not
    /// how a car rolls: what a step took from the speed set before it is given back, unless so much
    /// went that the car hit something.
    /// </summary>
    private float UndoGroundDrag(float along)
    {
        if (!setLastStep) return along;
        float loss = setAlong >= 0f ? setAlong - along : along - setAlong;
        return loss > 0f && loss <= MaxGroundLossPerStep ? setAlong : along;
    }

    /// <summary>The new speed along the nose after a step of throttle, brake, reverse or rolling.</summary>
    private float Drive(float along, float throttle, float dt)
    {
        if (throttle > 0.01f)
        {
            if (along < -0.3f) return Mathx.MoveTowards(along, 0f, braking * throttle * dt);
            float share = MathF.Max(along, 0f) / topSpeed;
            return MathF.Min(along + acceleration * throttle * (1f - share * share) * dt, topSpeed);
        }
        if (throttle < -0.01f)
        {
            if (along > 0.3f) return Mathx.MoveTowards(along, 0f, braking * -throttle * dt);
            return MathF.Max(along + acceleration * 0.6f * throttle * dt, -reverseSpeed);
        }
        return Mathx.MoveTowards(along, 0f, (hasDriver ? rollingResistance : parkedBraking) * dt);
    }
}
