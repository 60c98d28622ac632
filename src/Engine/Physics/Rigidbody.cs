using System.Numerics;

namespace Tovrin.Engine.Physics;

/// <summary>
/// Puts its object (and the colliders on it and under it) under the physics. A dynamic body is
/// moved by the simulation and writes its pose to the transform after each step; a kinematic body
/// follows its transform, pushing dynamic bodies out of its way. Mass is in kilograms.
/// Beside a switched-on <see cref="CharacterController"/> the controller owns the pose: the body
/// never moves the object, its colliders (if any) follow it as a kinematic body would, forces do
/// nothing, <see cref="velocity"/> reads the controller's, and <see cref="isKinematic"/> is a flag
/// the game reads (to hold a character still) and changes nothing in the world.
/// A body with no collider at all is not simulated: it neither falls nor writes its transform, keeps
/// the velocity it is given and takes it up once it gets a collider (its log says so once).
/// </summary>
public sealed partial class Rigidbody : Component
{
    private bool kinematic;
    private bool gravity = true;
    private float bodyMass = 1f;
    private bool noRotation;
    private float linearDrag;
    private float spinDrag = 0.05f;
    private float surfaceFriction = PhysicsSystem.DefaultFriction;
    private float bounce;
    private Vector3 storedVelocity;
    private Vector3 storedAngularVelocity;

    /// <summary>Follows its transform instead of being moved by forces and contacts.</summary>
    public bool isKinematic
    {
        get => kinematic;
        set { if (kinematic != value) { kinematic = value; Changed(); } }
    }

    public bool useGravity
    {
        get => gravity;
        set { if (gravity != value) { gravity = value; Changed(); } }
    }

    /// <summary>Kilograms; values below a gram are raised to a gram.</summary>
    public float mass
    {
        get => bodyMass;
        set
        {
            float m = float.IsFinite(value) ? Math.Max(value, 0.001f) : 1f;
            if (bodyMass != m) { bodyMass = m; Changed(); }
        }
    }

    /// <summary>Keeps the body upright: contacts and forces do not turn it.</summary>
    public bool freezeRotation
    {
        get => noRotation;
        set { if (noRotation != value) { noRotation = value; Changed(); } }
    }

    /// <summary>Air resistance: the share of its speed the body loses per second (0 none).</summary>
    public float drag
    {
        get => linearDrag;
        set { float d = float.IsFinite(value) ? Math.Max(value, 0f) : 0f; if (linearDrag != d) { linearDrag = d; Changed(); } }
    }

    /// <summary>The same for spin.</summary>
    public float angularDrag
    {
        get => spinDrag;
        set { float d = float.IsFinite(value) ? Math.Max(value, 0f) : 0f; if (spinDrag != d) { spinDrag = d; Changed(); } }
    }

    /// <summary>
    /// Surface friction of the body's colliders (0 ice, 1 rubber on tarmac); a contact takes the
    /// larger of the two bodies' values, and the city's static colliders have 0.3. The default 0.5
    /// stops a shoved crate within a few metres; about 0.3 lets a car slide a little further.
    /// </summary>
    public float friction
    {
        get => surfaceFriction;
        set { float f = float.IsFinite(value) ? Math.Clamp(value, 0f, 2f) : PhysicsSystem.DefaultFriction; if (surfaceFriction != f) { surfaceFriction = f; Changed(); } }
    }

    /// <summary>Restitution of the body's colliders (0 no bounce, 1 full bounce).</summary>
    public float bounciness
    {
        get => bounce;
        set { float b = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 0f; if (bounce != b) { bounce = b; Changed(); } }
    }

    /// <summary>Metres per second, in world space; beside a character controller, how fast its last move went.</summary>
    public Vector3 velocity
    {
        get => Driver is { } driver ? driver.velocity : Body is { Simulated: true } body ? body.Velocity : storedVelocity;
        set
        {
            storedVelocity = PhysicsSystem.Finite(value);
            if (Driver == null) Body?.SetVelocity(storedVelocity);
        }
    }

    /// <summary>Radians per second about the world axes.</summary>
    public Vector3 angularVelocity
    {
        get => Body is { Simulated: true } body ? body.AngularVelocity : storedAngularVelocity;
        set
        {
            storedAngularVelocity = PhysicsSystem.Finite(value);
            if (Driver == null) Body?.SetAngularVelocity(storedAngularVelocity);
        }
    }

    /// <summary>Where the body is (its object's position); setting it places the body there at once.</summary>
    public Vector3 position
    {
        get => transform.position;
        set { if (PhysicsSystem.IsFinite(value)) transform.position = value; }
    }

    public Quaternion rotation
    {
        get => transform.rotation;
        set => transform.rotation = value;
    }

    /// <summary>Whether the body rests and is skipped by the simulation until something touches it.</summary>
    public bool IsSleeping() => Body?.IsSleeping ?? false;

    public void WakeUp() => Body?.WakeUp();
}
