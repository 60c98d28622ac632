using System.Numerics;
using Tovrin.Engine.Physics;

namespace Tovrin.Engine.Tests.Physics;

/// <summary>Walks a character controller the way the game's characters do: a wished velocity across, gravity and jumps, each fixed step.</summary>
internal sealed class Walker : Behaviour
{
    public CharacterController Controller = null!;
    public Vector3 Wish;
    public float VerticalSpeed;
    public bool JumpRequested;
    public CollisionFlags Flags;

    /// <summary>The highest the feet got since the last reset.</summary>
    public float Peak = float.NegativeInfinity;

    protected internal override void Awake() => Controller = GetComponent<CharacterController>()!;

    protected internal override void FixedUpdate()
    {
        float dt = Time.deltaTime;
        if (Controller.isGrounded && VerticalSpeed < 0f) VerticalSpeed = -1f;
        if (JumpRequested && Controller.isGrounded)
        {
            VerticalSpeed = 5f;
            JumpRequested = false;
        }
        VerticalSpeed += -9.81f * dt;
        Flags = Controller.Move((Wish + new Vector3(0, VerticalSpeed, 0)) * dt);
        if ((Flags & CollisionFlags.Above) != 0 && VerticalSpeed > 0f) VerticalSpeed = 0f;
        Peak = MathF.Max(Peak, transform.position.Y);
    }
}
