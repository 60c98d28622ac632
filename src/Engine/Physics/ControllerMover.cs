using System.Numerics;
using Jitter2;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Tovrin.Engine.Physics;

/// <summary>
/// Moves a character controller's capsule by collide-and-slide: sweep, stop a skin short of what
/// was hit, and carry on with the rest of the motion along the surface. When standing it first
/// lifts by the step height, moves across, then drops back, which is how it walks up kerbs.
/// </summary>
internal sealed partial class ControllerMover
{
    private const int MaxSlides = 4;

    /// <summary>A surface whose normal points up at least this much is below the capsule, down at least this much above it.</summary>
    private const float BelowOrAbove = 0.3f;

    private readonly World world;
    private readonly DynamicTree.SweepCastFilterPre pre;
    private readonly List<IDynamicTreeProxy> nearby = new();
    private PhysicsBody? self;
    private PhysicsBody? partner;
    private float radius;
    private float halfLength;
    private float skin;
    private float walkable;
    private float seconds;

    public ControllerMover(World world)
    {
        this.world = world;
        pre = Blocks;
        WarmContactSolver();
    }

    /// <summary>
    /// The contact solver makes its working memory (on this thread) the first time two shapes overlap
    /// deeply; one overlap solved here, as the first controller joins, keeps that out of the frame in
    /// the middle of play where something first pushes into the hero.
    /// </summary>
    private static void WarmContactSolver()
    {
        var box = new BoxShape(1f);
        NarrowPhase.Collision(box, box, JQuaternion.Identity, JQuaternion.Identity, JVector.Zero, new JVector(0.3f, 0.2f, 0.1f),
            out _, out _, out _, out _);
    }

    public CollisionFlags Move(CharacterController controller, PhysicsBody body, Vector3 motion)
    {
        self = body;
        // The colliders of a rigid body beside the controller move with it: they never stop it.
        partner = controller.GetComponent<Rigidbody>()?.Body;
        radius = controller.radius;
        halfLength = Math.Max(0f, controller.height / 2f - radius);
        skin = Math.Clamp(controller.skinWidth, 0.001f, radius * 0.5f);
        walkable = MathF.Cos(Math.Clamp(controller.slopeLimit, 0f, 90f) * MathF.PI / 180f);
        seconds = Time.deltaTime;

        var flags = CollisionFlags.None;
        var position = Depenetrate(controller.transform.position + controller.center, controller.Shape);
        var across = new Vector3(motion.X, 0f, motion.Z);
        float down = Math.Max(0f, -motion.Y);
        bool stepping = controller.isGrounded && motion.Y <= 0f && controller.stepOffset > 0f && across.LengthSquared() > 1e-12f;
        if (stepping)
        {
            float lift = Reach(position, Vector3.UnitY, controller.stepOffset);
            position += Vector3.UnitY * lift;
            position = Slide(position, across, horizontal: true, ref flags);
            position = Slide(position, -Vector3.UnitY * (lift + down), horizontal: false, ref flags);
        }
        else
        {
            position = Slide(position, across, horizontal: true, ref flags);
            position = Slide(position, new Vector3(0f, motion.Y, 0f), horizontal: false, ref flags);
        }
        if ((flags & CollisionFlags.Below) == 0 && motion.Y <= 0f && Sweep(position, -Vector3.UnitY, 2f * skin + 0.01f, out _, out var n, out _)
            && -n.Y > BelowOrAbove) flags |= CollisionFlags.Below;

        controller.transform.position = position - controller.center;
        self = partner = null;
        return flags;
    }

    /// <summary>How far the capsule can go along <paramref name="direction"/>, up to <paramref name="distance"/>, keeping its skin.</summary>
    private float Reach(Vector3 position, Vector3 direction, float distance) =>
        Sweep(position, direction, distance + skin, out float hit, out _, out _) ? Math.Max(0f, hit - skin) : distance;

    private Vector3 Slide(Vector3 position, Vector3 delta, bool horizontal, ref CollisionFlags flags)
    {
        for (int i = 0; i < MaxSlides; i++)
        {
            float length = delta.Length();
            if (length < 1e-6f) break;
            var direction = delta / length;
            // Swept a skin further than the move, so a surface exactly at its end is still seen.
            if (!Sweep(position, direction, length + skin, out float distance, out var n, out var hitBody))
            {
                position += delta;
                break;
            }
            if (n.LengthSquared() < 1e-12f) break; // touching already: this direction is closed
            float travel = Math.Max(0f, distance - skin);
            position += direction * travel;
            float up = -n.Y; // n points from the capsule to the surface
            flags |= up > BelowOrAbove ? CollisionFlags.Below : up < -BelowOrAbove ? CollisionFlags.Above : CollisionFlags.Sides;
            if (hitBody is { IsDynamic: true }) Push(hitBody, direction, length);
            if (!horizontal && up >= walkable) break; // landed on walkable ground
            var rest = direction * (length - travel);
            var plane = n;
            if (horizontal && up < walkable)
            {
                // A wall or a slope too steep to walk: slide along it sideways, never up it.
                plane = new Vector3(n.X, 0f, n.Z);
                if (plane.LengthSquared() < 1e-8f) break;
                plane = Vector3.Normalize(plane);
            }
            delta = rest - plane * Vector3.Dot(rest, plane);
        }
        return position;
    }

    private bool Sweep(Vector3 position, Vector3 direction, float distance, out float hit, out Vector3 normal, out PhysicsBody? body)
    {
        JVector at = position;
        JVector toward = direction;
        bool found = halfLength > 0f
            ? world.DynamicTree.SweepCastCapsule(radius, halfLength, JQuaternion.Identity, at, toward, distance, pre, null,
                out var proxy, out _, out _, out var n, out float lambda)
            : world.DynamicTree.SweepCastSphere(radius, at, toward, distance, pre, null,
                out proxy, out _, out _, out n, out lambda);
        hit = lambda;
        normal = n;
        body = (proxy as RigidBodyShape)?.RigidBody.Tag as PhysicsBody;
        return found;
    }

    private bool Blocks(IDynamicTreeProxy proxy) =>
        proxy is RigidBodyShape shape && shape.RigidBody.Tag is PhysicsBody body && body != self && body != partner &&
        body.ColliderOf(shape) is { PlacedTrigger: false, IsDestroyed: false };
}
