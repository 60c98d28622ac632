using System.Numerics;
using Tovrin.Engine;
using Tovrin.Engine.Physics;

namespace Tovrin.Kits.Combat;

/// <summary>One pellet that landed: what it struck, where, and the damage it dealt.</summary>
public readonly struct ShotHit
{
    public ShotHit(Gun gun, GameObject target, Collider collider, Vector3 point, Vector3 normal, float damage)
    {
        this.gun = gun;
        this.target = target;
        this.collider = collider;
        this.point = point;
        this.normal = normal;
        this.damage = damage;
    }

    public Gun gun { get; }

    /// <summary>The object with the health that was hurt, or else the object of the collider struck.</summary>
    public GameObject target { get; }

    public Collider collider { get; }

    public Vector3 point { get; }

    public Vector3 normal { get; }

    /// <summary>The damage sent to what was struck; 0 when it has no health (a wall, a crate).</summary>
    public float damage { get; }
}
