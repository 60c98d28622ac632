using System.Collections;
using System.Numerics;
using Tovrin.Engine;
using Tovrin.Game.Audio;
using Tovrin.Game.Mission;

namespace Tovrin.Game.Hero;

public sealed partial class Player
{
    /// <summary>Real seconds from the click until the coil leaves the hand (the throw's wind-up).</summary>
    public const float WindUpSeconds = 0.5f;

    /// <summary>Real seconds the coil flies before a hit takes effect.</summary>
    public const float HitDelaySeconds = 0.2f;

    /// <summary>Game seconds the stick stays locked after a throw.</summary>
    public const float JoyStickLockSeconds = 2f;

    // One throw at a time (the button locks until it is over): kept so a switched-off camera stops
    // them by themselves, without looking their names up.
    private Sequence? throwing;
    private Sequence? recoiling;

    /// <summary>
    /// The rope button's click: the throw, when the gauge, the hero's footing and the rope allow it.
    /// A refused throw is silent and costs nothing, though the hero is still asked to go forward.
    /// </summary>
    public void ThrowRope()
    {
        if (PlayUI.Instance is { CanThrowRope: false }) return;
        var controller = Controller;
        if (controller == null) return;
        PlayerGroundStatus = controller.isGrounded;
        controller.MovementInput = controller.MovementInput with { Y = 1f };
        if (!RopeButtonCanClick || !PlayerGroundStatus) return;

        SoundManager.Instance?.PlayRopeSound();
        controller.transform.rotation = Mathx.Euler(0f, Mathx.ToEuler(transform.rotation).Y, 0f);
        PlayerAnimator?.SetBool(ThrowRopeParameter, true);
        throwing = StartSequence(GenerateRope);
        RopeButtonCanClick = false;
        if (JoyStick != null) JoyStick.CanUseJoyStick = false;
        Invoke(ResumeJoyStickMovement, JoyStickLockSeconds);
        controller.MovementInput = default;
    }

    /// <summary>The coil leaves the hand along the camera's aim; what the aim meets decides between a pull, a flight and a miss.</summary>
    public IEnumerator GenerateRope()
    {
        yield return Wait.Realtime(WindUpSeconds);
        var view = transform;
        var aim = Mathx.ToEuler(view.rotation);
        if (RopeSpiral != null)
        {
            RopeSpiral.transform.SetParent(null, worldPositionStays: true);
            RopeSpiral.SetActive(true);
            RopeSpiral.transform.rotation = Mathx.Euler(aim.X, aim.Y, 0f);
        }
        CanThrowRope = true;
        var direction = view.forward;
        CameraTargetRotation = Mathx.Euler(0f, aim.Y, aim.Z);
        if (Controller is { } controller) controller.MovementInput = default;

        if (!CastRope(view.position, direction, out var hit))
        {
            Debug.Log("Rope: the throw met nothing");
            recoiling = StartSequence(ResetPlayerAnimation);
            yield break;
        }
        Debug.Log($"Rope: the throw met {hit.collider.name} ({hit.collider.gameObject.tag}) {hit.distance:0.0} m away");
        yield return Wait.Realtime(HitDelaySeconds);
        Answer(hit);
    }

    /// <summary>After a miss: the coil comes back, and a moment later the rope may be thrown again.</summary>
    public IEnumerator ResetPlayerAnimation()
    {
        yield return Wait.Realtime(0.5f);
        HideSpiralRope();
        ClearRope();
        PlayerAnimator?.SetBool(ThrowRopeParameter, false);
        yield return Wait.Realtime(0.5f);
        RopeButtonCanClick = true;
    }

    /// <summary>The stick steers again, two seconds after the throw.</summary>
    public void ResumeJoyStickMovement()
    {
        if (JoyStick != null) JoyStick.CanUseJoyStick = true;
    }

    /// <summary>Clears the drawn rope (a pulled target calls this half a second after the pull).</summary>
    public void ResetRope() => ClearRope();

    public void EnableRopeThrow() => RopeButtonCanClick = true;

    public void DisableRopeThrow() => RopeButtonCanClick = false;

    /// <summary>A second of real time, then the hero is asked to walk forward.</summary>
    public IEnumerator StartClimb()
    {
        yield return Wait.Realtime(1f);
        if (Controller is { } controller) controller.MovementInput = controller.MovementInput with { Y = 1f };
    }

    private void ClearRope()
    {
        ropeDrawn = false;
        if (Rope == null) return;
        Rope.SetPosition(0, Vector3.Zero);
        Rope.SetPosition(1, Vector3.Zero);
    }
}
