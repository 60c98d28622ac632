using System.Numerics;

namespace Tovrin.Engine.Physics;

/// <summary>What a ray hit: the collider, the point and surface normal there, and how far along the ray.</summary>
public struct RaycastHit
{
    internal RaycastHit(Collider collider, Vector3 point, Vector3 normal, float distance)
    {
        this.collider = collider;
        this.point = point;
        this.normal = normal;
        this.distance = distance;
        transform = collider.transform;
        rigidbody = collider.attachedRigidbody;
    }

    public Collider collider { get; }

    /// <summary>Where the ray met the surface, in world space.</summary>
    public Vector3 point { get; }

    /// <summary>The surface normal at the point, facing back along the ray.</summary>
    public Vector3 normal { get; }

    /// <summary>Metres from the ray's origin to the point.</summary>
    public float distance { get; }

    /// <summary>The transform of the collider's object.</summary>
    public Transform transform { get; }

    public Rigidbody? rigidbody { get; }
}
