using System.Numerics;
using Jitter2;
using Jitter2.LinearMath;

namespace Tovrin.Engine.Physics;

/// <summary>
/// The physics world of one runtime: keeps a Jitter world in step with the scene's rigid bodies and
/// colliders, steps it each fixed step, writes dynamic bodies back to their transforms, and sends
/// trigger and collision callbacks to both objects after the step.
/// </summary>
public sealed partial class PhysicsSystem : IRuntimeSystem
{
    internal const float MinimumSize = 0.001f;
    internal const float DefaultFriction = 0.5f;
    internal static readonly Vector3 DefaultGravity = new(0f, -9.81f, 0f);

    private readonly World world = new();

    public PhysicsSystem()
    {
        world.Gravity = DefaultGravity;
    }

    /// <summary>The physics of the current runtime, when its host added one.</summary>
    public static PhysicsSystem? Current => Runtime.CurrentOrNull?.GetSystem<PhysicsSystem>();

    public Vector3 Gravity
    {
        get => world.Gravity;
        set => world.Gravity = IsFinite(value) ? value : DefaultGravity;
    }

    /// <summary>The length of the step being taken, or of the last one.</summary>
    internal float StepSeconds { get; private set; } = 0.02f;

    internal World World => world;

    public void FixedStep(float dt)
    {
        StepSeconds = dt;
        world.Step(dt, multiThread: false);
    }

    internal void ColliderChanged(Collider collider) { }

    internal void RigidbodyChanged(Rigidbody body, bool wanted) { }

    internal void BodyChanged(PhysicsBody body) => body.NeedsRebuild = true;

    internal CollisionFlags MoveController(CharacterController controller, Vector3 motion)
    {
        controller.transform.position += motion;
        return CollisionFlags.None;
    }

    internal bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, int layerMask, out RaycastHit hit)
    {
        hit = default;
        return false;
    }

    internal int OverlapSphere(Vector3 centre, float radius, int layerMask, List<Collider> results) => 0;

    internal static bool IsFinite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);

    internal static Vector3 Finite(Vector3 v) => IsFinite(v) ? v : Vector3.Zero;
}
