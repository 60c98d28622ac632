using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Tovrin.Engine.Physics;

/// <summary>
/// An upright capsule that moves only when told: <see cref="Move"/> sweeps it through the world,
/// sliding along walls, stepping up kerbs no higher than <see cref="stepOffset"/> and climbing
/// slopes up to <see cref="slopeLimit"/>. Static and kinematic bodies (and other controllers) stop
/// it; dynamic bodies stop it too but get a shove. Rays and other bodies see its capsule.
/// The capsule's centre is the object's position plus <see cref="Collider.center"/>; it does not turn with the object.
/// </summary>
public sealed partial class CharacterController : Collider
{
    private float capsuleRadius = 0.4f;
    private float capsuleHeight = 1.8f;

    public CharacterController() => center = new Vector3(0f, 0.9f, 0f);

    public float radius
    {
        get => capsuleRadius;
        set { float r = float.IsFinite(value) ? Math.Max(value, 0.01f) : 0.4f; if (capsuleRadius != r) { capsuleRadius = r; ShapeChanged(); } }
    }

    /// <summary>End to end, caps included.</summary>
    public float height
    {
        get => capsuleHeight;
        set { float h = float.IsFinite(value) ? Math.Max(value, 0.02f) : 1.8f; if (capsuleHeight != h) { capsuleHeight = h; ShapeChanged(); } }
    }

    /// <summary>The highest ledge it walks up without jumping, in metres.</summary>
    public float stepOffset { get; set; } = 0.35f;

    /// <summary>The steepest slope it walks up, in degrees.</summary>
    public float slopeLimit { get; set; } = 45f;

    /// <summary>The gap kept between the capsule and what it touches, so a sweep never starts inside a surface.</summary>
    public float skinWidth { get; set; } = 0.02f;

    /// <summary>Whether the last move ended standing on something walkable.</summary>
    public bool isGrounded { get; private set; }

    /// <summary>Where the last move touched something.</summary>
    public CollisionFlags collisionFlags { get; private set; }

    /// <summary>How fast the last move actually went (the distance covered over the frame's or step's time).</summary>
    public Vector3 velocity { get; private set; }

    internal override RigidBodyShape CreateShape(Vector3 scale) => CapsuleCollider.Capsule(capsuleRadius, capsuleHeight, Vector3.One);

    /// <summary>Moves by <paramref name="motion"/> (metres, world space) at once, as far as the world lets it.</summary>
    public CollisionFlags Move(Vector3 motion)
    {
        var start = transform.position;
        var flags = PhysicsSystem.Current is { } system && PhysicsSystem.IsFinite(motion)
            ? system.MoveController(this, motion)
            : CollisionFlags.None;
        collisionFlags = flags;
        isGrounded = (flags & CollisionFlags.Below) != 0;
        float dt = Time.deltaTime;
        velocity = dt > 0f ? (transform.position - start) / dt : Vector3.Zero;
        return flags;
    }

    /// <summary>Moves by <paramref name="speed"/> metres per second over this frame, with gravity left to the caller.</summary>
    public bool SimpleMove(Vector3 speed) =>
        (Move(new Vector3(speed.X, 0f, speed.Z) * Time.deltaTime) & CollisionFlags.Below) != 0;
}
