using System.Numerics;

namespace Tovrin.Engine.Physics;

/// <summary>
/// A contact as one of the two objects sees it: the other's collider, object and body, the other's
/// velocity relative to this one at the moment of impact, and the contact point and normal.
/// </summary>
public sealed class Collision
{
    internal Collision(Collider collider, Vector3 relativeVelocity, Vector3 point, Vector3 normal)
    {
        this.collider = collider;
        this.relativeVelocity = relativeVelocity;
        this.point = point;
        this.normal = normal;
    }

    /// <summary>The other object's collider.</summary>
    public Collider collider { get; }

    public GameObject gameObject => collider.gameObject;

    public Transform transform => collider.transform;

    public Rigidbody? rigidbody => collider.attachedRigidbody;

    /// <summary>The other body's velocity minus this one's, just before they met (its length is the impact speed).</summary>
    public Vector3 relativeVelocity { get; }

    /// <summary>A point of the contact, in world space.</summary>
    public Vector3 point { get; }

    /// <summary>The contact normal, pointing from the other object towards this one.</summary>
    public Vector3 normal { get; }
}
