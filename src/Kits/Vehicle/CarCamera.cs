using System.Numerics;
using Tovrin.Engine;
using Tovrin.Engine.Physics;
using Tovrin.Engine.Rendering;

namespace Tovrin.Kits.Vehicle;

/// <summary>
/// The chase camera while driving: behind and above the car, following smoothly, looking further
/// ahead and widening its view as the car gets faster, and pulled in front of a wall that would
/// come between it and the car.
/// </summary>
public sealed class CarCamera : Behaviour
{
    public Transform? target;
    public float distance = 7f;
    public float height = 2.8f;
    /// <summary>Height above the car's origin that the camera looks at.</summary>
    public float lookHeight = 1.2f;
    /// <summary>Seconds of travel the camera looks ahead of the car, up to <see cref="maxLookAhead"/> metres.</summary>
    public float lookAheadTime = 0.3f;
    public float maxLookAhead = 6f;
    /// <summary>How fast the camera closes on where it wants to be (per second).</summary>
    public float followSharpness = 5f;
    public float turnSharpness = 8f;
    /// <summary>Degrees added to the field of view at <see cref="fastSpeed"/>.</summary>
    public float speedWidening = 8f;
    public float fastSpeed = 22f;

    private Camera? view;
    private float baseFieldOfView;
    private Vector3 lastTargetPosition;
    private float speed;

    protected override void Awake()
    {
        view = GetComponent<Camera>();
        baseFieldOfView = view?.fieldOfView ?? 60f;
    }

    /// <summary>Puts the camera where it wants to be at once (on getting into a car).</summary>
    public void Snap()
    {
        if (target == null) return;
        lastTargetPosition = target.position;
        speed = 0f;
        transform.position = Wanted(target, out var look);
        transform.LookAt(look);
    }

    protected override void LateUpdate()
    {
        float dt = Time.deltaTime;
        if (target == null || dt <= 0f) return;
        var moved = target.position - lastTargetPosition;
        lastTargetPosition = target.position;
        float frameSpeed = Vector3.Dot(moved, target.forward) / dt;
        if (MathF.Abs(frameSpeed) < 100f) speed += (frameSpeed - speed) * (1f - MathF.Exp(-4f * dt));

        var wanted = Wanted(target, out var look);
        transform.position = Vector3.Lerp(transform.position, wanted, 1f - MathF.Exp(-followSharpness * dt));
        var facing = look - transform.position;
        if (facing.LengthSquared() > 1e-6f)
            transform.rotation = Quaternion.Slerp(transform.rotation, Mathx.LookRotation(facing), 1f - MathF.Exp(-turnSharpness * dt));
        if (view != null) view.fieldOfView = baseFieldOfView + speedWidening * Mathx.Clamp01(MathF.Abs(speed) / fastSpeed);
    }

    private Vector3 Wanted(Transform car, out Vector3 look)
    {
        var flat = LaneGraph.Flat(car.forward);
        flat = flat.LengthSquared() > 1e-6f ? Vector3.Normalize(flat) : -Vector3.UnitZ;
        float ahead = Math.Clamp(speed * lookAheadTime, -maxLookAhead * 0.5f, maxLookAhead);
        var pivot = car.position + Vector3.UnitY * lookHeight;
        look = pivot + flat * ahead;
        var behind = -flat * distance + Vector3.UnitY * (height - lookHeight);
        float length = behind.Length();
        var direction = behind / length;
        if (Physics.Raycast(pivot, direction, length, out var hit) && hit.rigidbody?.transform != car)
            return pivot + direction * MathF.Max(hit.distance - 0.3f, 1f);
        return pivot + behind;
    }
}
