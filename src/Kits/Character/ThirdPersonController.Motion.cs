using System.Numerics;
using Tovrin.Engine;
using Tovrin.Engine.Physics;

namespace Tovrin.Kits.Character;

public sealed partial class ThirdPersonController
{
    /// <summary>A jump pressed this long before landing still happens on landing.</summary>
    private const float JumpBufferSeconds = 0.15f;

    /// <summary>A small downward speed on the ground keeps him pressed onto slopes and down kerbs.</summary>
    private const float GroundStickSpeed = 2f;

    /// <summary>Metres a second: the air holds a falling person back to about this.</summary>
    private const float MaxFallSpeed = 40f;

    private Vector3 planarVelocity;
    private float verticalSpeed;
    private float jumpRequestedFor;

    /// <summary>His speed along the ground and up or down, metres a second.</summary>
    public Vector3 velocity => planarVelocity + new Vector3(0f, verticalSpeed, 0f);

    /// <summary>Whether he runs now: sprint held, moving, and stamina left.</summary>
    public bool isSprinting { get; private set; }

    /// <summary>Asks for a jump; it happens when he is on the ground now or lands within a moment.</summary>
    public void Jump() => jumpRequestedFor = JumpBufferSeconds;

    /// <summary>Takes a pending jump for another mover (a climb jumps off its wall); true when there was one.</summary>
    public bool TakeJumpRequest()
    {
        bool pending = jumpRequestedFor > 0f;
        jumpRequestedFor = 0f;
        return pending;
    }

    /// <summary>Gives him a speed from outside (a push off a wall, a knock-back); it is his own speed from then on.</summary>
    public void Launch(Vector3 speed)
    {
        planarVelocity = new Vector3(speed.X, 0f, speed.Z);
        verticalSpeed = speed.Y;
        isGrounded = false;
    }

    /// <summary>The move asked for in world space: camera-relative, at most one unit long.</summary>
    public Vector3 WishDirection()
    {
        var input = MovementInput;
        if (!float.IsFinite(input.X) || !float.IsFinite(input.Y)) return Vector3.Zero;
        if (input.LengthSquared() > 1f) input = Vector2.Normalize(input);
        var forward = Flat(cameraTransform?.forward ?? -Vector3.UnitZ);
        var right = new Vector3(-forward.Z, 0f, forward.X);
        return right * input.X + forward * input.Y;
    }

    private void UpdateMotion(float dt)
    {
        var wish = health.isDead ? Vector3.Zero : WishDirection();
        bool moving = wish.LengthSquared() > 0.01f;
        isSprinting = sprint && moving && CanSprint();
        if (isSprinting)
        {
            DrainStamina(sprintStamina * dt, sprintRecoveryDelay);
            winded = currentStamina <= 0f;
        }
        var target = wish * (isSprinting ? sprintSpeed : walkSpeed);
        planarVelocity = isGrounded ? target : Vector3.Lerp(planarVelocity, target, Mathx.Clamp01(airControl * dt));

        jumpRequestedFor -= dt;
        if (isGrounded)
        {
            if (verticalSpeed < 0f) verticalSpeed = -GroundStickSpeed;
            if (jumpRequestedFor > 0f && !health.isDead)
            {
                jumpRequestedFor = 0f;
                verticalSpeed = jumpSpeed;
                isGrounded = false;
                Jumped?.Invoke();
            }
        }
        verticalSpeed = MathF.Max(verticalSpeed - Gravity * dt, -MaxFallSpeed);

        var flags = characterController.Move(velocity * dt);
        isGrounded = characterController.isGrounded || (flags & CollisionFlags.Below) != 0;
        if ((flags & CollisionFlags.Above) != 0 && verticalSpeed > 0f) verticalSpeed = 0f;
        if (isGrounded && verticalSpeed < 0f) verticalSpeed = -GroundStickSpeed;
        if (moving) TurnTowards(wish, dt);
    }

    /// <summary>Turns him about the vertical axis towards <paramref name="direction"/>, at most <see cref="turnSpeed"/> this frame.</summary>
    public void TurnTowards(Vector3 direction, float dt)
    {
        var flat = Flat(direction);
        if (flat == Vector3.Zero) return;
        var goal = Mathx.LookRotation(flat);
        float angle = AngleBetween(transform.rotation, goal);
        float step = turnSpeed * dt;
        transform.rotation = angle <= step ? goal : Quaternion.Slerp(transform.rotation, goal, step / angle);
    }

    /// <summary>The upward speed that lifts him by <see cref="jumpHeight"/>.</summary>
    public float jumpSpeed => MathF.Sqrt(2f * Gravity * MathF.Max(0f, jumpHeight));

    private float Gravity => MathF.Max(0f, -Physics.gravity.Y * gravityScale);

    private static float AngleBetween(Quaternion a, Quaternion b)
    {
        float dot = MathF.Min(1f, MathF.Abs(Quaternion.Dot(a, b)));
        return 2f * MathF.Acos(dot) * Mathx.Rad2Deg;
    }

    /// <summary>The direction along the ground, unit length, or zero when it points straight up or down.</summary>
    internal static Vector3 Flat(Vector3 direction)
    {
        var flat = new Vector3(direction.X, 0f, direction.Z);
        return flat.LengthSquared() < 1e-8f ? Vector3.Zero : Vector3.Normalize(flat);
    }
}
