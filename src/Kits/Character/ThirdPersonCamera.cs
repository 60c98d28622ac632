using System.Numerics;
using Tovrin.Engine;
using Tovrin.Engine.Rendering;

namespace Tovrin.Kits.Character;

/// <summary>
/// The camera over the shoulder: it orbits a point above the character it follows, turns when the
/// world is dragged (the left button on the drag area, the right button anywhere), zooms with the
/// wheel, follows smoothly and comes closer when a wall stands between it and the character.
/// </summary>
public sealed partial class ThirdPersonCamera : Behaviour
{
    /// <summary>The character followed; see <see cref="SetTarget"/>.</summary>
    public Transform? target;

    /// <summary>The point orbited, above the target's feet.</summary>
    public Vector3 pivotOffset = new(0f, 1.55f, 0f);

    /// <summary>Metres from the pivot to the camera when nothing is in the way.</summary>
    public float distance = 4.5f;
    public float minDistance = 1.5f;
    public float maxDistance = 10f;

    /// <summary>Heading in degrees (0 looks along −Z); the orbit turns with it.</summary>
    public float yaw;

    /// <summary>Degrees the camera looks down at the pivot (negative looks up).</summary>
    public float pitch = 14f;
    public float minPitch = -30f;
    public float maxPitch = 70f;

    /// <summary>Degrees turned per unit of the "Mouse X" and "Mouse Y" axes while dragging.</summary>
    public float dragSensitivity = 3f;

    /// <summary>Metres per notch of the wheel.</summary>
    public float zoomStep = 0.75f;

    /// <summary>How quickly the pivot catches up with the target (per second).</summary>
    public float followSharpness = 14f;

    /// <summary>The radius kept clear around the camera when a wall pulls it in.</summary>
    public float collisionRadius = 0.25f;

    /// <summary>World metres added to the camera's place after it is placed each frame: a shake, which the placing would otherwise undo.</summary>
    public Vector3 shakeOffset;

    private Vector3 pivot;
    private float shownDistance;
    private bool placed;

    /// <summary>The pivot the camera orbits now (after smoothing).</summary>
    public Vector3 pivotPosition => pivot;

    /// <summary>How far from the pivot the camera is now (pulled in by walls).</summary>
    public float currentDistance => shownDistance;

    /// <summary>Follows <paramref name="newTarget"/> from behind it, jumping there at once (a civilian becoming the hero).</summary>
    public void SetTarget(Transform? newTarget)
    {
        target = newTarget;
        if (newTarget == null) return;
        var forward = ThirdPersonController.Flat(newTarget.forward);
        if (forward != Vector3.Zero) yaw = MathF.Atan2(-forward.X, -forward.Z) * Mathx.Rad2Deg;
        SnapToTarget();
    }

    /// <summary>Sets how far the camera on this object sees.</summary>
    public void SetFarClip(float metres)
    {
        var camera = GetComponent<Camera>();
        if (camera == null) return;
        camera.farClipPlane = float.IsFinite(metres) && metres > camera.nearClipPlane ? metres : camera.farClipPlane;
    }

    /// <summary>Puts the camera where it belongs now, without smoothing.</summary>
    public void SnapToTarget()
    {
        if (target == null) return;
        pivot = target.position + pivotOffset;
        shownDistance = Math.Clamp(distance, minDistance, maxDistance);
        placed = true;
        Place(0f);
    }

    protected override void Start()
    {
        if (!placed) SetTarget(target);
    }

    protected override void LateUpdate()
    {
        if (target == null) return;
        float dt = Time.deltaTime;
        ReadPointer();
        pitch = Math.Clamp(pitch, minPitch, maxPitch);
        distance = Math.Clamp(distance, minDistance, maxDistance);
        float follow = 1f - MathF.Exp(-followSharpness * dt);
        pivot = Vector3.Lerp(pivot, target.position + pivotOffset, follow);
        Place(dt);
    }

    private void Place(float dt)
    {
        var rotation = Mathx.Euler(-pitch, yaw, 0f);
        var back = Vector3.Transform(Vector3.UnitZ, rotation);
        float clear = ClearDistance(back, rotation, distance);
        // In at once so no wall is ever seen through; back out gently so the view does not pop.
        shownDistance = clear < shownDistance || dt <= 0f
            ? clear
            : Mathx.Lerp(shownDistance, clear, 1f - MathF.Exp(-4f * dt));
        transform.position = pivot + back * shownDistance + shakeOffset;
        transform.rotation = rotation;
    }
}
