using Tovrin.Engine;
using Tovrin.Engine.Physics;
using Tovrin.Kits.Character;
using Tovrin.Kits.Vehicle;

namespace Tovrin.Game.Actors;

/// <summary>Hurts what a thrown car crashes into (objects with one of <see cref="damageTags"/>), only while <see cref="CanDamage"/> is on.</summary>
public sealed partial class ContactDamage : Behaviour, ITrafficReuse
{
    public bool CanDamage;
    public string[] damageTags = [];
    public float damage = 25f;

    protected override void OnCollisionEnter(Collision collision)
    {
        var other = collision.gameObject;
        var owner = collision.rigidbody?.gameObject;
        if (!HasDamageTag(other) && (owner == null || !HasDamageTag(owner))) return;
        Debug.Log(CanDamage ? "CanDamage: True" : "CanDamage: False");
        if (!CanDamage) return;
        other.GetComponentInParent<IDamageable>()?.TakeDamage(damage, gameObject);
    }

    /// <summary>A car sent out again by the spawner is harmless until it is thrown.</summary>
    public void ResetForReuse() => CanDamage = false;

    private bool HasDamageTag(GameObject target)
    {
        for (int i = 0; i < damageTags.Length; i++)
            if (target.CompareTag(damageTags[i])) return true;
        return false;
    }
}
