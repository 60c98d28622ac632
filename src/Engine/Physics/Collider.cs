using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Tovrin.Engine.Physics;

/// <summary>
/// A solid shape (or, as a trigger, a zone that reports what enters it). A collider on an object
/// with a <see cref="Rigidbody"/>, or under one, is a part of that body, placed by its pose
/// relative to the body's object; without one it is static and follows its own transform.
/// Sizes are scaled by the object's scale as it is when the collider enters the world.
/// </summary>
public abstract class Collider : Behaviour
{
    private bool trigger;
    private Vector3 offset;
    private RigidBodyShape? built;
    private int shapeVersion, builtVersion;
    private Vector3 builtScale;

    /// <summary>A trigger is not solid: it reports what enters and leaves it, and rays pass through it.</summary>
    public bool isTrigger
    {
        get => trigger;
        set { if (trigger != value) { trigger = value; ShapeChanged(); } }
    }

    /// <summary>The shape's centre in the object's local space.</summary>
    public Vector3 center
    {
        get => offset;
        set { if (offset != value && PhysicsSystem.Accept(value, this, "center")) { offset = value; ShapeChanged(); } }
    }

    /// <summary>The body this collider belongs to, or null for a static collider (or one not in the world).</summary>
    public Rigidbody? attachedRigidbody => Body?.Owner ?? (InWorld ? null : GetComponentInParent<Rigidbody>());

    /// <summary>The body that carries this collider's shape while it is in the world.</summary>
    internal PhysicsBody? Body { get; set; }

    /// <summary>The shape added to <see cref="Body"/> (wrapped in its offset when it has one).</summary>
    internal RigidBodyShape? Shape { get; set; }

    /// <summary>Whether the collider is switched on and its object active, so it belongs in the world.</summary>
    internal bool Wanted { get; private set; }

    internal bool InWorld => Body != null;

    /// <summary>The trigger flag as the shape was placed: the broad phase reads it on Jitter's workers.</summary>
    internal bool PlacedTrigger { get; set; }

    /// <summary>Set while the collider waits in the system's queue to be placed.</summary>
    internal bool QueuedForPlacement { get; set; }

    /// <summary>For a trigger: the colliders inside it after the last step.</summary>
    internal List<Collider>? Inside { get; set; }

    /// <summary>Makes the collider's own shape (without its centre offset) for an object of that scale.</summary>
    internal abstract RigidBodyShape CreateShape(Vector3 scale);

    /// <summary>
    /// The collider's own shape for <paramref name="into"/>: the one built last while the sizes and the
    /// scale are the same and no other body holds it, so a body rebuilt or coming back into the world
    /// (traffic sent out again, a car switching between kinematic and dynamic) builds nothing.
    /// </summary>
    internal RigidBodyShape ShapeFor(Vector3 scale, Jitter2.Dynamics.RigidBody into)
    {
        if (built != null && builtVersion == shapeVersion && builtScale == scale && (built.RigidBody == null || built.RigidBody == into)) return built;
        built = CreateShape(scale);
        builtVersion = shapeVersion;
        builtScale = scale;
        return built;
    }

    /// <summary>The shape with its offset in the body that was placed last, to be placed again rather than built.</summary>
    internal TransformedShape? Placed { get; set; }

    protected internal override void OnEnable()
    {
        Wanted = true;
        PhysicsSystem.Current?.ColliderChanged(this);
    }

    protected internal override void OnDisable()
    {
        Wanted = false;
        PhysicsSystem.Current?.ColliderChanged(this);
    }

    /// <summary>The size, centre or trigger flag changed: the shape is rebuilt before the next step or query.</summary>
    protected void ShapeChanged()
    {
        shapeVersion++;
        if (Wanted) PhysicsSystem.Current?.ColliderChanged(this);
    }
}
