using System.Numerics;
using Tovrin.Engine;
using Tovrin.Kits.Character;

namespace Tovrin.Game.Mission;

/// <summary>
/// Shakes a camera while it is enabled and <see cref="shakeDuration"/> lasts, then puts it back. A
/// camera placed each frame by the third-person camera gets the shake through that camera's offset,
/// so its own placing does not wipe the shake out; any other transform is moved about its local
/// position as it was when the shake was enabled.
/// </summary>
public sealed class CameraShake : Behaviour
{
    /// <summary>What shakes; its own transform when unset.</summary>
    public Transform? camTransform;

    /// <summary>Seconds of shaking left, on game time.</summary>
    public float shakeDuration;

    /// <summary>How far, at most, the camera is thrown from its place, in metres.</summary>
    public float shakeAmount = 0.7f;

    /// <summary>How fast the shake's time runs out.</summary>
    public float decreaseFactor = 1f;

    private Vector3 originalPos;
    private ThirdPersonCamera? follow;

    protected override void Awake() => camTransform ??= transform;

    protected override void OnEnable()
    {
        if (camTransform == null) return;
        follow = camTransform.GetComponent<ThirdPersonCamera>();
        originalPos = camTransform.localPosition;
    }

    private float joltLeft, joltSeconds, joltAmount;

    /// <summary>
    /// A short knock (a blast nearby): the camera is thrown about by up to <paramref name="amount"/>
    /// metres, easing to nothing over <paramref name="seconds"/>. A stronger knock replaces a weaker
    /// one; the long shake, while it lasts, has the camera.
    /// </summary>
    public void Jolt(float seconds, float amount)
    {
        if (!(seconds > 0f) || !(amount > 0f)) return;
        if (joltLeft > 0f && CurrentJolt() >= amount) return;
        joltSeconds = joltLeft = seconds;
        joltAmount = amount;
        enabled = true;
    }

    protected override void Update()
    {
        if (shakeDuration > 0f)
        {
            Place(GameRandom.InsideUnitSphere() * shakeAmount);
            shakeDuration -= Time.deltaTime * decreaseFactor;
            return;
        }
        shakeDuration = 0f;
        if (joltLeft > 0f)
        {
            Place(GameRandom.InsideUnitSphere() * CurrentJolt());
            joltLeft -= Time.deltaTime;
        }
        else Place(Vector3.Zero);
    }

    private float CurrentJolt() => joltSeconds > 0f ? joltAmount * Math.Clamp(joltLeft / joltSeconds, 0f, 1f) : 0f;

    // Stopped halfway, the camera must not stay where the last shake threw it.
    protected override void OnDisable()
    {
        joltLeft = 0f;
        Place(Vector3.Zero);
    }

    private void Place(Vector3 offset)
    {
        if (camTransform == null || camTransform.IsDestroyed) return;
        if (follow != null) follow.shakeOffset = offset;
        else camTransform.localPosition = originalPos + offset;
    }
}
