using System.Numerics;
using Tovrin.Engine;
using Tovrin.Engine.Animation;
using Tovrin.Engine.Physics;

namespace Tovrin.Kits.Character;

/// <summary>
/// A person on foot, moved by a capsule: walks and sprints along the movement input relative to the
/// camera's heading, turns to face the way he goes, jumps and falls, keeps stamina and health.
/// It holds still (no motion, no gravity) while a rigid body on his object is kinematic, and while
/// another mover (a climb, a rope) has taken him over.
/// </summary>
public sealed partial class ThirdPersonController : Behaviour
{
    /// <summary>Where he is asked to go: x sideways (right +), y forward, each −1 to 1, relative to the camera's heading.</summary>
    public Vector2 MovementInput;

    /// <summary>Held to run; costs stamina and falls back to walking when none is left.</summary>
    public bool sprint;

    /// <summary>The camera whose heading the input is relative to; without one, world forward (−Z) is forward.</summary>
    public Transform? cameraTransform;

    public float walkSpeed = 2.5f;
    public float sprintSpeed = 6.5f;

    /// <summary>Height of a jump in metres.</summary>
    public float jumpHeight = 1.3f;

    /// <summary>How strongly the world's gravity pulls him; above 1 makes jumps snappier.</summary>
    public float gravityScale = 2f;

    /// <summary>Degrees a second he turns to face his move.</summary>
    public float turnSpeed = 720f;

    /// <summary>How quickly his speed follows the input in the air (per second); on the ground it follows at once.</summary>
    public float airControl = 3f;

    /// <summary>On the ground after the last move. Others may force it (a rope climb holds him "grounded").</summary>
    public bool isGrounded;

    /// <summary>
    /// While true another mover has him (a free climb, a rope): the controller neither moves him nor
    /// pulls him down, and what was falling stops. Stamina and health keep running.
    /// </summary>
    public bool motionHeld;

    /// <summary>When he leaves the ground by a jump.</summary>
    public event Action? Jumped;

    private CharacterController? capsule;
    private HumanoidRig? rig;
    private Animator? animator;

    /// <summary>The capsule that moves him; added when the builder gave him none.</summary>
    public CharacterController characterController =>
        capsule ??= GetComponent<CharacterController>() ?? gameObject.AddComponent<CharacterController>();

    /// <summary>Held still by the gun shop or a cut scene: a kinematic rigid body on his object.</summary>
    public bool isFrozen => GetComponent<Rigidbody>() is { isKinematic: true };

    protected override void Awake()
    {
        _ = characterController;
        _ = health;
        currentStamina = Math.Clamp(currentStamina, 0f, maxStamina);
        rig = GetComponentInChildren<HumanoidRig>(includeInactive: true);
        animator = GetComponentInChildren<Animator>(includeInactive: true);
    }

    protected override void Update()
    {
        // Paused game time stops the whole controller: no drain, no recovery, no motion.
        if (Time.timeScale == 0f) return;
        float dt = Time.deltaTime;
        if (isFrozen || motionHeld)
        {
            verticalSpeed = 0f;
            planarVelocity = Vector3.Zero;
            jumpRequestedFor -= dt;   // a climb may still take it as a jump off the wall
        }
        else
        {
            UpdateMotion(dt);
        }
        // After the motion, so a sprint's drain holds back this update's recovery as the beam's does.
        UpdateStamina(dt);
        ShowOnRig();
    }

    /// <summary>The figure walks or runs at the speed he makes and shows the jump pose while he is off the ground.</summary>
    private void ShowOnRig()
    {
        bool moving = !isFrozen && !motionHeld;
        // The speed he really made, so he stands rather than walks on the spot when a wall stops him.
        var made = characterController.velocity;
        if (rig != null) rig.moveSpeed = moving ? new Vector2(made.X, made.Z).Length() : 0f;
        animator?.SetBool(CharacterParameters.Airborne, moving && !isGrounded);
    }
}
