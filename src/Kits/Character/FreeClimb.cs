using System.Numerics;
using Tovrin.Engine;
using Tovrin.Engine.Physics;

namespace Tovrin.Kits.Character;

/// <summary>
/// Climbing up building faces by hand: walking into a wall tagged "FreeClimb" and jumping grabs it.
/// On the wall he faces it and moves up, down and sideways with the movement input; at the top he
/// climbs over onto the roof. Jumping pushes him off; climbing down to the ground lets go.
/// Walls without the tag are not climbed.
/// </summary>
public sealed partial class FreeClimb : Behaviour
{
    /// <summary>The tag of the walls that can be climbed.</summary>
    public const string ClimbableTag = "FreeClimb";

    /// <summary>Metres a second up or down the face.</summary>
    public float climbSpeed = 1.8f;

    /// <summary>Metres a second along the face.</summary>
    public float sideSpeed = 1.5f;

    /// <summary>How far beyond his capsule a wall may be and still be grabbed or held.</summary>
    public float reach = 0.4f;

    /// <summary>Seconds after a jump in which a wall that comes within reach is still grabbed.</summary>
    public float grabWindow = 0.4f;

    /// <summary>Speed of a jump off the wall, away from it.</summary>
    public float pushOffSpeed = 3.5f;

    /// <summary>Bound by the scene: he has taken hold of a wall.</summary>
    public event Action? PlayerEnterClimb;

    /// <summary>Bound by the scene: he has let go, stepped off at the bottom or climbed over the top.</summary>
    public event Action? PlayerExitClimb;

    private ThirdPersonController? controller;
    private float sinceJump = float.PositiveInfinity;

    public bool isClimbing { get; private set; }

    /// <summary>The outward normal of the face he holds, along the ground.</summary>
    public Vector3 wallNormal { get; private set; }

    private ThirdPersonController Controller => controller ??= GetComponent<ThirdPersonController>()
        ?? throw new InvalidOperationException($"'{name}' has a free climb but no ThirdPersonController.");

    protected override void Awake() => Controller.Jumped += OnJumped;

    protected override void OnDestroy()
    {
        if (controller != null) controller.Jumped -= OnJumped;
    }

    protected override void OnDisable()
    {
        if (isClimbing) LetGo();
    }

    protected override void Update()
    {
        if (Time.timeScale == 0f) return;
        float dt = Time.deltaTime;
        if (isClimbing)
        {
            if (!climbingOver) Climb(dt);
            return;
        }
        sinceJump += dt;
        if (sinceJump < grabWindow && !Controller.isGrounded) TryGrab();
    }

    private void OnJumped()
    {
        sinceJump = 0f;
        TryGrab();
    }

    /// <summary>Takes hold when he is moving into a climbable face at chest height.</summary>
    private void TryGrab()
    {
        var c = Controller;
        if (c.isDead || c.isFrozen) return;
        var wish = c.WishDirection();
        if (wish.LengthSquared() < 0.04f) return;
        if (!FindFace(ThirdPersonController.Flat(wish), out var hit)) return;
        if (Vector3.Dot(ThirdPersonController.Flat(wish), -FaceNormal(hit)) < 0.5f) return;
        StartClimb(hit);
    }

    /// <summary>A climbable face ahead within reach, from chest height.</summary>
    private bool FindFace(Vector3 direction, out RaycastHit hit)
    {
        var capsule = Controller.characterController;
        var chest = transform.position + new Vector3(0f, capsule.height * 0.65f, 0f);
        return Physics.Raycast(chest, direction, capsule.radius + reach, out hit)
            && hit.collider.CompareTag(ClimbableTag)
            && MathF.Abs(hit.normal.Y) < 0.5f;
    }

    private static Vector3 FaceNormal(RaycastHit hit) => ThirdPersonController.Flat(hit.normal);
}
